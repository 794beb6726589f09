/*
 * Builds the small enemies from primitive shapes, one static method per body plan. Each method
 * fills the EnemyBuild it is given: it adds parts to b.M, sets the gait on b.Pose, and finishes by
 * setting HeadTop and HeadSize. Parts that move on their own are registered with b.Pose.Animate,
 * which records their resting position, rotation and scale at that moment; EnemyPose then works
 * out every frame from those values. A part must therefore be fully placed before it is
 * registered. Parts that must stay joined need the same motion, phase, amount and pivot.
 */
using System.Numerics;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>The small enemies' models: dummies, shells, snakes, wolves, the bomber and the plants. One unit tall, facing +Z.</summary>
static class EnemyModels
{
    /// <summary>
    /// Fixed colours that do not depend on the build. Colours derived from b.Main or b.Second are
    /// made inside the methods instead.
    /// </summary>
    static readonly Material Wood = LookKit.Lit("#8A5A2B");
    static readonly Material Rope = LookKit.Lit("#5C3A1E");
    static readonly Material Ink = LookKit.Lit("#2A1E1A");
    static readonly Material Bone = LookKit.Lit("#F4EBD9");
    static readonly Material Tongue = LookKit.Lit("#E8394F");

    /// <summary>A straw training post on a wooden stand; the angry one glares, bristles and carries a club.</summary>
    public static void Dummy(EnemyBuild b)
    {
        bool angry = b.Kind == Varnhold.Utilitys.EnemyKind.AngryDummy;
        var m = b.M;
        b.Pose.Bob = 0.09f;
        b.Pose.BobsPerCycle = 2;
        // The hop follows the absolute sine of half-turns and the rock follows one full sine, so
        // with two bobs per cycle the post is highest at 0.25 and 0.75 of the cycle, exactly when
        // it leans 7 degrees to one side and then to the other.
        b.Pose.Waddle = 7f;
        var straw = b.MainMat;
        var band = LookKit.Lit(b.Second);
        m.Part("Stand", Shape.Cylinder, Wood, new Vector3(0f, 0.04f, 0f), new Vector3(0.44f, 0.08f, 0.44f));
        m.Part("Post", Shape.Cylinder, Wood, new Vector3(0f, 0.25f, 0f), new Vector3(0.09f, 0.42f, 0.09f));
        m.Part("Body", Shape.Capsule, straw, new Vector3(0f, 0.58f, 0f), new Vector3(0.36f, 0.2f, 0.3f));
        for (int i = 0; i < 2; i++)
        {
            var r = m.Part("Rope", Shape.Torus, band, new Vector3(0f, 0.5f + i * 0.17f, 0f), new Vector3(0.76f, 0.5f, 0.64f));
            r.InnerRadius = 0.42f;
            r.OuterRadius = 0.5f;
        }
        // The 90 degree pitch stands the flat ring upright so that it faces +Z. The bullseye below
        // gets the same turn and lies 0.002 further forward, which keeps the two flat shapes out
        // of one plane.
        var target = m.Part("Target", Shape.Ring, LookKit.Lit("#E5383B"), new Vector3(0f, 0.6f, 0.155f), new Vector3(0.2f, 1f, 0.2f),
            new Vector3(90f, 0f, 0f));
        target.InnerRadius = 0.25f;
        m.Part("Bullseye", Shape.Disc, LookKit.Lit("#E5383B"), new Vector3(0f, 0.6f, 0.157f), new Vector3(0.06f, 1f, 0.06f),
            new Vector3(90f, 0f, 0f));
        var head = m.Part("Head", Shape.Sphere, straw, new Vector3(0f, 0.9f, 0f), new Vector3(0.3f));
        // The pivot is at the neck, 0.14 below the head's centre, so the head swings instead of
        // spinning in place. The amount of 0.6 reduces only the attack lunge, to a push of 0.06 at
        // the blow; the walking nod ignores it.
        b.Pose.Animate(head, PartMotion.Head, 0f, 0.6f, new Vector3(0f, 0.76f, 0f));
        m.Part("Tuft", Shape.Cone, LookKit.Lit(LookKit.Lighter(b.Main, 0.2f)), new Vector3(0f, 1.05f, 0f), new Vector3(0.14f, 0.1f, 0.14f));
        for (int side = -1; side <= 1; side += 2)
        {
            var arm = m.Part("Arm", Shape.Cylinder, straw, new Vector3(side * 0.21f, 0.66f, 0f), new Vector3(0.07f, 0.3f, 0.07f),
                new Vector3(0f, 0f, 90f));
            // Phases of -0.25 and 0.25 are half a cycle apart, so the two arms turn in opposite
            // directions while walking, by up to 24 * 0.6 = 14.4 degrees. In an attack phase and
            // amount are ignored and both arms follow the same raise and blow.
            b.Pose.Animate(arm, PartMotion.Arm, side * 0.25f, 0.6f, new Vector3(side * 0.08f, 0.66f, 0f));
            var hand = m.Part("Hand", Shape.Sphere, straw, new Vector3(side * 0.38f, 0.66f, 0f), new Vector3(0.1f));
            b.Pose.Animate(hand, PartMotion.Arm, side * 0.25f, 0.6f, new Vector3(side * 0.08f, 0.66f, 0f));
        }
        if (!angry)
        {
            b.Eyes(new Vector3(0f, 0.93f, 0.13f), 0.12f, 0.06f);
            m.Part("Mouth", Shape.Cube, Ink, new Vector3(0f, 0.84f, 0.145f), new Vector3(0.1f, 0.015f, 0.01f));
        }
        else
        {
            b.Eyes(new Vector3(0f, 0.93f, 0.13f), 0.12f, 0.06f, Color.FromHex("#FF3B1F"));
            for (int side = -1; side <= 1; side += 2)
                m.Part("Brow", Shape.Cube, Ink, new Vector3(side * 0.06f, 0.98f, 0.14f), new Vector3(0.09f, 0.02f, 0.02f),
                    new Vector3(0f, 0f, side * -25f));
            m.Part("Grin", Shape.Cube, Ink, new Vector3(0f, 0.84f, 0.145f), new Vector3(0.12f, 0.03f, 0.01f));
            // Fans three spikes across the head: at i = -1 the spike stands at x = -0.08 and rolls
            // +25 degrees, which leans its tip outward; i = 1 mirrors it.
            for (int i = -1; i <= 1; i++)
                m.Part("Spike", Shape.Cone, straw, new Vector3(i * 0.08f, 1.06f, -0.02f), new Vector3(0.07f, 0.14f, 0.07f),
                    new Vector3(-10f, 0f, i * -25f));
            var club = m.Part("Club", Shape.Cylinder, Wood, new Vector3(0.4f, 0.8f, 0.05f), new Vector3(0.06f, 0.34f, 0.06f),
                new Vector3(20f, 0f, 0f));
            // Repeats the phase, amount and pivot of the arm on the +X side, as does the knob, so
            // the weapon turns with that hand. Change one and the others must follow.
            b.Pose.Animate(club, PartMotion.Arm, 0.25f, 0.6f, new Vector3(0.08f, 0.66f, 0f));
            var knob = m.Part("Club Knob", Shape.Sphere, Rope, new Vector3(0.4f, 0.97f, 0.11f), new Vector3(0.14f));
            b.Pose.Animate(knob, PartMotion.Arm, 0.25f, 0.6f, new Vector3(0.08f, 0.66f, 0f));
        }
        // Just under the top of the head sphere, 0.9 + 0.15 = 1.05. The angry one's spikes rise
        // higher but do not move this point.
        b.HeadTop = new Vector3(0f, 1.04f, 0f);
        b.HeadSize = 0.3f;
    }

