using Stonecrest.Engine;
using Stonecrest.Engine.Effects;
using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The boss's dark red vignette: while its object is shown, the intensity swings between
/// <see cref="startValue"/> and <see cref="startValue"/> + <see cref="v"/> in game time.
/// </summary>
public sealed class GlobalVolumeBossController : Component
{
    public GameObject? _volume;
    public Vignette? _vignette;

    /// <summary>The lowest intensity.</summary>
    public float startValue = 0.25f;

    /// <summary>How fast the intensity swings.</summary>
    public float t = 0.6f;

    /// <summary>How far it swings.</summary>
    public float v = 0.2f;

    protected override void Awake()
    {
        _volume ??= GameObject;
        _vignette ??= _volume.GetComponent<Vignette>();
    }

    protected override void FixedUpdate()
    {
        if (_vignette is null) return;
        _vignette.Intensity = startValue + PingPong(Time.Elapsed * t, v);
    }

    /// <summary>Goes from 0 up to <paramref name="length"/> and back down as <paramref name="x"/> grows.</summary>
    public static float PingPong(float x, float length)
    {
        if (length <= 0f) return 0f;
        float m = x % (2f * length);
        if (m < 0f) m += 2f * length;
        return length - MathF.Abs(m - length);
    }
}

/// <summary>Shows the boss vignette while a boss is on the field (from its spawn until the checkpoint panel closes).</summary>
public sealed class VolumeController : Component
{
    public GlobalVolumeBossController? _globalVolumeBossController;

    protected override void OnEnable() => GameEventManager.OnVolumeBossControllerEvent += Show;

    protected override void OnDisable() => GameEventManager.OnVolumeBossControllerEvent -= Show;

    /// <summary>Shows or hides the vignette's object.</summary>
    public void Show(bool value)
    {
        if (_globalVolumeBossController != null) _globalVolumeBossController.GameObject.SetActive(value);
    }
}
