using System.Globalization;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.MetaAbilities;
using Stonecrest.Game.Tests.Skills;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.UiTooltips;

public class TooltipTests
{
    static Vector2 CentreOnScreen(RectTransform rt) => RectTransformUtility.LocalPointToScreen(rt, rt.Rect.Center);

    static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    [Fact]
    public void A_menu_upgrade_row_tells_its_value_now_next_and_price_and_follows_a_purchase()
    {
        using var page = new AbilitiesPageScene(gold: 100000);
        var row = page.Item(EnumAbility.Damage);
        var entry = PlayerManager.Lookup(EnumAbility.Damage);
        page.Run.Input.PointerPosition = CentreOnScreen((RectTransform)row.Transform);
        page.Run.Step();
        Assert.Null(Tooltip.ShownText);
        page.Run.StepSeconds(TooltipSource.Delay + 0.1f);

        int level = PlayerManager.GetBaseAbilityLevel(EnumAbility.Damage);
        string text = Tooltip.ShownText!;
        Assert.Contains(entry.Name, text);
        Assert.Contains("Now: " + N(entry.MenuValue(level)), text);
        Assert.Contains("Next level: " + N(entry.MenuValue(level + 1)), text);
        Assert.Contains(entry.Price(level + 1).ToString(CultureInfo.InvariantCulture), text);

        row.ClickButton();
        page.Run.Step(2);
        Assert.Equal(level + 1, PlayerManager.GetBaseAbilityLevel(EnumAbility.Damage));
        Assert.Contains("Now: " + N(entry.MenuValue(level + 1)), Tooltip.ShownText!);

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
        bar.Run.StepSeconds(TooltipSource.Delay + 0.1f);
        Assert.Null(Tooltip.ShownText);
    }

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
        bool overlaps = r.XMin < w.XMax && w.XMin < r.XMax && r.YMin < w.YMax && w.YMin < r.YMax;
        Assert.False(overlaps);
        Tooltip.Hide(new object());
        Assert.NotNull(Tooltip.ShownText);
        Tooltip.Hide(owner);
        Assert.Null(Tooltip.ShownText);
    }
}
