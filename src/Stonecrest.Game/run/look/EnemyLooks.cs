using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// Builds an enemy's model from primitives by its template's look (model, colours, scale) and kind:
/// every kind has its own silhouette, and bosses wear a crown or horns and glow. The model is one unit
/// tall (times the look's scale) so the enemy's own scale makes it its template's size.
/// </summary>
public static class EnemyLooks
{
    /// <summary>Builds the model as a child "Model" of <paramref name="parent"/> and returns its pose driver.</summary>
    public static EnemyPose Build(EnemyTemplate template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(parent);
        var look = template.look;
        var m = LookKit.ModelObject(parent, "Model");
        m.Transform.LocalScale = Vector3.One * (look.scale > 0f ? look.scale : 1f);
        var pose = m.GameObject.AddComponent<EnemyPose>(p => p.Renderer = m);
        var b = new EnemyBuild(m, pose, template.kind, template.isBoss, Parse(look.mainColor, "#8C8F99"),
            Parse(look.secondaryColor, "#E9E4DA"));

        switch (look.model)
        {
            case EnemyModel.Dummy: EnemyModels.Dummy(b); break;
            case EnemyModel.Shell: EnemyModels.Shell(b); break;
            case EnemyModel.Snake: EnemyModels.Snake(b); break;
            case EnemyModel.Wolf: EnemyModels.Wolf(b); break;
            case EnemyModel.Bomb: EnemyModels.Bomb(b); break;
            case EnemyModel.Plant: EnemyModels.Plant(b); break;
            case EnemyModel.Lurker: EnemyBeasts.Lurker(b); break;
            case EnemyModel.Werewolf: EnemyBeasts.Werewolf(b); break;
            case EnemyModel.Dragon: EnemyBeasts.Dragon(b); break;
            case EnemyModel.Inferno: EnemyBeasts.Inferno(b); break;
        }
        if (template.isBoss) DressBoss(b);
        if (template.kind.Explodes()) BuildZone(b, parent, template);

        var bounds = m.LocalBounds;
        pose.TopHeight = bounds.Max.Y * m.Transform.LocalScale.Y;
        return pose;
    }

    static Color Parse(string hex, string fallback) => Color.TryFromHex(hex, out var c) ? c : Color.FromHex(fallback);

    /// <summary>A boss's marks: a crown (or bigger horns), a glowing ring on the ground and a rising aura.</summary>
    static void DressBoss(EnemyBuild b)
    {
        var gold = LookKit.Glow(Color.FromHex("#FFCC33"), 0.35f);
        if (b.Horned)
        {
            var horn = LookKit.Lit(LookKit.Lighter(b.Second, 0.45f));
            float s = b.HeadSize;
            for (int side = -1; side <= 1; side += 2)
            {
                b.M.Part("Boss Horn", Shape.Cone, horn, b.HeadTop + new Vector3(side * s * 0.42f, s * 0.12f, -s * 0.1f),
                    new Vector3(s * 0.22f, s * 0.75f, s * 0.22f), new Vector3(-25f, 0f, side * -38f));
                b.M.Part("Boss Horn Tip", Shape.Cone, gold, b.HeadTop + new Vector3(side * s * 0.68f, s * 0.5f, -s * 0.22f),
                    new Vector3(s * 0.1f, s * 0.25f, s * 0.1f), new Vector3(-25f, 0f, side * -45f));
            }
        }
        else
        {
            float s = b.HeadSize;
            var band = b.M.Part("Crown Band", Shape.Torus, gold, b.HeadTop + new Vector3(0f, s * 0.08f, 0f),
                new Vector3(s * 0.9f, s * 0.9f, s * 0.9f));
            band.InnerRadius = 0.36f;
            band.OuterRadius = 0.5f;
            b.M.Part("Crown Base", Shape.Cylinder, gold, b.HeadTop + new Vector3(0f, s * 0.1f, 0f), new Vector3(s * 0.82f, s * 0.16f, s * 0.82f));
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.Tau / 5f;
                b.M.Part("Crown Point", Shape.Cone, gold, b.HeadTop + new Vector3(MathF.Sin(a) * s * 0.36f, s * 0.32f, MathF.Cos(a) * s * 0.36f),
                    new Vector3(s * 0.16f, s * 0.34f, s * 0.16f));
            }
            b.M.Part("Crown Gem", Shape.Sphere, LookKit.Glow(Color.FromHex("#FF3D5A"), 0.6f),
                b.HeadTop + new Vector3(0f, s * 0.12f, s * 0.42f), new Vector3(s * 0.16f));
        }

