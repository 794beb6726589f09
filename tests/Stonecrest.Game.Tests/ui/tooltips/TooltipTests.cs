/*
 * Checks what tooltips say on menu upgrades, skill slots, level-up rows and skill tiles, and where
 * the card is placed. Some tests hover for real: they put the pointer on a widget's centre, step
 * past TooltipSource.Delay and read the static Tooltip.ShownText, which is null while nothing is
 * shown. Others call the widget's TooltipSource.Text directly and so test the wording without
 * pointer or delay. The last test calls Tooltip.Show itself to check the card's position and who
 * may hide it.
 */
using System.Globalization;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Meta.Skills;
using Stonecrest.Game.Tests.MetaAbilities;
using Varnhold.UI.Classes;
using Stonecrest.Game.Tests.Skills;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.UiTooltips;

public class TooltipTests
{
    /// <summary>
    /// Goes through the rect's own centre, so the pointer lands in the middle of the widget
    /// wherever its pivot is.
    /// </summary>
    static Vector2 CentreOnScreen(RectTransform rt) => RectTransformUtility.LocalPointToScreen(rt, rt.Rect.Center);

    /// <summary>
    /// At most two decimals and a point as separator on any machine: 1.5 gives "1.5" and 2 gives
    /// "2".
    /// </summary>
    static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    [Fact]
    public void A_menu_upgrade_row_tells_its_value_now_next_and_price_and_follows_a_purchase()
    {
        using var page = new AbilitiesPageScene(gold: 100000);
        var row = page.Item(EnumAbility.Damage);
        var entry = PlayerManager.Lookup(EnumAbility.Damage);
        page.Run.Input.PointerPosition = CentreOnScreen((RectTransform)row.Transform);
        page.Run.Step();
        // One step is less than the delay, so nothing may show yet; the next wait runs 0.1 seconds
        // past it.
        Assert.Null(Tooltip.ShownText);
        page.Run.StepSeconds(TooltipSource.Delay + 0.1f);

        int level = PlayerManager.GetBaseAbilityLevel(EnumAbility.Damage);
        string text = Tooltip.ShownText!;
        Assert.Contains(entry.Name, text);
        Assert.Contains("Now: " + N(entry.MenuValue(level)), text);
        Assert.Contains("Next level: " + N(entry.MenuValue(level + 1)), text);
        Assert.Contains(entry.Price(level + 1).ToString(CultureInfo.InvariantCulture), text);

        // The pointer stays on the row during the purchase, so the new value has to reach a card
        // that is already open.
        row.ClickButton();
        page.Run.Step(2);
        Assert.Equal(level + 1, PlayerManager.GetBaseAbilityLevel(EnumAbility.Damage));
        Assert.Contains("Now: " + N(entry.MenuValue(level + 1)), Tooltip.ShownText!);

        // Off the row, the card goes within one step; only showing it is delayed.
        page.Run.Input.PointerPosition = new Vector2(2, 2);
        page.Run.Step();
        Assert.Null(Tooltip.ShownText);
    }

    [Theory]
    // the skill's level, what the tooltip names: mana cost, this level's text, the next level's line
    [InlineData(1, "Mana: 10", "one", "At level 2: two")]
    [InlineData(2, "Mana: 20", "two", "At level 3: three")]
    [InlineData(3, "Mana: 30", "three", "Highest level reached")]
    public void A_skill_slot_tells_its_cost_cooldown_and_what_this_level_and_the_next_do(int level, string mana, string now, string next)
    {
        var record = SkillBar.Record(skill_lock, SkillType.active, 7f, new[] { 10f, 20f, 30f });
        // Index l holds level l + 1, so at level 1 the slot must quote "one" from index 0 and
        // announce "two" from index 1.
        for (int l = 0; l < 3; l++) record.skillLevel[l].description = new[] { "one", "two", "three" }[l];
        using var bar = new SkillBar(new[] { record }, (skill_lock, level));
        var slot = bar.Slot(skill_lock);
        bar.Run.Input.PointerPosition = CentreOnScreen((RectTransform)slot.Transform);
        bar.Run.StepSeconds(TooltipSource.Delay + 0.1f);
        string text = Tooltip.ShownText!;
        Assert.Contains(mana, text);
        Assert.Contains("Cooldown: 7s", text);
        Assert.Contains(now, text);
        Assert.Contains(next, text);
        Assert.Contains("Level " + level, text);

        // An empty slot has nothing to tell.
        var empty = bar.Bar._gameSkillList.First(s => s._skill.skillName == skill_null);
        bar.Run.Input.PointerPosition = CentreOnScreen((RectTransform)empty.Transform);
        // The full delay is waited out again, so that the missing text is not merely a card still
        // due.
        bar.Run.StepSeconds(TooltipSource.Delay + 0.1f);
        Assert.Null(Tooltip.ShownText);
    }

