using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// What the gem counter's "+" opens: where gems come from (the daily rewards, the quests' goals and the
/// level gifts of a run), with a button to the daily calendar and one to the quests, and the next level
/// gift a run can reach. Gems are not sold, so this, not the store, is the way to more of them. The panel
/// holds one pause from its opening until its close has finished.
/// </summary>
public sealed class GemSourcesPanel : Component
{
    /// <summary>The name of the panel's object.</summary>
    public const string TemplateName = "GemSourcesPanel";

    public RectTransform _popupTransform = null!;
    public Image _dimed = null!;
    public Button _closeButton = null!;
    public Button _dailyButton = null!;
    public Button _questsButton = null!;

    /// <summary>The line about the next level gift.</summary>
    public Text _giftText = null!;

    bool _paused, _closing;

    /// <summary>True from the first close until the panel is gone.</summary>
    public bool IsClosing => _closing;

    /// <summary>Opens the panel on the scene's canvas, above everything; null where there is no canvas router.</summary>
    public static GemSourcesPanel? Open() =>
        CanvasController.Instance?.ShowPanel(new Template(TemplateName, GemSourcesPanelTemplate.Build)).GetComponent<GemSourcesPanel>();

    protected override void Awake()
    {
        _closeButton.OnClick.AddListener(Close);
        _dailyButton.OnClick.AddListener(() => CloseThen(() => GameEventManager.OnDailyPanel(true)));
        _questsButton.OnClick.AddListener(() => CloseThen(() => GameEventManager.OnQuestPanel(true)));
    }

    protected override void Start()
    {
        _giftText.Content = NextGiftText(CheckedReads.Count(SaveKeys.GiftLevel), Content.Current.Gifts, Content.Current.Texts.gemSources);
        PopupMotion.Open(_dimed, _popupTransform);
        _paused = true;
        GameEventManager.GamePause(true);
    }

    /// <summary>The line about the first level gift above <paramref name="paidUpTo"/>, or that none is left.</summary>
    public static string NextGiftText(int paidUpTo, GiftSettings gifts, GemSourcesTexts texts)
    {
        foreach (var gift in gifts.gifts)
        {
            if (gift is null || gift.level <= paidUpTo || gift.giftGem <= 0) continue;
            return texts.nextGift.Replace("{level}", gift.level.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Replace("{gems}", gift.giftGem.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return texts.noGiftLeft;
    }

    /// <summary>Fades and shrinks the panel away, gives back its pause and goes. Runs once.</summary>
    public void Close() => CloseThen(null);

    void CloseThen(Action? then)
    {
        if (_closing) return;
        _closing = true;
        _closeButton.Interactable = false;
        _dailyButton.Interactable = false;
        _questsButton.Interactable = false;
        PopupMotion.Close(_dimed, _popupTransform, () =>
        {
            if (_paused)
            {
                _paused = false;
                GameEventManager.GamePause(false);
            }
            Destroy(GameObject);
            then?.Invoke();
        });
    }
}
