using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// Shows that a vertical list scrolls: while its content is taller than its window, a shade and a
/// bobbing down arrow sit on the window's lower edge until the end of the list is in view, and a shade on
/// the upper edge once the top has scrolled away. A list that fits shows neither.
/// </summary>
public sealed class ScrollCue : Component
{
    /// <summary>Height of a shade in reference pixels.</summary>
    public const float ShadeHeight = 70f;

    public ScrollRect _scroll = null!;
    public GameObject _moreBelow = null!;
    public GameObject _moreAbove = null!;
    public RectTransform? _arrow;

    /// <summary>True while the list is taller than its window.</summary>
    public bool Overflows
    {
        get
        {
            if (_scroll.Content is not { } content) return false;
            var view = _scroll.Viewport ?? _scroll.RectTransform!;
            return content.Rect.Height > view.Rect.Height + 1f;
        }
    }

    /// <summary>Adds the cue to the scroll view <paramref name="view"/> (the object with the list's <see cref="ScrollRect"/>).</summary>
    public static ScrollCue Attach(RectTransform view, Color shade)
    {
        var scroll = view.GameObject.GetComponent<ScrollRect>() ?? throw new ArgumentException("The view has no scroll rect.", nameof(view));
        var below = UiFactory.Rect(view, "More Below", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, ShadeHeight),
            new Vector2(0, ShadeHeight / 2f));
        UiFactory.Panel(below, shade.WithAlpha(0.55f), 0f, ImageShape.Rectangle).RaycastTarget = false;
        var chip = UiFactory.Rect(below, "Arrow", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(84, 84), new Vector2(0, 40));
        var disc = UiFactory.Panel(chip, Palette.Header, 42f, ImageShape.Circle);
        disc.OutlineColor = Color.White;
        disc.OutlineWidth = 5f;
        disc.RaycastTarget = false;
        var icon = UiFactory.Rect(chip, "Icon", new Vector2(52, 52));
        icon.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        UiFactory.Icon(icon, "arrow_up").RaycastTarget = false;

        var above = UiFactory.Rect(view, "More Above", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, ShadeHeight / 2f),
            new Vector2(0, -ShadeHeight / 4f));
        UiFactory.Panel(above, shade.WithAlpha(0.45f), 0f, ImageShape.Rectangle).RaycastTarget = false;

        below.GameObject.SetActive(false);
        above.GameObject.SetActive(false);
        return view.GameObject.AddComponent<ScrollCue>(c =>
        {
            c._scroll = scroll;
            c._moreBelow = below.GameObject;
            c._moreAbove = above.GameObject;
            c._arrow = chip;
        });
    }

    protected override void LateUpdate()
    {
        bool overflows = Overflows;
        float position = _scroll.VerticalNormalizedPosition;
        Show(_moreBelow, overflows && position > 0.02f);
        Show(_moreAbove, overflows && position < 0.98f);
        // The arrow bobs on real time, as the panels that hold lists pause the run.
        if (_arrow is not null && _moreBelow.ActiveSelf)
            _arrow.AnchoredPosition = new Vector2(0f, 40f + 8f * MathF.Sin(Time.UnscaledElapsed * 5f));
    }

    static void Show(GameObject cue, bool on)
    {
        if (cue.ActiveSelf != on) cue.SetActive(on);
    }
}
