using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Varnhold.UI.Controllers;

/// <summary>
/// The run's keys on its HUD: pause and resume, the game speed, the two potions (the skill bar reads
/// its own keys). Keys act only while no panel is open, except that the pause key also resumes from
/// the pause dialog; behind the loading screen or a video they do nothing. It also puts the keycaps
/// on the HUD's buttons.
/// </summary>
public sealed class RunKeys : Component
{
    /// <summary>How many steps down the next-speed key may take to wrap round to the slowest speed.</summary>
    public const int MaxWrapSteps = 8;

    public TimeController? _speed;
    public PotionButton? _healthPotion;
    public PotionButton? _manaPotion;
    public PauseButton? _pauseButton;

    /// <summary>Puts the run's keys on the HUD under <paramref name="hudRoot"/> and the keycaps on its buttons.</summary>
    public static RunKeys Attach(RectTransform hudRoot)
    {
        var keys = hudRoot.GameObject.AddComponent<RunKeys>(k =>
        {
            k._speed = hudRoot.GameObject.GetComponentInChildren<TimeController>(true);
            k._healthPotion = hudRoot.GameObject.GetComponentInChildren<HealthPotion>(true);
            k._manaPotion = hudRoot.GameObject.GetComponentInChildren<ManaPotion>(true);
            k._pauseButton = hudRoot.GameObject.GetComponentInChildren<PauseButton>(true);
        });
        if (keys._speed is { } speed)
        {
            Hint(speed._leftButton, KeyAction.SpeedDown, Anchor.BottomLeft);
            Hint(speed._rightButton, KeyAction.SpeedUp, Anchor.BottomRight);
            if (speed._speedText?.Transform is RectTransform label) KeyHint.Add(label, KeyAction.SpeedNext, null, Anchor.Top);
        }
        Hint(keys._healthPotion?._button, KeyAction.HealthPotion, Anchor.TopRight);
        Hint(keys._manaPotion?._button, KeyAction.ManaPotion, Anchor.TopLeft);
        Hint(keys._pauseButton?.GetComponent<Button>(), KeyAction.Pause, Anchor.Left);
        return keys;
    }

    static void Hint(Button? button, KeyAction action, System.Numerics.Vector2 corner)
    {
        if (button?.Transform is RectTransform rt) KeyHint.Add(rt, action, button, corner);
    }

    protected override void Update()
    {
        KeyControls.Observe();
        if (!Input.AnyKeyDown || KeyControls.Capturing) return;
        var map = KeyControls.Map;
        var router = CanvasController.Instance;
        if (!CanvasController.KeysReachPanels()) return;
        var top = router?.TopPanel();
        if (map.Pressed(KeyAction.Pause))
        {
            if (top is null) { if (Time.TimeScale > 0f) _pauseButton?.Open(); }
            else if (top.GetComponent<PausePanel>() is { _buttonResume: { } resume } && resume.GameObject.ActiveInHierarchy) resume.Press();
            return;
        }
        if (top is not null) return;
        if (map.Pressed(KeyAction.HealthPotion)) _healthPotion?._button?.Press();
        if (map.Pressed(KeyAction.ManaPotion)) _manaPotion?._button?.Press();
        if (_speed is { } speed)
        {
            if (map.Pressed(KeyAction.SpeedUp)) speed.SpeedUp();
            else if (map.Pressed(KeyAction.SpeedDown)) speed.SpeedDown();
            else if (map.Pressed(KeyAction.SpeedNext)) NextSpeed(speed);
        }
    }

    // One step faster, or from the fastest back down to the slowest.
    static void NextSpeed(TimeController speed)
    {
        float before = Time.TimeScale;
        speed.SpeedUp();
        if (Time.TimeScale != before) return;
        for (int i = 0; i < MaxWrapSteps; i++)
        {
            float at = Time.TimeScale;
            speed.SpeedDown();
            if (Time.TimeScale >= at) return;
        }
    }
}
