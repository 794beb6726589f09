/*
 * Checks the in-run display against the game state behind it: level numbers, experience and health
 * bars, the speed switch, the fire on the health bar and the empty slots. Most tests start a run
 * through the harness, change a value or press a button, step some frames and then read the
 * widgets. The slot test builds a display on a canvas of its own without starting a run, because
 * it looks only at layout and content.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Scenes;

public class GameSceneHudTests
{
    [Fact]
    public void The_hud_shows_the_run_and_the_level()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        var levels = ScriptReferences.levelManager!;
        // Levels are numbered as the player counts them: the first is 1.
        Assert.Equal("1", levels._currentLevelText!.Content);
        Assert.Equal("2", levels._nextLevelText!.Content);
        Assert.Equal(levels.ActiveLevel.requiredEXP, levels._slider!.MaxValue);
        Assert.NotEmpty(levels.BossLenghtMarkers);
        var castle = h.Castle;
        Assert.Equal(castle.health, castle.healthBar!.MaxValue);
        Assert.Equal(castle.currentHealth, castle.healthBar.Value);
        Assert.Equal("1x", h.FindComponent<TimeController>()!._speedText!.Content);
        // The label is read only after two frames, unlike the values above, which must already be
        // right when the run has started.
        h.Step(2);
        var healthLabel = castle.healthBar.GetComponent<HudBarLabel>()!.Label!;
        Assert.Equal($"{castle.currentHealth:0} / {castle.health:0}", healthLabel.Content);
    }

    /// <summary>
    /// Three frames between kills bring the next gain soon after the last one, while 30 leave half
    /// a second at 1/60 s a frame. The bar must end at the right value either way.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1f })]
    [InlineData(3, new[] { 1f, 2f, 1f })]
    [InlineData(30, new[] { 1f, 2f })]
    public void The_exp_bar_slides_to_the_level_s_exp_after_each_kill(int framesBetween, float[] kills)
    {
        using var h = new RunHarness(1);
        h.StartRun();
        var levels = ScriptReferences.levelManager!;
        var level = levels.ActiveLevel;
        // The gains must stay below the level's requirement, so that they cannot complete it and
        // the bar is compared with the same level throughout. The largest case adds 1 + 2 + 1 = 4.
        Assert.True(kills.Sum() < level.requiredEXP);
        foreach (var exp in kills)
        {
            GameEventManager.AddEXP(exp);
            h.Step(framesBetween);
        }
        // These extra frames let the slide finish, since the bar need not show the new value on
        // the frame of the gain.
        h.Step(30);
        Assert.Equal(level.EXP, levels._slider!.Value, 3);
        Assert.True(level.EXP > 0f);
    }

    [Fact]
    public void The_speed_switch_is_a_real_button_pair()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        var speed = h.FindComponent<TimeController>()!;
        // At the starting speed of 1x there is no step down, so the left button is off. One press
        // to the right gives 1.5x and turns it on.
        Assert.False(speed._leftButton!.IsInteractable());
        speed._rightButton!.Press();
        h.Step();
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.Equal("1.5x", speed._speedText!.Content);
        Assert.True(speed._leftButton.IsInteractable());
    }

    /// <summary>
    /// The stage changes at two thirds and at one third of the maximum, and the limit itself
    /// belongs to the higher stage. With a maximum of 90, 61 is still stage 0 and 60 is stage 1; 31
    /// is still stage 1 and 30 is stage 2.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f, 0)]
    [InlineData(61f, 90f, 0)]
    [InlineData(60f, 90f, 1)]
    [InlineData(31f, 90f, 1)]
    [InlineData(30f, 90f, 2)]
    [InlineData(1f, 90f, 2)]
    public void The_health_bar_burns_like_the_castle(float health, float max, int stage)
    {
        using var h = new RunHarness(1);
        h.StartRun();
        var bar = h.Castle.healthBar!;
        var fire = bar.GetComponent<HealthBarFire>()!;
        bar.MaxValue = max;
        bar.Value = health;
        h.Step();
        Assert.Equal(stage, fire.Stage);
        int flames = 0;
        // Counts flames that are switched on, not those that merely exist, so hidden flame objects
        // under the bar do not matter. Their number must equal the stage.
        foreach (var t in bar.Transform.Children)
            if (t.GameObject.Name.StartsWith("Flame", StringComparison.Ordinal) && t.GameObject.ActiveSelf) flames++;
        Assert.Equal(stage, flames);
    }

    [Fact]
    public void The_slots_for_later_are_frames_only()
    {
        using var h = new RunHarness(1);
        var canvas = UiFactory.ScreenCanvas();
        var hud = GameHud.Build(canvas.RectTransform!);
        Assert.Equal(4, hud.SkillSlots.Length);
        Assert.Equal(2, hud.PotionSlots.Length);
        foreach (var slot in hud.SkillSlots.Concat(hud.PotionSlots).Append(hud.PauseButtonPlace).Append(hud.AutoLootPlace).Append(hud.BuffBar))
        {
            Assert.Null(slot.GameObject.GetComponentInChildren<Button>());
            Assert.Empty(slot.GameObject.GetComponentsInChildren<Text>());
        }
        h.Step();
        // Each frame lies inside the 1080x1920 screen and clear of the others.
        var rects = hud.SkillSlots.Concat(hud.PotionSlots).Select(s => s.CanvasRect).ToList();
        // The speed switch joins the overlap check although it was left out of the loop above,
        // because it has real buttons and text.
        rects.Add(hud.SpeedSwitch.RectTransform!.CanvasRect);
        foreach (var r in rects) Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= 1080 && r.YMax <= 1920, r.ToString());
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rects[i], rects[j]), $"{rects[i]} overlaps {rects[j]}");
    }

    /// <summary>
    /// The strict comparisons let two frames share an edge: one ending at x = 100 and another
    /// starting at x = 100 do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
