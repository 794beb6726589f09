using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Enemies;

public class EnemyReuseTests : IDisposable
{
    readonly RunHarness _h = new(seed: 3);
    readonly Player _castle;

    public EnemyReuseTests()
    {
        var shell = _h.Content.Enemies.Get("Shell");
        shell.health = 30f;
        shell.deathClipLength = 0.5f;
        Battlefield.RegisterEnemies(_h);
        Resources.Register(RunLooks.DamageText, () => DamageText.Build(RunLooks.DamageText, Color.White, 40f));
        Resources.Register(WorldCanvasController.StarTextTemplate, StarText.Build);
        Battlefield.Registry();
        _castle = RunFixtures.Castle(targeting: true);
        RunFixtures.Spawner(_castle);
        new GameObject("World Canvas").AddComponent<WorldCanvasController>();
        _h.Step();
    }

    public void Dispose() => _h.Dispose();

    static Template Kind(string name) => Resources.Load(name)!;

    // As the spawner does: a put-away body of the kind when there is one, else a new enemy.
    static Enemy Take(string kind, Vector3 at) => EngineObject.Take(Kind(kind), at, Quaternion.Identity).GetComponent<Enemy>()!;

    /// <summary>How an enemy's life ends before its body is put away.</summary>
    public enum End { Killed, KilledAsTarget, KilledWhileLocked, KilledWhileGrowingIn, BlewUp }

    public static TheoryData<string, End> Lives => new()
    {
        { "Shell", End.Killed },
        { "Wolf", End.KilledAsTarget },
        { "Snake", End.KilledWhileLocked },
        { "Dummy", End.KilledWhileGrowingIn },
        { "Bomber", End.BlewUp },
    };

    void Live(Enemy enemy, End end)
    {
        switch (end)
        {
            case End.KilledAsTarget:
                // Within the castle's reach, so it is targeted (marker, outline) and shot at.
                var aim = _castle.GetComponent<TargetController>()!;
                aim.SetRadius(100f);
                _h.StepSeconds(1f);
                Assert.Same(enemy, aim.Target);
                enemy.TakeDamage(100000f);
                _h.StepSeconds(3f);
                // Out of reach again, as at the first life's start.
                aim.SetRadius(0f);
                return;
            case End.KilledWhileLocked:
                enemy.GetComponent<Movement>()!.Lock = true;
                enemy.GetComponent<Movement>()!.CreateLockParticle(30f);
                enemy.TakeDamage(1f);
                _h.StepSeconds(0.5f);
                break;
            case End.KilledWhileGrowingIn:
                // The spawn's growth and its effect, cut short by the death.
                var puff = new GameObject("Spawn effect");
                puff.Transform.SetParent(enemy.Transform, true);
                enemy.GrowIn(enemy.Transform.LocalScale, 5f, puff, enemy.GetComponent<Movement>(), 3f);
                _h.StepSeconds(0.5f);
                break;
        }
        if (end == End.BlewUp) enemy.Attack();
        else enemy.TakeDamage(100000f);
        _h.StepSeconds(3f);
    }

    [Theory]
    [MemberData(nameof(Lives))]
    public void A_put_away_body_serves_the_next_enemy_of_its_kind_exactly_as_a_new_one(string kind, End end)
    {
        var at = new Vector3(0f, 0f, 9f);
        // The same draws for both lives (a dummy picks its spot at random).
        Rng.Seed(7);
        var enemy = Take(kind, at);
        _h.Step();
        var asNew = Snapshot(enemy.GameObject);

        Live(enemy, end);
        Assert.False(enemy.InPlay);
        Assert.DoesNotContain(enemy, ScriptReferences.enemyController!.GetEnemyList());
        Assert.Equal(1, _h.World.PutAwayCount(Kind(kind)));

        var before = new GameObject("Made before the reuse");
        Rng.Seed(7);
        var again = Take(kind, at);
        Assert.Same(enemy, again);
        Assert.True(again.InPlay);
        // Where a new enemy would be: after everything made before it, in creation and update order.
        var objects = _h.World.Objects.ToList();
        Assert.True(objects.IndexOf(again.GameObject) > objects.IndexOf(before));
        _h.Step();

        var reused = Snapshot(again.GameObject);
        var differences = asNew.Zip(reused).Where(p => p.First != p.Second).Select(p => p.First + "\n    now " + p.Second).ToList();
        Assert.True(differences.Count == 0 && asNew.Count == reused.Count, string.Join("\n", differences.Take(6)));
        Assert.Contains(again, ScriptReferences.enemyController!.GetEnemyList());
    }

