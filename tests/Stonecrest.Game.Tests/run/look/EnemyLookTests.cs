/*
 * Checks the models that EnemyLooks builds for enemy templates: their shapes, boss marks and blast
 * zone, their motion under an Animator, and the red flash of a struck enemy. Most tests need no
 * spawner: they make a RunHarness, take a template from its content, call Build and read the
 * returned EnemyPose, stepping the harness where motion matters. The flash test starts a run
 * instead and instantiates registered enemies, because the flash is set off by a game event.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Look;

public class EnemyLookTests
{
    /// <summary>An enemy's root as the spawner makes it: scaled to the template's size, with the look built under it.</summary>
    static (GameObject Root, EnemyPose Pose) Build(EnemyTemplate template, Vector3 position = default)
    {
        var root = new GameObject(template.name);
        root.Transform.Position = position;
        // The size goes on the root and not on the model, so world bounds include it while local
        // bounds do not.
        root.Transform.LocalScale = Vector3.One * template.size;
        return (root, EnemyLooks.Build(template, root.Transform));
    }

    /// <summary>
    /// Sums up a shape as its part count and its local size to two decimals: 12 parts in a box of 1
    /// by 0.8 by 1.5 read as 12:1.00x0.80x1.50 where decimals take a point. The root's scale is
    /// left out, so a bigger copy of the same model still counts as the same.
    /// </summary>
    static string Signature(ModelRenderer m)
    {
        var size = m.LocalBounds.Size;
        return $"{m.Parts.Count}:{size.X:0.00}x{size.Y:0.00}x{size.Z:0.00}";
    }

    [Fact]
    public void Every_shipped_enemy_has_a_model_of_its_own()
    {
        using var h = new RunHarness();
        var templates = h.Content.Enemies.enemies;
        // Adding or removing a shipped enemy means changing this count.
        Assert.Equal(16, templates.Count);
        var signatures = new Dictionary<string, string>();
        foreach (var t in templates)
        {
            var (_, pose) = Build(t);
            var sig = Signature(pose.Renderer);
            Assert.True(pose.Renderer.Parts.Count >= 10, $"{t.name} is only {pose.Renderer.Parts.Count} parts");
            Assert.False(signatures.ContainsKey(sig), $"{t.name} looks like {signatures.GetValueOrDefault(sig)}");
            signatures[sig] = t.name;
        }
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData("BigShell", "Shell")]
    [InlineData("BigWolf", "Wolf")]
    [InlineData("BigSnake", "Snake")]
    [InlineData("DragonBoss", "Dragon")]
    public void A_boss_is_about_twice_its_kin_and_is_marked(string boss, string kin)
    {
        using var h = new RunHarness();
        var (_, big) = Build(h.Content.Enemies.Get(boss));
        var (_, small) = Build(h.Content.Enemies.Get(kin));
        // World heights combine the template's size with the model's own proportions, so a change
        // to either can move the ratio out of its range.
        float ratio = big.Renderer.WorldBounds.Size.Y / small.Renderer.WorldBounds.Size.Y;
        Assert.InRange(ratio, 1.8f, 2.6f);
        Assert.Contains(big.Renderer.Parts, p => p.Name is "Crown Band" or "Boss Horn");
        Assert.Contains(big.Renderer.Parts, p => p.Name == "Boss Glow");
        // Searches by prefix, which is wider than the names above: an ordinary enemy may carry no
        // part at all whose name starts with Boss or Crown.
        Assert.DoesNotContain(small.Renderer.Parts, p => p.Name.StartsWith("Boss", StringComparison.Ordinal) || p.Name.StartsWith("Crown", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bombers_zone_ring_covers_its_blast_and_it_has_a_blast_point()
    {
        using var h = new RunHarness();
        var bomber = h.Content.Enemies.Get("Bomber");
        var (root, pose) = Build(bomber, new Vector3(4, 0, 2));
        Assert.NotNull(pose.Zone);
        Assert.True(pose.Zone!.Transform.IsChildOf(root.Transform));
        var zone = pose.Zone.GetComponent<ModelRenderer>()!;
        // The zone hangs under the scaled root, yet its width is compared in world units with the
        // blast's diameter. A radius of 3 needs a ring 6 wide whatever the enemy's size.
        Assert.Equal(2f * bomber.blastRadius, zone.WorldBounds.Size.X, 2);
        Assert.NotNull(pose.BlastPoint);
        Assert.Null(Build(h.Content.Enemies.Get("Wolf")).Pose.Zone);
    }

    [Fact]
    public void The_model_walks_swings_and_sinks_with_the_enemys_animation()
    {
        using var h = new RunHarness();
        var wolf = h.Content.Enemies.Get("Wolf");
        var (root, pose) = Build(wolf);
        var animator = root.AddComponent<Stonecrest.Engine.Animation.Animator>(a =>
            a.Controller = Varnhold.Game.Controllers.EnemyAnimator.Create(wolf.name, wolf.attackClipLength, wolf.deathClipLength));
        var leg = pose.Renderer.FindPart("Leg")!;
        // Taken before the first step, while the leg is still in its built position; the swing is
        // measured against it.
        var rest = leg.LocalRotation;
        var legAngles = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            h.Step();
            legAngles.Add(Quaternion.Dot(leg.LocalRotation, rest));
        }
        // The dot product of two rotations is the cosine of half the angle between them. Below
        // 0.99 means the leg turned by more than about 16 degrees in at least one frame.
        Assert.Contains(legAngles, d => MathF.Abs(d) < 0.99f);

        animator.SetBool(Varnhold.Game.Controllers.EnemyAnimator.Attack, true);
        float maxLean = 0f;
        for (int i = 0; i < 60; i++)
        {
            h.Step();
            // W is the cosine of half the turn, so twice its arc cosine is the lean. Abs treats a
            // quaternion and its negative as the same turn, and Min keeps a W rounded just above 1
            // from making Acos return NaN.
            float lean = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(pose.Transform.LocalRotation.W))) * 180f / MathF.PI;
            maxLean = MathF.Max(maxLean, lean);
        }
        Assert.InRange(maxLean, 5f, 40f);

        animator.SetTrigger(Varnhold.Game.Controllers.EnemyAnimator.Dead);
        h.Step(2);
        // Two frames into the death the model must still be opaque; the fade is only looked for
        // once the death clip and a further 1.3 seconds have passed.
        Assert.Equal(1f, pose.Renderer.Tint.A, 2);
        h.StepSeconds(wolf.deathClipLength + 1.3f);
        Assert.True(pose.Renderer.Tint.A < 0.05f, $"alpha {pose.Renderer.Tint.A}");
        Assert.True(pose.Transform.LocalPosition.Y < -0.3f);
    }

    [Fact]
    public void Headless_the_parts_rest_while_the_model_still_leans_sinks_and_fades()
    {
        using var h = new RunHarness();
        // Set before the look is built and before any frame runs, so the whole test sees the
        // headless mode.
        Application.IsHeadless = true;
        var wolf = h.Content.Enemies.Get("Wolf");
        var (root, pose) = Build(wolf);
        var animator = root.AddComponent<Stonecrest.Engine.Animation.Animator>(a =>
            a.Controller = Varnhold.Game.Controllers.EnemyAnimator.Create(wolf.name, wolf.attackClipLength, wolf.deathClipLength));
        // Copies each part's position, rotation and scale as values, so later movement of a part
        // cannot change the record.
        var parts = pose.Renderer.Parts.Select(p => (p.LocalPosition, p.LocalRotation, p.LocalScale)).ToList();
        float highest = float.NegativeInfinity;
        for (int i = 0; i < 40; i++)
        {
            h.Step();
            // The body goes up and down, and a single reading could catch it low, so the highest
            // point of forty frames is kept.
            highest = MathF.Max(highest, pose.Transform.LocalPosition.Y);
        }
        Assert.True(highest > 0.01f, $"bob {highest}");

        animator.SetBool(Varnhold.Game.Controllers.EnemyAnimator.Attack, true);
        float maxLean = 0f;
        for (int i = 0; i < 60; i++)
        {
            h.Step();
            maxLean = MathF.Max(maxLean, 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(pose.Transform.LocalRotation.W))) * 180f / MathF.PI);
        }
        Assert.InRange(maxLean, 5f, 40f);

        animator.SetTrigger(Varnhold.Game.Controllers.EnemyAnimator.Dead);
        h.StepSeconds(wolf.deathClipLength + 1.3f);
        Assert.True(pose.Renderer.Tint.A < 0.05f, $"alpha {pose.Renderer.Tint.A}");
        Assert.True(pose.Transform.LocalPosition.Y < -0.3f);
        // Compares exactly, after walking, attacking and dying: one part moved even slightly in
        // any of them fails. The bob, lean and fade above come from the model's transform and tint
        // alone.
        Assert.Equal(parts, pose.Renderer.Parts.Select(p => (p.LocalPosition, p.LocalRotation, p.LocalScale)).ToList());
    }

    [Fact]
    public void A_struck_enemy_flashes_red_and_the_others_do_not()
    {
        using var h = new RunHarness();
        h.StartRun();
        var struck = EngineObject.Instantiate(Resources.Load("Wolf")!, new Vector3(-12, 0, 12), Quaternion.Identity);
        var other = EngineObject.Instantiate(Resources.Load("Wolf")!, new Vector3(12, 0, 12), Quaternion.Identity);
        h.Step(40);
        // The event names the struck enemy, and each look has to tell from that whether it is
        // meant. The second wolf is there to catch a look that flashes for any hit.
        Varnhold.Game.Managers.GameEventManager.DamageToEnemy(struck.GetComponent<Varnhold.Game.Controllers.Enemy>()!);
        h.Step();
        // Red shows as a loss of green, so the G channel tells a flash from the plain tint of 1,
        // to which it must return exactly within 0.3 seconds.
        Assert.True(struck.GetComponentInChildren<EnemyPose>()!.Renderer.Tint.G < 0.8f);
        Assert.Equal(1f, other.GetComponentInChildren<EnemyPose>()!.Renderer.Tint.G);
        h.StepSeconds(0.3f);
        Assert.Equal(1f, struck.GetComponentInChildren<EnemyPose>()!.Renderer.Tint.G);
    }
}
