/*
 * Checks the boss part of a level, from a full EXP bar to the boss's arrival, its death, the
 * checkpoint panel and the next level, and the bar of markers that counts down to it. A test
 * builds a LevelManager over a short level list, drives it with AddEXP, NextLevel or damage to the
 * boss, and steps the harness. It then reads the manager's fields and the harness's event log,
 * which tests often clear so that counts and order cover just the step under test.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Levels;

public class LevelBossTests : IDisposable
{
    const string Marker = "Test Boss Length Marker";

    readonly RunHarness _h = new(seed: 3);
    readonly Player _castle;

    /// <summary>
    /// BigShell gets 5 health so that the single TakeDamage(100f) in the tests is enough to kill
    /// it. The marker is registered as a template with an Image, because the manager makes its bar
    /// from what Resources.Load(Marker) returns.
    /// </summary>
    public LevelBossTests()
    {
        _h.Content.Enemies.Get("BigShell").health = 5f;
        Battlefield.RegisterEnemies(_h);
        Battlefield.Registry();
        _castle = RunFixtures.Castle();
        Resources.Register(Marker, () =>
        {
            var go = new GameObject(Marker, true);
            go.AddComponent<Image>();
            return go;
        });
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Gives the manager the scene objects it would otherwise lack: a text to announce in, a marker
    /// template and a parent for the markers. The callback sets them while the manager is being
    /// made, before the test takes its first step.
    /// </summary>
    LevelManager Manager(IEnumerable<Level> levels) => Battlefield.Levels(levels, m =>
    {
        m._announceText = new GameObject("Announcement", true).AddComponent<Text>();
        m._bossLenghtMarker = Resources.Load(Marker);
        m._bossLenghtParent = new GameObject("Boss Length", true).Transform;
    });

    /// <summary>
    /// Searches the field anew on each call, so a StepUntil condition built on it sees the state of
    /// the current frame.
    /// </summary>
    List<Enemy> Bosses() => Battlefield.Alive(_h).Where(e => e.isBoss).ToList();

    [Fact]
    public void A_full_boss_level_brings_its_boss_once_with_the_announcement_the_sound_and_the_vignette()
    {
        // The ordinary level after the boss level matters: a run does not play the last level of
        // its list, so the boss level must not be last.
        var manager = Manager(new[] { Battlefield.BossLevel(10, "BigShell", ("Wolf", 1)), Battlefield.OrdinaryLevel(10) });
        _h.StepSeconds(2.5f);
        // Drops whatever the first 2.5 seconds logged, wolf spawns included, so that the counts
        // below start at the full bar.
        _h.Events.Clear();

        GameEventManager.AddEXP(10f);
        Assert.True(_h.StepUntil(() => Bosses().Count == 1, 2f));

        Assert.Equal(1, _h.Events.Count("OnVolumeBossControllerEvent"));
        Assert.True(_h.Events.Last("OnVolumeBossControllerEvent")!.Arg<bool>());
        Assert.Equal("<color=red>Boss incoming</color>", _h.Events.Last("SetAnnounceTextEvent")!.Arg<string>());
        Assert.Equal("<color=red>Boss incoming</color>", manager._announceText!.Content);
        Assert.Equal(1, _h.SoundCount(SoundManager.Sound.BossIncoming));
        Assert.Equal(0, _h.Events.Count("OnNextLevelPanelEvent"));

        _h.World.Clock.TimeScale = 0f;
        _h.StepSeconds(0.5f);
        Assert.True(manager._announceText.Transform.LocalScale.X > 1.05f); // it pulses in real time

        // Once the boss is out, the level sends nothing more.
        _h.World.Clock.TimeScale = 1f;
        // The log still reaches back to just before the EXP was added. One spawn event in it
        // therefore means the boss's own and no wolf in these five seconds, although Wolf has a
        // weight in this level.
        _h.StepSeconds(5f);
        var spawned = _h.Events.Of("OnSpawnEnemyEvent");
        Assert.Single(spawned);
        Assert.True(spawned[0].Arg<Enemy>().isBoss);
    }

    [Fact]
    public void A_boss_death_completes_the_level_saves_the_checkpoint_and_opens_its_panel_before_its_EXP_counts()
    {
        // The player's level is static state, so it is set here to make the 1 expected below stand
        // for one completed level.
        PlayerManager.Level = 0;
        var manager = Manager(new[] { Battlefield.BossLevel(10, "BigShell"), Battlefield.OrdinaryLevel(10), Battlefield.OrdinaryLevel(10) });
        _h.Step();
        GameEventManager.AddEXP(10f);
        Assert.True(_h.StepUntil(() => Bosses().Count == 1, 2f));
        // Outlasts the half second a spawned enemy takes to grow in, so the blow lands on a boss
        // that is fully out.
        _h.StepSeconds(0.6f);
        var boss = Bosses()[0];
        _h.Events.Clear();

        boss.TakeDamage(100f);
        Assert.True(_h.StepUntil(() => _h.Events.Count("OnCheckpointPanelEvent") == 1, 3f));

        // Keeps four event names in the order they were raised, so other events can come between
        // them without failing the test. The panel must come before AddEXPEvent, the reward for
        // the kill; the level's EXP then still reads 10, the amount that filled it.
        var order = _h.Events.Names().Where(n => n is "UpdateEXPComponentsEvent" or "OnCheckpointPanelEvent" or "AddEXPEvent"
            or "AddStarsToPlayedGameEvent").ToList();
        Assert.Equal(new[] { "UpdateEXPComponentsEvent", "OnCheckpointPanelEvent", "AddEXPEvent", "UpdateEXPComponentsEvent",
            "AddStarsToPlayedGameEvent" }, order);
        Assert.True(_h.Events.Last("OnCheckpointPanelEvent")!.Arg<bool>());
        Assert.True(manager.ActiveLevel.completed);
        Assert.Equal(10f, manager.ActiveLevel.EXP);
        Assert.Equal(1, PlayerManager.Level);
        Assert.Equal(1, PlayerManager.KilledBossCount);
        Assert.True(manager.bossKilled);

        // bossKilled stays true from the death until NextLevel, which clears it and raises the
        // bar's reset once.
        _h.Events.Clear();
        GameEventManager.NextLevel();
        Assert.Equal(1, _h.Events.Count("BossLenghtResetEvent"));
        Assert.False(manager.bossKilled);
    }

    // The announcement is for the boss's arrival: it goes once the fight is on, and at the latest with the
    // boss, before the checkpoint popup opens over the field.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boss_announcement_goes_when_the_fight_is_on_or_the_boss_dies(bool killQuickly)
    {
        var manager = Manager(new[] { Battlefield.BossLevel(10, "BigShell"), Battlefield.OrdinaryLevel(10) });
        _h.Step();
        GameEventManager.AddEXP(10f);
        Assert.True(_h.StepUntil(() => Bosses().Count == 1, 2f));
        Assert.Equal(LevelManager.BossIncomingText, manager._announceText!.Content);

        if (killQuickly)
        {
            _h.StepSeconds(0.6f);
            // Removes the arrival's own SetAnnounceTextEvent, so the first one found below is the
            // one that empties the text.
            _h.Events.Clear();
            Bosses()[0].TakeDamage(100f);
            Assert.True(_h.StepUntil(() => _h.Events.Count("OnCheckpointPanelEvent") == 1, 3f));
            var names = _h.Events.Names();
            int cleared = names.IndexOf("SetAnnounceTextEvent");
            // IndexOf gives -1 for a missing name, which would pass as "before the panel"; the
            // check for 0 or more rules that out.
            Assert.True(cleared >= 0 && cleared < names.IndexOf("OnCheckpointPanelEvent"), string.Join(", ", names));
        }
        else
        {
            // Looks half a second before the announcement's time is up and again half a second
            // after it. The boss is still alive at the second look, so it is the time that took
            // the text away, not a death.
            _h.StepSeconds(LevelManager.BossAnnounceSeconds - 0.5f);
            Assert.Equal(LevelManager.BossIncomingText, manager._announceText.Content);
            _h.StepSeconds(1f);
            Assert.Single(Bosses());
        }
        Assert.Equal("", manager._announceText.Content);
    }

    /// <summary>
    /// Turns each B into a boss level and any other letter into an ordinary one, all needing 10
    /// EXP, so a pattern's index is the level's index.
    /// </summary>
    static Level[] Levels(string pattern) =>
        pattern.Select(c => c == 'B' ? Battlefield.BossLevel(10, "BigShell") : Battlefield.OrdinaryLevel(10)).ToArray();

    /// <summary>
    /// Counting starts at the level the player is on. In oooBooBoo, start 0 counts levels 0 to 2
    /// and start 4 counts 4 and 5. Start 7 has 7 and 8 ahead, but 8 is last, which leaves 1; one
    /// more ordinary level at the end makes it 2. Starting on a boss gives 0.
    /// </summary>
    [Theory]
    [InlineData("oooBooBoo", 0, 3)]
    [InlineData("oooBooBoo", 4, 2)]
    [InlineData("oooBooBoo", 7, 1)] // the last level of the list never gets a marker
    [InlineData("oooBooBooo", 7, 2)]
    [InlineData("Boooo", 0, 0)]
    public void The_boss_length_bar_has_a_marker_per_ordinary_level_up_to_the_next_boss(string pattern, int start, int markers)
    {
        // No start index is given to the manager itself, so the bar has to begin from the player's
        // level.
        PlayerManager.Level = start;
        var manager = Battlefield.Levels(Array.Empty<Level>(), m =>
        {
            m.levelList = Levels(pattern).ToList();
            m._bossLenghtMarker = Resources.Load(Marker);
            m._bossLenghtParent = new GameObject("Boss Length", true).Transform;
        });
        _h.Step();

        Assert.Equal(markers, manager.BossLenghtMarkers.Count);
        Assert.All(manager.BossLenghtMarkers, m => Assert.Equal(manager._bossLenghtPassiveColor, m.Color));
    }

    [Fact]
    public void Completed_levels_colour_their_markers_and_a_killed_boss_rebuilds_the_bar_at_the_next_level()
    {
        // Levels 0 and 1 lead to the boss at 2, hence two markers; after it, levels 3 to 5 lead to
        // the boss at 6, hence three.
        var manager = Manager(Levels("ooBoooBoo"));
        _h.Step();
        Assert.Equal(2, manager.BossLenghtMarkers.Count);

        GameEventManager.AddEXP(10f);
        Assert.Equal(manager._bossLenghtActiveColor, manager.BossLenghtMarkers[0].Color);
        Assert.Equal(manager._bossLenghtPassiveColor, manager.BossLenghtMarkers[1].Color);
        GameEventManager.NextLevel();
        GameEventManager.AddEXP(10f);
        GameEventManager.NextLevel();
        GameEventManager.AddEXP(10f); // the boss level: its full bar colours nothing
        Assert.All(manager.BossLenghtMarkers, m => Assert.Equal(manager._bossLenghtActiveColor, m.Color));

        // Reports the death straight to the level, so the test needs no boss on the field.
        manager.ActiveLevel.BossDeath();
        GameEventManager.NextLevel();
        _h.Step();

        Assert.Equal(3, manager.levelIndex);
        Assert.Equal(3, manager.BossLenghtMarkers.Count);
        // Compares the parent's children with the list: had the two old markers stayed in the
        // scene, there would be five.
        Assert.Equal(3, manager._bossLenghtParent!.ChildCount);
        Assert.All(manager.BossLenghtMarkers, m => Assert.Equal(manager._bossLenghtPassiveColor, m.Color));
    }
}
