using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// "While you were away": the gold a returning player finds, with the time away and how the gold was
/// counted. Collect pays it; the video button pays it times the video's multiplier when the video is
/// watched to the end, and the plain amount when it is closed early, so nothing is ever lost. The close
/// cross (and Esc) collects too. The popup holds one pause from opening until it has closed.
/// </summary>
public sealed class AwayPanel : PopupPanel
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "AwayPanel";

    public Text _contentText = null!;
    public Text _goldText = null!;
    public Text _rateText = null!;
    public Button _collectButton = null!;
    public Button _doubleButton = null!;
    public Button _closeButton = null!;

    bool _videoPlaying, _paused;

    /// <summary>What the popup offers, read when it opened; null when nothing was waiting.</summary>
    public AwayOffer? Offered { get; private set; }

    /// <summary>Gold paid by this popup (0 until it paid).</summary>
    public int Paid { get; private set; }

    /// <summary>True while the doubling video plays.</summary>
    public bool VideoPlaying => _videoPlaying;

    protected override void OnEnable()
    {
        if (!BeginOpen()) return;
        _collectButton.OnClick.AddListener(Collect);
        _closeButton.OnClick.AddListener(Collect);
        _doubleButton.OnClick.AddListener(Double);
        Offered = AwayReward.Offer();
        GameEventManager.GamePause(true);
        _paused = true;
        if (Offered is not { } offer)
        {
            // Raised with nothing waiting (collected in the meantime): there is nothing to show.
            Close();
            return;
        }
        Fill(offer);
        RefreshDouble();
        StorePopup.Open(_dimed, _popupTransform);
    }

    protected override void Update() => RefreshDouble();

    void Fill(AwayOffer offer)
    {
        var texts = Content.Current.Away;
        string gold = offer.Gold.ToString("N0", CultureInfo.InvariantCulture);
        _contentText.Content = texts.content.Replace(AwaySettings.TimeField, AwayReward.TimeText(offer.Seconds))
            .Replace(AwaySettings.GoldField, gold);
        _goldText.Content = "<sprite=0> " + gold;
        _rateText.Content = texts.rate
            .Replace(AwaySettings.RateField, offer.GoldPerMinute.ToString("0.#", CultureInfo.InvariantCulture))
            .Replace(AwaySettings.LevelField, (offer.Level + 1).ToString(CultureInfo.InvariantCulture))
            .Replace(AwaySettings.HoursField, texts.maxHours.ToString("0.#", CultureInfo.InvariantCulture));
    }

    // The video button is usable only while a video can be played.
    void RefreshDouble()
    {
        if (IsClosing || _videoPlaying) return;
        StorePopup.SetUsable(_doubleButton, AdManager.Instance.HasRewardedVideo());
    }

    /// <summary>Pays the gold as it is and closes.</summary>
    public void Collect()
    {
        if (IsClosing || _videoPlaying) return;
        Pay(false);
    }

    /// <summary>Plays a rewarded video; its end pays (doubled when watched to the end) and closes.</summary>
    public void Double()
    {
        if (IsClosing || _videoPlaying || !AdManager.Instance.HasRewardedVideo()) return;
        _videoPlaying = true;
        _collectButton.Interactable = false;
        _closeButton.Interactable = false;
        _doubleButton.Interactable = false;
        AdManager.Instance.PlayRewardedVideo(Watched);
    }

    /// <summary>The video's answer: watched to the end pays the multiplied gold; closed early pays the plain gold.</summary>
    public void Watched(bool completed)
    {
        if (IsClosing) return;
        _videoPlaying = false;
        Pay(completed);
    }

    void Pay(bool doubled)
    {
        Paid = AwayReward.Collect(doubled);
        if (Paid > 0) SoundManager.PlaySoundOneShot(SoundManager.Sound.Collect, 0.5f);
        Close();
    }

    /// <summary>Fades and shrinks the popup away, gives back its pause, tells that it closed and goes. Runs once.</summary>
    public void Close()
    {
        if (!BeginClose()) return;
        _collectButton.Interactable = false;
        _closeButton.Interactable = false;
        _doubleButton.Interactable = false;
        StorePopup.Close(_dimed, _popupTransform, () =>
        {
            if (_paused) GameEventManager.GamePause(false);
            _paused = false;
            GameEventManager.OnAwayPanelClose();
            Destroy(GameObject);
        });
    }
}