    /// <summary>A flat shelled dome on stubby feet with a little head; the giant one bristles with spikes.</summary>
    public static void Shell(EnemyBuild b)
    {
        var m = b.M;
        b.Pose.Bob = 0.03f;
        b.Pose.Waddle = 5f;
        var skin = b.SecondMat;
        for (int i = 0; i < 4; i++)
        {
            // Even i gives -X and odd gives +X; the first two feet are in front and the last two
            // behind. Feet 0 and 3 share phase 0 while 1 and 2 are half a cycle later, so diagonal
            // pairs step together.
            float x = i % 2 == 0 ? -0.34f : 0.34f, z = i < 2 ? 0.3f : -0.3f;
            b.Leg("Foot", skin, Shape.Sphere, new Vector3(x, 0.08f, z), new Vector3(0.2f, 0.18f, 0.22f), i is 0 or 3 ? 0f : 0.5f);
        }
        m.Part("Dome", Shape.Sphere, b.MainMat, new Vector3(0f, 0.16f, 0f), new Vector3(1.02f, 0.9f, 1.1f));
        var rim = m.Part("Rim", Shape.Torus, b.SecondMat, new Vector3(0f, 0.13f, 0f), new Vector3(1.06f, 0.9f, 1.14f));
        rim.InnerRadius = 0.42f;
        rim.OuterRadius = 0.5f;
        m.Part("Plate", Shape.Sphere, b.DarkMat, new Vector3(0f, 0.6f, 0f), new Vector3(0.36f, 0.08f, 0.4f));
        for (int i = 0; i < 6; i++)
        {
            // Angle 0 points forward, since x uses the sine and z the cosine. The tilt uses the
            // same pair so that each plate leans outward: at angle 0 it pitches 38 degrees towards
            // +Z, at a quarter turn it rolls 38 degrees towards +X.
            float a = i * MathF.Tau / 6f + 0.5f;
            m.Part("Plate", Shape.Sphere, b.DarkMat, new Vector3(MathF.Sin(a) * 0.3f, 0.48f, MathF.Cos(a) * 0.32f),
                new Vector3(0.26f, 0.07f, 0.26f), new Vector3(MathF.Cos(a) * 38f, 0f, -MathF.Sin(a) * 38f));
        }
        var head = m.Part("Head", Shape.Sphere, skin, new Vector3(0f, 0.24f, 0.62f), new Vector3(0.32f, 0.28f, 0.34f));
        b.Pose.Animate(head, PartMotion.Head, 0f, 1f, new Vector3(0f, 0.2f, 0.45f));
        b.Eyes(new Vector3(0f, 0.3f, 0.74f), 0.14f, 0.08f);
        // A pitch of -100 degrees lays the cone backward with its tip slightly below level. The
        // tail motion also runs on the clock, so it keeps swaying when the model is not walking.
        var tail = m.Part("Tail", Shape.Cone, skin, new Vector3(0f, 0.1f, -0.58f), new Vector3(0.12f, 0.2f, 0.12f), new Vector3(-100f, 0f, 0f));
        b.Pose.Animate(tail, PartMotion.Tail, 0f, 1f, new Vector3(0f, 0.1f, -0.5f));
        if (b.Boss)
        {
            var spike = LookKit.Lit(LookKit.Lighter(b.Second, 0.2f));
            for (int i = 0; i < 6; i++)
            {
                // Without the 0.5 radian offset of the plates, the spikes at 0, 60, 120 degrees
                // and so on stand roughly midway between plates at about 29, 89 and 149.
                float a = i * MathF.Tau / 6f;
                m.Part("Spike", Shape.Cone, spike, new Vector3(MathF.Sin(a) * 0.36f, 0.5f, MathF.Cos(a) * 0.38f),
                    new Vector3(0.1f, 0.2f, 0.1f), new Vector3(MathF.Cos(a) * 45f, 0f, -MathF.Sin(a) * 45f));
            }
        }
        // Measured at the top plate, 0.6 + 0.04, and not at the low head in front, because the
        // dome is the highest part of the body.
        b.HeadTop = new Vector3(0f, 0.64f, 0f);
        b.HeadSize = 0.34f;
    }

