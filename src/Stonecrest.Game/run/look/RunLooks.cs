using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// The run's small looks as named templates: the arrow and its hit, the three pickups and their expiry
/// flash, the spawn-in puff, the bomb blast, the coin burst, the frozen effect and the floating numbers.
/// The looks carry no rules; the components that move them are added by the code that creates them.
/// </summary>
public static class RunLooks
{
    public const string ArrowLook = "ArrowLook";
    public const string ArrowHit = "ArrowHit";
    public const string GoldLook = "GoldLook";
    public const string HPPotionLook = "HPPotionLook";
    public const string ManaPotionLook = "ManaPotionLook";
    public const string LootWarning = "LootWarning";
    public const string SpawnIn = "SpawnIn";
    public const string BombExplosion = "BombExplosion";
    public const string CoinBurst = "CoinBurst";
    public const string MagicEnchantBlue = "MagicEnchantBlue";
    public const string DamageText = "DamageText";
    public const string CastleDamageText = "CastleDamageText";
    public const string StarText = Varnhold.Game.Controllers.WorldCanvasController.StarTextTemplate;

    /// <summary>Every template name this class registers.</summary>
    public static readonly string[] All =
    {
        ArrowLook, ArrowHit, GoldLook, HPPotionLook, ManaPotionLook, LootWarning, SpawnIn, BombExplosion, CoinBurst, MagicEnchantBlue,
        DamageText, CastleDamageText, StarText,
    };

    static readonly Color GoldColor = Color.FromHex("#FFC83D");

    /// <summary>How much larger than their unit models the pickups are drawn, so they read well on the field.</summary>
    const float LootScale = 1.5f;

    /// <summary>Registers the templates (again, after a reset of the resources; registering twice replaces them).</summary>
    public static void Register()
    {
        Resources.Register(ArrowLook, Arrow);
        Resources.Register(ArrowHit, Hit);
        Resources.Register(GoldLook, Coin);
        Resources.Register(HPPotionLook, () => Potion(HPPotionLook, Color.FromHex("#FF3B4E")));
        Resources.Register(ManaPotionLook, () => Potion(ManaPotionLook, Color.FromHex("#2F8CFF")));
        Resources.Register(LootWarning, Warning);
        Resources.Register(SpawnIn, Spawn);
        Resources.Register(BombExplosion, Blast);
        Resources.Register(CoinBurst, Coins);
        Resources.Register(MagicEnchantBlue, Frozen);
        Resources.Register(DamageText, () => Varnhold.UI.Classes.DamageText.Build(DamageText, Color.White, 56f));
        Resources.Register(CastleDamageText, () => Varnhold.UI.Classes.DamageText.Build(CastleDamageText, Color.FromHex("#FF4D4D"), 64f));
        Resources.Register(StarText, Varnhold.UI.Classes.StarText.Build);
    }

    /// <summary>A thin wooden shaft along +Z with a steel head, white fletching and a light streak behind it.</summary>
    static GameObject Arrow()
    {
        var m = LookKit.ModelObject(null, ArrowLook);
        m.CastShadow = false;
        m.Part("Shaft", Shape.Cylinder, LookKit.Lit("#B07A45"), new Vector3(0f, 0f, -0.3f), new Vector3(0.05f, 0.8f, 0.05f), new Vector3(90f, 0f, 0f));
        m.Part("Head", Shape.Cone, LookKit.Lit("#D7DEE6"), new Vector3(0f, 0f, 0.15f), new Vector3(0.12f, 0.2f, 0.12f), new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 2; i++)
            m.Part("Fletching", Shape.Cube, LookKit.Lit(i == 0 ? "#FFFFFF" : "#E5383B"), new Vector3(0f, 0f, -0.64f),
                new Vector3(0.18f, 0.01f, 0.16f), new Vector3(0f, 0f, i * 90f));
        m.Part("Streak", Shape.Cylinder, LookKit.Clear(Color.FromHex("#FFF6D8"), 0.3f), new Vector3(0f, 0f, -1.25f),
            new Vector3(0.07f, 1.3f, 0.07f), new Vector3(90f, 0f, 0f));
        return m.GameObject;
    }

    /// <summary>A spray of sparks where an arrow strikes, from the scene's shared spark system; it removes itself at once.</summary>
    static GameObject Hit() => Burst(ArrowHit, "Hit Sparks", 16, static s => FxKit.Sparks(s, Color.FromHex("#FFD86B"), 0, 5f));

    /// <summary>A template whose object emits a shared burst where it is created.</summary>
    static GameObject Burst(string name, string key, int count, Action<ParticleSystem> setup, bool remove = true)
    {
        var go = new GameObject(name);
        go.AddComponent<SharedBurst>(b =>
        {
            b.Key = key;
            b.Count = count;
            b.Setup = setup;
            b.RemoveWhenDone = remove;
        });
        return go;
    }

