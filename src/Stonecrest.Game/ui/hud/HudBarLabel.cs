/*
 * Polls the slider in LateUpdate, after that frame's Update calls, so nothing has to push text to
 * the label.
 */
using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>Writes a bar's value ("85 / 120") on it, whole numbers, only when they change.</summary>
public sealed class HudBarLabel : Component
{
    int _value = int.MinValue, _max = int.MinValue;

    public Slider? Bar { get; set; }
    public Text? Label { get; set; }

    protected override void LateUpdate()
    {
        if (Bar is null || Label is null) return;
        // Rounding up shows 0.4 as 1, so a bar with a little left does not read 0; the small
        // subtraction keeps 85.0004 at 85.
        int value = (int)MathF.Ceiling(Bar.Value - 1e-3f), max = (int)MathF.Round(Bar.MaxValue);
        if (value == _value && max == _max) return;
        _value = value;
        _max = max;
        var c = CultureInfo.InvariantCulture;
        Label.Content = value.ToString(c) + " / " + max.ToString(c);
    }
}
