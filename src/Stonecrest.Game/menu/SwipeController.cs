using System.Numerics;
using Stonecrest.Engine;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Controllers;

/// <summary>
/// Turns finished sideways drags into page swipes: a drag to the left asks for the next page, one to the
/// right for the previous page. A drag must travel more than <see cref="minX"/> sideways and less than
/// <see cref="maxY"/> up or down; each swipe whooshes, even where the pager cannot move further. Fed by
/// the swipe recogniser on the same object when there is one.
/// </summary>
public sealed class SwipeController : Component
{
    /// <summary>Least sideways travel, in screen pixels.</summary>
    public int minX;

    /// <summary>Vertical travel from which a drag is not a swipe, in screen pixels.</summary>
    public int maxY = 300;

    /// <summary>False while swipes are ignored (the menu tour turns them off).</summary>
    public bool isEnabled = true;

    SwipeRecognizer? _recognizer;

    protected override void Awake() => _recognizer = GetComponent<SwipeRecognizer>();

    protected override void OnEnable() => _recognizer?.Swiped.AddListener(Swipe);

    protected override void OnDisable() => _recognizer?.Swiped.RemoveListener(Swipe);

    /// <summary>Handles one finished swipe of <paramref name="delta"/> screen pixels (x right, y up).</summary>
    public void Swipe(Vector2 delta)
    {
        if (!isEnabled) return;
        float x = Math.Clamp(delta.X, 0f, 1f);
        bool sideways = MathF.Abs(delta.X) > minX && MathF.Abs(delta.Y) < maxY;
        if (x == 0f && sideways) UIEventManager.SwipeLeft();
        else if (x == 1f && sideways) UIEventManager.SwipeRight();
        else return;
        SoundManager.PlaySoundOneShot(SoundManager.Sound.Whoosh, 0.5f);
    }
}
