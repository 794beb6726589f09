using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The HUD's speed switch. Normal speed reads "1x"; the faster speed is 1.5 although it reads "2x".
/// The left button slows down, the right one speeds up; each is off at its end of the range.
/// </summary>
public class TimeController : Component
{
    /// <summary>The faster of the two speeds.</summary>
    public const float FastSpeed = 1.5f;

    /// <summary>What one press adds or takes away.</summary>
    public const float SpeedStep = 0.5f;

    public Text? _speedText;
    public Button? _leftButton;
    public Button? _rightButton;

    protected override void Awake()
    {
        _leftButton?.OnClick.AddListener(SpeedDown);
        _rightButton?.OnClick.AddListener(SpeedUp);
    }

    protected override void OnEnable()
    {
        GameEventManager.GameSpeedEvent += UpdateSpeedText;
        // A damaged speed (not finite, or 0, which would freeze the run) reads as normal speed.
        Time.TimeScale = CheckedReads.Float(GameController.LastTimeScaleKey, SaveKeys.LastTimeScaleDefault, float.Epsilon);
        UpdateSpeedText(Time.TimeScale);
    }

    protected override void OnDisable() => GameEventManager.GameSpeedEvent -= UpdateSpeedText;

    /// <summary>Shows the label and button states of speed 1 or 1.5; any other speed leaves them as they are.</summary>
    public void UpdateSpeedText(float speed)
    {
        if (speed == 1f) Show("1x", slowerOn: false, fasterOn: true);
        else if (speed == FastSpeed) Show("2x", slowerOn: true, fasterOn: false);
    }

    /// <summary>Asks for the faster speed unless already there.</summary>
    public void SpeedUp()
    {
        if (Time.TimeScale < FastSpeed) GameEventManager.GameSpeed(Time.TimeScale + SpeedStep);
    }

    /// <summary>Asks for the normal speed unless already there.</summary>
    public void SpeedDown()
    {
        if (Time.TimeScale > 1f) GameEventManager.GameSpeed(Time.TimeScale - SpeedStep);
    }

    void Show(string label, bool slowerOn, bool fasterOn)
    {
        if (_speedText != null) _speedText.Content = label;
        if (_leftButton != null) _leftButton.Interactable = slowerOn;
        if (_rightButton != null) _rightButton.Interactable = fasterOn;
    }
}
