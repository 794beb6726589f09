/*
 * Checks the skills page against the profile it is built from: the slot row, the collection below
 * it, and how each item looks. Tests set slots, owned skills and equipped skills on the fixture
 * first and then open the page. Changes made after that reach the page through the refresh event
 * of UIEventManager, which it must hear even while hidden and must stop hearing once destroyed.
 * The slot row and the collection are read back as lists of object names, so order is checked as
 * well as content.
 */
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.Meta.Skills;

/// <summary>The skills page: what the slot row and the collection hold, in which order and look, and its rebuilding.</summary>
public sealed class SkillPageTests : IDisposable
{
    readonly SkillsMenu _menu = new();

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void A_fresh_profile_sees_every_skill_locked_with_where_its_cards_come_from()
    {
        _menu.Open();

        var catalogue = _menu.Run.Content.Skills.skills;
        // With nothing owned the collection is simply the catalogue in its own order.
        Assert.Equal(catalogue.Select(s => s.displayName + "Button"), _menu.CollectionNames());
        Assert.Equal([SkillItemTemplates.EmptySlotName, SkillItemTemplates.BuySlotName], _menu.RowNames());
        var texts = _menu.Run.Content.SkillMenu;
        foreach (var skill in catalogue)
        {
            var item = _menu.Item(skill.skillName);
            Assert.True(item.IsLocked);
            // A locked skill still opens its info popup, to show what it does.
            Assert.True(item._button.IsInteractable());
            Assert.True(item._lockLock.ActiveSelf);
            Assert.False(item._unlockSlider.ActiveSelf);
            Assert.False(item._unlockNameText.GameObject.ActiveSelf);
            // A chance in either chest is enough to count as findable. With both at zero the skill
            // shows the coming-soon text and icon instead of the lock.
            bool findable = skill.woodenChestChance > 0 || skill.uniqueChestChance > 0;
            Assert.Equal(findable ? texts.lockedText : texts.comingSoonText, item._lockDescriptionText.Content);
            Assert.Equal(findable ? MenuSkillContent.LockIcon : MenuSkillContent.ComingSoonIcon, item._lockIconImage!.Sprite);
        }
        // Makes sure the catalogue has at least one skill in no chest, or the loop above would
        // pass without ever checking the coming-soon look.
        Assert.Contains(catalogue, s => s.woodenChestChance == 0 && s.uniqueChestChance == 0);
    }

    [Fact]
    public void A_locked_skill_opens_its_info_popup_as_not_owned()
    {
        _menu.Open();

        _menu.Item(skill_bomb)._button.Press();
        _menu.Run.Step();

        var popup = Assert.Single(_menu.Popups<SkillInfoPanel>());
        // Level 0 stands for a skill that is not owned.
        Assert.Equal(0, popup._skillLevel);
        Assert.False(popup._equipButton.IsInteractable());
        Assert.Equal(0, _menu.Profile.GetSkillLevel(skill_bomb));
    }

