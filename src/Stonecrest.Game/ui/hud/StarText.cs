using System.Collections;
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

    /// <summary>Sets the text for the reward and starts the show.</summary>
    public void Create(int coin, float star)
    {
        if (_text != null) _text.Content = Format(coin, star);
        _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _group.Alpha = 0f;
        StartCoroutine(Show());
    }

    /// <summary>The text of a reward: the stars without decimals, and the gold when there is any.</summary>
    public static string Format(int coin, float star)
    {
        var c = CultureInfo.InvariantCulture;
        return coin == 0
            ? "+" + star.ToString("0", c) + " <sprite=1>"
            : string.Format(c, "+{0} <sprite=1> +{1} <sprite=0>", star.ToString("0", c), coin);
    }

    IEnumerator Show()
    {
        Transform.Position += _offset;
        yield return new WaitForSecondsRealtime(_wait);
        var group = _group!;
        group.Alpha = 1f;
        Transform.DOScale(Transform.LocalScale * (7f / 6f), _time).SetUpdate(true);
        Transform.DOMoveY(MoveY, 2f).SetUpdate(true);
        group.DOFade(1f, 0.5f).From(1f).SetUpdate(true);
        yield return new WaitForSecondsRealtime(0.5f);
        group.DOFade(0f, _time).SetEase(Ease.InExpo).SetUpdate(true);
        yield return new WaitForSecondsRealtime(_time);
        PutAway(GameObject);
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