    /// <summary>A gold coin standing on its edge and spinning about the vertical (the loot's tilted Z axis), with a glint.</summary>
    static GameObject Coin()
    {
        var root = new GameObject(GoldLook);
        var m = LookKit.ModelObject(root.Transform, "Coin");
        m.Transform.LocalScale = Vector3.One * LootScale;
        var gold = LookKit.Glowing(GoldColor, Color.FromHex("#4A3200"));
        var rim = LookKit.Glowing(Color.FromHex("#E0A020"), Color.FromHex("#3A2600"));
        m.Part("Face", Shape.Cylinder, gold, Vector3.Zero, new Vector3(0.55f, 0.08f, 0.55f));
        var edge = m.Part("Rim", Shape.Torus, rim, Vector3.Zero, new Vector3(0.58f, 0.9f, 0.58f));
        edge.InnerRadius = 0.42f;
        m.Part("Emboss", Shape.Cylinder, rim, Vector3.Zero, new Vector3(0.26f, 0.1f, 0.26f));
        m.GameObject.AddComponent<LookSpin>(s => { s.Axis = Vector3.UnitZ; s.DegreesPerSecond = 220f; });
        FxKit.System(root.Transform, "Glint", Vector3.Zero, p =>
        {
            p.RateOverTime = 2.5f;
            p.StartLifetime = new MinMaxFloat(0.3f, 0.5f);
            p.StartSpeed = 0f;
            p.StartSize = new MinMaxFloat(0.25f, 0.4f);
            p.StartColor = Color.FromHex("#FFF6C8");
            p.SizeOverLifetime = new FloatCurve((0f, 0f), (0.4f, 1f), (1f, 0f));
            p.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.25f };
            p.Render.Sprite = ParticleSprite.Star;
            p.Render.Blend = ParticleBlend.Additive;
        });
        return root;
    }

    /// <summary>A round glass bottle with a coloured potion, a cork and a soft glow on the ground.</summary>
    static GameObject Potion(string name, Color liquid)
    {
        var root = new GameObject(name);
        var m = LookKit.ModelObject(root.Transform, "Bottle");
        m.Transform.LocalScale = Vector3.One * LootScale;
        var glass = LookKit.Flat(Color.FromHex("#E8F4FF").WithAlpha(0.35f));
        var potion = LookKit.Glowing(liquid, liquid * new Color(0.35f, 0.35f, 0.35f, 1f));
        m.Part("Potion", Shape.Sphere, potion, new Vector3(0f, 0.2f, 0f), new Vector3(0.34f));
        m.Part("Glass", Shape.Sphere, glass, new Vector3(0f, 0.22f, 0f), new Vector3(0.4f));
        m.Part("Neck", Shape.Cylinder, glass, new Vector3(0f, 0.46f, 0f), new Vector3(0.14f, 0.16f, 0.14f));
        m.Part("Cork", Shape.Cylinder, LookKit.Lit("#B5835A"), new Vector3(0f, 0.56f, 0f), new Vector3(0.12f, 0.08f, 0.12f));
        m.Part("Shine", Shape.Sphere, LookKit.Flat(Color.White.WithAlpha(0.8f)), new Vector3(-0.08f, 0.3f, -0.12f), new Vector3(0.07f));
        m.Part("Label", Shape.Cube, LookKit.Lit("#FFF3D6"), new Vector3(0f, 0.2f, -0.17f), new Vector3(0.16f, 0.1f, 0.01f));
        m.GameObject.AddComponent<LookSpin>(s => { s.Axis = Vector3.UnitY; s.DegreesPerSecond = 60f; s.BobHeight = 0.12f; });
        var glow = LookKit.ModelObject(root.Transform, "Glow", castShadow: false);
        glow.Part("Glow", Shape.Disc, LookKit.Clear(liquid, 0.3f), new Vector3(0f, -0.9f, 0f), new Vector3(0.9f, 1f, 0.9f));
        return root;
    }

    /// <summary>The expiry warning: little flames and a blinking of the loot it sits on. Starts inactive; activate it to show it.</summary>
    static GameObject Warning()
    {
        var p = FxKit.System(null, LootWarning, Vector3.Zero, s =>
        {
            FxKit.Flames(s, 0.18f, 18f, 0.28f);
            s.PlayOnAwake = true;
        });
        p.GameObject.AddComponent<LootFlash>();
        p.GameObject.SetActive(false);
        return p.GameObject;
    }

    /// <summary>A purple-white puff and a pulsing ring on the ground where an enemy appears; the spawner removes it.</summary>
    static GameObject Spawn()
    {
        var go = Burst(SpawnIn, "Spawn Puff", 18, static s => FxKit.Puff(s, Color.FromHex("#B98CFF"), 0, 0.5f, 2.2f, 0.45f), remove: false);
        var ring = LookKit.ModelObject(go.Transform, "Spawn Ring", new Vector3(0f, -0.47f, 0f), castShadow: false);
        var band = ring.Part("Ring", Shape.Ring, LookKit.Clear(Color.FromHex("#D9C2FF"), 0.7f), Vector3.Zero, new Vector3(1.6f, 1f, 1.6f));
        band.InnerRadius = 0.4f;
        ring.GameObject.AddComponent<PulseTint>(t => { t.Low = 0.3f; t.Speed = 12f; });
        return go;
    }

    /// <summary>The bomb's blast: a fireball, smoke and a shock ring on the ground. It waits for <see cref="ParticleSystem.Play"/>.</summary>
    static GameObject Blast()
    {
        var p = FxKit.System(null, BombExplosion, Vector3.Zero, s =>
        {
            FxKit.Puff(s, Color.FromHex("#FF8A1F"), 36, 0.4f, 7f, 1.3f, playOnAwake: false);
            s.StartColor = new MinMaxColor(Color.FromHex("#FFE45C"), Color.FromHex("#FF4A12"));
        });
        FxKit.System(p.Transform, "Blast Smoke", Vector3.Zero, s =>
        {
            FxKit.Puff(s, Color.FromHex("#4A4448"), 20, 0.8f, 3f, 1.6f, playOnAwake: false);
            s.Render.Blend = ParticleBlend.Alpha;
            s.StartLifetime = new MinMaxFloat(0.8f, 1.4f);
            s.GravityModifier = -0.2f;
        });
        FxKit.System(p.Transform, "Shock Ring", new Vector3(0f, 0.05f, 0f), s =>
        {
            s.Loop = false;
            s.PlayOnAwake = false;
            s.Duration = 0.4f;
            s.RateOverTime = 0f;
            s.Bursts.Add(new Burst(0f, 1));
            s.StartLifetime = 0.4f;
            s.StartSpeed = 0f;
            s.StartSize = 1f;
            s.StartColor = Color.FromHex("#FFD28A");
            s.SizeOverLifetime = FloatCurve.Linear(1f, 6.5f);
            s.ColorOverLifetime = ColorGradient.FadeOut();
            s.Shape = new ParticleShape { Type = ParticleShapeType.Point };
            s.Render.Mode = ParticleRenderMode.HorizontalBillboard;
            s.Render.Sprite = ParticleSprite.SoftCircle;
            s.Render.Blend = ParticleBlend.Additive;
            s.SimulationSpace = SimulationSpace.World;
        });
        return p.GameObject;
    }

    /// <summary>Gold coins bursting up and falling back (a bomber's death), from a shared system; it removes itself at once.</summary>
    static GameObject Coins() => Burst(CoinBurst, "Coin Burst", 14, static s =>
    {
        s.StartLifetime = new MinMaxFloat(0.7f, 1.1f);
        s.StartSpeed = new MinMaxFloat(3f, 5.5f);
        s.StartSize = new MinMaxFloat(0.2f, 0.3f);
        s.StartColor = new MinMaxColor(GoldColor, Color.FromHex("#FFE48A"));
        s.AngularVelocity = new MinMaxFloat(-360f, 360f);
        s.GravityModifier = 1.1f;
        s.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Radius = 0.2f, Angle = 35f };
        s.Render.Mode = ParticleRenderMode.Mesh;
        s.Render.MeshShape = Shape.Cylinder;
    });

    /// <summary>The frozen effect: blue ice crystals round an enemy's feet and cold sparkles.</summary>
    static GameObject Frozen()
    {
        var p = FxKit.System(null, MagicEnchantBlue, Vector3.Zero, s => FxKit.Aura(s, Color.FromHex("#7FD4FF"), 0.5f, 16f, 0.2f));
        var ice = LookKit.ModelObject(p.Transform, "Ice", new Vector3(0f, -0.45f, 0f));
        var crystal = LookKit.Glowing(Color.FromHex("#BFEFFF").WithAlpha(0.7f), Color.FromHex("#10384A"));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            ice.Part("Crystal", Shape.Cone, crystal, new Vector3(MathF.Cos(a) * 0.4f, 0.18f, MathF.Sin(a) * 0.4f),
                new Vector3(0.16f, 0.4f + (i % 2) * 0.2f, 0.16f), new Vector3(MathF.Sin(a) * 20f, 0f, -MathF.Cos(a) * 20f));
        }
        ice.Part("Frost", Shape.Disc, LookKit.Clear(Color.FromHex("#CFF3FF"), 0.45f), new Vector3(0f, 0.01f, 0f), new Vector3(1.2f, 1f, 1.2f));
        return p.GameObject;
    }
}
