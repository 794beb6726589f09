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
/// Runs the menu tour of <see cref="TourSteps.All"/>: after the first chest is opened it shows one step at
/// a time, its card, its arrow and a hole in the darkening fade over the one button it lets the player
/// press; every other button of the menu is off. The event a step names ends it. A step the profile has
/// done already, or cannot do, is passed over and the next card says so. While a popup the tour did not
/// lead to is open (an owned chest, a warning, a notice, the review card) the tour steps aside: the fade,
/// card and arrow go until the popup is closed. At the end the tour is stored as done, the store rating
/// may be asked for and the menu reloads.
/// </summary>
public sealed class TutorialMenuPanel1 : TutorialContentMenu
{
    /// <summary>The achievements the player claims in the tour.</summary>
    public const int ClaimsToMake = 2;

    /// <summary>Real seconds between the last text and the reload of the menu.</summary>
    public const float EndDelay = 3f;

    /// <summary>The pages the tour visits, by their place in the pager.</summary>
    public const int HomeIndex = 2, SkillsIndex = 1, AbilitiesIndex = 3;

    /// <summary>The number the tour reports once its last step is done and the menu is about to reload.</summary>
    public const int LastStep = 15;

    /// <summary>Real seconds a step looks for a widget that is built late before it goes on without it.</summary>
    public const float ItemWait = 2f;

    /// <summary>The skill item the tour opens: the first chest's skill.</summary>
    public const string LightningButtonName = "Lightning StrikeButton";

    /// <summary>The first day's tile of the daily reward panel.</summary>
    public const string FirstDayName = "Day1";

    /// <summary>The name of a day's tile without its number.</summary>
    public const string DayPrefix = "Day";

    public HighlightOverlay tutorialFade = null!;

    public GameObject text1 = null!, text2 = null!, text3 = null!, text4 = null!, text5 = null!, text7 = null!, text8 = null!,
        text9 = null!, text10 = null!, text11 = null!, text12 = null!, text13 = null!, text14 = null!, text15 = null!;

    public TourHand? hand1, hand2, hand3, hand4, hand5, hand6, hand7, hand8, hand9, hand10, hand11, hand12;

    public Button? skillsButton, lightningButton, abilitiesButton, mainPageButton, daily, dailyClose;

    public GameObject? bottomPanels, skillPopup, verticalList, day, questButton;

    /// <summary>Achievements claimed since the tour began.</summary>
    public int achievementCount;

    int _step;
    int _index = -1;
    int _claimsWanted = ClaimsToMake;
    bool _claimsKnown, _yielding, _chestOpened, _finished, _questOpen;
    int _page = -1;
    float _lookedSince;
    TourSpot? _spot;
    readonly TourPopups _popups = new();
    readonly Dictionary<GameObject, string> _cardTexts = new();

    /// <summary>The number of the step the tour waits in: 0 before the chest closes, 1 to 14, then <see cref="LastStep"/>.</summary>
    public int Step => _step;

    /// <summary>The step the tour waits in, or null before the first and after the last.</summary>
    public TourStep? Current => _index >= 0 && _index < TourSteps.All.Count ? TourSteps.All[_index] : null;

    /// <summary>The button the tour wants pressed now, or null (none found yet, or the tour stands aside).</summary>
    public Button? Target => _yielding ? null : Spot.Target;

    TourSpot Spot => _spot ??= new TourSpot(tutorialFade);

    /// <summary>True while the tour stands aside for a popup it did not lead to.</summary>
    public bool Yielding => _yielding;

    /// <summary>True once a chest was opened on this visit of the menu.</summary>
    public bool ChestOpened => _chestOpened;

    /// <summary>The page the menu shows, as the pager's moves told the tour.</summary>
    public int Page => _page;

    /// <summary>True while the achievements panel is open (from its opening until it says it closed).</summary>
    public bool QuestsOpen => _questOpen && TourFind.Quests() != null;

    /// <summary>True once the claims the open achievements list offers (at most two) are made.</summary>
    public bool ClaimsMade => _claimsKnown && achievementCount >= _claimsWanted;

    /// <summary>The tour's cards by name ("text1"...).</summary>
    GameObject Card(string name) => name switch
    {
        "text1" => text1, "text2" => text2, "text3" => text3, "text4" => text4, "text5" => text5, "text7" => text7,
        "text8" => text8, "text9" => text9, "text10" => text10, "text11" => text11, "text12" => text12,
        "text13" => text13, "text14" => text14, _ => text15,
    };

    TourHand? Hand(int index) => index switch
    {
        0 => hand1, 1 => hand2, 2 => hand3, 3 => hand4, 4 => hand5, 5 => hand6,
        6 => hand7, 7 => hand8, 8 => hand9, 9 => hand10, 10 => hand11, _ => hand12,
    };

