using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>A slider's label, "7/20": its value and its maximum, each cut to a whole number.</summary>
public sealed class ChangeValue : Component
{
    public Slider _slider = null!;
    public Text _text = null!;

    protected override void Start()
    {
        _slider.OnValueChanged.AddListener(_ => Change());
        Change();
    }

    /// <summary>Shows the slider's value over its maximum.</summary>
    public void Change() =>
        _text.Content = ((int)_slider.Value).ToString(CultureInfo.InvariantCulture) + "/"
            + ((int)_slider.MaxValue).ToString(CultureInfo.InvariantCulture);
}
