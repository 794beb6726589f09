/*
 * Checks how the skill bar is built from the equipped skills: the order of its slots, their place
 * on the HUD, and the cost and state each one shows. Each test builds a SkillBar from the shared
 * Catalogue, whose constructor equips the given skills and steps once, and then reads the slots.
 * Two orders matter: _gameSkillList follows the order of equipping, while SlotsInBarOrder gives
 * the order from left to right.
 */
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.Skills;

public class SkillBarBuildTests
{
    /// <summary>
    /// Mind the two Record overloads: with single numbers the mana comes before the cooldown, so
    /// the shield costs 10 and cools for 5 s, while with a mana array the cooldown comes first, so
    /// the meteor shower cools for 8 s and costs 10, 25 or 40 by level.
    /// </summary>
    static readonly Skill[] Catalogue =
    {
        SkillBar.Record(skill_shield, SkillType.active, 10f, 5f),
        SkillBar.Record(skill_power, SkillType.active, 30f, 5f),
        SkillBar.Record(skill_mine, SkillType.active, 20f, 5f),
        SkillBar.Record(skill_criticalChance, SkillType.passive, 0f, 0f),
        SkillBar.Record(skill_meteorShower, SkillType.active, 8f, new[] { 10f, 25f, 40f }),
    };

    static List<SkillName> BarOrder(SkillBar bar)
    {
        var names = new List<SkillName>();
        foreach (var slot in bar.Bar.SlotsInBarOrder()) names.Add(slot._skill.skillName);
        return names;
    }

    [Fact]
    public void With_nothing_equipped_all_four_slots_are_empty_frames()
    {
        using var bar = new SkillBar(Catalogue);

        // The bar has four slots even when nothing is equipped; those without a skill hold
        // skill_null and carry no effect component.
        Assert.Equal(4, bar.Bar.SlotsInBarOrder().Count);
        foreach (var slot in bar.Bar._gameSkillList)
        {
            Assert.Equal(skill_null, slot._skill.skillName);
            Assert.False(slot._innerFrame!.ActiveSelf);
            Assert.False(slot._frameLight!.ActiveSelf);
            Assert.Null(slot.GetComponent<SkillCompenent>());
            Assert.False(slot._button!.IsInteractable());
        }
    }

    /// <summary>
    /// Trace of the third row, with costs 10, 30 and 20: power is dearer than the shield before it
    /// and moves ahead; mine is then compared with power, is cheaper and stays last. The result is
    /// 30, 10, 20, which a full sort would not give. In the fourth row the passive skill costs 0,
    /// so the shield passes it and power then passes the shield.
    /// </summary>
    public static TheoryData<SkillName[], SkillName[]> Orders => new()
    {
        // Empty slots go to the front; an active slot moves before a cheaper one just before it.
        { new[] { skill_shield, skill_power }, new[] { skill_null, skill_null, skill_power, skill_shield } },
        { new[] { skill_power, skill_shield }, new[] { skill_null, skill_null, skill_power, skill_shield } },
        // One pass only: each slot is compared with the one walked just before it.
        { new[] { skill_shield, skill_power, skill_mine }, new[] { skill_null, skill_power, skill_shield, skill_mine } },
        { new[] { skill_criticalChance, skill_shield, skill_power }, new[] { skill_null, skill_power, skill_shield, skill_criticalChance } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_bar_puts_empty_slots_first_and_orders_the_equipped_ones_by_mana(SkillName[] equipped, SkillName[] expected)
    {
        // Each skill is equipped at level 1, since only the order matters here.
        var list = new (SkillName, int)[equipped.Length];
        for (int i = 0; i < equipped.Length; i++) list[i] = (equipped[i], 1);
        using var bar = new SkillBar(Catalogue, list);

        Assert.Equal(expected, BarOrder(bar));
        // Slot order of the widgets follows the equip order.
        for (int i = 0; i < equipped.Length; i++) Assert.Equal(equipped[i], bar.Bar._gameSkillList[i]._skill.skillName);
    }

    [Fact]
    public void Slots_sit_over_the_hud_frames_in_bar_order()
    {
        using var bar = new SkillBar(Catalogue, (skill_shield, 1), (skill_power, 1));

        var order = bar.Bar.SlotsInBarOrder();
        // Frame i of the HUD must lie under slot i of the bar order, so a slot moved by the
        // ordering has to take its new position too.
        for (int i = 0; i < order.Count; i++)
            Assert.Equal(bar.Hud.SkillSlots[i].AnchoredPosition, order[i].RectTransform!.AnchoredPosition);
    }

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 25f)]
    [InlineData(3, 40f)]
    public void A_slot_costs_the_mana_of_its_skills_stored_level(int level, float mana)
    {
        using var bar = new SkillBar(Catalogue, (skill_meteorShower, level));

        var slot = bar.Slot(skill_meteorShower);
        Assert.Equal(level, slot._skillLevel);
        Assert.Equal(mana, slot._mana);
        // The expected text uses the invariant culture so that it does not depend on the machine's
        // number format.
        Assert.Equal(mana.ToString(System.Globalization.CultureInfo.InvariantCulture), slot._manaText!.Content);
    }

    [Fact]
    public void A_passive_slot_reads_Passive_and_cannot_be_tapped()
    {
        using var bar = new SkillBar(Catalogue, (skill_criticalChance, 1));
        var slot = bar.Slot(skill_criticalChance);

        // A passive slot shows its label in place of the mana display, so exactly one of the two
        // objects is active.
        Assert.True(slot._passive);
        Assert.Equal(GameSkill.PassiveText, slot._manaText!.Content);
        Assert.True(slot._passiveTextObject!.ActiveSelf);
        Assert.False(slot._manaObject!.ActiveSelf);
        Assert.False(slot._button!.IsInteractable());
        bar.Tap(skill_criticalChance);
        Assert.Equal(100f, bar.Castle.currentMana);
    }
}
