/*
 * Tests the level-up panel from opening to reuse: its filtered ability list, prices, purchases,
 * closing and effect on the pause. Open builds the scene, sets the tiers, creates the castle,
 * raises the opening event and returns the one panel on the canvas. The tests then press buttons
 * or raise game events, and read the panel, the castle and the recorded events. A closed panel is
 * put away and used again, so two tests compare a reused or prebuilt panel with a newly built one.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.UiRouting;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;
using static Varnhold.Game.Managers.EnumAbility;

namespace Stonecrest.Game.Tests.RunPanels;

public class NextLevelPanelTests : IDisposable
{
    /// <summary>
    /// Null until Open has run, so Scene may be used only after that. Dispose allows for a test
    /// that never got there.
    /// </summary>
    PanelScene? _scene;

    // Prices read before a scene is open come from the shipped content, loaded in a world of its own.
    public NextLevelPanelTests()
    {
        _ = new World();
        Varnhold.Utilitys.Content.LoadCurrent();
    }

    public void Dispose() => _scene?.Dispose();

    PanelScene Scene => _scene!;

    /// <summary>A run with the given stars and tiers whose level-up panel has just opened.</summary>
    NextLevelPanel Open(float stars = 0f, int red = 1, int yellow = 1, int blue = 1, Action? beforeCastle = null, bool prebuilt = false)
    {
        // The scene starts without a castle because tiers and changed content have to be in place
        // before the castle is created.
        _scene = new PanelScene(castle: false);
        PlayerManager.AbilitiesLevelRed = red;
        PlayerManager.AbilitiesLevelYellow = yellow;
        PlayerManager.AbilitiesLevelBlue = blue;
        // Runs when Scene is already set, so the callback can change Scene.Run.Content.
        beforeCastle?.Invoke();
        // The castle takes the checkpoint's stars when it is created; the run's balance is set after.
        Stonecrest.Game.Tests.Harness.RunFixtures.Castle().stars = stars;
        Scene.Run.Step();
        // Building ahead has to come before the opening event, so that the event finds a waiting
        // panel.
        if (prebuilt) CanvasController.Instance!.PrebuildReusedPanels();
        Scene.Run.Step();
        GameEventManager.OnNextLevelPanel(true);
        // The event only asks for the panel; this frame lets it start before it is looked up.
        Scene.Run.Step();
        return Assert.Single(Scene.PanelsOnCanvas<NextLevelPanel>());
    }

    /// <summary>
    /// Lists the rows in child order. A row without an ability item appears under its object name,
    /// which is how the closing "NextLevelInfo" row gets into the expected lists.
    /// </summary>
    static List<string> Rows(NextLevelPanel panel)
    {
        var rows = new List<string>();
        foreach (var child in panel.ContentParent().Children)
            rows.Add(child.GameObject.GetComponent<NextLevelPanelContent>() is { } item ? item.Ability.ToString() : child.GameObject.Name);
        return rows;
    }

    /// <summary>
    /// Single throws when the current filter hides the ability or lists it twice, so a missing row
    /// fails the test here.
    /// </summary>
    static NextLevelPanelContent Item(NextLevelPanel panel, EnumAbility ability) =>
        panel.ContentParent().GameObject.GetComponentsInChildren<NextLevelPanelContent>().Single(i => i.Ability == ability);

    /// <summary>
    /// The columns are the red, yellow and blue tiers, the filter and the expected abilities.
    /// Filter 0 lists red, then blue, then yellow, although the tiers come in another order; 1, 2
    /// and 3 pick red, yellow and blue. Tier 0 lists nothing, and a tier above the last group, such
    /// as blue 7, lists the whole colour. In the fourth case red 2 gives the tier 1 pair Damage and
    /// AttackSpeed plus the tier 2 pair Range and Meter.
    /// </summary>
    public static TheoryData<int, int, int, int, string[]> Lists => new()
    {
        { 0, 0, 0, 0, [] },
        { 1, 1, 1, 0, ["Damage", "AttackSpeed", "Health", "Mana", "ExpPerEnemy", "ExpPerLevel"] },
        { 3, 2, 2, 0, ["Damage", "AttackSpeed", "Range", "Meter", "CriticalChance", "CriticalMultiplier",
            "Health", "Mana", "HealthRegeneration", "ManaRegeneration",
            "ExpPerEnemy", "ExpPerLevel", "GoldChancePerKilledEnemy", "GoldPerEnemy", "GoldPerLevel"] },
        { 2, 1, 1, 1, ["Damage", "AttackSpeed", "Range", "Meter"] },
        { 9, 2, 1, 2, ["ExpPerEnemy", "ExpPerLevel", "GoldChancePerKilledEnemy", "GoldPerEnemy", "GoldPerLevel"] },
        { 1, 1, 7, 3, ["Health", "Mana", "HealthRegeneration", "ManaRegeneration"] },
        { 3, 3, 0, 3, [] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_filter_lists_its_groups_up_to_their_tier_then_the_information_row(int red, int yellow, int blue, int filter,
        string[] abilities)
    {
        var panel = Open(red: red, yellow: yellow, blue: blue);
        // A new panel already shows all groups, so that case also covers the list as first opened.
        if (filter != NextLevelFilterController.All) GameEventManager.SelectNextLevelFilter(filter);
        Assert.Equal([.. abilities, "NextLevelInfo"], Rows(panel));
    }

    [Fact]
    public void The_tabs_rebuild_the_list_move_the_focus_and_light_the_chosen_tab()
    {
        var panel = Open(red: 2);
        var filter = panel.GetComponent<NextLevelFilterController>()!;
        Scene.Run.Press("Red");
        var first = Rows(panel);
        // Pressing the chosen tab again sends the event a second time, but must not add the rows
        // twice.
        Scene.Run.Press("Red");
        Assert.Equal(first, Rows(panel));
        Assert.Equal(["Damage", "AttackSpeed", "Range", "Meter", "NextLevelInfo"], first);
        Assert.Equal(2, Scene.Run.Events.Count("SelectNextLevelFilterEvent"));

        // The focus slides to its tab, so its position is compared only after the move has ended.
        Scene.Run.StepSeconds(0.25f);
        Assert.Equal(filter.rectRed.AnchoredPosition.X, filter.rectFocus.AnchoredPosition.X, 3);
        Assert.Equal(filter.selectedColor, filter.redImage.Color);
        Assert.Equal(filter.disabledColor, filter.allText.Color);
        Assert.Equal(filter.disabledColor, filter.blueImage.Color);

        // Indexes outside the tabs are ignored, so the event count stays at 2.
        filter.SelectFilter(4);
        filter.SelectFilter(-1);
        Assert.Equal(2, Scene.Run.Events.Count("SelectNextLevelFilterEvent"));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, false)]
    public void An_item_is_pressable_exactly_when_the_stars_pay_its_price_else_dimmed_with_a_red_price(float offset, bool can)
    {
        // Read before Open, which works because the constructor has loaded the content. Offset 0
        // gives exactly the price, which is enough; offset -1 is one star short.
        int price = PlayerManager.BaseDamagePrice(1);
        var panel = Open(stars: price + offset);
        var item = Item(panel, Damage);
        Assert.Equal(can, item.Btn.Interactable);
        Assert.Equal(can ? 1f : 0.6f, item.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("<sprite=1> " + price, item._priceText.Content);
        Assert.Equal(can ? Color.White : Color.FromHex("#EB3038"), item._priceText.Color);
        Assert.Equal("Upgrade", item._btnText.Content);
    }

    [Theory]
    [InlineData(1.5f, 0.5f, "<color=yellow>1.5</color><color=grey> >> 2</color>")]
    [InlineData(2f, 0.25f, "<color=yellow>2</color><color=grey> >> 2.25</color>")]
    [InlineData(0.3333f, 1f, "<color=yellow>0.33</color><color=grey> >> 1.33</color>")]
    public void The_value_line_shows_now_and_next_with_at_most_two_decimals(float first, float bonus, string expected)
    {
        var panel = Open(beforeCastle: () =>
        {
            Scene.Run.Content.Abilities.damage.firstValue = first;
            // The damage level starts at 0, so index 1 holds the bonus of the first purchase. With
            // 0.3333 and a bonus of 1 the next value is 1.3333, shown as 1.33.
            Scene.Run.Content.Abilities.damage.damagePerLevel[1] = bonus;
        });
        Assert.Equal(expected, Item(panel, Damage)._abilitiesValueText.Content);
    }

    [Fact]
    public void An_ability_without_a_next_level_shows_FULL_its_value_alone_and_a_disabled_button()
    {
        var panel = Open(stars: 10_000f, beforeCastle: () =>
        {
            Scene.Run.Content.Abilities.damage.firstValue = 0.3333f;
            // With a single entry there is no price for level 1, so the ability counts as full
            // however many stars there are.
            Scene.Run.Content.Abilities.damage.pricePerLevel = [0];
        });
        var item = Item(panel, Damage);
        Assert.Equal("FULL", item._priceText.Content);
        // A full ability shows its value unrounded: 0.3333 here, where the line with a next value
        // shows 0.33.
        Assert.Equal("<color=yellow>0.3333</color>", item._abilitiesValueText.Content);
        Assert.False(item.Btn.Interactable);
        Assert.Equal("Upgrade", item._btnText.Content);
        Assert.Equal("Damage", item._abilitiesNameText.Content);
        Assert.Equal("ability_Damage", item._iconImage.Sprite);
    }

    [Fact]
    public void Buying_spends_the_stars_and_refreshes_every_item_from_the_new_balance()
    {
        var panel = Open(stars: 40f);
        var castle = ScriptReferences.player!;
        Item(panel, Damage).Btn.Press();

        Assert.Equal(20f, castle.Stars);
        Assert.Equal(1, castle.playerDamageLevel);
        var enabled = panel.ContentParent().GameObject.GetComponentsInChildren<NextLevelPanelContent>()
            .ToDictionary(i => i.Ability, i => i.Btn.Interactable);
        // Damage cost 20 of the 40 stars. The remaining 20 still pay for Health and Mana, but not
        // for the next Damage level at 25, so rows other than the pressed one must refresh too.
        Assert.Equal(new Dictionary<EnumAbility, bool>
        {
            [Damage] = false, [AttackSpeed] = false, [Health] = true, [Mana] = true, [ExpPerEnemy] = false, [ExpPerLevel] = false,
        }, enabled);
        Assert.Equal("<sprite=1> 25", Item(panel, Damage)._priceText.Content);
        Assert.Equal("20", panel.GetComponentInChildren<GetStarValue>()!._text.Content);
    }

    [Fact]
    public void It_opens_on_real_time_while_the_run_is_paused_and_announces_the_level()
    {
        var panel = Open();
        // Right after opening the popup is still at least 1920 units below its place. It arrives
        // within 0.4 s although the time scale is 0, so the movement runs on real time.
        Assert.True(panel._popupTransform.AnchoredPosition.Y <= -1920f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, Scene.Pause.PauseCount);
        Assert.Equal("Level Completed!", Scene.Run.Events.Last("SetAnnounceTextEvent")!.Arg<string>());
        Assert.True(Scene.Run.Events.Last("PlayConfettiEvent")!.Arg<bool>());
        Assert.Equal(1, Scene.Run.SoundCount(SoundManager.Sound.NextLevelPanel));

        Scene.Run.StepSeconds(0.4f);
        Assert.Equal(Vector2.Zero, panel._popupTransform.AnchoredPosition);
        Assert.Equal(NextLevelPanel.OpenCameraHeight, Scene.Camera.Transform.Position.Y, 3);
        Assert.Same(panel.GameObject, GameObject.FindWithTag(NextLevelPanel.SceneTag));
        Assert.True(panel.ContentParent().GameObject.GetComponentInParent<ScrollRect>()!.Vertical);
    }

    [Fact]
    public void Continue_starts_the_next_level_then_closes_once_and_gives_the_run_back()
    {
        var panel = Open();
        Scene.Run.StepSeconds(0.4f);
        Scene.Run.Events.Clear();

        Scene.Run.Press("Continue");
        // A second request to close arrives while the panel is already closing. It must not
        // release the pause again, hence the single GamePauseEvent below.
        GameEventManager.OnNextLevelPanel(false);
        Scene.Run.StepSeconds(0.3f);

        var names = Scene.Run.Events.Names();
        Assert.Equal(1, Scene.Run.Events.Count("NextLevelEvent"));
        Assert.Equal(1, Scene.Run.Events.Count("GamePauseEvent"));
        // The next level has to start before the pause is lifted.
        Assert.True(names.IndexOf("NextLevelEvent") < names.IndexOf("GamePauseEvent"));
        Assert.False(Scene.Run.Events.Last("OnNextLevelPanelEvent")!.Arg<bool>());
        Assert.Equal("", Scene.Run.Events.Last("SetAnnounceTextEvent")!.Arg<string>());
        Assert.False(Scene.Run.Events.Last("PlayConfettiEvent")!.Arg<bool>());
        // Put away for the next level-up: off the canvas and asleep.
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.Empty(Scene.PanelsOnCanvas<NextLevelPanel>());
        Assert.Equal(0, Scene.Pause.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(NextLevelPanel.PlayCameraHeight, Scene.Camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_closed_panel_opens_again_as_a_new_one_whose_presses_act_once()
    {
        var panel = Open(stars: 40f);
        var rows = Rows(panel);
        Scene.Run.StepSeconds(0.4f);
        // Taken once the opening has finished, as the reference for the reopened panel.
        float dimAlpha = panel._dimed.Color.A;
        Item(panel, Damage).Btn.Press();
        // The purchase, the blue tab and the closing leave the panel in a used state, so anything
        // not reset shows up when it opens again.
        GameEventManager.SelectNextLevelFilter(NextLevelFilterController.Blue);
        Scene.Run.Press("Continue");
        Scene.Run.StepSeconds(0.3f);

        ScriptReferences.player!.stars = 1000f;
        Scene.Run.Events.Clear();
        GameEventManager.OnNextLevelPanel(true);
        Scene.Run.Step();
        var again = Assert.Single(Scene.PanelsOnCanvas<NextLevelPanel>());
        // The same object returns, so a listener added a second time on reopening would make one
        // press act twice; the purchase and the continue below check for that.
        Assert.Same(panel, again);
        Assert.False(again.IsClosing);
        Assert.True(again._button.Interactable);
        Assert.Equal(NextLevelFilterController.All, again.GetComponent<NextLevelFilterController>()!.SelectedIndex);
        Assert.Equal(rows, Rows(again));
        Assert.Equal(1, Scene.Pause.PauseCount);
        Scene.Run.StepSeconds(0.4f);
        Assert.Equal(dimAlpha, again._dimed.Color.A, 3);
        Assert.Equal(Vector2.Zero, again._popupTransform.AnchoredPosition);

        // One press buys one level; continue starts one level and closes once.
        var castle = ScriptReferences.player!;
        // Read before the press, because buying moves the ability on to its next level.
        int price = castle.NextLevelAbilityPrice(AttackSpeed);
        Item(again, AttackSpeed).Btn.Press();
        Assert.Equal(1000f - price, castle.Stars);
        Assert.Equal(1, castle.playerAttackSpeedLevel);
        Scene.Run.Press("Continue");
        Scene.Run.StepSeconds(0.3f);
        Assert.Equal(1, Scene.Run.Events.Count("NextLevelEvent"));
        // One event comes from opening and one from closing, both since the log was cleared.
        Assert.Equal(2, Scene.Run.Events.Count("GamePauseEvent"));
        Assert.Equal(0, Scene.Pause.PauseCount);
    }

    [Fact]
    public void A_panel_built_while_the_run_is_set_up_waits_asleep_and_opens_as_a_new_one()
    {
        // Lets the opening finish, then writes the visible state into one string. It reads the
        // current Scene, so it has to run before that scene is disposed.
        string State(NextLevelPanel panel)
        {
            Scene.Run.StepSeconds(0.4f);
            return string.Join(" | ", Rows(panel)) + $" closing={panel.IsClosing} interactable={panel._button.Interactable}" +
                $" filter={panel.GetComponent<NextLevelFilterController>()!.SelectedIndex} pauses={Scene.Pause.PauseCount}" +
                $" dim={panel._dimed.Color.A:F3} popup={panel._popupTransform.AnchoredPosition} scale={Time.TimeScale}";
        }

        // Open runs first as the argument, so State already finds the new scene. The string
        // outlives the scene and can be compared with the second one.
        var asNew = State(Open(stars: 40f));
        _scene!.Dispose();

        // Keeps Dispose from closing the first scene again should the second fail to open.
        _scene = null;
        var template = Resources.Load(NextLevelPanel.TemplateName);
        var prebuilt = Open(stars: 40f, prebuilt: true);
        // The copy built ahead is the one that opened; none waits any more and no second one was built.
        Assert.Equal(0, Scene.Run.World.PutAwayCount(template!));
        Assert.Single(Scene.Run.World.Objects, o => o.GetComponent<NextLevelPanel>() is not null);
        Assert.Equal(asNew, State(prebuilt));
    }
}
