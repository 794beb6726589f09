using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// What the settings and pause dialogs share: the three switches of the sound player (music, sound
/// effects, haptics) as sliding knobs, and the modal opening and closing on real time. Both dialogs
/// read and flip the same switches, so a change on one is seen by the other.
/// </summary>
public abstract class SwitchPanel : Component
{
    /// <summary>Seconds of a knob's slide and tint.</summary>
    public const float KnobSeconds = 0.2f;

    /// <summary>Seconds of the opening: backdrop fade and popup growth.</summary>
    public const float OpenFadeSeconds = 0.2f, OpenScaleSeconds = 0.4f;

    /// <summary>Seconds of the closing: backdrop fade and popup shrink.</summary>
    public const float CloseFadeSeconds = 0.3f, CloseScaleSeconds = 0.1f;

    /// <summary>A switch's track when it is on (the game's green), and when it is off (a muted grey).</summary>
    public static readonly Color OnColor = Palette.Continue, OffColor = Color.FromHex("#B3A898");

    public RectTransform _popupTransform = null!;
    public Image _dimed = null!;
    public Button _buttonResume = null!;
    public RectTransform _musicToggle = null!;
    public RectTransform _soundToggle = null!;
    public RectTransform _hapticsToggle = null!;
    public Image _musicToggleImage = null!;
    public Image _soundToggleImage = null!;
    public Image _hapticsToggleImage = null!;

    float _dimedAlpha = -1f;
    bool _opened, _closing;

    /// <summary>True from the first close request until the dialog is gone.</summary>
    public bool IsClosing => _closing;

    protected override void OnEnable()
    {
        if (_dimedAlpha < 0f) _dimedAlpha = _dimed.Color.A;
        PopupMotion.Hide(_dimed, _popupTransform);
        MusicUpdate();
        SoundUpdate();
        HapticsUpdate();
    }

    protected override void Start()
    {
        _buttonResume.OnClick.AddListener(Close);
        Open();
    }

    /// <summary>Fades the backdrop in, grows the popup and pauses the run (once per dialog).</summary>
    public void Open()
    {
        if (_opened) return;
        _opened = true;
        PopupMotion.Show(_dimed, _popupTransform, _dimedAlpha, OpenFadeSeconds, OpenScaleSeconds);
        GameEventManager.GamePause(true);
    }

    /// <summary>Fades and shrinks the dialog away, then gives back its pause and removes it. Runs once.</summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        _buttonResume.Interactable = false;
        PopupMotion.CloseAndRemove(_dimed, _popupTransform, GameObject, CloseFadeSeconds, CloseScaleSeconds, afterFade: true);
    }

    /// <summary>Marks the dialog as leaving by another way than <see cref="Close"/>, so a late close does nothing.</summary>
    protected void MarkClosing() => _closing = true;

    /// <summary>Flips the music on or off, tells the mixer and stores the choice.</summary>
    public void MusicToggle()
    {
        SoundManager.musicOn = !SoundManager.musicOn;
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        GameSettings.ApplyMixer();
        SaveSystem.SaveValue(SaveKeys.MusicOn, SoundManager.musicOn);
        MusicUpdate();
    }

    /// <summary>Flips the sound effects on or off, stores the choice and tells the mixer.</summary>
    public void SoundToggle()
    {
        SoundManager.soundOn = !SoundManager.soundOn;
        SaveSystem.SaveValue(SaveKeys.SoundOn, SoundManager.soundOn);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        GameSettings.ApplyMixer();
        SoundUpdate();
    }

    /// <summary>Flips the haptics on or off and stores the choice; turning them on gives a light tap.</summary>
    public void HapticsToggle()
    {
        SoundManager.hapticsOn = !SoundManager.hapticsOn;
        SaveSystem.SaveValue(SaveKeys.HapticsOn, SoundManager.hapticsOn);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        if (SoundManager.hapticsOn) Haptics.LightTap();
        HapticsUpdate();
    }

    /// <summary>Moves and tints the music knob to match its switch.</summary>
    public void MusicUpdate() => Refresh(_musicToggle, _musicToggleImage, SoundManager.musicOn);

    /// <summary>Moves and tints the sound knob to match its switch.</summary>
    public void SoundUpdate() => Refresh(_soundToggle, _soundToggleImage, SoundManager.soundOn);

    /// <summary>Moves and tints the haptics knob to match its switch.</summary>
    public void HapticsUpdate() => Refresh(_hapticsToggle, _hapticsToggleImage, SoundManager.hapticsOn);

    /// <summary>Slides a knob and tints its track to match a switch: on at the right end (x 0), off one knob's width to the left.</summary>
    protected static void Refresh(RectTransform knob, Image image, bool on)
    {
        Tweens.Kill(knob);
        Tweens.Kill(image);
        knob.DOAnchorPosX(on ? 0f : -knob.Rect.Width, KnobSeconds).SetEase(Ease.InOutBack).SetUpdate(true);
        image.DOColor(on ? OnColor : OffColor, KnobSeconds).SetUpdate(true);
    }
}
