/*
 * Checks that the damage-number and screen-shake settings decide what a hit shows without changing
 * the health it takes. The constructor builds a small run by hand, with camera, text templates,
 * castle and world canvas, and steps once before a test acts. Each test then sets its option,
 * deals damage, steps the run and reads the scene.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiSettings;

/// <summary>What a run shows follows the player's choices: damage numbers and the camera's shake.</summary>
public class SettingsHonouredTests : IDisposable
{
    readonly RunHarness _h = new(seed: 5);
    readonly Camera _camera;
    readonly Player _castle;

    public SettingsHonouredTests()
    {
        _camera = RunFixtures.MainCamera();
        Battlefield.RegisterEnemies(_h);
        Resources.Register(RunLooks.DamageText, () => DamageText.Build(RunLooks.DamageText, Color.White, 40f));
        Resources.Register(WorldCanvasController.StarTextTemplate, StarText.Build);
        Battlefield.Registry();
        // The castle gets its own number template through damageTextPrefab, so the template has to
        // be registered before the castle is built.
        var castleNumber = Resources.Register(RunLooks.CastleDamageText, () => DamageText.Build(RunLooks.CastleDamageText, Color.White, 40f));
        _castle = RunFixtures.Castle(p => p.damageTextPrefab = castleNumber);
        new GameObject("World Canvas").AddComponent<WorldCanvasController>();
        _h.Step();
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Destroyed and inactive objects are left out, so this counts only the numbers that can be
    /// seen.
    /// </summary>
    int Numbers() => _h.World.Objects.Count(o => !o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<DamageText>() is not null);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Damage_numbers_show_on_hits_of_enemies_and_the_castle_only_while_they_are_on(bool on)
    {
        GameSettings.DamageNumbers = on;
        var shell = Battlefield.Enemy(_h, "Shell", new Vector3(0f, 0f, 40f));
        _h.Step();
        float health = shell.currentHealth;

        shell.TakeDamage(3f);
        GameEventManager.DamageToPlayer(2);
        _h.Step();

        // One enemy hit and one castle hit give two numbers, so a setting honoured on only one of
        // the two paths fails in one of the rows.
        Assert.Equal(on ? 2 : 0, Numbers());
        // The hits themselves count either way.
        Assert.Equal(health - 3f, shell.currentHealth);
        Assert.Equal(_castle.health - 2f, _castle.currentHealth);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camera_shakes_on_a_castle_hit_only_while_shaking_is_on(bool on)
    {
        GameSettings.ScreenShake = on;
        // Taken before the hit, as the pose that any shake is measured against.
        var rest = _camera.Transform.LocalRotation;
        GameEventManager.DamageToPlayer(1);
        _h.Step(3);
        Assert.Equal(on, _castle.cameraShake);
        Assert.Equal(on, rest != _camera.Transform.LocalRotation);
        Assert.Equal(_castle.health - 1f, _castle.currentHealth);
    }
}
