using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// What the health and mana potion buttons share. A button is in label mode ("Left N") or, once its
/// potions are used up, in video mode: a returning player with a video ready may refill it to 3 by
/// watching one, once per run, whether or not that video pays. A press drinks one potion when the
/// castle is alive and short of what the potion restores.
/// </summary>
public abstract class PotionButton : Component
{
    /// <summary>Potions a finished video puts in the button.</summary>
    public const int RefillCount = 3;

    /// <summary>Percent of the maximum one potion restores.</summary>
    public const float RestorePercent = 20f;

    /// <summary>Seconds the bar takes to show a drink.</summary>
    public const float BarTime = 0.2f;

    /// <summary>The button's alpha while it has no potion left.</summary>
    public const float EmptyAlpha = 0.3f;

    /// <summary>The label's prefix: "Left 2".</summary>
    public const string LeftPrefix = "Left ";

    public Button? _button;
    /// <summary>Fades the button (1 with potions, 0.3 without).</summary>
    public CanvasGroup? _canvasGroup;
    public Text? _potionCountText;
    /// <summary>The video badge shown instead of the label in video mode.</summary>
    public GameObject? _adObject;
    /// <summary>The castle; taken from the scene's references when the button starts.</summary>
    public Player? _player;
    /// <summary>The count read at the last refresh.</summary>
    public int _potionCount;
    /// <summary>The button may still offer a video in this run.</summary>
    public bool showAds = true;

    int _labelCount = int.MinValue;
    bool _videoPlaying;

    /// <summary>True while the video badge is shown instead of the label.</summary>
    public bool InVideoMode => _potionCountText != null && !_potionCountText.GameObject.ActiveSelf;

    // ---- what the two buttons do differently ----

    private protected abstract int ReadCount();
    private protected abstract void RemovePotion();
    private protected abstract void Refill();
    private protected abstract void RaiseUpdate();
    private protected abstract void OpenRewardPanel();
    private protected abstract string AdParameter { get; }
    private protected abstract void Subscribe(bool on);
    private protected abstract bool Lacks(Player castle);
    private protected abstract void Restore(Player castle);
    private protected abstract void PlayEffect(Player castle);
    private protected abstract void UpdateBar(Player castle);

    /// <summary>
    /// The mana button, which refreshes every time the mana bar moves: with no video to offer it leaves
    /// its interactability as it was.
    /// </summary>
    private protected virtual bool KeepsInteractableWithoutVideo => false;

    /// <summary>Runs first in <see cref="Start"/>, before the first refresh.</summary>
    private protected virtual void OnRunStart() { }

    /// <summary>The press handler of the button.</summary>
    private protected abstract void OnPress();

    // ---- lifecycle ----

    protected override void Start()
    {
        if (_player == null) _player = ScriptReferences.player;
        OnRunStart();
        Subscribe(true);
        PotionControl();
        _button?.OnClick.AddListener(OnPress);
    }

    protected override void OnDestroy() => Subscribe(false);

    /// <summary>Refreshes the label, the alpha, the interactability and the mode from the stored count.</summary>
    public void PotionControl()
    {
        _potionCount = ReadCount();
        ShowCount(_potionCount);
        if (_potionCount > 0)
        {
            SetAlpha(1f);
            SetInteractable(true);
            ShowLabel();
            return;
        }
        SetAlpha(EmptyAlpha);
        bool labelShowing = !InVideoMode;
        if (labelShowing && showAds && VideoOffered())
        {
            ShowVideo();
            SetInteractable(true);
        }
        else if (!labelShowing && showAds)
        {
            SetInteractable(true);
        }
        else if (!(labelShowing && showAds && KeepsInteractableWithoutVideo))
        {
            // No offer (any more): back to the label, "Left 0", and nothing to press.
            ShowLabel();
            SetInteractable(false);
        }
    }

    /// <summary>A press: in video mode plays the refill video, otherwise drinks one potion if it helps.</summary>
    private protected void Press()
    {
        if (_potionCount <= 0 && showAds && InVideoMode)
        {
            if (_videoPlaying || !AdManager.Instance.HasRewardedVideo()) return;
            _videoPlaying = true;
            AdManager.Instance.PlayRewardedVideo(GiveReward);
            return;
        }
        var castle = _player;
        if (castle == null || !Lacks(castle) || _potionCount <= 0 || castle.playerIsDead) return;
        RemovePotion();
        Restore(castle);
        PlayEffect(castle);
        UpdateBar(castle);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ManaPotion, 0.5f);
    }

    /// <summary>The end of the refill video: a finished one refills the button to 3 and shows the reward popup; either way the offer is gone for this run.</summary>
    public void GiveReward(bool completed)
    {
        _videoPlaying = false;
        // A video that ends after its run has gone has nothing left to refill.
        if (IsDestroyed) return;
        if (completed)
        {
            AnalyticsController.LogEvent(AnalyticsEvents.GameAds, AdParameter, 1);
            Refill();
            OpenRewardPanel();
            RaiseUpdate();
            var castle = _player;
            if (castle != null)
            {
                PlayEffect(castle);
                UpdateBar(castle);
            }
        }
        showAds = false;
        PotionControl();
    }

    static bool VideoOffered() => Statistics.numberOfGamesPlayed > 0 && AdManager.Instance.HasRewardedVideo();

    // The label is rewritten only when the count changes, so the frequent mana refreshes allocate nothing.
    void ShowCount(int count)
    {
        if (_potionCountText == null || count == _labelCount) return;
        _labelCount = count;
        _potionCountText.Content = LeftPrefix + count.ToString(CultureInfo.InvariantCulture);
    }

    void ShowLabel()
    {
        if (_potionCountText != null && !_potionCountText.GameObject.ActiveSelf) _potionCountText.GameObject.SetActive(true);
        if (_adObject != null && _adObject.ActiveSelf) _adObject.SetActive(false);
    }

    void ShowVideo()
    {
        if (_potionCountText != null) _potionCountText.GameObject.SetActive(false);
        if (_adObject != null) _adObject.SetActive(true);
    }

    void SetAlpha(float alpha)
    {
        if (_canvasGroup != null) _canvasGroup.Alpha = alpha;
    }

    void SetInteractable(bool value)
    {
        if (_button != null) _button.Interactable = value;
    }
}
