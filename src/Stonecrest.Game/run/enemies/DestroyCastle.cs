using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Tweening;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The castle's fall and rise: at game over the castle model sinks in smoke while the game pauses, then the
/// second-chance or revive panel opens; a revive raises it again and the game goes on.
/// </summary>
public sealed class DestroyCastle : Component
{
    /// <summary>How far the castle model sinks.</summary>
    public const float SinkDepth = 3f;

    /// <summary>Real seconds of the sinking and of the rising.</summary>
    public const float MoveSeconds = 0.5f;

    /// <summary>The castle model that sinks and rises.</summary>
    public Transform? _explodedObject;

    /// <summary>The smoke and debris of the fall.</summary>
    public ParticleSystem? _explosionParticle;

    Player? _player;
    float _standingY;

    protected override void OnEnable()
    {
        GameEventManager.GameOverEvent += ExplosionCastle;
        GameEventManager.ReviveEvent += ReviveCastle;
    }

    protected override void OnDisable()
    {
        GameEventManager.GameOverEvent -= ExplosionCastle;
        GameEventManager.ReviveEvent -= ReviveCastle;
    }

    protected override void Start()
    {
        _player = ScriptReferences.player;
        if (_explodedObject != null) _standingY = _explodedObject.Position.Y;
    }

    /// <summary>The castle has fallen: pause, sink, then offer the second chance (if held) or the revive.</summary>
    public void ExplosionCastle()
    {
        GameEventManager.GamePause(true);
        SoundManager.PlaySound(SoundManager.Sound.CastleDestroy, 0.5f);
        _explosionParticle?.Play();
        MoveTo(_standingY - SinkDepth, () =>
        {
            StopPlayingSounds();
            if (_player != null && _player.secondChance)
            {
                _player.secondChance = false;
                GameEventManager.OnSecondChancePanel(true);
            }
            else
            {
                GameEventManager.OnRevivePanel(true);
            }
        });
    }

    /// <summary>The castle is revived: it rises, the game resumes and the castle counts as standing again.</summary>
    public void ReviveCastle()
    {
        MoveTo(_standingY, () =>
        {
            StopPlayingSounds();
            GameEventManager.GamePause(false);
            SoundManager.PlaySound(SoundManager.Sound.CastleRevive, 0.5f);
            if (_player != null) _player.playerIsDead = false;
        });
    }

    void MoveTo(float y, Action done)
    {
        if (_explodedObject == null)
        {
            done();
            return;
        }
        Tweens.Kill(_explodedObject);
        _explodedObject.DOMoveY(y, MoveSeconds).SetUpdate(true).OnComplete(done);
    }

    /// <summary>Silences the sound effects still playing (the fire's loop, the last hits); the music plays on.</summary>
    static void StopPlayingSounds()
    {
        foreach (var source in World.Current.FindObjectsOfType<AudioSource>())
            if (source.IsPlaying && source.OutputGroup == "sound") source.Stop();
    }
}
