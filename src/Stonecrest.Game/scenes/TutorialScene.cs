using Varnhold.UI.Classes;

namespace Varnhold.Utilitys;

/// <summary>
/// The guided first run: the battle run with the seven tutorial steps on top. The speed switch, the
/// experience bar and the potion buttons stay hidden until the step that explains them, and kills drop
/// no gold until the gold step.
/// </summary>
public static class TutorialScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Tutorial";

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        var parts = GameScene.BuildRun();
        var hud = parts.Hud;
        hud.SpeedSwitch.SetActive(false);
        hud.ExpBar.GameObject.SetActive(false);
        foreach (var slot in hud.PotionSlots) slot.GameObject.SetActive(false);
        TutorialTemplate.Build(parts);
    }
}
