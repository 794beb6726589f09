/*
 * Turns the program's arguments into one LaunchOptions object that the start-up code reads, or
 * refuses them with a UsageException whose message is written for the user. Parse walks the
 * arguments once from left to right, then checks combinations of options after the loop. Values
 * with a narrower form go through small parsers that throw the same exception, so a caller has one
 * failure to catch. Paths and scene or panel names are kept as typed; LaunchPaths checks the
 * folder and output file paths later, before the game starts. A null property means the option was
 * not given and leaves the default to whoever reads it.
 */
using System.Globalization;

namespace Stonecrest;

/// <summary>The executable's options; see <see cref="Usage"/>.</summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; set; }
    public bool Headless { get; set; }
    public string? Scene { get; set; }
    /// <summary>
    /// Null and 0 differ: any given seed, 0 included, makes a headless run a simulation with a
    /// fixed calendar start, while null leaves it on no fixed start.
    /// </summary>
    public ulong? Seed { get; set; }
    /// <summary>
    /// Null sets no frame limit for the game (the window host is then handed 0), but makes the bare
    /// loop fall back to BareLoopRun.DefaultFrames. ParsePositive refuses 0, so a typed value
    /// cannot be mistaken for no limit.
    /// </summary>
    public int? QuitAfterFrames { get; set; }
    public int? QuitAfterRuns { get; set; }
    public string? ScreenshotPath { get; set; }
    /// <summary>The panel or menu page whose showing ends the session (see <see cref="ScreenshotTrigger"/>).</summary>
    public string? ScreenshotOn { get; set; }
    /// <summary>
    /// Feeds the same ScreenshotTrigger as ScreenshotOn; when the named screen shows, the frame
    /// statistics restart, so the report leaves out the frames before it.
    /// </summary>
    public string? MeasureOn { get; set; }
    public bool BareLoop { get; set; }
    public string? ReportPath { get; set; }
    public bool Dev { get; set; }
    /// <summary>For measuring with --dev: this many enemies kept alive on the field in a run.</summary>
    public int? Crowd { get; set; }
    public bool Autoplay { get; set; }
    /// <summary>A random player that looks for dead ends (seeded by <see cref="Seed"/>).</summary>
    public bool Explore { get; set; }
    /// <summary>Whether rewarded videos are available: true for "always" (the default), false for "never".</summary>
    public bool AdsAvailable { get; set; } = true;
    /// <summary>A folder to write every sound into as WAV files, instead of playing.</summary>
    public string? ExportSoundsDir { get; set; }
    /// <summary>A .csv or .json file to write every kept run into, instead of playing.</summary>
    public string? ExportRunsPath { get; set; }
    /// <summary>The window's size for this start, in place of the remembered one (and not remembered).</summary>
    public (int Width, int Height)? WindowSize { get; set; }
    /// <summary>A PNG file to write the game's icon into, instead of playing.</summary>
    public string? ExportIconPath { get; set; }
    public bool Version { get; set; }
    public bool Help { get; set; }
}

/// <summary>Thrown for an unknown option or a bad value; the executable prints the usage and exits with code 2.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>Parses the command line.</summary>
public static class CommandLine
{
    /// <summary>
    /// Goes to standard output for --help and to standard error after a UsageException. The text is
    /// kept by hand beside the switch in Parse and the limits elsewhere, such as
    /// BareLoopRun.DefaultFrames (600), so a change there needs one here. The closing quotes'
    /// indentation is cut from each line, and a text line indented less than that does not compile.
    /// </summary>
    public const string Usage = """
        Usage: Stonecrest [options]

          --data-dir DIR          where the save file, preferences and logs live
          --headless              no window, no audio: a fixed 1/60 s step, as fast as it can
          --scene NAME            start in that scene (Boot by default: the splash, then the
                                  guided first run or the menu; Game starts a run at once;
                                  also Menu, Tutorial, EndGame, Gallery, Empty)
          --seed N                seed every random draw (with --headless the calendar, too: it
                                  starts on a fixed morning and runs with the simulated time)
          --quit-after-frames N   stop after N frames
          --quit-after-runs N     stop once the Nth run's score panel has been left
          --screenshot PATH       (window) save a PNG of the last frame before quitting
          --screenshot-on NAME    (window) quit a moment after that panel (template name, e.g.
                                  DailyPanel) or menu page (e.g. Store) shows; NAME#N
                                  waits for the Nth such panel, NAME@S S seconds after;
                                  in the menu without --autoplay SettingsPanel,
                                  AchievementPanel and SkillInfoPanel are opened for it
          --report PATH           on exit write a JSON summary of the run
          --autoplay              a built-in player taps what a player would: continues panels,
                                  buys what it can afford, collects loot, switches to 1.5x
          --explore               a random player taps, drags, turns the wheel and presses keys
                                  (seeded by --seed) and the report lists the dead ends it met
          --ads always|never      rewarded videos always or never available (default: always)
          --dev                   enable the debugging keys
          --export-sounds DIR     write every sound effect and both music loops as WAV
                                  files into DIR, then exit
          --export-runs PATH      write every run kept in the save (see --data-dir) to PATH
                                  as CSV or JSON (by its .csv or .json ending), then exit
          --window WxH            (window) open at this size, e.g. 1280x720, windowed; the
                                  remembered size is neither used nor changed
          --export-icon PATH      write the game's icon as a 256x256 PNG to PATH, then exit
          --crowd N               (with --dev, for measuring) keep N enemies alive on the field in a run
          --measure-on NAME       (for measuring) count frame work only once that panel or page
                                  shows, and quit a moment after (NAME as for --screenshot-on)
          --bare-loop             (window, for measuring) instead of the game, time a bare raylib
                                  loop that draws a light scene (--quit-after-frames, default 600)
          --version               print the game's version
          --help                  show this text
        """;

