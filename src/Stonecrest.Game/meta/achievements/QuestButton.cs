using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The home page's achievements button: a press opens the quest panel, and a badge shows how many
/// achievements can be claimed. The badge counts again whenever progress can have changed in the menu:
/// a claim, a colour tier bought, a chest closed, the skill menu refreshed, a page change or the panel
/// opening or closing (bosses and scores only change in a run, and the menu is built anew after one).
/// </summary>
public sealed class QuestButton : Component
{
    /// <summary>The name of the button's object, which the menu tour looks for.</summary>
    public const string ObjectName = "QuestButton";

    /// <summary>The screen name logged when the button comes into view.</summary>
    public const string ScreenName = "MenuQuestPanel";

    /// <summary>Most claims the badge counts; more read as this number and a plus.</summary>
    public const int BadgeMost = 9;

    public Button _button = null!;

    /// <summary>The badge with the number of claimable achievements.</summary>
    public GameObject? _badge;

    /// <summary>The number on the badge.</summary>
    public Text? _badgeText;

    int _shown = -1;

    /// <summary>The number of claimable achievements the badge shows (0 when hidden).</summary>
    public int BadgeCount => _badge is { ActiveSelf: true } ? Math.Max(0, _shown) : 0;

    protected override void OnEnable()
    {
        _button.OnClick.AddListener(Click);
        GameEventManager.AchievementCompletedEvent += Refresh;
        GameEventManager.OnQuestPanelEvent += RefreshOnPanel;
        GameEventManager.BuyNewAbilitiesEvent += Refresh;
        GameEventManager.CloseChestPanelEvent += Refresh;
        UIEventManager.RefreshSkillMenuEvent += Refresh;
        UIEventManager.SwipeToIndexEvent += RefreshOnPage;
        AnalyticsController.LogScreen(ScreenName);
        Refresh();
    }

    protected override void OnDisable()
    {
        _button.OnClick.RemoveListener(Click);
        GameEventManager.AchievementCompletedEvent -= Refresh;
        GameEventManager.OnQuestPanelEvent -= RefreshOnPanel;
        GameEventManager.BuyNewAbilitiesEvent -= Refresh;
        GameEventManager.CloseChestPanelEvent -= Refresh;
        UIEventManager.RefreshSkillMenuEvent -= Refresh;
        UIEventManager.SwipeToIndexEvent -= RefreshOnPage;
    }

    /// <summary>Opens the quest panel.</summary>
    public void Click()
    {
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        GameEventManager.OnQuestPanel(true);
    }

    /// <summary>Counts the claimable achievements and shows the badge when there is one.</summary>
    public void Refresh()
    {
        if (_badge is null || !SaveSystem.IsOpen) return;
        int count = AchievementProgress.ClaimableCount(Content.Current.Achievements);
        if (count == _shown) return;
        _shown = count;
        _badge.SetActive(count > 0);
        if (_badgeText is not null && count > 0)
            _badgeText.Content = count > BadgeMost ? BadgeMost.ToString(CultureInfo.InvariantCulture) + "+" : count.ToString(CultureInfo.InvariantCulture);
    }

    void RefreshOnPanel(bool open) => Refresh();

    void RefreshOnPage(int index) => Refresh();
}
