using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>On the castle's health-bar fill: turns it green while the castle is poisoned and back to red after.</summary>
public sealed class ChangeHPColor : Component
{
    public Color _red = Color.FromHex("#E5383B");
    public Color _green = Color.FromHex("#5BC83A");
    public Image? _image;

    protected override void Awake() => _image ??= GetComponent<Image>();

    protected override void OnEnable() => BuffEventManager.SetPlayerHPColorEvent += SetColor;

    protected override void OnDisable() => BuffEventManager.SetPlayerHPColorEvent -= SetColor;

    /// <summary>Green for <see cref="EnumColors.Green"/>, red for any other colour, over 0.2 seconds.</summary>
    public void SetColor(EnumColors color)
    {
        if (_image == null) return;
        Tweens.Kill(_image);
        _image.DOColor(color == EnumColors.Green ? _green : _red, 0.2f);
    }
}
