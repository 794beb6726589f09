using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Run.Targeting;

public class ShotAllocationTests : IDisposable
{
    /// <summary>Bytes per frame a steady fight may average: what is left are the tweens and routines of each number.</summary>
    const long Threshold = 64;

    readonly RunHarness _h = new();
    readonly ITestOutputHelper _out;

    public ShotAllocationTests(ITestOutputHelper output)
    {
        _out = output;
        var wolf = _h.Content.Enemies.Get("Wolf");
        wolf.speed = 0f;
        wolf.health = 100000f;
        RunLooks.Register();
        ArrowTemplates.Register();
        Battlefield.RegisterEnemies(_h);
    }

    public void Dispose() => _h.Dispose();

    // Looses a shot every second, as the castle's bow does at attack speed 1.
    sealed class Trigger : Component
    {
        public Player Castle = null!;
        int _frame;

        protected override void Update()
        {
            if (++_frame % 60 == 0) Castle.Attack();
        }
    }

    [Fact]
    public void A_castle_shooting_a_standing_enemy_reuses_its_arrows_sparks_numbers_and_sounds()
    {
        Battlefield.Registry();
        var castle = RunFixtures.Castle(targeting: true);
        castle.GameObject.AddComponent<Trigger>(t => t.Castle = castle);
        var wolf = Battlefield.Enemy(_h, "Wolf", new Vector3(0f, 0f, 3f));
        _h.Events.Enabled = false;
        // Warm up: the first shots make the copies that the later ones reuse.
        _h.StepSeconds(10f);
        float health = wolf.currentHealth;

        var known = new HashSet<GameObject>(_h.World.Objects);
        const int frames = 1200;
        long before = GC.GetAllocatedBytesForCurrentThread();
        _h.Step(frames);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        _out.WriteLine($"{perFrame} bytes per frame");

        Assert.True(wolf.currentHealth < health, "the castle kept shooting");
        // The arrows, sparks, numbers and sound players of the warm-up serve every later shot.
        Assert.Empty(_h.World.Objects.Where(o => !known.Contains(o)).Select(o => o.Name));
        Assert.True(perFrame < Threshold, $"{perFrame} B allocated per frame");
    }
}
