/*
 * Checks what sets the enemy kinds apart: their sounds, the poison in their bite and where a dummy
 * appears. The constructor registers the shipped templates, then makes a castle and steps once, so
 * that each enemy placed later finds one standing. Tests call TakeDamage, OnDeath or Attack
 * directly instead of waiting for the battle to reach them, then read the harness's sounds and
 * events.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using SoundId = Varnhold.Utilitys.SoundManager.Sound;

namespace Stonecrest.Game.Tests.Run.Enemies;

public class EnemyKindTests : IDisposable
{
    readonly RunHarness _h = new();

    public EnemyKindTests()
    {
        Battlefield.RegisterEnemies(_h);
        RunFixtures.Castle();
        _h.Step();
    }

    public void Dispose() => _h.Dispose();

    // The sound a kind makes when hit, and when it dies (null: none).
    [Theory]
    [InlineData("AngryDummy", null, null)]
    [InlineData("BigShell", null, SoundId.ShellDeath)]
    [InlineData("BigSnake", SoundId.TakeDamageEnemy, SoundId.SnakeDeath)]
    [InlineData("BigWolf", null, null)]
    [InlineData("Bud", SoundId.TakeDamageEnemy, SoundId.SnakeDeath)]
    [InlineData("Creeper", SoundId.TakeDamageEnemy, SoundId.SnakeDeath)]
    [InlineData("Dragon", null, null)]
    [InlineData("DragonBoss", null, null)]
    [InlineData("Dummy", null, SoundId.DummyDeath)]
    [InlineData("InfernoBoss", null, null)]
    [InlineData("Lurker", SoundId.TakeDamageEnemy, SoundId.SnakeDeath)]
    [InlineData("Shell", null, SoundId.ShellDeath)]
    [InlineData("Snake", SoundId.TakeDamageEnemy, SoundId.SnakeDeath)]
    [InlineData("Werewolf", null, null)]
    [InlineData("Wolf", null, null)]
    public void Each_kind_plays_its_own_sounds_when_hit_and_when_it_dies(string kind, SoundId? hit, SoundId? death)
    {
        var enemy = Battlefield.Enemy(_h, kind, new Vector3(0f, 0f, 30f));
        // The template's name must match the component's class, which ties each record to its own
        // behaviour.
        Assert.Equal(kind, enemy.GetType().Name);
        Assert.Equal(_h.Content.Enemies.Get(kind).isBoss, enemy.isBoss);

        enemy.TakeDamage(1f);
        // The filter leaves one name or none, so this checks the count as well: a kind with a hit
        // sound plays it exactly once, the others not at all.
        Assert.Equal(new[] { "TakeDamageEnemy" }.Where(_ => hit is not null), _h.Sounds.Where(s => s == "TakeDamageEnemy"));
        enemy.OnDeath();
        var deathSounds = new[] { "ShellDeath", "SnakeDeath", "DummyDeath" };
        // All three death sounds are searched, so a kind that played another's sound, or two at
        // once, would fail too.
        Assert.Equal(death is { } d ? new[] { d.ToString() } : Array.Empty<string>(), _h.Sounds.Where(deathSounds.Contains));
    }

    [Theory]
    [InlineData("Snake", true)]
    [InlineData("BigSnake", true)]
    [InlineData("Creeper", true)]
    [InlineData("Lurker", true)]
    [InlineData("Bud", false)]
    [InlineData("Wolf", false)]
    public void The_bite_of_the_poisonous_kinds_poisons_the_castle_for_five_seconds(string kind, bool poisons)
    {
        var poisoned = new List<float>();
        // The event is static and would hold on to this list after the test, hence the matching
        // removal at the end. Removing poisoned.Add works because two delegates on the same list
        // and method are equal.
        BuffEventManager.SetPlayerPoisonEvent += poisoned.Add;
        var enemy = Battlefield.Enemy(_h, kind, new Vector3(0f, 0f, 30f));
        _h.Events.Clear();

        enemy.Attack();

        // Every kind here deals its damage once, poisonous or not; only the poison differs.
        Assert.Equal(1, _h.Events.Count("DamageToPlayerEvent"));
        Assert.Equal(poisons ? new[] { 5f } : Array.Empty<float>(), poisoned);
        BuffEventManager.SetPlayerPoisonEvent -= poisoned.Add;
    }

    [Fact]
    public void A_dummy_appears_five_units_from_the_castle_whatever_the_spawn_point()
    {
        // A fixed seed makes the eight directions the same on each run.
        Rng.Seed(9);
        var directions = new List<Vector3>();
        for (int i = 0; i < 8; i++)
        {
            var dummy = Battlefield.Enemy(_h, "Dummy", new Vector3(0f, 0f, 18f));
            var p = dummy.Transform.Position;
            Assert.Equal(0f, p.Y);
            // The given spawn point is 18 units away, so a distance near 5 shows that it was
            // ignored. The lower limit allows for the one frame that Battlefield.Enemy steps.
            Assert.InRange(Helper.GetDistanceZeroY(p, Vector3.Zero), 4.98f, 5.0001f); // and has taken its first step in
            directions.Add(Vector3.Normalize(p));
        }
        // Several directions must occur; a dummy placed at one fixed spot would pass the distance
        // check alone.
        Assert.True(directions.Distinct().Count() > 1);
    }
}
