/*
 * Checks the debug keys that hand out gold, gems or a chest in a developer start. The constructor
 * adds the Hotkeys component and steps once; each test then sets the static GameApp.Dev itself
 * before pressing keys, and reads the results from PlayerManager and the event log.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Control;

public class HotkeysTests : IDisposable
{
    readonly RunHarness _h = new();

    public HotkeysTests()
    {
        new GameObject("Hotkeys").AddComponent<Hotkeys>();
        _h.Step();
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Each row also expects zero for the rewards of the other keys, so a key that gives two things
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(Key.Q, 1000, 0, null)]
    [InlineData(Key.W, 0, 1000, null)]
    [InlineData(Key.C, 0, 0, ChestType.wooden)]
    [InlineData(Key.V, 0, 0, ChestType.unique)]
    public void In_a_developer_start_each_key_gives_its_debug_reward(Key key, int gold, int gems, ChestType? chest)
    {
        GameApp.Dev = true;
        _h.PressKey(key);

        Assert.Equal(gold, PlayerManager.Gold);
        Assert.Equal(gems, PlayerManager.Gem);
        var opened = _h.Events.Of("OnChestPanelEvent");
        Assert.Equal(chest is null ? 0 : 1, opened.Count);
        if (chest is { } type)
        {
            Assert.Equal(type, opened[0].Arg<ChestType>(0));
            Assert.Equal(SkillName.skill_null, opened[0].Arg<SkillName>(1));
        }
    }

    [Fact]
    public void Only_the_first_key_of_the_list_acts_in_a_frame()
    {
        GameApp.Dev = true;
        // W goes down before Q, yet Q's gold is the one reward given: the component's own order
        // decides, not the order of pressing.
        _h.Input.SetKey(Key.W, true);
        _h.Input.SetKey(Key.Q, true);
        _h.Input.SetKey(Key.V, true);
        _h.Step();
        Assert.Equal(1000, PlayerManager.Gold);
        Assert.Equal(0, PlayerManager.Gem);
        Assert.Equal(0, _h.Events.Count("OnChestPanelEvent"));
    }

    [Fact]
    public void Outside_a_developer_start_the_keys_do_nothing()
    {
        GameApp.Dev = false;
        // Every key gets its own press, so none can hide behind a key that comes earlier in the
        // list.
        foreach (var key in new[] { Key.Q, Key.W, Key.C, Key.V }) _h.PressKey(key);
        Assert.Equal(0, PlayerManager.Gold);
        Assert.Equal(0, PlayerManager.Gem);
        Assert.Equal(0, _h.Events.Count("OnChestPanelEvent"));
    }
}
