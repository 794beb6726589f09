/*
 * Checks the paths given on the command line at two levels. The first tests call
 * LaunchPaths.Problem directly, which returns null when the paths are usable and otherwise one
 * sentence naming the option and the path. The later ones start the real program through
 * RunProgram and look at its exit code, output and the files it leaves: 2 for a path refused at
 * the start, 1 for a report that fails at the end, 0 for success. Both levels work inside a
 * temporary folder that belongs to one test case.
 */
using System.Diagnostics;

namespace Stonecrest.Game.Tests.App;

/// <summary>Paths on the command line that can never work end the program at once, with one sentence and exit code 2.</summary>
[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public sealed class LaunchPathTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own folder, and Dispose
    /// removes it with whatever the case left there.
    /// </summary>
    readonly string _root = Directory.CreateTempSubdirectory("stonecrest-paths-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>The option and a path inside the temporary folder ("{root}"), which holds a file "file".</summary>
    public static TheoryData<string, string, string> BadPaths => new()
    {
        { "--data-dir", "", "--data-dir needs a folder" },
        { "--data-dir", "  ", "--data-dir needs a folder" },
        { "--data-dir", "{root}/file", "--data-dir '{root}/file' is a file, not a folder." },
        { "--data-dir", "{root}/file/save", "--data-dir '{root}/file/save' cannot be used: '{root}/file' is a file" },
        { "--data-dir", "/dev/null", "--data-dir '/dev/null' is a file" },
        { "--report", "", "--report needs a file path" },
        { "--report", "{root}", "--report '{root}' is a folder" },
        { "--report", "{root}/new/", "--report '{root}/new/' is a folder" },
        { "--report", "{root}/file/x", "--report '{root}/file/x' cannot be used: '{root}/file' is a file" },
        { "--report", "{root}/file/a/b/x.json", "--report '{root}/file/a/b/x.json' cannot be used: '{root}/file' is a file" },
        { "--export-icon", "{root}", "--export-icon '{root}' is a folder" },
        { "--export-icon", "{root}/file/icon.png", "--export-icon '{root}/file/icon.png' cannot be used: '{root}/file' is a file" },
        { "--report", "{root}/" + new string('n', 300) + "/x.json", "--report '{root}/" + new string('n', 300) + "/x.json' cannot be used: the folder" },
        { "--export-runs", "", "--export-runs needs a file path" },
        { "--export-runs", "{root}", "--export-runs '{root}' is a folder" },
        { "--export-runs", "{root}/runs.txt", "--export-runs '{root}/runs.txt' must end in .csv or .json" },
        { "--export-runs", "{root}/runs", "--export-runs '{root}/runs' must end in .csv or .json" },
        { "--export-runs", "{root}/file/runs.csv", "--export-runs '{root}/file/runs.csv' cannot be used: '{root}/file' is a file" },
    };

    /// <summary>
    /// The expected text is only the start of the message, since the rest may hold wording from the
    /// system. The row with a 300-letter folder name relies on file systems commonly limiting a
    /// name to 255 bytes, so that folder cannot be made.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_bad_path_is_named_in_one_sentence(string option, string path, string expected)
    {
        // This regular file blocks the way: a path that runs through it, such as
        // {root}/file/a/b/x.json, has no folder that could be created.
        File.WriteAllText(Path.Combine(_root, "file"), "not a folder");
        var options = new LaunchOptions();
        // The row names the option, and only the matching property is set, so the problem found
        // can come from no other path.
        if (option == "--data-dir") options.DataDir = path.Replace("{root}", _root);
        else if (option == "--export-runs") options.ExportRunsPath = path.Replace("{root}", _root);
        else if (option == "--report") options.ReportPath = path.Replace("{root}", _root);
        else options.ExportIconPath = path.Replace("{root}", _root);

        string? problem = LaunchPaths.Problem(options);

        Assert.NotNull(problem);
        Assert.StartsWith(expected.Replace("{root}", _root), problem);
        Assert.DoesNotContain('\n', problem);
        // The check must leave an existing file as it was, even when that file is the reason for
        // refusing the path.
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(_root, "file")));
    }

    [Fact]
    public void Good_paths_pass_and_the_missing_folders_are_made()
    {
        var options = new LaunchOptions { DataDir = Path.Combine(_root, "data", "deep"), ReportPath = Path.Combine(_root, "reports", "r.json") };
        File.WriteAllText(Path.Combine(_root, "old.json"), "{}");

        // Problem also prepares the ground: it creates the data folder itself and the report's
        // parent folder, with the levels between, but not the report, as the next three checks
        // show.
        Assert.Null(LaunchPaths.Problem(options));
        Assert.True(Directory.Exists(Path.Combine(_root, "data", "deep")));
        Assert.True(Directory.Exists(Path.Combine(_root, "reports")));
        Assert.False(File.Exists(Path.Combine(_root, "reports", "r.json")));
        // An existing report, a device and no paths at all are fine too.
        Assert.Null(LaunchPaths.Problem(new LaunchOptions { ReportPath = Path.Combine(_root, "old.json") }));
        Assert.Null(LaunchPaths.Problem(new LaunchOptions { ReportPath = "/dev/null" }));
        Assert.Null(LaunchPaths.Problem(new LaunchOptions()));
    }

    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--report", "{root}")]
    [InlineData("--report", "{root}/file/x")]
    [InlineData("--export-runs", "{root}/runs.xml")]
    public void The_program_stops_before_the_game_starts_with_exit_code_2(string option, string path)
    {
        File.WriteAllText(Path.Combine(_root, "file"), "not a folder");
        string dataDir = Path.Combine(_root, "data");
        var args = new List<string> { "--headless", "--scene", "Empty", "--quit-after-frames", "5" };
        // When --data-dir is the option under test, the usable folder is left out, so the option
        // appears once and its bad value is the one that counts.
        if (option != "--data-dir") args.AddRange(["--data-dir", dataDir]);
        args.AddRange([option, path.Replace("{root}", _root)]);

        var (exitCode, stdout, stderr) = RunProgram(args);

        Assert.Equal(2, exitCode);
        Assert.Equal("", stdout);
        // Assert.Single returns the only non-empty line, so a second line, such as a stack trace,
        // fails the test here.
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(option, line);
        // A save file would mean that the game had already opened its data folder before the path
        // was refused.
        Assert.False(File.Exists(Path.Combine(dataDir, "save.db")));
    }

    [Fact]
    public void A_report_that_cannot_be_written_at_the_end_gives_one_sentence_and_exit_code_1()
    {
        if (!OperatingSystem.IsLinux()) return; // needs a folder that exists but takes no new files
        // The folder is there, so the start goes ahead; no file can be made in it when the run ends.
        string report = "/proc/stonecrest-report-" + Guid.NewGuid().ToString("N") + ".json";

        var (exitCode, _, stderr) = RunProgram(["--headless", "--scene", "Empty", "--quit-after-frames", "3",
            "--data-dir", Path.Combine(_root, "data"), "--report", report]);

        Assert.Equal(1, exitCode);
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The report could not be written to '{report}': ", line);
        // Stack trace lines contain " at ", so this keeps exception details out of the sentence.
        Assert.DoesNotContain(" at ", line);
    }

    [Fact]
    public void Version_prints_one_line_and_exports_write_the_icon_without_starting_the_game()
    {
        var (exitCode, stdout, stderr) = RunProgram(["--version"]);
        Assert.Equal(0, exitCode);
        // Carriage returns are removed first, so the pattern holds for both kinds of line ending.
        Assert.Matches(@"^Stonecrest \d+\.\d+\.\d+\n$", stdout.Replace("\r", ""));
        Assert.Equal("", stderr);

        // The icons folder does not exist yet, so the export has to create it as well.
        string icon = Path.Combine(_root, "icons", "stonecrest.png");
        (exitCode, _, stderr) = RunProgram(["--export-icon", icon]);
        Assert.Equal(0, exitCode);
        Assert.Equal("", stderr);
        byte[] png = File.ReadAllBytes(icon);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // IHDR: width and height, big-endian, after the signature and the chunk's length and name.
        Assert.Equal(256, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        // The signature takes 8 bytes and the chunk's length and name 4 each, which puts the width
        // at 16 and the height at 20.
        Assert.Equal(256, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    /// <summary>
    /// Runs the built program in its own process, because exit codes and the two output streams can
    /// only be seen from outside. It returns once the process has ended.
    /// </summary>
    static (int ExitCode, string Stdout, string Stderr) RunProgram(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Stonecrest.dll"));
        // ArgumentList passes each entry as one argument and does the quoting itself, so an empty
        // path reaches the program as an empty argument instead of vanishing.
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Standard error is read in the background while standard output is read to its end.
        // Reading them one after the other could hang: the program would block on a full error
        // pipe while the test waited for its output.
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not stop");
        return (process.ExitCode, stdout, stderr.Result);
    }
}
