/*
 * Pins down the rules of the key map: its default keys, the swap when a taken key is bound, the
 * refusals, and how the map is written to the preferences and read back. The first tests work on a
 * KeyMap of their own, without a world. The last two go through the shared KeyControls.Map inside
 * a run harness, where Bind changes the map in memory and Save writes it to the preferences in the
 * harness's data folder.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.Storage;
using Stonecrest.Game.Tests.Harness;
using Varnhold.UI.Controllers;

namespace Stonecrest.Game.Tests.UiKeys;

public class KeyMapTests
{
    [Theory]
    [InlineData(KeyAction.Pause, Key.Space)]
    [InlineData(KeyAction.SpeedNext, Key.Tab)]
    [InlineData(KeyAction.SpeedDown, Key.LeftBracket)]
    [InlineData(KeyAction.SpeedUp, Key.RightBracket)]
    [InlineData(KeyAction.HealthPotion, Key.Q)]
    [InlineData(KeyAction.ManaPotion, Key.E)]
    [InlineData(KeyAction.Skill1, Key.D1)]
    [InlineData(KeyAction.Skill2, Key.D2)]
    [InlineData(KeyAction.Skill3, Key.D3)]
    [InlineData(KeyAction.Skill4, Key.D4)]
    [InlineData(KeyAction.Confirm, Key.Enter)]
    [InlineData(KeyAction.Back, Key.Escape)]
    public void Each_action_starts_on_its_key_and_the_key_finds_it(KeyAction action, Key key)
    {
        var map = new KeyMap();
        Assert.Equal(key, map.KeyOf(action));
        Assert.Equal(action, map.ActionOf(key));
    }

    [Fact]
    public void Every_action_has_its_own_key()
    {
        var map = new KeyMap();
        // As many distinct keys as actions means that no two actions share one.
        Assert.Equal(KeyMap.Actions.Count, KeyMap.Actions.Select(map.KeyOf).Distinct().Count());
        Assert.DoesNotContain(Key.None, KeyMap.Actions.Select(map.KeyOf));
    }

    [Fact]
    public void Binding_a_key_another_action_uses_swaps_the_two()
    {
        var map = new KeyMap();
        // HealthPotion starts on Q and asks for E, which ManaPotion holds, so ManaPotion receives
        // Q in exchange and neither is left without a key.
        Assert.True(map.Bind(KeyAction.HealthPotion, Key.E, out var swapped));
        Assert.Equal(KeyAction.ManaPotion, swapped);
        Assert.Equal(Key.E, map.KeyOf(KeyAction.HealthPotion));
        Assert.Equal(Key.Q, map.KeyOf(KeyAction.ManaPotion));

        // P is free, so nothing is swapped and the out value is null. The old key, Space, then
        // leads to no action.
        Assert.True(map.Bind(KeyAction.Pause, Key.P, out swapped));
        Assert.Null(swapped);
        Assert.Equal(Key.P, map.KeyOf(KeyAction.Pause));
        Assert.Null(map.ActionOf(Key.Space));
    }

    /// <summary>
    /// The first case is refused because of the action, although B is free; the others are refused
    /// because of the key, down to a number that the enum does not define.
    /// </summary>
    [Theory]
    [InlineData(KeyAction.Back, Key.B)]
    [InlineData(KeyAction.Pause, Key.Escape)]
    [InlineData(KeyAction.Pause, Key.F11)]
    [InlineData(KeyAction.Skill1, Key.LeftShift)]
    [InlineData(KeyAction.Skill1, Key.None)]
    [InlineData(KeyAction.Skill1, (Key)999)]
    public void Back_and_the_keys_that_cannot_be_bound_are_refused_and_change_nothing(KeyAction action, Key key)
    {
        var map = new KeyMap();
        // Comparing the whole serialized map also catches a refused binding that moved some other
        // action.
        string before = map.Serialize();
        Assert.False(map.Bind(action, key, out _));
        Assert.Equal(before, map.Serialize());
    }

    [Theory]
    // what the preferences hold, then the keys of Pause, HealthPotion and ManaPotion read back
    [InlineData("", Key.Space, Key.Q, Key.E)]
    [InlineData("Pause=P", Key.P, Key.Q, Key.E)]
    [InlineData("HealthPotion=E", Key.Space, Key.E, Key.Q)]
    [InlineData("Pause=Nope;Jump=K;HealthPotion=;=Q;ManaPotion=R", Key.Space, Key.Q, Key.R)]
    [InlineData("Pause=Q;HealthPotion=Q", Key.Space, Key.Q, Key.E)] // two actions on one key: the later pair wins, by a swap
    [InlineData("Back=K;Pause=Escape", Key.Space, Key.Q, Key.E)]
    public void A_kept_map_reads_back_with_every_key_used_once(string kept, Key pause, Key health, Key mana)
    {
        // Pairs are applied from left to right and unusable ones are skipped. In the fourth case
        // an unknown key, an unknown action, a missing key and a missing action all drop out,
        // leaving ManaPotion=R. In the fifth, Pause takes Q and HealthPotion gets Space; then
        // HealthPotion takes Q back and Pause returns to Space.
        var map = KeyMap.Parse(kept);
        Assert.Equal(pause, map.KeyOf(KeyAction.Pause));
        Assert.Equal(health, map.KeyOf(KeyAction.HealthPotion));
        Assert.Equal(mana, map.KeyOf(KeyAction.ManaPotion));
        Assert.Equal(Key.Escape, map.KeyOf(KeyAction.Back));
        Assert.Equal(KeyMap.Actions.Count, KeyMap.Actions.Select(map.KeyOf).Distinct().Count());
    }

    [Fact]
    public void A_rebound_map_is_saved_beside_the_save_and_comes_back_after_a_restart()
    {
        string data;
        using (var h = new RunHarness())
        {
            data = h.DataDir;
            KeyControls.Map.Bind(KeyAction.Skill1, Key.Z, out _);
            // E belongs to ManaPotion, so this also moves ManaPotion to Q, which the restored map
            // must show.
            KeyControls.Map.Bind(KeyAction.HealthPotion, Key.E, out _);
            KeyControls.Save();
            // Read from the file as the next start would.
            var restored = KeyMap.Parse(new PreferencesStore(data).GetString(KeyMap.PreferenceKey, ""));
            Assert.Equal(KeyControls.Map.Serialize(), restored.Serialize());
            Assert.Equal(Key.Z, restored.KeyOf(KeyAction.Skill1));
            Assert.Equal(Key.Q, restored.KeyOf(KeyAction.ManaPotion));

            // A new world over the same save reads it too.
            KeyControls.Forget();
            // Without the Forget before it, the map still in memory would satisfy this check.
            Assert.Equal(Key.Z, KeyControls.Map.KeyOf(KeyAction.Skill1));
        }
    }

    [Fact]
    public void Deleting_all_progress_puts_the_keys_back_on_their_defaults()
    {
        using var h = new RunHarness();
        KeyControls.Map.Bind(KeyAction.Pause, Key.P, out _);
        // Saving first puts an entry in the preferences, so the reset has to clear the stored map
        // as well as the one in memory.
        KeyControls.Save();
        Varnhold.UI.Classes.DataReset.Run(h.World);
        h.Step(2);
        Assert.Equal(Key.Space, KeyControls.Map.KeyOf(KeyAction.Pause));
        Assert.Equal("", new PreferencesStore(h.DataDir).GetString(KeyMap.PreferenceKey, ""));
    }
}
