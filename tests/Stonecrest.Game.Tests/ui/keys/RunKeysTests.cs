/*
 * Checks what keys do during a run: pausing, game speed, potions, skills and the main button of
 * the topmost panel, along with the keycap hints that show which key to use. Tests start from a
 * run that is already under way, tap keys through the scripted input and step the world so that
 * the tap is handled and panels have time to open or close. With a panel open, keys go to the
 * topmost one and leave the run alone. Hints follow the same rule and take their text from the
 * current key map.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Skills;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.UiKeys;

public class RunKeysTests
{
    /// <summary>
    /// Hands over a run half a second after its start, with the tutorial marked as completed. The
    /// caller owns the harness and has to dispose it.
    /// </summary>
    static RunHarness Run()
    {
        var h = new RunHarness();
        Statistics.numberOfGamesPlayed = 3;
        Statistics.tutorialCompleted = true;
        h.StartRun();
        h.StepSeconds(0.5f);
        return h;
    }

    // A tap as quick as a key can be: pressed and let go between two frames.
    static void Tap(RunHarness h, Key key)
    {
        h.Input.Tap(key);
        h.Step(2);
    }

    /// <summary>
    /// T may be any class, so the pattern match to Component is what gives access to IsDestroyed. A
    /// panel that is hidden but not destroyed still counts as open here.
    /// </summary>
    static bool Open<T>(RunHarness h) where T : class => h.World.FindObjectsOfType<T>().Any(p => p is Component c && !c.IsDestroyed);

    /// <summary>
    /// The left bracket does nothing because the run already goes at its slowest speed, 1. Enter
    /// has no panel to act on, and K is bound to nothing.
    /// </summary>
    [Theory]
    [InlineData(Key.Space, "pause")]
    [InlineData(Key.RightBracket, "faster")]
    [InlineData(Key.Tab, "faster")]
    [InlineData(Key.LeftBracket, "nothing")]
    [InlineData(Key.Q, "health")]
    [InlineData(Key.E, "mana")]
    [InlineData(Key.Enter, "nothing")]
    [InlineData(Key.K, "nothing")]
    public void Each_run_key_does_its_action(Key key, string effect)
    {
        using var h = Run();
        // Low health and empty mana give either potion something to restore.
        h.Castle.currentHealth = 1f;
        h.Castle.currentMana = 0f;
        int health = PlayerManager.GetHealthPotionCount(), mana = PlayerManager.GetManaPotionCount();
        Tap(h, key);
        h.StepSeconds(0.5f);
        // All four effects are checked for each key, so a key that does its own job and another
        // one too fails.
        Assert.Equal(effect == "pause", Open<PausePanel>(h));
        Assert.Equal(effect == "faster" ? TimeController.FastSpeed : effect == "pause" ? 0f : 1f, Time.TimeScale);
        Assert.Equal(effect == "health" ? health - 1 : health, PlayerManager.GetHealthPotionCount());
        Assert.Equal(effect == "mana" ? mana - 1 : mana, PlayerManager.GetManaPotionCount());
    }

    [Fact]
    public void Space_pauses_and_resumes_and_Tab_steps_up_then_wraps_to_the_slowest_speed()
    {
        using var h = Run();
        Tap(h, Key.Tab);
        Assert.Equal(TimeController.MinSpeed + TimeController.SpeedStep, Time.TimeScale);
        Tap(h, Key.Space);
        h.StepSeconds(0.6f);
        Assert.True(Open<PausePanel>(h));
        Assert.Equal(0f, Time.TimeScale);
        Tap(h, Key.Space);
        h.StepSeconds(0.6f);
        Assert.False(Open<PausePanel>(h));
        // Resuming brings back the speed chosen before the pause, not the normal one.
        Assert.Equal(TimeController.MinSpeed + TimeController.SpeedStep, Time.TimeScale);

        // The limit of 20 taps ends the loop even if the speed never reaches the maximum; the next
        // check then fails instead of the test hanging.
        int steps = 0;
        while (Time.TimeScale < TimeController.MaxSpeed && steps++ < 20) Tap(h, Key.Tab);
        Assert.Equal(TimeController.MaxSpeed, Time.TimeScale);
        Tap(h, Key.Tab);
        Assert.Equal(TimeController.MinSpeed, Time.TimeScale);
    }

    [Fact]
    public void While_a_panel_is_open_the_run_keys_leave_the_run_alone()
    {
        using var h = Run();
        h.Castle.currentHealth = 1f;
        int health = PlayerManager.GetHealthPotionCount();
        GameEventManager.OnNextLevelPanel(true);
        h.StepSeconds(1f);
        // One key each for a potion, speed, pause and a skill; Space must not put a pause panel
        // over the open one.
        foreach (var key in new[] { Key.Q, Key.RightBracket, Key.Space, Key.D4 }) Tap(h, key);
        Assert.Equal(health, PlayerManager.GetHealthPotionCount());
        Assert.False(Open<PausePanel>(h));
        Assert.True(Open<NextLevelPanel>(h));
    }

    [Fact]
    public void A_rebound_key_takes_the_action_and_the_old_key_no_longer_does()
    {
        using var h = Run();
        Assert.True(KeyControls.Map.Bind(KeyAction.Pause, Key.P, out _));
        // Space belonged to Pause, and P was free, so after the binding Space has no action at
        // all.
        Tap(h, Key.Space);
        h.StepSeconds(0.6f);
        Assert.False(Open<PausePanel>(h));
        Tap(h, Key.P);
        h.StepSeconds(0.6f);
        Assert.True(Open<PausePanel>(h));
    }

    [Theory]
    // the panel, whether Enter closes it (by its main button)
    [InlineData("warning", true)]
    [InlineData("levelup", true)]
    [InlineData("pause", true)]
    [InlineData("none", false)]
    public void Enter_presses_the_main_button_of_the_topmost_panel(string panel, bool closes)
    {
        using var h = Run();
        // Drops the events recorded while the run started, so the NextLevelEvent count below
        // belongs to this panel.
        h.Events.Clear();
        switch (panel)
        {
            case "warning": GameEventManager.Warning("Oops", "Not Enough gold", "Ok"); break;
            case "levelup": GameEventManager.OnNextLevelPanel(true); break;
            case "pause": GameEventManager.OnPausePanel(true); break;
        }
        h.StepSeconds(1f);
        // The panel is remembered before Enter is tapped, because afterwards TopPanel may give
        // another one or null.
        var top = CanvasController.Instance!.TopPanel();
        Assert.Equal(panel != "none", top is not null);
        Tap(h, Key.Enter);
        h.StepSeconds(1f);
        // A closed panel is gone, or put away for its next opening.
        if (top is not null) Assert.Equal(closes, top.IsDestroyed || !top.ActiveInHierarchy);
        if (panel == "levelup") Assert.Equal(1, h.Events.Count("NextLevelEvent"));
        // A closed panel has to give its pause back, and with no panel Enter must not have paused
        // anything.
        Assert.True(Time.TimeScale > 0f);
    }

    [Fact]
    public void Enter_reaches_only_the_topmost_panel()
    {
        using var h = Run();
        GameEventManager.OnPausePanel(true);
        h.StepSeconds(0.6f);
        // Opened second, the warning lies above the pause panel and is the one that Enter must
        // reach.
        GameEventManager.Warning("Oops", "Not Enough gold", "Ok");
        h.StepSeconds(0.6f);
        Tap(h, Key.Enter);
        h.StepSeconds(0.6f);
        Assert.False(Open<WarningPanel>(h));
        Assert.True(Open<PausePanel>(h));
        // The pause panel below still holds its pause, so closing the warning does not restart
        // time.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Keycaps_show_from_a_key_press_until_a_click_and_follow_rebinding()
    {
        using var h = Run();
        var pauseHint = h.World.FindObjectsOfType<KeyHint>().Single(k => k.Action == KeyAction.Pause);
        var healthHint = h.World.FindObjectsOfType<KeyHint>().Single(k => k.Action == KeyAction.HealthPotion);
        Assert.False(pauseHint.Shown);

        // K has no action, yet it brings up the caps: any key press counts as a sign that the
        // player uses the keyboard.
        Tap(h, Key.K);
        Assert.True(pauseHint.Shown);
        Assert.Equal("Space", pauseHint.Label);
        Assert.True(healthHint.Shown);
        Assert.Equal("Q", healthHint.Label);

        KeyControls.Map.Bind(KeyAction.Pause, Key.P, out _);
        // One frame is enough for the cap to pick up the new key, without another key press.
        h.Step();
        Assert.Equal("P", pauseHint.Label);

        // A click or touch anywhere: the player is on the mouse now.
        h.ClickScreen(new System.Numerics.Vector2(5, 500));
        h.Step();
        Assert.False(pauseHint.Shown);
        Assert.False(healthHint.Shown);
    }

    [Fact]
    public void Keycaps_show_only_where_the_keys_reach_the_topmost_panel_or_with_none_the_run()
    {
        using var h = Run();
        Tap(h, Key.K);
        // Several open panels can hold a hint for the same action, so the search can be narrowed
        // to one panel; Single throws if the match is not unique.
        KeyHint Hint(KeyAction a, GameObject? under = null) =>
            h.World.FindObjectsOfType<KeyHint>().Single(k => k.Action == a && !k.IsDestroyed && (under is null || k.Transform.IsChildOf(under.Transform)));
        var potion = Hint(KeyAction.HealthPotion);
        Assert.True(potion.Shown);

        GameEventManager.OnPausePanel(true);
        h.StepSeconds(0.6f);
        var pause = CanvasController.Instance!.TopPanel()!;
        var resume = Hint(KeyAction.Confirm, pause);
        Assert.False(potion.Shown);
        Assert.True(resume.Shown);

        GameEventManager.Warning("Oops", "Not Enough gold", "Ok");
        h.StepSeconds(0.6f);
        var warning = CanvasController.Instance!.TopPanel()!;
        Assert.NotSame(pause, warning);
        // The pause panel is still open but no longer on top, so its Enter cap goes while the
        // warning shows its own.
        Assert.False(resume.Shown);
        Assert.True(Hint(KeyAction.Confirm, warning).Shown);
        Assert.True(Hint(KeyAction.Back, warning).Shown);
    }

    [Fact]
    public void Of_several_main_buttons_Enter_presses_the_first_that_can_be_pressed_and_only_it_wears_the_cap()
    {
        using var h = Run();
        int first = 0, second = 0, third = 0;
        var template = new Template("TwoClaims", () =>
        {
            var root = new GameObject("TwoClaims", true);
            root.RectTransform!.Stretch();
            Button Claim(string name, float y, Action count)
            {
                var rt = Varnhold.Utilitys.UiFactory.Rect(root.Transform, name, new System.Numerics.Vector2(300, 100), new System.Numerics.Vector2(0, y));
                var b = Varnhold.Utilitys.UiFactory.Button(rt, "Claim", Stonecrest.Engine.Color.White, count);
                return KeyHint.MainButton(b);
            }
            // A comes first both in creation order and from top to bottom, but cannot be pressed,
            // so the choice has to move on to B. C is also a main button and must stay untouched.
            Claim("A", 200, () => first++).Interactable = false;
            Claim("B", 0, () => second++);
            Claim("C", -200, () => third++);
            return root;
        });
        var panel = CanvasController.Instance!.ShowPanel(template);
        Tap(h, Key.K);
        var shown = panel.GetComponentsInChildren<KeyHint>().Where(k => k.Shown).Select(k => k.GameObject.Name).ToList();
        Assert.Equal(new[] { "B" }, shown);
        Tap(h, Key.Enter);
        // The counters cover both mistakes: a press on the wrong button and one press reaching
        // several.
        Assert.Equal((0, 1, 0), (first, second, third));
    }

    [Fact]
    public void Only_slots_holding_an_active_skill_wear_a_keycap_and_it_names_the_key_of_their_place()
    {
        const float Cost = 40f;
        using var bar = new SkillBar(new[] { SkillBar.Record(skill_shield, SkillType.active, Cost, 5f) }, (skill_shield, 1));
        bar.Run.Input.Tap(Key.K);
        bar.Run.Step(2);
        var shown = bar.Run.World.FindObjectsOfType<KeyHint>().Where(k => k.Shown).ToList();
        // The one equipped skill is drawn at the right end of the bar: the fourth key.
        var hint = Assert.Single(shown);
        Assert.Same(bar.Slot(skill_shield).GameObject, hint.GameObject);
        Assert.Equal(KeyAction.Skill4, hint.Action);
        Assert.Equal("4", hint.Label);

        // K is free, so Skill4 simply moves there and the cap changes from 4 to K.
        KeyControls.Map.Bind(KeyAction.Skill4, Key.K, out _);
        bar.Run.Step();
        Assert.Equal("K", hint.Label);
        bar.Run.Input.Tap(Key.K);
        bar.Run.Step(2);
        // Mana falls from 100 to 60, the price of one cast. The earlier tap on K cost nothing,
        // since K was not bound then.
        Assert.Equal(100f - Cost, bar.Castle.currentMana);
    }
}
