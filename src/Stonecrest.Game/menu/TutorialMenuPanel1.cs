using System.Collections;
using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The whole menu tour, one step after another: after the first chest is opened it leads the player to
/// the skills page and the new skill, the ability upgrades and a colour tier, back home, the daily reward
/// and two achievement claims. Every button of the menu is off but the one pointed at, which sits in a
/// hole of the darkening fade; each step listens to exactly the event that ends it. At the end the tour
/// is stored as done, the store rating may be asked for and the menu reloads.
/// </summary>
public sealed class TutorialMenuPanel1 : TutorialContentMenu
{
    /// <summary>The achievements the player claims in the tour.</summary>
    public const int ClaimsToMake = 2;

    /// <summary>Real seconds between the last text and the reload of the menu.</summary>
    public const float EndDelay = 3f;

    /// <summary>The page the home button moves to.</summary>
    public const int HomeIndex = 2, SkillsIndex = 1, AbilitiesIndex = 3;

    public HighlightOverlay tutorialFade = null!;

    public GameObject text1 = null!, text2 = null!, text3 = null!, text4 = null!, text5 = null!, text7 = null!, text8 = null!,
        text9 = null!, text10 = null!, text11 = null!, text12 = null!, text13 = null!, text14 = null!, text15 = null!;

    public TourHand? hand1, hand2, hand3, hand4, hand5, hand6, hand7, hand8, hand9, hand10, hand11, hand12;

    public Button? skillsButton, lightningButton, abilitiesButton, mainPageButton, daily, dailyClose;

    public GameObject? bottomPanels, skillPopup, verticalList, day, questButton;

    /// <summary>Achievements claimed since the tour began.</summary>
    public int achievementCount;

    int _step;
    int _claimsWanted = ClaimsToMake;
    Button? _questClose;
    int _row = -1;
    bool _checkPrice;
    RectTransform? _rowTarget;
    TourHand? _rowHand;

    /// <summary>The step the tour waits in: 0 before the chest closes, then 1 to 15.</summary>
    public int Step => _step;

    protected override void OnEnable()
    {
        GameEventManager.CloseChestPanelEvent += ChestClosed;
        GameEventManager.AchievementCompletedEvent += AchievementClaimed;
        AnalyticsController.LogEvent(AnalyticsEvents.TutorialComplete, AnalyticsEvents.Date,
            PlayerManager.LocalNow().ToString(CultureInfo.CurrentCulture));
        // Without a wooden chest to open (one opened before the app was left during an earlier tour)
        // the chest popup never comes, so the tour starts at once instead of waiting for it forever.
        if (_step == 0 && PlayerManager.WoodChest <= 0) ChestClosed();
    }

    protected override void OnDisable()
    {
        GameEventManager.CloseChestPanelEvent -= ChestClosed;
        GameEventManager.AchievementCompletedEvent -= AchievementClaimed;
        StopListening();
    }

    void StopListening()
    {
        UIEventManager.SwipeToIndexEvent -= SkillsPressed;
        UIEventManager.SwipeToIndexEvent -= AbilitiesPressed;
        UIEventManager.SwipeToIndexEvent -= HomePressed;
        GameEventManager.OnSkillInfoPanelEvent -= SkillPopupOpened;
        UIEventManager.RefreshSkillMenuEvent -= SkillEquipped;
        GameEventManager.BuyAbilitiesEvent -= FirstUpgradeBought;
        GameEventManager.BuyAbilitiesEvent -= SecondUpgradeBought;
        GameEventManager.BuyNewAbilitiesEvent -= TierBought;
        GameEventManager.OnDailyPanelEvent -= DailyOpened;
        GameEventManager.ClaimDailyEvent -= DailyClaimed;
        GameEventManager.OnDailyPanelCloseEvent -= DailyClosed;
        GameEventManager.OnQuestPanelEvent -= QuestOpened;
        GameEventManager.OnQuestPanelEvent -= QuestReopened;
        GameEventManager.OnQuestPanelEvent -= QuestClosed;
    }

