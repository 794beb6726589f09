using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>(Being built.)</summary>
public static class DailyButtonTemplate
{
    /// <summary>Builds the home page's daily reward button filling <paramref name="place"/>.</summary>
    public static void Build(RectTransform place) { }
}
