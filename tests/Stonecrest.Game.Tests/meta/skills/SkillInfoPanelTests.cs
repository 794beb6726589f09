/*
 * Drives the skill info popup through a real skills page and checks what it shows and what it does
 * to the profile. Each test arranges owned skills, cards and slots on the shared menu fixture,
 * opens the page, then opens a popup on one skill. Actions go either through a button press or
 * straight to the popup's method, which also works when the button is off. Settling the menu lets
 * the action and the closing finish before the profile, the page, the analytics and the pause
 * count are read.
 */
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.Meta.Skills;

/// <summary>The skill info popup: what it shows, the upgrade with its video, equipping and unequipping.</summary>
public sealed class SkillInfoPanelTests : IDisposable
{
    readonly SkillsMenu _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Level 1 needs 4 cards and level 2 needs 10, so 2 of 4 keeps the button off while 4 of 4 and
    /// 12 of 10 turn it on. Surplus cards show uncapped as "12/10". Level 3 is the top: the bar
    /// reads FULL, the description gains the highest-level text, and 7 spare cards offer nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "2/4", false, "4 lightning bolts strike random enemies.")]
    [InlineData(1, 4, "4/4", true, "4 lightning bolts strike random enemies.")]
    [InlineData(2, 12, "12/10", true, "6 lightning bolts strike random enemies.")]
    [InlineData(3, 7, "FULL", false, "9 lightning bolts strike random enemies." + SkillInfoPanel.HighestLevelText)]
    public void The_popup_shows_the_item_s_values_and_offers_the_upgrade_only_when_it_is_allowed(int level, int cards,
        string barText, bool upgrade, string description)
    {
        _menu.Own(skill_lightningStrike, level, cards).Open();

        var popup = _menu.OpenInfo(skill_lightningStrike);

        Assert.Equal("Lightning Strike", popup._titleText.Content);
        Assert.Equal(description, popup._descriptionText.Content);
        Assert.Equal(barText, popup._sliderText.Content);
        Assert.Equal(level.ToString(), popup._levelNumber.Content);
        Assert.Equal(upgrade, popup._upgradeButton.IsInteractable());
        Assert.Equal(upgrade, popup._iconAd.ActiveSelf);
        // Blue does not mean the same as upgradable: the top level is blue too, with its button
        // off. Only a skill still short of cards is yellow.
        bool blue = upgrade || level == 3;
        Assert.Equal(blue, popup._frameLight.ActiveSelf);
        Assert.Equal(blue ? SkillMenuLook.BarBlue : SkillMenuLook.BarYellow, popup._sliderImage.Color);
        Assert.Equal(blue ? SkillMenuLook.FrameBlue : SkillMenuLook.FrameYellow, popup._levelImage.Color);
        // An open popup holds exactly one pause, which its closing has to give back.
        Assert.Equal(1, _menu.Pause.PauseCount);
    }

    // Lightning Strike costs 30, 35 and 40 mana at its three levels with a 15 s cooldown; it needs 4 cards at level 1 and 10 at level 2.
    [Theory]
    [InlineData(1, 2, true, "30 mana per use, 15 s cooldown", "Level 2: 6 lightning bolts", "4 cards", "find 2 more")]
    [InlineData(1, 4, true, "30 mana per use, 15 s cooldown", "Level 2: 6 lightning bolts", "4 cards", "after a short video")]
    [InlineData(1, 4, false, "30 mana per use, 15 s cooldown", "Level 2: 6 lightning bolts", "4 cards", "Upgrading takes 4 cards.")]
    [InlineData(2, 3, true, "35 mana per use, 15 s cooldown", "Level 3: 9 lightning bolts", "10 cards", "find 7 more")]
    [InlineData(3, 0, true, "40 mana per use, 15 s cooldown", null, null, null)]
    public void The_popup_gives_the_numbers_of_a_use_the_next_level_and_what_the_upgrade_takes(int level, int cards, bool video,
        string stats, string? next, string? price, string? note)
    {
        // The note depends on the video as well as the cards. With 4 of 4 cards it mentions the
        // short video when one is ready, and otherwise only the card price; with 2 of 4 it asks
        // for the 2 missing.
        _menu.Videos.IsReady = video;
        _menu.Own(skill_lightningStrike, level, cards).Open();
        var popup = _menu.OpenInfo(skill_lightningStrike);

        Assert.Equal(stats, popup._statsText!.Content);
        if (next is null) Assert.Equal("", popup._nextLevelText!.Content);
        else Assert.StartsWith(next, popup._nextLevelText!.Content);
        // The price object is hidden, not just blank, when there is no next level to pay for.
        Assert.Equal(price is not null, popup._priceText!.GameObject.ActiveSelf);
        if (price is not null) Assert.Equal(price, popup._priceText.Content);
        if (note is null) Assert.Equal("", popup._noteText!.Content);
        else Assert.Contains(note, popup._noteText!.Content);
    }

