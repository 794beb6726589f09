using System.Collections;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The morning mist over the field as a run opens: it drifts for <see cref="fogDisabledTime"/> seconds,
/// then stops rolling in (what is there thins out over its lifetime) and the object goes
/// <see cref="destroyTime"/> seconds later. Game time.
/// </summary>
public sealed class FogController : Component
{
    /// <summary>The name of the mist's object in the run scene.</summary>
    public const string ObjectName = "Fog";

    /// <summary>Seconds the mist keeps rolling in.</summary>
    public float fogDisabledTime = 3f;

    /// <summary>Seconds from the mist's last roll to the object's end.</summary>
    public float destroyTime = 10f;

    protected override void Start() => StartCoroutine(Fade());

    IEnumerator Fade()
    {
        yield return new WaitForSeconds(fogDisabledTime);
        if (GetComponent<ParticleSystem>() is { } fog) fog.Loop = false;
        yield return new WaitForSeconds(destroyTime);
        Destroy(GameObject);
    }

    /// <summary>Builds the mist: large soft white puffs low over the whole field, already thick at the start.</summary>
    public static FogController Build(Transform? parent = null)
    {
        var system = Varnhold.Utilitys.FxKit.System(parent, ObjectName, new Vector3(0f, 0.6f, 0f), p =>
        {
            p.Loop = true;
            p.Duration = 1f;
            p.RateOverTime = 14f;
            p.Bursts.Add(new Burst(0f, 40));
            p.StartLifetime = new MinMaxFloat(4f, 6f);
            p.StartSpeed = new MinMaxFloat(0.2f, 0.6f);
            p.StartSize = new MinMaxFloat(5f, 9f);
            p.StartColor = new MinMaxColor(Color.White.WithAlpha(0.32f), Color.FromHex("#E4F0F4").WithAlpha(0.22f));
            p.Shape = new ParticleShape { Type = ParticleShapeType.Circle, Radius = 22f, RadiusThickness = 1f };
            p.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (0.7f, Color.White),
                (1f, Color.White.WithAlpha(0f)));
            p.Render.Sprite = ParticleSprite.SoftCircle;
            p.Render.Mode = ParticleRenderMode.HorizontalBillboard;
            p.SimulationSpace = SimulationSpace.World;
        });
        var fog = system.GameObject.AddComponent<FogController>();
        system.GameObject.SetActive(true);
        return fog;
    }
}
