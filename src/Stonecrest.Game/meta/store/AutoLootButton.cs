using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The run's auto-loot button. While auto-loot has not been earned it offers the video popup; once a
/// video has been watched (saved until the app starts again) it shows its switched-on look, tells the
/// castle to gather loot by itself and cannot be pressed any more.
/// </summary>
public sealed class AutoLootButton : Component
{
    /// <summary>The look while auto-loot is on.</summary>
    public GameObject enableObject = null!;

    /// <summary>The look while auto-loot is still on offer.</summary>
    public GameObject disableObject = null!;

    /// <summary>The button (on the same object unless set).</summary>
    public Button? _button;

    Action? _click;
    Action? _control;
    bool _checkedAfterStart;

    protected override void Awake()
    {
        _button ??= GetComponent<Button>();
        _click = Click;
        _control = AutoLootControl;
    }

    protected override void OnEnable() => GameEventManager.AutoLootControlEvent += _control;

    protected override void OnDisable() => GameEventManager.AutoLootControlEvent -= _control;

    protected override void Start() => AutoLootControl();

    // The touch collector switches the castle's flag off when it starts, which may be after this button
    // started: on the first frame after the starts the flag is passed to the castle once more.
    protected override void Update()
    {
        if (_checkedAfterStart) return;
        _checkedAfterStart = true;
        if (ScriptReferences.player is { } castle && castle != null) castle.autoloot = SaveSystem.LoadValue(SaveKeys.AutoLoot, false);
    }

    /// <summary>Shows the look that matches the saved auto-loot flag and passes the flag to the castle.</summary>
    public void AutoLootControl()
    {
        bool on = SaveSystem.LoadValue(SaveKeys.AutoLoot, false);
        enableObject.SetActive(on);
        disableObject.SetActive(!on);
        if (ScriptReferences.player is { } castle && castle != null) castle.autoloot = on;
        if (_button is null) return;
        _button.OnClick.RemoveListener(_click!);
        if (on)
        {
            // Earned once, kept until the app restarts: there is nothing left to buy.
            _button.OnClick.RemoveAllListeners();
            _button.Interactable = false;
        }
        else
        {
            _button.OnClick.AddListener(_click!);
            _button.Interactable = true;
        }
    }

    /// <summary>Opens the auto-loot offer.</summary>
    public void Click()
    {
        GameEventManager.OnAutoLootPanel(true);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
    }
}
