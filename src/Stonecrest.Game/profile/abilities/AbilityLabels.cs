using System.Globalization;

namespace Varnhold.Game.Managers;

/// <summary>
/// The price and value texts of an ability's upgrade item, shared by the menu (gold) and the run's
/// level-up panel (stars). A next price of -1 means the ability is at its last level: the price reads
/// "FULL" and only the current value is shown.
/// </summary>
public static class AbilityLabels
{
    /// <summary>The price text of an ability at its last level.</summary>
    public const string Full = "FULL";

    /// <summary>The inline sprite of the gold coin (menu prices).</summary>
    public const int GoldSprite = 0;

    /// <summary>The inline sprite of the experience star (run prices).</summary>
    public const int StarSprite = 1;

    /// <summary>Whether a next-level price says the ability is at its last level.</summary>
    public static bool IsFull(int price) => price == -1;

    /// <summary>"FULL" for a price of -1, else the currency sprite and the price, such as "&lt;sprite=0&gt; 20".</summary>
    public static string PriceText(int price, int currencySprite) =>
        IsFull(price) ? Full : $"<sprite={currencySprite}> {price.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>
    /// The value line: the current value in yellow and the next in grey ("0.##" each), or for an ability
    /// at its last level only the current value, in yellow and in full.
    /// </summary>
    public static string ValueText(float current, float next, bool full) => full
        ? $"<color=yellow>{current.ToString(CultureInfo.InvariantCulture)}</color>"
        : $"<color=yellow>{current.ToString("0.##", CultureInfo.InvariantCulture)}</color><color=grey> >> {next.ToString("0.##", CultureInfo.InvariantCulture)}</color>";
}
