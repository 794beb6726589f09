using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>(Being built.)</summary>
public static class CurrencyCounterTemplate
{
    /// <summary>Builds a gold balance counter filling <paramref name="place"/>.</summary>
    public static void BuildGold(RectTransform place) { }

    /// <summary>Builds a gem balance counter filling <paramref name="place"/>.</summary>
    public static void BuildGem(RectTransform place) { }
}
