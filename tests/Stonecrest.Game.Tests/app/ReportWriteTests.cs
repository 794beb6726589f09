/*
 * Checks how Report.Write treats what already stands at the target path. A regular file must end
 * up holding just the new report with no temporary file beside it, while a named pipe or a device
 * must receive the text and remain what it was. FileKinds.Of tells these cases apart, so the tests
 * use it before and after a write to see that the target kept its kind.
 */
using System.Diagnostics;

namespace Stonecrest.Game.Tests.App;

/// <summary>The report replaces a regular file whole, and writes into a pipe or a device without replacing it.</summary>
public sealed class ReportWriteTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("stonecrest-report-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    static Dictionary<string, object?> Sample => new() { ["frames"] = 12, ["scene"] = "Empty" };

    [Fact]
    public void A_regular_file_is_replaced_and_no_temporary_file_stays()
    {
        string path = Path.Combine(_root, "sub", "r.json");
        // The first write also has to create the folder "sub".
        Report.Write(path, Sample);
        // The old text is longer than the report, so writing over it without cutting it off would
        // leave a tail of dots, and the check for the closing brace would fail.
        File.WriteAllText(path, "old and longer than the report will ever be ........................................");

        Report.Write(path, Sample);

        Assert.Contains("\"frames\": 12", File.ReadAllText(path));
        Assert.EndsWith("}", File.ReadAllText(path));
        Assert.Equal(["r.json"], Directory.GetFiles(Path.Combine(_root, "sub")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_named_pipe_gets_the_report_and_stays_a_pipe()
    {
        if (!OperatingSystem.IsLinux()) return; // pipes and devices are told apart on Linux only
        string fifo = Path.Combine(_root, "report.fifo");
        using (var mk = Process.Start("mkfifo", [fifo])) mk.WaitForExit();
        Assert.Equal(FileKind.Special, FileKinds.Of(fifo));

        // Opening a pipe for writing normally waits until someone opens it for reading, so the
        // reader must be on another thread before Write is called. ReadAllText returns when the
        // writer closes its end.
        var reader = Task.Run(() => File.ReadAllText(fifo));
        Report.Write(fifo, Sample);

        Assert.True(reader.Wait(TimeSpan.FromSeconds(10)), "the reader got nothing");
        Assert.Contains("\"scene\": \"Empty\"", reader.Result);
        Assert.Equal(FileKind.Special, FileKinds.Of(fifo));
        Assert.Equal(["report.fifo"], Directory.GetFiles(_root).Select(Path.GetFileName));
    }

    [Fact]
    public void The_null_device_is_written_to_and_not_replaced()
    {
        if (!OperatingSystem.IsLinux()) return; // pipes and devices are told apart on Linux only
        Assert.Equal(FileKind.Special, FileKinds.Of("/dev/null"));

        Report.Write("/dev/null", Sample);

        Assert.Equal(FileKind.Special, FileKinds.Of("/dev/null"));
        // A leftover temporary file would be named after the target, as "null." and a suffix.
        Assert.DoesNotContain(Directory.GetFiles("/dev"), f => Path.GetFileName(f).StartsWith("null.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_report_that_cannot_be_written_fails_as_an_io_error()
    {
        File.WriteAllText(Path.Combine(_root, "file"), "");
        // Two targets that cannot work: a path whose parent is a regular file, and a path that is
        // itself a folder.
        Assert.Throws<IOException>(() => Report.Write(Path.Combine(_root, "file", "r.json"), Sample));
        Assert.Throws<IOException>(() => Report.Write(_root, Sample));
        Assert.Equal(FileKind.Directory, FileKinds.Of(_root));
    }

    [Fact]
    public void Kinds_of_paths_are_told_apart()
    {
        File.WriteAllText(Path.Combine(_root, "file"), "x");
        Assert.Equal(FileKind.Regular, FileKinds.Of(Path.Combine(_root, "file")));
        Assert.Equal(FileKind.Directory, FileKinds.Of(_root));
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(_root, "none")));
    }
}
