using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The seven-day reward calendar. Claimed days carry a check mark, the day that is due has a claim
/// button, later days are dimmed. One day can be claimed per calendar day, in order; once all seven
/// are claimed, the next day starts the calendar over at day 1. From day 2 on a claim also plays a
/// rewarded video when one was ready as the panel opened; the reward is paid at once either way.
/// The panel does not pause the game; closing it opens the owned-chest popup when chests wait.
/// </summary>
public sealed class DailyElement : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "DailyPanel";

    /// <summary>Alpha of a claim button that cannot be pressed.</summary>
    public const float DisabledAlpha = 0.5f;

    /// <summary>Alpha of the tile of a day still ahead.</summary>
    public const float LaterTileAlpha = 0.6f;

    /// <summary>Name of the video mark on a claim button.</summary>
    public const string AdMarkName = "Ad";

    /// <summary>Label of a claim button that can be pressed.</summary>
    public const string ClaimLabel = "CLAIM";

    /// <summary>Label of the due day's button once today's reward is taken.</summary>
    public const string WaitLabel = "TOMORROW";

    public RectTransform _popupTransform = null!;
    public Image _dimed = null!;

    /// <summary>The "Day N" label of each tile, index 0 = day 1.</summary>
    public Text[] _dayText = [];

    /// <summary>The claim button of each day (its canvas group), index 0 = day 1.</summary>
    public CanvasGroup[] _button = [];

    /// <summary>The check mark of each day, index 0 = day 1.</summary>
    public GameObject[] _checkImage = [];

    /// <summary>Set when a rewarded video was ready as the panel opened.</summary>
    public bool _rewardedStatus;

    /// <summary>The whole tile of each day, dimmed while the day is ahead.</summary>
    public CanvasGroup[] _tiles = [];

    /// <summary>The glow around the tile that can be claimed now.</summary>
    public GameObject? _todayGlow;

    /// <summary>The line under the calendar telling what comes next.</summary>
    public Text? _hintText;

    public Button _closeButton = null!;

    Button[] _claimButtons = [];
    Text?[] _claimLabels = [];
    GameObject?[] _adMarks = [];
    bool _closing;

    /// <summary>True from the close button until the panel is gone.</summary>
    public bool IsClosing => _closing;

    /// <summary>The claim button of day <paramref name="day"/> (1 to 7).</summary>
    public Button ClaimButton(int day) => _claimButtons[day - 1];

    /// <summary>Whether day <paramref name="day"/>'s video mark is shown.</summary>
    public bool IsAdMarkShown(int day) => _adMarks[day - 1] is { ActiveSelf: true };

    protected override void Awake()
    {
        int n = _button.Length;
        _claimButtons = new Button[n];
        _claimLabels = new Text?[n];
        _adMarks = new GameObject?[n];
        for (int k = 0; k < n; k++)
        {
            var go = _button[k].GameObject;
            _claimButtons[k] = go.GetComponent<Button>()!;
            _claimLabels[k] = go.Transform.Find("Label")?.GameObject.GetComponent<Text>();
            _adMarks[k] = go.Transform.Find(AdMarkName)?.GameObject;
            int day = k + 1;
            _claimButtons[k].OnClick.AddListener(() => Reward(day));
        }
        _closeButton.OnClick.AddListener(Close);
    }

    protected override void OnEnable()
    {
        PlayerManager.StartNewDailyCycleIfDue();
        ActiveElement(PlayerManager.Daily);
        Open();
    }

    /// <summary>Shows every tile as claimed, due or ahead for <paramref name="day"/> days claimed.</summary>
    public void ActiveElement(int day)
    {
        if (AdManager.Instance.HasRewardedVideo()) _rewardedStatus = true;
        bool ready = PlayerManager.IsDailyReady();
        for (int k = 0; k < _button.Length; k++)
        {
            SetAdMark(k, false);
            if (k < day)
            {
                ShowClaimed(k);
            }
            else if (k == day)
            {
                SetButtonInteractable(ready, k);
                SetLabel(k, ready ? ClaimLabel : WaitLabel);
                SetAdMark(k, ready && k > 0 && _rewardedStatus);
                SetTileAlpha(k, 1f);
            }
            else
            {
                _checkImage[k].SetActive(false);
                _button[k].GameObject.SetActive(false);
                _button[k].Alpha = DisabledAlpha;
                SetInteractable(k, false);
                SetTileAlpha(k, LaterTileAlpha);
            }
        }
        ShowToday(ready && day < _button.Length ? day : -1);
        SetHint(day, ready);
    }

    /// <summary>Hides the day's check mark and shows its button, pressable (alpha 1) or not (alpha 0.5).</summary>
    public void SetButtonInteractable(bool isEnabled, int index)
    {
        if (index < 0 || index >= _button.Length) return;
        _checkImage[index].SetActive(false);
        _button[index].GameObject.SetActive(true);
        _button[index].Alpha = isEnabled ? 1f : DisabledAlpha;
        SetInteractable(index, isEnabled);
    }

    /// <summary>Fades the backdrop in and grows the calendar from nothing, on real time.</summary>
    public void Open()
    {
        float scale = Time.TimeScale;
        PopupMotion.Open(_dimed, _popupTransform, 1f, 0.25f * scale, 0.5f * scale);
    }

    /// <summary>
    /// Claims day <paramref name="day"/> (1 to 7): pays its gems, gold and chests, marks it claimed and
    /// counts it. Only the day that is due can be claimed, and only once a new calendar day has begun.
    /// </summary>
    public void Reward(int day) => SaveSystem.Batch(() => Claim(day));

    // One claim: the day's goods and the record of the claim land in the save together.
    void Claim(int day)
    {
        var reward = Content.Current.Daily.Get(day);
        if (reward is null || day != PlayerManager.Daily + 1 || !PlayerManager.IsDailyReady()) return;

        if (day != 1 && _rewardedStatus) AdManager.Instance.PlayRewardedVideo(RewardedComplete);

        if (reward.gems != 0) PlayerManager.Gem += reward.gems;
        if (reward.gold != 0) PlayerManager.Gold += reward.gold;
        if (reward.woodenChests != 0) PlayerManager.WoodChest += reward.woodenChests;

        int k = day - 1;
        SetButtonInteractable(false, k);
        ShowClaimed(k);

        PlayerManager.Daily += 1;
        PlayerManager.RecordDailyClaim();
        ShowToday(-1);
        SetHint(PlayerManager.Daily, false);

        SoundManager.PlaySoundOneShot(SoundManager.Sound.Collect, 0.5f);
        AnalyticsController.LogEvent(AnalyticsEvents.Daily, "Day", day);
        MenuPurchases.Count(MenuPurchases.Daily);
        GameEventManager.ClaimDaily();
    }

    /// <summary>The end of a claim's video; the reward was given already, so nothing depends on it.</summary>
    public void RewardedComplete(bool complete) { }

    /// <summary>Fades and shrinks the calendar away, then opens the owned-chest popup if chests wait, and goes. Runs once.</summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        _closeButton.Interactable = false;
        for (int k = 0; k < _claimButtons.Length; k++) SetInteractable(k, false);
        PopupMotion.Close(_dimed, _popupTransform, () =>
        {
            if (PlayerManager.WoodChest > 0) GameEventManager.OnMenuChest(true);
            GameEventManager.OnDailyPanelClose();
            Destroy(GameObject);
        }, 0.3f, 0.1f);
    }

    void ShowClaimed(int k)
    {
        _button[k].GameObject.SetActive(false);
        _checkImage[k].SetActive(true);
        SetTileAlpha(k, 1f);
    }

    // A button that cannot be pressed turns grey as well as faint.
    void SetInteractable(int k, bool on)
    {
        _button[k].Interactable = on;
        _button[k].BlocksRaycasts = on;
        _claimButtons[k].Interactable = on;
        if (_claimButtons[k].TargetGraphic is Image face)
        {
            var color = on ? Palette.Continue : Palette.Disabled;
            face.Color = color;
            face.OutlineColor = color * new Color(0.7f, 0.7f, 0.7f);
        }
    }

    void SetLabel(int k, string label)
    {
        if (_claimLabels[k] is { } text) text.Content = label;
    }

    void SetAdMark(int k, bool on)
    {
        if (_adMarks[k] is { } mark) mark.SetActive(on);
    }

    void SetTileAlpha(int k, float alpha)
    {
        if (k < _tiles.Length && _tiles[k] is { } tile) tile.Alpha = alpha;
    }

    // The glow sits behind the due tile while it can be claimed.
    void ShowToday(int k)
    {
        if (_todayGlow is null) return;
        if (k < 0 || k >= _tiles.Length)
        {
            _todayGlow.SetActive(false);
            return;
        }
        var glow = _todayGlow.RectTransform!;
        var tile = _tiles[k].RectTransform!;
        glow.AnchorMin = tile.AnchorMin;
        glow.AnchorMax = tile.AnchorMax;
        glow.Pivot = tile.Pivot;
        glow.AnchoredPosition = tile.AnchoredPosition;
        glow.SizeDelta = tile.SizeDelta + new Vector2(28, 28);
        _todayGlow.SetActive(true);
    }

    void SetHint(int claimed, bool ready)
    {
        if (_hintText is null) return;
        _hintText.Content = ready
            ? "Your reward for today is waiting!"
            : claimed >= _button.Length
                ? "All seven rewards collected! A new week starts tomorrow."
                : "Come back tomorrow for the next reward!";
    }
}
