using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// The filter tabs of an ability list: All, Red, Yellow and Blue (filter index 0 to 3). A tab press
/// raises the filter event; on that event the focus marker slides under the chosen tab and the chosen
/// tab lights up while the others dim. The level-up panel and the menu's upgrade page both use it.
/// </summary>
public sealed class NextLevelFilterController : Component, IReusable
{
    public const int All = 0, Red = 1, Yellow = 2, Blue = 3;

    public RectTransform rectAll = null!, rectRed = null!, rectBlue = null!, rectYellow = null!;
    public RectTransform rectFocus = null!;
    public Color selectedColor = Color.White;
    public Color disabledColor = new(1f, 1f, 1f, 0.45f);

    /// <summary>The All tab's label and the three colour tabs' pictures.</summary>
    public Text allText = null!;
    public Image redImage = null!, yellowImage = null!, blueImage = null!;

    /// <summary>The last filter shown.</summary>
    public int SelectedIndex { get; private set; }

    Color _builtAll, _builtRed, _builtYellow, _builtBlue;

    protected override void Awake()
    {
        _builtAll = allText.Color;
        _builtRed = redImage.Color;
        _builtYellow = yellowImage.Color;
        _builtBlue = blueImage.Color;
    }

    /// <summary>A reused panel's tabs are as built: the first one selected and coloured so.</summary>
    void IReusable.ResetForReuse()
    {
        SelectedIndex = All;
        allText.Color = _builtAll;
        redImage.Color = _builtRed;
        yellowImage.Color = _builtYellow;
        blueImage.Color = _builtBlue;
    }

    protected override void OnEnable() => GameEventManager.SelectNextLevelFilterEvent += SelectedFilter;

    protected override void OnDisable() => GameEventManager.SelectNextLevelFilterEvent -= SelectedFilter;

    /// <summary>A tab press: raises the filter event for 0 to 3 and ignores any other index.</summary>
    public void SelectFilter(int index)
    {
        if (index is < All or > Blue) return;
        GameEventManager.SelectNextLevelFilter(index);
    }

    /// <summary>Shows the chosen filter on the tabs.</summary>
    public void SelectedFilter(int index)
    {
        switch (index)
        {
            case All: SelectAll(); break;
            case Red: SelectRed(); break;
            case Yellow: SelectYellow(); break;
            case Blue: SelectBlue(); break;
            default: return;
        }
        ChangeColor(index);
    }

    public void SelectAll() => MoveFocus(rectAll);
    public void SelectRed() => MoveFocus(rectRed);
    public void SelectYellow() => MoveFocus(rectYellow);
    public void SelectBlue() => MoveFocus(rectBlue);

    /// <summary>Dims every tab, then lights the chosen one.</summary>
    public void ChangeColor(int index)
    {
        SelectedIndex = index;
        allText.Color = disabledColor;
        redImage.Color = disabledColor;
        yellowImage.Color = disabledColor;
        blueImage.Color = disabledColor;
        switch (index)
        {
            case All: allText.Color = selectedColor; break;
            case Red: redImage.Color = selectedColor; break;
            case Yellow: yellowImage.Color = selectedColor; break;
            case Blue: blueImage.Color = selectedColor; break;
        }
    }

    // The marker keeps its height and slides sideways on real time, as the run is paused under the panel.
    void MoveFocus(RectTransform tab)
    {
        Tweens.Kill(rectFocus);
        rectFocus.DOAnchorPosX(tab.AnchoredPosition.X, 0.2f).SetUpdate(true);
    }
}
