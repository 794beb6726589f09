using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Stonecrest.Engine.Storage;
using Stonecrest.SaveCrashWriter;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>
/// Plays a scripted menu session in a child process (an upgrade, an achievement claim, a daily claim,
/// a chest bought and opened, an owned chest opened, a gold pack, a score pay-out) and kills it just
/// before each of its save commits in turn. After every kill the save must be exactly the save before
/// the operation in flight or the save after it: no purchase half paid, no claim paid and not marked,
/// no run's record without its pay-out nor a pay-out without its record.
/// </summary>
[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public sealed class MenuSessionKillTests(ITestOutputHelper output)
{
    private static readonly string[] Operations =
    [
        "seed", "upgrade", "achievement_claim", "daily_claim", "chest_purchase", "owned_chest_opening", "gold_pack",
        "score_pay-out",
    ];

    [Fact]
    public void A_kill_at_any_commit_of_a_menu_session_leaves_each_operation_wholly_done_or_not_done()
    {
        var reference = Session.Run(0);
        Assert.True(reference.ExitCode == 0 && reference.Total is not null, "the session did not finish: " + reference.Errors);
        Assert.Equal(Operations, reference.Steps.Select(s => s.Name));
        // The pay-out keeps the run: before it the save holds no run, after it one.
        Assert.DoesNotContain("#run ", reference.States[^2]);
        Assert.Contains("#run 1=", reference.States[^1]);
        int total = reference.Total!.Value;
        // Every commit belongs to an operation, so a kill always lands inside one.
        int next = 1;
        foreach (var step in reference.Steps)
        {
            Assert.True(step.First == next && step.Last >= step.First, $"{step.Name} made commits {step.First}..{step.Last}, expected from {next}");
            next = step.Last + 1;
        }
        Assert.Equal(total + 1, next);

        var failures = new ConcurrentBag<string>();
        Parallel.For(1, total + 1, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount) }, killAt =>
        {
            using var folder = new TempFolder();
            var killed = Session.Run(killAt, folder.Path);
            int index = reference.Steps.FindIndex(s => s.First <= killAt && killAt <= s.Last);
            var step = reference.Steps[index];
            string where = $"a kill at commit {killAt} (during {step.Name})";
            if (killed.Total is not null || killed.ExitCode == 0)
            {
                failures.Add($"{where}: the session was not killed ({killed.Errors})");
                return;
            }
            // The operations before the kill ran exactly as in the reference session.
            if (!reference.Steps.Take(index).Select(s => s.ToString()).SequenceEqual(killed.Steps.Select(s => s.ToString())))
                failures.Add($"{where}: the session did not replay the reference's operations");

            string before = reference.States[index], after = reference.States[index + 1];
            string saved = SavedState(folder, out var problem);
            if (problem is not null) failures.Add($"{where}: {problem}");
            else if (saved != before && saved != after)
                failures.Add($"{where}: the save is half of {step.Name}; against the save before it: " +
                             string.Join(", ", SaveSnapshot.Differences(before, saved)));
        });

        output.WriteLine($"{total} commits over {Operations.Length} operations, each killed once");
        Assert.True(failures.IsEmpty, string.Join("\n", failures.Order()));
    }

    private static string SavedState(TempFolder folder, out string? problem)
    {
        var warnings = new StringWriter();
        var preferences = new PreferencesStore(folder.Path, warnings);
        using var store = new SqliteSaveStore(folder.File(SqliteSaveStore.FileName), preferences, warnings);
        problem = store.SetAsideFile is not null ? "the save was set aside as damaged"
            : warnings.ToString() is { Length: > 0 } text ? "reading the save warned: " + text
            : null;
        return SaveSnapshot.Format(store.AllValues(), store.Runs());
    }

    private sealed record Step(string Name, int First, int Last);

    /// <summary>What one run of the session child printed.</summary>
    private sealed class Session
    {
        public List<Step> Steps { get; } = new();

        /// <summary>The save before any operation, then after each one.</summary>
        public List<string> States { get; } = new();

        public int? Total { get; private set; }

        public int ExitCode { get; private set; }

        public string Errors { get; private set; } = "";

        public static Session Run(int killAt, string? dataDir = null)
        {
            using var scratch = dataDir is null ? new TempFolder() : null;
            using var process = Process.Start(new ProcessStartInfo(SaveKillTests.DotnetHost())
            {
                ArgumentList =
                {
                    SaveKillTests.WriterProgram(), "session", dataDir ?? scratch!.Path, killAt.ToString(CultureInfo.InvariantCulture),
                },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            var errors = process.StandardError.ReadToEndAsync();
            var session = new Session();
            while (process.StandardOutput.ReadLine() is { } line) session.Read(line);
            if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                process.Kill();
                throw new TimeoutException("the menu session did not end");
            }
            session.ExitCode = process.ExitCode;
            session.Errors = errors.Result;
            return session;
        }

        private void Read(string line)
        {
            var parts = line.Split(' ', 2);
            switch (parts[0])
            {
                case "STATE":
                    States.Add(parts.Length > 1 ? parts[1] : "");
                    break;
                case "OP":
                    var op = parts[1].Split(' ');
                    Steps.Add(new Step(op[0], int.Parse(op[1], CultureInfo.InvariantCulture), int.Parse(op[2], CultureInfo.InvariantCulture)));
                    break;
                case "TOTAL":
                    Total = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
            }
        }
    }
}
