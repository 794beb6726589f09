/*
 * Follows a run through a checkpoint: levels are bought on one castle, saved, and read back by a
 * second castle. Until Checkpoint is called the purchases live only in the castle, and afterwards
 * the save keys hold the run levels, the stars and the next level.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Castle;

public class CheckpointTests : IDisposable
{
    readonly RunHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_checkpoint_keeps_the_run_levels_the_stars_and_the_next_level_and_the_next_run_starts_there()
    {
        AbilityTables.SetAll(_h.Content, first: 10, levels: 20, price: 1);
        var go = new GameObject("Level Manager");
        // Deactivated before the component is added, so the level loop does not start and
        // levelIndex stays 6.
        go.SetActive(false);
        var levels = go.AddComponent<LevelManager>(m => m.levelIndex = 6);
        ScriptReferences.levelManager = levels;
        // Stored before the castle exists, so the run starts with Mana at 2 and the purchases
        // below come on top.
        SaveSystem.SaveValue(SaveKeys.GameAbilityLevel(EnumAbility.Mana), 2);

        var castle = RunFixtures.Castle();
        _h.Step();
        castle.stars = 100f;
        // Buys 0 to 3 levels depending on the enum value, so neighbouring abilities differ and a
        // mixed-up key would show.
        foreach (var ability in EnumAbilityExtensions.All)
            for (int i = 0; i < (int)ability % 4; i++) castle.LevelUpAbility(ability, free: false);
        // Read after the purchases, since these are paid for.
        float stars = castle.stars;

        // Nothing but the checkpoint writes the run's keys.
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.Star));
        Assert.Equal(2, PlayerManager.GameManaLevel);

        castle.Checkpoint();

        foreach (var ability in EnumAbilityExtensions.All)
        {
            int expected = (int)ability % 4 + (ability == EnumAbility.Mana ? 2 : 0);
            Assert.Equal(expected, SaveSystem.LoadValue(SaveKeys.GameAbilityLevel(ability), -1));
        }
        Assert.Equal(stars, SaveSystem.LoadValue(SaveKeys.Star, -1f));
        // The saved level is levelIndex + 1, here 6 + 1. The fallback of -1 cannot be mistaken for
        // a saved value.
        Assert.Equal(7, SaveSystem.LoadValue(SaveKeys.Level, -1));

        var next = RunFixtures.Castle();
        foreach (var ability in EnumAbilityExtensions.All)
            Assert.Equal(AbilityTables.RunLevel(castle, ability), AbilityTables.RunLevel(next, ability));
        Assert.Equal(stars, next.stars);
        Assert.Equal(castle.damage, next.damage);
    }
}