    /// <summary>The local time a seeded headless run's calendar starts at.</summary>
    public static readonly DateTime SimulatedClockStart = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// A repeated option overwrites the earlier one, so "--seed 1 --seed 2" gives 2, yet a bad
    /// earlier value still throws. Since --help only sets a flag, "--help --bogus" ends in the
    /// exception and not in a normal help exit.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Shares the loop's i and the current option a, so it must be called at most once per
            // option: a second call would take the following argument as well.
            string Value()
            {
                // A following option is not swallowed as a value: "--data-dir --headless" reports
                // that --data-dir needs a value. A single dash does pass, so "--seed -5" gets as
                // far as ParseSeed and is refused there.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{a} needs a value.");
                // Moving i onto the value makes the loop's own i++ step past it; otherwise the
                // value would be read next as an unknown option.
                return args[++i];
            }
            // Names must match exactly, including case, and a value has to be its own argument:
            // "--seed=5" falls through to the unknown option.
            switch (a)
            {
                case "--data-dir": o.DataDir = Value(); break;
                case "--headless": o.Headless = true; break;
                case "--scene": o.Scene = Value(); break;
                case "--seed": o.Seed = ParseSeed(a, Value()); break;
                case "--quit-after-frames": o.QuitAfterFrames = ParsePositive(a, Value()); break;
                case "--quit-after-runs": o.QuitAfterRuns = ParsePositive(a, Value()); break;
                case "--screenshot": o.ScreenshotPath = Value(); break;
                case "--screenshot-on": o.ScreenshotOn = Value(); break;
                case "--report": o.ReportPath = Value(); break;
                case "--autoplay": o.Autoplay = true; break;
                case "--explore": o.Explore = true; break;
                case "--ads": o.AdsAvailable = ParseAds(a, Value()); break;
                case "--dev": o.Dev = true; break;
                case "--export-sounds": o.ExportSoundsDir = Value(); break;
                case "--export-runs": o.ExportRunsPath = Value(); break;
                case "--window": o.WindowSize = ParseSize(a, Value()); break;
                case "--export-icon": o.ExportIconPath = Value(); break;
                case "--version": o.Version = true; break;
                case "--crowd": o.Crowd = ParsePositive(a, Value()); break;
                case "--measure-on": o.MeasureOn = Value(); break;
                case "--bare-loop": o.BareLoop = true; break;
                case "--help" or "-h": o.Help = true; break;
                default: throw new UsageException($"Unknown option '{a}'.");
            }
        }
        // The combination checks wait until every argument is read, so "--crowd 50 --dev" and
        // "--dev --crowd 50" behave alike. The first check that fails supplies the only message.
        if (o.Headless && o.ScreenshotPath is not null)
            throw new UsageException("--screenshot needs a window; it cannot be used with --headless.");
        if (o.Explore && o.Autoplay)
            throw new UsageException("--explore and --autoplay both drive the input; use one.");
        if (o.Headless && o.WindowSize is not null)
            throw new UsageException("--window needs a window; it cannot be used with --headless.");
        if (o.Crowd is not null && !o.Dev)
            throw new UsageException("--crowd is for measuring; it needs --dev.");
        // Together with the --screenshot check above, this also keeps --screenshot-on out of
        // headless runs; --measure-on has no such limit, as the headless loop polls the trigger
        // too.
        if (o.ScreenshotOn is not null && o.ScreenshotPath is null)
            throw new UsageException("--screenshot-on needs --screenshot PATH.");
        // The start-up code builds a single trigger and prefers ScreenshotOn, so with both given
        // the --measure-on name would be ignored.
        if (o.ScreenshotOn is not null && o.MeasureOn is not null)
            throw new UsageException("--screenshot-on and --measure-on both end the session; use one.");
        if (o.BareLoop && o.Headless)
            throw new UsageException("--bare-loop needs a window; it cannot be used with --headless.");
        return o;
    }

    static bool ParseAds(string option, string v) =>
        Varnhold.Game.Managers.AdManager.TryParseAdsOption(v, out bool available)
            ? available
            : throw new UsageException($"{option} expects always or never, not '{v}'.");

    /// <summary>
    /// NumberStyles.None takes digits only, with no sign, spaces or separators, and the invariant
    /// culture keeps this the same on every machine. 0 is accepted; a number above
    /// 18446744073709551615 fails to parse and gets the same message.
    /// </summary>
    static ulong ParseSeed(string option, string v) =>
        ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out ulong n)
            ? n
            : throw new UsageException($"{option} expects a whole number, not '{v}'.");

    static (int, int) ParseSize(string option, string v)
    {
        var parts = v.Split('x', 'X');
        // "1280x720" splits into two parts and gives (1280, 720). "1280x" leaves an empty part and
        // "1x2x3" makes three, so both are refused, as is 179x720, while 180 and 16384 themselves
        // are allowed. The part count is tested first, which keeps parts[1] within the array.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && w >= 180 && h >= 180 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new UsageException($"{option} expects a size such as 1280x720 (each side 180 to 16384), not '{v}'.");
    }

    /// <summary>
    /// Zero is refused by the n &gt; 0 test, and a value above 2147483647 by TryParse, so callers
    /// receive 1 or more.
    /// </summary>
    static int ParsePositive(string option, string v) =>
        int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new UsageException($"{option} expects a positive whole number, not '{v}'.");
}
