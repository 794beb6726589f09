using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Varnhold.UI.Controllers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Transitations;

/// <summary>
/// Moves the menu's pager between pages: one page left or right for a swipe, to any page for a button.
/// A move activates the target page's content at once, slides the pager there on the game clock, and
/// only when the slide ends turns off the page it left and makes the target the current page. Moves
/// asked for while one runs are dropped; out-of-range pages never move the pager.
/// </summary>
public sealed class MenuTransitation : Component
{
    /// <summary>Seconds a move to a neighbouring page takes.</summary>
    public float _transitationTime = 0.1f;

    /// <summary>Ease of a move to a neighbouring page.</summary>
    public Ease _easeShortTransitation = Ease.Linear;

    /// <summary>Ease of a jump of two or more pages, which also takes twice as long.</summary>
    public Ease _easeLongTransitation = Ease.OutExpo;

    /// <summary>The pager whose pages this moves between.</summary>
    public MenuController? _menuController;

    /// <summary>The bottom bar that follows the moves.</summary>
    public BottomMenuTransitation? _bottomMenuTransitation;

    /// <summary>True while a move runs.</summary>
    public bool isMoving;

    protected override void Awake() => ScriptReferences.menuTransitation = this;

    protected override void OnEnable()
    {
        UIEventManager.SwipeRightEvent += MoveLeft;
        UIEventManager.SwipeLeftEvent += MoveRight;
        UIEventManager.SwipeToIndexEvent += MoveIndex;
    }

    protected override void OnDisable()
    {
        UIEventManager.SwipeRightEvent -= MoveLeft;
        UIEventManager.SwipeLeftEvent -= MoveRight;
        UIEventManager.SwipeToIndexEvent -= MoveIndex;
    }

    protected override void Start()
    {
        _menuController ??= ScriptReferences.menuController;
        _bottomMenuTransitation ??= ScriptReferences.bottomMenuTransitation;
        if (_menuController is not null) SetIndex(_menuController.CurrentIndex);
    }

    /// <summary>Moves to the next page, unless this is the last one or a move runs.</summary>
    public void MoveRight()
    {
        if (_menuController is not { } menu) return;
        int target = menu.CurrentIndex + 1;
        if (target < menu.IndexLenght && !isMoving) Move(target, _transitationTime, _easeShortTransitation);
    }

    /// <summary>Moves to the previous page, unless this is the first one or a move runs.</summary>
    public void MoveLeft()
    {
        if (_menuController is not { } menu) return;
        int target = menu.CurrentIndex - 1;
        if (target >= 0 && !isMoving) Move(target, _transitationTime, _easeShortTransitation);
    }

    /// <summary>
    /// Moves to page <paramref name="targetIndex"/>; a jump of two or more pages uses the long ease and twice
    /// the time. Dropped while a move runs; the page shown now or a page out of range logs a warning.
    /// </summary>
    public void MoveIndex(int targetIndex)
    {
        if (_menuController is not { } menu) return;
        if (targetIndex < 0 || targetIndex >= menu.IndexLenght || targetIndex == menu.CurrentIndex)
        {
            Log.Warning("Index is not found");
            return;
        }
        if (isMoving) return;
        bool jump = Math.Abs(targetIndex - menu.CurrentIndex) >= 2;
        Move(targetIndex, jump ? _transitationTime * 2f : _transitationTime, jump ? _easeLongTransitation : _easeShortTransitation);
    }

    /// <summary>Shows page <paramref name="targetIndex"/> at once, without a slide; out of range logs an error, during a move nothing happens.</summary>
    public void SetIndex(int targetIndex)
    {
        if (_menuController is not { } menu) return;
        if (targetIndex < 0 || targetIndex >= menu.IndexLenght)
        {
            Log.Error("Index is not found");
            return;
        }
        if (isMoving) return;
        _bottomMenuTransitation?.SelectedButton(targetIndex, _transitationTime);
        Place(menu.GetIndexPosition(targetIndex));
        if (targetIndex != menu.CurrentIndex)
        {
            menu.GetMenuPanel(targetIndex)?.SetActiveContent(true);
            menu.GetMenuPanel(menu.CurrentIndex)?.SetActiveContent(false);
        }
        menu.CurrentIndex = targetIndex;
    }

    void Move(int target, float time, Ease ease)
    {
        var menu = _menuController!;
        isMoving = true;
        _bottomMenuTransitation?.SelectedButton(target, _transitationTime);
        menu.GetMenuPanel(target)?.SetActiveContent(true);
        var end = menu.GetIndexPosition(target);
        RectTransform!.DOAnchorPos(new Vector2(end.X, end.Y), time).SetEase(ease).SetUpdate(true).SetLink(GameObject).OnComplete(() =>
        {
            menu.GetMenuPanel(menu.CurrentIndex)?.SetActiveContent(false);
            menu.CurrentIndex = target;
            isMoving = false;
        });
    }

    // The pager is a UI rectangle, so its position on screen is its anchored position.
    void Place(Vector3 position) => RectTransform!.AnchoredPosition = new Vector2(position.X, position.Y);
}
