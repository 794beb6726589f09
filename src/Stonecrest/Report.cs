using System.Text.Json;

namespace Stonecrest;

/// <summary>The JSON summary written on exit with --report: what ran, how fast, and what the profile holds.</summary>
public static class Report
{
    static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    /// <summary>
    /// Fields the report always has; the game adds its own through <paramref name="gameFields"/>. The wall time
    /// is the whole process's so far, its start-up included.
    /// </summary>
    public static Dictionary<string, object?> Build(Stonecrest.Engine.World world, FrameStats stats,
        IReadOnlyDictionary<string, object?> gameFields)
    {
        var wall = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        var r = new Dictionary<string, object?>
        {
            ["frames"] = stats.Frames,
            ["scene"] = world.Scenes.ActiveScene.Name,
            ["scenesVisited"] = world.Scenes.History.ToArray(),
            ["errors"] = Stonecrest.Engine.Log.ErrorCount,
            ["frameMsP50"] = Math.Round(stats.Percentile(50), 4),
            ["frameMsP99"] = Math.Round(stats.Percentile(99), 4),
            ["allocatedBytesPerFrame"] = stats.AllocatedBytesPerFrame() is { } a ? Math.Round(a, 1) : null,
            ["gameSeconds"] = Math.Round(stats.GameSeconds, 1),
            ["wallSeconds"] = Math.Round(wall.TotalSeconds, 3),
            ["gameSecondsPerWallSecond"] = wall > TimeSpan.Zero ? Math.Round(stats.GameSeconds / wall.TotalSeconds, 1) : null,
        };
        foreach (var (k, v) in gameFields) r[k] = v;
        return r;
    }

    /// <summary>
    /// Writes the report to <paramref name="path"/>. A regular file (or a missing one) is replaced whole
    /// through a temporary file beside it, so a reader never sees half a report; a pipe or a device is
    /// written to directly, and stays what it is.
    /// </summary>
    /// <exception cref="IOException">The report could not be written (also for a refused access).</exception>
    public static void Write(string path, Dictionary<string, object?> report)
    {
        var full = Path.GetFullPath(path);
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(report, Options);
        try
        {
            switch (FileKinds.Of(full))
            {
                case FileKind.Directory:
                    throw new IOException($"'{full}' is a folder");
                case FileKind.Special:
                    using (var stream = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                        stream.Write(json);
                    return;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var tmp = $"{full}.{Environment.ProcessId}.tmp";
            try
            {
                File.WriteAllBytes(tmp, json);
                File.Move(tmp, full, overwrite: true);
            }
            finally
            {
                if (File.Exists(tmp)) File.Delete(tmp);
            }
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
    }
}
