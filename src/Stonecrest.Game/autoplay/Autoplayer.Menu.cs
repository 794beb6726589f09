using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;

namespace Varnhold.Utilitys;

// The menu, played like a player between runs: it follows the menu tour when it runs, opens owned chests,
// claims the daily reward and finished achievements, spends its gold on permanent ability levels and
// colour tiers (cheapest first), levels up and equips skills, spends its gems on a skill slot it can fill
// or on a chest, and then presses PLAY. It moves between pages with the bottom bar. Each visit of the menu
// has a budget of taps; once it is spent, the popups are closed and the run starts.
public sealed partial class Autoplayer
{
    /// <summary>Taps it makes in one visit of the menu before it only closes popups and presses PLAY.</summary>
    public const int MenuTapBudget = 240;

    /// <summary>Real seconds it waits after moving to a page before touching it (its rows refresh first).</summary>
    public const float PageSettle = 0.35f;

    /// <summary>Times in one visit it opens the achievements panel (new claims can finish during a visit).</summary>
    public const int QuestOpensPerVisit = 3;

    MenuController? _menuSeen;
    int _visitTaps, _questOpens;
    bool _playPressed, _dailyTried, _budgetNoted;
    float _menuWaitUntil;
    readonly HashSet<SkillName> _skillsTried = new();
    // The tour's steps run from 1 (after the first chest) to 15 (done, the menu about to reload).
    const int TourFirstStep = 1, TourLastStep = TutorialMenuPanel1.LastStep;

    /// <summary>Visits of the menu so far (one per menu scene it has seen).</summary>
    public int MenuVisits { get; private set; }

    /// <summary>Taps made in the menu (a wheel turn that scrolls a list to its target counts as one), popups and the menu tour included.</summary>
    public int MenuTaps { get; private set; }

    /// <summary>Taps that answered a step of the menu tour.</summary>
    public int MenuTourTaps { get; private set; }

    /// <summary>Times PLAY was pressed.</summary>
    public int PlayPresses { get; private set; }

    /// <summary>Visits that ended because the tap budget ran out rather than because nothing was left to do.</summary>
    public int MenuBudgetsSpent { get; private set; }

    /// <summary>True once this visit's tap budget is used up.</summary>
    bool Spent => _visitTaps >= MenuTapBudget;

    /// <summary>
    /// The menu's own step, taken when no run panel needs an answer: one tap (or a wait) towards the next
    /// thing a player would do there. False outside the menu.
    /// </summary>
    bool HandleMenu()
    {
        var menu = ScriptReferences.menuController;
        if (menu == null || menu.GameObject.IsDestroyed || !menu.IsActiveAndEnabled) return false;
        if (!ReferenceEquals(menu, _menuSeen)) StartMenuVisit(menu);
        if (_playPressed || LoadingController.Instance is { IsLoading: true }) return true;
        if (Time.UnscaledElapsed < _menuWaitUntil) return true;
        if (ScriptReferences.menuTransitation is { isMoving: true }) return true;

        if (GameObject.FindObjectOfType<TutorialMenuPanel1>() is { IsActiveAndEnabled: true } tour)
        {
            // Before its first step the tour waits for the first chest; after its last it reloads the menu.
            if (tour.Step is >= TourFirstStep and < TourLastStep) TourTap(tour);
            return true;
        }

        if (!Spent)
        {
            if (OpenDaily(menu) || OpenQuests(menu) || BuyAbility(menu) || ImproveSkills(menu) || BuySlot(menu) || BuyChest(menu))
                return true;
        }
        else if (!_budgetNoted)
        {
            _budgetNoted = true;
            MenuBudgetsSpent++;
        }
        return PressPlay(menu);
    }

    void StartMenuVisit(MenuController menu)
    {
        _menuSeen = menu;
        _visitTaps = 0;
        _questOpens = 0;
        _playPressed = false;
        _dailyTried = false;
        _budgetNoted = false;
        _skillsTried.Clear();
        _menuWaitUntil = Time.UnscaledElapsed + PanelSettle;
        MenuVisits++;
    }

