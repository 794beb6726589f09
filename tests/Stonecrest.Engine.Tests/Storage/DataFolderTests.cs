/*
 * Checks which data folder is chosen per platform and how the choice fails without a home folder.
 * Resolve takes the platform, an environment lookup and the base folders as arguments, so the
 * rules for the three platforms can be tested on any machine; Default is run against the real one.
 */
using Stonecrest.Engine.Storage;
using static Stonecrest.Engine.Storage.DataFolder;

namespace Stonecrest.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// XDG_DATA_HOME counts on Linux alone, and there just when it is an absolute path; null, empty
    /// and relative values fall back to the home folder.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/data/xdg", "/data/xdg/stonecrest")]
    [InlineData("Linux", null, "/home/ann/.local/share/stonecrest")]
    [InlineData("Linux", "", "/home/ann/.local/share/stonecrest")]
    [InlineData("Linux", "relative/xdg", "/home/ann/.local/share/stonecrest")]
    [InlineData("MacOS", "/data/xdg", "/home/ann/Library/Application Support/Stonecrest")]
    [InlineData("Windows", "/data/xdg", "/local/app/data/Stonecrest")]
    public void The_default_folder_follows_each_platforms_convention(string platform, string? xdgDataHome, string expected)
    {
        var folder = Resolve(Enum.Parse<Platform>(platform), name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            home: "/home/ann", localAppData: "/local/app/data");

        // Path separators depend on the machine running the test, so they are made uniform before
        // comparing.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Theory]
    [InlineData("Linux")]
    [InlineData("MacOS")]
    [InlineData("Windows")]
    public void Without_a_home_folder_the_error_says_how_to_choose_one(string platform)
    {
        var error = Assert.Throws<InvalidOperationException>(() => Resolve(Enum.Parse<Platform>(platform), _ => null, home: "", localAppData: ""));
        Assert.Contains("--data-dir", error.Message);
    }

    [Fact]
    public void The_default_folder_is_absolute()
    {
        Assert.True(Path.IsPathRooted(DataFolder.Default()));
    }
}