    [Fact]
    public void The_level_up_rows_tell_the_star_price_and_the_value_after_one_more_run_level()
    {
        using var h = new RunHarness();
        Statistics.numberOfGamesPlayed = 3;
        Statistics.tutorialCompleted = true;
        h.StartRun();
        GameEventManager.OnNextLevelPanel(true);
        h.StepSeconds(1f);
        var rows = h.World.FindObjectsOfType<NextLevelPanelContent>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        // Without this check the loop below would pass on an empty list.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // Asks the source for its text directly, so each row is checked without hovering over
            // it.
            var text = row.GetComponent<TooltipSource>()!.Text!()!;
            Assert.Contains(PlayerManager.Lookup(row.Ability).Name, text);
            // The row's own price label, in stars, is in the tooltip; a row at its last level says so.
            bool full = row._priceText.Content == "FULL";
            Assert.Contains(full ? "Highest level reached" : row._priceText.Content, text);
            // The price label starts with a sprite tag, the star, and the tooltip must contain
            // that label unchanged.
            if (!full) Assert.StartsWith("<sprite=1>", row._priceText.Content);
        }
    }

    [Theory]
    // level, cards: a tile tells its level and cards, or what the first level does for a skill not found yet
    [InlineData(0, 0, "Not found yet")]
    [InlineData(1, 3, "Cards: 3/")]
    [InlineData(3, 0, "Highest level reached")]
    public void A_skills_page_tile_tells_what_the_skill_does_at_its_level(int level, int cards, string expected)
    {
        using var menu = new SkillsMenu();
        menu.Own(skill_lightningStrike, level, cards).Open();
        menu.Settle();
        var tile = menu.Item(skill_lightningStrike);
        var text = tile.GetComponent<TooltipSource>()!.Text!()!;
        var skill = menu.Run.Content.Skills.skills.First(s => s.skillName == skill_lightningStrike);
        Assert.Contains(skill.displayName, text);
        // Levels count from 1 and the list from 0: level 3 reads index 2, while level 0, not found
        // yet, is raised to 1 and reads index 0.
        Assert.Contains(skill.skillLevel[Math.Max(level, 1) - 1].description, text);
        Assert.Contains(expected, text);
    }

    /// <summary>
    /// Each row puts a 160 by 80 widget close to one edge of the 1080 by 1920 canvas, where a card
    /// placed on a fixed side could run off the screen.
    /// </summary>
    [Theory]
    [InlineData(540f, 1900f)] // at the top edge: below the widget
    [InlineData(540f, 20f)]
    [InlineData(10f, 960f)]
    [InlineData(1070f, 960f)]
    public void The_card_stays_on_the_screen_and_off_the_widget(float x, float y)
    {
        using var h = new RunHarness();
        var canvas = UiFactory.ScreenCanvas();
        var widget = UiFactory.Rect(canvas.Transform, "W", Vector2.Zero, Vector2.Zero, new Vector2(160, 80), new Vector2(x, y));
        UiFactory.Panel(widget, Color.White);
        var owner = new object();
        h.Step();
        Tooltip.Show(owner, widget, "A line\nand a second line that is long enough to wrap over the card's width");
        h.Step();
        var card = (RectTransform)h.World.Objects.First(o => o.Name == Tooltip.CardName).Transform;
        var r = card.CanvasRect;
        Assert.InRange(r.XMin, 0f, 1080f);
        Assert.InRange(r.XMax, 0f, 1080f);
        Assert.InRange(r.YMin, 0f, 1920f);
        Assert.InRange(r.YMax, 0f, 1920f);
        var w = widget.CanvasRect;
        // Two rectangles overlap only if their ranges cross on both axes; the strict comparisons
        // let the card touch the widget's edge.
        bool overlaps = r.XMin < w.XMax && w.XMin < r.XMax && r.YMin < w.YMax && w.YMin < r.YMax;
        Assert.False(overlaps);
        // Only the owner that showed the card can hide it, so a widget that is left late cannot
        // close another one's tooltip.
        Tooltip.Hide(new object());
        Assert.NotNull(Tooltip.ShownText);
        Tooltip.Hide(owner);
        Assert.Null(Tooltip.ShownText);
    }
}
