/*
 * Drives the castle's Combo property and checks the events it raises and the spawn bonus it hands
 * to the level manager. Kills are imitated by incrementing Combo, and hits arrive through
 * GameEventManager.DamageToPlayer as in a run. The level manager is created only by tests that
 * read the bonus, and is found through the static ScriptReferences.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Castle;

public class ComboTests : IDisposable
{
    readonly RunHarness _h = new();
    readonly Player _castle;

    public ComboTests()
    {
        _castle = RunFixtures.Castle();
        _h.Step();
        // Drops the events raised while the castle started, so the tests count only their own.
        _h.Events.Clear();
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Every_change_is_announced_and_15_30_and_50_kills_pop_their_banner_once()
    {
        // Sixty steps pass each banner threshold and go ten further, which would reveal a repeated
        // banner.
        for (int kill = 1; kill <= 60; kill++) _castle.Combo++;

        Assert.Equal(Enumerable.Range(1, 60), _h.Events.Of("ChangeComboEvent").Select(e => e.Arg<int>()));
        Assert.Equal(new[] { ComboTypes.pentadeka, ComboTypes.trikonta, ComboTypes.pentakonta },
            _h.Events.Of("OnComboPanelEvent").Select(e => e.Arg<ComboTypes>()));
    }

    static LevelManager IdleLevelManager()
    {
        // Its level loop is not needed here: the object stays inactive, only the spawn bonus is read.
        var go = new GameObject("Level Manager");
        go.SetActive(false);
        var manager = go.AddComponent<LevelManager>();
        // The castle reaches the manager through this reference, so it has to be set before the
        // combo changes.
        ScriptReferences.levelManager = manager;
        return manager;
    }

    [Theory]
    [InlineData(1, 0.015f)]
    [InlineData(20, 0.3f)]
    [InlineData(50, 0.75f)]
    [InlineData(52, 0.75f)] // above 50 the bonus keeps its last value
    public void The_combo_shortens_the_spawn_interval_by_15_ms_per_kill_up_to_50(int kills, float bonus)
    {
        var manager = IdleLevelManager();
        for (int kill = 0; kill < kills; kill++) _castle.Combo++;
        // The bonus is kills * 0.015 seconds: 20 kills give 0.3 and 50 give 0.75. At 52 it is
        // still 0.75 and not 0.78.
        Assert.Equal(bonus, manager.bonusSpawnTime, 5);
    }

    [Fact]
    public void A_hit_after_a_long_combo_takes_the_spawn_bonus_back_to_0()
    {
        var manager = IdleLevelManager();
        for (int kill = 0; kill < 52; kill++) _castle.Combo++;
        // Starts from 52, past the cap, so the reset also has to work where the bonus has stopped
        // growing.
        GameEventManager.DamageToPlayer(1);
        Assert.Equal(0f, manager.bonusSpawnTime);
    }

    [Fact]
    public void A_damaging_hit_resets_the_combo_and_a_miss_keeps_it()
    {
        for (int kill = 0; kill < 20; kill++) _castle.Combo++;
        // A hit of 0 counts as a miss, so the combo of 20 survives it.
        GameEventManager.DamageToPlayer(0);
        Assert.Equal(20, _castle.Combo);
        GameEventManager.DamageToPlayer(3);
        Assert.Equal(0, _castle.Combo);
        Assert.Equal(0, _h.Events.Last("ChangeComboEvent")!.Arg<int>());
    }
}
