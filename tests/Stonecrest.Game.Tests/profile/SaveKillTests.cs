/*
 * Tests that the save survives sudden death of the process writing it. Each round starts a
 * separate writer program on the same folder, kills it after a random delay and collects the lines
 * it printed. Acknowledged turns those lines into the last confirmed index for each value, and
 * CheckFolder opens the files in this process and compares. The folder and the acknowledgements
 * carry over from round to round, so later rounds also check what earlier writers confirmed, and
 * each writer starts at the index after the newest confirmed one.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Stonecrest.Engine.Storage;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>
/// Kills a process that is busy writing the save at random moments and checks after each kill that
/// every write it acknowledged is still there and that the files open cleanly.
/// </summary>
[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public sealed class SaveKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Rounds = 25;
    /// <summary>
    /// Index i belongs to key i % 50, so index 123 is held by k23. The writer program has to use
    /// the same count, or the check of the remainder fails.
    /// </summary>
    private const int IntKeys = 50;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_acknowledged_write_survives_a_kill_at_a_random_moment()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        // The seed goes into the failure messages so that the same series of delays can be drawn
        // again.
        var context = $"(random seed {seed})";
        var acked = new Acknowledged();

        for (var round = 0; round < Rounds; round++)
        {
            // Every fourth kill is timed from the start of the process, so some land while it opens the store.
            var fromStart = round % 4 == 3;
            // The upper bound is exclusive, so the delay is 50 to 400 milliseconds.
            var lines = RunAndKill(acked.Next, TimeSpan.FromMilliseconds(random.Next(50, 401)), fromStart);
            Assert.DoesNotContain(lines, line => line.StartsWith("NOTICE", StringComparison.Ordinal));
            // This round's lines must be read before the check, which measures the files against
            // them.
            acked.Read(lines);
            CheckFolder(acked, $"after kill {round + 1} {context}");
        }

        output.WriteLine($"{acked.Count} acknowledged writes over {Rounds} kills {context}");
        // Without a minimum the test would pass even if the writers were killed before they wrote
        // anything.
        Assert.True(acked.Count >= 100, $"only {acked.Count} writes were acknowledged before the kills {context}");
    }

    private List<string> RunAndKill(int firstIndex, TimeSpan delay, bool fromStart)
    {
        using var process = Process.Start(new ProcessStartInfo(DotnetHost())
        {
            ArgumentList = { WriterProgram(), _folder.Path, firstIndex.ToString(CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        var lines = new List<string>();
        var ready = new ManualResetEventSlim();
        // Reads all the time the writer runs, so a full pipe never holds it up. The loop ends when
        // the killed process's output closes.
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                // The list is filled on another thread; it is handed back only after that thread
                // has finished.
                lock (lines) lines.Add(line);
                if (line == "READY") ready.Set();
            }
        });
        var errors = process.StandardError.ReadToEndAsync();

        if (!fromStart && !ready.Wait(TimeSpan.FromSeconds(30)))
            Assert.Fail("the writer did not open the store in time: " + (process.HasExited ? errors.Result : "still starting"));
        Thread.Sleep(delay);
        // Must be read before Kill, since afterwards the process has exited in either case.
        var exitedByItself = process.HasExited;
        process.Kill();
        process.WaitForExit();
        // Acknowledgements printed just before the kill may still be in the pipe. Waiting for the
        // reader gets them into the list.
        reader.Wait();

        Assert.False(exitedByItself, "the writer stopped before it was killed: " + errors.Result);
        return lines;
    }

    private void CheckFolder(Acknowledged acked, string when)
    {
        var warnings = new StringWriter();
        var preferences = new PreferencesStore(_folder.Path, warnings);
        using var store = new SqliteSaveStore(_folder.File(SqliteSaveStore.FileName), preferences, warnings);
        // A file set aside would mean the store judged it damaged and started a new one.
        Assert.True(store.SetAsideFile is null, $"the save was set aside {when}");
        Assert.True(preferences.SetAsideFile is null, $"the preferences were set aside {when}");

        // A write in flight at the kill may have landed without its acknowledgement, so a value may
        // be one step newer than the last acknowledged one, never older and never beyond that step.
        var newest = acked.Next;
        for (var k = 0; k < IntKeys; k++)
        {
            // A key with no acknowledgement yet has nothing to be compared with.
            if (acked.Int[k] is not { } last) continue;
            var value = store.LoadValue("k" + k, -1);
            // With 120 last confirmed for k20 and 131 the next index, k20 must hold exactly 120,
            // because 131 belongs to k31. Only k31 may already hold 131.
            Assert.True(value >= last && value <= newest && value % IntKeys == k,
                $"k{k} holds {value} but {last} was acknowledged {when}");
        }
        if (acked.List is { } lastList)
        {
            var list = store.LoadValue("list", new List<string>());
            // An empty list counts as -1, below any confirmed index, so it fails the range check
            // before its first item is used again.
            var value = list.Count > 0 ? int.Parse(list[0], CultureInfo.InvariantCulture) : -1;
            Assert.True(value >= lastList && value <= newest, $"the list holds {value} but {lastList} was acknowledged {when}");
            // Index 7 is stored as 7 % 5 + 1 = 3 copies of "7". A wrong length or a mixed list
            // would show a write that landed in part.
            Assert.Equal(Enumerable.Repeat(list[0], value % 5 + 1), list);
        }
        if (acked.Float is { } lastFloat)
        {
            var value = store.LoadValue("float", -1f);
            // The float holds its index plus 0.25, so index 12 reads 12.25, and both bounds are
            // shifted alike.
            Assert.True(value >= lastFloat + 0.25f && value <= newest + 0.25f,
                $"the float holds {value} but {lastFloat + 0.25f} was acknowledged {when}");
        }
        if (acked.Preference is { } lastPreference)
        {
            // This value lives in the preferences file, which is written apart from the save and
            // so needs its own check.
            var value = preferences.GetInt("p", -1);
            Assert.True(value >= lastPreference && value <= newest,
                $"the preference holds {value} but {lastPreference} was acknowledged {when}");
        }
        Assert.Empty(warnings.ToString());
    }

    internal static string WriterProgram()
    {
        // The path comes from assembly metadata under the key SaveCrashWriter. A missing entry
        // gives null and fails with the message below; two entries would make SingleOrDefault
        // throw.
        var path = typeof(SaveKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .SingleOrDefault(a => a.Key == "SaveCrashWriter")?.Value;
        Assert.True(path is not null && File.Exists(path), $"the save writer program was not built (looked for \"{path}\")");
        return path;
    }

    // The writer runs on the same runtime host as the tests.
    internal static string DotnetHost()
    {
        // The host named by the environment wins, then the current process if it is dotnet itself,
        // and last plain "dotnet", found through the search path.
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } hostPath) return hostPath;
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }

    /// <summary>The last index acknowledged for each written value.</summary>
    private sealed class Acknowledged
    {
        public int?[] Int { get; } = new int?[IntKeys];
        public int? List { get; private set; }
        public int? Float { get; private set; }
        public int? Preference { get; private set; }
        public int Count { get; private set; }

        /// <summary>The index the next writer starts at: one past the newest acknowledged one.</summary>
        public int Next { get; private set; }

        public void Read(IEnumerable<string> lines)
        {
            foreach (var line in lines)
            {
                var parts = line.Split(' ');
                // Only lines of exactly three parts starting with ACK count; others, such as
                // READY, are passed over.
                if (parts is not ["ACK", var number, var what]) continue;
                var i = int.Parse(number, CultureInfo.InvariantCulture);
                switch (what)
                {
                    case "int": Int[i % IntKeys] = i; break;
                    case "list": List = i; break;
                    case "float": Float = i; break;
                    case "pref": Preference = i; break;
                    default: throw new InvalidDataException("unknown acknowledgement: " + line);
                }
                Count++;
                // Next never goes down: after index 41 it is 42, and a lower index read later
                // leaves it there.
                Next = Math.Max(Next, i + 1);
            }
        }
    }
}
