namespace Stonecrest;

/// <summary>--bare-loop: times a bare raylib loop in a window of the game's size (or --window's), for comparing frame work with the game's.</summary>
public static class BareLoopRun
{
    public const int DefaultFrames = 600;

    /// <summary>Runs the loop and writes its report; the exit code as for the game.</summary>
    public static int Run(LaunchOptions options)
    {
        var (width, height) = options.WindowSize ?? (Stonecrest.Desktop.WindowPlacement.Default.Width, Stonecrest.Desktop.WindowPlacement.Default.Height);
        Stonecrest.Desktop.FrameTimes times;
        try
        {
            times = Stonecrest.Desktop.BareLoop.Run(width, height, options.QuitAfterFrames ?? DefaultFrames);
        }
        catch (Stonecrest.Desktop.WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        double p50 = Math.Round(times.Percentile(50), 4), p99 = Math.Round(times.Percentile(99), 4);
        Console.WriteLine($"bare loop: {times.Count} frames, p50 {p50} ms, p99 {p99} ms, {Stonecrest.Desktop.BareLoop.Cubes} draw calls per frame");
        if (options.ReportPath is not { } path) return 0;
        try
        {
            Report.Write(path, new Dictionary<string, object?>
            {
                ["frames"] = times.Count,
                ["frameMsP50"] = p50,
                ["frameMsP99"] = p99,
                ["drawCallsPerFrame"] = (double)Stonecrest.Desktop.BareLoop.Cubes,
            });
            return 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"The report could not be written to '{path}': {e.Message.TrimEnd('.')}.");
            return 1;
        }
    }
}