    /// <summary>
    /// The row and the front of the collection follow a fixed skill order, not the order of owning
    /// or equipping: equipping anger, bomb, bullseye, lock gives Bomb Arrows, Freeze, Bullseye,
    /// Anger. Unfilled slots follow the skills, then the buy slot, which is gone at 4 slots. With 3
    /// slots and 2 skills equipped the row is two skills, one empty slot and the buy slot.
    /// </summary>
    public static TheoryData<int, SkillName[], SkillName[], string[], SkillName[]> Orders => new()
    {
        // slots, owned (level 1), equipped in order, expected slot row, expected owned items at the front of the collection
        { 1, [], [], ["EmptySlot", "BuySlot"], [] },
        { 1, [skill_anger, skill_bomb], [], ["EmptySlot", "BuySlot"], [skill_bomb, skill_anger] },
        { 1, [skill_lightningStrike], [skill_lightningStrike], ["Lightning StrikeButton", "BuySlot"], [] },
        { 3, [skill_anger, skill_lock, skill_bomb, skill_manaStealer], [skill_bomb, skill_anger],
            ["Bomb ArrowsButton", "AngerButton", "EmptySlot", "BuySlot"], [skill_manaStealer, skill_lock] },
        { 4, [skill_anger, skill_bullseye, skill_lock, skill_bomb], [skill_anger, skill_bomb, skill_bullseye, skill_lock],
            ["Bomb ArrowsButton", "FreezeButton", "BullseyeButton", "AngerButton"], [] },
        { 4, [skill_anger], [], ["EmptySlot", "EmptySlot", "EmptySlot", "EmptySlot"], [skill_anger] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Equipped_skills_lead_the_slot_row_and_owned_ones_lead_the_collection(int slots, SkillName[] owned,
        SkillName[] equipped, string[] row, SkillName[] collectionFront)
    {
        _menu.Slots(slots);
        foreach (var skill in owned) _menu.Own(skill, 1);
        _menu.Equip(equipped);

        _menu.Open();

        Assert.Equal(row, _menu.RowNames());
        var collection = _menu.CollectionNames();
        // Equipped skills leave the collection, so after the owned ones only the locked rest
        // follows, in catalogue order.
        var locked = _menu.Run.Content.Skills.skills.Where(s => !owned.Contains(s.skillName)).Select(s => s.displayName + "Button");
        Assert.Equal(collectionFront.Select(s => _menu.NameOf(s) + "Button").Concat(locked), collection);
        // The flag is off for an item already in the slot row and on for an owned one still in the
        // collection.
        foreach (var skill in equipped) Assert.False(_menu.Item(skill).equipPerm);
        foreach (var skill in owned.Except(equipped)) Assert.True(_menu.Item(skill).equipPerm);
    }

    /// <summary>
    /// Ready means enough cards for the next level, 4 at level 1 and 10 at level 2, or the top
    /// level, which is highlighted with any number of cards, even 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "3/4", false)]
    [InlineData(1, 4, "4/4", true)]
    [InlineData(2, 12, "12/10", true)]
    [InlineData(2, 9, "9/10", false)]
    [InlineData(3, 0, "FULL", true)]
    [InlineData(3, 25, "FULL", true)]
    public void An_owned_item_shows_its_level_and_card_bar(int level, int cards, string barText, bool ready)
    {
        _menu.Own(skill_lightningStrike, level, cards);

        _menu.Open();

        var item = _menu.Item(skill_lightningStrike);
        Assert.False(item.IsLocked);
        Assert.True(item._button.IsInteractable());
        Assert.Equal("Lightning Strike", item._unlockNameText.Content);
        Assert.Equal(level.ToString(), item._unlockLevelText.Content);
        Assert.Equal(barText, item._sliderText.Content);
        Assert.Equal(ready, item.IsHighlighted);
        Assert.Equal(ready ? SkillMenuLook.BarGreen : SkillMenuLook.BarYellow, item._sliderSprite.Color);
        Assert.Equal(ready ? SkillMenuLook.FrameBlue : SkillMenuLook.FrameYellow, item._levelFrameImage.Color);
        var bar = item._unlockSlider.GetComponent<Slider>()!;
        // The fill is cards over price, capped at 1: 9 of 10 gives 0.9 and 12 of 10 gives 1. At
        // level 3 it is full regardless of cards. The cast keeps the division from rounding down
        // to 0.
        Assert.Equal(level >= 3 ? 1f : Math.Min(1f, cards / (float)item.skillCardMax), bar.NormalizedValue, 3);
        Assert.False(item._lockBlur.ActiveSelf);
    }

    [Fact]
    public void A_refresh_rebuilds_the_page_with_the_new_cards_and_no_leftovers()
    {
        _menu.Open();
        _menu.Run.Step();

        // Cards given to a locked skill unlock it at level 1, and all five still count towards the
        // next level, hence "5/4" below.
        _menu.Profile.AddCardToSkill(skill_bomb, 5);
        UIEventManager.RefreshSkillMenu();

        var item = _menu.Item(skill_bomb);
        Assert.False(item.IsLocked);
        Assert.Equal("5/4", item._sliderText.Content);
        Assert.Equal("Bomb ArrowsButton", _menu.CollectionNames()[0]);
        // Looked up before another frame runs: a search by name must already reach the new item
        // and not the one it replaced.
        Assert.Same(item.GameObject, _menu.Run.Find("Bomb ArrowsButton"));
        // After a frame no replaced objects may remain. Nothing is equipped, so the collection has
        // one child per skill and the row has two, the empty slot and the buy slot.
        _menu.Run.Step();
        Assert.Equal(_menu.Run.Content.Skills.skills.Count, _menu.Page._collectionParent.Children.Count);
        Assert.Equal(2, _menu.Page._activeSkillsParent.Children.Count);
    }

    [Fact]
    public void A_refresh_while_the_page_is_hidden_still_rebuilds_it()
    {
        _menu.Open();
        _menu.PageArea.GameObject.SetActive(false);
        _menu.Run.Step();

        _menu.Slots(2);
        _menu.Own(skill_anger, 1);
        // Raised while the page is inactive, so its subscription must not depend on being visible.
        // The names checked below reflect the slot and the skill added after the page was opened.
        UIEventManager.RefreshSkillMenu();
        _menu.PageArea.GameObject.SetActive(true);
        _menu.Run.Step();

        Assert.Equal(["EmptySlot", "EmptySlot", "BuySlot"], _menu.RowNames());
        Assert.False(_menu.Item(skill_anger).IsLocked);
    }

    [Fact]
    public void A_destroyed_page_no_longer_listens()
    {
        var page = _menu.Open();
        Assert.Contains(page, RefreshListeners());

        Stonecrest.Engine.EngineObject.Destroy(_menu.PageArea.GameObject);
        _menu.Run.Step();

        Assert.DoesNotContain(page, RefreshListeners());
        // Raising the event with the page gone must not throw.
        UIEventManager.RefreshSkillMenu();
    }

    /// <summary>
    /// Reads the subscribers of the refresh event by reflection, through the non-public static Ctx
    /// property and the event's field, and returns the object behind each handler. Renaming Ctx
    /// breaks this at run time, not at compile time. With no subscribers the delegate is null and
    /// the list is empty.
    /// </summary>
    static List<object?> RefreshListeners()
    {
        // The handlers are kept in the bus's state of the current world.
        const System.Reflection.BindingFlags hidden = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static;
        var state = typeof(UIEventManager).GetProperty("Ctx", hidden)!.GetValue(null)!;
        var field = state.GetType().GetField(nameof(UIEventManager.RefreshSkillMenuEvent))!;
        return (field.GetValue(state) as Delegate)?.GetInvocationList().Select(d => d.Target).ToList() ?? [];
    }

    [Fact]
    public void Pressing_an_empty_slot_explains_how_to_equip()
    {
        _menu.Open();
        var warnings = new List<string>();
        // Records the three strings of each warning, so the test can check the exact wording and
        // that only one was raised.
        GameEventManager.WarningEvent += (t, c, b) => warnings.Add($"{t}|{c}|{b}");

        _menu.Run.Press(SkillItemTemplates.EmptySlotName);
        _menu.Run.Step();

        Assert.Equal(["Info|You can activate an ability\nby clicking on it.|Ok"], warnings);
        Assert.Single(_menu.Popups<WarningPanel>());
    }
}
