/*
 * Drives the menu header's reset button inside a menu built by MenuFixture. The first tap only
 * arms the button and changes its caption; a second tap soon after wipes the profile and reloads
 * the menu. The callback passed to the fixture seeds the values to be wiped, and stepping the menu
 * moves the time against which the second tap is judged.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Menu;

public class MenuResetTests
{
    // A late second tap counts as a new first tap: it asks again instead of resetting.
    [Theory]
    [InlineData(1, 0f, 1234, true)]
    [InlineData(1, 4f, 1234, false)]
    [InlineData(2, 4f, 1234, true)]
    [InlineData(2, 1f, 0, false)]
    public void Only_a_second_tap_soon_after_the_first_resets(int taps, float secondsBetween, int goldAfter, bool askingAfter)
    {
        using var menu = new MenuFixture(() => PlayerManager.Gold = 1234);
        var reset = menu.Object(MenuHeaderTemplate.ResetButton).GetComponent<Button>()!;
        reset.Press();
        Assert.Equal(1234, PlayerManager.Gold);
        Assert.Equal(MenuHeader.ResetConfirmCaption, menu.Find<MenuHeader>()._resetCaption!.Content);
        // One second still confirms and four seconds do not, so the armed state runs out somewhere
        // between; the exact limit is not pinned here.
        menu.StepSeconds(secondsBetween);
        if (taps == 2) reset.Press();
        menu.Step(3);
        Assert.Equal(goldAfter, PlayerManager.Gold);
        // The header is looked up again because a confirmed reset reloads the menu, leaving the
        // earlier one in the old scene.
        var header = menu.Find<MenuHeader>();
        Assert.Equal(askingAfter, header.ResetArmed);
        Assert.Equal(askingAfter ? MenuHeader.ResetConfirmCaption : MenuHeader.ResetCaption, header._resetCaption!.Content);
    }

    [Fact]
    public void The_reset_wipes_the_save_and_preferences_reloads_the_menu_and_tells_the_player_there()
    {
        using var menu = new MenuFixture(() =>
        {
            PlayerManager.Gold = 1234;
            Statistics.numberOfGamesPlayed = 3;
            Statistics.tutorialCompleted = true;
            SaveSystem.Preferences.SetInt(SaveKeys.TutorialBegin, 1);
        });
        var oldController = menu.Controller;
        int loads = menu.World.Scenes.History.Count;

        var reset = menu.Object(MenuHeaderTemplate.ResetButton).GetComponent<Button>()!;
        reset.Press();
        menu.Step(2);
        reset.Press();
        // No frame is stepped after the press, so the wipe must happen inside the press itself.
        Assert.Equal(0, PlayerManager.Gold);
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.NumberOfGamesPlayed));
        Assert.False(SaveSystem.Preferences.HasKey(SaveKeys.TutorialBegin));
        menu.Step(3);

        Assert.Equal(loads + 1, menu.World.Scenes.History.Count);
        Assert.Equal(MenuScene.Name, menu.World.Scenes.ActiveScene.Name);
        // The local still holds its reference, so this passes only through an equality that treats
        // a destroyed component as null; Assert.Null would look at the bare reference.
        Assert.True(oldController == null);
        Assert.NotNull(GameObject.FindObjectOfType<MenuController>());
        var warning = Assert.Single(menu.World.FindObjectsOfType<WarningPanel>());
        Assert.Equal(new[] { "Game Reset", "This feature will be removed.", "Ok" },
            new[] { warning._titleText.Content, warning._contentText.Content, warning._buttonText.Content });
        Assert.Equal(0, Log.ErrorCount);

        // The wiped profile is gone from the real store, not only from memory.
        GameApp.Stop();
        SaveSystem.Reset();
        SaveSystem.Open(menu.DataDir);
        Assert.Equal(0, PlayerManager.Gold);
        Assert.False(SaveSystem.Preferences.HasKey(SaveKeys.TutorialBegin));
    }
}