    protected override void OnEnable()
    {
        GameEventManager.CloseChestPanelEvent += ChestClosed;
        GameEventManager.AchievementCompletedEvent += AchievementClaimed;
        UIEventManager.SwipeToIndexEvent += PageShown;
        GameEventManager.OnSkillInfoPanelEvent += SkillPopupOpened;
        UIEventManager.RefreshSkillMenuEvent += SkillChanged;
        GameEventManager.BuyAbilitiesEvent += UpgradeBought;
        GameEventManager.BuyNewAbilitiesEvent += TierBought;
        GameEventManager.OnDailyPanelEvent += DailyPanel;
        GameEventManager.ClaimDailyEvent += DailyClaimed;
        GameEventManager.OnDailyPanelCloseEvent += DailyClosed;
        GameEventManager.OnQuestPanelEvent += QuestPanel;
        _popups.Watch();
        AnalyticsController.LogEvent(AnalyticsEvents.TutorialComplete, AnalyticsEvents.Date,
            PlayerManager.LocalNow().ToString(CultureInfo.CurrentCulture));
        // Without a wooden chest to open (one opened before the app was left during an earlier tour)
        // the chest popup never comes, so the tour starts at once instead of waiting for it forever.
        if (_step == 0 && PlayerManager.WoodChest <= 0) Begin();
    }

    protected override void OnDisable()
    {
        GameEventManager.CloseChestPanelEvent -= ChestClosed;
        GameEventManager.AchievementCompletedEvent -= AchievementClaimed;
        UIEventManager.SwipeToIndexEvent -= PageShown;
        GameEventManager.OnSkillInfoPanelEvent -= SkillPopupOpened;
        UIEventManager.RefreshSkillMenuEvent -= SkillChanged;
        GameEventManager.BuyAbilitiesEvent -= UpgradeBought;
        GameEventManager.BuyNewAbilitiesEvent -= TierBought;
        GameEventManager.OnDailyPanelEvent -= DailyPanel;
        GameEventManager.ClaimDailyEvent -= DailyClaimed;
        GameEventManager.OnDailyPanelCloseEvent -= DailyClosed;
        GameEventManager.OnQuestPanelEvent -= QuestPanel;
        _popups.Unwatch();
    }

    void ChestClosed()
    {
        _chestOpened = true;
        if (_step == 0) Begin();
    }

    void AchievementClaimed()
    {
        achievementCount++;
        Signal(TourSignal.Claimed, 0);
    }

    void PageShown(int index)
    {
        _page = index;
        Signal(TourSignal.Page, index);
    }

    void SkillPopupOpened(Skill skill, int cards, int cardMax, int level, bool equip) => Signal(TourSignal.SkillPopup, 0);
    void SkillChanged() => Signal(TourSignal.SkillChanged, 0);
    void UpgradeBought() => Signal(TourSignal.UpgradeBought, 0);
    void TierBought() => Signal(TourSignal.TierBought, 0);
    void DailyClaimed() => Signal(TourSignal.DailyClaimed, 0);
    void DailyClosed() => Signal(TourSignal.DailyClosed, 0);

    void DailyPanel(bool open)
    {
        if (open) Signal(TourSignal.DailyOpened, 0);
    }

    void QuestPanel(bool open)
    {
        _questOpen = open;
        Signal(open ? TourSignal.QuestOpened : TourSignal.QuestClosed, 0);
    }

    void Signal(TourSignal signal, int payload)
    {
        if (Current is not { } step || step.EndsOn != signal || !step.EndsIf(this, payload)) return;
        if (signal == TourSignal.QuestOpened) CountClaims();
        EnterFrom(_index + 1, null);
    }

    // The first step: every button of the menu goes off, the fade comes, and the first step still to do shows.
    void Begin()
    {
        if (_index >= 0) return;
        if (_page < 0) _page = ScriptReferences.menuController is { } menu ? menu.CurrentIndex : HomeIndex;
        DisableEveryButton();
        tutorialFade.Show();
        EnterFrom(0, null);
    }

    // Leaves the step waited in and starts the first one from `index` on that is neither done nor blocked;
    // the note of the last one passed over is said on the card of the one started.
    void EnterFrom(int index, string? note)
    {
        var steps = TourSteps.All;
        for (; index < steps.Count; index++)
        {
            var s = steps[index];
            if (s.Done(this)) note = s.DoneNote ?? note;
            else if (s.Blocked(this)) note = s.BlockedNote ?? note;
            else break;
        }
        Leave();
        _index = index;
        if (index >= steps.Count)
        {
            Finish();
            return;
        }
        var step = steps[index];
        _step = step.Number;
        _lookedSince = Time.UnscaledElapsed;
        ShowCard(step, note);
        step.OnEnter?.Invoke(this);
        if (!_yielding) Follow(step);
    }

