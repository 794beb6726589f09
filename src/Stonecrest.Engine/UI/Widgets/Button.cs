namespace Stonecrest.Engine.UI;

/// <summary>
/// A pressable widget: releasing the pointer over the button it went down on (without dragging in
/// between) calls <see cref="OnClick"/>, unless the button is not interactable.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>What a press does.</summary>
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData data) => Press();

    /// <summary>Clicks the button as the player would (nothing happens when it is not interactable or not active).</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
