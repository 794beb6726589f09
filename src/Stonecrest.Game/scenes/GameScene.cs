using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Engine.Effects;
using Stonecrest.Engine.Physics;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// The battle run's scene: the camera looking down on the field at 55 degrees, the sun, the field, the
/// castle with its archer and components, the level loop and the enemy registry, the loot, the world
/// canvas of floating rewards, and the screen canvas with the panel router and the HUD.
/// </summary>
public static class GameScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Game";

    /// <summary>The camera's height while playing (the level-up panel lowers it to 14.5 and brings it back here).</summary>
    public const float CameraHeight = 19.8f;

    /// <summary>The camera's height while the level-up panel is open.</summary>
    public const float PanelCameraHeight = 14.5f;

    /// <summary>How far the camera looks down, in degrees.</summary>
    public const float CameraPitch = 55f;

    /// <summary>Half the view's height in world units while playing.</summary>
    public const float CameraSize = 15f;

    /// <summary>The ground point at the middle of the view; nearer than the castle, so the castle sits a little above the middle.</summary>
    public static readonly Vector3 ViewCentre = new(0f, 0f, -2.4f);

    /// <summary>Names of the loot templates the spawner drops.</summary>
    public const string GoldTemplate = "Gold", HPPotionTemplate = "HPPotion", ManaPotionTemplate = "ManaPotion";

    /// <summary>Builds the run's scene.</summary>
    public static void Build() => BuildRun();

    /// <summary>Builds the run's scene and returns the parts a scene built on it (the guided run) adds to.</summary>
    public static RunSceneParts BuildRun()
    {
        RegisterTemplates();
        if (PlayerManager.Instance is null)
            new GameObject("PlayerManager").AddComponent<PlayerManager>(p => p.Configure(Content.Current, Content.Current.Skills.skills));
        new GameObject("Game Controller").AddComponent<GameController>();
        new GameObject("Run Report").AddComponent<RunReportRecorder>();
        new GameObject("Run Recorder").AddComponent<RunRecorder>();

        var camera = BuildCamera();
        PlayConfettiController.Build(camera, CameraSize);
        BuildLight();
        FieldLook.Build();
        FogController.Build();
        BuildBossVignette();

        var level = new GameObject("Level Manager");
        level.AddComponent<EnemyController>();
        var levels = level.AddComponent<LevelManager>(m =>
        {
            m.levelList = Level.ListFrom(Content.Current.Levels);
            if (Content.Current.Levels.IsEndless) m.endlessLevels = Content.Current.Levels;
            m.spawnEffect = Resources.Load(RunLooks.SpawnIn);
        });

        var canvas = UiFactory.ScreenCanvas("Canvas");
        canvas.GameObject.AddComponent<CanvasController>();
        var hud = GameHud.Build(canvas.RectTransform!);

        var castle = BuildCastle(hud);
        new GameObject("Gold Spawner").AddComponent<GoldSpawner>(s =>
        {
            s._player = castle;
            s._goldPrefab = Resources.Load(GoldTemplate);
            s._hpPotionPrefab = Resources.Load(HPPotionTemplate);
            s._manaPotionPrefab = Resources.Load(ManaPotionTemplate);
        });
        camera.GameObject.AddComponent<ClickPos>(c => { c.cam = camera; c.mask = LayerMask.GetMask("Ground"); });
        new GameObject("World Canvas").AddComponent<WorldCanvasController>(w => w._starTextPrefab = Resources.Load(RunLooks.StarText));

        WireHud(hud, levels);
        return new RunSceneParts(canvas, hud, castle);
    }

    /// <summary>Registers the run's look, HUD and loot templates (again after a reset; registering replaces).</summary>
    public static void RegisterTemplates()
    {
        RunLooks.Register();
        GameHud.RegisterTemplates();
        ArrowTemplates.Register();
        LootTemplate(GoldTemplate, RunLooks.GoldLook);
        LootTemplate(HPPotionTemplate, RunLooks.HPPotionLook);
        LootTemplate(ManaPotionTemplate, RunLooks.ManaPotionLook);
    }

    static void LootTemplate(string name, string look) => Resources.Register(name, () =>
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer("Loot") };
        if (Resources.Load(look) is { } l) EngineObject.Instantiate(l, go.Transform);
        var warning = EngineObject.Instantiate(Resources.Load(RunLooks.LootWarning)!, go.Transform);
        go.AddComponent<LootObject>(o => o._fireParticle = warning.GetComponent<Stonecrest.Engine.Particles.ParticleSystem>());
        return go;
    });

    /// <summary>The run camera: orthographic, looking down at 55 degrees at a point just before the castle.</summary>
    static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = CameraPosition(CameraHeight);
        go.Transform.LookAt(ViewCentre);
        var camera = go.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = CameraSize;
            c.NearClipPlane = 0.3f;
            c.FarClipPlane = 200f;
            c.BackgroundColor = Color.FromHex("#4F9A3C");
        });
        go.AddComponent<SetMainCamera>();
        return camera;
    }

    /// <summary>Where the camera sits at a height so that it looks at <see cref="ViewCentre"/> at <see cref="CameraPitch"/>.</summary>
    public static Vector3 CameraPosition(float height)
    {
        float back = CameraHeight / MathF.Tan(CameraPitch * MathF.PI / 180f);
        return new Vector3(ViewCentre.X, height, ViewCentre.Z - back);
    }

    static void BuildLight()
    {
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(52f, -30f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Intensity = 1.1f;
            l.Color = new Color(1f, 0.96f, 0.88f);
        });
        RenderSettings.Current.AmbientColor = new Color(0.48f, 0.5f, 0.56f);
    }

    static void BuildBossVignette()
    {
        var holder = new GameObject("Boss Volume Switch");
        var volume = new GameObject("Boss Volume");
        volume.AddComponent<Vignette>(v =>
        {
            v.Color = Color.FromHex("#5A0010");
            v.Smoothness = 0.45f;
            v.Intensity = 0.3f;
        });
        var pulse = volume.AddComponent<GlobalVolumeBossController>(g => g._volume = volume);
        volume.SetActive(false);
        holder.AddComponent<VolumeController>(c => c._globalVolumeBossController = pulse);
    }

    /// <summary>The castle at the centre: its look, the archer's animation, the castle's components and the range ring.</summary>
    static Player BuildCastle(HudParts hud)
    {
        var go = new GameObject("Castle") { Layer = LayerMask.NameToLayer("Castle") };
        var parts = CastleLook.Build(go.Transform);
        go.AddComponent<Animator>(a => a.Controller = ArcherAnimator.Create());
        go.AddComponent<TargetController>();
        var player = go.AddComponent<Player>(p =>
        {
            p.arrowPrefab = Resources.Load(ArrowController.TemplateName);
            p.arrowTransform = parts.ArrowStart;
            p.healthCanvas = parts.HealthCanvas.Transform;
            p.healthBar = hud.HealthBar;
            p.manaBar = hud.ManaBar;
            p.damageTextPrefab = Resources.Load(RunLooks.CastleDamageText);
            p._fireParticleObjects = new Stonecrest.Engine.Particles.ParticleSystem?[] { parts.FireEffects[0], parts.FireEffects[1] };
            p._buffParticle = parts.BuffEffect;
            p._importalParticle = parts.ImportalEffect;
            p._poisonParticle = parts.PoisonEffect;
            p._healParticle = parts.HealEffect;
            p._manaParticle = parts.ManaEffect;
            p._bullseyeParticle = parts.BullseyeEffect;
        });
        go.AddComponent<DestroyCastle>(d =>
        {
            d._explodedObject = parts.Keep.Transform;
            d._explosionParticle = parts.Explosion;
        });
        FieldLook.BuildRangeRing(go.Transform, CastleZone.ScalePerRange).AddComponent<CastleZone>();
        return player;
    }

    static void WireHud(HudParts hud, LevelManager levels)
    {
        levels._slider = hud.ExpBar;
        levels._currentLevelText = hud.CurrentLevelText;
        levels._nextLevelText = hud.NextLevelText;
        levels._announceText = hud.AnnounceText;
        levels._nextLevelIcon = hud.NextLevelIcon;
        levels._nextLevelCompleteImage = hud.NextLevelCompleteImage;
        levels._bossLenghtMarker = Resources.Load(GameHud.BossLengthMarker);
        levels._bossLenghtParent = hud.BossLengthParent;
        hud.CoinText.GameObject.AddComponent<GetCoinValue>(c => c._text = hud.CoinText);
        hud.StarText.GameObject.AddComponent<GetStarValue>(c => c._text = hud.StarText);
        hud.HealthFill.GameObject.AddComponent<ChangeHPColor>(c => c._image = hud.HealthFill);
        BuffController.Attach(hud.BuffBar);
        SkillAutoCast.Attach(GameSkillController.Attach(hud.SkillSlots), hud.Root);
        HealthPotion.Attach(hud.PotionSlots[0]);
        ManaPotion.Attach(hud.PotionSlots[1]);
        hud.SpeedSwitch.AddComponent<TimeController>(t =>
        {
            t._speedText = hud.SpeedText;
            t._leftButton = hud.SpeedDownButton;
            t._rightButton = hud.SpeedUpButton;
            t._labelButton = hud.SpeedLabelButton;
        });
        PauseButtonTemplate.Build(hud.PauseButtonPlace);
        AutoLootButtonTemplate.Build(hud.AutoLootPlace);
    }
}

/// <summary>What <see cref="GameScene.BuildRun"/> made that a scene built on the run adds to: the screen canvas, the HUD and the castle.</summary>
public sealed record RunSceneParts(Canvas Canvas, HudParts Hud, Player Castle);
