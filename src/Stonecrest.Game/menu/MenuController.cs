using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Varnhold.UI.Controllers;

/// <summary>
/// The menu's pager, one in the menu scene. When it is created it lays the pages side by side, each the
/// size of its own rectangle (the screen), remembers the pager position that shows each page, and fills
/// the bottom bar with one button per page. When it starts with unopened wooden chests in stock it opens
/// the owned-chest popup.
/// </summary>
public sealed class MenuController : Component
{
    /// <summary>Width and height of the controller's rectangle, read when it is created.</summary>
    public Vector2 _screensize;

    /// <summary>The page shown now.</summary>
    public int _currentIndex;

    /// <summary>Number of pages.</summary>
    public int _indexLenght;

    /// <summary>The page shown first.</summary>
    public int _mainIndex;

    /// <summary>Holds the created pages side by side.</summary>
    public GridLayoutGroup _menuPanelParent = null!;

    /// <summary>Page templates in page order.</summary>
    public List<Template> _menuPanelList = new();

    /// <summary>The created pages, in page order.</summary>
    public List<MenuPanel> _createdMenuPanelList = new();

    /// <summary>Holds the bottom buttons.</summary>
    public HorizontalLayoutGroup _menuBottomParent = null!;

    /// <summary>Bottom button templates in page order.</summary>
    public List<Template> _menuBotomList = new();

    /// <summary>Page index to the pager position that shows that page.</summary>
    public Dictionary<int, Vector3> _menuPositionDictionary = new();

    /// <summary>The page shown now.</summary>
    public int CurrentIndex
    {
        get => _currentIndex;
        set => _currentIndex = value;
    }

    /// <summary>Number of pages.</summary>
    public int IndexLenght => _indexLenght;

    /// <summary>The page shown first.</summary>
    public int MainIndex => _mainIndex;

    /// <summary>The bottom bar's layout; its k-th child is the button of page k.</summary>
    public HorizontalLayoutGroup MenuBottomParent => _menuBottomParent;

    protected override void Awake()
    {
        ScriptReferences.menuController = this;
        _screensize = RectTransform!.Size;
        _menuPanelParent.CellSize = _screensize;
        _currentIndex = _mainIndex;
        _indexLenght = _menuPanelList.Count;

        // The pager is as wide as all pages together, so each page is laid out in full.
        var pager = _menuPanelParent.RectTransform!;
        pager.SizeDelta = new Vector2(_screensize.X * _indexLenght, 0f);
        for (int k = 0; k < _menuPanelList.Count; k++)
        {
            var created = EngineObject.Instantiate(_menuPanelList[k], pager);
            var panel = created.GetComponent<MenuPanel>()!;
            created.Name = panel._menuName;
            _createdMenuPanelList.Add(panel);
            _menuPositionDictionary[k] = new Vector3(-_screensize.X * k, 0f, 0f);
            // Only the page on screen keeps its content running; this reports the first page's screen view.
            panel.SetActiveContent(k == _currentIndex);
        }

        foreach (var template in _menuBotomList)
        {
            var created = EngineObject.Instantiate(template, _menuBottomParent.Transform);
            if (created.GetComponent<MenuBottomButton>() is { } button) created.Name = button._menuName;
        }
    }

    protected override void Start()
    {
        if (PlayerManager.WoodChest > 0) GameEventManager.OnMenuChest(true);
    }

    /// <summary>The created page at <paramref name="index"/>, or null when there is none.</summary>
    public MenuPanel? GetMenuPanel(int index) =>
        index >= 0 && index < _createdMenuPanelList.Count ? _createdMenuPanelList[index] : null;

    /// <summary>The pager position that shows page <paramref name="index"/>; out of range logs an error and gives the first page's.</summary>
    public Vector3 GetIndexPosition(int index)
    {
        if (_menuPositionDictionary.TryGetValue(index, out var position)) return position;
        Log.Error("Index is not found");
        return _menuPositionDictionary.TryGetValue(_mainIndex, out var main) ? main : Vector3.Zero;
    }
}
