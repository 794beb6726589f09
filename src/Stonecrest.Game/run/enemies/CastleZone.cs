using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>The translucent ring on the ground that shows the castle's attack range.</summary>
public sealed class CastleZone : Component
{
    /// <summary>The ring's scale per unit of range: the ring model's radius at scale 1 is the inverse of this.</summary>
    public const float ScalePerRange = 0.14731f;

    /// <summary>The running resize.</summary>
    public Tween? scaleTween;

    protected override void OnEnable() => GameEventManager.SetPlayerRadiusEvent += SetRadius;

    protected override void OnDisable() => GameEventManager.SetPlayerRadiusEvent -= SetRadius;

    /// <summary>Resizes the ring to a range of <paramref name="value"/> world units, in real time so it also moves while paused.</summary>
    public void SetRadius(float value)
    {
        scaleTween?.Kill();
        scaleTween = Transform.DOScale(value * ScalePerRange, 0.2f).SetUpdate(true);
    }
}
