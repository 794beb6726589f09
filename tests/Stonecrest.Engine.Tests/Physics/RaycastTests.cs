/*
 * Checks ray and sphere queries against one small scene that the constructor builds anew for each
 * test. Make places an object on a named layer, and the tests add colliders whose surfaces fall at
 * easily computed distances. The table-driven tests turn a row's layer names into a mask, run the
 * query and compare the names, distances and normals found. The remaining tests cover the order of
 * several hits, leaving triggers out, and objects that are inactive or destroyed.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Physics;
using PhysicsQueries = Stonecrest.Engine.Physics.Physics;

namespace Stonecrest.Engine.Tests.Physics;

public class RaycastTests
{
    readonly World _world;

    /// <summary>
    /// Ground at y = 0; along the line x = 0, y = 1: two enemy balls (z 5 and 10), a castle wall
    /// (z 14.5 to 15.5) and a loot trigger ball (z 20); a castle box turned 45 degrees at x = 10.
    /// </summary>
    public RaycastTests()
    {
        Log.Echo = false;
        _world = new World();
        Make("ground", "Ground", Vector3.Zero).AddComponent<PlaneCollider>();
        Make("near", "Enemy", new Vector3(0, 1, 5)).AddComponent<SphereCollider>(c => c.Radius = 1f);
        // Radius 0.5 scaled by 2: world radius 1.
        var far = Make("far", "Enemy", new Vector3(0, 1, 10));
        // Only x is scaled, yet the rows below expect far to be met at z 9, a radius of 1 along z
        // as well. A ball therefore stays round and takes its radius from the largest axis.
        far.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        far.AddComponent<SphereCollider>();
        Make("wall", "Castle", new Vector3(0, 1, 15)).AddComponent<BoxCollider>(c => c.Size = new Vector3(4, 2, 1));
        Make("coin", "Loot", new Vector3(0, 1, 20)).AddComponent<SphereCollider>(c => { c.Radius = 1f; c.IsTrigger = true; });
        var tilted = Make("tilted", "Castle", new Vector3(10, 1, 0));
        tilted.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        tilted.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 2, 2));
    }

    static GameObject Make(string name, string layer, Vector3 position)
    {
        // An unknown name would give layer -1, so layer must be a name from the default table.
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.Position = position;
        return go;
    }

    /// <summary>
    /// Sine and cosine of 45 degrees. The turned box has a corner 1 / S, about 1.414, in front of
    /// its centre. A ray 0.5 to the side meets the face 0.5 further back, at z -0.914, so from z -5
    /// the distance is about 4.086.
    /// </summary>
    const float S = 0.70710678f;

    /// <summary>
    /// Distances run from the origin to the surface: from z -5 the ball at z 5 with radius 1 is 9
    /// away, and the wall face at z 14.5 is 19.5 away. A ray starting inside a collider does not
    /// hit that collider, so from z 5 the next ball is met at z 9, after 4. The slanted direction
    /// (0, -8, 6) has length 10 and still expects a distance of 10, so distances are in world
    /// units, not multiples of the direction. The ground is hit only from above.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, string, string?, float, Vector3, string?> Cases => new()
    {
        // case, origin, direction, max distance, layers ("" = all), expected collider, distance, normal, object to switch off first
        { "nearest of several", new(0, 1, -5), Vector3.UnitZ, 100f, "", "near", 9f, -Vector3.UnitZ, null },
        { "others masked out", new(0, 1, -5), Vector3.UnitZ, 100f, "Castle", "wall", 19.5f, -Vector3.UnitZ, null },
        { "beyond max distance", new(0, 1, -5), Vector3.UnitZ, 8f, "Enemy", null, 0f, default, null },
        { "just within max distance", new(0, 1, -5), Vector3.UnitZ, 9.01f, "Enemy", "near", 9f, -Vector3.UnitZ, null },
        { "from inside a ball", new(0, 1, 5), Vector3.UnitZ, 100f, "Enemy", "far", 4f, -Vector3.UnitZ, null },
        { "from inside a box", new(0, 1, 15), Vector3.UnitZ, 100f, "", "coin", 4f, -Vector3.UnitZ, null },
        { "switched-off collider", new(0, 1, -5), Vector3.UnitZ, 100f, "Enemy", "far", 14f, -Vector3.UnitZ, "near" },
        { "trigger hit by default", new(0, 1, -5), Vector3.UnitZ, 100f, "Loot", "coin", 24f, -Vector3.UnitZ, null },
        { "ground from above", new(3, 10, 3), -Vector3.UnitY, 100f, "Ground", "ground", 10f, Vector3.UnitY, null },
        { "ground slanted", new(0, 8, -6), new(0, -8, 6), 100f, "Ground", "ground", 10f, Vector3.UnitY, null },
        { "ground masked out", new(3, 10, 3), -Vector3.UnitY, 100f, "Enemy Castle", null, 0f, default, null },
        { "ground from below", new(3, -2, 3), Vector3.UnitY, 100f, "Ground", null, 0f, default, null },
        { "turned box face", new(10.5f, 1, -5), Vector3.UnitZ, 100f, "Castle", "tilted", 5f - (1f / S - 0.5f), new(S, 0, -S), null },
        { "ball from the side", new(-5, 1, 10), Vector3.UnitX, 100f, "Enemy", "far", 4f, -Vector3.UnitX, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Raycast_reports_the_nearest_hit_within_the_mask_and_distance(string name, Vector3 origin, Vector3 direction,
        float maxDistance, string layers, string? expected, float distance, Vector3 normal, string? switchOff)
    {
        // Switches the collider off and leaves its object active, so the ray must pass through on
        // the collider's state alone.
        if (switchOff is not null) GameObject.Find(switchOff)!.GetComponent<Collider>()!.Enabled = false;
        // An empty string stands for every layer and needs its own branch: passed to GetMask as a
        // name it would be unknown and give an empty mask.
        int mask = layers == "" ? PhysicsQueries.AllLayers : LayerMask.GetMask(layers.Split(' '));
        var ray = new Ray(origin, direction);

        bool found = PhysicsQueries.Raycast(ray, out var hit, maxDistance, mask);

        // This reads as (expected is not null) == found, because the is test binds tighter than
        // ==.
        Assert.True(expected is not null == found, $"{name}: hit {(found ? hit.GameObject.Name : "nothing")}");
        // Rows that expect a miss carry only filler for distance and normal.
        if (expected is null) return;
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        // The expected point is worked out from the row's distance, so point and distance are
        // checked separately.
        Assert.True(Vector3.Distance(ray.GetPoint(distance), hit.Point) < 1e-3f, $"{name}: point {hit.Point}");
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"{name}: normal {hit.Normal}");
    }

    [Fact]
    public void Raycast_all_lists_every_hit_nearest_first_and_triggers_can_be_left_out()
    {
        var ray = new Ray(new Vector3(0, 1, -5), Vector3.UnitZ);
        // The ray runs level at y = 1, so the ground never appears in the list.
        Assert.Equal(new[] { "near", "far", "wall", "coin" },
            PhysicsQueries.RaycastAll(ray, 100f, PhysicsQueries.AllLayers).Select(h => h.GameObject.Name));
        Assert.Equal(new[] { "near", "far", "wall" },
            PhysicsQueries.RaycastAll(ray, 100f, PhysicsQueries.AllLayers, QueryTriggerInteraction.Ignore).Select(h => h.GameObject.Name));
        // From z 17 the wall is already behind and only the coin, a trigger, lies ahead, so
        // ignoring triggers leaves nothing.
        Assert.False(PhysicsQueries.Raycast(new Ray(new Vector3(0, 1, 17), Vector3.UnitZ), 100f, PhysicsQueries.AllLayers, QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void Destroyed_and_inactive_objects_are_not_hit()
    {
        var ray = new Ray(new Vector3(0, 1, -5), Vector3.UnitZ);
        int enemies = LayerMask.GetMask("Enemy");
        GameObject.Find("near")!.SetActive(false);
        Assert.True(PhysicsQueries.Raycast(ray, out var hit, 100f, enemies));
        Assert.Equal("far", hit.GameObject.Name);
        EngineObject.Destroy(hit.GameObject);
        // Runs one frame so that the destruction has taken effect before the ray is cast again.
        _world.Step(1f / 60f);
        Assert.False(PhysicsQueries.Raycast(ray, 100f, enemies));
    }

    /// <summary>
    /// At z 7.5 the two enemy balls, with surfaces at z 6 and 9, are both 1.5 away, so radius 1.6
    /// touches them and 1.4 does not. The ground is 1 below, within 1.2. From y 3 the wall's top at
    /// y 2 is 1 away and the ground 3. The last ball lies wholly inside the coin, which counts as
    /// touching.
    /// </summary>
    public static TheoryData<Vector3, float, string, string[]> Overlaps => new()
    {
        { new(0, 1, 7.5f), 1.6f, "Enemy", new[] { "far", "near" } },
        { new(0, 1, 7.5f), 1.4f, "Enemy", Array.Empty<string>() },
        { new(0, 1, 7.5f), 1.2f, "", new[] { "ground" } },
        { new(0, 3, 15), 1.1f, "Castle Ground", new[] { "wall" } },
        { new(0, 1, 20), 0.1f, "", new[] { "coin" } },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlap_sphere_finds_colliders_touching_the_ball(Vector3 center, float radius, string layers, string[] expected)
    {
        int mask = layers == "" ? PhysicsQueries.AllLayers : LayerMask.GetMask(layers.Split(' '));
        // Sorted by name so that the test does not depend on the order of the results; the
        // expected names must be in alphabetical order too.
        var found = PhysicsQueries.OverlapSphere(center, radius, mask).Select(c => c.GameObject.Name).Order().ToArray();
        Assert.Equal(expected, found);
        // The scene has six colliders, so eight places cannot cut the count short.
        var buffer = new Collider[8];
        Assert.Equal(expected.Length, PhysicsQueries.OverlapSphereNonAlloc(center, radius, buffer, mask));
    }
}
