using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>(Being built.)</summary>
public static class PauseButtonTemplate
{
    /// <summary>Builds the run HUD's pause button filling <paramref name="place"/>.</summary>
    public static void Build(RectTransform place) { }
}
