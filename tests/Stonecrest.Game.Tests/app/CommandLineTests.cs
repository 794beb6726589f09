/*
 * Checks how the command line is turned into launch options. One test parses three argument lists
 * that are valid and reads the values back; the other feeds rows of bad arguments to the same
 * parser and expects a UsageException from each.
 */
namespace Stonecrest.Game.Tests.App;

public class CommandLineTests
{
    [Fact]
    public void Parses_every_option()
    {
        var o = Stonecrest.CommandLine.Parse(new[]
        {
            "--data-dir", "d", "--headless", "--scene", "Gallery", "--seed", "7", "--quit-after-frames", "120",
            "--report", "r.json", "--dev", "--autoplay", "--ads", "never", "--quit-after-runs", "2",
        });
        Assert.Equal("d", o.DataDir);
        Assert.True(o.Headless);
        Assert.Equal("Gallery", o.Scene);
        Assert.Equal(7UL, o.Seed);
        Assert.Equal(120, o.QuitAfterFrames);
        Assert.Equal("r.json", o.ReportPath);
        Assert.True(o.Dev);
        Assert.True(o.Autoplay);
        Assert.False(o.AdsAvailable);
        Assert.Equal(2, o.QuitAfterRuns);

        // Parsed apart from the first list, because a screenshot together with --headless is
        // refused.
        var shot = Stonecrest.CommandLine.Parse(new[] { "--screenshot", "s.png", "--screenshot-on", "Store" });
        Assert.Equal(("s.png", "Store"), (shot.ScreenshotPath, shot.ScreenshotOn));

        var measure = Stonecrest.CommandLine.Parse(new[] { "--measure-on", "NextLevelPanel@8", "--bare-loop" });
        Assert.Equal(("NextLevelPanel@8", true), (measure.MeasureOn, measure.BareLoop));
    }

    /// <summary>
    /// The rows cover an unknown option, a missing value, a value that does not parse or is out of
    /// range, and options that exclude or need one another. In the --scene row the next option's
    /// name must not be swallowed as the scene.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed", "-1")]
    [InlineData("--quit-after-frames", "0")]
    [InlineData("--quit-after-frames", "ten")]
    [InlineData("--quit-after-runs", "0")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--scene", "--headless")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--screenshot-on", "DailyPanel")]
    [InlineData("--screenshot", "x.png", "--screenshot-on", "Store", "--measure-on", "Store")]
    [InlineData("--headless", "--bare-loop")]
    [InlineData("--measure-on")]
    public void Bad_input_is_a_usage_error(params string[] args) =>
        Assert.Throws<Stonecrest.UsageException>(() => Stonecrest.CommandLine.Parse(args));
}