    void Leave()
    {
        if (Current is not { } step) return;
        step.OnLeave?.Invoke(this);
        Card(step.Text).SetActive(false);
        Spot.Clear();
    }

    void ShowCard(TourStep step, string? note)
    {
        var card = Card(step.Text);
        if (card.GetComponentInChildren<Text>(true) is { } label)
        {
            if (!_cardTexts.TryGetValue(card, out var own)) _cardTexts[card] = own = label.Content;
            string? replaced = step.TextNote(this) is { } name ? Content.Current.Texts.TourNote(name) : null;
            string text = replaced ?? own;
            if (note is not null && Content.Current.Texts.TourNote(note) is { } said) text = said + " " + text;
            label.Content = text;
        }
        card.SetActive(!_yielding);
    }

    void Follow(TourStep step) => Spot.Show(step.Target(this), Hand(step.Hand), step.FromAbove, step.Holes?.Invoke(this));

    protected override void LateUpdate()
    {
        if (_index < 0 || _finished) return;
        bool aside = _popups.AnyOpen();
        if (aside != _yielding)
        {
            if (aside) StandAside();
            else ComeBack();
        }
        if (_yielding || Current is not { } step) return;
        if (step.EndsOn == TourSignal.Claimed) CountClaims();
        if (step.Done(this) || step.Blocked(this))
        {
            EnterFrom(_index, null);
            return;
        }
        Follow(step);
        if (Spot.Target != null) _lookedSince = Time.UnscaledElapsed;
        else if (step.GivesUpWithoutTarget && Time.UnscaledElapsed - _lookedSince >= ItemWait) EnterFrom(_index + 1, null);
    }

    // The open achievements list decides how many claims the tour asks for: claims made in an earlier,
    // unfinished tour are gone from it, so the tour cannot wait for goals that are not reached.
    void CountClaims()
    {
        if (!QuestsOpen) return;
        _claimsWanted = Math.Min(ClaimsToMake, achievementCount + TourFind.ClaimableRows().Count);
        _claimsKnown = true;
    }

    void StandAside()
    {
        _yielding = true;
        tutorialFade.Hide();
        Spot.Forget();
        if (Current is { } step) Card(step.Text).SetActive(false);
        else if (_step == LastStep) text15.SetActive(false);
    }

    // Back after the popup: what the popup may have switched on goes off again, and the step shows anew.
    void ComeBack()
    {
        _yielding = false;
        DisableEveryButton();
        tutorialFade.Show();
        if (Current is { } step)
        {
            Card(step.Text).SetActive(true);
            Follow(step);
        }
        else if (_step == LastStep) text15.SetActive(true);
    }

    /// <summary>Turns off the ability list's scrolling, so the rows the tour points at stay where they are.</summary>
    public void LockAbilityList()
    {
        if (verticalList == null || verticalList.IsDestroyed) verticalList = GameObject.Find(AbilitiesPage.ListName);
        if (verticalList?.GetComponentInParent<ScrollRect>() is { } scroll) scroll.Vertical = false;
    }

    /// <summary>Keeps the skill popup open for the equip (its close button hidden and the popup uncovered), or gives it back.</summary>
    public void HoldSkillPopup(bool hold)
    {
        var popup = TourFind.SkillPopup();
        skillPopup = popup?.GameObject;
        if (popup != null) popup._closeButton.GameObject.SetActive(!hold);
    }

    void Finish()
    {
        _step = LastStep;
        _finished = true;
        text15.SetActive(!_yielding);
        StartCoroutine(FinishRoutine());
    }

    IEnumerator FinishRoutine()
    {
        Statistics.tutorialCompleted = true;
        yield return new WaitForSecondsRealtime(EndDelay);
        // The rating card outlives the reload and is asked for only now, so it shows on the fresh menu
        // where it can be used, not dimmed under the tour's fade.
        if (RateManager.Instance is { _showPermission: 1 } rate) rate.ShowAndroid();
        LoadingController.LoadNow(MenuScene.Name);
    }

    // Every button of the menu's canvas, inactive pages and panels included. The app's own lasting
    // objects (the loading screen, notices) are not the menu's and outlive the reload, so they keep theirs.
    static void DisableEveryButton()
    {
        if (GameObject.FindObjectOfType<CanvasController>() is not { } canvas) return;
        foreach (var b in canvas.GetComponentsInChildren<Button>(includeInactive: true)) b.Interactable = false;
    }
}
