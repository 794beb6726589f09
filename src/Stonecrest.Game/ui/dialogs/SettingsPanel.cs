using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The menu's settings dialog: the music and sound switches with their loudness, the window (fullscreen,
/// size, smooth edges), damage numbers, screen shake, pausing in the background, quitting, a button that
/// closes it, and the way to delete all progress, which asks first in its own dialog. The window's rows
/// and the quit button show only when there is a window. Every choice is saved at once.
/// </summary>
public sealed class SettingsPanel : SwitchPanel
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "SettingsPanel";

    /// <summary>Opens the confirmation before all progress is deleted.</summary>
    public Button? _buttonDeleteProgress;

    public Slider _musicVolume = null!;
    public Slider _soundVolume = null!;
    public SwitchKnob _fullscreen;
    public Text _windowSizeText = null!;
    public Button _windowSizePrevious = null!;
    public Button _windowSizeNext = null!;
    public SwitchKnob _damageNumbers;
    public SwitchKnob _screenShake;
    public SwitchKnob _pauseInBackground;
    public SwitchKnob _msaa;
    public Button? _buttonQuit;

    /// <summary>The rows that only mean something with a window (fullscreen, size, smooth edges, quit).</summary>
    public GameObject[] _windowRows = [];

    bool _fullscreenShown;
    (int Width, int Height) _sizeShown;

    protected override void OnEnable()
    {
        base.OnEnable();
        bool windowed = Application.Window is not null;
        foreach (var row in _windowRows) row.SetActive(windowed);
        _musicVolume.SetValueWithoutNotify(GameSettings.MusicVolume);
        _soundVolume.SetValueWithoutNotify(GameSettings.SoundVolume);
        RefreshAll();
    }

    protected override void Start()
    {
        _buttonDeleteProgress?.OnClick.AddListener(AskToDeleteProgress);
        _musicVolume.OnValueChanged.AddListener(MusicVolumeChanged);
        _soundVolume.OnValueChanged.AddListener(SoundVolumeChanged);
        _fullscreen.Button.OnClick.AddListener(FullscreenToggle);
        _windowSizePrevious.OnClick.AddListener(PreviousWindowSize);
        _windowSizeNext.OnClick.AddListener(NextWindowSize);
        _damageNumbers.Button.OnClick.AddListener(DamageNumbersToggle);
        _screenShake.Button.OnClick.AddListener(ScreenShakeToggle);
        _pauseInBackground.Button.OnClick.AddListener(PauseInBackgroundToggle);
        _msaa.Button.OnClick.AddListener(MsaaToggle);
        _buttonQuit?.OnClick.AddListener(Quit);
        base.Start();
    }

    // The window can change under the dialog (F11, a size applied between frames): follow it.
    protected override void Update()
    {
        if (Application.Window is not { } window) return;
        if (window.Fullscreen != _fullscreenShown) RefreshWindow();
        else if (window.WindowedSize != _sizeShown) RefreshWindow();
    }

    /// <summary>Opens the delete confirmation above this dialog (nothing is deleted here).</summary>
    public void AskToDeleteProgress()
    {
        if (IsClosing) return;
        var router = GetComponentInParent<CanvasController>() ?? CanvasController.Instance;
        router?.ShowPanel(ResetConfirmPanel.Template());
    }

    /// <summary>The music's loudness moved (0 to 1): heard at once and saved.</summary>
    public void MusicVolumeChanged(float volume) => GameSettings.MusicVolume = volume;

    /// <summary>The effects' loudness moved (0 to 1): heard at once and saved.</summary>
    public void SoundVolumeChanged(float volume) => GameSettings.SoundVolume = volume;

    /// <summary>Covers the monitor, or goes back to a window.</summary>
    public void FullscreenToggle()
    {
        if (Application.Window is not { } window) return;
        Click();
        window.SetFullscreen(!window.Fullscreen);
        RefreshWindow();
    }

    /// <summary>The next smaller offered window size (from the smallest, the largest).</summary>
    public void PreviousWindowSize() => StepWindowSize(-1);

    /// <summary>The next larger offered window size (from the largest, the smallest).</summary>
    public void NextWindowSize() => StepWindowSize(1);

    /// <summary>Shows or hides the floating damage numbers of hits.</summary>
    public void DamageNumbersToggle()
    {
        GameSettings.DamageNumbers = !GameSettings.DamageNumbers;
        Click();
        RefreshAll();
    }

    /// <summary>Lets the camera shake when the castle is hit, or keeps it still.</summary>
    public void ScreenShakeToggle()
    {
        GameSettings.ScreenShake = !GameSettings.ScreenShake;
        Click();
        RefreshAll();
    }

    /// <summary>Whether the game pauses and falls silent while the window is in the background.</summary>
    public void PauseInBackgroundToggle()
    {
        GameSettings.PauseInBackground = !GameSettings.PauseInBackground;
        Click();
        RefreshAll();
    }

    /// <summary>Smooth edges on or off, saved for the next time the window opens.</summary>
    public void MsaaToggle()
    {
        GameSettings.Msaa = !MsaaShown;
        Click();
        RefreshAll();
    }

    /// <summary>Ends the game after this frame (everything is saved as it happens).</summary>
    public void Quit()
    {
        if (IsClosing || Application.Window is null) return;
        Click();
        Application.Quit();
    }

    // Without a choice of the player's, the switch shows what the window does now.
    static bool MsaaShown => GameSettings.Msaa ?? Application.Window?.SmoothEdges ?? false;

    void StepWindowSize(int step)
    {
        if (Application.Window is not { } window) return;
        var sizes = window.OfferedSizes;
        if (sizes.Count == 0) return;
        var now = window.WindowedSize;
        int at = -1;
        for (int i = 0; i < sizes.Count; i++)
            if (sizes[i] == now) at = i;
        // A size of the player's own (dragged) is not in the list: step from where it would sit.
        if (at < 0) at = step > 0 ? -1 : sizes.Count;
        var size = sizes[((at + step) % sizes.Count + sizes.Count) % sizes.Count];
        Click();
        window.SetWindowedSize(size.Width, size.Height);
        RefreshWindow();
    }

    void RefreshAll()
    {
        Refresh(_damageNumbers.Knob, _damageNumbers.Image, GameSettings.DamageNumbers);
        Refresh(_screenShake.Knob, _screenShake.Image, GameSettings.ScreenShake);
        Refresh(_pauseInBackground.Knob, _pauseInBackground.Image, GameSettings.PauseInBackground);
        Refresh(_msaa.Knob, _msaa.Image, MsaaShown);
        RefreshWindow();
    }

    void RefreshWindow()
    {
        if (Application.Window is not { } window) return;
        _fullscreenShown = window.Fullscreen;
        _sizeShown = window.WindowedSize;
        Refresh(_fullscreen.Knob, _fullscreen.Image, _fullscreenShown);
        _windowSizeText.Content = $"{_sizeShown.Width} x {_sizeShown.Height}";
    }

    static void Click() => SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
}
