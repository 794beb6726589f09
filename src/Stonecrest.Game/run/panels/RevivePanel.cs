using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The offer made when the castle has fallen: rise again for a rewarded video (half health) or for
/// gems (full health), or end the run. A 10-second countdown on real time ends the run when nothing
/// is chosen. No revive is offered in a boss level or in the player's first game: the panel then ends
/// the run at once without showing. Each revive kind works once per run (the castle's flags).
/// While shown the panel holds one pause; a revive gives it back, and the castle gives back its own
/// when it has risen. Ending the run keeps both pauses until the next scene load.
/// </summary>
public sealed class RevivePanel : Component
{
    /// <summary>The name of the panel's template.</summary>
    public const string TemplateName = "RevivePanel";

    /// <summary>Real seconds the countdown bar takes to empty.</summary>
    public const float CountdownSeconds = 10f;

    /// <summary>Seconds the castle cannot be damaged after a revive.</summary>
    public const float ImmortalSeconds = 3f;

    /// <summary>The gem price of a super revive unless the scene sets another.</summary>
    public const int DefaultRevivePrice = 20;

    /// <summary>The alpha of a revive button that cannot be used.</summary>
    public const float OffAlpha = 0.5f;

    /// <summary>The first line of the gem button.</summary>
    public const string SuperReviveLabel = "Super Revive\n";

    public RectTransform _popupTransform = null!;
    public Image _dimed = null!;
    public Button _buttonRevive = null!;
    public Button _buttonSuperRevive = null!;
    public Button _buttonEndGame = null!;
    public Text _buttonSuperReviveText = null!;
    public Slider _timeSlider = null!;

    /// <summary>The super revive's price in gems.</summary>
    public int _revivePrice = DefaultRevivePrice;

    /// <summary>True until the video button is pressed; from then on the countdown no longer ends the run.</summary>
    public bool reviveIsEnable = true;

    /// <summary>The running countdown.</summary>
    public Tween? _timerTween;

    Player? _player;
    bool _done;

    /// <summary>True once the panel has revived the castle or ended the run; it does nothing more.</summary>
    public bool IsDone => _done;

    protected override void Awake()
    {
        _player = ScriptReferences.player;
        if (IsBossLevel() || Statistics.numberOfGamesPlayed == 0) EndGame();
    }

    protected override void OnEnable()
    {
        AnalyticsController.LogScreen(AnalyticsEvents.GameRevivePanel);
        if (_done) return;
        SetSuperReviveButton();
        SetReviveButton();
        _timerTween = _timeSlider.DOValue(0f, CountdownSeconds).SetEase(Ease.Linear).SetUpdate(true).OnComplete(CountdownEnded);
    }

    protected override void OnDisable()
    {
        _timerTween?.Kill();
        _timerTween = null;
    }

    protected override void Start()
    {
        if (_done) return;
        Open();
        _buttonRevive.OnClick.AddListener(Revive);
        _buttonSuperRevive.OnClick.AddListener(SuperRevive);
        _buttonEndGame.OnClick.AddListener(EndGame);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.RevivePanel, 0.5f);
    }

    /// <summary>Fades the backdrop in, grows the popup from nothing and pauses the run.</summary>
    public void Open()
    {
        PopupMotion.Open(_dimed, _popupTransform, 1f, 0.1f, 0.25f);
        GameEventManager.GamePause(true);
    }

    /// <summary>Fades and shrinks the panel away, then gives back its pause and removes it (no button uses it).</summary>
    public void Close()
    {
        if (_done) return;
        _done = true;
        _timerTween?.Kill();
        PopupMotion.CloseAndRemove(_dimed, _popupTransform, GameObject, 0.1f, 0.1f);
    }

    /// <summary>The video button: plays a rewarded video; its result decides, whatever the countdown does meanwhile.</summary>
    public void Revive()
    {
        if (_done || !reviveIsEnable) return;
        reviveIsEnable = false;
        SetButton(_buttonRevive, false);
        AdManager.Instance.PlayRewardedVideo(GiveReward);
    }

    /// <summary>The video's result: watched to the end revives the castle at half health; anything else ends the run.</summary>
    public void GiveReward(bool completed)
    {
        if (_done) return;
        if (!completed)
        {
            EndGame();
            return;
        }
        AnalyticsController.LogEvent(AnalyticsEvents.GameAds, AnalyticsEvents.Revive, 1);
        if (_player != null)
        {
            _player.CurrentHealth = _player.health / 2f;
            _player.UpdateHealthBar();
            _player.Revive = false;
        }
        RaiseCastle();
    }

    /// <summary>
    /// The gem button: pays the price and revives the castle at full health, once per run. When the
    /// profile refuses the spend (not enough gems: it shows its own warning) there is no revive; the
    /// offer stays open with the gem button off.
    /// </summary>
    public void SuperRevive() => SaveSystem.Batch(ReviveForGems);

    // A purchase like the menu's: whatever it saves lands in one commit.
    void ReviveForGems()
    {
        if (_done || (_player != null && !_player.SuperRevive)) return;
        int before = PlayerManager.Gem;
        int after = before - _revivePrice;
        PlayerManager.Gem = after;
        if (PlayerManager.Gem != after)
        {
            SetSuperReviveButton();
            return;
        }
        AnalyticsController.LogEvent(AnalyticsEvents.Purchase, AnalyticsEvents.SuperRevive, 1);
        if (_player != null)
        {
            _player.CurrentHealth = _player.health;
            _player.UpdateHealthBar();
            _player.SuperRevive = false;
        }
        RaiseCastle();
    }

    /// <summary>Ends the run: the score panel opens and this panel goes. The pauses stay until the next scene load.</summary>
    public void EndGame()
    {
        if (_done) return;
        _done = true;
        _timerTween?.Kill();
        GameEventManager.OnScorePanel(true);
        Destroy(GameObject);
    }

    /// <summary>
    /// Shows the gem button's price (red when the gems do not pay for it) and switches the button on only
    /// when the gems pay and the gem revive has not been used in this run.
    /// </summary>
    public void SetSuperReviveButton()
    {
        bool affordable = PlayerManager.Gem >= _revivePrice;
        _buttonSuperReviveText.Content = affordable
            ? SuperReviveLabel + "<sprite=2>" + _revivePrice
            : SuperReviveLabel + "<color=#EB3038><sprite=2>" + _revivePrice;
        SetButton(_buttonSuperRevive, affordable && (_player == null || _player.SuperRevive));
    }

    /// <summary>Switches the video button on when the video revive is unused in this run and a video is ready.</summary>
    public void SetReviveButton() =>
        SetButton(_buttonRevive, (_player == null || _player.Revive) && AdManager.Instance.HasRewardedVideo());

    void CountdownEnded()
    {
        _timerTween = null;
        if (reviveIsEnable) EndGame();
    }

    // Both revives: the castle is immortal for a moment, this panel gives back its pause and goes at
    // once, and the castle rises (and gives back the pause of its fall when it stands again).
    void RaiseCastle()
    {
        _done = true;
        _timerTween?.Kill();
        BuffEventManager.SetPlayerImportal(ImmortalSeconds);
        GameEventManager.GamePause(false);
        GameEventManager.Revive();
        Destroy(GameObject);
    }

    static void SetButton(Button button, bool on)
    {
        var group = button.GetComponent<CanvasGroup>();
        if (group is null) return;
        group.Interactable = on;
        group.Alpha = on ? 1f : OffAlpha;
    }

    static bool IsBossLevel()
    {
        var levels = ScriptReferences.levelManager;
        return levels != null && levels.levelList.Count > 0 && levels.ActiveLevel.bossActive;
    }
}