    // Step 1: the first chest has been opened.
    void ChestClosed()
    {
        if (_step != 0) return;
        _step = 1;
        DisableEveryButton();
        tutorialFade.Show();
        text1.SetActive(true);
        skillsButton = BottomButton(SkillsIndex);
        Highlight(skillsButton, hand1, fromAbove: true);
        UIEventManager.SwipeToIndexEvent += SkillsPressed;
    }

    // Step 2: the skills page button was pressed.
    void SkillsPressed(int index)
    {
        _step = 2;
        text1.SetActive(false);
        text2.SetActive(true);
        HoleOff(skillsButton, hand1);
        UIEventManager.SwipeToIndexEvent -= SkillsPressed;
        _lookedSince = Time.UnscaledElapsed;
        GameEventManager.OnSkillInfoPanelEvent += SkillPopupOpened;
        FindLightning();
    }

    /// <summary>Real seconds step 2 looks for the skill item before it goes on without the skill steps.</summary>
    public const float ItemWait = 2f;

    float _lookedSince;

    // The skills page builds its items on the frame after it turns on, so the item may not exist when the
    // page button is pressed: step 2 looks again each frame. A skill the player does not own (no chest was
    // opened before the tour) cannot open its popup, so the tour goes on with the abilities instead of
    // waiting for a press that can never come; so does a page that shows no such item at all.
    void FindLightning()
    {
        var item = GameObject.Find(LightningButtonName);
        if (item == null)
        {
            if (Time.UnscaledElapsed - _lookedSince >= ItemWait) SkipSkillSteps();
            return;
        }
        if (item.GetComponent<MenuSkillContent>() is { IsLocked: true } || ButtonOf(item) is not { } button)
        {
            SkipSkillSteps();
            return;
        }
        lightningButton = button;
        Highlight(lightningButton, hand2, fromAbove: false);
    }

    void SkipSkillSteps()
    {
        GameEventManager.OnSkillInfoPanelEvent -= SkillPopupOpened;
        text2.SetActive(false);
        ToAbilitiesButton();
    }

    /// <summary>The skill item the tour opens: the first chest's skill.</summary>
    public const string LightningButtonName = "Lightning StrikeButton";

    // Step 3: the skill's popup was created.
    void SkillPopupOpened(Skill skill, int cards, int cardMax, int level, bool equip)
    {
        _step = 3;
        var popup = GameObject.FindObjectOfType<SkillInfoPanel>();
        skillPopup = popup?.GameObject;
        if (popup != null)
        {
            popup._closeButton.GameObject.SetActive(false);
            tutorialFade.AddHole(popup._popupTransform);
            Point(hand3, popup._equipButton.RectTransform, fromAbove: false);
        }
        HoleOff(lightningButton, hand2);
        text2.SetActive(false);
        text3.SetActive(true);
        GameEventManager.OnSkillInfoPanelEvent -= SkillPopupOpened;
        UIEventManager.RefreshSkillMenuEvent += SkillEquipped;
    }

    // Step 4: the skill was equipped in the popup.
    void SkillEquipped()
    {
        UIEventManager.RefreshSkillMenuEvent -= SkillEquipped;
        if (skillPopup != null && skillPopup.GetComponent<SkillInfoPanel>() is { } popup) tutorialFade.RemoveHole(popup._popupTransform);
        Point(hand3, null, false);
        text3.SetActive(false);
        ToAbilitiesButton();
    }

    void ToAbilitiesButton()
    {
        _step = 4;
        abilitiesButton = BottomButton(AbilitiesIndex);
        if (skillsButton != null) skillsButton.Interactable = false;
        text4.SetActive(true);
        Highlight(abilitiesButton, hand4, fromAbove: true);
        UIEventManager.SwipeToIndexEvent += AbilitiesPressed;
    }

    // Step 5: the abilities page button was pressed.
    void AbilitiesPressed(int index)
    {
        _step = 5;
        HoleOff(abilitiesButton, hand4);
        UIEventManager.SwipeToIndexEvent -= AbilitiesPressed;
        if (abilitiesButton != null) abilitiesButton.Interactable = false;
        text4.SetActive(false);
        text5.SetActive(true);
        verticalList = GameObject.Find(AbilitiesPage.ListName);
        if (verticalList?.GetComponentInParent<ScrollRect>() is { } scroll) scroll.Vertical = false;
        HighlightRow(0, hand5);
        GameEventManager.BuyAbilitiesEvent += FirstUpgradeBought;
    }

