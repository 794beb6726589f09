using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// The kill-combo counter ("x17"). It stays hidden below 15 kills in a row, pops up at 15, changes its
/// badge at 30 and 50, and hides as soon as the castle is hit (the combo drops) or while the level-up
/// panel is open.
/// </summary>
public sealed class ComboText : Component
{
    /// <summary>The combo at which the counter pops up.</summary>
    public const int ShowAt = 15;

    /// <summary>The counter's text, "x" and the combo.</summary>
    public Text _text = null!;

    /// <summary>The badge pictures of the 15, 30 and 50 stages.</summary>
    public List<string> _comboSprites = new();

    /// <summary>Shows and hides the whole counter.</summary>
    public CanvasGroup _canvasGroup = null!;

    /// <summary>The badge behind the text.</summary>
    public Image _image = null!;

    /// <summary>True while the counter is meant to be shown (from 15 until the combo drops).</summary>
    public bool combo;

    protected override void OnEnable()
    {
        GameEventManager.ChangeComboEvent += TextUpdate;
        GameEventManager.OnNextLevelPanelEvent += Hidden;
    }

    protected override void OnDisable()
    {
        GameEventManager.ChangeComboEvent -= TextUpdate;
        GameEventManager.OnNextLevelPanelEvent -= Hidden;
    }

    /// <summary>Shows the new combo; pops the counter up at 15 and hides it when the combo drops below.</summary>
    public void TextUpdate(int value)
    {
        _text.Content = "x" + value;
        if (value == 30) SetSprite(1);
        else if (value == 50) SetSprite(2);
        else if (value == ShowAt)
        {
            PopUp();
            SetSprite(0);
            combo = true;
        }
        // Only a counter that has finished popping up is hidden; one still fading in stays until the next change.
        else if (value < ShowAt && _canvasGroup.Alpha == 1f)
        {
            HideNow();
            combo = false;
        }
    }

    /// <summary>The level-up panel opening (true) hides the counter; its closing (false) brings a running combo back.</summary>
    public void Hidden(bool value)
    {
        if (value) HideNow();
        else if (combo) PopUp();
    }

    void PopUp()
    {
        Tweens.Kill(Transform);
        Tweens.Kill(_canvasGroup);
        Transform.LocalScale = Vector3.Zero;
        Transform.DOScale(1f, 0.4f);
        _canvasGroup.DOFade(1f, 0.2f);
    }

    void HideNow()
    {
        Tweens.Kill(_canvasGroup);
        _canvasGroup.Alpha = 0f;
    }

    void SetSprite(int stage)
    {
        if (stage < _comboSprites.Count) _image.Sprite = _comboSprites[stage];
    }
}
