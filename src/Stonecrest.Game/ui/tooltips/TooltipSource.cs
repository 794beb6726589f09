using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Controllers;

/// <summary>
/// Makes its widget show the hover tooltip: once the pointer has rested on it for
/// <see cref="Delay"/> real seconds the tooltip shows <see cref="Text"/> (asked every frame; null or
/// empty shows nothing), until the pointer leaves or the widget goes away.
/// </summary>
public sealed class TooltipSource : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Real seconds the pointer rests on the widget before the tooltip shows.</summary>
    public const float Delay = 0.35f;

    /// <summary>The tooltip's text, or null for none now.</summary>
    public Func<string?>? Text;

    bool _inside;
    float _enteredAt;

    /// <summary>Puts a tooltip of <paramref name="text"/> on <paramref name="widget"/>.</summary>
    public static TooltipSource On(GameObject widget, Func<string?> text) => widget.AddComponent<TooltipSource>(t => t.Text = text);

    public void OnPointerEnter(PointerEventData data)
    {
        if (_inside) return;
        _inside = true;
        _enteredAt = Time.UnscaledElapsed;
    }

    public void OnPointerExit(PointerEventData data)
    {
        _inside = false;
        Tooltip.Hide(this);
    }

    protected override void Update()
    {
        if (!_inside || Time.UnscaledElapsed - _enteredAt < Delay) return;
        var text = Text?.Invoke();
        if (string.IsNullOrEmpty(text) || Transform is not RectTransform rt)
        {
            Tooltip.Hide(this);
            return;
        }
        Tooltip.Show(this, rt, text);
    }

    protected override void OnDisable()
    {
        _inside = false;
        Tooltip.Hide(this);
    }

    protected override void OnDestroy() => Tooltip.Hide(this);
}
