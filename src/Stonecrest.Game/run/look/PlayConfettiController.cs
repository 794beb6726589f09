using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;
using Varnhold.Game.Managers;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Game.Controllers;

/// <summary>Plays the confetti while the level-up panel (or the prize wheel) celebrates, and stops it after.</summary>
public sealed class PlayConfettiController : Component
{
    public ParticleSystem? _particle;

    protected override void OnEnable() => GameEventManager.PlayConfettiEvent += SetEnabled;

    protected override void OnDisable() => GameEventManager.PlayConfettiEvent -= SetEnabled;

    /// <summary>Seconds one celebration throws confetti for (less when it is stopped sooner).</summary>
    public const float BurstSeconds = 1.6f;

    /// <summary>True throws a shower of confetti, false stops throwing (what is in the air keeps falling).</summary>
    public void SetEnabled(bool isOn)
    {
        if (_particle == null) return;
        if (isOn) _particle.Play();
        else _particle.Stop();
    }

    /// <summary>One colour pair of the shower: a burst then a short stream of paper squares fluttering down.</summary>
    static ParticleSystem Shower(Transform parent, string name, Vector3 position, Vector3 box, float rate, int burst,
        float maxSize, Color from, Color to) =>
        Varnhold.Utilitys.FxKit.System(parent, name, position, p =>
        {
            p.Loop = false;
            p.PlayOnAwake = false;
            p.UseUnscaledTime = true;
            p.Duration = BurstSeconds;
            p.RateOverTime = rate;
            p.Bursts.Add(new Burst(0f, burst));
            p.StartLifetime = new MinMaxFloat(1.5f, 3.5f);
            p.StartSpeed = new MinMaxFloat(1f, 4f);
            p.StartSize = new MinMaxFloat(0.25f, maxSize);
            p.StartColor = new MinMaxColor(from, to);
            p.StartRotation = new MinMaxFloat(0f, 360f);
            p.AngularVelocity = new MinMaxFloat(-300f, 300f);
            p.GravityModifier = 0.35f;
            p.Drag = 0.6f;
            p.Shape = new ParticleShape { Type = ParticleShapeType.Box, BoxSize = box };
            p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.85f, Color.White), (1f, Color.White.WithAlpha(0f)));
            p.Render.Sprite = ParticleSprite.Square;
            p.SimulationSpace = SimulationSpace.World;
        });

    /// <summary>
    /// The run's confetti: a shower of coloured paper popping up over the upper half of the view and fluttering
    /// down, on real time since the game is paused while it plays. It hangs under the camera so it follows its
    /// moves.
    /// </summary>
    public static PlayConfettiController Build(Camera camera, float viewHalfHeight)
    {
        var box = new Vector3(viewHalfHeight * 1.2f, viewHalfHeight * 0.9f, 4f);
        var system = Shower(camera.Transform, "Confetti", new Vector3(0f, viewHalfHeight * 0.45f, 12f), box, 36f, 45, 0.45f,
            Color.FromHex("#FF4D6D"), Color.FromHex("#FFD23F"));
        Shower(system.Transform, "Confetti Blue", Vector3.Zero, box, 26f, 32, 0.4f, Color.FromHex("#3BA7FF"), Color.FromHex("#5BE37D"));
        return new GameObject("Confetti Controller").AddComponent<PlayConfettiController>(c => c._particle = system);
    }
}
