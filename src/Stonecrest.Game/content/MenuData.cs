using System.Text.Json.Serialization;
using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>One page of the menu and its bottom-bar button.</summary>
public sealed class MenuPageData : IValidatable
{
    /// <summary>The page's name: one of <see cref="MenuSettings.PageNames"/>.</summary>
    [JsonRequired] public string name = "";

    /// <summary>The bottom-bar button's icon.</summary>
    [JsonRequired] public string icon = "";

    public void Validate(ContentErrors errors)
    {
        if (errors.NotEmpty(nameof(name), name) && !MenuSettings.PageNames.Contains(name))
            errors.Add(nameof(name), $"'{name}' is not a page the menu knows ({string.Join(", ", MenuSettings.PageNames)})");
        ContentIcons.Check(errors, nameof(icon), icon);
    }
}

/// <summary>The menu's pages in order, the page shown first, the swipe limits and the bottom bar's look (content/menu.json).</summary>
public sealed class MenuSettings : IValidatable
{
    public const string Home = "Home", Skills = "Skills", Store = "Store", Abilities = "Abilities", Records = "Records";

    /// <summary>Every page the menu can build.</summary>
    public static IReadOnlyList<string> PageNames { get; } = [Store, Skills, Home, Abilities, Records];

    /// <summary>Pages whose place is fixed: the menu tour walks the bottom bar by these indices.</summary>
    public static IReadOnlyList<(string Page, int Index)> FixedPlaces { get; } = [(Skills, 1), (Home, 2), (Abilities, 3)];

    /// <summary>The pages from left to right.</summary>
    [JsonRequired] public List<MenuPageData> pages = new();

    /// <summary>Index of the page shown when the menu opens.</summary>
    [JsonRequired] public int mainIndex;

    /// <summary>Least sideways travel of a swipe, in screen pixels.</summary>
    [JsonRequired] public int swipeMinX;

    /// <summary>Vertical travel from which a swipe is ignored, in screen pixels.</summary>
    [JsonRequired] public int swipeMaxY;

    /// <summary>Seconds a move to the next page takes (a jump of two or more pages takes twice as long).</summary>
    [JsonRequired] public float transitationTime;

    /// <summary>Preferred width added to the selected bottom button.</summary>
    [JsonRequired] public float activeButtonWidth;

    /// <summary>Preferred width of the other bottom buttons.</summary>
    [JsonRequired] public float passiveButtonWidth;

    /// <summary>Background of the selected bottom button.</summary>
    [JsonRequired] public string activeColor = "";

    /// <summary>Background of the other bottom buttons.</summary>
    [JsonRequired] public string passiveColor = "";

    /// <summary>Icon colour of the selected bottom button.</summary>
    [JsonRequired] public string activeIconColor = "";

    /// <summary>Icon colour of the other bottom buttons.</summary>
    [JsonRequired] public string passiveIconColor = "";

    /// <summary>The page's index by name, or -1.</summary>
    public int IndexOf(string page) => pages.FindIndex(p => p is not null && p.name == page);

    public void Validate(ContentErrors errors)
    {
        errors.Each(nameof(pages), pages);
        if (pages is not null)
        {
            for (int i = 0; i < pages.Count; i++)
                if (pages[i] is { name.Length: > 0 } page && pages.FindIndex(p => p?.name == page.name) < i)
                    errors.At(nameof(pages), i).Add(nameof(MenuPageData.name), $"'{page.name}' is listed twice");
            foreach (var (page, index) in FixedPlaces)
                if (index >= pages.Count || pages[index]?.name != page)
                    errors.Add(nameof(pages), $"'{page}' must be page {index} (the menu tour finds it there)");
            if (mainIndex < 0 || mainIndex >= pages.Count)
                errors.Add(nameof(mainIndex), $"must be a page index, 0 to {pages.Count - 1}");
        }
        errors.NotNegative(nameof(swipeMinX), swipeMinX);
        errors.Positive(nameof(swipeMaxY), swipeMaxY);
        errors.Positive(nameof(transitationTime), transitationTime);
        errors.Positive(nameof(activeButtonWidth), activeButtonWidth);
        errors.NotNegative(nameof(passiveButtonWidth), passiveButtonWidth);
        CheckColor(errors, nameof(activeColor), activeColor);
        CheckColor(errors, nameof(passiveColor), passiveColor);
        CheckColor(errors, nameof(activeIconColor), activeIconColor);
        CheckColor(errors, nameof(passiveIconColor), passiveIconColor);
    }

    static void CheckColor(ContentErrors errors, string field, string value)
    {
        if (errors.NotEmpty(field, value) && !Color.TryFromHex(value, out _))
            errors.Add(field, $"'{value}' is not a colour like #3B6FD8");
    }
}
