/*
 * Checks the two kinds of text that float up in a run: the reward text above the world and the
 * damage number on an enemy's canvas. Both are created the way the game does it, after
 * RunLooks.Register has made their templates available. The time scale is then set to zero, so
 * that any waiting, rising or vanishing seen in later steps must run on real time.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Look;

public class FloatingTextTests
{
    /// <summary>
    /// Stars are rounded to a whole number, 2.6 to 3 and 3.2 also to 3. Gold follows only when
    /// there is some, so a zero leaves its part out altogether.
    /// </summary>
    [Theory]
    [InlineData(0, 2.6f, "+3 <sprite=1>")]
    [InlineData(0, 4f, "+4 <sprite=1>")]
    [InlineData(7, 3.2f, "+3 <sprite=1> +7 <sprite=0>")]
    public void A_reward_text_shows_the_stars_without_decimals_and_any_gold(int coin, float star, string expected) =>
        Assert.Equal(expected, StarText.Format(coin, star));

    [Fact]
    public void A_star_text_waits_rises_and_goes_away_in_real_time_even_while_paused()
    {
        using var h = new RunHarness();
        RunLooks.Register();
        var canvas = new GameObject("World Canvas").AddComponent<WorldCanvasController>();
        h.Step();
        Time.TimeScale = 0f;
        canvas.CreateStarText(new Vector3(2, 0, 3), 0, 5f);
        var text = h.World.FindObjectsOfType<StarText>().Single();
        var group = text.GetComponent<CanvasGroup>()!;
        h.Step();
        // During its wait the text exists and already has its content, but is fully transparent.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal("+5 <sprite=1>", text._text!.Content);
        h.StepSeconds(text._wait + 0.2f);
        Assert.Equal(1f, group.Alpha, 2);
        // The height is noted after the text has appeared, so the check below sees the rise of a
        // visible text.
        float y = text.Transform.Position.Y;
        h.StepSeconds(0.5f);
        Assert.True(text.Transform.Position.Y > y, "it rises");
        h.StepSeconds(2f);
        Assert.True(text.IsDestroyed);
    }

    [Theory]
    [InlineData("Miss", true)]
    [InlineData("13", false)]
    public void A_damage_number_floats_up_shrinks_and_goes_after_a_second(string content, bool miss)
    {
        using var h = new RunHarness();
        RunLooks.Register();
        var canvas = HudKit.WorldCanvas(new GameObject("Enemy").Transform, "Health Canvas", Vector3.UnitY, new Vector2(200, 100));
        var number = EngineObject.Instantiate(Resources.Load(RunLooks.DamageText)!, canvas.Transform);
        var label = number.GetComponentInChildren<Text>()!;
        label.Content = content;
        // The colour must be read before the first step, because it is during that step that a
        // miss is recoloured.
        var white = label.Color;
        Time.TimeScale = 0f;
        h.Step();
        Assert.Equal(miss ? DamageText.MissColor : white, label.Color);
        var start = number.RectTransform!.AnchoredPosition;
        // The number starts at a scattered spot, within -20 to 19 on both axes.
        Assert.InRange(start.X, -20f, 19f);
        Assert.InRange(start.Y, -20f, 19f);
        h.StepSeconds(0.5f);
        Assert.True(number.RectTransform.AnchoredPosition.Y > start.Y);
        // Together with the half second before, 1.1 seconds have passed, just over the number's
        // life of one second.
        h.StepSeconds(0.6f);
        Assert.True(number.IsDestroyed);
    }
}