    // Step 6: the first upgrade was bought.
    void FirstUpgradeBought()
    {
        _step = 6;
        RowOff(0, hand5);
        GameEventManager.BuyAbilitiesEvent -= FirstUpgradeBought;
        GameEventManager.BuyAbilitiesEvent += SecondUpgradeBought;
        HighlightRow(1, hand6);
        SetRowButton(0, false);
    }

    // Step 7: the second upgrade was bought.
    void SecondUpgradeBought()
    {
        _step = 7;
        RowOff(1, hand6);
        GameEventManager.BuyAbilitiesEvent -= SecondUpgradeBought;
        GameEventManager.BuyNewAbilitiesEvent += TierBought;
        text5.SetActive(false);
        text7.SetActive(true);
        HighlightRow(2, hand7);
        SetRowButton(1, false);
    }

    // Step 8: a colour tier was bought.
    void TierBought()
    {
        GameEventManager.BuyNewAbilitiesEvent -= TierBought;
        RowOff(2, hand7);
        ToHomeButton();
    }

    // A row the gold does not pay for cannot be pressed, so the purchases left are skipped and the
    // tour goes on with the way home instead of waiting with every button off.
    void SkipPurchases()
    {
        GameEventManager.BuyAbilitiesEvent -= FirstUpgradeBought;
        GameEventManager.BuyAbilitiesEvent -= SecondUpgradeBought;
        GameEventManager.BuyNewAbilitiesEvent -= TierBought;
        int row = _row;
        RowOff(row, _rowHand);
        SetRowButton(row, false);
        text5.SetActive(false);
        ToHomeButton();
    }

    void ToHomeButton()
    {
        _step = 8;
        text7.SetActive(false);
        text8.SetActive(true);
        mainPageButton = BottomButton(HomeIndex);
        Highlight(mainPageButton, hand8, fromAbove: true);
        UIEventManager.SwipeToIndexEvent += HomePressed;
    }

    // Step 9: back to the home page; moves to other pages do not count.
    void HomePressed(int index)
    {
        if (index != HomeIndex) return;
        _step = 9;
        UIEventManager.SwipeToIndexEvent -= HomePressed;
        text8.SetActive(false);
        if (mainPageButton != null) mainPageButton.Interactable = false;
        HoleOff(mainPageButton, hand8);
        // A tour begun again after the app was left may find today's reward claimed already: the
        // calendar would have nothing to claim, so the tour goes on with the achievements.
        if (!PlayerManager.HasDailyReward())
        {
            ToQuestButton();
            return;
        }
        text9.SetActive(true);
        daily = ButtonOf(GameObject.Find(DailyButton.ObjectName));
        Highlight(daily, hand9, fromAbove: false);
        GameEventManager.OnDailyPanelEvent += DailyOpened;
    }

    // Step 10: the daily reward panel opened.
    void DailyOpened(bool open)
    {
        if (!open) return;
        _step = 10;
        HoleOff(daily, hand9);
        GameEventManager.OnDailyPanelEvent -= DailyOpened;
        text9.SetActive(false);
        text10.SetActive(true);
        // The tile due is day one on a fresh calendar, a later one when the tour is taken again.
        int due = Math.Clamp(PlayerManager.Daily + 1, 1, DailySettings.DayCount);
        day = GameObject.Find(due == 1 ? FirstDayName : DayPrefix + due.ToString(CultureInfo.InvariantCulture));
        if (day != null)
        {
            if (day.GetComponentInParent<DailyElement>() is { } panel) panel.ClaimButton(due).Interactable = true;
            tutorialFade.AddHole(day.RectTransform!);
            Point(hand10, day.RectTransform, fromAbove: false);
        }
        GameEventManager.ClaimDailyEvent += DailyClaimed;
    }

    /// <summary>The first day's tile of the daily reward panel.</summary>
    public const string FirstDayName = "Day1";

    /// <summary>The name of a day's tile without its number.</summary>
    public const string DayPrefix = "Day";

