/*
 * Checks what the Esc key does to open popups, in the menu and in a run. Key presses go through
 * scripted input, popups are opened through game events or saved state, and the waits let them
 * finish opening or closing. The tests then compare which panels remain with the pause count or
 * the time scale, since a popup that closes must also give back the pause it held.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Menu;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;

namespace Stonecrest.Game.Tests.UiRouting;

public class EscapeTests
{
    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a second call counts as a
    /// new press.
    /// </summary>
    static void PressKey(MenuFixture menu, ScriptedInput input, Key key)
    {
        input.SetKey(key, true);
        menu.Step(1);
        input.SetKey(key, false);
        menu.Step(1);
    }

    static bool Open<T>(World world) where T : class => world.FindObjectsOfType<T>().Any();

    // Each menu popup with a close button closes on Esc and gives back its pause (the calendar holds
    // none); the owned-chest popup has no way out but opening the chest, so Esc leaves it alone.
    [Theory]
    [InlineData("daily", true, 0)]
    [InlineData("settings", true, 1)]
    [InlineData("quests", true, 1)]
    [InlineData("chest", false, 1)]
    public void Esc_in_the_menu_closes_the_topmost_popup_that_has_a_close_button(string popup, bool closes, int pauses)
    {
        using var menu = new MenuFixture(() =>
        {
            Statistics.numberOfGamesPlayed = 3;
            Statistics.tutorialCompleted = true;
            // The chest popup has no case in the switch below: owning one wood chest is what
            // brings it up.
            PlayerManager.WoodChest = popup == "chest" ? 1 : 0;
        });
        var input = new ScriptedInput();
        menu.World.Input.Source = input;
        switch (popup)
        {
            case "daily": GameEventManager.OnDailyPanel(true); break;
            case "settings": GameEventManager.OnSettingsPanel(true); break;
            case "quests": GameEventManager.OnQuestPanel(true); break;
        }
        menu.StepSeconds(1f);
        // Kept from before the key press, so the check afterwards is about this very panel and not
        // whichever is on top by then.
        var top = CanvasController.Instance!.TopPanel();
        Assert.NotNull(top);
        Assert.Equal(pauses, GameClock.PauseCount);

        PressKey(menu, input, Key.Escape);
        menu.StepSeconds(1f);

        Assert.Equal(closes, top!.IsDestroyed);
        // Settings goes from one pause to none and time runs again; the chest popup keeps its one
        // pause and time stays at 0. The daily popup starts and ends with none.
        Assert.Equal(closes ? 0 : pauses, GameClock.PauseCount);
        Assert.Equal(GameClock.PauseCount == 0 ? 1f : 0f, Time.TimeScale);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Esc_in_the_menu_with_two_popups_closes_only_the_upper_one()
    {
        using var menu = new MenuFixture(() =>
        {
            Statistics.numberOfGamesPlayed = 3;
            Statistics.tutorialCompleted = true;
        });
        var input = new ScriptedInput();
        menu.World.Input.Source = input;
        GameEventManager.OnSettingsPanel(true);
        menu.StepSeconds(0.6f);
        GameEventManager.Warning("Oops", "Not Enough gold", "Ok");
        menu.StepSeconds(0.6f);

        PressKey(menu, input, Key.Escape);
        menu.StepSeconds(0.6f);
        Assert.False(Open<WarningPanel>(menu.World));
        Assert.True(Open<SettingsPanel>(menu.World));
        // One pause is left, the one held by the settings popup. Closing the warning must not
        // release that too.
        Assert.Equal(1, GameClock.PauseCount);

        PressKey(menu, input, Key.Escape);
        menu.StepSeconds(0.6f);
        Assert.False(Open<SettingsPanel>(menu.World));
        Assert.Equal(0, GameClock.PauseCount);
    }

    [Fact]
    public void Esc_in_a_run_closes_the_warning_over_the_pause_dialog_then_resumes_and_then_pauses_again()
    {
        using var h = new RunHarness();
        Statistics.numberOfGamesPlayed = 3;
        h.StartRun();
        h.StepSeconds(0.5f);

        // With nothing open, Esc brings up the pause dialog; the later presses undo the layers
        // from the top down.
        h.PressKey(Key.Escape);
        h.StepSeconds(0.6f);
        Assert.True(Open<PausePanel>(h.World));
        GameEventManager.Warning("Oops", "Not Enough gold", "Ok");
        h.StepSeconds(0.6f);

        h.PressKey(Key.Escape);
        h.StepSeconds(0.6f);
        Assert.False(Open<WarningPanel>(h.World));
        Assert.True(Open<PausePanel>(h.World));
        Assert.Equal(0f, Time.TimeScale);

        h.PressKey(Key.Escape);
        h.StepSeconds(0.6f);
        Assert.False(Open<PausePanel>(h.World));
        Assert.True(Time.TimeScale > 0f);

        h.PressKey(Key.Escape);
        h.StepSeconds(0.6f);
        // Asking for exactly one panel also shows that the dialog closed earlier has not stayed
        // behind beside the new one.
        Assert.Single(h.World.FindObjectsOfType<PausePanel>());
    }

    [Fact]
    public void Esc_in_a_run_leaves_a_level_up_panel_alone_and_opens_no_pause_dialog_over_it()
    {
        using var h = new RunHarness();
        Statistics.numberOfGamesPlayed = 3;
        h.StartRun();
        h.StepSeconds(0.5f);
        GameEventManager.OnNextLevelPanel(true);
        h.StepSeconds(1f);
        Assert.True(Open<NextLevelPanel>(h.World));

        h.PressKey(Key.Escape);
        h.StepSeconds(0.6f);
        Assert.True(Open<NextLevelPanel>(h.World));
        Assert.False(Open<PausePanel>(h.World));
        // Time still stands at 0, so Esc has not released the level-up panel's pause either.
        Assert.Equal(0f, Time.TimeScale);
    }
}
