namespace Stonecrest.Engine.UI;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>, and <see cref="Graphic"/> (the check mark or knob) shows only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn = true;
    Graphic? _graphic;

    /// <summary>Called with the new state whenever it changes (not by <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn { get => _isOn; set => Set(value, true); }

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Graphic { get => _graphic; set { _graphic = value; UpdateGraphic(); } }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        UpdateGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    void UpdateGraphic()
    {
        if (_graphic is not null && !_graphic.IsDestroyed) _graphic.Enabled = _isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateGraphic();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !IsOn;
    }
}