    /// <summary>A chain of spheres with a raised head and a flicking tongue; the giant serpent spreads a hood.</summary>
    public static void Snake(EnemyBuild b)
    {
        var m = b.M;
        b.Pose.Bob = 0.01f;
        const int segments = 7;
        var band = LookKit.Lit(LookKit.Darker(b.Main, 0.18f));
        for (int i = 0; i < segments; i++)
        {
            // The body tapers from 0.36 to 0.168 over the seven segments while z runs from 0.34
            // back to -1.04. Height follows r as well, so every segment rests just above the
            // ground whatever its size.
            float r = 0.36f - i * 0.032f;
            float z = 0.34f - i * 0.23f;
            var seg = m.Part("Segment", Shape.Sphere, i % 2 == 0 ? b.MainMat : band, new Vector3(0f, r * 0.5f, z), new Vector3(r, r * 0.9f, r));
            // Each segment runs 0.14 of a cycle ahead of the one before it, which makes the sway a
            // wave. The amount grows from 0.4 to 1.3, so the sideways slide widens from about 0.04
            // at the front to 0.14 at the tail.
            b.Pose.Animate(seg, PartMotion.Segment, i * 0.14f, 0.4f + i * 0.15f);
            if (i % 2 == 0)
            {
                var spot = m.Part("Spot", Shape.Sphere, b.SecondMat, new Vector3(0f, r * 0.88f, z), new Vector3(r * 0.5f, r * 0.2f, r * 0.5f));
                // Same phase and amount as its segment, otherwise the spot would slide off it.
                b.Pose.Animate(spot, PartMotion.Segment, i * 0.14f, 0.4f + i * 0.15f);
            }
        }
        m.Part("Neck", Shape.Sphere, b.MainMat, new Vector3(0f, 0.34f, 0.52f), new Vector3(0.29f));
        m.Part("Neck", Shape.Sphere, band, new Vector3(0f, 0.54f, 0.61f), new Vector3(0.26f));
        var head = m.Part("Head", Shape.Sphere, b.MainMat, new Vector3(0f, 0.72f, 0.72f), new Vector3(0.4f, 0.32f, 0.47f));
        b.Pose.Animate(head, PartMotion.Head, 0f, 1f, new Vector3(0f, 0.58f, 0.62f));
        b.Eyes(new Vector3(0f, 0.81f, 0.84f), 0.2f, 0.1f);
        var tongue = m.Part("Tongue", Shape.Cube, Tongue, new Vector3(0f, 0.65f, 1.02f), new Vector3(0.05f, 0.014f, 0.19f));
        // Scales the tongue about its own centre between 0.75 and 1.2 of its size, roughly seven
        // times a second and in every pose.
        b.Pose.Animate(tongue, PartMotion.Spark, 0f);
        for (int side = -1; side <= 1; side += 2)
            m.Part("Fang", Shape.Cone, Bone, new Vector3(side * 0.07f, 0.6f, 0.92f), new Vector3(0.035f, 0.07f, 0.035f), new Vector3(180f, 0f, 0f));
        if (b.Boss)
        {
            m.Part("Hood", Shape.Sphere, band, new Vector3(0f, 0.7f, 0.6f), new Vector3(0.72f, 0.5f, 0.1f), new Vector3(-15f, 0f, 0f));
            m.Part("Hood Mark", Shape.Sphere, b.SecondMat, new Vector3(0f, 0.72f, 0.54f), new Vector3(0.26f, 0.19f, 0.04f), new Vector3(-15f, 0f, 0f));
        }
        b.HeadTop = new Vector3(0f, 0.86f, 0.7f);
        b.HeadSize = 0.34f;
    }

