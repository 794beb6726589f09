/*
 * Assembles the castle from primitive parts and particle systems, then returns handles to the
 * pieces that other code has to drive. Build hangs the keep under the castle's object and places
 * the archer, fires, buff effects and damage canvas under the keep, so they move with it; the
 * explosion hangs on the castle itself. The castle's object turns during play, so KeepUpright
 * cancels that turn for the keep and passes it to the archer's mount in LateUpdate. BannerFlutter
 * moves the flag from its own clock.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.UI;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// Builds the castle's look: a round stone keep with crenellations, a door, arrow slits and a banner,
/// the archer on top, the fire, smoke and buff effects and the world canvas for its damage numbers.
/// The keep stays upright while the castle's object turns; only the archer follows the turn.
/// </summary>
public static class CastleLook
{
    /// <summary>Height of the keep's floor, where the archer stands.</summary>
    public const float FloorHeight = 2.56f;

    /// <summary>Radius of the tower.</summary>
    public const float TowerRadius = 1.0f;

    /// <summary>
    /// Distance from the keep's centre within which the keep, seen from the run's camera, hides the
    /// ground behind it; a boss stops outside it (plus half its size) so it is never lost behind the keep.
    /// </summary>
    public const float BossClearance = 3.4f;

    /// <summary>
    /// These materials are created once, when the class is first used, and shared by the parts that
    /// name them, so changing a colour here changes all of those parts together.
    /// </summary>
    static readonly Material Stone = LookKit.Lit("#B4B7BC");
    static readonly Material StoneDark = LookKit.Lit("#8E9298");
    static readonly Material StoneLight = LookKit.Lit("#CDD0D4");
    static readonly Material Slit = LookKit.Lit("#2B2630");
    static readonly Material Door = LookKit.Lit("#7A4A2A");
    static readonly Material DoorDark = LookKit.Lit("#55321C");
    static readonly Material Gold = LookKit.Glowing(Color.FromHex("#F5C542"), Color.FromHex("#3A2A00"));
    static readonly Material Planks = LookKit.Lit("#A57A4E");

    /// <summary>Builds the look under <paramref name="castle"/> (the castle's own object, at the centre of the field).</summary>
    public static CastleParts Build(Transform castle)
    {
        var keepModel = LookKit.ModelObject(castle, "Keep");
        var keep = keepModel.GameObject;
        BuildKeep(keepModel);
        BuildBanner(keep.Transform);

        // The mount's origin lies on the top face of the planks: the floor part is centred at 2.55
        // and 0.02 thick, so it ends at 2.56, which is FloorHeight.
        var mount = new GameObject("Archer Mount", false, keep.Transform);
        mount.Transform.LocalPosition = new Vector3(0f, FloorHeight, 0f);
        keep.AddComponent<KeepUpright>(k => { k.Castle = castle; k.Mount = mount.Transform; });
        var archer = ArcherPose.BuildFigure(mount.Transform);
        archer.Transform.LocalScale = Vector3.One * 1.6f;
        // Parented to the archer, so the launch point turns with the mount and takes the 1.6
        // scale: the local height 0.5 becomes 0.8 above the floor, or 3.36 above the keep's
        // origin. The offset lies just in front of the bow grip in ArcherPose and should move
        // along with it.
        var arrowStart = new GameObject("Arrow Start", false, archer.Transform);
        arrowStart.Transform.LocalPosition = new Vector3(-0.12f, 0.5f, 0.35f);

        var fire1 = FxKit.System(keep.Transform, "Fire 1", new Vector3(-0.55f, FloorHeight + 0.15f, -0.45f), p => FxKit.Flames(p, 0.25f, 26f, 0.55f));
        FxKit.System(fire1.Transform, "Fire 1 Smoke", new Vector3(0f, 0.4f, 0f),
            p => FxKit.Smoke(p, 0.2f, 5f, 0.7f, Color.FromHex("#5A5560")));
        var fire2 = FxKit.System(keep.Transform, "Fire 2", new Vector3(0.45f, FloorHeight + 0.1f, -0.5f), p => FxKit.Flames(p, 0.35f, 40f, 0.75f));
        // The offset is measured from fire 2, not from the keep: (0.45, 2.66, -0.5) plus (-0.6,
        // -1.3, -0.35) gives (-0.15, 1.36, -0.85), about halfway up the tower on the door side.
        FxKit.System(fire2.Transform, "Fire 2 Wall", new Vector3(-0.6f, -1.3f, -0.35f), p => FxKit.Flames(p, 0.3f, 30f, 0.6f));
        FxKit.System(fire2.Transform, "Fire 2 Smoke", new Vector3(-0.2f, 0.5f, 0.2f),
            p => FxKit.Smoke(p, 0.45f, 9f, 1.1f, Color.FromHex("#3A3640")));
        AddFireSound(fire2.GameObject);

        // Hangs on the castle, not the keep, so the smoke and rubble stay at ground level while
        // the keep sinks.
        var explosion = FxKit.System(castle, "Castle Explosion", new Vector3(0f, 0.3f, 0f), p =>
        {
            // Puff has to run before the two assignments below it, so that their blend and
            // lifetime win over whatever Puff sets.
            FxKit.Puff(p, Color.FromHex("#8C8078"), 40, 1.2f, 5f, 1.4f, playOnAwake: false);
            p.Render.Blend = ParticleBlend.Alpha;
            p.StartLifetime = new MinMaxFloat(0.8f, 1.6f);
        });
        FxKit.System(explosion.Transform, "Rubble", Vector3.Zero, p =>
        {
            p.Loop = false;
            p.PlayOnAwake = false;
            p.Duration = 0.5f;
            p.RateOverTime = 0f;
            // With the rate at zero and looping off, this burst of 24 cubes at time zero is all
            // that one play emits.
            p.Bursts.Add(new Burst(0f, 24));
            p.StartLifetime = new MinMaxFloat(0.8f, 1.4f);
            p.StartSpeed = new MinMaxFloat(3f, 7f);
            p.StartSize = new MinMaxFloat(0.15f, 0.35f);
            p.StartColor = new MinMaxColor(Color.FromHex("#9A9EA4"), Color.FromHex("#6E7278"));
            p.AngularVelocity = new MinMaxFloat(-200f, 200f);
            p.GravityModifier = 1.2f;
            p.Shape = new ParticleShape { Type = ParticleShapeType.Hemisphere, Radius = 0.8f };
            p.Render.Mode = ParticleRenderMode.Mesh;
            p.Render.MeshShape = Shape.Cube;
            // Simulated in world space, so pieces already in flight do not swing round when the
            // castle's object turns.
            p.SimulationSpace = SimulationSpace.World;
        });
        FxKit.System(explosion.Transform, "Ruin Smoke", Vector3.Zero, p =>
        {
            FxKit.Smoke(p, 0.9f, 12f, 1.6f, Color.FromHex("#4A4650"));
            // Set after Smoke so that it holds: the ruin smokes for one 7 second run instead of
            // looping.
            p.Loop = false;
            p.Duration = 7f;
        });

        var buff = FxKit.System(keep.Transform, "Buff Effect", new Vector3(0f, 0.2f, 0f), p => FxKit.RisingStars(p, Color.FromHex("#FFD23F"), 30, 1.4f));
        var heal = FxKit.System(keep.Transform, "Heal Effect", new Vector3(0f, 0.4f, 0f), p =>
        {
            // Heal and mana reuse the rising stars of the buff effect, then swap the sprite for a
            // soft circle; the swap must follow the call.
            FxKit.RisingStars(p, Color.FromHex("#FF5C7A"), 26, 1.3f);
            p.Render.Sprite = ParticleSprite.SoftCircle;
        });
        var mana = FxKit.System(keep.Transform, "Mana Effect", new Vector3(0f, 0.4f, 0f), p =>
        {
            FxKit.RisingStars(p, Color.FromHex("#4DA3FF"), 26, 1.3f);
            p.Render.Sprite = ParticleSprite.SoftCircle;
        });
        var poison = FxKit.System(keep.Transform, "Poison Effect", new Vector3(0f, 0.6f, 0f),
            p => FxKit.Aura(p, Color.FromHex("#7CFF4F"), 1.1f, 14f, 0.35f, playOnAwake: false));
        var importal = BuildShield(keep.Transform);
        var bullseye = BuildBullseye(keep.Transform);

        // Sits 4.06 above the keep's origin, about level with the tip of the archer's hood. Under
        // the keep it stays unturned, and it sinks with the keep.
        var canvas = HudKit.WorldCanvas(keep.Transform, "Castle Health Canvas", new Vector3(0f, FloorHeight + 1.5f, 0f), new Vector2(400, 200));
        return new CastleParts
        {
            Keep = keep,
            Archer = archer,
            ArrowStart = arrowStart.Transform,
            FireEffects = new[] { fire1, fire2 },
            Explosion = explosion,
            BuffEffect = buff,
            ImportalEffect = importal,
            PoisonEffect = poison,
            HealEffect = heal,
            ManaEffect = mana,
            BullseyeEffect = bullseye,
            HealthCanvas = canvas,
        };
    }

    /// <summary>
    /// Stacks the keep from the ground up. A part's position is its centre, so the tower (centre
    /// 1.38, height 2.1) spans 0.33 to 2.43. Neighbours overlap slightly to leave no gap: the
    /// parapet covers 2.39 to 2.55, and the floor tops it by 0.01 so the planks show. Moving one
    /// layer means moving those above it, and FloorHeight too.
    /// </summary>
    static void BuildKeep(ModelRenderer m)
    {
        m.Part("Plinth", Shape.Cylinder, StoneDark, new Vector3(0f, 0.16f, 0f), new Vector3(2.5f, 0.32f, 2.5f));
        m.Part("Plinth Top", Shape.Cylinder, Stone, new Vector3(0f, 0.33f, 0f), new Vector3(2.3f, 0.06f, 2.3f));
        m.Part("Tower", Shape.Cylinder, Stone, new Vector3(0f, 1.38f, 0f), new Vector3(2f * TowerRadius, 2.1f, 2f * TowerRadius));
        foreach (float y in new[] { 0.5f, 1.45f })
        {
            // Torus radii are fractions of the scale: 0.465 and 0.5 times 2.08 give about 0.97 and
            // 1.04, so the band straddles the wall at radius 1.0 and stands out by 0.04.
            var band = m.Part("Band", Shape.Torus, StoneDark, new Vector3(0f, y, 0f), new Vector3(2.08f, 1.2f, 2.08f));
            band.InnerRadius = 0.465f;
            band.OuterRadius = 0.5f;
        }
        // Stones standing out of the wall, in staggered rows.
        for (int row = 0; row < 4; row++)
        {
            for (int i = 0; i < 7; i++)
            {
                // Seven stones per row lie 2π/7 apart; odd rows shift by π/7, half a step, which
                // staggers them. The 0.2 turns the whole pattern.
                float a = (i * 2f + (row % 2)) * MathF.PI / 7f + 0.2f;
                float y = 0.72f + row * 0.42f;
                if (row == 1 && MathF.Abs(a - 1.5f * MathF.PI) < 0.35f) continue;
                var at = new Vector3(MathF.Cos(a) * 0.99f, y, MathF.Sin(a) * 0.99f);
                // A yaw of 90 degrees minus the stone's angle points its thin Z side outwards: at
                // angle 0 the stone sits on +X and yaws by 90. Slits and merlons use the same
                // rule. Adding the row to the index keeps the light stones from lining up in
                // columns.
                m.Part("Brick", Shape.Cube, (i + row) % 3 == 0 ? StoneLight : StoneDark, at, new Vector3(0.3f, 0.16f, 0.06f),
                    new Vector3(0f, 90f - a * 180f / MathF.PI, 0f));
            }
        }
        // The door faces the camera (-Z).
        m.Part("Door", Shape.Cube, Door, new Vector3(0f, 0.66f, -0.97f), new Vector3(0.52f, 0.62f, 0.1f));
        // The cylinder is tipped to face the camera and centred on the door's top edge (0.66 +
        // 0.31 = 0.97), with the door's width as its diameter, so its upper half forms the arch.
        // The frame is wider but set further back, leaving a 0.07 rim.
        m.Part("Door Arch", Shape.Cylinder, Door, new Vector3(0f, 0.97f, -0.97f), new Vector3(0.52f, 0.1f, 0.52f), new Vector3(90f, 0f, 0f));
        m.Part("Door Frame", Shape.Cylinder, StoneLight, new Vector3(0f, 0.97f, -0.955f), new Vector3(0.66f, 0.09f, 0.66f), new Vector3(90f, 0f, 0f));
        for (int i = -1; i <= 1; i++)
            m.Part("Door Plank", Shape.Cube, DoorDark, new Vector3(i * 0.13f, 0.7f, -1.025f), new Vector3(0.02f, 0.7f, 0.01f));
        m.Part("Door Ring", Shape.Sphere, Gold, new Vector3(0.14f, 0.62f, -1.04f), new Vector3(0.05f));
        foreach (float deg in new[] { 215f, 325f, 270f, 160f, 20f })
        {
            float a = deg * MathF.PI / 180f;
            // The slit at 270 degrees is right above the door, so it is raised to clear the arch
            // and the upper band. The exact float comparison works because the angle comes
            // straight from the literal above.
            float y = deg == 270f ? 1.85f : 1.6f;
            m.Part("Arrow Slit", Shape.Cube, Slit, new Vector3(MathF.Cos(a) * 0.985f, y, MathF.Sin(a) * 0.985f), new Vector3(0.1f, 0.34f, 0.06f),
                new Vector3(0f, 90f - deg, 0f));
        }
        m.Part("Parapet", Shape.Cylinder, StoneLight, new Vector3(0f, 2.47f, 0f), new Vector3(2.24f, 0.16f, 2.24f));
        m.Part("Floor", Shape.Cylinder, Planks, new Vector3(0f, FloorHeight - 0.01f, 0f), new Vector3(1.9f, 0.02f, 1.9f));
        for (int i = 0; i < 12; i++)
        {
            // Twelve merlons at 30 degree steps leave gaps of roughly 0.23 between blocks 0.3
            // wide. An even count keeps the two stone colours alternating all the way round.
            float a = i * MathF.Tau / 12f;
            m.Part("Merlon", Shape.Cube, i % 2 == 0 ? Stone : StoneLight, new Vector3(MathF.Cos(a) * 1.02f, 2.73f, MathF.Sin(a) * 1.02f),
                new Vector3(0.3f, 0.36f, 0.26f), new Vector3(0f, 90f - a * 180f / MathF.PI, 0f));
        }
    }

    static void BuildBanner(Transform keep)
    {
        var pole = LookKit.ModelObject(keep, "Banner", new Vector3(0.72f, FloorHeight, 0.62f));
        pole.Part("Pole", Shape.Cylinder, LookKit.Lit("#6B4F3A"), new Vector3(0f, 0.75f, 0f), new Vector3(0.07f, 1.5f, 0.07f));
        pole.Part("Pole Knob", Shape.Sphere, Gold, new Vector3(0f, 1.53f, 0f), new Vector3(0.12f));
        // The flag's origin is on the pole and its parts are offset along +X, so turning this
        // object swings the cloth about the pole rather than about its own middle.
        var flag = LookKit.ModelObject(pole.Transform, "Flag", new Vector3(0f, 1.3f, 0f));
        var cloth = flag.Part("Cloth", Shape.Cube, LookKit.Lit("#2F6FE4"), new Vector3(0.38f, 0f, 0f), new Vector3(0.72f, 0.44f, 0.03f));
        flag.Part("Emblem", Shape.Sphere, Gold, new Vector3(0.36f, 0f, -0.02f), new Vector3(0.16f, 0.16f, 0.03f));
        flag.Part("Tail", Shape.Cube, LookKit.Lit("#245AC0"), new Vector3(0.8f, -0.1f, 0f), new Vector3(0.16f, 0.22f, 0.03f), new Vector3(0f, 0f, 30f));
        flag.GameObject.AddComponent<BannerFlutter>(f => f.Cloth = cloth);
    }

    /// <summary>The immortality effect: a golden dome over the keep that fades in while its sparkles play.</summary>
    static ParticleSystem BuildShield(Transform keep)
    {
        var shield = FxKit.System(keep, "Importal Effect", new Vector3(0f, 0.2f, 0f),
            p => FxKit.Aura(p, Color.FromHex("#FFE066"), 1.6f, 20f, 0.3f, playOnAwake: false));
        var dome = LookKit.ModelObject(shield.Transform, "Shield Dome", castShadow: false);
        dome.Part("Dome", Shape.Sphere, LookKit.Glowing(Color.FromHex("#FFE48A").WithAlpha(0.22f), Color.FromHex("#403000")),
            new Vector3(0f, 0.9f, 0f), new Vector3(3.6f, 4.2f, 3.6f));
        // The rim's inner edge, 0.46 × 3.6 ≈ 1.66, lies just outside the dome's radius of about
        // 1.63 at that height, so it circles the dome near the ground.
        var rim = dome.Part("Dome Rim", Shape.Ring, LookKit.Clear(Color.FromHex("#FFE066"), 0.6f), new Vector3(0f, 0.01f, 0f), new Vector3(3.6f, 1f, 3.6f));
        rim.InnerRadius = 0.46f;
        // Hidden from the start, since the effect does not play on awake; otherwise the dome would
        // cover the keep before immortality begins.
        dome.Visible = false;
        shield.GameObject.AddComponent<ShowWhilePlaying>();
        return shield;
    }

    /// <summary>The bullseye effect: a red target sign turning above the archer while it lasts.</summary>
    static ParticleSystem BuildBullseye(Transform keep)
    {
        var sign = FxKit.System(keep, "Bullseye Effect", new Vector3(0f, FloorHeight + 1.6f, 0f),
            p => FxKit.Aura(p, Color.FromHex("#FF4D4D"), 0.4f, 10f, 0.18f, playOnAwake: false));
        var target = LookKit.ModelObject(sign.Transform, "Target Sign", castShadow: false);
        var red = LookKit.Glow(Color.FromHex("#FF3B30"), 0.5f);
        // Rings lie flat by default, so the -90 degree tilt stands the sign upright. The spin
        // about Y below then shows it to all sides, one turn in 4 seconds.
        var outer = target.Part("Target Outer", Shape.Ring, red, Vector3.Zero, new Vector3(0.8f, 1f, 0.8f), new Vector3(-90f, 0f, 0f));
        outer.InnerRadius = 0.36f;
        var inner = target.Part("Target Inner", Shape.Ring, red, Vector3.Zero, new Vector3(0.4f, 1f, 0.4f), new Vector3(-90f, 0f, 0f));
        inner.InnerRadius = 0.3f;
        target.Part("Target Dot", Shape.Disc, red, Vector3.Zero, new Vector3(0.12f, 1f, 0.12f), new Vector3(-90f, 0f, 0f));
        target.GameObject.AddComponent<LookSpin>(s => { s.Axis = Vector3.UnitY; s.DegreesPerSecond = 90f; });
        target.Visible = false;
        sign.GameObject.AddComponent<ShowWhilePlaying>();
        return sign;
    }

    /// <summary>The looping crackle that the second fire effect carries.</summary>
    static void AddFireSound(GameObject fire)
    {
        var source = fire.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = 0.35f;
        source.OutputGroup = "sound";
        // Without the template resource, GameAssets.i is not touched and the source is left with
        // no clip.
        if (Resources.Load(GameAssets.TemplateName) is null) return;
        // The first Fire2 record that has a clip wins, and its first clip is used; records with an
        // empty array are passed over. If none matches, the clip stays unset.
        foreach (var record in GameAssets.i.soundAudioClipArray)
            if (record.sound == SoundManager.Sound.Fire2 && record.audioClip.Length > 0)
            {
                source.Clip = record.audioClip[0];
                return;
            }
    }
}

/// <summary>Keeps the keep upright while the castle's object turns towards targets, and turns the archer with it.</summary>
public sealed class KeepUpright : Component
{
    /// <summary>The castle's object, which the targeting turns.</summary>
    public Transform? Castle { get; set; }

    /// <summary>The archer's mount, which follows the castle's turn.</summary>
    public Transform? Mount { get; set; }

    protected override void LateUpdate()
    {
        // This sets the world rotation, wiping any turn inherited from the castle or set on the
        // keep. It also makes the mount's local rotation equal its world rotation: with the castle
        // at 40 degrees, the keep stays at 0 and the mount gets 40. If Castle or Mount is null,
        // the keep still stays upright.
        Transform.Rotation = Quaternion.Identity;
        if (Castle is not null && Mount is not null) Mount.LocalRotation = Castle.Rotation;
    }
}

/// <summary>Lets the banner's cloth ripple in the wind.</summary>
public sealed class BannerFlutter : Component
{
    float _clock;

    public ModelPart? Cloth { get; set; }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        // The yaw swings 12 degrees each way about every 2.7 seconds and the roll 3 degrees about
        // every 1.5; the unequal periods keep the motion from looking like a simple loop.
        Transform.LocalRotation = LookKit.Euler(0f, 12f * MathF.Sin(_clock * 2.3f), 3f * MathF.Sin(_clock * 4.1f));
        // The width varies between 0.88 and 1.0 of 0.72. The size is written outright each frame,
        // so these three numbers must match the cloth's scale in BuildBanner.
        if (Cloth is not null) Cloth.LocalScale = new Vector3(0.72f * (0.94f + 0.06f * MathF.Sin(_clock * 5f)), 0.44f, 0.03f);
    }
}
