using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;

namespace Varnhold.UI.Classes;

/// <summary>
/// Runs the guided menu tour the first time the menu opens after the first run: it switches swiping
/// off and shows the tour's panel. A player who finished the tour, or who has not finished a run yet
/// (a fresh profile, as after a data reset), gets no tour: the controller removes itself.
/// </summary>
public sealed class TutorialMenuController : Component
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public TutorialMenuController? Instance;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The tour of the menu scene now, or null.</summary>
    public static TutorialMenuController? Instance { get => Ctx.Instance; internal set => Ctx.Instance = value; }

    /// <summary>The step reached; 0 at the start.</summary>
    public int _index;

    /// <summary>The tour's panels; the whole tour is the first one.</summary>
    public List<GameObject> _panelList = new();

    /// <summary>The menu's swipes, off while the tour runs.</summary>
    public SwipeController? swipeController;

    /// <summary>Whether the tour is due for the profile now.</summary>
    public static bool IsDue => !Statistics.tutorialCompleted && Statistics.numberOfGamesPlayed > 0;

    bool _removed;

    protected override void Awake()
    {
        Instance = this;
        if (IsDue)
        {
            GrantFirstChest();
            return;
        }
        _removed = true;
        Destroy(GameObject);
    }

    // The tour begins with the first wooden chest and its skill. A first run that ended before the level
    // paying a chest leaves none in stock, so the tour hands over that one chest itself; once a wooden
    // chest has delivered the first skill nothing more is given, however often the tour is restarted.
    static void GrantFirstChest()
    {
        if (!TutorialManager.firstChest && PlayerManager.WoodChest <= 0) PlayerManager.WoodChest = 1;
    }

    protected override void Start()
    {
        // Removal happens at the end of the frame; a tour that is not due must not start before it.
        if (_removed) return;
        PlayIndex();
        if (swipeController != null) swipeController.isEnabled = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the tour's panel at the start; later indices show nothing.</summary>
    public void PlayIndex()
    {
        if (_index == 0 && _panelList.Count > 0) _panelList[0].SetActive(true);
    }

    /// <summary>One panel done: on to the next index.</summary>
    public void IndexCompleted()
    {
        _index++;
        PlayIndex();
    }
}
