/*
 * Checks the guided run's steps one at a time, in quiet fixtures where no enemies interfere. A
 * test usually jumps to a step by its index, makes its trigger happen (a delay, kills, an event or
 * a health change), then checks the fade, the game speed and the controller's index. Steps 0, 1, 3
 * and 5 can be skipped by a tap and share the Fire helper; steps 2, 4 and 6 wait for particular
 * buttons and have tests of their own. The order matters: a trigger counts for a step only while
 * that step is running.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Tutorial;

public class TutorialStepTests
{
    /// <summary>Brings the skippable step at an index to the moment it slows the game down.</summary>
    static void Fire(TutorialFixture f, int index)
    {
        // An index without a case here (2, 4 or 6) would do nothing, and the caller's checks for
        // slow motion would then fail.
        switch (index)
        {
            case 0:
                // The extra 0.05 seconds carries the clock just past the delay, so frame rounding
                // cannot leave the step unfired.
                f.H.StepSeconds(TutorialPanel1.Delay + 0.05f);
                break;
            case 1:
                f.Kill(TutorialPanel2.Kills);
                break;
            case 3:
                f.Kill(TutorialPanel4.Kills);
                break;
            case 5:
                // The gold step starts from the level-up panel's closing event. Its dialog then
                // has to appear, get a second to open and be closed by its button, and the slow
                // motion follows after a further delay.
                GameEventManager.OnNextLevelPanel(false);
                Assert.True(f.H.StepUntil(() => f.H.FindComponent<TutorialGoldPanel>() is { }, TutorialPanel6.DialogDelay + 1f));
                f.H.StepSeconds(1f);
                f.H.Press("CloseButton");
                f.H.StepSeconds(TutorialPanel6.SlowDelay + 0.3f);
                break;
        }
    }

    // The gold step allows its skip together with the slow motion; the others a second later.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void A_skippable_step_slows_the_game_and_a_tap_ends_it_only_once_the_skip_is_allowed(int index, bool skipWaits)
    {
        using var f = new TutorialFixture(quiet: true);
        // Step 0 is already running once the fixture is built, so it needs no jump.
        if (index > 0) f.JumpTo(index);
        Assert.False(f.Fade(index).ActiveSelf);

        Fire(f, index);
        Assert.True(f.Fade(index).ActiveInHierarchy, "the fade shows when the step fires");
        Assert.Equal(TutorialContent.SlowMotion, Time.TimeScale);

        // Where the skip comes later than the slow motion, an early tap must leave both the step
        // and the speed as they are. The wait that follows brings the step to the point where the
        // skip is allowed.
        if (skipWaits)
        {
            f.Tap();
            Assert.Equal(index, f.Controller._index);
            Assert.Equal(TutorialContent.SlowMotion, Time.TimeScale);
            f.H.StepSeconds(TutorialContent.SkipDelay);
        }
        Assert.True(f.Step<TutorialContent>(index).skip);
        // Counted right before the tap, so the check below measures the sound of this tap alone,
        // whatever was played while the step was being fired.
        int skips = f.H.SoundCount(SoundManager.Sound.ButtonPositive);
        f.Tap();
        Assert.Equal(index + 1, f.Controller._index);
        Assert.False(f.Controller._panelList[index].ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(skips + 1, f.H.SoundCount(SoundManager.Sound.ButtonPositive));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    [InlineData(3, 1.5f)]
    [InlineData(5, 1.5f)]
    public void Without_a_tap_a_skippable_step_ends_on_its_timer_and_puts_the_speed_back(int index, float speed)
    {
        using var f = new TutorialFixture(quiet: true);
        if (index > 0) f.JumpTo(index);
        // The speed has to be set before the step fires, because that is the speed the step must
        // bring back. With 1.5 the clock goes from 1.5 to slow motion and back to 1.5, which a
        // plain reset to 1 would fail.
        Time.TimeScale = speed;
        Fire(f, index);
        Assert.Equal(TutorialContent.SlowMotion, Time.TimeScale);
        Assert.True(f.UntilIndex(index + 1, 6f), "the step did not end on its timer");
        Assert.Equal(speed, Time.TimeScale);
        Assert.True(f.Controller._panelList[index + 1].ActiveSelf);
    }

    [Fact]
    public void The_guided_run_starts_at_normal_speed_with_the_first_step_and_the_explained_widgets_hidden()
    {
        // A faster speed is stored before the scene loads, so the checks show that the guided run
        // both starts at 1 and overwrites the stored 1.5. The fallback of 0 in the load makes a
        // missing key fail instead of passing as 1.
        using var f = new TutorialFixture(quiet: true, beforeLoad: () => SaveSystem.SaveValue(GameController.LastTimeScaleKey, 1.5f));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, SaveSystem.LoadValue(GameController.LastTimeScaleKey, 0f));
        Assert.True(f.Controller._panelList[0].ActiveSelf);
        Assert.All(f.Controller._panelList.Skip(1), s => Assert.False(s.ActiveSelf));
        Assert.False(f.Step<TutorialPanel3>(2).speedObject!.ActiveSelf);
        Assert.False(f.Step<TutorialPanel4>(3).barObject!.ActiveSelf);
        Assert.All(f.Step<TutorialPanel7>(6).activeObjects, o => Assert.False(o.ActiveSelf));
    }

    [Theory]
    [InlineData(1, TutorialPanel2.Kills)]
    [InlineData(3, TutorialPanel4.Kills)]
    public void Kill_steps_count_only_the_kills_made_while_they_run(int index, int kills)
    {
        using var f = new TutorialFixture(quiet: true);
        // These kills come while step 0 is running, and there are more than enough of them to fire
        // the step under test. After the jump, one kill short of the target must not fire it and
        // the next one must, so the count starts from the jump.
        f.Kill(kills + 3);
        f.JumpTo(index);
        f.Kill(kills - 1);
        Assert.False(f.Step<TutorialContent>(index).Fired);
        Assert.Equal(1f, Time.TimeScale);
        f.Kill(1);
        Assert.True(f.Step<TutorialContent>(index).Fired);
        Assert.Equal(TutorialContent.SlowMotion, Time.TimeScale);
    }

    [Fact]
    public void The_kill_steps_open_their_holes_and_the_bar_step_reveals_the_bar()
    {
        using var f = new TutorialFixture(quiet: true);
        f.JumpTo(1);
        var holes = f.Step<TutorialPanel2>(1).highLightObjects;
        Assert.NotEmpty(holes);
        // The holes are off until the step fires; without this check, holes that were open from
        // the start would pass the later one.
        Assert.All(holes, h => Assert.False(h.Enabled));
        f.Kill(TutorialPanel2.Kills);
        Assert.All(holes, h => Assert.True(h.Enabled));

        f.JumpTo(3);
        var bar = f.Step<TutorialPanel4>(3).barObject!;
        Assert.False(bar.ActiveSelf);
        f.Kill(TutorialPanel4.Kills);
        Assert.True(bar.ActiveSelf);
        Assert.All(f.Step<TutorialPanel4>(3).highLightObjects, h => Assert.True(h.Enabled));
    }

    [Fact]
    public void The_first_level_up_waits_for_the_level_up_step_and_the_bar_step_fires_on_the_waiting_bar()
    {
        using var f = new TutorialFixture(quiet: true);
        var manager = ScriptReferences.levelManager!;
        var level = manager.ActiveLevel;
        // Adds 5 more than the level needs. The bar must stop at the required amount less
        // HeldShortOfFull, so the level stays uncompleted and no level-up panel is asked for while
        // the earlier steps run.
        manager.AddEXP(level.requiredEXP + 5f);
        f.H.Step();
        Assert.Equal(level.requiredEXP - LevelManager.HeldShortOfFull, level.EXP);
        Assert.False(level.completed);
        Assert.True(manager.LevelUpHeld);
        Assert.Equal(0, f.H.Events.Count("OnNextLevelPanelEvent"));

        f.JumpTo(3);
        // No kill is raised in this test, so the held bar alone must have fired the step.
        Assert.True(f.Step<TutorialPanel4>(3).Fired, "the bar step waits for no kills once the bar is held");
        Assert.True(f.Step<TutorialPanel4>(3).barObject!.ActiveSelf);
        Assert.Equal(0, f.H.Events.Count("OnNextLevelPanelEvent"));

        f.JumpTo(4);
        // Starting the level-up step lets the held level finish without any new EXP: the level
        // completes, the hold ends and the panel is asked for exactly once.
        Assert.True(level.completed);
        Assert.False(manager.LevelUpHeld);
        Assert.True(Assert.Single(f.H.Events.Of("OnNextLevelPanelEvent")).Arg<bool>());
        Assert.True(f.Step<TutorialPanel5>(4).Pending, "the level-up step takes the panel the kept EXP opened");

        // From the level-up step on the bar fills as in any run.
        var next = new Level { requiredEXP = 10 };
        // Swaps a fresh level that needs 10 EXP into the current slot. Adding exactly 10 must
        // complete it, where the hold would have stopped it just short.
        manager.levelList[manager.levelIndex] = next;
        manager.AddEXP(10f);
        Assert.True(next.completed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the switch's label speeds up too, so it ends the step as well
    public void The_speed_step_shows_the_switch_after_ten_seconds_waits_for_its_press_and_stores_the_faster_speed(bool label)
    {
        using var f = new TutorialFixture(quiet: true);
        f.JumpTo(2);
        var step = f.Step<TutorialPanel3>(2);
        Assert.False(step.speedObject!.ActiveSelf);
        // The two waits stand on either side of the delay: 0.5 seconds before it the step has not
        // fired, and after another 0.6 seconds, about 0.1 past it, it has.
        f.H.StepSeconds(TutorialPanel3.Delay - 0.5f);
        Assert.False(step.Fired);
        f.H.StepSeconds(0.6f);
        Assert.True(step.speedObject.ActiveSelf);
        Assert.Equal(TutorialContent.SlowMotion, Time.TimeScale);

        // Unlike the skippable steps, this one must outlast both a tap made after the usual skip
        // delay and a further ten seconds. It is still at index 2 and in slow motion afterwards.
        f.H.StepSeconds(TutorialContent.SkipDelay + 0.2f);
        f.Tap();
        f.H.StepSeconds(10f);
        Assert.Equal(2, f.Controller._index);
        Assert.Equal(TutorialContent.SlowMotion, Time.TimeScale);

        if (label) step._labelButton!.Press();
        else step.GetButton!.Press();
        f.H.Step();
        Assert.Equal(3, f.Controller._index);
        // Here the speed after the step is the fast one the player has just chosen, not the speed
        // from before the slow motion. It must agree in the clock, the saved value and the label.
        Assert.Equal(TimeController.FastSpeed, Time.TimeScale);
        Assert.Equal(TimeController.FastSpeed, SaveSystem.LoadValue(GameController.LastTimeScaleKey, 1f));
        Assert.Equal("1.5x", f.H.FindComponent<TimeController>()!._speedText!.Content);
    }

    [Fact]
    public void The_level_up_step_points_at_the_first_card_then_the_second_and_buys_both()
    {
        using var f = new TutorialFixture(quiet: true);
        f.JumpTo(4);
        var castle = f.H.Castle;
        // Enough stars to pay for both cards; a card the castle cannot afford is passed over, as
        // the next test shows.
        castle.stars = 500f;
        var step = f.Step<TutorialPanel5>(4);
        GameEventManager.OnNextLevelPanel(true);
        // Stops 0.2 seconds before the delay ends, and the next wait goes 0.1 seconds past it.
        f.H.StepSeconds(TutorialPanel5.Delay - 0.2f);
        Assert.False(step.Fired);
        f.H.StepSeconds(0.3f);

        var panel = f.H.FindComponent<NextLevelPanel>()!;
        var scroll = panel.ContentParent().GameObject.GetComponentInParent<ScrollRect>()!;
        var cards = panel.ContentParent();
        var first = cards.GetChild(0).GameObject.GetComponent<NextLevelPanelContent>()!;
        var second = cards.GetChild(1).GameObject.GetComponent<NextLevelPanelContent>()!;
        var overlay = step.tutorialFade!.GetComponent<HighlightOverlay>()!;
        // Scrolling is locked while the step points at a card, and it is given back once the
        // second card is bought.
        Assert.False(scroll.Vertical);
        Assert.Same(first.Btn, step.WaitingOn);
        Assert.NotNull(overlay.HoleOn(first.RectTransform!));
        Assert.True(step.text1!.ActiveSelf);
        Assert.False(step.text2!.ActiveSelf);

        first.Btn.Press();
        f.H.Step();
        Assert.Equal(1f, castle.GetPlayerAbilityLevel(first.Ability));
        Assert.Same(second.Btn, step.WaitingOn);
        Assert.Null(overlay.HoleOn(first.RectTransform!));
        Assert.NotNull(overlay.HoleOn(second.RectTransform!));
        Assert.False(step.text1.ActiveSelf);
        Assert.True(step.text2.ActiveSelf);

        second.Btn.Press();
        f.H.Step();
        Assert.Equal(1f, castle.GetPlayerAbilityLevel(second.Ability));
        Assert.True(scroll.Vertical);
        Assert.Equal(5, f.Controller._index);
        // The step has ended but the level-up panel has not been closed, so the game is still
        // stopped.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_level_up_step_passes_over_cards_the_castle_cannot_pay_for()
    {
        using var f = new TutorialFixture(quiet: true);
        f.JumpTo(4);
        f.H.Castle.stars = 0f;
        GameEventManager.OnNextLevelPanel(true);
        f.H.StepSeconds(TutorialPanel5.Delay + 0.2f);
        var scroll = f.H.FindComponent<NextLevelPanel>()!.ContentParent().GameObject.GetComponentInParent<ScrollRect>()!;
        // No card was pressed: with neither affordable, the step ended by itself and unlocked the
        // scrolling. Otherwise the guided run would wait for a purchase that cannot be made.
        Assert.Equal(5, f.Controller._index);
        Assert.True(scroll.Vertical);
        f.H.Press(f.H.FindComponent<NextLevelPanel>()!._button.Name);
        Assert.True(f.H.StepUntil(() => f.H.FindComponent<NextLevelPanel>() is null, 2f));
    }

    [Fact]
    public void The_potion_step_fires_on_the_next_health_change_below_85_percent_stops_the_run_and_ends_on_the_potion()
    {
        using var f = new TutorialFixture(quiet: true);
        // Health is already under the 85 percent limit before the step starts, which must not fire
        // it. Once it runs, a change to 90 percent is too high, and the change to 80 percent fires
        // it.
        f.SetHealth(0.7f);
        // Set before the step stops the clock, so that the return to 1.5 after the potion can be
        // told from a reset to 1.
        Time.TimeScale = 1.5f;
        f.JumpTo(6);
        var step = f.Step<TutorialPanel7>(6);
        Assert.False(step.active);
        Assert.All(step.activeObjects, o => Assert.False(o.ActiveSelf));

        f.SetHealth(0.9f);
        Assert.False(step.active);
        f.SetHealth(0.8f);
        Assert.True(step.active);
        Assert.Equal(0f, Time.TimeScale);
        Assert.All(step.activeObjects, o => Assert.True(o.ActiveSelf));
        f.H.Step();

        int potions = PlayerManager.GetHealthPotionCount();
        var health = f.H.Castle.currentHealth;
        step.healthButton!.Press();
        f.H.Step();
        Assert.Equal(potions - 1, PlayerManager.GetHealthPotionCount());
        Assert.True(f.H.Castle.currentHealth > health);
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.Equal(TutorialController.StepCount, f.Controller._index);
        Assert.True(f.Controller.Finished);
        Assert.All(f.Controller._panelList, s => Assert.False(s.ActiveSelf));
        Assert.Equal(TutorialController.StepCount, RunReport.TutorialStep);

        // The index now equals StepCount, one past the last step. Playing it again must show no
        // step and must not fail.
        f.Controller.PlayIndex();
        Assert.All(f.Controller._panelList, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void A_panel_opening_during_a_step_holds_its_clock_and_puts_its_fade_aside_until_it_closes()
    {
        using var f = new TutorialFixture(quiet: true);
        Fire(f, 0);
        GameEventManager.GamePause(true);
        f.H.Step();
        Assert.False(f.Fade(0).ActiveSelf);
        // The paused time must not count towards the step's timer, and the tap after it must not
        // skip the step.
        f.H.StepSeconds(20f);
        Assert.Equal(0, f.Controller._index);
        f.Tap();
        Assert.Equal(0, f.Controller._index);

        GameEventManager.GamePause(false);
        f.H.Step();
        Assert.True(f.Fade(0).ActiveSelf);
        Assert.Equal(TutorialContent.SlowMotion, Time.TimeScale);
        // The limit is the skip delay plus the show time with half a second to spare, so the step
        // must resume its timer promptly after the pause.
        Assert.True(f.UntilIndex(1, TutorialContent.SkipDelay + TutorialPanel1.ShowTime + 0.5f));
        Assert.Equal(1f, Time.TimeScale);
    }
}
