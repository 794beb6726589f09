/*
 * Drives the key dialog as a player would, from the settings panel of a menu world. The nested
 * Dialog fixture opens the settings, presses the button that leads to the keys, and offers helpers
 * to press buttons by name and tap keys through a scripted input. A key button puts the panel into
 * a wait for one action, and the next tap is bound, refused or taken as a cancel. Results are read
 * from the panel's texts, from KeyControls.Map and from the preferences on disk.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.Storage;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Menu;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;

namespace Stonecrest.Game.Tests.UiKeys;

public class KeysDialogTests
{
    sealed class Dialog : IDisposable
    {
        public readonly MenuFixture Menu;
        public readonly ScriptedInput Input = new();

        public Dialog()
        {
            Menu = new MenuFixture(() =>
            {
                Statistics.numberOfGamesPlayed = 3;
                Statistics.tutorialCompleted = true;
            });
            // The scripted source has to be in place before the first tap, as Tap feeds this
            // object and not the world's former source.
            Menu.World.Input.Source = Input;
            GameEventManager.OnSettingsPanel(true);
            // The settings need time to open, since Press finds just buttons that are active in
            // the hierarchy.
            Menu.StepSeconds(0.6f);
            Press(KeysPanelTemplate.SettingsButtonName);
            Menu.StepSeconds(0.6f);
        }

        /// <summary>
        /// Destroyed panels are filtered out, and Single throws if no live dialog or more than one
        /// is found.
        /// </summary>
        public KeysPanel Panel => Menu.World.FindObjectsOfType<KeysPanel>().Single(p => !p.IsDestroyed);

        public bool Open<T>() where T : Component => Menu.World.FindObjectsOfType<T>().Any(p => !p.IsDestroyed);

        public void Press(string name)
        {
            // Takes the first live, active object of that name and presses its button directly,
            // without a pointer; First throws if there is none.
            var button = Menu.World.Objects.First(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy).GetComponent<Button>()!;
            button.Press();
            Menu.Step(1);
        }

        public void Tap(Key key)
        {
            Input.Tap(key);
            Menu.Step(2);
        }

        /// <summary>
        /// The enum value is the index, so the panel's texts must stand in the order of KeyAction.
        /// </summary>
        public string Shown(KeyAction action) => Panel._keyTexts[(int)action].Content;

        public void Dispose() => Menu.Dispose();
    }

    [Fact]
    public void The_settings_button_opens_the_dialog_over_the_settings_with_every_action_and_its_key()
    {
        using var d = new Dialog();
        Assert.True(d.Open<SettingsPanel>());
        Assert.Same(d.Panel.GameObject, CanvasController.Instance!.TopPanel());
        Assert.Equal(KeyMap.Actions.Count, d.Panel._keyButtons.Length);
        Assert.Equal("Space", d.Shown(KeyAction.Pause));
        Assert.Equal("[", d.Shown(KeyAction.SpeedDown));
        Assert.Equal("1", d.Shown(KeyAction.Skill1));
        Assert.Equal("Esc", d.Shown(KeyAction.Back));
        // Back is listed with its key, but its button is locked, in line with the map refusing to
        // rebind it.
        Assert.False(d.Panel._keyButtons[(int)KeyAction.Back].IsInteractable());
    }

    [Fact]
    public void A_new_key_is_bound_saved_and_swapped_with_the_action_that_had_it()
    {
        using var d = new Dialog();
        d.Press(KeysPanel.KeyButtonPrefix + KeyAction.HealthPotion);
        Assert.Equal(KeyAction.HealthPotion, d.Panel.Waiting);
        Assert.Equal("Press a key", d.Shown(KeyAction.HealthPotion));
        d.Tap(Key.R);
        Assert.Null(d.Panel.Waiting);
        Assert.Equal("R", d.Shown(KeyAction.HealthPotion));

        // HealthPotion now holds R and ManaPotion still E. Giving R to ManaPotion therefore hands
        // E to HealthPotion, not its default Q.
        d.Press(KeysPanel.KeyButtonPrefix + KeyAction.ManaPotion);
        d.Tap(Key.R);
        Assert.Equal("R", d.Shown(KeyAction.ManaPotion));
        Assert.Equal("E", d.Shown(KeyAction.HealthPotion));

        // The test never calls Save, so finding the swap in a newly opened store shows that the
        // dialog saves by itself.
        var kept = KeyMap.Parse(new PreferencesStore(d.Menu.DataDir).GetString(KeyMap.PreferenceKey, ""));
        Assert.Equal(Key.R, kept.KeyOf(KeyAction.ManaPotion));
        Assert.Equal(Key.E, kept.KeyOf(KeyAction.HealthPotion));

        d.Press(KeysPanelTemplate.DefaultsButton);
        Assert.Equal("Q", d.Shown(KeyAction.HealthPotion));
        Assert.Equal("E", d.Shown(KeyAction.ManaPotion));
        Assert.Equal(Key.E, KeyMap.Parse(new PreferencesStore(d.Menu.DataDir).GetString(KeyMap.PreferenceKey, "")).KeyOf(KeyAction.ManaPotion));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F11)]
    [InlineData(Key.LeftShift)]
    public void Esc_and_keys_that_cannot_be_bound_end_or_keep_the_wait_without_a_change_and_the_dialog_stays(Key key)
    {
        using var d = new Dialog();
        d.Press(KeysPanel.KeyButtonPrefix + KeyAction.Pause);
        d.Tap(key);
        // Escape ends the wait, so Waiting is null. F11 and the shift key leave it running, so
        // Pause is still waiting for a usable key.
        Assert.Equal(key == Key.Escape ? null : KeyAction.Pause, d.Panel.Waiting);
        Assert.Equal(Key.Space, KeyControls.Map.KeyOf(KeyAction.Pause));
        Assert.True(d.Open<KeysPanel>());
        Assert.True(d.Open<SettingsPanel>());
    }

    [Fact]
    public void Enter_while_waiting_binds_Enter_and_does_not_close_the_dialog_then_Esc_closes_it_alone()
    {
        using var d = new Dialog();
        d.Press(KeysPanel.KeyButtonPrefix + KeyAction.Pause);
        // Enter belongs to Confirm, so Confirm takes over Space. The same tap must not also count
        // as Confirm, which could close the dialog.
        d.Tap(Key.Enter);
        Assert.Equal(Key.Enter, KeyControls.Map.KeyOf(KeyAction.Pause));
        Assert.Equal(Key.Space, KeyControls.Map.KeyOf(KeyAction.Confirm));
        Assert.True(d.Open<KeysPanel>());

        d.Tap(Key.Escape);
        d.Menu.StepSeconds(0.6f);
        Assert.False(d.Open<KeysPanel>());
        Assert.True(d.Open<SettingsPanel>());
        // One pause is left, that of the settings panel still open; the dialog has given its own
        // back.
        Assert.Equal(1, GameClock.PauseCount);
    }
}