    [Fact]
    public void A_passive_skill_costs_no_mana_and_full_slots_say_why_equip_is_off()
    {
        // The profile starts with one slot and no call here adds more, so the equipped bomb fills
        // it and anger has nowhere to go.
        _menu.Own(skill_anger, 1).Own(skill_bomb, 1).Equip(skill_bomb).Open();
        var popup = _menu.OpenInfo(skill_anger);
        Assert.Equal(_menu.Run.Content.SkillMenu.info.passiveStats, popup._statsText!.Content);
        Assert.False(popup._equipButton.IsInteractable());
        Assert.Contains(_menu.Run.Content.SkillMenu.info.slotsFull, popup._noteText!.Content);
    }

    /// <summary>
    /// The two cases are the two kinds of locked skill: one whose cards can be found, and one that
    /// is only announced as coming soon.
    /// </summary>
    [Theory]
    [InlineData(skill_bomb, true)]
    [InlineData(skill_criticalChance, false)]
    public void A_locked_skill_opens_to_show_what_it_does_and_can_be_neither_equipped_nor_upgraded(SkillName name, bool findable)
    {
        _menu.Open();
        var item = _menu.Item(name);
        Assert.True(item.IsLocked);
        Assert.True(item._button.IsInteractable());
        var popup = _menu.OpenInfo(name);
        var skill = _menu.Run.Content.Skills.skills.First(s => s.skillName == name);
        var texts = _menu.Run.Content.SkillMenu;

        Assert.Equal(skill.description, popup._descriptionText.Content);
        // A skill that is not owned counts as level 0, so its next level is level 1, the first
        // entry of the skill's level list.
        Assert.StartsWith("Level 1: " + skill.skillLevel[0].description, popup._nextLevelText!.Content);
        Assert.Equal(findable ? texts.lockedText : texts.comingSoonText, popup._noteText!.Content);
        Assert.Equal(texts.info.notOwned, popup._sliderText.Content);
        Assert.False(popup._equipButton.IsInteractable());
        Assert.False(popup._upgradeButton.IsInteractable());
        Assert.False(popup._priceText!.GameObject.ActiveSelf);

        // Both buttons are off, so the methods are called directly to show that they refuse by
        // themselves and do not rely on the button state.
        popup.Equip();
        popup.Upgrade();
        _menu.Settle();
        Assert.Empty(_menu.Profile.GetActiveSkillList());
        Assert.Equal(0, _menu.Profile.GetSkillLevel(name));
    }

