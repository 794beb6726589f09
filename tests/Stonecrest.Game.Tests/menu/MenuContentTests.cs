/*
 * Tests the loading of the menu's content file, both broken and as shipped. Each broken case works
 * in a content folder of its own, damages the file there, loads everything and reads the problems
 * from the exception. A fault must yield exactly one problem, so that one mistake is not reported
 * several times over.
 */
using System.Text.Json.Nodes;
using Stonecrest.Game.Tests.Content;
using Varnhold.Utilitys;
using ContentData = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.Menu;

public class MenuContentTests
{
    /// <summary>
    /// Returns the live array inside the node, so edits made through it change the document being
    /// damaged.
    /// </summary>
    static JsonArray Pages(JsonNode n) => n["pages"]!.AsArray();

    /// <summary>
    /// A JSON node can have only one parent, and assigning one that is still attached throws. Both
    /// entries are therefore cloned before they are put in their new places.
    /// </summary>
    static void Swap(JsonNode n, int a, int b)
    {
        var pages = Pages(n);
        var first = pages[a]!.DeepClone();
        pages[a] = pages[b]!.DeepClone();
        pages[b] = first;
    }

    /// <summary>One fault in the menu file and the start of the one problem it must give.</summary>
    public static TheoryData<string, Action<JsonNode>, string> Faults => new()
    {
        { "unknown page", n => Pages(n)[4]!["name"] = "Arena", "content/menu.json: pages[4].name: 'Arena' is not a page the menu knows" },
        { "page twice", n => Pages(n)[4]!["name"] = "Store", "content/menu.json: pages[4].name: 'Store' is listed twice" },
        { "tour page moved", n => Swap(n, 0, 1), "content/menu.json: pages: 'Skills' must be page 1" },
        { "too few pages", n => { Pages(n).RemoveAt(4); Pages(n).RemoveAt(3); }, "content/menu.json: pages: 'Abilities' must be page 3" },
        { "first page missing", n => n["mainIndex"] = 5, "content/menu.json: mainIndex: must be a page index, 0 to 4" },
        { "icon not drawn", n => Pages(n)[0]!["icon"] = "shop", "content/menu.json: pages[0].icon: 'shop' is not an icon the game draws" },
        { "no vertical room", n => n["swipeMaxY"] = 0, "content/menu.json: swipeMaxY: must be greater than 0" },
        { "backwards minimum", n => n["swipeMinX"] = -5, "content/menu.json: swipeMinX: must not be negative" },
        { "instant move", n => n["transitationTime"] = 0, "content/menu.json: transitationTime: must be greater than 0" },
        { "bad colour", n => n["activeColor"] = "gold", "content/menu.json: activeColor: 'gold' is not a colour" },
        { "field misspelt", n => { n["mainIndx"] = 2; }, "content/menu.json" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_the_menu_file_stops_the_start_naming_the_file_entry_and_problem(string fault, Action<JsonNode> breakIt, string expected)
    {
        using var folder = new ContentFolder();
        folder.Edit(ContentData.MenuFile, breakIt);
        var e = Assert.Throws<ContentException>(() => ContentData.LoadAll(folder.Dir));
        // Holds even where a fault disturbs two entries: swapping pages 0 and 1 misplaces both
        // Store and Skills, yet only Skills may be reported.
        string problem = Assert.Single(e.Problems);
        // Only the start is compared, so the rest of a message is free to change. The misspelt
        // field is held to nothing more than the file name.
        Assert.True(problem.StartsWith(expected, StringComparison.Ordinal), $"{fault}: got \"{problem}\"");
    }

    [Fact]
    public void A_missing_menu_file_is_a_problem_too()
    {
        using var folder = new ContentFolder();
        folder.Delete(ContentData.MenuFile);
        var e = Assert.Throws<ContentException>(() => ContentData.LoadAll(folder.Dir));
        Assert.StartsWith("content/menu.json: file not found", Assert.Single(e.Problems));
    }

    [Fact]
    public void The_shipped_menu_puts_the_tour_pages_in_place_and_opens_on_home()
    {
        var menu = ContentData.LoadAll(ContentFolder.Shipped).Menu;
        Assert.Equal(new[] { "Store", "Skills", "Home", "Abilities", "Records" }, menu.pages.Select(p => p.name));
        // The start page is stored as a number, so reordering the pages means changing it too.
        // With Home third in the list it must be 2.
        Assert.Equal(menu.IndexOf(MenuSettings.Home), menu.mainIndex);
        Assert.Equal(300, menu.swipeMaxY);
    }
}
