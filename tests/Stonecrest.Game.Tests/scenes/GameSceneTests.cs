/*
 * Checks that the game scene comes up whole and that its camera, boss vignette and confetti
 * behave. Each scene test builds a RunHarness and calls StartRun before it looks anything up,
 * because the shared references and singletons are filled by loading the scene. Effects are
 * switched through the static GameEventManager, and frames are then stepped so that they can
 * react. The last test needs no scene and checks the pulse arithmetic alone.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Effects;
using Stonecrest.Engine.Rendering;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Scenes;

public class GameSceneTests
{
    [Fact]
    public void The_scene_builds_with_its_singletons_and_runs_without_errors()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        Assert.NotNull(ScriptReferences.player);
        Assert.NotNull(ScriptReferences.levelManager);
        Assert.NotNull(ScriptReferences.enemyController);
        Assert.NotNull(ScriptReferences.worldCanvasController);
        Assert.Same(Camera.Main, ScriptReferences.mainCamera);
        Assert.NotNull(CanvasController.Instance);
        Assert.NotNull(GameController.Instance);
        Assert.NotNull(GoldSpawner.Instance);
        Assert.NotNull(PlayerManager.Instance);
        Assert.Single(h.World.FindObjectsOfType<LevelManager>());
        Assert.Single(h.World.FindObjectsOfType<Player>());
        Assert.NotNull(h.Castle.GetComponent<TargetController>());
        Assert.NotNull(h.Castle.GetComponent<DestroyCastle>());
        // SingleOrDefault throws on two or more and gives null on none, so this line demands
        // exactly one castle zone.
        Assert.NotNull(h.World.FindObjectsOfType<CastleZone>().SingleOrDefault());
        // Twenty seconds give the level time to send an enemy, so the error count covers real play
        // and not just loading.
        h.StepSeconds(20);
        Assert.Equal(0, Log.ErrorCount);
        Assert.True(h.Events.Count("OnSpawnEnemyEvent") > 0, "no enemy came in 20 seconds");
    }

    [Theory]
    [InlineData("Pause Button Place", Varnhold.UI.Classes.PauseButtonTemplate.ObjectName)]
    [InlineData("Auto Loot Place", Varnhold.UI.Classes.AutoLootButtonTemplate.ObjectName)]
    public void The_hud_places_hold_their_buttons_filling_them(string place, string button)
    {
        using var h = new RunHarness(1);
        h.StartRun();
        var holder = h.Find(place)!.RectTransform!;
        // Only direct children of the holder are searched, and Single fails if the button is
        // missing or was added twice.
        var own = holder.Children.Single(c => c.GameObject.Name == button) as RectTransform;
        Assert.NotNull(own);
        Assert.NotNull(own!.GameObject.GetComponentInChildren<Stonecrest.Engine.UI.Button>(true));
        Assert.Equal(holder.CanvasRect.Width, own.CanvasRect.Width, 1);
        Assert.Equal(holder.CanvasRect.Height, own.CanvasRect.Height, 1);
    }

    [Fact]
    public void The_camera_looks_down_at_55_degrees_with_the_castle_a_little_above_the_middle_and_zooms_in_at_the_start()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        var camera = Camera.Main!;
        Assert.True(camera.Orthographic);
        Assert.Equal(GameScene.CameraHeight, camera.Transform.Position.Y, 3);
        // The forward vector has length 1, so its downward part is the sine of the pitch: about
        // 0.819 gives 55 degrees.
        float pitch = MathF.Asin(-camera.Transform.Forward.Y) * 180f / MathF.PI;
        Assert.Equal(55f, pitch, 1);
        // Must be read before any waiting, since the size shrinks to CameraSize during the zoom
        // and the difference would be gone.
        Assert.True(camera.OrthographicSize > GameScene.CameraSize + 1f, "the opening zoom starts far out");
        h.StepSeconds(SetMainCamera.ZoomSeconds + 0.1f);
        Assert.Equal(GameScene.CameraSize, camera.OrthographicSize, 2);
        // The castle stands at the world origin, and viewport height runs from 0 at the bottom to
        // 1 at the top. The range 0.52 to 0.65 is therefore just above the middle, and it holds
        // only after the zoom.
        float castleHeight = camera.WorldToViewportPoint(Vector3.Zero).Y;
        Assert.InRange(castleHeight, 0.52f, 0.65f);
    }

    [Fact]
    public void The_boss_vignette_shows_while_a_boss_is_on_the_field()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        Assert.Null(Vignette.Current);
        GameEventManager.OnVolumeBossController(true);
        h.Step(3);
        var vignette = Vignette.Current;
        Assert.NotNull(vignette);
        // The intensity is sampled over 120 frames and its spread compared, because a single
        // reading can't tell a pulse from a steady glow.
        var seen = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            h.Step();
            seen.Add(vignette!.Intensity);
        }
        Assert.True(seen.Max() - seen.Min() > 0.1f, "the vignette pulses");
        GameEventManager.OnVolumeBossController(false);
        h.Step();
        Assert.Null(Vignette.Current);
    }

    [Fact]
    public void The_confetti_showers_on_real_time_and_stops_when_asked_or_by_itself()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        var confetti = h.FindComponent<PlayConfettiController>()!._particle!;
        // With game time stopped, particles can appear only if the shower runs on real time, as it
        // must when it plays over a paused game.
        Time.TimeScale = 0f;
        GameEventManager.PlayConfetti(true);
        h.Step(5);
        Assert.True(confetti.ParticleCount > 0 && confetti.IsEmitting);
        GameEventManager.PlayConfetti(false);
        h.Step();
        Assert.False(confetti.IsEmitting);
        // The shower is started again and this time not told to stop, so it has to end by itself
        // after BurstSeconds.
        GameEventManager.PlayConfetti(true);
        h.StepSeconds(PlayConfettiController.BurstSeconds + 0.1f);
        Assert.False(confetti.IsEmitting);
    }

    /// <summary>
    /// The value climbs from 0 to the length and falls back, repeating every two lengths. For 2.9
    /// and 0.4 the period is 0.8, which leaves 0.5, and 0.8 - 0.5 = 0.3. A negative input continues
    /// the same wave, so -0.5 with length 1 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 0.5f, 0.25f)]
    [InlineData(2.9f, 0.4f, 0.3f)]
    [InlineData(-0.5f, 1f, 0.5f)]
    public void The_vignette_pulse_goes_up_and_back(float x, float length, float expected) =>
        Assert.Equal(expected, GlobalVolumeBossController.PingPong(x, length), 4);
}