    /// <summary>
    /// The cards left are the cards held minus the price of the level being left: 12 - 4 = 8 from
    /// level 1, 12 - 10 = 2 from level 2. The second case ends the video unwatched and the third
    /// has no video at all, and both still get the upgrade.
    /// </summary>
    [Theory]
    [InlineData(1, 4, true, true, 2, 0)]
    [InlineData(1, 12, true, false, 2, 8)]
    [InlineData(2, 12, false, false, 3, 2)]
    [InlineData(2, 10, true, true, 3, 0)]
    public void An_upgrade_takes_the_level_s_cards_keeps_the_rest_and_is_granted_whatever_the_video_did(int level, int cards,
        bool videoReady, bool watched, int newLevel, int cardsLeft)
    {
        PlayerManager.Gold = 1000;
        _menu.Videos.IsReady = videoReady;
        _menu.Own(skill_lightningStrike, level, cards).Open();
        // Only the difference is checked at the end, so the test does not depend on the counter
        // starting at zero.
        int upgradesBefore = MenuPurchases.CountOf(MenuPurchases.SkillUpgrade);
        var popup = _menu.OpenInfo(skill_lightningStrike);

        _menu.Run.Press(SkillInfoPanelTemplate.UpgradeButtonName);
        // A second press must neither start another video nor buy again: one video is played and
        // the purchase count rises by one.
        _menu.Run.Press(SkillInfoPanelTemplate.UpgradeButtonName);
        if (videoReady)
        {
            Assert.Equal(1, _menu.Videos.Played);
            // While the video runs nothing has been granted; the level changes only after the
            // video ends.
            Assert.Equal(level, _menu.Profile.GetSkillLevel(skill_lightningStrike));
            _menu.Videos.End(watched);
        }
        _menu.Settle();

        Assert.Equal(newLevel, _menu.Profile.GetSkillLevel(skill_lightningStrike));
        Assert.Equal(cardsLeft, _menu.Profile.GetSkillCardCount(skill_lightningStrike));
        // An upgrade is paid in cards alone, so the gold stays as it was.
        Assert.Equal(1000, PlayerManager.Gold);
        Assert.Equal(upgradesBefore + 1, MenuPurchases.CountOf(MenuPurchases.SkillUpgrade));
        Assert.Contains("Game_GameAds|UpgradeSkill|1", SkillsMenu.Analytics());
        Assert.Contains("Game_Skills|UpgradeSkill|Lightning Strike", SkillsMenu.Analytics());
        Assert.True(popup.GameObject.IsDestroyed);
        Assert.Equal(0, _menu.Pause.PauseCount);
        // The page behind the popup has to show the new level too, without being reopened by the
        // test.
        Assert.Equal(newLevel.ToString(), _menu.Item(skill_lightningStrike)._unlockLevelText.Content);
    }

    /// <summary>
    /// The first case is one card short of the 4 needed. The second has plenty of cards but is
    /// already at the top level.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 40)]
    public void An_upgrade_that_is_not_allowed_changes_nothing(int level, int cards)
    {
        _menu.Own(skill_lightningStrike, level, cards).Open();
        var popup = _menu.OpenInfo(skill_lightningStrike);

        // Called directly, since a press on the disabled button would not reach the check inside
        // the method.
        popup.Upgrade();
        _menu.Settle();

        Assert.Equal(level, _menu.Profile.GetSkillLevel(skill_lightningStrike));
        Assert.Equal(cards, _menu.Profile.GetSkillCardCount(skill_lightningStrike));
    }

    [Fact]
    public void Equipping_fills_a_free_slot_and_the_page_shows_it_in_the_slot_row()
    {
        _menu.Slots(2).Own(skill_bomb, 1).Own(skill_anger, 2).Equip(skill_anger).Open();
        var popup = _menu.OpenInfo(skill_bomb);
        Assert.Equal(SkillInfoPanel.EquipText, popup._equipButtonText.Content);

        _menu.Run.Press(SkillInfoPanelTemplate.EquipButtonName);
        _menu.Settle();

        // The profile keeps equip order, anger first, while the slot row below shows Bomb Arrows
        // first: the row has an order of its own.
        Assert.Equal([skill_anger, skill_bomb], _menu.Profile.GetActiveSkillList().Select(s => s.skillName));
        Assert.Equal(["Bomb ArrowsButton", "AngerButton", "BuySlot"], _menu.RowNames());
        Assert.Contains("Game_Skills|Equip|Bomb Arrows", SkillsMenu.Analytics());
        Assert.True(popup.GameObject.IsDestroyed);
        Assert.Equal(0, _menu.Pause.PauseCount);
    }

    [Fact]
    public void With_no_free_slot_the_equip_button_is_off_and_equipping_does_nothing()
    {
        _menu.Own(skill_bomb, 1).Own(skill_anger, 1).Equip(skill_anger).Open();
        var popup = _menu.OpenInfo(skill_bomb);

        Assert.False(popup._equipButton.IsInteractable());
        popup.Equip();
        _menu.Settle();

        Assert.Equal([skill_anger], _menu.Profile.GetActiveSkillList().Select(s => s.skillName));
        // A refused equip leaves the popup open with its pause still held, unlike a successful
        // one, which closes it and brings the count to 0.
        Assert.False(popup.GameObject.IsDestroyed);
        Assert.Equal(1, _menu.Pause.PauseCount);
    }

