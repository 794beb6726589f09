using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The menu tour, in order: the skills page and the first chest's skill, the abilities page with two
/// upgrades and the first colour tier, the way home, the daily reward and two achievement claims. A
/// step the profile has done already, or cannot pay for, is passed over; a tour begun again after the
/// app was left therefore picks up at the first step still to do.
/// </summary>
public static class TourSteps
{
    /// <summary>The upgrades the tour buys, in order, and the colour whose first tier it unlocks.</summary>
    public static readonly EnumAbility FirstUpgrade = EnumAbility.Damage, SecondUpgrade = EnumAbility.AttackSpeed;

    public const EnumColors TierColour = EnumColors.Red;

    static int Skills => TourFind.PageIndex(MenuSettings.Skills);
    static int Abilities => TourFind.PageIndex(MenuSettings.Abilities);
    static int Home => TourFind.PageIndex(MenuSettings.Home);

    // Colour tiers start at the first; the tour's purchase is the second.
    static bool TierBought() => PlayerManager.GetAbilitiesLevel(TierColour) > SaveKeys.AbilitiesLevelDefault;

    // The purchases follow one another: the first one the gold cannot pay ends them, the later ones included.
    static bool Unpaid(int purchase)
    {
        for (int i = 0; i <= purchase; i++)
        {
            bool unpaid = i switch
            {
                0 => !TourFind.Bought(FirstUpgrade) && !TourFind.Affordable(FirstUpgrade),
                1 => !TourFind.Bought(SecondUpgrade) && !TourFind.Affordable(SecondUpgrade),
                _ => !TierBought() && !TourFind.TierAffordable(TierColour),
            };
            if (unpaid) return true;
        }
        return false;
    }

    static bool PurchaseLeft() =>
        (!TourFind.Bought(FirstUpgrade) && !Unpaid(0)) || (!TourFind.Bought(SecondUpgrade) && !Unpaid(1)) || (!TierBought() && !Unpaid(2));

    static bool PurchasesDone() =>
        TourFind.Bought(FirstUpgrade) && TourFind.Bought(SecondUpgrade) && TierBought();

    static TourStep Upgrade(int number, string text, int hand, EnumAbility ability, int purchase, string doneNote) => new()
    {
        Number = number,
        Text = text,
        Hand = hand,
        FromAbove = true,
        Target = t => TourFind.AbilityRow(ability)?.Btn,
        EndsOn = TourSignal.UpgradeBought,
        Done = _ => TourFind.Bought(ability),
        DoneNote = doneNote,
        Blocked = _ => Unpaid(purchase),
        BlockedNote = "noGold",
        GivesUpWithoutTarget = true,
        OnEnter = t => t.LockAbilityList(),
    };

