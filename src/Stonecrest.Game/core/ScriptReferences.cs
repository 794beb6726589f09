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
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public Camera? mainCamera;
        public Player? player;
        public LevelManager? levelManager;
        public EnemyController? enemyController;
        public BuffController? buffController;
        public GameSkillController? skillController;
        public WorldCanvasController? worldCanvasController;
        public Varnhold.UI.Controllers.MenuController? menuController;
        public Varnhold.UI.Transitations.MenuTransitation? menuTransitation;
        public Varnhold.UI.Transitations.BottomMenuTransitation? bottomMenuTransitation;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The run's main camera, set by the camera's setter component.</summary>
    public static Camera? mainCamera { get => Ctx.mainCamera; set => Ctx.mainCamera = value; }

    /// <summary>The castle.</summary>
    public static Player? player { get => Ctx.player; set => Ctx.player = value; }

    /// <summary>The run's level loop.</summary>
    public static LevelManager? levelManager { get => Ctx.levelManager; set => Ctx.levelManager = value; }

    /// <summary>The registry of the enemies alive on the field.</summary>
    public static EnemyController? enemyController { get => Ctx.enemyController; set => Ctx.enemyController = value; }

    /// <summary>The castle's timed buffs.</summary>
    public static BuffController? buffController { get => Ctx.buffController; set => Ctx.buffController = value; }

    /// <summary>The run's skill bar.</summary>
    public static GameSkillController? skillController { get => Ctx.skillController; set => Ctx.skillController = value; }

    /// <summary>The world-space canvas of the floating reward texts, set when it starts.</summary>
    public static WorldCanvasController? worldCanvasController { get => Ctx.worldCanvasController; set => Ctx.worldCanvasController = value; }

    /// <summary>The menu's pager of pages.</summary>
    public static Varnhold.UI.Controllers.MenuController? menuController { get => Ctx.menuController; set => Ctx.menuController = value; }

    /// <summary>The mover of the menu's pager.</summary>
    public static Varnhold.UI.Transitations.MenuTransitation? menuTransitation { get => Ctx.menuTransitation; set => Ctx.menuTransitation = value; }

    /// <summary>The menu's bottom bar.</summary>
    public static Varnhold.UI.Transitations.BottomMenuTransitation? bottomMenuTransitation { get => Ctx.bottomMenuTransitation; set => Ctx.bottomMenuTransitation = value; }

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
