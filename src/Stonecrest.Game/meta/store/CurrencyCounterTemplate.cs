using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the balance counters of the menu header and the store: a dark rounded pill with the currency's
/// icon on the left and the balance on the right ("GoldCounter" / "GemCounter", the number in "Value").
/// </summary>
public static class CurrencyCounterTemplate
{
    /// <summary>Name of the gold counter's object.</summary>
    public const string GoldName = "GoldCounter";

    /// <summary>Name of the gem counter's object.</summary>
    public const string GemName = "GemCounter";

    static readonly Color Pill = Color.FromHex("#1D1A2BC8");
    static readonly Color GemTint = Color.FromHex("#5FD3F3");

    /// <summary>Builds a gold balance counter filling <paramref name="place"/>.</summary>
    public static GetGold BuildGold(RectTransform place) => Build<GetGold>(place, GoldName, "coin", Palette.Gold);

    /// <summary>Builds a gem balance counter filling <paramref name="place"/>.</summary>
    public static GetGem BuildGem(RectTransform place) => Build<GetGem>(place, GemName, "gem", GemTint);

    static T Build<T>(RectTransform place, string name, string icon, Color rim) where T : BalanceCounter, new()
    {
        var root = UiFactory.Fill(place, name);
        var pill = UiFactory.Panel(root, Pill, 999f);
        pill.OutlineColor = rim.WithAlpha(0.85f);
        pill.OutlineWidth = 4f;
        pill.RaycastTarget = false;

        var iconRect = UiFactory.Rect(root, "Icon", new Vector2(0, 0), new Vector2(0.34f, 1), new Vector2(-6, -6), new Vector2(4, 0));
        UiFactory.Icon(iconRect, icon);

        var valueRect = UiFactory.Rect(root, "Value", new Vector2(0.34f, 0), new Vector2(1, 1), new Vector2(-24, -12), new Vector2(-8, 0));
        var text = UiFactory.Label(valueRect, "0", 52, Color.White, TextAnchor.MiddleCenter, 3f);
        text.Bold = true;
        // A balance is one line: a long one shrinks to fit rather than breaking between its digits.
        text.WordWrap = false;
        text.AutoSize = true;
        text.MinFontSize = 14;
        text.MaxFontSize = 56;
        return valueRect.GameObject.AddComponent<T>(c => c._text = text);
    }
}
