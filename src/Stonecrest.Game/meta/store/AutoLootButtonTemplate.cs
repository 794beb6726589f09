using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>(Being built.)</summary>
public static class AutoLootButtonTemplate
{
    /// <summary>Builds the run HUD's auto-loot button filling <paramref name="place"/>.</summary>
    public static void Build(RectTransform place) { }
}