    [Fact]
    public void Equipping_twice_from_stale_popups_keeps_one_copy_of_the_skill()
    {
        // Three slots leave room for a second copy, so it is the duplicate check and not a lack of
        // slots that keeps the list at one.
        _menu.Slots(3).Own(skill_bomb, 1).Open();
        var first = _menu.OpenInfo(skill_bomb);
        // Both popups are opened before either acts, so the second one was built while the skill
        // was still unequipped.
        var second = _menu.OpenInfo(skill_bomb);

        first.Equip();
        second.Equip();
        _menu.Settle();

        Assert.Equal([skill_bomb], _menu.Profile.GetActiveSkillList().Select(s => s.skillName));
    }

    [Fact]
    public void An_equipped_skill_s_popup_unequips_it()
    {
        _menu.Slots(2).Own(skill_bomb, 1).Own(skill_lock, 1).Equip(skill_bomb, skill_lock).Open();
        var popup = _menu.OpenInfo(skill_bomb);
        Assert.Equal(SkillInfoPanel.UnequipText, popup._equipButtonText.Content);
        Assert.Equal(SkillMenuLook.Unequip, popup._equipButtonImage.Color);

        _menu.Run.Press(SkillInfoPanelTemplate.EquipButtonName);
        _menu.Settle();

        Assert.Equal([skill_lock], _menu.Profile.GetActiveSkillList().Select(s => s.skillName));
        // Two slots with one skill left give one filled and one empty place. The removed skill
        // goes back to the front of the collection as the only owned skill not equipped.
        Assert.Equal(["FreezeButton", "EmptySlot", "BuySlot"], _menu.RowNames());
        Assert.Equal("Bomb ArrowsButton", _menu.CollectionNames()[0]);
        Assert.Contains("Game_Skills|Unquip|Bomb Arrows", SkillsMenu.Analytics());
    }

    [Fact]
    public void Closing_gives_back_the_pause_and_changes_nothing()
    {
        // Nine cards are more than the 4 that level 1 needs, so an upgrade is possible and the
        // unchanged level shows that closing does not trigger it.
        _menu.Own(skill_bomb, 1, 9).Open();
        var popup = _menu.OpenInfo(skill_bomb);

        _menu.Run.Press(SkillInfoPanelTemplate.CloseButtonName);
        // The second press must not give the pause back twice; the count has to end at 0, not
        // below.
        _menu.Run.Press(SkillInfoPanelTemplate.CloseButtonName);
        _menu.Settle();

        Assert.True(popup.GameObject.IsDestroyed);
        Assert.Equal(0, _menu.Pause.PauseCount);
        Assert.Equal(1, _menu.Profile.GetSkillLevel(skill_bomb));
        Assert.Empty(_menu.Profile.GetActiveSkillList());
    }

    [Fact]
    public void Skills_equipped_in_the_menu_are_the_run_s_skill_bar_in_equip_order()
    {
        // The skills are owned in a different order from the one they are equipped in, so the
        // bar's order can only match by following the equipping.
        _menu.Slots(3).Own(skill_lock, 1).Own(skill_bomb, 2).Own(skill_anger, 1).Open();
        foreach (var skill in new[] { skill_bomb, skill_anger, skill_lock })
        {
            _menu.OpenInfo(skill).Equip();
            // Each popup finishes closing before the next one opens.
            _menu.Settle();
        }

        Stonecrest.Game.Tests.Harness.RunFixtures.Castle();
        var hud = GameHud.Build(_menu.Canvas.RectTransform!);
        var bar = GameSkillController.Attach(hud.SkillSlots);
        _menu.Run.Step();

        Assert.Equal([skill_bomb, skill_anger, skill_lock], bar._activeSkillList.Select(s => s.skillName));
        // Bar places without a skill hold skill_null, so they are filtered out before counting.
        var filled = bar._gameSkillList.Where(s => s._skill.skillName != skill_null).ToList();
        Assert.Equal(3, filled.Count);
        // Bomb is the only one of the three owned at level 2, which shows that the level reaches
        // the run along with the skill.
        Assert.Equal(2, filled.Single(s => s._skill.skillName == skill_bomb)._skillLevel);
    }
}
