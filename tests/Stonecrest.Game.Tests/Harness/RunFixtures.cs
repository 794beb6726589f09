using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Physics;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Harness;

/// <summary>
/// Small pieces of a battlefield for tests that need only a few of the run's objects: the camera,
/// the ground, the castle with its bars, and the loot spawner with plain loot templates.
/// </summary>
public static class RunFixtures
{
    /// <summary>The run's view: an orthographic camera tagged MainCamera, above and behind the castle.</summary>
    public static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 16, -11.2f);
        go.Transform.LookAt(new Vector3(0, 0, 1.5f));
        var camera = go.AddComponent<Camera>(c => c.OrthographicSize = 8.5f);
        ScriptReferences.mainCamera = camera;
        return camera;
    }

    /// <summary>The ground plane at height 0 on the "Ground" layer, which touches are cast against.</summary>
    public static PlaneCollider Ground()
    {
        var go = new GameObject("Ground") { Layer = LayerMask.NameToLayer("Ground") };
        return go.AddComponent<PlaneCollider>();
    }

    /// <summary>
    /// The castle at the origin with health and mana sliders, the two fire effects (the second with a
    /// looping sound) and the other effects; <paramref name="configure"/> runs before it is created. With
    /// <paramref name="targeting"/> the castle aims (a TargetController beside it) and shoots the "Arrow"
    /// template, which is registered when missing.
    /// </summary>
    public static Player Castle(Action<Player>? configure = null, bool targeting = false)
    {
        World.Current.BeginBuild();
        try
        {
            var go = new GameObject("Castle") { Layer = LayerMask.NameToLayer("Castle") };
            var canvas = new GameObject("Health Canvas", true, go.Transform);
            var healthBar = new GameObject("Health Bar", true, canvas.Transform).AddComponent<Slider>(s => s.Interactable = false);
            var manaBar = new GameObject("Mana Bar", true, canvas.Transform).AddComponent<Slider>(s => s.Interactable = false);
            var bigFire = Effect("Fire 2", go.Transform);
            bigFire.GameObject.AddComponent<Stonecrest.Engine.Audio.AudioSource>(a =>
            {
                a.Loop = true;
                a.Clip = SoundManager.GetAudioClip(SoundManager.Sound.Fire1);
            });
            if (targeting)
            {
                go.AddComponent<TargetController>();
                if (Resources.Load(ArrowController.TemplateName) is null) ArrowTemplates.Register();
            }
            var player = go.AddComponent<Player>(p =>
            {
                if (targeting) p.arrowPrefab = Resources.Load(ArrowController.TemplateName);
                p.healthCanvas = canvas.Transform;
                p.healthBar = healthBar;
                p.manaBar = manaBar;
                p._fireParticleObjects = new ParticleSystem?[] { Effect("Fire 1", go.Transform), bigFire };
                p._buffParticle = Effect("Buff", go.Transform);
                p._importalParticle = Effect("Immortal", go.Transform);
                p._poisonParticle = Effect("Poison", go.Transform);
                p._healParticle = Effect("Heal", go.Transform);
                p._manaParticle = Effect("Mana", go.Transform);
                p._bullseyeParticle = Effect("Bullseye", go.Transform);
                configure?.Invoke(p);
            });
            return player;
        }
        finally
        {
            World.Current.EndBuild();
        }
    }

    /// <summary>The names under which <see cref="Spawner"/> registers its loot templates.</summary>
    public const string GoldTemplate = "Test Gold", HpPotionTemplate = "Test HP Potion", ManaPotionTemplate = "Test Mana Potion";

    /// <summary>The loot spawner with a plain template per loot type, each with its warning effect.</summary>
    public static GoldSpawner Spawner(Player? castle = null)
    {
        return new GameObject("Gold Spawner").AddComponent<GoldSpawner>(s =>
        {
            s._player = castle;
            s._goldPrefab = LootTemplate(GoldTemplate);
            s._hpPotionPrefab = LootTemplate(HpPotionTemplate);
            s._manaPotionPrefab = LootTemplate(ManaPotionTemplate);
        });
    }

    /// <summary>The touch collector on its own object, looking through <paramref name="camera"/>.</summary>
    public static ClickPos Collector(Camera camera, float radius)
    {
        return camera.GameObject.AddComponent<ClickPos>(c =>
        {
            c.cam = camera;
            c.radius = radius;
        });
    }

    static Template LootTemplate(string name) => Resources.Register(name, () =>
    {
        var go = new GameObject(name);
        var fire = Effect("Warning Fire", go.Transform);
        go.AddComponent<LootObject>(l => l._fireParticle = fire);
        return go;
    });

    static ParticleSystem Effect(string name, Transform parent) =>
        new GameObject(name, false, parent).AddComponent<ParticleSystem>(ps =>
        {
            ps.PlayOnAwake = false;
            ps.Loop = true;
        });
}
