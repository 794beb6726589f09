/*
 * Plays the first level in the full game scene without raising any game event by hand: the castle
 * shoots, the kills bring experience and stars, and the full bar opens the level-up panel. The
 * checks then read the event log and the scene's own objects.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Levels;

public class RunSceneTests : IDisposable
{
    readonly RunHarness _h = new(seed: 12);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void In_the_game_scene_the_castle_shoots_down_the_first_level_and_its_full_bar_opens_the_level_up_panel()
    {
        _h.StartRun();
        var manager = ScriptReferences.levelManager!;
        Assert.Equal(0, manager.levelIndex);

        // Stops as soon as the panel event is logged. A false result means that the limit of 180
        // ran out first.
        Assert.True(_h.StepUntil(() => _h.Events.Count("OnNextLevelPanelEvent") > 0, 180f));

        Assert.True(manager.ActiveLevel.completed);
        Assert.True(_h.Events.Count("DamageToEnemyEvent") > 0);
        Assert.True(_h.Events.Count("AddEXPEvent") >= 1);
        Assert.True(_h.Castle.stars > 0f);
        Assert.All(_h.Events.Of("OnSpawnEnemyEvent"), e => Assert.Equal("Dummy", e.Arg<Enemy>().Data!.name));
        Assert.Equal(0, Log.ErrorCount);
    }
}
