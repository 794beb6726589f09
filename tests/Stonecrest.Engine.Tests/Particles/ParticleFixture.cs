using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;

namespace Stonecrest.Engine.Tests.Particles;

/// <summary>A fresh world under a fixed seed, stepped at 1/60 s.</summary>
public abstract class ParticleFixture
{
    protected World World { get; set; }

    protected ParticleFixture()
    {
        Log.Echo = false;
        World = NewWorld(1234);
    }

    protected static World NewWorld(ulong seed)
    {
        var w = new World();
        Rng.Seed(seed);
        return w;
    }

    /// <summary>A system at the origin with nothing random and no emission unless <paramref name="setup"/> adds it.</summary>
    protected static ParticleSystem MakeSystem(Action<ParticleSystem> setup, string name = "fx")
    {
        return new GameObject(name).AddComponent<ParticleSystem>(ps =>
        {
            ps.RateOverTime = 0f;
            ps.StartLifetime = 10f;
            ps.StartSpeed = 0f;
            ps.Shape = new ParticleShape { Type = ParticleShapeType.Point };
            setup(ps);
        });
    }

    protected void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    /// <summary>Emits along +Z from the origin: a cone of no width turned from +Y to +Z.</summary>
    protected static ParticleShape StraightAlongZ() => new()
    {
        Type = ParticleShapeType.Cone,
        Radius = 0f,
        Angle = 0f,
        EulerAngles = new Vector3(90f, 0f, 0f),
    };
}
