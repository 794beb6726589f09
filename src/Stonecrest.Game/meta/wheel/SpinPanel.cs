using System.Collections;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The prize wheel a bonus level offers once past half its EXP. The player closes it, or watches a
/// rewarded video to spin the wheel once; the piece it stops on pays a free run level of Damage,
/// AttackSpeed or Health, run gold or stars, and a continue button then leaves. The panel holds one
/// pause from opening until its close completes.
/// </summary>
public sealed class SpinPanel : Component
{
    /// <summary>The name of the panel's template.</summary>
    public const string TemplateName = "SpinPanel";

    /// <summary>Real seconds from the wheel's stop to the continue button.</summary>
    public const float RevealDelay = 1f;

    /// <summary>Real seconds the wheel rests before the prize is named, so it is seen to have stopped.</summary>
    public const float SettleSeconds = 0.35f;

    /// <summary>The card holding the wheel and the buttons.</summary>
    public RectTransform _popupTransform = null!;

    /// <summary>The whole panel's group, faded in on opening.</summary>
    public CanvasGroup _panelCanvasGroup = null!;

    /// <summary>The dimming image behind the card.</summary>
    public Image _dimed = null!;

    /// <summary>Leaves without a spin.</summary>
    public Button _buttonClose = null!;

    /// <summary>Plays the rewarded video that pays for the spin.</summary>
    public Button _buttonSpin = null!;

    /// <summary>Leaves after the prize; hidden until then.</summary>
    public Button _buttonContinue = null!;

    /// <summary>The wheel widget with the seven pieces.</summary>
    public PrizeWheel _wheel = null!;

    /// <summary>The line under the wheel: the offer, then a wish while it turns, then, once it rests, the prize won.</summary>
    public Text? _hintText;

    /// <summary>The line under the wheel before a spin.</summary>
    public const string OfferText = "Watch a video to spin the wheel once!";

    /// <summary>The line under the wheel while it turns.</summary>
    public const string SpinningText = "Good luck!";

    bool _opened, _videoAsked, _spun, _closing;

    /// <summary>True once the wheel has stopped and its prize was given.</summary>
    public bool PrizeGiven { get; private set; }

    /// <summary>The piece the wheel stopped on, or -1 before that.</summary>
    public int WonIndex { get; private set; } = -1;

    /// <summary>True from the start of the closing animation.</summary>
    public bool IsClosing => _closing;

    protected override void OnEnable()
    {
        // Opening takes the panel's one pause, so a panel hidden and shown again does not take a second.
        if (_opened) return;
        _opened = true;
        Open();
    }

    protected override void Start()
    {
        _dimed.Color = _dimed.Color.WithAlpha(1f);
        _buttonClose.OnClick.AddListener(Close);
        _buttonSpin.OnClick.AddListener(Spin);
        _buttonContinue.OnClick.AddListener(Continue);
        _buttonContinue.GameObject.SetActive(false);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.Achievement2, 0.5f);
    }

    /// <summary>Fades the panel in on real time and pauses the run.</summary>
    public void Open()
    {
        _panelCanvasGroup.Alpha = 0f;
        _panelCanvasGroup.DOFade(1f, 0.5f).SetUpdate(true);
        GameEventManager.GamePause(true);
    }

    /// <summary>The spin button: asks for the rewarded video that pays for the one spin.</summary>
    public void Spin()
    {
        // One video per panel: a second tap while the first is playing must not buy a second spin.
        if (_videoAsked || _closing) return;
        _videoAsked = true;
        AdManager.Instance.PlayRewardedVideo(StartSpin);
    }

    /// <summary>The video's answer: a watched video spins the wheel, any other closes the panel without a prize.</summary>
    public void StartSpin(bool complete)
    {
        if (_closing || _spun) return;
        if (!complete)
        {
            Close();
            return;
        }
        _wheel.OnSpinEnded.AddListener(OnSpinEnded);
        if (!_wheel.Spin())
        {
            // No piece can win (content error, already reported by the wheel): leave without a prize.
            _wheel.OnSpinEnded.RemoveListener(OnSpinEnded);
            Close();
            return;
        }
        _spun = true;
        if (_hintText is not null) _hintText.Content = SpinningText;
        _buttonSpin.Interactable = false;
        _buttonClose.GameObject.SetActive(false);
        _buttonSpin.Transform.DOScale(0f, 0.15f).SetUpdate(true)
            .OnComplete(() => _buttonSpin.GameObject.SetActive(false));
    }

    void OnSpinEnded(int index)
    {
        _wheel.OnSpinEnded.RemoveListener(OnSpinEnded);
        if (PrizeGiven) return;
        WonIndex = index;
        GivePrize(index);
        PrizeGiven = true;
        StartCoroutine(RevealContinue());
    }

    /// <summary>The line that names the prize of piece <paramref name="index"/>.</summary>
    public string PrizeText(int index) =>
        index >= 0 && index < _wheel.Pieces.Count ? $"You won {_wheel.Pieces[index].Amount} {_wheel.Pieces[index].Label}!" : "";

    /// <summary>Pays the prize of piece <paramref name="index"/> for this run; an index without a prize gives nothing.</summary>
    public static void GivePrize(int index)
    {
        if (WheelPrizes.Of(index) is not { } prize) return;
        switch (prize.Kind)
        {
            case WheelPrizeKind.AbilityLevel:
                var castle = ScriptReferences.player;
                if (castle == null)
                    Log.Warning($"The wheel's {prize.Ability} level has no castle to go to.");
                else
                    castle.LevelUpAbility(prize.Ability, true);
                break;
            case WheelPrizeKind.Gold:
                GameEventManager.AddCoinsToPlayedGame(prize.Amount);
                break;
            case WheelPrizeKind.Stars:
                GameEventManager.AddStarsToPlayedGame(prize.Amount);
                break;
        }
    }

    // The prize is named once the wheel has visibly come to rest, then the continue button follows.
    IEnumerator RevealContinue()
    {
        yield return new WaitForSecondsRealtime(SettleSeconds);
        if (_closing) yield break;
        if (_hintText is not null) _hintText.Content = PrizeText(WonIndex);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.Upgrade, 0.5f);
        yield return new WaitForSecondsRealtime(RevealDelay - SettleSeconds);
        OnRewardedPanel();
    }

    /// <summary>Shows the continue button, growing in on real time, with its sound.</summary>
    public void OnRewardedPanel()
    {
        if (_closing) return;
        SoundManager.PlaySoundOneShot(SoundManager.Sound.GainScorePanel, 0.5f);
        _buttonContinue.Transform.LocalScale = Vector3.Zero;
        _buttonContinue.GameObject.SetActive(true);
        _buttonContinue.Transform.DOScale(1f, 0.15f).SetUpdate(true);
    }

    /// <summary>The continue button: confetti, then the close.</summary>
    public void Continue()
    {
        if (_closing) return;
        GameEventManager.PlayConfetti(true);
        Close();
    }

    /// <summary>
    /// Fades the dimming and shrinks the card (over a time scaled by the game's speed, so at once while
    /// paused); then gives back the pause and goes. Runs once.
    /// </summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        _buttonClose.Interactable = false;
        _buttonSpin.Interactable = false;
        _buttonContinue.Interactable = false;
        PopupMotion.CloseAndRemove(_dimed, _popupTransform, GameObject, 0.1f, 0.1f * Time.TimeScale);
    }
}
