/*
 * Checks how FindDirectory picks the content folder: one beside the program comes first, then the
 * search climbs from the working folder up to the directory that holds Stonecrest.sln. Every test
 * builds its own tree under a uniquely named temporary root with Make and MakeContent, then
 * compares the returned path or the error. xUnit creates a new instance per test, so no tree is
 * shared, and Dispose removes it afterwards.
 */
using Varnhold.Utilitys;
using ContentData = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.Content;

public sealed class ContentDirectoryTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "stonecrest-find-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws an IOException while something still holds the folder;
        // swallowing it keeps a failed clean-up from failing the test.
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void The_folder_next_to_the_program_wins()
    {
        string program = Make("game");
        string beside = MakeContent("game");
        MakeContent("repo");
        File.WriteAllText(Path.Combine(Make("repo"), "Stonecrest.sln"), "");

        Assert.Equal(beside, ContentData.FindDirectory(program, Make("repo", "src")));
    }

    [Fact]
    public void Without_one_it_walks_up_from_the_working_folder()
    {
        File.WriteAllText(Path.Combine(Make("repo"), "Stonecrest.sln"), "");
        string content = MakeContent("repo");

        Assert.Equal(content, ContentData.FindDirectory(Make("bin"), Make("repo", "src", "deep")));
    }

    [Fact]
    public void It_stops_at_the_repository_root_and_says_where_it_looked()
    {
        MakeContent(); // above the repository: must not be picked up
        File.WriteAllText(Path.Combine(Make("repo"), "Stonecrest.sln"), "");
        string working = Make("repo", "src");
        Directory.CreateDirectory(Path.Combine(_root, "repo", "content")); // a folder without the run's files

        var e = Assert.Throws<ContentException>(() => ContentData.FindDirectory(Make("bin"), working));

        Assert.StartsWith("content folder not found", e.Message);
        Assert.Contains(working, e.Message);
    }

    private string Make(params string[] parts)
    {
        string dir = Path.Combine([_root, .. parts]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    private string MakeContent(params string[] parts)
    {
        string dir = Make([.. parts, "content"]);
        // An empty object is enough because the search expects the file to exist, not to hold
        // valid levels.
        File.WriteAllText(Path.Combine(dir, ContentData.LevelsFile), "{}");
        return dir;
    }
}
