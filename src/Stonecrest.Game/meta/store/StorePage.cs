using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>(Being built.)</summary>
public static class StorePage
{
    /// <summary>Fills the store page of the menu: <paramref name="page"/> is its content area between the header and the bottom bar.</summary>
    public static void Build(RectTransform page) { }
}
