using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Managers;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// A button of the menu's bottom bar, standing for one page. Pressing it asks the pager to move to its
/// page. Selected, it shows its title, lifts its glow, enlarges its icon and paints it in the active
/// colour; otherwise the title is hidden and the icon plain.
/// </summary>
public sealed class MenuBottomButton : Component
{
    /// <summary>The page this button moves to; -1 takes its place among its siblings.</summary>
    public int _index = -1;

    /// <summary>Whether the button's page is the one shown.</summary>
    public bool _selected;

    /// <summary>The page's name, shown as the title.</summary>
    public string _menuName = "";

    public Image _icon = null!;
    public Image _glow = null!;
    public Text _title = null!;
    public Color _passiveColor = Color.Grey;
    public Color _activeColor = Color.White;

    /// <summary>The button this component is bound to (on the same object when not set).</summary>
    public Button? _button;

    /// <summary>The page this button moves to.</summary>
    public int Index => _index;

    /// <summary>Whether the button's page is the one shown; setting it restyles the button.</summary>
    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            _title.GameObject.SetActive(value);
            _glow.RectTransform!.AnchoredPosition = value ? new Vector2(0f, 50f) : Vector2.Zero;
            _icon.Transform.LocalScale = new Vector3(value ? 1.15f : 1f);
            _icon.Color = value ? _activeColor : _passiveColor;
        }
    }

    protected override void Awake()
    {
        _title.Content = _menuName;
        Selected = _selected;
    }

    protected override void Start()
    {
        if (_index == -1) _index = Transform.GetSiblingIndex();
        _button ??= GetComponent<Button>();
        _button?.OnClick.AddListener(SelectIndex);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(SelectIndex);

    /// <summary>Asks the pager to move to this button's page.</summary>
    public void SelectIndex() => UIEventManager.SwipeToIndex(_index);
}
