using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The HUD's speed switch: 1x to 3x in steps of 0.5, and the label reads the speed the run really goes
/// at ("1x", "1.5x", "2x", "2.5x", "3x"). It has three hit areas: the left arrow slows down, the right
/// arrow speeds up (each is off at its end of the range), and the label steps up, from 3x back to 1x.
/// </summary>
public class TimeController : Component
{
    /// <summary>Normal speed, the slowest the switch offers.</summary>
    public const float MinSpeed = 1f;

    /// <summary>The fastest speed the switch offers.</summary>
    public const float MaxSpeed = 3f;

    /// <summary>What one press adds or takes away.</summary>
    public const float SpeedStep = 0.5f;

    /// <summary>The speed one step above normal (the guided run's tip switches to it).</summary>
    public const float FastSpeed = MinSpeed + SpeedStep;

    public Text? _speedText;
    public Button? _leftButton;
    public Button? _rightButton;

    /// <summary>The label's own hit area: steps up, wrapping from the fastest speed to normal.</summary>
    public Button? _labelButton;

    float _shown = MinSpeed;

    /// <summary>The speed the switch shows now.</summary>
    public float ShownSpeed => _shown;

    protected override void Awake()
    {
        _leftButton?.OnClick.AddListener(SpeedDown);
        _rightButton?.OnClick.AddListener(SpeedUp);
        _labelButton?.OnClick.AddListener(Cycle);
    }

    protected override void OnEnable()
    {
        GameEventManager.GameSpeedEvent += SpeedChanged;
        Time.TimeScale = Restore(CheckedReads.Float(GameController.LastTimeScaleKey, SaveKeys.LastTimeScaleDefault, float.Epsilon));
        UpdateSpeedText(Time.TimeScale);
    }

    protected override void OnDisable() => GameEventManager.GameSpeedEvent -= SpeedChanged;

    /// <summary>
    /// The speed a stored value starts the run at: the nearest step from 1x to 3x, so a speed saved by an
    /// older switch (1.5, which it labelled "2x") runs as before and now reads "1.5x", and a value off the
    /// steps or out of the range lands on the closest speed the switch can show.
    /// </summary>
    public static float Restore(float stored)
    {
        if (!float.IsFinite(stored)) return MinSpeed;
        float clamped = Math.Clamp(stored, MinSpeed, MaxSpeed);
        return MinSpeed + MathF.Round((clamped - MinSpeed) / SpeedStep, MidpointRounding.AwayFromZero) * SpeedStep;
    }

    /// <summary>True for the speeds the switch offers: 1 to 3 in steps of 0.5.</summary>
    public static bool IsStep(float speed) =>
        speed >= MinSpeed && speed <= MaxSpeed && Restore(speed) == speed;

    /// <summary>The label of a speed: "1x", "1.5x", "2x", "2.5x", "3x".</summary>
    public static string Label(float speed) => speed.ToString("0.#", CultureInfo.InvariantCulture) + "x";

    /// <summary>Shows the label and button states of one of the switch's speeds; any other speed leaves them as they are.</summary>
    public void UpdateSpeedText(float speed)
    {
        if (!IsStep(speed)) return;
        _shown = speed;
        if (_speedText != null) _speedText.Content = Label(speed);
        if (_leftButton != null) _leftButton.Interactable = speed > MinSpeed;
        if (_rightButton != null) _rightButton.Interactable = speed < MaxSpeed;
    }

    /// <summary>Asks for one step faster unless already at the fastest.</summary>
    public void SpeedUp()
    {
        if (_shown < MaxSpeed) GameEventManager.GameSpeed(_shown + SpeedStep);
    }

    /// <summary>Asks for one step slower unless already at normal speed.</summary>
    public void SpeedDown()
    {
        if (_shown > MinSpeed) GameEventManager.GameSpeed(_shown - SpeedStep);
    }

    /// <summary>Asks for one step faster; from the fastest speed back to normal.</summary>
    public void Cycle() => GameEventManager.GameSpeed(_shown >= MaxSpeed ? MinSpeed : _shown + SpeedStep);

    // A request the clock refused (while a panel is open) leaves the run as it was, so the label stays.
    void SpeedChanged(float speed)
    {
        if (speed == Time.TimeScale) UpdateSpeedText(speed);
    }
}