    /// <summary>
    /// Answers the menu's popups: the chest opening screen is tapped through, the owned-chest popup opened,
    /// purchase popups bought from when the autoplayer wants the goods and the gems pay (else closed), the
    /// skill popup levels up or equips its skill, the daily calendar and the achievements panel are claimed
    /// from and closed, the away gold is doubled by a video when one is ready and collected. Null when <paramref name="go"/> is none of them.
    /// </summary>
    bool? HandleMenuPanel(GameObject go)
    {
        if (go.GetComponent<ChestPanelConttroller>() is { } chest)
        {
            if (chest.IsClosing || chest.play || !Settled(go)) return true;
            if (chest._tapButton.IsInteractable()) MenuTap(chest._tapButton);
            return true;
        }
        if (go.GetComponent<OpenChestMenu>() is { } owned)
        {
            if (owned.IsClosing || !Settled(go)) return true;
            MenuTap(owned._button);
            return true;
        }
        if (go.GetComponent<ChestConfirmPurchase>() is { } chestOffer)
        {
            if (chestOffer.IsDone || !Settled(go)) return true;
            bool buy = !Spent && chestOffer._buttonBuy.IsInteractable() && PlayerManager.Gem >= chestOffer.Price;
            MenuTap(buy ? chestOffer._buttonBuy : chestOffer._buttonClose);
            return true;
        }
        if (go.GetComponent<SlotConfirmPurchase>() is { } slotOffer)
        {
            if (slotOffer.IsDone || !Settled(go)) return true;
            MenuTap(!Spent && slotOffer._buttonBuy.IsInteractable() ? slotOffer._buttonBuy : slotOffer._buttonClose);
            return true;
        }
        if (go.GetComponent<GoldConfirmPurchase>() is { } goldOffer)
        {
            // Gems go to slots and chests; gold comes from the runs.
            if (goldOffer.IsDone || !Settled(go)) return true;
            MenuTap(goldOffer._buttonClose);
            return true;
        }
        if (go.GetComponent<SkillInfoPanel>() is { } skillPopup)
        {
            if (skillPopup.IsClosing || !Settled(go)) return true;
            AnswerSkillPopup(skillPopup);
            return true;
        }
        if (go.GetComponent<DailyElement>() is { } daily)
        {
            if (daily.IsClosing || !Settled(go)) return true;
            if (TourRunning && TourTap(GameObject.FindObjectOfType<TutorialMenuPanel1>()!)) return true;
            int due = PlayerManager.Daily + 1;
            if (due <= daily._button.Length && daily.ClaimButton(due) is { } claim && claim.GameObject.ActiveInHierarchy && claim.IsInteractable())
                MenuTap(claim);
            else
                MenuTap(daily._closeButton);
            return true;
        }
        if (go.GetComponent<AwayPanel>() is { } away)
        {
            // The gold from an absence: doubled by a video when one is ready, else collected as it is.
            if (away.IsClosing || away.VideoPlaying || !Settled(go)) return true;
            MenuTap(away._doubleButton.IsInteractable() ? away._doubleButton : away._collectButton);
            return true;
        }
        if (go.GetComponent<AchievementPanel>() is { } quests)
        {
            if (quests.IsClosing || !Settled(go)) return true;
            if (TourRunning && TourTap(GameObject.FindObjectOfType<TutorialMenuPanel1>()!)) return true;
            if (ClaimableRow(quests) is { } row) MenuTap(row._claimBtn);
            else if (quests._closeButton.IsInteractable()) MenuTap(quests._closeButton);
            return true;
        }
        return null;
    }

    /// <summary>True while the menu tour is between its first and its last step.</summary>
    static bool TourRunning =>
        GameObject.FindObjectOfType<TutorialMenuPanel1>() is { IsActiveAndEnabled: true, Step: >= TourFirstStep and < TourLastStep };

    // The tour says which button its step wants pressed; while it stands aside for a popup it wants
    // nothing, and the popup is answered as it would be anywhere.
    bool TourTap(TutorialMenuPanel1 tour)
    {
        if (tour.Yielding || tour.Target is not { } target) return false;
        return target.IsActiveAndEnabled && target.IsInteractable() && TourPress(target);
    }

    bool TourPress(Button button)
    {
        if (!MenuTap(button)) return false;
        MenuTourTaps++;
        return true;
    }

    // Levels the skill up when its cards allow, equips it when it is in the collection and a slot is free,
    // otherwise closes the popup. In the tour it presses what the tour asks for (the equip).
    bool AnswerSkillPopup(SkillInfoPanel popup)
    {
        if (popup._skill is { } skill) _skillsTried.Add(skill.skillName);
        bool tour = TourRunning;
        if (tour && TourTap(GameObject.FindObjectOfType<TutorialMenuPanel1>()!)) return true;
        if (!tour && !Spent && popup._upgradeButton.IsInteractable()) return MenuTap(popup._upgradeButton);
        if (!tour && !Spent && popup._equip && popup._equipButton.IsInteractable()) return MenuTap(popup._equipButton);
        if (popup._closeButton.GameObject.ActiveInHierarchy && popup._closeButton.IsInteractable()) return MenuTap(popup._closeButton);
        return true;
    }

