using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The health potion, the last step: the first time the castle's health changes to below 85 % of its
/// maximum, the run stops, the potion buttons appear and the fade points at the health potion until
/// the player presses it (which drinks one); then the run goes on at its speed. Should the button be
/// unable to take the press (no potion left and no video to offer), a tap anywhere ends the step.
/// </summary>
public sealed class TutorialPanel7 : TutorialContent
{
    /// <summary>The share of the maximum health under which the step fires.</summary>
    public const float HealthShare = 0.85f;

    /// <summary>Objects shown when the step fires (the potion buttons).</summary>
    public List<GameObject> activeObjects = new();

    /// <summary>The health potion's button.</summary>
    public Button? healthButton;

    /// <summary>The castle.</summary>
    public Player? _player;

    /// <summary>True once the step has fired.</summary>
    public bool active;

    /// <summary>The time scale before the run stopped; it comes back when the step ends.</summary>
    public float gamespeed;

    /// <summary>The pointer that shows the potion.</summary>
    public PointingHand? hand;

    float _firedAt;
    bool _listening;

    protected override void OnEnable()
    {
        base.OnEnable();
        active = false;
        GameEventManager.OnChangeHealthEvent += Health;
    }

    protected override void OnDisable()
    {
        GameEventManager.OnChangeHealthEvent -= Health;
        if (_listening && healthButton != null) healthButton.OnClick.RemoveListener(Click);
        _listening = false;
        if (hand != null) hand.PointAt(null);
    }

    protected override void Start()
    {
        if (_player == null) _player = ScriptReferences.player;
    }

    /// <summary>A health change: fires the step the first time the health is below 85 % while the run is free.</summary>
    public void Health(float value)
    {
        if (active || RunHeld) return;
        if (_player == null) _player = ScriptReferences.player;
        if (_player == null || _player.playerIsDead || !(_player.currentHealth < _player.health * HealthShare)) return;
        active = true;
        if (healthButton != null)
        {
            healthButton.OnClick.AddListener(Click);
            _listening = true;
        }
        gamespeed = Time.TimeScale;
        Time.TimeScale = 0f;
        ShowFade();
        foreach (var o in activeObjects)
            if (o != null) o.SetActive(true);
        if (hand != null && healthButton != null) hand.PointAt(healthButton.RectTransform);
        _firedAt = Time.UnscaledElapsed;
    }

    protected override void Update()
    {
        if (!active) return;
        bool pressable = healthButton != null && healthButton.IsActiveAndEnabled && healthButton.IsInteractable();
        if (!pressable && Time.UnscaledElapsed - _firedAt >= SkipDelay && Input.GetMouseButtonDown(0)) Click();
    }

    /// <summary>The health potion pressed: the run goes on at its speed and the step ends.</summary>
    public void Click()
    {
        if (!active) return;
        EndWithSpeed(gamespeed);
    }
}
