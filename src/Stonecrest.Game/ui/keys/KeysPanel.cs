using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Varnhold.UI.Controllers;

/// <summary>
/// The keys dialog, opened from the settings: one row per action with its key. A click on a key
/// button waits for the new key; the next key pressed is bound (a key another action had swaps with
/// it) and the map is saved at once. Esc, a click elsewhere or a key that cannot be bound ends the
/// wait without a change. "Defaults" puts every key back. Back stays on Esc and its button cannot be
/// pressed. The dialog pauses while open, like every popup.
/// </summary>
public sealed class KeysPanel : PopupPanel
{
    /// <summary>The name of this dialog's template.</summary>
    public const string TemplateName = "KeysPanel";

    /// <summary>The object name of an action's key button: "Key" followed by the action.</summary>
    public const string KeyButtonPrefix = "Key";

    public Button _closeButton = null!;
    public Button _defaultsButton = null!;
    /// <summary>Each action's key button and its label, in <see cref="KeyMap.Actions"/> order.</summary>
    public Button[] _keyButtons = Array.Empty<Button>();
    public Text[] _keyTexts = Array.Empty<Text>();

    float _dimedAlpha;
    KeyAction? _waiting;

    /// <summary>The action waiting for its new key, or null.</summary>
    public KeyAction? Waiting => _waiting;

    /// <summary>The registered template, registering the game's own build first when none is.</summary>
    public static Template Template() => Resources.Load(TemplateName) ?? Resources.Register(TemplateName, KeysPanelTemplate.Build);

    /// <summary>Opens the dialog on the router above <paramref name="from"/> (the settings dialog).</summary>
    public static void OpenOver(Component from)
    {
        var router = from.GetComponentInParent<CanvasController>() ?? CanvasController.Instance;
        router?.ShowPanel(Template());
    }

    protected override void Awake() => _dimedAlpha = _dimed.Color.A;

    protected override void Start()
    {
        _closeButton.OnClick.AddListener(Close);
        _defaultsButton.OnClick.AddListener(ResetToDefaults);
        for (int i = 0; i < _keyButtons.Length; i++)
        {
            var action = KeyMap.Actions[i];
            _keyButtons[i].OnClick.AddListener(() => Wait(action));
            _keyButtons[i].Interactable = KeyMap.CanRebind(action);
        }
        if (!BeginOpen()) return;
        Refresh();
        PopupMotion.Open(_dimed, _popupTransform, _dimedAlpha);
        GameEventManager.GamePause(true);
    }

    protected override void Update()
    {
        if (_waiting is not { } action) return;
        if (Input.GetKeyDown(Key.Escape)) { StopWaiting(); return; }
        foreach (var key in GameObject.World.Input.KeysDown)
        {
            if (!KeyMap.Bindable(key)) continue;
            KeyControls.Map.Bind(action, key, out _);
            KeyControls.Save();
            StopWaiting();
            return;
        }
        // A click elsewhere gives up the wait; one on a key button starts a new one in its own handler.
        if (Input.GetMouseButtonDown(0) && !IsOverKeyButton()) StopWaiting();
    }

    bool IsOverKeyButton()
    {
        var hovered = EventSystem.Current?.HoveredObject;
        if (hovered is null) return false;
        foreach (var b in _keyButtons)
            if (hovered.Transform.IsChildOf(b.Transform)) return true;
        return false;
    }

    /// <summary>Waits for the new key of <paramref name="action"/>.</summary>
    public void Wait(KeyAction action)
    {
        if (IsClosing || !KeyMap.CanRebind(action)) return;
        _waiting = action;
        KeyControls.SetCapturing(true);
        Refresh();
    }

    void StopWaiting()
    {
        _waiting = null;
        KeyControls.SetCapturing(false);
        Refresh();
    }

    /// <summary>Every action back on its default key, saved.</summary>
    public void ResetToDefaults()
    {
        if (IsClosing) return;
        KeyControls.Map.ResetToDefaults();
        KeyControls.Save();
        StopWaiting();
    }

    /// <summary>Shows each action's key (or the prompt on the one that waits).</summary>
    public void Refresh()
    {
        var texts = Content.Current.Texts.keys;
        var map = KeyControls.Map;
        for (int i = 0; i < _keyTexts.Length; i++)
        {
            var action = KeyMap.Actions[i];
            _keyTexts[i].Content = _waiting == action ? texts.pressKey : KeyMap.KeyName(map.KeyOf(action));
        }
    }

    /// <summary>Closes the dialog; the settings stay open under it.</summary>
    public void Close()
    {
        if (!BeginClose()) return;
        if (_waiting is not null) StopWaiting();
        _closeButton.Interactable = false;
        PopupMotion.CloseAndRemove(_dimed, _popupTransform, GameObject);
    }

    protected override void OnDestroy()
    {
        if (_waiting is not null) KeyControls.SetCapturing(false);
    }
}
