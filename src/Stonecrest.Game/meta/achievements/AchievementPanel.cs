using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The quest panel: the list of achievements, rebuilt from the row templates each time it opens (a row
/// claimed meanwhile stays in place, marked claimed, until then). Rows
/// exactly at their target come first, then the other rows with progress, the most advanced first (rows
/// beyond their target lead this group), then the rows without any progress. The panel holds one pause
/// of the game from its opening until its close has finished.
/// </summary>
public sealed class AchievementPanel : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "AchievementPanel";

    /// <summary>The name of the row container, which the menu tour looks for.</summary>
    public const string ListName = "List";

    public RectTransform _popupTransform = null!;
    public Image _dimed = null!;

    /// <summary>The row templates, in list order.</summary>
    public List<Template> _achievementList = new();

    /// <summary>The container the rows are created in.</summary>
    public RectTransform _listContent = null!;

    /// <summary>The rows created at the last opening, claimed ones left out.</summary>
    public List<Achievement> achList = new();

    public Button _closeButton = null!;

    /// <summary>Shown instead of the list when every achievement is claimed.</summary>
    public GameObject? _emptyText;

    bool _closing;
    bool _paused;

    /// <summary>True from the close button until the panel is gone.</summary>
    public bool IsClosing => _closing;

    protected override void Awake() => _closeButton.OnClick.AddListener(Close);

    protected override void OnEnable()
    {
        GameEventManager.AchievementCompletedEvent += ShowEmptyWhenDone;
        if (achList.Count == 0 && _listContent.ChildCount == 0) CreateAchievements();
        if (!_paused) Open();
    }

    protected override void OnDisable() => GameEventManager.AchievementCompletedEvent -= ShowEmptyWhenDone;

    /// <summary>Creates every row and puts them in their order.</summary>
    public void CreateAchievements()
    {
        achList.Clear();
        foreach (var template in _achievementList)
        {
            var row = EngineObject.Instantiate(template, _listContent);
            var achievement = row.GetComponent<Achievement>();
            if (achievement is not null && !achievement.completed) achList.Add(achievement);
        }
        Order(achList);
        ShowEmptyWhenDone();
    }

    /// <summary>
    /// Puts the rows of <paramref name="rows"/> in their order in their container. Sorted by target,
    /// largest first, then by how many times the current value fits into the target, largest first,
    /// each row is moved up to the place after the rows exactly at their target (which therefore keep
    /// their order), and a row without any progress goes to the end.
    /// </summary>
    public static void Order(List<Achievement> rows)
    {
        var sorted = rows.OrderByDescending(a => a.conditionTarget).ToList();
        var placed = new List<Achievement>(sorted.Count);
        foreach (var a in sorted)
            if (a.conditionTarget / a.conditionCurrent != 0f) placed.Add(a);
        placed = placed.OrderByDescending(RatioKey).ToList();

        int n = 0;
        foreach (var a in placed)
        {
            a.Transform.SetSiblingIndex(n);
            if (a.conditionCurrent == 0f) a.Transform.SetAsLastSibling();
            if (a.conditionTarget / a.conditionCurrent == 1f) n++;
        }
        rows.Clear();
        rows.AddRange(placed);
        rows.AddRange(sorted.Where(a => !placed.Contains(a)));
    }

    // How many times the current value fits into the target; rows without progress sort last.
    static int RatioKey(Achievement a)
    {
        if (a.conditionCurrent == 0f) return int.MinValue;
        float ratio = a.conditionTarget / a.conditionCurrent;
        return ratio >= int.MaxValue ? int.MaxValue : (int)ratio;
    }

    /// <summary>Fades the backdrop in and grows the panel from nothing on real time, and pauses the game.</summary>
    public void Open()
    {
        float scale = Time.TimeScale;
        PopupMotion.Open(_dimed, _popupTransform, 1f, 0.25f * scale, 0.5f * scale);
        _paused = true;
        GameEventManager.GamePause(true);
    }

    /// <summary>Fades and shrinks the panel away; then tells the game, gives back its pause and goes. Runs once.</summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        _closeButton.Interactable = false;
        PopupMotion.Close(_dimed, _popupTransform, () =>
        {
            GameEventManager.OnQuestPanel(false);
            if (_paused)
            {
                _paused = false;
                GameEventManager.GamePause(false);
            }
            Destroy(GameObject);
        }, 0.3f, 0.1f);
    }

    // Rows claimed while the panel is open stay in the list, so the note shows only when no row is there.
    void ShowEmptyWhenDone()
    {
        if (_emptyText is null) return;
        bool anyShown = false;
        foreach (var a in achList)
            if (a != null && !a.GameObject.IsDestroyed) { anyShown = true; break; }
        _emptyText.SetActive(!anyShown);
    }
}
