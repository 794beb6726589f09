namespace Stonecrest.Game.Tests.App;

public class CommandLineTests
{
    [Fact]
    public void Parses_every_option()
    {
        var o = Stonecrest.CommandLine.Parse(new[]
        {
            "--data-dir", "d", "--headless", "--scene", "Gallery", "--seed", "7", "--quit-after-frames", "120",
            "--report", "r.json", "--dev",
        });
        Assert.Equal("d", o.DataDir);
        Assert.True(o.Headless);
        Assert.Equal("Gallery", o.Scene);
        Assert.Equal(7UL, o.Seed);
        Assert.Equal(120, o.QuitAfterFrames);
        Assert.Equal("r.json", o.ReportPath);
        Assert.True(o.Dev);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed", "-1")]
    [InlineData("--quit-after-frames", "0")]
    [InlineData("--quit-after-frames", "ten")]
    [InlineData("--scene", "--headless")]
    [InlineData("--headless", "--screenshot", "x.png")]
    public void Bad_input_is_a_usage_error(params string[] args) =>
        Assert.Throws<Stonecrest.UsageException>(() => Stonecrest.CommandLine.Parse(args));
}
