/*
 * Checks when a skill slot can be tapped and what a tap does to mana, cooldown and use count.
 * ShieldBar equips one active skill on a castle with 100 mana, and Tap presses its button as a
 * touch would. Two locks work side by side: the canvas group follows whether the castle can pay,
 * and the button also stays locked until the cooldown has run out on game time.
 */
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.Skills;

public class SkillBarUseTests
{
    /// <summary>
    /// One tap takes the castle from 100 mana to 60, the number that several assertions below
    /// expect.
    /// </summary>
    const float Cost = 40f, Cooldown = 5f;

    static SkillBar ShieldBar() =>
        new(new[] { SkillBar.Record(skill_shield, SkillType.active, Cost, Cooldown) }, (skill_shield, 1));

    [Theory]
    [InlineData(39.9f, false)]
    [InlineData(40f, true)]
    [InlineData(100f, true)]
    public void A_slot_is_ready_only_while_the_castle_can_pay_it(float mana, bool ready)
    {
        using var bar = ShieldBar();
        bar.Castle.currentMana = mana;
        // The mana field was written directly, so the bar has to be updated for the slot to check
        // its cost again.
        bar.Castle.UpdateManaBar();
        var slot = bar.Slot(skill_shield);

        Assert.Equal(ready, slot._canvasGroup!.Interactable);
        Assert.Equal(ready ? 1f : 0.3f, slot._canvasGroup.Alpha);
        bar.Tap(skill_shield);
        // At 39.9 the tap changes nothing, at 40 it leaves 0, and at 100 it leaves 60.
        Assert.Equal(ready ? mana - Cost : mana, bar.Castle.currentMana, 3);
    }

    [Fact]
    public void A_tap_spends_the_mana_locks_the_slot_for_its_cooldown_and_re_checks_every_slot()
    {
        using var bar = ShieldBar();
        // Clears what building the bar recorded, so that the events counted below come from the
        // tap.
        bar.Run.Events.Clear();
        var slot = bar.Slot(skill_shield);

        bar.Tap(skill_shield);
        Assert.Equal(60f, bar.Castle.currentMana);
        Assert.True(bar.Run.Events.Count("UpdateManaPotionEvent") >= 1);
        Assert.Equal(60f, bar.Castle.manaBar!.Value);
        Assert.False(slot._button!.IsInteractable());
        Assert.Equal(1f, slot._respawnImage!.FillAmount);

        // Full mana does not lift the cooldown lock.
        bar.Castle.currentMana = 100f;
        bar.Tap(skill_shield);
        Assert.Equal(100f, bar.Castle.currentMana);
        Assert.Equal(1, Varnhold.Game.Controllers.SkillUse.Counts["skill_shield"]);

        // After 2.5 of 5 s about half of the overlay is left; the range allows for whole frames.
        // The next step brings the total to 5.1 s, just past the end.
        bar.Run.StepSeconds(Cooldown / 2);
        Assert.InRange(slot._respawnImage.FillAmount, 0.4f, 0.6f);
        Assert.False(slot._button.IsInteractable());
        bar.Run.StepSeconds(Cooldown / 2 + 0.1f);
        Assert.True(slot._button.IsInteractable());
        Assert.Equal(0f, slot._respawnImage.FillAmount);
    }

    [Fact]
    public void The_cooldown_stands_still_while_the_game_is_paused()
    {
        using var bar = ShieldBar();
        var slot = bar.Slot(skill_shield);
        bar.Tap(skill_shield);

        bar.Run.World.Clock.TimeScale = 0f;
        // Six seconds pass at time scale 0, longer than the whole cooldown, and the slot must
        // still be locked.
        bar.Run.StepSeconds(Cooldown + 1f);
        Assert.False(slot._button!.IsInteractable());
        bar.Run.World.Clock.TimeScale = 1f;
        bar.Run.StepSeconds(Cooldown + 0.1f);
        Assert.True(slot._button.IsInteractable());
    }

    [Fact]
    public void Exactly_enough_mana_taps_down_to_zero_and_dims_the_slot()
    {
        using var bar = ShieldBar();
        bar.Castle.currentMana = Cost;
        bar.Castle.UpdateManaBar();

        bar.Tap(skill_shield);
        Assert.Equal(0f, bar.Castle.currentMana);
        // A cost equal to the mana is allowed, but the 0 left is below 40, so the slot is dimmed
        // by price as well as locked by its cooldown.
        Assert.False(bar.Slot(skill_shield)._canvasGroup!.Interactable);
    }

    /// <summary>
    /// Empty slots stand first, so the first key meets an empty frame and leaves 100 mana, while
    /// the fourth reaches the shield and leaves 60.
    /// </summary>
    [Theory]
    [InlineData(Key.D1, false)]
    [InlineData(Key.D4, true)]
    public void Number_keys_tap_the_slots_left_to_right(Key key, bool hitsShield)
    {
        // The only equipped skill sits at the right end of the bar.
        using var bar = ShieldBar();
        bar.Run.PressKey(key);
        Assert.Equal(hitsShield ? 60f : 100f, bar.Castle.currentMana);
    }
}
