using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiHud;

public class WorldLabelGuardTests
{
    // Walks an enemy from the castle towards the top (+z) or the bottom (-z) of the screen: its label
    // shows over the field and hides as soon as any of it reaches the HUD band on that side.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void An_enemy_label_shows_over_the_field_and_hides_in_the_HUD_bands(float towards)
    {
        using var h = new RunHarness();
        h.StartRun();
        ScriptReferences.levelManager!.Enabled = false;
        var bands = HudBands.Current!;
        var camera = ScriptReferences.mainCamera != null ? ScriptReferences.mainCamera : Camera.Main!;
        var enemy = Stonecrest.Game.Tests.Run.Levels.Battlefield.Enemy(h, "Dummy", new Vector3(4f, 0f, 0f));
        enemy.GetComponent<Varnhold.Game.Controllers.Movement>()!.Enabled = false;
        var guard = enemy.GetComponentInChildren<WorldLabelGuard>()!;
        h.Step();
        Assert.False(guard.Hidden, "a label beside the castle shows");

        var (topBandBottom, bottomBandTop) = bands.Edges();
        bool wasInBand = false;
        for (float z = 0f; z < 40f && !wasInBand; z += 0.25f)
        {
            enemy.Transform.Position = new Vector3(4f, 0f, towards * z);
            h.Step();
            var labelFoot = guard.Transform.Position;
            float low = camera.WorldToScreenPoint(labelFoot).Y;
            float high = camera.WorldToScreenPoint(labelFoot + new Vector3(0f, guard.height, 0f)).Y;
            bool inBand = towards > 0f ? high > topBandBottom : low < bottomBandTop;
            Assert.Equal(inBand, guard.Hidden);
            wasInBand = inBand;
        }
        Assert.True(wasInBand, "the enemy never reached the band");
        Assert.True(topBandBottom > bottomBandTop);
    }
}
