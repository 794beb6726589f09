using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// Runs the guided first run's seven steps one after the other: exactly one step object is active at a
/// time, from the controller's start until the last step ends. The run's first level-up waits for the
/// level-up step, so the EXP bar is explained before it fills. Nothing of it is saved.
/// </summary>
public sealed class TutorialController : Component
{
    /// <summary>How many steps the guided run has.</summary>
    public const int StepCount = 7;

    /// <summary>The index of the level-up step; until it runs, the run's first level-up is held back.</summary>
    public const int LevelUpStep = 4;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public TutorialController? _instance;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static TutorialController? _instance { get => Ctx._instance; set => Ctx._instance = value; }

    /// <summary>The controller of the open guided run, or null.</summary>
    public static TutorialController? Instance => _instance == null ? null : _instance;

    /// <summary>The current step, 0 to 6; 7 once every step is done.</summary>
    public int _index;

    /// <summary>The seven step objects in order, all inactive at first.</summary>
    public List<GameObject> _panelList = new();

    /// <summary>True once the last step has ended.</summary>
    public bool Finished => _index >= StepCount;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
    }

    protected override void Start()
    {
        RunReport.TutorialStep = _index;
        PlayIndex();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Makes the current step's object active; past the last step it does nothing.</summary>
    public void PlayIndex()
    {
        if (_index < 0 || _index >= StepCount || _index >= _panelList.Count) return;
        if (_panelList[_index] is { } step && step != null) step.SetActive(true);
        // The level-up step listens from its start, so the held level-up comes after it.
        ScriptReferences.levelManager?.HoldLevelUp(_index < LevelUpStep);
    }

    /// <summary>The current step is complete: moves on to the next one.</summary>
    public void IndexCompleted()
    {
        _index++;
        RunReport.TutorialStep = _index;
        PlayIndex();
    }

    /// <summary>Forgets the controller (a new game start).</summary>
    public static void ResetStatics() => _instance = null;
}
