/*
 * Assembles large enemies from primitive shapes, each builder filling in the one EnemyBuild it is
 * handed. EnemyLooks.Build picks the builder by the template's model. The builder adds parts to
 * the build's model and registers the moving ones with its pose, giving a motion, a phase and
 * usually a pivot. Before returning it must leave HeadTop, HeadSize and Horned describing the
 * finished head, because DressBoss then places a boss's crown or horns from them. The model's
 * bounds are measured last to set the pose's TopHeight, so a part that reaches higher than the
 * rest also raises that value.
 */
using System.Numerics;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>The big enemies' models: lurkers, werewolves, dragons and the inferno. One unit tall, facing +Z.</summary>
static class EnemyBeasts
{
    /// <summary>
    /// These two materials have fixed colours, so they are built once and used for every enemy;
    /// materials that depend on the template's colours come from the EnemyBuild or are made inside
    /// the builder.
    /// </summary>
    static readonly Material Ink = LookKit.Lit("#1B1418");
    static readonly Material Claw = LookKit.Lit("#F2EAD8");

    /// <summary>A dark, low, wide crawler on six legs with a row of glowing eyes and spikes along its back.</summary>
    public static void Lurker(EnemyBuild b)
    {
        var m = b.M;
        b.Pose.Bob = 0.025f;
        b.Pose.BobsPerCycle = 4;
        for (int side = -1; side <= 1; side += 2)
        {
            // Three legs a side at z 0.22, 0 and -0.22.
            for (int i = 0; i < 3; i++)
            {
                float z = 0.22f - i * 0.22f;
                var legPart = m.Part("Leg", Shape.Cylinder, b.DarkMat, new Vector3(side * 0.44f, 0.14f, z), new Vector3(0.06f, 0.36f, 0.06f),
                    new Vector3(0f, 0f, side * 55f));
                // The phase alternates along each side and is shifted by one leg between the
                // sides: 0, 0.5, 0 on -X and 0.5, 0, 0.5 on +X, so the legs step in two sets of
                // three. The pivot is given by hand because EnemyBuild.Leg puts it straight above
                // the part's centre, while a leg tilted by 55 degrees has its inner end near x
                // 0.3, y 0.24.
                b.Pose.Animate(legPart, PartMotion.Leg, (i + (side > 0 ? 1 : 0)) % 2 * 0.5f, 0.7f, new Vector3(side * 0.3f, 0.24f, z));
            }
        }
        m.Part("Body", Shape.Sphere, b.MainMat, new Vector3(0f, 0.28f, -0.04f), new Vector3(0.86f, 0.44f, 0.84f));
        m.Part("Back", Shape.Sphere, b.DarkMat, new Vector3(0f, 0.38f, -0.12f), new Vector3(0.6f, 0.3f, 0.6f));
        // Each spike sits 0.03 lower and 0.16 further back than the one before, following the
        // curve of the back from z 0.12 to -0.36.
        for (int i = 0; i < 4; i++)
            m.Part("Spike", Shape.Cone, b.DarkMat, new Vector3(0f, 0.52f - i * 0.03f, 0.12f - i * 0.16f), new Vector3(0.1f, 0.2f, 0.1f),
                new Vector3(-30f, 0f, 0f));
        var head = m.Part("Head", Shape.Sphere, b.MainMat, new Vector3(0f, 0.26f, 0.38f), new Vector3(0.46f, 0.3f, 0.32f));
        // The pivot lies behind the head's centre (z 0.25 against 0.38), where the head meets the
        // body, so the head turns as if on a neck and not about its own middle.
        b.Pose.Animate(head, PartMotion.Head, 0f, 1f, new Vector3(0f, 0.26f, 0.25f));
        b.Eyes(new Vector3(0f, 0.34f, 0.5f), 0.16f, 0.07f, b.Second);
        // A second, smaller pair set lower and wider, at x 0.13 either side against 0.08, makes
        // the row of four. Passing a glow colour selects the branch of Eyes that has no pupils.
        b.Eyes(new Vector3(0f, 0.27f, 0.53f), 0.26f, 0.05f, b.Second, "Small Eye");
        for (int side = -1; side <= 1; side += 2)
        {
            var jaw = m.Part("Mandible", Shape.Cone, Claw, new Vector3(side * 0.09f, 0.14f, 0.52f), new Vector3(0.05f, 0.16f, 0.05f),
                new Vector3(90f, 0f, side * 20f));
            // Both jaws use phase 0 and so move together, unlike walking arms, whose sides are 0.5
            // apart.
            b.Pose.Animate(jaw, PartMotion.Arm, 0f, 0.3f, new Vector3(side * 0.09f, 0.14f, 0.45f));
        }
        // Horned stays false here, so a boss lurker wears the crown. The point is just above the
        // head sphere, whose top is at 0.26 + 0.15 = 0.41.
        b.HeadTop = new Vector3(0f, 0.44f, 0.36f);
        b.HeadSize = 0.3f;
    }