    // Step 11: day one was claimed.
    void DailyClaimed()
    {
        _step = 11;
        GameEventManager.ClaimDailyEvent -= DailyClaimed;
        dailyClose = day?.GetComponentInParent<DailyElement>()?._closeButton;
        if (day != null) tutorialFade.RemoveHole(day.RectTransform!);
        Point(hand10, null, false);
        Highlight(dailyClose, hand11, fromAbove: false);
        text10.SetActive(false);
        text11.SetActive(true);
        GameEventManager.OnDailyPanelCloseEvent += DailyClosed;
    }

    // Step 12: the daily reward panel closed.
    void DailyClosed()
    {
        _step = 12;
        GameEventManager.OnDailyPanelCloseEvent -= DailyClosed;
        HoleOff(dailyClose, hand11);
        ToQuestButton();
    }

    void ToQuestButton()
    {
        _step = 12;
        questButton = GameObject.Find(QuestButton.ObjectName);
        Highlight(ButtonOf(questButton), hand12, fromAbove: false);
        text11.SetActive(false);
        text12.SetActive(true);
        GameEventManager.OnQuestPanelEvent += QuestOpened;
    }

    // Step 13: the achievements panel opened.
    void QuestOpened(bool open)
    {
        if (!open) return;
        _step = 13;
        GameEventManager.OnQuestPanelEvent -= QuestOpened;
        HoleOff(ButtonOf(questButton), hand12);
        int claimable = HighlightClaims();
        // Claims made in an earlier, unfinished tour are gone from the list; the tour asks only for
        // the claims the list still offers, so it cannot wait for goals that are not reached.
        _claimsWanted = Math.Min(ClaimsToMake, achievementCount + claimable);
        text12.SetActive(false);
        text13.SetActive(true);
        if (achievementCount >= _claimsWanted) ClaimsDone();
        else GameEventManager.OnQuestPanelEvent += QuestReopened;
    }

    // While the two claims are not made, a closed panel can be opened again: the quest button gets its
    // hole back, and the new panel's list gets the holes the closed one took away with it.
    void QuestReopened(bool open)
    {
        if (open)
        {
            HoleOff(ButtonOf(questButton), hand12);
            HighlightClaims();
        }
        else
        {
            Highlight(ButtonOf(questButton), hand12, fromAbove: false);
        }
    }

    // Opens holes over the first rows that can be claimed now; returns how many rows can.
    int HighlightClaims()
    {
        var list = GameObject.Find(AchievementPanel.ListName);
        if (list == null) return 0;
        int claimable = 0;
        foreach (var child in list.Transform.Children)
        {
            if (child.GameObject.GetComponentInChildren<AchievementElement>(true) is not { } row || !row._claimBtn.GameObject.ActiveSelf) continue;
            if (claimable < ClaimsToMake) tutorialFade.AddHole(child.GameObject.RectTransform!);
            claimable++;
        }
        return claimable;
    }

    // Step 14: achievements claimed since the tour began; the second one (once the list is shown) moves on.
    void AchievementClaimed()
    {
        achievementCount++;
        if (_step == 13 && achievementCount >= _claimsWanted) ClaimsDone();
    }

    void ClaimsDone()
    {
        _step = 14;
        GameEventManager.OnQuestPanelEvent -= QuestReopened;
        text13.SetActive(false);
        text14.SetActive(true);
        _questClose = GameObject.FindObjectOfType<AchievementPanel>()?._closeButton;
        if (_questClose != null) _questClose.Interactable = true;
        Highlight(_questClose, hand11, fromAbove: false);
        GameEventManager.OnQuestPanelEvent += QuestClosed;
    }

    // Step 15: the achievements panel closed; the tour ends.
    void QuestClosed(bool open)
    {
        if (open) return;
        _step = 15;
        HoleOff(_questClose, hand11);
        text14.SetActive(false);
        text15.SetActive(true);
        GameEventManager.OnQuestPanelEvent -= QuestClosed;
        StartCoroutine(Finish());
    }