        var glow = b.M.Part("Boss Glow", Shape.Disc, LookKit.Clear(LookKit.Lighter(b.Second, 0.2f), 0.2f), new Vector3(0f, 0.02f, 0f),
            new Vector3(1.7f, 1f, 1.7f));
        b.Pose.Animate(glow, PartMotion.Glow, 0f, 1.5f);
        var ring = b.M.Part("Boss Ring", Shape.Ring, LookKit.Clear(Color.FromHex("#FFE066"), 0.45f), new Vector3(0f, 0.025f, 0f),
            new Vector3(1.85f, 1f, 1.85f));
        ring.InnerRadius = 0.46f;
        b.Pose.Animate(ring, PartMotion.Glow, 1.6f, 1.2f);
        FxKit.System(b.M.Transform, "Boss Aura", new Vector3(0f, 0.1f, 0f),
            p => FxKit.Aura(p, LookKit.Lighter(b.Second, 0.1f), 0.5f, 5f, 0.2f));
    }

    /// <summary>The bomber's blast area: a pulsing red ring on the ground, its world radius the blast radius.</summary>
    static void BuildZone(EnemyBuild b, Transform parent, EnemyTemplate template)
    {
        float size = template.size > 0f ? template.size : 1f;
        float radius = template.blastRadius > 0f ? template.blastRadius : 3f;
        var zone = LookKit.ModelObject(parent, "Zone", new Vector3(0f, 0.03f / size, 0f), castShadow: false);
        zone.Transform.LocalScale = Vector3.One * (2f * radius / size);
        var red = Color.FromHex("#FF3B30");
        zone.Part("Zone Fill", Shape.Disc, LookKit.Clear(red, 0.13f), Vector3.Zero, Vector3.One);
        var edge = zone.Part("Zone Edge", Shape.Ring, LookKit.Clear(red, 0.7f), new Vector3(0f, 0.002f, 0f), Vector3.One);
        edge.InnerRadius = 0.47f;
        zone.GameObject.AddComponent<PulseTint>(t => { t.Low = 0.55f; t.Speed = 4f; });
        b.Pose.Zone = zone.GameObject;

        var blast = new GameObject("Blast Point", false, parent);
        blast.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        b.Pose.BlastPoint = blast.Transform;
    }
}

/// <summary>What the model builders share while one enemy is built: the model, its colours and where its head is.</summary>
sealed class EnemyBuild
{
    public EnemyBuild(ModelRenderer m, EnemyPose pose, EnemyKind kind, bool boss, Color main, Color second)
    {
        M = m;
        Pose = pose;
        Kind = kind;
        Boss = boss;
        Main = main;
        Second = second;
        MainMat = boss ? LookKit.Glowing(main, second * new Color(0.12f, 0.12f, 0.12f, 1f)) : LookKit.Lit(main);
        SecondMat = LookKit.Lit(second);
        DarkMat = LookKit.Lit(LookKit.Darker(main, 0.35f));
        LightMat = LookKit.Lit(LookKit.Lighter(main, 0.35f));
    }

    public ModelRenderer M { get; }
    public EnemyPose Pose { get; }
    public EnemyKind Kind { get; }
    public bool Boss { get; }
    public Color Main { get; }
    public Color Second { get; }
    public Material MainMat { get; }
    public Material SecondMat { get; }
    public Material DarkMat { get; }
    public Material LightMat { get; }

    /// <summary>The top of the head, where a boss's crown sits.</summary>
    public Vector3 HeadTop { get; set; } = new(0f, 1f, 0f);

    /// <summary>The head's width, which sizes the crown.</summary>
    public float HeadSize { get; set; } = 0.3f;

    /// <summary>Horned kinds get bigger horns instead of a crown as bosses.</summary>
    public bool Horned { get; set; }

    public static readonly Material EyeWhite = LookKit.Lit(Color.FromHex("#FFFFFF"));
    public static readonly Material Pupil = LookKit.Lit(Color.FromHex("#1B1B22"));

    /// <summary>Two eyes looking forward (+Z): white with pupils, or glowing in <paramref name="glow"/>.</summary>
    public void Eyes(Vector3 center, float spacing, float size, Color? glow = null, string name = "Eye")
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var at = center + new Vector3(side * spacing * 0.5f, 0f, 0f);
            if (glow is { } g)
            {
                var eye = M.Part(name, Shape.Sphere, LookKit.Glow(g, 0.9f), at, new Vector3(size));
                Pose.Animate(eye, PartMotion.Glow, side, 0.6f);
                continue;
            }
            M.Part(name, Shape.Sphere, EyeWhite, at, new Vector3(size));
            M.Part(name + " Pupil", Shape.Sphere, Pupil, at + new Vector3(0f, 0f, size * 0.38f), new Vector3(size * 0.55f));
        }
    }

    /// <summary>A leg (or foot) part that swings about its top while walking.</summary>
    public ModelPart Leg(string name, Material material, Shape shape, Vector3 position, Vector3 scale, float phase, Vector3 euler = default)
    {
        var p = M.Part(name, shape, material, position, scale, euler);
        float halfHeight = shape == Shape.Capsule ? scale.Y : scale.Y * 0.5f;
        Pose.Animate(p, PartMotion.Leg, phase, 1f, position + new Vector3(0f, halfHeight, 0f));
        return p;
    }
}
