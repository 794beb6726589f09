using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>Builds the home page's daily reward button (object "DailyButton").</summary>
public static class DailyButtonTemplate
{
    static readonly Color FaceColor = Color.FromHex("#F2994A");

    /// <summary>Builds the home page's daily reward button filling <paramref name="place"/>.</summary>
    public static void Build(RectTransform place)
    {
        var parts = HomeButtonFace.Build(place, DailyButton.ObjectName, "calendar", "Daily", FaceColor);
        parts.Root.AddComponent<DailyButton>(b =>
        {
            b._button = parts.Button;
            b._badge = parts.Badge;
        });
    }
}
