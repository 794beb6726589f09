/*
 * Builds static scenery out of simple scaled shapes, with materials that LookKit shares by colour.
 * Build lays flat ground layers first, then scatters flowers, trees, bushes and rocks around the
 * origin, passing one seeded random stream through every helper. The helpers therefore depend on
 * call order: an added, removed or moved draw shifts whatever is placed after it. Positions are
 * picked as 2D points whose Y becomes the world Z. BuildRangeRing is separate, draws nothing at
 * random, and hangs its ring under a transform the caller supplies.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Physics;
using Stonecrest.Engine.Rendering;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// Builds the battlefield: a grassy disc with patches of lighter and darker grass, the paler ring where
/// enemies appear, flowers and pebbles inside it, rocks, bushes and trees outside it, and the ground
/// collider that touches are cast against. The same field every time: its scatter has a fixed seed of
/// its own and never draws from the game's random numbers.
/// </summary>
public static class FieldLook
{
    /// <summary>Radius of the grass disc.</summary>
    public const float GroundRadius = 48f;

    /// <summary>The ring where enemies appear.</summary>
    public const float SpawnRingInner = 15f, SpawnRingOuter = 20f;

    const ulong ScatterSeed = 0x5EED_F1E1D;

    static readonly Color Grass = Color.FromHex("#72C150");
    static readonly Color[] GrassPatches =
    {
        Color.FromHex("#7CCB57"), Color.FromHex("#68B64A"), Color.FromHex("#83D160"), Color.FromHex("#62AE45"), Color.FromHex("#79C85A"),
    };

    /// <summary>Builds the field under a new "Field" object and returns it.</summary>
    public static GameObject Build()
    {
        var field = new GameObject("Field");
        // One stream serves the whole build. To add scenery without disturbing what is already
        // there, make its draws after the existing ones or give it a stream of its own.
        var random = new RandomStream(ScatterSeed);

        // The flat pieces that follow are stacked by tiny height steps so that no two lie in the
        // same plane and flicker: grass at 0, patches from 0.004, spawn ring 0.01, its edges
        // 0.012, yard 0.014, yard edge 0.016. A new layer needs a free height in this order.
        var ground = LookKit.ModelObject(field.Transform, "Ground", castShadow: false);
        ground.GameObject.Layer = LayerMask.NameToLayer("Ground");
        ground.GameObject.AddComponent<PlaneCollider>();
        ground.Part("Grass", Shape.Disc, LookKit.Lit(Grass), Vector3.Zero, new Vector3(GroundRadius * 2f, 1f, GroundRadius * 2f));
        for (int i = 0; i < 70; i++)
        {
            // Centres stay within 44 units and a patch reaches at most 3.8 from its centre, so the
            // furthest edge is at 47.8, still on the 48-unit disc.
            var at = RandomInDisc(random, GroundRadius - 4f);
            float r = random.Range(1.2f, 3.8f);
            var color = GrassPatches[random.Range(0, GrassPatches.Length)];
            // Each patch sits 0.00005 above the one before, so overlapping patches have a definite
            // top one. The last, i = 69, is at 0.00745, still under the spawn ring at 0.01; a much
            // larger count would climb through it.
            ground.Part("Grass Patch", Shape.Disc, LookKit.Lit(color), new Vector3(at.X, 0.004f + i * 0.00005f, at.Y),
                new Vector3(r * 2f, 1f, r * random.Range(1.4f, 2f)), new Vector3(0f, random.Range(0f, 180f), 0f));
        }
        var band = ground.Part("Spawn Ring", Shape.Ring, LookKit.Lit(Color.FromHex("#A6D977").WithAlpha(0.55f)), new Vector3(0f, 0.01f, 0f),
            new Vector3(SpawnRingOuter * 2f, 1f, SpawnRingOuter * 2f));
        // Ring radii are fractions of a shape whose rim is at 0.5, and are then multiplied by the
        // part's scale. Here 0.5 * 15 / 20 = 0.375, and 0.375 * 40 = 15, so the band covers
        // exactly 15 to 20.
        band.InnerRadius = 0.5f * SpawnRingInner / SpawnRingOuter;
        band.OuterRadius = 0.5f;
        foreach (float r in new[] { SpawnRingInner, SpawnRingOuter })
        {
            var edge = ground.Part("Spawn Ring Edge", Shape.Ring, LookKit.Lit(Color.FromHex("#C3E59A").WithAlpha(0.6f)), new Vector3(0f, 0.012f, 0f),
                new Vector3(r * 2f, 1f, r * 2f));
            // Dividing by r keeps the line equally wide at both radii: scaled by 2r, the inner
            // radius becomes r - 0.2. The lines run from 14.8 to 15 and from 19.8 to 20.
            edge.InnerRadius = 0.5f - 0.1f / r;
            edge.OuterRadius = 0.5f;
        }
        ground.Part("Castle Yard", Shape.Disc, LookKit.Lit(Color.FromHex("#C9B48A")), new Vector3(0f, 0.014f, 0f), new Vector3(4.4f, 1f, 4.4f));
        var yardEdge = ground.Part("Castle Yard Edge", Shape.Ring, LookKit.Lit(Color.FromHex("#A8916A")), new Vector3(0f, 0.016f, 0f),
            new Vector3(4.6f, 1f, 4.6f));
        // At scale 4.6 the inner radius is about 2.12, slightly less than the yard's 2.2, so the
        // edge overlaps the yard and leaves no strip of grass between them.
        yardEdge.InnerRadius = 0.46f;

        Flowers(field.Transform, random);
        // Arguments are evaluated left to right and before the call, so each position is drawn
        // ahead of the tree's own scale and turn. The inner limits here and in the next two loops
        // exceed 20, which keeps these centres outside the spawn ring.
        for (int i = 0; i < 34; i++) Tree(field.Transform, random, RandomInRing(random, 21.5f, 40f), i);
        for (int i = 0; i < 30; i++) Bush(field.Transform, random, RandomInRing(random, 20.5f, 38f));
        for (int i = 0; i < 26; i++) Rock(field.Transform, random, RandomInRing(random, 20.5f, 38f), random.Range(0.5f, 1.1f));
        // A few small stones and shrubs nearer in, at the sides, so the field does not look empty.
        for (int i = 0; i < 10; i++) Rock(field.Transform, random, RandomInRing(random, 7f, 14.5f), random.Range(0.2f, 0.4f));
        // The factor 0.55 multiplies the bush's own random 0.7 to 1.2, giving scales of about 0.39
        // to 0.66.
        for (int i = 0; i < 8; i++) Bush(field.Transform, random, RandomInRing(random, 9f, 14.5f), 0.55f);
        return field;
    }

    /// <summary>
    /// The thin translucent ring at the castle's attack range, on the ground under <paramref name="castle"/>.
    /// At object scale s its radius is s / <paramref name="scalePerUnit"/>; it starts at scale 0 until the castle
    /// reports its range.
    /// </summary>
    public static GameObject BuildRangeRing(Transform castle, float scalePerUnit)
    {
        var m = LookKit.ModelObject(castle, "Range Ring", new Vector3(0f, 0.03f, 0f), castShadow: false);
        m.Transform.LocalScale = Vector3.Zero;
        // Parts have a radius of half their scale, hence the 2. With scalePerUnit 0.5 the diameter
        // is 4, so object scale 1 gives radius 2 and scale 3 gives radius 6. The divisor must not
        // be zero.
        float diameter = 2f / scalePerUnit;
        var band = m.Part("Band", Shape.Ring, LookKit.Clear(Color.FromHex("#FFF8DC"), 0.6f), Vector3.Zero, new Vector3(diameter, 1f, diameter));
        // The band takes the outer 2% of the radius and the glow below it the outer 7%, so both
        // widen with the range: at radius 10 they are 0.2 and 0.7 wide.
        band.InnerRadius = 0.5f - 0.5f * 0.02f;
        band.OuterRadius = 0.5f;
        var glow = m.Part("Glow", Shape.Ring, LookKit.Clear(Color.FromHex("#FFF3B0"), 0.18f), new Vector3(0f, -0.002f, 0f),
            new Vector3(diameter, 1f, diameter));
        glow.InnerRadius = 0.5f - 0.5f * 0.07f;
        glow.OuterRadius = 0.5f;
        m.Part("Fill", Shape.Disc, LookKit.Clear(Color.FromHex("#FFF3B0"), 0.07f), new Vector3(0f, -0.004f, 0f), new Vector3(diameter, 1f, diameter));
        return m.GameObject;
    }

    static Vector2 RandomInDisc(RandomStream random, float radius) => random.InsideUnitCircle * radius;

    /// <summary>
    /// Picks a point with even density over the ring's area. Drawing the squared radius evenly and
    /// taking the root offsets the larger area further out; a plain draw of the radius would crowd
    /// points towards the inner edge. For 3.2 to 19 the middle draw is 185.6, which gives a radius
    /// of about 13.6, not 11.1.
    /// </summary>
    static Vector2 RandomInRing(RandomStream random, float inner, float outer)
    {
        float a = random.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(random.Range(inner * inner, outer * outer));
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }

    /// <summary>Tiny flowers and pebbles between the castle and the ring, all in one flat model.</summary>
    static void Flowers(Transform field, RandomStream random)
    {
        var m = LookKit.ModelObject(field, "Flowers", castShadow: false);
        Material[] petals = { LookKit.Lit("#FFFFFF"), LookKit.Lit("#FFE066"), LookKit.Lit("#FF8FB1"), LookKit.Lit("#B9A4FF") };
        var centre = LookKit.Lit("#FFB020");
        var tuft = LookKit.Lit("#4E9A38");
        for (int i = 0; i < 90; i++)
        {
            var at = RandomInRing(random, 3.2f, 19f);
            if (random.Value < 0.45f)
            {
                for (int k = 0; k < 3; k++)
                {
                    // Steps of 2.1 radians are about a third of a turn. The jitter is at most 1
                    // radian, so the three blades stay spread around the spot and never change
                    // places.
                    float a = k * 2.1f + random.Range(0f, 1f);
                    m.Part("Grass Tuft", Shape.Cone, tuft, new Vector3(at.X + MathF.Cos(a) * 0.08f, 0.09f, at.Y + MathF.Sin(a) * 0.08f),
                        new Vector3(0.07f, 0.2f + random.Range(0f, 0.1f), 0.07f), new Vector3(MathF.Sin(a) * 18f, 0f, MathF.Cos(a) * 18f));
                }
                // A spot holds either a tuft or a flower. The two branches use different numbers
                // of draws, so changing the 0.45 chance also moves the later spots and the scenery
                // after them.
                continue;
            }
            var petal = petals[random.Range(0, petals.Length)];
            m.Part("Flower", Shape.Sphere, petal, new Vector3(at.X, 0.05f, at.Y), new Vector3(0.16f, 0.05f, 0.16f));
            m.Part("Flower Centre", Shape.Sphere, centre, new Vector3(at.X, 0.07f, at.Y), new Vector3(0.06f, 0.03f, 0.06f));
        }
    }

    /// <summary>
    /// Parts are laid out at size 1 with the trunk's foot at height 0, so scaling the object keeps
    /// the tree standing on the ground. The index, not the stream, picks the kind: every third tree
    /// from 0 is a pine, which makes 12 of the 34.
    /// </summary>
    static void Tree(Transform field, RandomStream random, Vector2 at, int index)
    {
        float s = random.Range(0.8f, 1.35f);
        var m = LookKit.ModelObject(field, "Tree", new Vector3(at.X, 0f, at.Y));
        m.Transform.LocalScale = Vector3.One * s;
        m.Transform.LocalRotation = LookKit.Euler(0f, random.Range(0f, 360f), 0f);
        var trunk = LookKit.Lit("#7A5232");
        if (index % 3 == 0)
        {
            // A pine: stacked cones.
            m.Part("Trunk", Shape.Cylinder, trunk, new Vector3(0f, 0.45f, 0f), new Vector3(0.32f, 0.9f, 0.32f));
            var needles = LookKit.Lit(Color.FromHex("#2F7D45"));
            var light = LookKit.Lit(Color.FromHex("#3E9654"));
            // Going up, the cones are 2.1, 1.55 and 1 wide with heights 1.5, 1.3 and 1.1. They are
            // 0.75 apart, less than any of those heights, so they overlap without gaps.
            for (int k = 0; k < 3; k++)
                m.Part("Needles", Shape.Cone, k % 2 == 0 ? needles : light, new Vector3(0f, 1.3f + k * 0.75f, 0f),
                    new Vector3(2.1f - k * 0.55f, 1.5f - k * 0.2f, 2.1f - k * 0.55f));
            return;
        }
        m.Part("Trunk", Shape.Cylinder, trunk, new Vector3(0f, 0.7f, 0f), new Vector3(0.36f, 1.4f, 0.36f));
        var leaves = LookKit.Lit(Color.FromHex(index % 2 == 0 ? "#4FA33F" : "#5DB548"));
        var leavesLight = LookKit.Lit(Color.FromHex("#74C95A"));
        m.Part("Crown", Shape.Sphere, leaves, new Vector3(0f, 2.2f, 0f), new Vector3(2.1f, 1.8f, 2.1f));
        m.Part("Crown", Shape.Sphere, leavesLight, new Vector3(0.45f, 2.65f, -0.3f), new Vector3(1.3f, 1.1f, 1.3f));
        m.Part("Crown", Shape.Sphere, leaves, new Vector3(-0.55f, 1.95f, 0.35f), new Vector3(1.3f, 1.1f, 1.3f));
        // This draw happens for each leafy tree, with or without apples, but not for pines, which
        // have returned by now.
        if (random.Value < 0.4f)
            for (int k = 0; k < 3; k++)
                m.Part("Apple", Shape.Sphere, LookKit.Lit("#E8433A"), new Vector3(MathF.Cos(k * 2.1f) * 0.9f, 2.1f + k * 0.2f, MathF.Sin(k * 2.1f) * 0.9f),
                    new Vector3(0.2f));
    }

    /// <summary>
    /// The size multiplies the random scale, so callers can ask for smaller bushes without changing
    /// how many draws one takes.
    /// </summary>
    static void Bush(Transform field, RandomStream random, Vector2 at, float size = 1f)
    {
        float s = random.Range(0.7f, 1.2f) * size;
        var m = LookKit.ModelObject(field, "Bush", new Vector3(at.X, 0f, at.Y));
        m.Transform.LocalScale = Vector3.One * s;
        m.Transform.LocalRotation = LookKit.Euler(0f, random.Range(0f, 360f), 0f);
        var dark = LookKit.Lit(Color.FromHex("#3F8F36"));
        var light = LookKit.Lit(Color.FromHex("#5AAE45"));
        m.Part("Leaves", Shape.Sphere, dark, new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 0.95f, 1.1f));
        m.Part("Leaves", Shape.Sphere, light, new Vector3(0.45f, 0.38f, 0.2f), new Vector3(0.85f, 0.7f, 0.8f));
        m.Part("Leaves", Shape.Sphere, light, new Vector3(-0.45f, 0.35f, -0.15f), new Vector3(0.8f, 0.65f, 0.8f));
        // Berries go round in steps of 1.7 radians, roughly a quarter turn, with colour and height
        // (0.55 or 0.75) alternating.
        if (random.Value < 0.5f)
            for (int k = 0; k < 4; k++)
                m.Part("Berry", Shape.Sphere, LookKit.Lit(k % 2 == 0 ? "#FF5E7E" : "#FFFFFF"),
                    new Vector3(MathF.Cos(k * 1.7f) * 0.5f, 0.55f + (k % 2) * 0.2f, MathF.Sin(k * 1.7f) * 0.45f), new Vector3(0.13f));
    }

    /// <summary>
    /// Unlike a bush, a rock uses its size as the scale directly, so the caller makes that draw.
    /// </summary>
    static void Rock(Transform field, RandomStream random, Vector2 at, float size)
    {
        var m = LookKit.ModelObject(field, "Rock", new Vector3(at.X, 0f, at.Y));
        m.Transform.LocalScale = Vector3.One * size;
        m.Transform.LocalRotation = LookKit.Euler(0f, random.Range(0f, 360f), 0f);
        var grey = LookKit.Lit(Color.FromHex(random.Value < 0.5f ? "#9DA3A8" : "#8C9298"));
        var light = LookKit.Lit(Color.FromHex("#B9BEC2"));
        // The centre is at 0.3 and half the height is 0.4, so the underside sinks about 0.1 into
        // the ground before scaling and the rounded stone does not seem to float.
        m.Part("Stone", Shape.Sphere, grey, new Vector3(0f, 0.3f, 0f), new Vector3(1.3f, 0.8f, 1.05f), new Vector3(0f, 0f, 8f));
        m.Part("Stone", Shape.Sphere, light, new Vector3(0.5f, 0.2f, 0.25f), new Vector3(0.7f, 0.5f, 0.6f));
        m.Part("Moss", Shape.Sphere, LookKit.Lit("#6DAF4A"), new Vector3(-0.15f, 0.62f, 0f), new Vector3(0.6f, 0.14f, 0.5f));
    }
}
