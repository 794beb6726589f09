using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>(Being built.)</summary>
public static class QuestButtonTemplate
{
    /// <summary>Builds the home page's achievements button filling <paramref name="place"/>.</summary>
    public static void Build(RectTransform place) { }
}
