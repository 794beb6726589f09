/*
 * Checks the texts that labels write by themselves: value over maximum beside a slider, the same
 * beside a HUD bar, and the high score and version lines. A test builds canvases through
 * UiFactory, adds the component under test and steps the run harness so that the component starts
 * before its text is read. xUnit makes a new instance of the class per case, so a case gets its
 * own harness and disposes it at the end.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiHud;

public class HudLabelTests : IDisposable
{
    readonly RunHarness _run = new();

    public void Dispose() => _run.Dispose();

    Text Label(string name) => UiFactory.Label(UiFactory.ScreenCanvas(name).RectTransform!, "", 40, Color.White);

    [Theory]
    [InlineData(7.9f, 20f, "7/20")]
    [InlineData(0f, 5f, "0/5")]
    [InlineData(20f, 20f, "20/20")]
    [InlineData(3.2f, 12.7f, "3/12")]
    public void A_slider_label_shows_value_over_maximum_each_cut_to_a_whole_number(float value, float max, string expected)
    {
        var slider = UiFactory.ScreenCanvas("Slider").GameObject.AddComponent<Slider>(s => s.MaxValue = max);
        var label = Label("Label");
        label.GameObject.AddComponent<ChangeValue>(c => { c._slider = slider; c._text = label; });
        _run.Step();
        // The starting value is 0 and the maximum is cut, not rounded: 12.7 gives 0/12.
        Assert.Equal("0/" + (int)max, label.Content);

        // No step follows, so the label has to change within the assignment itself.
        slider.Value = value;
        Assert.Equal(expected, label.Content);
    }

    // Each step sets the bar and reads the label: values seen before, a new maximum and an old one again.
    [Theory]
    [InlineData(new[] { 5f, 10f, 7f, 10f, 5f, 10f }, new[] { "5 / 10", "7 / 10", "5 / 10" })]
    [InlineData(new[] { 5f, 10f, 5f, 20f, 7f, 20f, 5f, 10f }, new[] { "5 / 10", "5 / 20", "7 / 20", "5 / 10" })]
    [InlineData(new[] { 5f, 100f, 37f, 100f, 5f, 100f, 69f, 100f }, new[] { "5 / 100", "37 / 100", "5 / 100", "69 / 100" })]
    [InlineData(new[] { 3.2f, 12.7f, 20f, 30f, 20f, 5000f, 0f, 5000f }, new[] { "4 / 13", "20 / 30", "20 / 5000", "0 / 5000" })]
    public void A_bar_label_follows_its_bar_through_repeated_values_and_changed_maxima(float[] steps, string[] expected)
    {
        var bar = UiFactory.ScreenCanvas("Bar").GameObject.AddComponent<Slider>(s => s.MaxValue = 1f);
        var text = Label("Label");
        var label = text.GameObject.AddComponent<HudBarLabel>(l => { l.Bar = bar; l.Label = text; });
        for (int i = 0; i < expected.Length; i++)
        {
            // The steps hold pairs, value at 2i and maximum at 2i + 1. Unlike the slider label,
            // this one rounds both up: 3.2 of 12.7 reads 4 / 13.
            bar.MaxValue = steps[2 * i + 1];
            bar.Value = steps[2 * i];
            _run.Step();
            Assert.Equal(expected[i], text.Content);
        }
    }

    [Fact]
    public void The_high_score_and_version_labels_fill_in_when_they_start()
    {
        // Both sources are set before the step because the labels read them on starting.
        PlayerManager.MaxScore = 37;
        Application.Version = "1.4.2";
        var score = Label("Score");
        score.GameObject.AddComponent<HighScoreText>();
        var version = Label("Version");
        version.GameObject.AddComponent<GetVersion>();
        _run.Step();
        Assert.Equal("High Score: 37", score.Content);
        Assert.Equal("Version: 1.4.2", version.Content);
    }
}
