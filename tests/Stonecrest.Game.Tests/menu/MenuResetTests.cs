/*
 * Follows the deletion of all progress from the settings panel through its confirmation question
 * to the wiped or kept save. Most tests fill a profile before the menu loads, open the settings,
 * ask for the deletion and then look at the saved values. The delete button ignores presses until
 * a delay has passed, so the order and length of the steps matter. Taps and keys go through
 * scripted input where timing or position counts, and other buttons are pressed directly.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Menu;

public class MenuResetTests
{
    /// <summary>
    /// The values are set before the menu scene loads. They cover gold, statistics and a
    /// preference, so the tests can tell whether each kind of data survived.
    /// </summary>
    static MenuFixture RichMenu() => new(() =>
    {
        PlayerManager.Gold = 1234;
        Statistics.numberOfGamesPlayed = 3;
        Statistics.tutorialCompleted = true;
        SaveSystem.Preferences.SetInt(SaveKeys.TutorialBegin, 1);
    });

    /// <summary>
    /// Replaces the world's input source, so from here on the pointer and keys do only what the
    /// test sets.
    /// </summary>
    static ScriptedInput Input(MenuFixture menu)
    {
        var input = new ScriptedInput();
        menu.World.Input.Source = input;
        return input;
    }

    /// <summary>
    /// Hidden buttons are skipped, and the call throws when no active one has the name, so a press
    /// can't silently go nowhere.
    /// </summary>
    static Button Button(MenuFixture menu, string name) =>
        menu.World.FindObjectsOfType<Button>().First(b => b.Name == name && b.GameObject.ActiveInHierarchy);

    static void OpenSettings(MenuFixture menu)
    {
        Button(menu, MenuHeaderTemplate.SettingsButton).Press();
        // Gives the panel time to open before anything on it is located or pressed.
        menu.StepSeconds(0.6f);
    }

    /// <summary>
    /// Pointer input is in screen coordinates while the button's rectangle is in canvas ones, so
    /// the centre has to be converted.
    /// </summary>
    static Vector2 ScreenPoint(Button button)
    {
        var rt = button.RectTransform!;
        return Canvas.Of(rt)!.RootCanvas.CanvasToScreen(rt.CanvasRect.Center);
    }

    /// <summary>
    /// The pointer is held for one frame and released in the next, so that the game sees both the
    /// press and the release.
    /// </summary>
    static void Tap(MenuFixture menu, ScriptedInput input, Vector2 point)
    {
        input.PointerPosition = point;
        input.PointerHeld = true;
        menu.Step(1);
        input.PointerHeld = false;
        menu.Step(1);
    }

    static void PressKey(MenuFixture menu, ScriptedInput input, Key key)
    {
        input.SetKey(key, true);
        menu.Step(1);
        input.SetKey(key, false);
        menu.Step(1);
    }

    /// <summary>
    /// Null means that no question is open, which the tests use to check that it has closed.
    /// </summary>
    static ResetConfirmPanel? Confirmation(MenuFixture menu) => menu.World.FindObjectsOfType<ResetConfirmPanel>().FirstOrDefault();

    [Fact]
    public void The_header_has_no_reset_button_any_more()
    {
        using var menu = RichMenu();
        var header = menu.Object(MenuHeaderTemplate.Name);
        var names = header.GetComponentsInChildren<Button>().Select(b => b.Name).ToList();
        Assert.Equal(new[] { MenuHeaderTemplate.SettingsButton, MenuHeaderTemplate.GoldStoreButton, MenuHeaderTemplate.GemStoreButton },
            names);
        Assert.DoesNotContain(header.GetComponentsInChildren<Image>(), i => i.Sprite == "close");
    }

    [Fact]
    public void A_double_tap_on_delete_all_progress_only_asks_and_the_question_defaults_to_cancel()
    {
        using var menu = RichMenu();
        var input = Input(menu);
        OpenSettings(menu);
        var ask = Button(menu, SettingsPanelTemplate.DeleteProgressButton);
        Assert.Contains(ask.GetComponentsInChildren<Text>(), t => t.Content == SettingsPanelTemplate.DeleteProgressLabel);

        // The point is taken once, before the question opens, so all three taps land on the same
        // spot whatever then covers it.
        var point = ScreenPoint(ask);
        Tap(menu, input, point);
        // Two taps take only four frames, so the second one arrives while the question is still
        // opening. It must neither open another nor delete anything.
        Tap(menu, input, point);
        var question = Assert.Single(menu.World.FindObjectsOfType<ResetConfirmPanel>());
        Assert.False(question.DeleteEnabled);
        // Wherever the opening animation has put it, the delete button is asleep: pressing it does nothing.
        question._deleteButton.Press();
        menu.StepSeconds(0.5f);
        Assert.Equal(1234, PlayerManager.Gold);
        Assert.True(SaveSystem.HasSavedKey(SaveKeys.NumberOfGamesPlayed));

        // Fully grown, the second tap's place is the cancel button's.
        Tap(menu, input, point);
        menu.StepSeconds(0.5f);
        Assert.Null(Confirmation(menu));
        Assert.Single(menu.World.FindObjectsOfType<SettingsPanel>());
        Assert.Equal(1234, PlayerManager.Gold);
    }

    // Each way of saying no keeps the save and leaves the settings open under the closed question.
    [Theory]
    [InlineData("cancel")]
    [InlineData("escape")]
    [InlineData("enter")]
    public void Cancel_Esc_and_Enter_keep_everything(string how)
    {
        using var menu = RichMenu();
        var input = Input(menu);
        OpenSettings(menu);
        Button(menu, SettingsPanelTemplate.DeleteProgressButton).Press();
        // Waits until deletion is possible. Refusing must work even then, and Enter must still
        // mean cancel.
        menu.StepSeconds(ResetConfirmPanel.DeleteDelaySeconds + 0.5f);
        Assert.True(Confirmation(menu)!.DeleteEnabled);

        switch (how)
        {
            case "cancel": Button(menu, ResetConfirmPanelTemplate.CancelButton).Press(); break;
            case "escape": PressKey(menu, input, Key.Escape); break;
            default: PressKey(menu, input, Key.Enter); break;
        }
        menu.StepSeconds(0.5f);

        Assert.Null(Confirmation(menu));
        Assert.Single(menu.World.FindObjectsOfType<SettingsPanel>());
        Assert.Equal(1234, PlayerManager.Gold);
        Assert.True(SaveSystem.Preferences.HasKey(SaveKeys.TutorialBegin));
        // The settings panel is still open, so one pause must remain. Zero would let the game run
        // behind it, and two would mean that the question never released its own.
        Assert.Equal(1, Varnhold.Game.Controllers.GameClock.PauseCount);
    }

    [Fact]
    public void The_delete_button_wakes_after_the_delay_and_wipes_the_save_reloads_the_menu_and_says_so()
    {
        using var menu = RichMenu();
        var oldController = menu.Controller;
        // The count is taken before the deletion, so the later check can demand exactly one more
        // scene load.
        int loads = menu.World.Scenes.History.Count;
        OpenSettings(menu);
        Button(menu, SettingsPanelTemplate.DeleteProgressButton).Press();
        menu.StepSeconds(ResetConfirmPanel.DeleteDelaySeconds - 0.3f);
        Assert.False(Confirmation(menu)!.DeleteEnabled);
        // The two waits end 0.3 seconds before the delay and 0.2 seconds after it, which pins the
        // moment of waking between them.
        menu.StepSeconds(0.5f);
        var question = Confirmation(menu)!;
        Assert.True(question.DeleteEnabled);
        Assert.Equal(ResetConfirmPanel.DeleteLabel, question._deleteText.Content);

        question._deleteButton.Press();
        // No frame has run since the press, so the wipe has to happen within the press itself.
        // Only the reload needs the steps that follow.
        Assert.Equal(0, PlayerManager.Gold);
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.NumberOfGamesPlayed));
        Assert.False(SaveSystem.Preferences.HasKey(SaveKeys.TutorialBegin));
        menu.Step(3);

        Assert.Equal(loads + 1, menu.World.Scenes.History.Count);
        Assert.Equal(MenuScene.Name, menu.World.Scenes.ActiveScene.Name);
        // The fixture never returns a missing controller, so the reference itself is not null. The
        // engine's own comparison reports a destroyed object as equal to null, which Assert.Null
        // would not see.
        Assert.True(oldController == null);
        Assert.NotNull(GameObject.FindObjectOfType<MenuController>());
        var notice = Assert.Single(menu.World.FindObjectsOfType<WarningPanel>());
        Assert.Equal(DataReset.DoneTitle, notice._titleText.Content);
        Assert.Equal(DataReset.DoneWithCopy, notice._contentText.Content);
        Assert.True(File.Exists(SaveSystem.LastResetCopy));
        Assert.Empty(menu.World.FindObjectsOfType<SettingsPanel>());
        Assert.Equal(0, Log.ErrorCount);

        // The wiped profile is gone from the real store, not only from memory.
        GameApp.Stop();
        SaveSystem.Reset();
        // Reopens the same folder after memory has been cleared, so the values below come from
        // disk. The fixture's Dispose stops and resets again afterwards.
        SaveSystem.Open(menu.DataDir);
        Assert.Equal(0, PlayerManager.Gold);
        Assert.False(SaveSystem.Preferences.HasKey(SaveKeys.TutorialBegin));
    }

    [Fact]
    public void A_reset_whose_copy_cannot_be_made_deletes_nothing_and_says_why()
    {
        using var menu = RichMenu();
        OpenSettings(menu);
        Button(menu, SettingsPanelTemplate.DeleteProgressButton).Press();
        menu.StepSeconds(ResetConfirmPanel.DeleteDelaySeconds + 0.2f);
        // Writes start to fail only now, just before the press, so that the failure hits the reset
        // and not the steps leading up to it.
        SaveSystem.FailWrites("the disk is full");

        Confirmation(menu)!._deleteButton.Press();
        menu.Step(3);

        var notice = Assert.Single(menu.World.FindObjectsOfType<WarningPanel>());
        Assert.Equal(DataReset.FailedTitle, notice._titleText.Content);
        Assert.Contains("not deleted", notice._contentText.Content);
        // Turns the failure off again before the profile is checked and the fixture closes.
        SaveSystem.FailWrites(null);
        Assert.Equal(1234, PlayerManager.Gold);
        Assert.True(SaveSystem.Preferences.HasKey(SaveKeys.TutorialBegin));
    }
}