    /// <summary>A tall grey wolf on two legs, hunched, with long clawed arms, pointed ears and red eyes.</summary>
    public static void Werewolf(EnemyBuild b)
    {
        var m = b.M;
        b.Pose.Bob = 0.04f;
        for (int side = -1; side <= 1; side += 2)
        {
            // Thigh, shin and foot of one side share this phase. Leg still gives each its own
            // pivot at its top, at heights 0.42, 0.22 and 0.06, which act as hip, knee and ankle.
            float phase = side < 0 ? 0f : 0.5f;
            b.Leg("Thigh", b.MainMat, Shape.Capsule, new Vector3(side * 0.14f, 0.3f, -0.02f), new Vector3(0.15f, 0.12f, 0.17f), phase,
                new Vector3(-15f, 0f, 0f));
            b.Leg("Shin", b.DarkMat, Shape.Capsule, new Vector3(side * 0.14f, 0.12f, -0.04f), new Vector3(0.1f, 0.1f, 0.1f), phase,
                new Vector3(20f, 0f, 0f));
            b.Leg("Foot", b.DarkMat, Shape.Sphere, new Vector3(side * 0.14f, 0.03f, 0.03f), new Vector3(0.12f, 0.06f, 0.18f), phase);
        }
        m.Part("Hips", Shape.Sphere, b.MainMat, new Vector3(0f, 0.44f, 0f), new Vector3(0.36f, 0.24f, 0.3f));
        // A capsule's Y scale is half its height, as Leg also assumes, so 0.17 makes a torso 0.34
        // long. The 20 degree tilt leans its top towards +Z for the hunch.
        m.Part("Torso", Shape.Capsule, b.MainMat, new Vector3(0f, 0.62f, 0.05f), new Vector3(0.42f, 0.17f, 0.34f), new Vector3(20f, 0f, 0f));
        m.Part("Chest", Shape.Sphere, b.LightMat, new Vector3(0f, 0.64f, 0.16f), new Vector3(0.3f, 0.26f, 0.16f));
        var head = m.Part("Head", Shape.Sphere, b.MainMat, new Vector3(0f, 0.88f, 0.18f), new Vector3(0.3f, 0.28f, 0.3f));
        b.Pose.Animate(head, PartMotion.Head, 0f, 1f, new Vector3(0f, 0.78f, 0.1f));
        m.Part("Snout", Shape.Capsule, b.LightMat, new Vector3(0f, 0.84f, 0.36f), new Vector3(0.14f, 0.08f, 0.14f), new Vector3(90f, 0f, 0f));
        m.Part("Nose", Shape.Sphere, Ink, new Vector3(0f, 0.86f, 0.45f), new Vector3(0.06f));
        for (int side = -1; side <= 1; side += 2)
            m.Part("Ear", Shape.Cone, b.DarkMat, new Vector3(side * 0.1f, 1.02f, 0.14f), new Vector3(0.09f, 0.17f, 0.07f),
                new Vector3(-10f, 0f, side * -15f));
        // The eye colour is the template's secondary colour, so the eyes are red only when the
        // template says so.
        b.Eyes(new Vector3(0f, 0.92f, 0.31f), 0.12f, 0.055f, b.Second);
        for (int side = -1; side <= 1; side += 2)
        {
            // The arm and its three claws must keep the same pivot, phase and factor, or the claws
            // would drift off the hand as the arm swings.
            var shoulder = new Vector3(side * 0.26f, 0.74f, 0.1f);
            var arm = m.Part("Arm", Shape.Capsule, b.MainMat, new Vector3(side * 0.3f, 0.56f, 0.12f), new Vector3(0.1f, 0.17f, 0.1f),
                new Vector3(0f, 0f, side * 8f));
            // The phases are the reverse of the legs': on the -X side the leg has 0 and the arm
            // 0.5.
            b.Pose.Animate(arm, PartMotion.Arm, side < 0 ? 0.5f : 0f, 1f, shoulder);
            for (int c = -1; c <= 1; c++)
            {
                var claw = m.Part("Claw", Shape.Cone, Claw, new Vector3(side * 0.33f + c * 0.03f, 0.33f, 0.16f), new Vector3(0.03f, 0.08f, 0.03f),
                    new Vector3(160f, 0f, 0f));
                b.Pose.Animate(claw, PartMotion.Arm, side < 0 ? 0.5f : 0f, 1f, shoulder);
            }
        }
        var tail = m.Part("Tail", Shape.Capsule, b.MainMat, new Vector3(0f, 0.42f, -0.26f), new Vector3(0.1f, 0.14f, 0.1f), new Vector3(-120f, 0f, 0f));
        // The pivot is near the tail's front end, at the hips, so the tip sweeps while the root
        // stays attached.
        b.Pose.Animate(tail, PartMotion.Tail, 0f, 1f, new Vector3(0f, 0.44f, -0.14f));
        b.HeadTop = new Vector3(0f, 1.02f, 0.18f);
        b.HeadSize = 0.28f;
        // DressBoss runs only for bosses, so this swaps the crown for horns on a boss werewolf,
        // which has no horns of its own.
        b.Horned = b.Boss;
    }

