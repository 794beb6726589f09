using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>How a popup's frame looks: the card's size and place, the header's colour and title, the close cross.</summary>
public sealed class PopupLook
{
    /// <summary>The card's size in reference pixels.</summary>
    public required Vector2 Size { get; init; }
    /// <summary>The card's offset from the middle of the screen.</summary>
    public Vector2 Position { get; init; }
    /// <summary>The header's colour.</summary>
    public Color HeaderColor { get; init; } = Palette.Header;
    /// <summary>The header's height.</summary>
    public float HeaderHeight { get; init; } = 160f;
    /// <summary>The title's text.</summary>
    public string Title { get; init; } = "";
    /// <summary>The title's font size (its largest size when it fits itself in).</summary>
    public float TitleSize { get; init; } = 70f;
    /// <summary>
    /// When above zero, the title leaves this much width of the header free (for the close cross) and
    /// shrinks its font, down to <see cref="PopupFrame.FitMinFontSize"/>, until it fits.
    /// </summary>
    public float TitleInset { get; init; }
    /// <summary>An icon at the header's left end (object "Icon"), or null for none.</summary>
    public string? HeaderIcon { get; init; }
    /// <summary>
    /// True for the see-through backdrop that keeps the field in view (a "Backdrop" group holding
    /// "Dimed"); false for a plain "Dimed" image straight on the root.
    /// </summary>
    public bool SeeThroughBackdrop { get; init; } = true;
    /// <summary>True to put the round close cross ("CloseButton") at the header's right end.</summary>
    public bool CloseButton { get; init; }
    /// <summary>How far the close cross's centre sits from the header's right edge.</summary>
    public float CloseInset { get; init; } = 80f;
    /// <summary>The object name of the cross drawn on the close button.</summary>
    public string CloseIconName { get; init; } = "Icon";
}

/// <summary>The parts of a popup built by <see cref="PopupFrame.Build"/>.</summary>
public sealed class PopupParts
{
    /// <summary>The popup's root, stretched over the canvas.</summary>
    public required GameObject Root { get; init; }
    /// <summary>The dimming image behind the card (object "Dimed").</summary>
    public required Image Dimed { get; init; }
    /// <summary>The card that grows in and shrinks away (object "Popup").</summary>
    public required RectTransform Popup { get; init; }
    /// <summary>The card's coloured header (object "Header").</summary>
    public required RectTransform Header { get; init; }
    /// <summary>The header's title (object "Title").</summary>
    public required Text Title { get; init; }
    /// <summary>The round close cross ("CloseButton"), or null when the look asks for none.</summary>
    public Button? Close { get; init; }
}

/// <summary>
/// Builds the frame every popup of the game shares: a root over the whole canvas, a dimmed backdrop, a
/// rounded card with a coloured header and its title, and optionally the round close cross; plus the
/// pieces most popups put on the card (a picture on a soft halo, a big action button).
/// </summary>
public static class PopupFrame
{
    /// <summary>How dark the see-through backdrop gets when its image is fully opaque.</summary>
    public const float BackdropStrength = 0.8f;

    /// <summary>The smallest font size a fitting title shrinks to.</summary>
    public const float FitMinFontSize = 36f;

    /// <summary>The name of the round close cross object.</summary>
    public const string CloseButtonName = "CloseButton";

    /// <summary>Builds an unopened popup frame named <paramref name="name"/>; the caller fills the card.</summary>
    public static PopupParts Build(string name, PopupLook look) => Build(new GameObject(name, true), look);

    /// <summary>Stretches <paramref name="root"/> (a UI object) over its canvas and builds the popup frame in it.</summary>
    public static PopupParts Build(GameObject root, PopupLook look)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(look);
        root.RectTransform!.Stretch();
        var dimed = look.SeeThroughBackdrop ? Backdrop(root.Transform) : PlainBackdrop(root.Transform);

        var popup = Place.At(root.Transform, "Popup", Anchor.Center, look.Size, look.Position);
        UiFactory.Card(popup, Palette.Card);

        var header = Place.TopEdge(popup, "Header", look.HeaderHeight);
        UiFactory.Panel(header, look.HeaderColor, 36f).RaycastTarget = false;
        if (look.HeaderIcon is not null)
            UiFactory.Icon(Place.At(header, "Icon", Anchor.Left, new Vector2(110, 110), new Vector2(95, 0)), look.HeaderIcon);

