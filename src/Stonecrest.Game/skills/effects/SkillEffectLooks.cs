using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The named looks of the skill effects: "BombSkill" (a lit bomb that bursts), "LightningStrikeBlue"
/// (a bolt with a flash of sparks) and "MagicAuraGreen" (the castle's green aura while it shoots faster).
/// </summary>
public static class SkillEffectLooks
{
    public const string BombSkill = "BombSkill";
    public const string LightningStrikeBlue = "LightningStrikeBlue";
    public const string MagicAuraGreen = "MagicAuraGreen";

    static readonly Color Fire = Color.FromHex("#FF8A2A");
    static readonly Color Bolt = Color.FromHex("#7FC8FF");
    static readonly Color Aura = Color.FromHex("#5CFF7A");

    /// <summary>Registers the three looks (again, after the resources were cleared).</summary>
    public static void Register()
    {
        Resources.Register(BombSkill, BuildBomb);
        Resources.Register(LightningStrikeBlue, BuildLightning);
        Resources.Register(MagicAuraGreen, BuildAura);
    }

    /// <summary>The look of that name, registering the looks first when they are missing.</summary>
    public static Template Load(string name)
    {
        var template = Resources.Load(name);
        if (template is not null) return template;
        Register();
        return Resources.Load(name)!;
    }

    /// <summary>The run's buff bar, or null when it is missing or gone with its scene.</summary>
    public static BuffController? Buffs()
    {
        var buffs = ScriptReferences.buffController;
        return buffs != null ? buffs : null;
    }

    static GameObject BuildBomb()
    {
        var root = new GameObject(BombSkill);
        var model = LookKit.ModelObject(root.Transform, "Bomb", new Vector3(0f, 0.6f, 0f));
        model.Part("Shell", Shape.Sphere, LookKit.Lit("#2B2B33"), Vector3.Zero, new Vector3(0.45f));
        model.Part("Fuse", Shape.Cylinder, LookKit.Lit("#8A6A44"), new Vector3(0f, 0.27f, 0f), new Vector3(0.06f, 0.14f, 0.06f));
        model.Part("Spark", Shape.Sphere, LookKit.Glow(Fire, 1f), new Vector3(0f, 0.37f, 0f), new Vector3(0.1f));
        var blast = FxKit.System(root.Transform, "Explosion", new Vector3(0f, 0.6f, 0f), p =>
        {
            FxKit.Sparks(p, Fire, 40, 9f);
            p.PlayOnAwake = false;
        });
        FxKit.System(blast.Transform, "Smoke", Vector3.Zero, p =>
            FxKit.Puff(p, Color.FromHex("#FFD27A"), 24, 0.6f, 4f, 0.9f, playOnAwake: false));
        root.AddComponent<BombSkillExplosion>(b =>
        {
            b.particleExplosion = blast;
            b._model = model.GameObject;
        });
        return root;
    }

    static GameObject BuildLightning()
    {
        var root = new GameObject(LightningStrikeBlue);
        var bolt = LookKit.ModelObject(root.Transform, "Bolt", Vector3.Zero, castShadow: false);
        var glow = LookKit.Glow(Bolt, 1.2f);
        // A zig-zag of thin glowing segments from the sky down to the target.
        var points = new[] { new Vector3(0f, 6f, 0f), new Vector3(0.35f, 4.5f, 0.1f), new Vector3(-0.25f, 3f, -0.1f), new Vector3(0.3f, 1.5f, 0f), new Vector3(0f, 0.3f, 0f) };
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var mid = (a + b) / 2f;
            float length = Vector3.Distance(a, b);
            float tilt = MathF.Atan2(b.X - a.X, a.Y - b.Y) * 180f / MathF.PI;
            bolt.Part("Segment", Shape.Cylinder, glow, mid, new Vector3(0.12f, length / 2f, 0.12f), new Vector3(0f, 0f, tilt));
        }
        bolt.Part("Flash", Shape.Disc, LookKit.Clear(Bolt, 0.5f), new Vector3(0f, 0.02f, 0f), new Vector3(1.4f, 1f, 1.4f));
        FxKit.System(root.Transform, "Sparks", new Vector3(0f, 0.3f, 0f), p => FxKit.Sparks(p, Bolt, 30, 7f));
        return root;
    }

    static GameObject BuildAura()
    {
        var p = FxKit.System(null, MagicAuraGreen, Vector3.Zero, s => FxKit.Aura(s, Aura, 1.4f, 30f, 0.35f));
        var ring = LookKit.ModelObject(p.Transform, "Ring", new Vector3(0f, 0.05f, 0f), castShadow: false);
        ring.Part("Glow", Shape.Ring, LookKit.Clear(Aura, 0.55f), Vector3.Zero, new Vector3(3f, 1f, 3f));
        return p.GameObject;
    }
}