    /// <summary>Every step, in the order the tour takes them.</summary>
    public static readonly IReadOnlyList<TourStep> All =
    [
        new()
        {
            Number = 1, Text = "text1", Hand = 0, FromAbove = true,
            // The first card thanks the player for the chest only when one was opened on this visit.
            TextNote = t => t.ChestOpened ? null : "welcomeBack",
            Target = t => t.skillsButton = TourFind.PageButton(MenuSettings.Skills),
            EndsOn = TourSignal.Page, EndsIf = (_, page) => page == Skills,
            Done = _ => TourFind.FirstSkillEquipped(), DoneNote = "skillEquipped",
        },
        new()
        {
            Number = 2, Text = "text2", Hand = 1,
            Target = t => t.lightningButton = TourFind.FirstSkillItem() is { IsLocked: false } item ? TourFind.ButtonOf(item.GameObject) : null,
            EndsOn = TourSignal.SkillPopup,
            Done = _ => TourFind.FirstSkillEquipped(), DoneNote = "skillEquipped",
            // A skill the player does not own cannot open its popup.
            Blocked = _ => TourFind.FirstSkillItem() is { IsLocked: true },
            GivesUpWithoutTarget = true,
        },
        new()
        {
            Number = 3, Text = "text3", Hand = 2,
            Target = t => TourFind.SkillPopup()?._equipButton,
            Holes = t => TourFind.SkillPopup() is { } p ? [p._popupTransform] : [],
            EndsOn = TourSignal.SkillChanged,
            Done = _ => TourFind.FirstSkillEquipped(), DoneNote = "skillEquipped",
            // No popup to equip from, or no free slot for the skill.
            Blocked = _ => TourFind.SkillPopup() is not { } p || (p._equip && !p._equipButton.Interactable),
            OnEnter = t => t.HoldSkillPopup(true),
            OnLeave = t => t.HoldSkillPopup(false),
        },
        new()
        {
            Number = 4, Text = "text4", Hand = 3, FromAbove = true,
            Target = t => t.abilitiesButton = TourFind.PageButton(MenuSettings.Abilities),
            EndsOn = TourSignal.Page, EndsIf = (_, page) => page == Abilities,
            Done = _ => PurchasesDone(), DoneNote = "upgradesBought",
            Blocked = _ => !PurchaseLeft(), BlockedNote = "noGold",
            OnLeave = t => t.LockAbilityList(),
        },
        Upgrade(5, "text5", 4, FirstUpgrade, 0, "damageBought"),
        Upgrade(6, "text5", 5, SecondUpgrade, 1, "speedBought"),
        new()
        {
            Number = 7, Text = "text7", Hand = 6, FromAbove = true,
            Target = t => TourFind.TierOffer(TierColour)?._btn,
            EndsOn = TourSignal.TierBought,
            Done = _ => TierBought(), DoneNote = "tierBought",
            Blocked = _ => Unpaid(2), BlockedNote = "noGold",
            GivesUpWithoutTarget = true,
            OnEnter = t => t.LockAbilityList(),
        },
        new()
        {
            Number = 8, Text = "text8", Hand = 7, FromAbove = true,
            Target = t => t.mainPageButton = TourFind.PageButton(MenuSettings.Home),
            EndsOn = TourSignal.Page, EndsIf = (_, page) => page == Home,
            Done = t => t.Page == Home,
        },
        new()
        {
            Number = 9, Text = "text9", Hand = 8,
            Target = t => t.daily = TourFind.ButtonOf(TourFind.Named(DailyButton.ObjectName)),
            EndsOn = TourSignal.DailyOpened,
            Done = _ => !PlayerManager.HasDailyReward(), DoneNote = "dailyClaimed",
        },
        new()
        {
            Number = 10, Text = "text10", Hand = 9,
            Target = t => (t.day = TourFind.DueTile()) != null ? TourFind.Daily()?.ClaimButton(TourFind.DueDay()) : null,
            Holes = t => t.day?.RectTransform is { } tile ? [tile] : [],
            EndsOn = TourSignal.DailyClaimed,
            Done = _ => !PlayerManager.HasDailyReward(), DoneNote = "dailyClaimed",
            GivesUpWithoutTarget = true,
        },
        new()
        {
            Number = 11, Text = "text11", Hand = 10,
            Target = t => t.dailyClose = TourFind.Daily()?._closeButton,
            EndsOn = TourSignal.DailyClosed,
            Done = _ => TourFind.Daily() == null,
        },
        new()
        {
            Number = 12, Text = "text12", Hand = 11,
            Target = t => TourFind.ButtonOf(t.questButton = TourFind.Named(QuestButton.ObjectName)),
            EndsOn = TourSignal.QuestOpened,
            Done = t => t.QuestsOpen,
        },
        new()
        {
            // The claims are made in the open panel; a panel closed before them can be opened again.
            Number = 13, Text = "text13", Hand = 11,
            Target = t => t.QuestsOpen
                ? TourFind.ClaimableRows() is [var first, ..] ? first._claimBtn : null
                : TourFind.ButtonOf(t.questButton = TourFind.Named(QuestButton.ObjectName)),
            Holes = t => t.QuestsOpen
                ? TourFind.ClaimableRows().Take(TutorialMenuPanel1.ClaimsToMake).Select(r => r.RectTransform!).ToList()
                : TourFind.ButtonOf(t.questButton)?.RectTransform is { } quest ? [quest] : [],
            EndsOn = TourSignal.Claimed, EndsIf = (t, _) => t.ClaimsMade,
            Done = t => t.ClaimsMade,
        },
        new()
        {
            Number = 14, Text = "text14", Hand = 10,
            Target = t => TourFind.Quests()?._closeButton,
            EndsOn = TourSignal.QuestClosed,
            Done = t => !t.QuestsOpen,
        },
    ];
}