        var titleRect = UiFactory.Fill(header, "Title");
        var title = UiFactory.Label(titleRect, look.Title, look.TitleSize, Color.White, TextAnchor.MiddleCenter, 4f);
        title.Bold = true;
        if (look.TitleInset > 0f)
        {
            titleRect.SizeDelta = new Vector2(-look.TitleInset, 0);
            title.AutoSize = true;
            title.MinFontSize = FitMinFontSize;
            title.MaxFontSize = look.TitleSize;
        }

        var close = look.CloseButton ? CloseCross(header, look.CloseInset, look.CloseIconName) : null;
        return new PopupParts { Root = root, Dimed = dimed, Popup = popup, Header = header, Title = title, Close = close };
    }

    /// <summary>
    /// The see-through dimming over the whole screen: the popups fade the "Dimed" image itself between
    /// transparent and opaque; the "Backdrop" group above it keeps the opaque image see-through.
    /// </summary>
    public static Image Backdrop(Transform root)
    {
        var holder = UiFactory.Fill(root, "Backdrop");
        holder.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = BackdropStrength);
        return UiFactory.Panel(UiFactory.ScreenWide(holder, "Dimed"), Palette.Backdrop.WithAlpha(1f), 0f, ImageShape.Rectangle);
    }

    /// <summary>A plain dimming image ("Dimed") over the whole screen, in the backdrop colour.</summary>
    public static Image PlainBackdrop(Transform root) =>
        UiFactory.Panel(UiFactory.ScreenWide(root, "Dimed"), Palette.Backdrop, 0f, ImageShape.Rectangle);

    /// <summary>A round red close cross at the right end of a header (object "CloseButton").</summary>
    public static Button CloseCross(RectTransform header, float inset = 80f, string iconName = "Icon")
    {
        var rect = Place.At(header, CloseButtonName, Anchor.Right, new Vector2(104, 104), new Vector2(-inset, 0));
        var face = UiFactory.Panel(rect, Palette.Health, 52f, ImageShape.Circle);
        face.OutlineColor = Color.White;
        face.OutlineWidth = 6f;
        var button = rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        UiFactory.Icon(UiFactory.Rect(rect, iconName, new Vector2(56, 56)), "close");
        return button;
    }

    /// <summary>
    /// A picture on a soft round halo ("Halo" holding "Picture"), centred across the card
    /// <paramref name="top"/> pixels below its top edge; returns the picture.
    /// </summary>
    public static Image Halo(RectTransform popup, Color halo, float diameter, float pictureSize, float top, string icon)
    {
        var rect = Place.At(popup, "Halo", Anchor.Top, new Vector2(diameter, diameter), new Vector2(0, -top));
        return HaloOn(rect, halo, pictureSize, icon);
    }

    /// <summary>
    /// Makes <paramref name="rect"/> (a square, such as a place in a card's column) a soft round halo
    /// holding a centred picture ("Picture"); returns the picture.
    /// </summary>
    public static Image HaloOn(RectTransform rect, Color halo, float pictureSize, string icon)
    {
        UiFactory.Panel(rect, halo, rect.SizeDelta.X / 2f, ImageShape.Circle).RaycastTarget = false;
        return UiFactory.Icon(UiFactory.Rect(rect, "Picture", new Vector2(pictureSize, pictureSize)), icon);
    }

    /// <summary>
    /// A column over the whole card below its header, whose parts stack from <paramref name="top"/>
    /// pixels below the card's top edge, centred across it.
    /// </summary>
    public static Layout Body(RectTransform popup, int top) =>
        Layout.Column(popup, "Body").Align(TextAnchor.UpperCenter).Padding(top: top);

    /// <summary>
    /// A big button centred across the card, <paramref name="bottom"/> pixels above its bottom edge;
    /// <paramref name="text"/> is its label.
    /// </summary>
    public static Button ActionButton(RectTransform popup, string name, string label, Color color, Vector2 size, float bottom,
        out Text text, float fontSize = 60f)
    {
        var rect = Place.At(popup, name, Anchor.Bottom, size, new Vector2(0, bottom));
        return ActionButtonOn(rect, label, color, out text, fontSize);
    }

    /// <summary>Makes <paramref name="rect"/> a big button; <paramref name="text"/> is its label.</summary>
    public static Button ActionButtonOn(RectTransform rect, string label, Color color, out Text text, float fontSize = 60f)
    {
        var button = UiFactory.Button(rect, label, color, fontSize: fontSize);
        text = rect.GameObject.GetComponentInChildren<Text>()!;
        return button;
    }
}
