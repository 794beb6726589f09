using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>
/// The shape the confirm dialogs and the one-button notices share: the popup frame, then one column
/// down the card under its header holding what the player is asked about or told (a picture, a
/// sentence or two) and, at its foot, the big buttons that answer. A dialog states each part's size and the gaps between them, top to
/// bottom; the column works out where each part goes, centred across the card.
/// </summary>
public sealed class ConfirmPopup
{
    ConfirmPopup(PopupParts frame, Layout body)
    {
        Frame = frame;
        Body = body;
    }

    /// <summary>The frame: root, backdrop, card, header, title and the close cross if asked for.</summary>
    public PopupParts Frame { get; }

    /// <summary>The column the parts stack in (object "Body" on the card).</summary>
    public Layout Body { get; }

    /// <summary>The card.</summary>
    public RectTransform Popup => Frame.Popup;

    /// <summary>
    /// Builds an unopened dialog named <paramref name="name"/> whose first part starts
    /// <paramref name="top"/> pixels below the card's top edge.
    /// </summary>
    public static ConfirmPopup Build(string name, PopupLook look, int top)
    {
        var frame = PopupFrame.Build(name, look);
        return new ConfirmPopup(frame, PopupFrame.Body(frame.Popup, top));
    }

    /// <summary>A gap of <paramref name="size"/> pixels before the next part.</summary>
    public ConfirmPopup Space(float size)
    {
        Body.Space(size);
        return this;
    }

    /// <summary>The next part, an empty rect of <paramref name="size"/> for the dialog to dress.</summary>
    public RectTransform Part(string name, Vector2 size) => Body.Add(name, size);

    /// <summary>A picture on a soft round halo ("Halo" holding "Picture"), <paramref name="diameter"/> across; returns the picture.</summary>
    public Image Halo(Color color, float diameter, float pictureSize, string icon) =>
        PopupFrame.HaloOn(Part("Halo", new Vector2(diameter, diameter)), color, pictureSize, icon);

    /// <summary>A centred, word-wrapped text of <paramref name="size"/>.</summary>
    public Text Text(string name, Vector2 size, string content, float fontSize, Color color)
    {
        var text = UiFactory.Label(Part(name, size), content, fontSize, color);
        text.WordWrap = true;
        return text;
    }

    /// <summary>A big button of <paramref name="size"/> saying <paramref name="caption"/>; <paramref name="label"/> is its text.</summary>
    public Button Button(string name, string caption, Color color, Vector2 size, out Text label, float fontSize = 60f) =>
        PopupFrame.ActionButtonOn(Part(name, size), caption, color, out label, fontSize);
}