    static AchievementElement? ClaimableRow(AchievementPanel panel)
    {
        var rows = panel._listContent.Children;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i].GameObject.GetComponent<AchievementElement>();
            if (row?._claimBtn is { } b && b.GameObject.ActiveInHierarchy && b.IsInteractable()) return row;
        }
        return null;
    }

    /// <summary>A tap in the menu, counted against the visit's budget.</summary>
    bool MenuTap(Button? button)
    {
        _visitTaps++;
        if (!Tap(button)) return false;
        MenuTaps++;
        return true;
    }

    /// <summary>Moves to page <paramref name="index"/> with its bottom-bar button; false when it is shown already.</summary>
    bool GoToPage(MenuController menu, int index)
    {
        if (index < 0 || menu.CurrentIndex == index) return false;
        var bar = menu.MenuBottomParent.Transform.Children;
        if (index >= bar.Count) return false;
        var button = bar[index].GameObject.GetComponent<Button>();
        if (button is null || !button.IsInteractable()) return false;
        MenuTap(button);
        _menuWaitUntil = Time.UnscaledElapsed + PageSettle;
        return true;
    }

    static int PageIndex(string page) => Content.Current.Menu.IndexOf(page);

    bool OpenDaily(MenuController menu)
    {
        if (_dailyTried || !PlayerManager.HasDailyReward()) return false;
        if (GoToPage(menu, PageIndex(MenuSettings.Home))) return true;
        var button = GameObject.FindObjectOfType<DailyButton>();
        _dailyTried = true;
        return button is not null && MenuTap(button._button);
    }

    bool OpenQuests(MenuController menu)
    {
        if (_questOpens >= QuestOpensPerVisit || !AnyAchievementToClaim()) return false;
        if (GoToPage(menu, PageIndex(MenuSettings.Home))) return true;
        var button = GameObject.FindObjectOfType<QuestButton>();
        _questOpens++;
        return button is not null && MenuTap(button._button);
    }

    /// <summary>
    /// True when the home page's achievements button shows finished achievements waiting for a claim. The
    /// button is only found while the home page is shown; every visit passes there again before PLAY.
    /// </summary>
    static bool AnyAchievementToClaim() => GameObject.FindObjectOfType<QuestButton>() is { BadgeCount: > 0 };

    static readonly EnumColors[] TierColours = [EnumColors.Red, EnumColors.Yellow, EnumColors.Blue];

    // The cheapest thing the gold pays for on the abilities page: a permanent level of an ability the
    // colour's tier lists, or the colour's next tier.
    static bool CheapestAbilityBuy(out EnumColors colour, out EnumAbility ability, out bool tier)
    {
        colour = EnumColors.Red;
        ability = default;
        tier = false;
        int best = int.MaxValue, gold = PlayerManager.Gold;
        foreach (var c in TierColours)
        {
            int unlocked = PlayerManager.GetAbilitiesLevel(c);
            foreach (var a in AbilityTiers.Abilities(c, unlocked))
            {
                int price = PlayerManager.AbilityPrice(a, PlayerManager.GetBaseAbilityLevel(a) + 1);
                if (price < 0 || price > gold || price >= best) continue;
                best = price;
                colour = c;
                ability = a;
                tier = false;
            }
            int tierPrice = AbilitiesPage.TierSettings.Price(c, unlocked);
            if (tierPrice < 0 || tierPrice > gold || tierPrice >= best) continue;
            best = tierPrice;
            colour = c;
            tier = true;
        }
        return best != int.MaxValue;
    }

    bool BuyAbility(MenuController menu)
    {
        if (!CheapestAbilityBuy(out var colour, out var ability, out bool tier)) return false;
        if (GoToPage(menu, PageIndex(MenuSettings.Abilities))) return true;
        var page = GameObject.FindObjectOfType<NextLevelPanelMenu>();
        if (page is null || !page.IsActiveAndEnabled) return false;
        if (page.ShownColor != colour)
        {
            if (page._filter is not { } filter) return false;
            var tab = colour switch
            {
                EnumColors.Yellow => filter.rectYellow,
                EnumColors.Blue => filter.rectBlue,
                _ => filter.rectRed,
            };
            if (tab.GameObject.GetComponent<Button>() is not { } tabButton) return false;
            MenuTap(tabButton);
            _menuWaitUntil = Time.UnscaledElapsed + PageSettle;
            return true;
        }
        var rows = page.ContentParent().Children;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i].GameObject;
            Button? button = tier
                ? row.GetComponent<BuyNewAbilities>() is { } offer && offer.Color == colour ? offer._btn : null
                : row.GetComponent<NextLevelPanelContentMenu>() is { } item && item.Ability == ability ? item.Btn : null;
            if (button is null) continue;
            // A row that has just appeared refreshes against the gold a moment later.
            if (!button.IsInteractable()) return true;
            return MenuTap(button) || true;
        }
        return false;
    }

    // Skills first levelled up, then equipped into free slots: one popup per skill and visit.
    bool ImproveSkills(MenuController menu)
    {
        if (PlayerManager.Instance is not { } profile) return false;
        var target = SkillToImprove(profile);
        if (target is null) return false;
        if (GoToPage(menu, PageIndex(MenuSettings.Skills))) return true;
        var item = GameObject.Find(target.displayName + MenuSkillContent.NameSuffix);
        var content = item?.GetComponent<MenuSkillContent>();
        if (content is null || !content.IsActiveAndEnabled || content.IsLocked)
        {
            _skillsTried.Add(target.skillName);
            return true;
        }
        _skillsTried.Add(target.skillName);
        return MenuTap(content._button) || true;
    }

    Skill? SkillToImprove(PlayerManager profile)
    {
        var catalogue = profile.GetSkillList();
        foreach (var skill in catalogue)
        {
            if (skill is null || skill.skillName == SkillName.skill_null || _skillsTried.Contains(skill.skillName)) continue;
            int level = profile.GetSkillLevel(skill.skillName);
            if (SkillRules.CanUpgrade(level, profile.GetSkillCardCount(skill.skillName), MenuSkillContent.CardTarget(skill, level)))
                return skill;
        }
        if (profile.GetActiveEmptySlotNumber() <= 0) return null;
        Skill? best = null;
        int bestLevel = 0;
        foreach (var skill in catalogue)
        {
            if (skill is null || skill.skillName == SkillName.skill_null || _skillsTried.Contains(skill.skillName)) continue;
            int level = profile.GetSkillLevel(skill.skillName);
            if (level <= bestLevel || IsEquipped(profile, skill.skillName)) continue;
            best = skill;
            bestLevel = level;
        }
        return best;
    }

    static bool IsEquipped(PlayerManager profile, SkillName name)
    {
        foreach (var s in profile.GetActiveSkillList())
            if (s.skillName == name) return true;
        return false;
    }

    /// <summary>Owned skills that sit in no slot.</summary>
    static int UnequippedSkills(PlayerManager profile)
    {
        int count = 0;
        foreach (var skill in profile.GetSkillList())
            if (skill is not null && skill.skillName != SkillName.skill_null && profile.GetSkillLevel(skill.skillName) > 0
                && !IsEquipped(profile, skill.skillName))
                count++;
        return count;
    }

    // A slot is worth its gems only when an owned skill waits for it.
    bool BuySlot(MenuController menu)
    {
        if (PlayerManager.Instance is not { } profile) return false;
        if (profile.GetActiveSkillSlotNumber() >= PlayerManager.MaxActiveSkillSlots || profile.GetActiveEmptySlotNumber() > 0) return false;
        if (PlayerManager.Gem < Content.Current.SkillMenu.slotPrice || UnequippedSkills(profile) == 0) return false;
        if (GoToPage(menu, PageIndex(MenuSettings.Skills))) return true;
        var buy = GameObject.FindObjectOfType<BuySlot>();
        if (buy is null || !buy.IsActiveAndEnabled) return false;
        return MenuTap(buy._button) || true;
    }

    // The dearer chest when the gems pay for it, else the wooden one.
    bool BuyChest(MenuController menu)
    {
        var chests = Content.Current.Chests;
        string? card = PlayerManager.Gem >= chests.unique.price ? "UniqueChest"
            : PlayerManager.Gem >= chests.wooden.price ? "WoodenChest" : null;
        if (card is null) return false;
        if (GoToPage(menu, PageIndex(MenuSettings.Store))) return true;
        var store = GameObject.Find(StorePage.ObjectName);
        var cardObject = store?.Transform.Find("Chests")?.Find(card)?.GameObject;
        // The card's one button is its "BuyButton".
        var button = cardObject?.GetComponentInChildren<Button>();
        if (button is null || !button.IsInteractable()) return false;
        return MenuTap(button) || true;
    }

    bool PressPlay(MenuController menu)
    {
        if (GoToPage(menu, PageIndex(MenuSettings.Home))) return true;
        var play = GameObject.FindObjectOfType<PlayButton>();
        if (play?._button is not { } button || !button.IsInteractable()) return true;
        if (!MenuTap(button)) return true;
        _playPressed = true;
        PlayPresses++;
        return true;
    }

    /// <summary>Adds the menu's counts to the exit report's autoplayer fields.</summary>
    internal static void AddMenuReportFields(Dictionary<string, object?> fields)
    {
        if (Current is not { } a || a.GameObject is null || a.GameObject.IsDestroyed) return;
        fields["autoplayMenuVisits"] = a.MenuVisits;
        fields["autoplayMenuTaps"] = a.MenuTaps;
        fields["autoplayMenuTourTaps"] = a.MenuTourTaps;
        fields["autoplayPlayPresses"] = a.PlayPresses;
        fields["autoplayMenuBudgetsSpent"] = a.MenuBudgetsSpent;
    }
}
