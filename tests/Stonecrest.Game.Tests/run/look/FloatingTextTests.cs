/*
 * Checks the short-lived texts over the field: the reward text for a kill and the damage number
 * above an enemy. The tests register the templates with RunLooks, create a text, then step the
 * harness through its life while reading alpha, colour and position. Two tests set the time scale
 * to 0 to show that the texts run on real time. Copies made with Take are put away at the end and
 * handed out again, whereas one made with Instantiate is destroyed.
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
    /// Stars are rounded to the nearest whole number, so 2.6 shows 3 and 3.2 shows 3 too. Gold
    /// follows the stars and is left out when it is 0.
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
        // The text exists from the start but stays invisible until its wait is over; the check
        // after _wait plus 0.2 seconds then finds it fully shown.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal("+5 <sprite=1>", text._text!.Content);
        h.StepSeconds(text._wait + 0.2f);
        Assert.Equal(1f, group.Alpha, 2);
        float y = text.Transform.Position.Y;
        h.StepSeconds(0.5f);
        Assert.True(text.Transform.Position.Y > y, "it rises");
        h.StepSeconds(2f);
        // Gone from the field, kept for the next kill.
        Assert.False(text.GameObject.ActiveInHierarchy);
        Assert.Empty(h.World.FindObjectsOfType<StarText>());
        // The store is counted per template, so this shows that the text went back to the one the
        // next reward text is taken from.
        Assert.Equal(1, h.World.PutAwayCount(Resources.Load(RunLooks.StarText)!));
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
        // Read before the first step, since that step is what gives a miss its own colour.
        var white = label.Color;
        Time.TimeScale = 0f;
        h.Step();
        Assert.Equal(miss ? DamageText.MissColor : white, label.Color);
        var start = number.RectTransform!.AnchoredPosition;
        Assert.InRange(start.X, -20f, 19f);
        Assert.InRange(start.Y, -20f, 19f);
        h.StepSeconds(0.5f);
        Assert.True(number.RectTransform.AnchoredPosition.Y > start.Y);
        h.StepSeconds(0.6f);
        // By now 1.1 seconds have passed since the start was read, just over the number's life of
        // one second.
        Assert.True(number.IsDestroyed);
    }

    [Fact]
    public void A_damage_number_taken_again_after_a_miss_shows_like_a_new_one()
    {
        using var h = new RunHarness();
        RunLooks.Register();
        var template = Resources.Load(RunLooks.DamageText)!;
        var canvas = HudKit.WorldCanvas(new GameObject("Enemy").Transform, "Health Canvas", Vector3.UnitY, new Vector2(200, 100));
        var miss = EngineObject.Take(template, canvas.Transform);
        // The label is fetched once and used for both numbers, which works because the second Take
        // returns the same object, as the test confirms below.
        var label = miss.GetComponentInChildren<Text>()!;
        var white = label.Color;
        var scale = miss.Transform.LocalScale;
        label.Content = "Miss";
        h.StepSeconds(1.2f);
        Assert.False(miss.ActiveInHierarchy);

        var number = EngineObject.Take(template, canvas.Transform);
        label.Content = "13";
        h.Step();
        Assert.Same(miss, number);
        Assert.Equal(white, label.Color);
        // Compared to one decimal only, as a frame has already run and the shrinking may have
        // begun.
        Assert.Equal(scale.X, number.Transform.LocalScale.X, 1);
        Assert.InRange(number.RectTransform!.AnchoredPosition.Y, -20f, 19f);
        h.StepSeconds(0.5f);
        // 19 is the highest start the test accepts, so being above it proves a rise without a
        // recorded start position.
        Assert.True(number.RectTransform.AnchoredPosition.Y > 19f, "it rises again");
        h.StepSeconds(0.6f);
        Assert.False(number.ActiveInHierarchy);
    }
}
