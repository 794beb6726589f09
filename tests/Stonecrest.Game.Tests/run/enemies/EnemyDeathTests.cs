/*
 * Kills a Shell with fixed stats beside a prepared castle and checks what a death pays, in which
 * order, and what it leaves behind. The constructor builds the scene: the template record is
 * edited, then registered, and the castle, loot spawner and world canvas follow. Each test places
 * enemies through the battlefield helpers and damages them, except the potion test, which calls
 * OnDeath directly. Results are read from the recorded events, the castle's counters, the loot
 * list and the objects in the world. Time passes only when a test steps the harness, so a test
 * must step past the half-second death clip before it can see a payout.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Effects;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Enemies;

public class EnemyDeathTests : IDisposable
{
    readonly RunHarness _h = new(seed: 5);
    readonly Player _castle;
    readonly GoldSpawner _loot;
    readonly EnemyTemplate _shell;

    /// <summary>
    /// The Shell record has to be changed before RegisterEnemies builds the templates from it. Both
    /// star and coin ranges have equal ends, so a random draw cannot alter the amounts the tests
    /// expect.
    /// </summary>
    public EnemyDeathTests()
    {
        _shell = _h.Content.Enemies.Get("Shell");
        _shell.health = 40f;
        _shell.exp = 6f;
        _shell.stars = new MinMax(3.9f, 3.9f);
        _shell.coins = new MinMax(7f, 7f);
        _shell.deathClipLength = 0.5f;
        Battlefield.RegisterEnemies(_h);
        Resources.Register(RunLooks.DamageText, () => DamageText.Build(RunLooks.DamageText, Color.White, 40f));
        Resources.Register(WorldCanvasController.StarTextTemplate, StarText.Build);
        Battlefield.Registry();
        _castle = RunFixtures.Castle(p =>
        {
            p.expPerEnemyKill = 0.5f;
            p.coinPerKillPercentage = 100f;
        });
        _loot = RunFixtures.Spawner(_castle);
        new GameObject("World Canvas").AddComponent<WorldCanvasController>();
        _h.Step();
        // Written once more after the first frame, so the tests run on these values whatever the
        // castle's start did to its stats. With coinPerEnemy at 0, the gold of a kill is the
        // template's 7 alone.
        _castle.expPerEnemyKill = 0.5f;
        _castle.coinPerKillPercentage = 100f;
        _castle.coinPerEnemy = 0;
    }

    public void Dispose() => _h.Dispose();

    // Far from the castle, so it does not reach it during the test.
    Enemy Shell() => Battlefield.Enemy(_h, "Shell", new Vector3(0f, 0f, 40f));

    /// <summary>
    /// Reads the texts under the enemy's own canvas in the order the component search returns them,
    /// and the tests compare that order with the order of the hits.
    /// </summary>
    List<string> Numbers(Enemy e) =>
        e.healthCanvas!.GameObject.GetComponentsInChildren<DamageText>().Select(d => d.damage!.Content).ToList();

    /// <summary>
    /// Only the shown number is rounded: 12.6 reads "13" while the health drops to 40 - 12.6 =
    /// 27.4. Zero and negative hits leave the health at 40, so a negative hit does not heal.
    /// </summary>
    [Theory]
    [InlineData(12.6f, "13", 27.4f)]
    [InlineData(0f, "Miss", 40f)]
    [InlineData(-5f, "Miss", 40f)]
    public void A_hit_takes_positive_damage_only_and_shows_the_number_or_Miss(float hit, string shown, float left)
    {
        var shell = Shell();
        shell.TakeDamage(hit);

        Assert.Equal(left, shell.currentHealth, 4);
        Assert.Equal(new[] { shown }, Numbers(shell));
        Assert.True(shell.healthBarObject!.ActiveSelf);
        _h.StepSeconds(0.3f);
        // The bar slides left by the missing percentage: 27.4 of 40 is 68.5 percent, which gives
        // -31.5, and full health gives 0. It is read 0.3 seconds after the hit.
        Assert.Equal(left * 100f / 40f - 100f, shell.healtBar!.AnchoredPosition.X, 3);
    }

    // Hits in a row, repeated and changing numbers among them, each float up their own number.
    [Theory]
    [InlineData(new[] { 5f, 5f, 7f }, new[] { "5", "5", "7" })]
    [InlineData(new[] { 7f, 0f, 7f, 5f, 7.4f }, new[] { "7", "Miss", "7", "5", "7" })]
    public void Hits_in_a_row_each_show_their_own_number(float[] hits, string[] shown)
    {
        // No frame is stepped between the hits, so all the numbers must exist side by side at
        // once. The 7.4 reads "7", the same text as the hits of 7 before it, and still gets its
        // own number.
        var shell = Shell();
        foreach (var hit in hits) shell.TakeDamage(hit);
        Assert.Equal(shown, Numbers(shell));
    }

    [Fact]
    public void A_kill_pays_EXP_then_stars_then_loot_and_leaves_the_lists_last()
    {
        var shell = Shell();
        // Drops whatever placing the enemy recorded, so that the name list below holds this death
        // alone.
        _h.Events.Clear();

        shell.TakeDamage(100f);
        // The blow only starts the death. The payout comes after the clip of 0.5 seconds, well
        // within the 2 second limit.
        Assert.True(_h.StepUntil(() => _h.Events.Count("OnDeathEnemyEvent") > 0, 2f));

        var names = _h.Events.Names().Where(n => n is "AddEXPEvent" or "AddStarsToPlayedGameEvent" or "OnDeathEnemyEvent").ToList();
        Assert.Equal(new[] { "AddEXPEvent", "AddStarsToPlayedGameEvent", "OnDeathEnemyEvent" }, names);
        Assert.Equal(6f, _h.Events.Last("AddEXPEvent")!.Arg<float>());
        Assert.Equal(3.5f, _h.Events.Last("AddStarsToPlayedGameEvent")!.Arg<float>()); // 3.9 truncated, + 0.5
        Assert.Same(shell, _h.Events.Last("OnDeathEnemyEvent")!.Arg<Enemy>());
        Assert.Equal(1, _castle.combo);
        // The castle is credited with the full 7 coins at the kill, while the bag on the ground
        // carries its own smaller Amount.
        Assert.Equal(7, _castle.earnedGold);
        var bag = Assert.Single(_loot._lootList);
        Assert.Equal(3, bag.Amount); // a third of 7, rounded up
        Assert.Single(_h.World.FindObjectsOfType<StarText>());
        Assert.Equal(0, ScriptReferences.enemyController!.GetEnemyCount());
        Assert.False(shell.InPlay);
        Assert.False(shell.GameObject.GetComponent<Movement>()!.Enabled);
        Assert.False(shell.GameObject.GetComponent<Outline>()!.Enabled);

        // The body stays a moment, then its animation removes it.
        Assert.False(shell.GameObject.IsDestroyed);
        _h.StepSeconds(EnemyAnimator.BodySeconds + 0.1f);
        Assert.True(shell.GameObject.IsDestroyed);
    }

    [Fact]
    public void Without_loot_a_kill_drops_no_gold_and_shows_no_star_text_but_pays_its_stars()
    {
        _castle.loot = false;
        Shell().TakeDamage(100f);
        // One second outlasts the death clip, so the empty lists below mean that nothing dropped,
        // not that the death is still pending.
        _h.StepSeconds(1f);
        Assert.Equal(1, _h.Events.Count("AddStarsToPlayedGameEvent"));
        Assert.Equal(0, _castle.earnedGold);
        Assert.Empty(_loot._lootList);
        Assert.Empty(_h.World.FindObjectsOfType<StarText>());
    }

    [Fact]
    public void A_death_after_the_castle_fell_pays_nothing()
    {
        var shell = Shell();
        // Set before the blow, so the castle is already dead when the clip ends. OnDeathEnemyEvent
        // is still expected once, but EXP, stars, combo and loot are withheld.
        _castle.playerIsDead = true;
        _h.Events.Clear();
        shell.TakeDamage(100f);
        _h.StepSeconds(1f);
        Assert.Equal(0, _h.Events.Count("AddEXPEvent"));
        Assert.Equal(0, _h.Events.Count("AddStarsToPlayedGameEvent"));
        Assert.Equal(1, _h.Events.Count("OnDeathEnemyEvent"));
        Assert.Equal(0, _castle.combo);
        Assert.Empty(_loot._lootList);
    }

    [Fact]
    public void Hits_on_a_dying_enemy_neither_restart_nor_repeat_its_death()
    {
        var shell = Shell();
        _h.Events.Clear();
        shell.TakeDamage(100f);
        int frames = 0;
        // The extra hits land every sixth frame, first at frame 5. If each one restarted the clip,
        // its 30 frames would never run out and the loop would stop at its cap of 120, outside the
        // range checked below.
        while (_h.Events.Count("AddEXPEvent") == 0 && frames < 120)
        {
            if (frames % 6 == 5) shell.TakeDamage(10f); // it stays targetable and keeps taking hits
            _h.Step();
            frames++;
        }
        Assert.InRange(frames, 29, 32); // the half-second death clip, from the first killing blow
        _h.StepSeconds(1f);
        Assert.Equal(1, _h.Events.Count("AddEXPEvent"));
        Assert.Equal(1, _h.Events.Count("OnDeathEnemyEvent"));
    }

    /// <summary>
    /// The two rows sit on either side of the limit: a best score of 10 drops nothing, 11 allows
    /// potions.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void Kills_without_gold_drop_a_potion_now_and_then_once_the_best_score_is_above_ten(int maxScore, bool potions)
    {
        PlayerManager.MaxScore = maxScore;
        _castle.coinPerKillPercentage = 0f;
        const int kills = 300;
        for (int i = 0; i < kills; i++)
        {
            // Spreads the enemies over a grid 20 wide, at least 40 units out: kill 45 stands at x
            // = 5, z = 42.
            var shell = Battlefield.Enemy(_h, "Shell", new Vector3(i % 20, 0f, 40f + i / 20));
            shell.OnDeath();
        }
        _h.Step();

        // One potion in fifty kills makes about 6 in 300, so the range of 1 to 15 leaves room for
        // chance. Gold is ruled out by the zero coin percentage set above.
        int dropped = _loot._lootList.Count;
        Assert.All(_loot._lootList, l => Assert.NotEqual(LootType.Gold, l.Loot));
        if (potions) Assert.InRange(dropped, 1, 15); // about one kill in fifty
        else Assert.Equal(0, dropped);
        Assert.Equal(0, _castle.earnedGold);
    }
}
