using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Controllers;

/// <summary>
/// The one hover tooltip of the scene: a dark card with rich text on a canvas of its own above every
/// panel, placed over the hovered widget (under it when there is no room above) and kept inside the
/// screen. It never catches the pointer. Shown by a <see cref="TooltipSource"/>; its text is asked
/// again every frame, so it follows a purchase made while it shows.
/// </summary>
public static class Tooltip
{
    /// <summary>The card's width, its inner margin and its gap to the widget, in reference pixels.</summary>
    public const float Width = 660f, Margin = 26f, Gap = 16f;

    /// <summary>The text's size.</summary>
    public const float FontSize = 36f;

    /// <summary>The canvas's sorting order: above every panel.</summary>
    public const int SortingOrder = 1000;

    /// <summary>The card's object name.</summary>
    public const string CardName = "Tooltip";

    static readonly Color Face = Color.FromHex("#1B1F2CF2");

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public Canvas? Canvas;
        public RectTransform? Card;
        public Text? Text;
        public object? Owner;
    }

    static WorldState Ctx => World.Current.State<WorldState>();

    /// <summary>The shown text, or null while no tooltip shows.</summary>
    public static string? ShownText => Ctx is { Owner: not null, Text: { } t } && IsAlive(t) ? t.Content : null;

    /// <summary>Who shows the tooltip now, or null.</summary>
    public static object? Owner => Ctx.Owner;

    static bool IsAlive(Component? c) => c is not null && !c.IsDestroyed;

    static bool IsAlive(Transform? t) => t is not null && !t.GameObject.IsDestroyed;

    /// <summary>Shows <paramref name="text"/> for <paramref name="owner"/> next to <paramref name="over"/>.</summary>
    public static void Show(object owner, RectTransform over, string text)
    {
        var ctx = Ctx;
        if (!IsAlive(ctx.Canvas) || !IsAlive(ctx.Text)) Build(ctx);
        ctx.Owner = owner;
        var card = ctx.Card!;
        if (ctx.Text!.Content != text) ctx.Text.Content = text;
        if (!card.GameObject.ActiveSelf) card.GameObject.SetActive(true);
        float height = ctx.Text.PreferredHeight + 2f * Margin;
        card.SizeDelta = new Vector2(Width, height);
        PlaceNear(ctx.Canvas!, card, over, height);
    }

    /// <summary>Hides the tooltip if <paramref name="owner"/> shows it.</summary>
    public static void Hide(object owner)
    {
        var ctx = Ctx;
        if (!ReferenceEquals(ctx.Owner, owner)) return;
        ctx.Owner = null;
        if (IsAlive(ctx.Card)) ctx.Card!.GameObject.SetActive(false);
    }

    static void Build(WorldState ctx)
    {
        var canvas = UiFactory.ScreenCanvas("Tooltip Canvas", SortingOrder);
        var card = UiFactory.Rect(canvas.Transform, CardName, Vector2.Zero, Vector2.Zero, new Vector2(Width, 100f), Vector2.Zero,
            new Vector2(0f, 0f));
        var face = UiFactory.Panel(card, Face, 22f);
        face.OutlineColor = Color.White.WithAlpha(0.35f);
        face.OutlineWidth = 3f;
        face.ShadowColor = new Color(0, 0, 0, 0.4f);
        face.ShadowOffset = new Vector2(0, -8);
        face.ShadowSoftness = 16;
        face.RaycastTarget = false;
        var textRect = Place.Across(card, "Text", Anchor.BottomLeft, Anchor.TopRight, new Vector2(-2f * Margin, -2f * Margin));
        var text = UiFactory.Label(textRect, "", FontSize, Color.White, TextAnchor.UpperLeft);
        text.WordWrap = true;
        text.RaycastTarget = false;
        ctx.Canvas = canvas;
        ctx.Card = card;
        ctx.Text = text;
    }

    // Above the widget, centred on it, inside the canvas; below it when the top has no room.
    static void PlaceNear(Canvas canvas, RectTransform card, RectTransform over, float height)
    {
        var size = canvas.ReferenceResolution;
        Span<Vector2> corners = stackalloc Vector2[4];
        over.GetCanvasCorners(corners);
        var rootCanvas = Canvas.Of(over)?.RootCanvas;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            // The widget's canvas may be scaled and placed differently from the tooltip's: go through the screen.
            var p = rootCanvas is null ? c : canvas.ScreenToCanvas(rootCanvas.CanvasToScreen(c));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        float x = Math.Clamp((min.X + max.X) / 2f - Width / 2f, 8f, MathF.Max(8f, size.X - Width - 8f));
        float y = max.Y + Gap;
        if (y + height > size.Y - 8f) y = min.Y - Gap - height;
        y = Math.Clamp(y, 8f, MathF.Max(8f, size.Y - height - 8f));
        card.AnchoredPosition = new Vector2(x, y);
    }
}
