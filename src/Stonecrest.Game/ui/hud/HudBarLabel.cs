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
        int value = (int)MathF.Ceiling(Bar.Value - 1e-3f), max = (int)MathF.Round(Bar.MaxValue);
        if (value == _value && max == _max) return;
        _value = value;
        _max = max;
        Label.Content = TextOf(value, max);
    }

    // The texts last shown under the current maximum, one slot per value modulo the slot count: a bar that
    // goes down and up again (mana spent and regained, a castle hit and healed) shows the same few texts
    // over and over, and those are made once.
    const int Slots = 32;
    readonly string?[] _texts = new string?[Slots];
    readonly int[] _textValues = new int[Slots];
    int _textsMax = int.MinValue;

    string TextOf(int value, int max)
    {
        if (max != _textsMax)
        {
            Array.Clear(_texts);
            _textsMax = max;
        }
        int slot = (int)((uint)value % Slots);
        if (_texts[slot] is { } known && _textValues[slot] == value) return known;
        _textValues[slot] = value;
        return _texts[slot] = Format(value, max);
    }

    static string Format(int value, int max)
    {
        var c = CultureInfo.InvariantCulture;
        return value.ToString(c) + " / " + max.ToString(c);
    }
}
