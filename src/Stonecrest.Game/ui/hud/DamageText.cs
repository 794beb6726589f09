using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// One floating damage number over an enemy or the castle: it jumps to a small random offset, rises and
/// shrinks away in a second of real time, then is put away for the next number. Its creator fills
/// <see cref="damage"/>.
/// </summary>
public sealed class DamageText : Component
{
    /// <summary>The text of the number ("Miss" for a hit of nothing).</summary>
    public Text? damage;

    /// <summary>The height in canvas pixels it rises to.</summary>
    public float MoveY = 50f;

    /// <summary>The colour of a "Miss".</summary>
    public static readonly Color MissColor = Color.FromHex("#C9CCD1");

    Color _builtColor;

    // Made by the first number and replayed by every later one of this copy.
    Tweener<float>? _rise;
    Tweener<Vector3>? _shrink;
    float _putAwayAt = -1f;

    protected override void Awake()
    {
        if (damage != null) _builtColor = damage.Color;
    }

    protected override void Start()
    {
        // A reused number may have been a "Miss" before.
        if (damage != null) damage.Color = damage.Content == "Miss" ? MissColor : _builtColor;
        var rt = RectTransform;
        if (rt is not null)
        {
            // A look, not a rule: the offset comes from the effects stream so the rules' draws stay put.
            rt.AnchoredPosition = new Vector2(Rng.Effects.Range(-20, 20), Rng.Effects.Range(-20, 20));
            if (_rise is null) _rise = rt.DOAnchorPosY(MoveY, Seconds).SetUpdate(true);
            else _rise.Restart();
        }
        if (_shrink is null) _shrink = Transform.DOScale(0f, 0.75f).SetEase(Ease.InExpo).SetUpdate(true);
        else _shrink.Restart();
        _putAwayAt = Time.UnscaledElapsed + Seconds;
    }

    /// <summary>Real seconds a number shows.</summary>
    public const float Seconds = 1f;

    protected override void Update()
    {
        if (_putAwayAt < 0f || Time.UnscaledElapsed < _putAwayAt) return;
        _putAwayAt = -1f;
        PutAway(GameObject);
    }

    /// <summary>The template of a damage number: a bold number with a dark outline, in <paramref name="color"/>.</summary>
    public static GameObject Build(string name, Color color, float fontSize)
    {
        var go = new GameObject(name, true);
        var rt = go.RectTransform!;
        rt.SizeDelta = new Vector2(260, 90);
        var text = UiFactory.Label(rt, "0", fontSize, color, TextAnchor.MiddleCenter, 5f);
        text.Bold = true;
        text.WordWrap = false;
        go.AddComponent<DamageText>(d => d.damage = text);
        return go;
    }
}
