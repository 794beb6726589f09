using System.Collections;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Tweening;
using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>
/// One piece of loot on the ground. It slides out a little as it appears, lies for 10 seconds of game
/// time, flashes its warning effect for 3 more and then shrinks away unless it was collected.
/// </summary>
public class LootObject : Component, IReusable
{
    /// <summary>Real seconds of the slide out and the growth as it appears.</summary>
    public const float AppearDuration = 0.4f;

    /// <summary>Game seconds before the warning effect shows.</summary>
    public const float LifeBeforeWarning = 10f;

    /// <summary>Game seconds the warning shows before the loot shrinks away.</summary>
    public const float WarningDuration = 3f;

    /// <summary>Real seconds of the final shrink.</summary>
    public const float ShrinkDuration = 0.2f;

    public LootType _lootType;
    /// <summary>The warning effect shown shortly before the loot expires.</summary>
    public ParticleSystem? _fireParticle;
    /// <summary>Gold carried (a potion counts as one whatever it says).</summary>
    public int _amount;

    internal GoldSpawner? _spawner;
    Vector3 _size;
    Routine? _life;

    public int Amount { get => _amount; set => _amount = value; }
    public LootType Loot { get => _lootType; set => _lootType = value; }

    /// <summary>True once the loot was collected and is on its way to the castle.</summary>
    public bool Collected { get; private set; }

    /// <summary>True while the warning of the coming expiry shows.</summary>
    public bool Expiring { get; private set; }

    /// <summary>How many times this object has been taken again as a new piece; a wait for one piece checks it is still that piece.</summary>
    public int Lives { get; private set; }

    // A piece taken again lies anew; what it carries is set by its spawner.
    void IReusable.ResetForReuse()
    {
        Lives++;
        Collected = false;
        Expiring = false;
        _life = null;
        _spawner = null;
    }

    protected override void Awake()
    {
        _size = Transform.LocalScale;
        if (_fireParticle != null) _fireParticle.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        if (Collected) return;
        var offset = new Vector3(Rng.Range(-1, 1), 0f, Rng.Range(-1, 1));
        // A reused body replays the slide and the growth it made in its first life.
        var end = Transform.Position + offset;
        if (_appearMove is null) _appearMove = Transform.DOMove(end, AppearDuration).SetEase(Ease.OutQuint).SetUpdate(true);
        else _appearMove.Restart(end);
        Transform.LocalScale = Vector3.Zero;
        if (_appearGrow is null) _appearGrow = Transform.DOScale(_size, AppearDuration).SetUpdate(true);
        else _appearGrow.Restart(_size);
        _life = StartCoroutine(Life());
    }

    IEnumerator Life()
    {
        yield return new WaitForSeconds(LifeBeforeWarning);
        Expiring = true;
        if (_fireParticle != null)
        {
            _fireParticle.GameObject.SetActive(true);
            _fireParticle.Play();
        }
        yield return new WaitForSeconds(WarningDuration);
        Transform.DOScale(0f, ShrinkDuration).SetUpdate(true).OnComplete(Expire);
    }

    void Expire()
    {
        if (Collected) return;
        if (_spawner != null) _spawner.DestroyGoldObject(this);
        else PutAway(GameObject, 0.1f);
    }

    /// <summary>Stops the loot's life and flies it to <paramref name="target"/>, where it is removed.</summary>
    internal void FlyTo(Vector3 target, float duration, Ease ease)
    {
        Collected = true;
        StopCoroutine(_life);
        Tweens.Kill(Transform);
        Transform.LocalScale = _size;
        Transform.DOMove(target, duration).SetEase(ease).SetUpdate(true).OnComplete(_arrived ??= Arrived);
    }

    Tweener<Vector3>? _appearMove, _appearGrow;
    Action? _arrived;

    void Arrived() => PutAway(GameObject);
}
