using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>Plays a sound one-shot whenever the button on the same object is clicked.</summary>
public sealed class OneShotUISound : Component
{
    public SoundManager.Sound _sound = SoundManager.Sound.ButtonNegative;
    public float _volume = 0.5f;
    public Button? _button;

    protected override void Awake()
    {
        _button ??= GetComponent<Button>();
        _button?.OnClick.AddListener(Click);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Click);

    public void Click() => SoundManager.PlaySoundOneShot(_sound, _volume);
}

/// <summary>Marks an object that holds a sound in a scene; it has no behaviour of its own.</summary>
public sealed class SoundContent : Component
{
}