    /// <summary>A red winged lizard with horns, a spiked tail and fiery breath; the elder one wears great horns.</summary>
    public static void Dragon(EnemyBuild b)
    {
        var m = b.M;
        b.Pose.Bob = 0.06f;
        b.Pose.BobsPerCycle = 1;
        for (int i = 0; i < 4; i++)
        {
            // Even indexes go to -X and odd ones to +X; the first two are the front pair and the
            // last two the rear pair.
            float x = i % 2 == 0 ? -0.16f : 0.16f, z = i < 2 ? 0.18f : -0.2f;
            // Legs 0 and 3 are diagonal opposites, front -X and rear +X, and share phase 0; legs 1
            // and 2 share 0.5, which gives a trot.
            b.Leg("Leg", b.DarkMat, Shape.Cylinder, new Vector3(x, 0.14f, z), new Vector3(0.11f, 0.28f, 0.11f), i is 0 or 3 ? 0f : 0.5f);
            b.Leg("Claw", Claw, Shape.Sphere, new Vector3(x, 0.02f, z + 0.04f), new Vector3(0.1f, 0.05f, 0.12f), i is 0 or 3 ? 0f : 0.5f);
        }
        // The quarter turn about X lays the capsule along Z, so its half height of 0.32 becomes a
        // body reaching from z -0.32 to 0.32.
        m.Part("Body", Shape.Capsule, b.MainMat, new Vector3(0f, 0.46f, 0f), new Vector3(0.4f, 0.32f, 0.38f), new Vector3(90f, 0f, 0f));
        m.Part("Belly", Shape.Sphere, b.SecondMat, new Vector3(0f, 0.4f, 0.06f), new Vector3(0.3f, 0.26f, 0.5f));
        m.Part("Neck", Shape.Capsule, b.MainMat, new Vector3(0f, 0.64f, 0.34f), new Vector3(0.17f, 0.15f, 0.17f), new Vector3(40f, 0f, 0f));
        var head = m.Part("Head", Shape.Sphere, b.MainMat, new Vector3(0f, 0.8f, 0.5f), new Vector3(0.26f, 0.22f, 0.32f));
        b.Pose.Animate(head, PartMotion.Head, 0f, 1.2f, new Vector3(0f, 0.68f, 0.38f));
        var snout = m.Part("Snout", Shape.Cube, b.MainMat, new Vector3(0f, 0.76f, 0.66f), new Vector3(0.15f, 0.1f, 0.16f));
        // Repeats the head's motion, factor and pivot exactly so that snout and head move as one
        // piece; change both together.
        b.Pose.Animate(snout, PartMotion.Head, 0f, 1.2f, new Vector3(0f, 0.68f, 0.38f));
        b.Eyes(new Vector3(0f, 0.86f, 0.6f), 0.14f, 0.06f, Color.FromHex("#FFE45C"));
        var horn = LookKit.Lit(LookKit.Lighter(b.Second, 0.35f));
        for (int side = -1; side <= 1; side += 2)
            m.Part("Horn", Shape.Cone, horn, new Vector3(side * 0.08f, 0.95f, 0.42f), new Vector3(0.06f, 0.16f, 0.06f), new Vector3(-35f, 0f, side * -10f));
        for (int i = 0; i < 3; i++)
            m.Part("Spine", Shape.Cone, b.SecondMat, new Vector3(0f, 0.68f - i * 0.03f, 0.18f - i * 0.2f), new Vector3(0.07f, 0.14f, 0.07f),
                new Vector3(-20f, 0f, 0f));
        var membrane = LookKit.Lit(LookKit.Darker(b.Second, 0.1f));
        for (int side = -1; side <= 1; side += 2)
        {
            // All four parts of a wing turn about this root with the same phase, which keeps them
            // joined through the flap. The factor passed is the side itself, -1 or 1, so that the
            // two wings mirror each other.
            var root = new Vector3(side * 0.14f, 0.66f, -0.02f);
            var wing = m.Part("Wing", Shape.Sphere, membrane, new Vector3(side * 0.46f, 0.74f, -0.04f), new Vector3(0.7f, 0.035f, 0.44f),
                new Vector3(0f, 0f, side * 18f));
            b.Pose.Animate(wing, PartMotion.Wing, 0f, side, root);
            var tipLobe = m.Part("Wing Tip", Shape.Sphere, membrane, new Vector3(side * 0.7f, 0.82f, -0.16f), new Vector3(0.34f, 0.03f, 0.3f),
                new Vector3(0f, side * -25f, side * 18f));
            b.Pose.Animate(tipLobe, PartMotion.Wing, 0f, side, root);
            // A cylinder stands along Y, so 90 degrees are taken off the wing's 18 to lay the bone
            // along the membrane. Its outer end comes to about x 0.78, y 0.87, where the wing claw
            // sits.
            var bone = m.Part("Wing Bone", Shape.Cylinder, b.MainMat, new Vector3(side * 0.46f, 0.76f, 0.12f), new Vector3(0.045f, 0.68f, 0.045f),
                new Vector3(0f, 0f, side * (18f - 90f)));
            b.Pose.Animate(bone, PartMotion.Wing, 0f, side, root);
            var tip = m.Part("Wing Claw", Shape.Cone, horn, new Vector3(side * 0.8f, 0.87f, 0.12f), new Vector3(0.05f, 0.1f, 0.05f),
                new Vector3(0f, 0f, side * -70f));
            b.Pose.Animate(tip, PartMotion.Wing, 0f, side, root);
        }
        for (int i = 0; i < 3; i++)
        {
            // Towards the tip the segments shrink (0.2, 0.155, 0.11), lag more (phase 0, 0.15,
            // 0.3) and swing wider (0.5, 0.9, 1.3), so the motion runs down the tail like a wave.
            float r = 0.2f - i * 0.045f;
            var seg = m.Part("Tail", Shape.Sphere, b.MainMat, new Vector3(0f, 0.36f - i * 0.06f, -0.42f - i * 0.2f), new Vector3(r));
            b.Pose.Animate(seg, PartMotion.Segment, i * 0.15f, 0.5f + i * 0.4f);
        }
        var spade = m.Part("Tail Spade", Shape.Cone, b.SecondMat, new Vector3(0f, 0.22f, -1.0f), new Vector3(0.14f, 0.16f, 0.05f),
            new Vector3(-90f, 0f, 0f));
        // These values continue the loop above as if for i = 3: phase 3 * 0.15 = 0.45 and factor
        // 0.5 + 3 * 0.4 = 1.7. Retune them along with the segments.
        b.Pose.Animate(spade, PartMotion.Segment, 0.45f, 1.7f);
        // The mouth point is just ahead of the snout, whose front face is at z 0.66 + 0.08 = 0.74.
        b.Pose.AttackEffect = Breath(m, new Vector3(0f, 0.76f, 0.78f), b.Boss ? 1.5f : 1f);
        b.Pose.AttackEffectCount = b.Boss ? 26 : 16;
        b.HeadTop = new Vector3(0f, 0.92f, 0.48f);
        b.HeadSize = 0.26f;
        // Set for ordinary dragons too, but only DressBoss acts on it; a boss gets the great horns
        // in addition to the pair built above.
        b.Horned = true;
    }

