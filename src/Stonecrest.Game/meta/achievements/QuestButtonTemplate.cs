using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>Builds the home page's achievements button (object "QuestButton").</summary>
public static class QuestButtonTemplate
{
    static readonly Color FaceColor = Color.FromHex("#27AEB9");

    /// <summary>Builds the home page's achievements button filling <paramref name="place"/>.</summary>
    public static void Build(RectTransform place)
    {
        var parts = HomeButtonFace.Build(place, QuestButton.ObjectName, "trophy", "Quests", FaceColor);
        parts.Root.AddComponent<QuestButton>(b =>
        {
            b._button = parts.Button;
            b._badge = parts.Badge;
            b._badgeText = parts.BadgeText;
        });
    }
}
