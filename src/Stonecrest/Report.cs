using System.Text.Json;

namespace Stonecrest;

/// <summary>The JSON summary written on exit with --report: what ran, how fast, and what the profile holds.</summary>
public static class Report
{
    static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    /// <summary>Fields the report always has; the game adds its own through <paramref name="gameFields"/>.</summary>
    public static Dictionary<string, object?> Build(Stonecrest.Engine.World world, FrameStats stats,
        IReadOnlyDictionary<string, object?> gameFields)
    {
        var r = new Dictionary<string, object?>
        {
            ["frames"] = stats.Frames,
            ["scene"] = world.Scenes.ActiveScene.Name,
            ["scenesVisited"] = world.Scenes.History.ToArray(),
            ["errors"] = Stonecrest.Engine.Log.ErrorCount,
            ["frameMsP50"] = Math.Round(stats.Percentile(50), 4),
            ["frameMsP99"] = Math.Round(stats.Percentile(99), 4),
            ["allocatedBytesPerFrame"] = stats.AllocatedBytesPerFrame() is { } a ? Math.Round(a, 1) : null,
        };
        foreach (var (k, v) in gameFields) r[k] = v;
        return r;
    }

    public static void Write(string path, Dictionary<string, object?> report)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var tmp = full + ".tmp";
        File.WriteAllText(tmp, JsonSerializer.Serialize(report, Options));
        File.Move(tmp, full, overwrite: true);
    }
}
