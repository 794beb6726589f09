/*
 * Checks small HUD components that write into a Text label. The slider label follows its slider's
 * value, while the high score and version labels are filled when their components start, so their
 * sources are set beforehand. One harness step runs that start-up.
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

    /// <summary>
    /// The last row tells cutting from rounding: 12.7 must show as 12, where rounding would give
    /// 13.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 20f, "7/20")]
    [InlineData(0f, 5f, "0/5")]
    [InlineData(20f, 20f, "20/20")]
    [InlineData(3.2f, 12.7f, "3/12")]
    public void A_slider_label_shows_value_over_maximum_each_cut_to_a_whole_number(float value, float max, string expected)
    {
        var slider = UiFactory.ScreenCanvas("Slider").GameObject.AddComponent<Slider>(s => s.MaxValue = max);
        var label = Label("Label");
        // The slider and label are assigned in the set-up callback, so they are in place before
        // the step that starts the component.
        label.GameObject.AddComponent<ChangeValue>(c => { c._slider = slider; c._text = label; });
        _run.Step();
        Assert.Equal("0/" + (int)max, label.Content);

        slider.Value = value;
        // No step lies between setting the value and this check, so the label must change as part
        // of the assignment.
        Assert.Equal(expected, label.Content);
    }

    [Fact]
    public void The_high_score_and_version_labels_fill_in_when_they_start()
    {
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
