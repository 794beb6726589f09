using Stonecrest.Engine.Rendering;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>
/// The registry through which a scene's single components find each other: each fills its entry
/// when it is created (a later one of the same kind overwrites it), the others read the entries
/// when they start, after everything has been created.
/// </summary>
public static class ScriptReferences
{
    /// <summary>The run's main camera, set by the camera's setter component.</summary>
    public static Camera? mainCamera;

    /// <summary>The castle.</summary>
    public static Player? player;

    /// <summary>The run's level loop.</summary>
    public static LevelManager? levelManager;

    /// <summary>The registry of the enemies alive on the field.</summary>
    public static EnemyController? enemyController;

    /// <summary>The castle's timed buffs.</summary>
    public static BuffController? buffController;

    /// <summary>The run's skill bar.</summary>
    public static GameSkillController? skillController;

    /// <summary>The world-space canvas of the floating reward texts, set when it starts.</summary>
    public static WorldCanvasController? worldCanvasController;

    /// <summary>The menu's pager of pages.</summary>
    public static Varnhold.UI.Controllers.MenuController? menuController;

    /// <summary>The mover of the menu's pager.</summary>
    public static Varnhold.UI.Transitations.MenuTransitation? menuTransitation;

    /// <summary>The menu's bottom bar.</summary>
    public static Varnhold.UI.Transitations.BottomMenuTransitation? bottomMenuTransitation;

    /// <summary>Empties every entry (a new game start).</summary>
    public static void Reset()
    {
        mainCamera = null;
        player = null;
        levelManager = null;
        enemyController = null;
        worldCanvasController = null;
        buffController = null;
        skillController = null;
        menuController = null;
        menuTransitation = null;
        bottomMenuTransitation = null;
    }
}
