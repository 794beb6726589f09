using System.Collections;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// The speed switch: ten seconds in, the switch appears and the game slows down until the player
/// presses its faster button, which puts the run on the faster speed (stored as the speed last chosen).
/// There is no skip and no timer.
/// </summary>
public sealed class TutorialPanel3 : TutorialContent
{
    /// <summary>Real seconds of play before the step fires.</summary>
    public const float Delay = 10f;

    /// <summary>The holes over the speed switch, off until the step fires.</summary>
    public List<HighlightHole> highLightObjects = new();

    /// <summary>The game-speed switch, hidden until this step.</summary>
    public GameObject? speedObject;

    /// <summary>The switch's label, which speeds up too: a tap on it ends the step like the faster button.</summary>
    public Button? _labelButton;

    /// <summary>The time scale when the step fired.</summary>
    public float gameSpeed;

    bool _listening;

    protected override void Start() => StartCoroutine(Run());

    protected override void OnDisable()
    {
        if (_listening && _button != null) _button.OnClick.RemoveListener(Click);
        if (_listening && _labelButton != null) _labelButton.OnClick.RemoveListener(Click);
        _listening = false;
    }

    IEnumerator Run()
    {
        yield return Wait(Delay);
        if (speedObject != null) speedObject.SetActive(true);
        foreach (var hole in highLightObjects) hole.Enabled = true;
        ShowFade();
        gameSpeed = Time.TimeScale;
        Time.TimeScale = SlowMotion;
        if (_button != null)
        {
            _button.OnClick.AddListener(Click);
            _listening = true;
        }
        if (_labelButton != null)
        {
            _labelButton.OnClick.AddListener(Click);
            _listening = true;
        }
    }

    /// <summary>The faster button pressed: the run goes to the faster speed and the step ends.</summary>
    public void Click()
    {
        if (RunHeld) return;
        GameEventManager.GameSpeed(TimeController.FastSpeed);
        TutorialEnds();
    }
}