    [Theory]
    [InlineData("Shell")]
    [InlineData("Wolf")]
    [InlineData("Dummy")]
    [InlineData("Bomber")]
    public void A_body_built_ahead_stays_asleep_and_serves_its_first_enemy_exactly_as_a_new_one(string kind)
    {
        var at = new Vector3(0f, 0f, 9f);
        Rng.Seed(7);
        float draw = Rng.Value;
        Rng.Seed(7);
        Assert.Equal(1, _h.World.Prebuild(Kind(kind), 1));
        Assert.Equal(0, _h.World.Prebuild(Kind(kind), 1));
        // Built ahead: no draw from the rules' stream, not in play, not counted alive, not woken by a step.
        Assert.Equal(draw, Rng.Value);
        _h.Step();
        Assert.Empty(ScriptReferences.enemyController!.GetEnemyList());
        Assert.Equal(1, _h.World.PutAwayCount(Kind(kind)));

        Rng.Seed(7);
        var prebuilt = Take(kind, at);
        Assert.Equal(0, _h.World.PutAwayCount(Kind(kind)));
        _h.Step();
        var taken = WithoutIdentities(Snapshot(prebuilt.GameObject));
        Assert.Contains(prebuilt, ScriptReferences.enemyController!.GetEnemyList());
        Live(prebuilt, End.Killed);

        Rng.Seed(7);
        var made = EngineObject.Instantiate(Kind(kind), at, Quaternion.Identity).GetComponent<Enemy>()!;
        _h.Step();
        var asNew = WithoutIdentities(Snapshot(made.GameObject));
        var differences = asNew.Zip(taken).Where(p => p.First != p.Second).Select(p => p.First + "\n    built ahead " + p.Second).ToList();
        Assert.True(differences.Count == 0 && asNew.Count == taken.Count, string.Join("\n", differences.Take(6)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taking_an_enemy_new_or_reused_draws_nothing_from_the_rules_stream(bool reused)
    {
        if (reused) Live(Take("Shell", new Vector3(0f, 0f, 9f)), End.Killed);
        Rng.Seed(42);
        float first = Rng.Value;

        Rng.Seed(42);
        Take("Shell", new Vector3(0f, 0f, 9f));
        // A reused body is the one shell of the world, not a second one.
        Assert.Single(_h.World.Objects, o => o.GetComponent<Shell>() is not null);
        Assert.Equal(first, Rng.Value);
    }

    // Two bodies own equal but distinct parts outside their trees: compare those by type and content, not identity.
    static List<string> WithoutIdentities(List<string> lines) =>
        lines.Select(l => System.Text.RegularExpressions.Regex.Replace(l, @"(outside:\w+)#\d+", "$1")).ToList();

    // ---- a readable copy of everything an enemy's tree holds ----

    /// <summary>
    /// One line per object (active flag, local pose) and per component field of the tree, references inside the
    /// tree by path, data held by value. Left out: the tweens and callbacks a component makes once and replays (kept for
    /// reuse, not state), the hit flash's lazily found owner, and a canvas's place in the order canvases became active
    /// (a new canvas takes the next place too).
    /// </summary>
    static List<string> Snapshot(GameObject root)
    {
        var paths = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        Paths(root.Transform, "", paths);
        var lines = new List<string>();
        Lines(root.Transform, "", paths, lines);
        return lines;
    }

    static void Paths(Transform t, string prefix, Dictionary<object, string> paths)
    {
        string path = prefix + "/" + t.GameObject.Name;
        paths[t.GameObject] = path;
        paths[t] = path;
        foreach (var c in t.GameObject.GetComponents<Component>()) paths[c] = path + ":" + c.GetType().Name;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Paths(children[i], path + "[" + i + "]", paths);
    }

    static void Lines(Transform t, string prefix, Dictionary<object, string> paths, List<string> lines)
    {
        string path = prefix + "/" + t.GameObject.Name;
        lines.Add($"{path} active={t.GameObject.ActiveSelf} pos={F(t.LocalPosition)} rot={F(t.LocalRotation)} scale={F(t.LocalScale)}");
        if (t is RectTransform r) lines.Add($"{path} anchored={F(r.AnchoredPosition)} size={F(r.SizeDelta)}");
        foreach (var c in t.GameObject.GetComponents<Component>())
        {
            lines.Add($"{path}:{c.GetType().Name} enabled={c.Enabled}");
            for (var type = c.GetType(); type != typeof(Component) && type is not null; type = type.BaseType)
                foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (typeof(Tween).IsAssignableFrom(f.FieldType) || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                    if (c is EnemyPose && f.Name == "_enemy" || c is Canvas && f.Name == "_registration") continue;
                    lines.Add($"{path}:{c.GetType().Name}.{f.Name}={Value(f.GetValue(c), paths, 0)}");
                }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Lines(children[i], path + "[" + i + "]", paths, lines);
    }

    static string Value(object? v, Dictionary<object, string> paths, int depth)
    {
        switch (v)
        {
            case null: return "null";
            case string s: return "\"" + s + "\"";
            case float f: return F(f);
            case double d: return F((float)d);
            case Vector2 v2: return F(v2);
            case Vector3 v3: return F(v3);
            case Quaternion q: return F(q);
            case Enum or Color: return v.ToString()!;
            case Delegate or Tween: return "-";
        }
        var type = v.GetType();
        if (type.IsPrimitive) return Convert.ToString(v, CultureInfo.InvariantCulture)!;
        if (paths.TryGetValue(v, out var path)) return "@" + path;
        // Shared things outside the tree (the castle, a controller, a template) by identity; plain data by value.
        bool data = type.IsValueType || type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(f => f.FieldType.IsPrimitive || f.FieldType == typeof(string));
        if (v is not IEnumerable && !data || depth >= 2)
            return "outside:" + type.Name + "#" + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(v);
        if (v is IEnumerable items and not IDictionary)
        {
            var parts = new List<string>();
            foreach (var item in items) parts.Add(Value(item, paths, depth + 1));
            return "[" + string.Join(", ", parts) + "]";
        }
        var fields = v.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return v.GetType().Name + "{" + string.Join(", ", fields.Select(f => f.Name + "=" + Value(f.GetValue(v), paths, depth + 1))) + "}";
    }

    static string F(float f) => f.ToString("0.####", CultureInfo.InvariantCulture);
    static string F(Vector2 v) => $"({F(v.X)},{F(v.Y)})";
    static string F(Vector3 v) => $"({F(v.X)},{F(v.Y)},{F(v.Z)})";
    static string F(Quaternion q) => $"({F(q.X)},{F(q.Y)},{F(q.Z)},{F(q.W)})";
}