    /// <summary>A low, long body on four legs with pointed ears and a bushy tail; the alpha wears a mane.</summary>
    public static void Wolf(EnemyBuild b)
    {
        var m = b.M;
        b.Pose.Bob = 0.05f;
        var leg = b.DarkMat;
        // Same corner order as the loop below, front pair first, so the equal phases fall on
        // diagonal legs. Leg and paw both read phases[i] to stay in step.
        float[] phases = { 0f, 0.5f, 0.5f, 0f };
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.13f : 0.13f, z = i < 2 ? 0.26f : -0.26f;
            b.Leg("Leg", leg, Shape.Cylinder, new Vector3(x, 0.18f, z), new Vector3(0.1f, 0.36f, 0.1f), phases[i]);
            b.Leg("Paw", b.SecondMat, Shape.Sphere, new Vector3(x, 0.03f, z + 0.02f), new Vector3(0.11f, 0.07f, 0.14f), phases[i]);
        }
        m.Part("Body", Shape.Capsule, b.MainMat, new Vector3(0f, 0.48f, 0f), new Vector3(0.42f, 0.4f, 0.42f), new Vector3(90f, 0f, 0f));
        m.Part("Chest", Shape.Sphere, b.SecondMat, new Vector3(0f, 0.45f, 0.3f), new Vector3(0.36f, 0.36f, 0.3f));
        var head = m.Part("Head", Shape.Sphere, b.MainMat, new Vector3(0f, 0.68f, 0.5f), new Vector3(0.36f, 0.34f, 0.36f));
        b.Pose.Animate(head, PartMotion.Head, 0f, 1f, new Vector3(0f, 0.6f, 0.38f));
        m.Part("Snout", Shape.Capsule, b.SecondMat, new Vector3(0f, 0.62f, 0.72f), new Vector3(0.16f, 0.1f, 0.14f), new Vector3(90f, 0f, 0f));
        m.Part("Nose", Shape.Sphere, Ink, new Vector3(0f, 0.65f, 0.84f), new Vector3(0.07f));
        for (int side = -1; side <= 1; side += 2)
        {
            m.Part("Ear", Shape.Cone, b.MainMat, new Vector3(side * 0.11f, 0.88f, 0.46f), new Vector3(0.11f, 0.18f, 0.07f),
                new Vector3(0f, 0f, side * -12f));
            m.Part("Ear Inside", Shape.Cone, b.SecondMat, new Vector3(side * 0.11f, 0.87f, 0.49f), new Vector3(0.06f, 0.12f, 0.02f),
                new Vector3(0f, 0f, side * -12f));
        }
        b.Eyes(new Vector3(0f, 0.74f, 0.64f), 0.15f, 0.07f);
        var tail = m.Part("Tail", Shape.Capsule, b.MainMat, new Vector3(0f, 0.62f, -0.52f), new Vector3(0.12f, 0.16f, 0.12f),
            new Vector3(-50f, 0f, 0f));
        // The pivot is the tail's root at the rump. The tip below repeats it, so both sweep the
        // same arc of up to 22 * 1.2 = 26.4 degrees.
        b.Pose.Animate(tail, PartMotion.Tail, 0.25f, 1.2f, new Vector3(0f, 0.52f, -0.4f));
        var tip = m.Part("Tail Tip", Shape.Sphere, b.SecondMat, new Vector3(0f, 0.74f, -0.63f), new Vector3(0.12f));
        b.Pose.Animate(tip, PartMotion.Tail, 0.25f, 1.2f, new Vector3(0f, 0.52f, -0.4f));
        if (b.Boss)
        {
            for (int i = 0; i < 7; i++)
            {
                // Runs from -1.35 to 1.35 radians, an arc over the neck with its highest tuft in
                // the middle at 0.74. Multiplying by 57 turns radians into approximate degrees, so
                // the outer tufts lean about 77 degrees to their sides.
                float a = (i - 3) * 0.45f;
                m.Part("Mane", Shape.Cone, b.DarkMat, new Vector3(MathF.Sin(a) * 0.2f, 0.62f + MathF.Cos(a) * 0.12f, 0.32f),
                    new Vector3(0.1f, 0.22f, 0.1f), new Vector3(-40f, 0f, -a * 57f));
            }
        }
        b.HeadTop = new Vector3(0f, 0.84f, 0.5f);
        b.HeadSize = 0.32f;
    }

    /// <summary>A round black bomb on two legs, a sparking fuse on top and angry eyes.</summary>
    public static void Bomb(EnemyBuild b)
    {
        var m = b.M;
        b.Pose.Bob = 0.08f;
        b.Pose.Waddle = 9f;
        var boot = LookKit.Lit(LookKit.Darker(b.Second, 0.2f));
        for (int side = -1; side <= 1; side += 2)
        {
            float phase = side < 0 ? 0f : 0.5f;
            b.Leg("Leg", Ink, Shape.Cylinder, new Vector3(side * 0.14f, 0.12f, 0f), new Vector3(0.07f, 0.22f, 0.07f), phase);
            var foot = m.Part("Foot", Shape.Sphere, boot, new Vector3(side * 0.14f, 0.03f, 0.05f), new Vector3(0.15f, 0.08f, 0.22f));
            // Registered with an explicit pivot at the top of the leg, 0.12 + 0.11 = 0.23, so the
            // foot swings from the hip instead of rocking about its own centre.
            b.Pose.Animate(foot, PartMotion.Leg, phase, 1f, new Vector3(side * 0.14f, 0.23f, 0f));
        }
        m.Part("Bomb", Shape.Sphere, b.MainMat, new Vector3(0f, 0.52f, 0f), new Vector3(0.68f));
        m.Part("Shine", Shape.Sphere, LookKit.Lit(LookKit.Lighter(b.Main, 0.55f)), new Vector3(-0.15f, 0.7f, 0.2f), new Vector3(0.13f));
        m.Part("Cap", Shape.Cylinder, LookKit.Lit("#7D8590"), new Vector3(0f, 0.87f, 0f), new Vector3(0.22f, 0.08f, 0.22f));
        m.Part("Fuse", Shape.Cylinder, LookKit.Lit("#C9A36B"), new Vector3(0.02f, 0.96f, 0f), new Vector3(0.04f, 0.14f, 0.04f),
            new Vector3(0f, 0f, -12f));
        var spark = m.Part("Spark", Shape.Sphere, LookKit.Glow(b.Second, 1f), new Vector3(0.035f, 1.04f, 0f), new Vector3(0.11f));
        b.Pose.Animate(spark, PartMotion.Spark);
        FxKit.System(m.Transform, "Fuse Spark", new Vector3(0.035f, 1.05f, 0f), p =>
        {
            // With lifetimes of 0.15 to 0.35 seconds this keeps about six or seven sparks alive at
            // once.
            p.RateOverTime = 26f;
            p.StartLifetime = new MinMaxFloat(0.15f, 0.35f);
            p.StartSpeed = new MinMaxFloat(0.6f, 1.4f);
            p.StartSize = new MinMaxFloat(0.05f, 0.11f);
            p.StartColor = new MinMaxColor(Color.FromHex("#FFE45C"), b.Second);
            p.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.02f };
            p.GravityModifier = 0.3f;
            p.Render.Sprite = ParticleSprite.Star;
            p.Render.Blend = ParticleBlend.Additive;
            // Sparks already emitted stay where they are in the world, so they trail behind a
            // walking bomber instead of moving with it.
            p.SimulationSpace = SimulationSpace.World;
        });
        b.Eyes(new Vector3(0f, 0.58f, 0.3f), 0.2f, 0.1f);
        for (int side = -1; side <= 1; side += 2)
            m.Part("Brow", Shape.Cube, Ink, new Vector3(side * 0.1f, 0.66f, 0.33f), new Vector3(0.12f, 0.025f, 0.03f),
                new Vector3(0f, 0f, side * -22f));
        b.HeadTop = new Vector3(0f, 0.9f, 0f);
        b.HeadSize = 0.4f;
    }

    /// <summary>A green plant bulb on a stalk with leaves: the bud closed with a blossom tip, the creeper open-mouthed with vines.</summary>
    public static void Plant(EnemyBuild b)
    {
        // Any kind other than Creeper gets the bud.
        bool creeper = b.Kind == Varnhold.Utilitys.EnemyKind.Creeper;
        var m = b.M;
        b.Pose.Bob = 0.04f;
        b.Pose.Waddle = 6f;
        var leaf = LookKit.Lit(LookKit.Darker(b.Main, 0.28f));
        int leaves = creeper ? 3 : 4;
        for (int i = 0; i < leaves; i++)
        {
            float a = i * MathF.Tau / leaves + 0.4f;
            float reach = creeper ? 0.3f : 0.22f;
            // The yaw of a * 57.3 converts radians to degrees and points the leaf's long Z side
            // outward. Phases are spread evenly, 0, 0.25, 0.5, 0.75 for four leaves, so they step
            // in turn; the float cast prevents integer division from making them all 0.
            b.Leg("Leaf", leaf, Shape.Sphere, new Vector3(MathF.Sin(a) * reach, 0.05f, MathF.Cos(a) * reach),
                new Vector3(creeper ? 0.2f : 0.15f, 0.05f, creeper ? 0.42f : 0.32f), i / (float)leaves, new Vector3(0f, a * 57.3f, 0f));
        }
        m.Part("Stalk", Shape.Cylinder, leaf, new Vector3(0f, 0.22f, 0f), new Vector3(0.1f, 0.38f, 0.1f));
        // The bud is completed in this block and returns, with its own eyes and head values.
        // Anything both plants need must come before it.
        if (!creeper)
        {
            m.Part("Bulb", Shape.Sphere, b.MainMat, new Vector3(0f, 0.56f, 0f), new Vector3(0.48f, 0.52f, 0.48f));
            for (int i = 0; i < 3; i++)
            {
                float a = i * MathF.Tau / 3f;
                m.Part("Petal", Shape.Sphere, b.SecondMat, new Vector3(MathF.Sin(a) * 0.08f, 0.86f, MathF.Cos(a) * 0.08f),
                    new Vector3(0.14f, 0.24f, 0.1f), new Vector3(MathF.Cos(a) * 25f, a * 57.3f, -MathF.Sin(a) * 25f));
            }
            var tip = m.Part("Blossom", Shape.Sphere, LookKit.Glow(LookKit.Lighter(b.Second, 0.3f), 0.3f), new Vector3(0f, 0.96f, 0f),
                new Vector3(0.09f));
            // An amount of 2 doubles the 9 percent swell, so the blossom pulses between 0.82 and
            // 1.18 of its size about every two seconds.
            b.Pose.Animate(tip, PartMotion.Glow, 0f, 2f);
            b.Eyes(new Vector3(0f, 0.6f, 0.21f), 0.14f, 0.08f);
            b.HeadTop = new Vector3(0f, 0.84f, 0f);
            b.HeadSize = 0.36f;
            return;
        }
        m.Part("Bulb", Shape.Sphere, b.MainMat, new Vector3(0f, 0.6f, 0f), new Vector3(0.56f, 0.62f, 0.56f));
        m.Part("Mouth", Shape.Sphere, LookKit.Lit("#3A0E2A"), new Vector3(0f, 0.52f, 0.22f), new Vector3(0.32f, 0.15f, 0.16f));
        for (int i = 0; i < 4; i++)
        {
            float x = -0.1f + i * 0.066f;
            m.Part("Tooth", Shape.Cone, Bone, new Vector3(x, 0.57f, 0.26f), new Vector3(0.045f, 0.07f, 0.045f), new Vector3(180f, 0f, 0f));
        }
        for (int i = 0; i < 4; i++)
        {
            // Steps slightly more than a quarter turn, so the four spots go once round the bulb,
            // alternating between heights 0.72 and 0.82 to look scattered.
            float a = i * 1.6f + 0.3f;
            m.Part("Spot", Shape.Sphere, b.SecondMat, new Vector3(MathF.Sin(a) * 0.25f, 0.72f + (i % 2) * 0.1f, MathF.Cos(a) * 0.24f),
                new Vector3(0.09f, 0.09f, 0.05f));
        }
        for (int i = 0; i < 3; i++)
        {
            float a = (i - 1) * 0.6f;
            m.Part("Crest", Shape.Cone, leaf, new Vector3(MathF.Sin(a) * 0.1f, 0.92f, -0.04f), new Vector3(0.1f, 0.2f, 0.06f),
                new Vector3(-15f, 0f, -a * 40f));
        }
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 4; i++)
            {
                // The beads shrink from 0.09 to 0.054 and sink from 0.5 to 0.36, then the last one
                // is lifted by 0.1 to 0.39 so that the vine's end curls up.
                var vine = m.Part("Vine", Shape.Sphere, leaf, new Vector3(side * (0.28f + i * 0.1f), 0.5f - i * 0.07f + (i == 3 ? 0.1f : 0f), 0.02f),
                    new Vector3(0.09f - i * 0.012f));
                // The -X vine is half a cycle off, so while walking both vines spread outward and
                // draw in together. Later beads have a larger amount, so the ends sway most.
                b.Pose.Animate(vine, PartMotion.Segment, i * 0.18f + (side < 0 ? 0.5f : 0f), 0.3f + i * 0.15f);
            }
        }
        b.Eyes(new Vector3(0f, 0.75f, 0.24f), 0.16f, 0.08f, Color.FromHex("#FFE14D"));
        b.HeadTop = new Vector3(0f, 0.92f, 0f);
        b.HeadSize = 0.42f;
    }
}
