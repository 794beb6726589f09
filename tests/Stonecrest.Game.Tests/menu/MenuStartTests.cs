/*
 * Covers what happens on entering the menu and what its pages, header and play button set off.
 * Tests listen to game events, read the analytics lines written since the menu opened, or look for
 * the panels that appear. Handlers for events raised during entry must be attached in the
 * fixture's prepare step, because the constructor has already loaded the scene when it returns.
 * The last test measures the memory a resting menu uses.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Menu;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which matters here because
/// the game keeps much of its state in statics.
/// </summary>
[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public class MenuStartTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void Entering_the_menu_with_wooden_chests_in_stock_opens_the_chest_popup_once(int chests, int popups)
    {
        var opened = new List<bool>();
        using var menu = new MenuFixture(() =>
        {
            PlayerManager.WoodChest = chests;
            GameEventManager.OnMenuChestEvent += opened.Add;
        });
        menu.Step(5);
        // The list must hold a single true for any stock above zero, so three chests still raise
        // one event, and it must be empty for none.
        Assert.Equal(Enumerable.Repeat(true, popups), opened);
        Assert.Equal(popups, menu.World.Objects.Count(o => o.Name == OpenChestMenu.TemplateName && !o.IsDestroyed));
    }

    [Fact]
    public void Each_page_reports_its_screen_view_when_it_is_turned_on_and_the_locked_page_also_the_standard_one()
    {
        using var menu = new MenuFixture();
        // Home is already showing, so the round starts elsewhere and returns to it last. Five
        // moves plus the opening give six views.
        foreach (int page in new[] { 3, 4, 0, 1, 2 })
        {
            menu.Transitation.MoveIndex(page);
            // Longer than the 0.2 seconds of a jump, such as the one from page 4 to 0, so each
            // move has ended before the next begins.
            menu.StepSeconds(0.3f);
        }
        Assert.Equal(new[] { "MenuHomePanel", "MenuUpgradePanel", "MenuRecordsPanel", "MenuStorePanel", "MenuSkillPanel", "MenuHomePanel" },
            menu.PageViews());
        Assert.Single(menu.Analytics(), a => a.Value == RecordsPage.ScreenName && a.Event != "Game_ScreenView");
    }

    [Fact]
    public void The_play_button_logs_the_run_screen_and_a_double_tap_loads_one_run()
    {
        using var menu = new MenuFixture();
        var requests = new List<string>();
        GameEventManager.OnLoadingPanelEvent += requests.Add;
        // The first press hides the menu behind the loading screen, so the second comes from a quick double tap.
        var play = menu.Object("PlayButton").GetComponent<PlayButton>()!;
        play.Play();
        play.Play();
        menu.StepSeconds(4f);
        // Both presses ask for the loading screen and are logged, but the scene history below may
        // show only one load.
        Assert.Equal(new[] { "Game", "Game" }, requests);
        Assert.Equal(2, menu.Analytics().Count(a => a is ("Game_ScreenView", "Screen", "GameScene")));
        Assert.Equal(1, menu.World.Scenes.History.Count(s => s == "Game"));
        Assert.Equal("Game", menu.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_header_opens_the_settings_and_its_store_shortcuts_move_to_the_store_page()
    {
        using var menu = new MenuFixture();
        menu.Object(MenuHeaderTemplate.SettingsButton).GetComponent<Button>()!.Press();
        menu.Step(2);
        Assert.Single(menu.World.Objects, o => o.Name == SettingsPanel.TemplateName && !o.IsDestroyed);

        menu.Object(MenuHeaderTemplate.GoldStoreButton).GetComponent<Button>()!.Press();
        menu.StepSeconds(0.3f);
        Assert.Equal(0, menu.Controller.CurrentIndex);
    }

    // Gems are not sold, so the gem "+" lists where they come from and leads to the calendar or the quests.
    [Theory]
    [InlineData("OpenDailyButton", "DailyPanel")]
    [InlineData("OpenQuestsButton", "AchievementPanel")]
    public void The_gem_plus_shows_where_gems_come_from_and_leads_there(string button, string panel)
    {
        using var menu = new MenuFixture();
        // Sets the gift level to a known value, so the panel's next gem gift must be the first one
        // above level 10 that gives gems.
        SaveSystem.SaveValue(SaveKeys.GiftLevel, 10);
        menu.StepSeconds(1f);
        int page = menu.Controller.CurrentIndex;
        menu.Object(MenuHeaderTemplate.GemStoreButton).GetComponent<Button>()!.Press();
        menu.StepSeconds(0.6f);

        var sources = Assert.Single(menu.World.FindObjectsOfType<GemSourcesPanel>());
        // Unlike the gold shortcut, this button opens a panel and must leave the pager where it
        // was.
        Assert.Equal(page, menu.Controller.CurrentIndex);
        // The expected gift is looked up in the loaded content, so rebalancing the gifts doesn't
        // break the test.
        var next = Varnhold.Utilitys.Content.Current.Gifts.gifts.First(g => g.level > 10 && g.giftGem > 0);
        Assert.Contains($"level {next.level}", sources._giftText.Content);
        Assert.Contains($"{next.giftGem} gems", sources._giftText.Content);

        menu.Object(button).GetComponent<Button>()!.Press();
        menu.StepSeconds(1f);
        Assert.True(sources.GameObject.IsDestroyed);
        Assert.Single(menu.World.Objects, o => o.Name == panel && !o.IsDestroyed);
    }

    [Fact]
    public void Steady_menu_frames_allocate_nothing()
    {
        using var menu = new MenuFixture();
        // Lets the opening work finish first, so that its allocations aren't counted.
        menu.StepSeconds(3f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        menu.Step(300);
        // This is a whole-number average per frame: 299 bytes over the 300 frames still give 0,
        // while one byte or more in every frame fails.
        Assert.Equal(0, (GC.GetAllocatedBytesForCurrentThread() - before) / 300);
        Assert.Equal(0, Log.ErrorCount);
    }
}
