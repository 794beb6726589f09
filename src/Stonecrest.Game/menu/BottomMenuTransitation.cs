using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Transitations;

/// <summary>
/// The menu's bottom bar: the button of the page shown is wider and lit, the others narrow and plain.
/// The first selection is set at once; later ones slide the widths and colours over the move's time.
/// </summary>
public sealed class BottomMenuTransitation : Component
{
    /// <summary>Preferred width of the selected button.</summary>
    public float _activeButtonWidth = 150f;

    /// <summary>Preferred width of the other buttons.</summary>
    public float _passiveButtonWidth = 25f;

    /// <summary>Ease of the width and colour changes.</summary>
    public Ease _ease = Ease.Linear;

    /// <summary>Background of the selected button.</summary>
    public Color _activeColor = Color.White;

    /// <summary>Background of the other buttons.</summary>
    public Color _passiveColor = Color.Grey;

    /// <summary>The pager whose pages the buttons stand for.</summary>
    public MenuController? _menuController;

    /// <summary>The selected button, -1 before the first selection.</summary>
    public int _oldIndex = -1;

    protected override void Awake() => ScriptReferences.bottomMenuTransitation = this;

    protected override void Start() => _menuController ??= ScriptReferences.menuController;

    Transform? Bar => _menuController?.MenuBottomParent?.Transform;

    /// <summary>Selects the button of page <paramref name="index"/>, animating over <paramref name="transitationTime"/> unless it is the first selection.</summary>
    public void SelectedButton(int index, float transitationTime)
    {
        if (index == _oldIndex) return;
        if (Button(index) is not { } chosen) return;
        if (_oldIndex == -1)
        {
            AllButtonColorPassive();
            if (chosen.GetComponent<LayoutElement>() is { } layout) layout.PreferredWidth = _activeButtonWidth;
            if (chosen.GetComponent<Image>() is { } background) background.Color = _activeColor;
        }
        else
        {
            if (Button(_oldIndex) is { } old)
            {
                Restyle(old, _passiveButtonWidth, _passiveColor, transitationTime);
                if (old.GetComponent<MenuBottomButton>() is { } oldButton) oldButton.Selected = false;
            }
            Restyle(chosen, _activeButtonWidth, _activeColor, transitationTime);
        }
        if (chosen.GetComponent<MenuBottomButton>() is { } button) button.Selected = true;
        _oldIndex = index;
    }

    /// <summary>Paints every button's background in the passive colour.</summary>
    public void AllButtonColorPassive()
    {
        if (Bar is not { } bar) return;
        for (int i = 0; i < bar.Children.Count; i++)
            if (bar.Children[i].GameObject.GetComponent<Image>() is { } background) background.Color = _passiveColor;
    }

    GameObject? Button(int index) =>
        Bar is { } bar && index >= 0 && index < bar.Children.Count ? bar.Children[index].GameObject : null;

    void Restyle(GameObject button, float width, Color color, float time)
    {
        if (button.GetComponent<LayoutElement>() is { } layout)
        {
            Tweens.Kill(layout);
            layout.DOPreferredWidth(width, time).SetEase(_ease).SetUpdate(true).SetLink(button);
        }
        if (button.GetComponent<Image>() is { } background)
        {
            Tweens.Kill(background);
            background.DOColor(color, time).SetEase(_ease).SetUpdate(true).SetLink(button);
        }
    }
}
