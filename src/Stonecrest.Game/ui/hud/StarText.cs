using System.Globalization;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The floating reward of a kill: "+3 (star)" (and the gold when there is some) that waits a moment,
/// then grows, rises and fades away in real time, and is put away for the next kill. It is a small world
/// canvas of its own.
/// </summary>
public sealed class StarText : Component
{
    public Text? _text;

    /// <summary>Seconds before the text shows.</summary>
    public float _wait = 0.5f;

    /// <summary>Seconds of the growth and of the fade.</summary>
    public float _time = 1f;

    /// <summary>Where the text starts, from the point it was created at.</summary>
    public Vector3 _offset;

    /// <summary>The world height the text rises to.</summary>
    public float MoveY = 100f;

    CanvasGroup? _group;

    // The show's steps, each due at a moment of real time; the tweens are made by the first show of this
    // copy and replayed by every later one.
    enum Step { None, Appear, Fade, PutAway }

    Step _step;
    float _stepAt;
    Tweener<Vector3>? _grow;
    Tweener<float>? _rise, _fade;

    /// <summary>Sets the text for the reward and starts the show.</summary>
    public void Create(int coin, float star)
    {
        if (_text != null) _text.Content = Format(coin, star);
        _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _group.Alpha = 0f;
        Transform.Position += _offset;
        Next(Step.Appear, _wait);
    }

    void Next(Step step, float seconds)
    {
        _step = step;
        _stepAt = Time.UnscaledElapsed + seconds;
    }

    // Waits a moment, shows the text as it grows and rises, fades it after half a second, then puts it away.
    protected override void Update()
    {
        if (_step == Step.None || Time.UnscaledElapsed < _stepAt) return;
        switch (_step)
        {
            case Step.Appear:
                _group!.Alpha = 1f;
                if (_grow is null) _grow = Transform.DOScale(Transform.LocalScale * (7f / 6f), _time).SetUpdate(true);
                else _grow.Restart();
                if (_rise is null) _rise = Transform.DOMoveY(MoveY, 2f).SetUpdate(true);
                else _rise.Restart();
                Next(Step.Fade, 0.5f);
                break;
            case Step.Fade:
                if (_fade is null) _fade = _group!.DOFade(0f, _time).SetEase(Ease.InExpo).SetUpdate(true);
                else _fade.Restart();
                Next(Step.PutAway, _time);
                break;
            default:
                _step = Step.None;
                PutAway(GameObject);
                break;
        }
    }

    /// <summary>The text of a reward: the stars without decimals, and the gold when there is any.</summary>
    public static string Format(int coin, float star)
    {
        var c = CultureInfo.InvariantCulture;
        return coin == 0
            ? "+" + star.ToString("0", c) + " <sprite=1>"
            : string.Format(c, "+{0} <sprite=1> +{1} <sprite=0>", star.ToString("0", c), coin);
    }

    /// <summary>The template: a golden outlined text on its own world canvas, rising about two units above its start.</summary>
    public static GameObject Build()
    {
        var go = new GameObject("StarText", true);
        go.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.Billboard = true;
            c.ReferenceResolution = new Vector2(420, 110);
            c.WorldUnitsPerPixel = 0.012f;
        });
        var text = UiFactory.Label(go.Transform, "Text", "", 62, Palette.Gold, TextAnchor.MiddleCenter, 5f);
        text.Bold = true;
        text.WordWrap = false;
        go.AddComponent<StarText>(s =>
        {
            s._text = text;
            s._offset = new Vector3(0f, 1.2f, 0f);
            s.MoveY = 3.4f;
        });
        return go;
    }
}
