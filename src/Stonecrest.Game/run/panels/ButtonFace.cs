using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>
/// The look of an upgrade button for one colour group: the group's colour and its icon, so the groups
/// stay apart for players who cannot tell the colours apart.
/// </summary>
public readonly record struct ButtonFace(Color Color, string Icon)
{
    /// <summary>Paints <paramref name="face"/> with this look and shows the group icon on <paramref name="icon"/>.</summary>
    public void ApplyTo(Image face, Image? icon)
    {
        face.Color = Color;
        face.OutlineColor = Color * new Color(0.7f, 0.7f, 0.7f);
        if (icon is not null) icon.Sprite = Icon;
    }
}