    /// <summary>A horned brute of dark rock split by glowing cracks, with huge fists and embers rising from it.</summary>
    public static void Inferno(EnemyBuild b)
    {
        var m = b.M;
        b.Pose.Bob = 0.05f;
        b.Pose.Waddle = 4f;
        // Made for each inferno because it takes the template's secondary colour; the cracks, maw
        // and knuckles share it.
        var lava = LookKit.Glow(b.Second, 1f);
        for (int side = -1; side <= 1; side += 2)
            b.Leg("Leg", b.DarkMat, Shape.Cylinder, new Vector3(side * 0.18f, 0.15f, 0f), new Vector3(0.2f, 0.3f, 0.22f), side < 0 ? 0f : 0.5f);
        m.Part("Body", Shape.Sphere, b.MainMat, new Vector3(0f, 0.52f, 0f), new Vector3(0.66f, 0.56f, 0.5f));
        m.Part("Chest Rock", Shape.Cube, b.DarkMat, new Vector3(0f, 0.6f, 0.12f), new Vector3(0.42f, 0.3f, 0.3f), new Vector3(8f, 0f, 6f));
        for (int i = 0; i < 5; i++)
        {
            // The index spreads five cracks from x -0.16 to 0.16, alternates their height between
            // 0.46 and 0.62 and fans their roll from -50 to 50 degrees, so they look irregular
            // without random numbers.
            var crack = m.Part("Crack", Shape.Cube, lava, new Vector3(-0.16f + i * 0.08f, 0.46f + (i % 2) * 0.16f, 0.26f - (i % 3) * 0.02f),
                new Vector3(0.03f, 0.18f, 0.02f), new Vector3(0f, 0f, (i - 2) * 25f));
            b.Pose.Animate(crack, PartMotion.Glow, i, 2f);
        }
        var head = m.Part("Head", Shape.Cube, b.MainMat, new Vector3(0f, 0.88f, 0.12f), new Vector3(0.26f, 0.22f, 0.24f));
        b.Pose.Animate(head, PartMotion.Head, 0f, 0.8f, new Vector3(0f, 0.78f, 0.06f));
        b.Eyes(new Vector3(0f, 0.9f, 0.24f), 0.12f, 0.055f, b.Second);
        // The head's front face is at z 0.24 and this slab fills 0.24 to 0.25, so it shows just in
        // front of the face instead of being buried in it.
        m.Part("Maw", Shape.Cube, lava, new Vector3(0f, 0.81f, 0.245f), new Vector3(0.12f, 0.03f, 0.01f));
        var horn = LookKit.Lit(LookKit.Lighter(b.Second, 0.5f));
        for (int side = -1; side <= 1; side += 2)
        {
            m.Part("Horn", Shape.Cone, horn, new Vector3(side * 0.17f, 1.03f, 0.08f), new Vector3(0.08f, 0.22f, 0.08f), new Vector3(-10f, 0f, side * -35f));
            m.Part("Shoulder", Shape.Sphere, b.DarkMat, new Vector3(side * 0.38f, 0.72f, 0f), new Vector3(0.28f));
            // The centre of the shoulder rock. Arm, fist and knuckle glow all swing about it with
            // one phase, so the limb stays in one piece.
            var shoulder = new Vector3(side * 0.38f, 0.72f, 0f);
            var arm = m.Part("Arm", Shape.Capsule, b.MainMat, new Vector3(side * 0.44f, 0.48f, 0.04f), new Vector3(0.16f, 0.16f, 0.16f));
            b.Pose.Animate(arm, PartMotion.Arm, side < 0 ? 0.5f : 0f, 1f, shoulder);
            var fist = m.Part("Fist", Shape.Sphere, b.DarkMat, new Vector3(side * 0.46f, 0.24f, 0.08f), new Vector3(0.24f));
            b.Pose.Animate(fist, PartMotion.Arm, side < 0 ? 0.5f : 0f, 1f, shoulder);
            var ember = m.Part("Knuckle Glow", Shape.Sphere, lava, new Vector3(side * 0.46f, 0.26f, 0.19f), new Vector3(0.08f));
            b.Pose.Animate(ember, PartMotion.Arm, side < 0 ? 0.5f : 0f, 1f, shoulder);
        }
        FxKit.System(m.Transform, "Embers", new Vector3(0f, 0.5f, 0f), p =>
        {
            p.RateOverTime = 10f;
            p.StartLifetime = new MinMaxFloat(0.6f, 1.2f);
            p.StartSpeed = new MinMaxFloat(0.4f, 1f);
            p.StartSize = new MinMaxFloat(0.04f, 0.1f);
            p.StartColor = new MinMaxColor(Color.FromHex("#FFD23F"), b.Second);
            p.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.3f };
            // Negative gravity makes the embers rise.
            p.GravityModifier = -0.1f;
            p.Render.Blend = ParticleBlend.Additive;
            // Embers already released stay where they are in the world, so a walking inferno
            // leaves them behind.
            p.SimulationSpace = SimulationSpace.World;
        });
        b.HeadTop = new Vector3(0f, 1.0f, 0.12f);
        b.HeadSize = 0.3f;
        b.Horned = true;
    }

    /// <summary>A burst of flames from the mouth, emitted at the strike of each attack.</summary>
    static ParticleSystem Breath(ModelRenderer m, Vector3 mouth, float scale) =>
        FxKit.System(m.Transform, "Breath", mouth, p =>
        {
            // With no loop, no start on awake and a zero rate, the system gives off nothing by
            // itself. Flames appear only when a number of particles is requested, which is why the
            // pose receives AttackEffectCount along with it.
            p.Loop = false;
            p.PlayOnAwake = false;
            p.RateOverTime = 0f;
            p.StartLifetime = new MinMaxFloat(0.25f, 0.45f);
            // Speed and size grow with the scale but lifetime does not, so a boss's flames also
            // reach further: at most about 4.5 * 0.45 = 2 units at scale 1 and 3 at scale 1.5.
            p.StartSpeed = new MinMaxFloat(2.5f * scale, 4.5f * scale);
            p.StartSize = new MinMaxFloat(0.15f * scale, 0.3f * scale);
            p.StartColor = new MinMaxColor(Color.FromHex("#FFE45C"), Color.FromHex("#FF6A1A"));
            // Ends fully transparent, so flames fade out instead of vanishing at the end of their
            // life.
            p.ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, Color.FromHex("#B01E00").WithAlpha(0f)));
            p.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.6f);
            // The quarter turn about X carries +Y onto +Z, the direction the model faces.
            p.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Radius = 0.03f, Angle = 14f, EulerAngles = new Vector3(90f, 0f, 0f) };
            p.Render.Blend = ParticleBlend.Additive;
            p.SimulationSpace = SimulationSpace.World;
        });
}
