using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;

namespace Varnhold.Utilitys;

/// <summary>Pulses the alpha of the model on its object between <see cref="Low"/> and 1 (a warning ring).</summary>
public sealed class PulseTint : Component, IReusable
{
    ModelRenderer? _model;
    float _clock;
    float _builtAlpha;

    /// <summary>The lowest alpha of the pulse.</summary>
    public float Low { get; set; } = 0.5f;

    /// <summary>Radians per second.</summary>
    public float Speed { get; set; } = 3f;

    protected override void Awake()
    {
        _model = GetComponent<ModelRenderer>();
        if (_model is not null) _builtAlpha = _model.Tint.A;
    }

    void IReusable.ResetForReuse()
    {
        _clock = 0f;
        if (_model is not null) _model.Tint = _model.Tint.WithAlpha(_builtAlpha);
    }

    protected override void Update()
    {
        if (_model is null) return;
        _clock += Time.DeltaTime;
        float k = 0.5f + 0.5f * MathF.Sin(_clock * Speed);
        _model.Tint = _model.Tint.WithAlpha(Low + (1f - Low) * k);
    }
}

/// <summary>Turns its object about a local axis at a steady rate in game time, and bobs it gently (coins, bottles).</summary>
public sealed class LookSpin : Component, IReusable
{
    Vector3 _base;
    float _clock;
    bool _started;

    /// <summary>The local axis turned about.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float DegreesPerSecond { get; set; } = 180f;

    /// <summary>Height of the bob along the parent's up axis, in local units (0 for none).</summary>
    public float BobHeight { get; set; }

    /// <summary>The axis the bob moves along in the parent's space.</summary>
    public Vector3 BobAxis { get; set; } = Vector3.UnitY;

    void IReusable.ResetForReuse()
    {
        _clock = 0f;
        _started = false;
    }

    protected override void Update()
    {
        if (!_started)
        {
            _base = Transform.LocalPosition;
            _started = true;
        }
        float dt = Time.DeltaTime;
        _clock += dt;
        Transform.LocalRotation = Quaternion.Concatenate(Transform.LocalRotation, LookKit.About(Axis, DegreesPerSecond * dt));
        if (BobHeight != 0f) Transform.LocalPosition = _base + BobAxis * (BobHeight * (0.5f + 0.5f * MathF.Sin(_clock * 3f)));
    }
}

/// <summary>
/// Shows the models below a particle effect only while the effect plays (an immortality dome that appears
/// with its sparkles), and fades them in and out.
/// </summary>
public sealed class ShowWhilePlaying : Component
{
    ParticleSystem? _system;
    ModelRenderer[] _models = Array.Empty<ModelRenderer>();
    float _shown;

    protected override void Start()
    {
        _system = GetComponent<ParticleSystem>();
        _models = GetComponentsInChildren<ModelRenderer>(true).ToArray();
        Refresh();
    }

    protected override void Update()
    {
        float target = _system is { IsEmitting: true } ? 1f : 0f;
        _shown += MathF.Sign(target - _shown) * MathF.Min(MathF.Abs(target - _shown), Time.UnscaledDeltaTime * 4f);
        Refresh();
    }

    void Refresh()
    {
        foreach (var m in _models)
        {
            m.Visible = _shown > 0.01f;
            m.Tint = m.Tint.WithAlpha(_shown);
        }
    }
}

/// <summary>Flashes the models of its parent while its object is active (loot about to vanish).</summary>
public sealed class LootFlash : Component
{
    ModelRenderer[] _models = Array.Empty<ModelRenderer>();
    float _clock;

    protected override void OnEnable()
    {
        _clock = 0f;
        var parent = Transform.Parent;
        _models = parent is null ? Array.Empty<ModelRenderer>() : parent.GameObject.GetComponentsInChildren<ModelRenderer>().ToArray();
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        // Faster and faster as the end comes nearer.
        float rate = 6f + _clock * 3f;
        bool on = MathF.Sin(_clock * rate) > -0.2f;
        foreach (var m in _models)
            if (m.GameObject != GameObject) m.Tint = m.Tint.WithAlpha(on ? 1f : 0.25f);
    }

    protected override void OnDisable()
    {
        foreach (var m in _models)
            if (m != null) m.Tint = m.Tint.WithAlpha(1f);
    }
}