    IEnumerator Finish()
    {
        Statistics.tutorialCompleted = true;
        yield return new WaitForSecondsRealtime(EndDelay);
        // The rating card outlives the reload and is asked for only now, so it shows on the fresh menu
        // where it can be used, not dimmed under the tour's fade.
        if (RateManager.Instance is { _showPermission: 1 } rate) rate.ShowAndroid();
        SceneManager.LoadScene(MenuScene.Name);
    }

    // Every button of the menu's canvas, inactive pages and panels included. The app's own lasting
    // objects (the loading screen, notices) are not the menu's and outlive the reload, so they keep theirs.
    static void DisableEveryButton()
    {
        if (GameObject.FindObjectOfType<CanvasController>() is not { } canvas) return;
        foreach (var b in canvas.GetComponentsInChildren<Button>(includeInactive: true)) b.Interactable = false;
    }

    Button? BottomButton(int index)
    {
        bottomPanels ??= GameObject.Find(MenuScene.BottomBarObject);
        if (bottomPanels == null || index >= bottomPanels.Transform.Children.Count) return null;
        return ButtonOf(bottomPanels.Transform.Children[index].GameObject);
    }

    static Button? ButtonOf(GameObject? o) => o == null ? null : o.GetComponent<Button>() ?? o.GetComponentInChildren<Button>(true);

    RectTransform? Row(int index) =>
        verticalList != null && index < verticalList.Transform.Children.Count ? verticalList.Transform.Children[index].GameObject.RectTransform : null;

    void HighlightRow(int index, TourHand? hand)
    {
        _row = index;
        _rowHand = hand;
        _rowTarget = null;
        FollowRow();
    }

    void RowOff(int index, TourHand? hand)
    {
        _checkPrice = false;
        if (Row(index) is { } row) tutorialFade.RemoveHole(row);
        Point(hand, null, false);
        _row = -1;
        _rowTarget = null;
    }

    // The ability page rebuilds its list when it turns on and after purchases, so the row in the hole
    // may be replaced by a new one: the hole and the arrow move to the row that took its place.
    protected override void LateUpdate()
    {
        if (_step == 2 && lightningButton == null) FindLightning();
        if (_row >= 0 && (_rowTarget == null || _rowTarget.GameObject.IsDestroyed)) FollowRow();
        // A purchase is announced before its gold is taken, so the next row's price is held against
        // the gold only here, after the frame's purchases are done.
        if (_checkPrice && _rowTarget != null)
        {
            _checkPrice = false;
            if (!Affordable(_rowTarget.GameObject)) SkipPurchases();
        }
    }

    void FollowRow()
    {
        if (verticalList == null || verticalList.IsDestroyed) verticalList = GameObject.Find(AbilitiesPage.ListName);
        if (Row(_row) is not { } row) return;
        _rowTarget = row;
        _checkPrice = true;
        tutorialFade.AddHole(row);
        SetRowButton(_row, true);
        Point(_rowHand, ButtonOf(row.GameObject)?.RectTransform, fromAbove: true);
    }

    static bool Affordable(GameObject row)
    {
        if (row.GetComponentInChildren<NextLevelPanelContentMenu>(true) is { } upgrade) return upgrade.CheckGold(upgrade.Ability);
        if (row.GetComponentInChildren<BuyNewAbilities>(true) is { } tier)
        {
            int price = tier.GetPrice(tier.Color);
            return price >= 0 && PlayerManager.Gold >= price;
        }
        return true;
    }

    void SetRowButton(int index, bool on)
    {
        if (Row(index) is { } row && ButtonOf(row.GameObject) is { } button) button.Interactable = on;
    }

    void Highlight(Button? button, TourHand? hand, bool fromAbove)
    {
        if (button == null) return;
        button.Interactable = true;
        tutorialFade.AddHole(button.RectTransform!);
        Point(hand, button.RectTransform, fromAbove);
    }

    void HoleOff(Button? button, TourHand? hand)
    {
        if (button != null && !button.GameObject.IsDestroyed) tutorialFade.RemoveHole(button.RectTransform!);
        Point(hand, null, false);
    }

    static void Point(TourHand? hand, RectTransform? target, bool fromAbove)
    {
        if (hand != null) hand.PointAt(target, fromAbove);
    }
}
