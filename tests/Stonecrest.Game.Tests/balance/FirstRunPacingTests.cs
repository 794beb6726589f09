namespace Stonecrest.Game.Tests.Balance;

/// <summary>The first runs of a few seeds, played once and shared by the pacing checks.</summary>
public sealed class FirstRunsFixture
{
    /// <summary>Seeds whose first run beats the first boss with the shipped content.</summary>
    public static readonly ulong[] BeatingSeeds = { 4 };

    /// <summary>Seeds whose first run falls before or at the first boss with the shipped content.</summary>
    public static readonly ulong[] FallingSeeds = { 2, 3 };

    /// <summary>Every seed played.</summary>
    public static IEnumerable<ulong> Seeds => BeatingSeeds.Concat(FallingSeeds);

    public FirstRunsFixture()
    {
        foreach (var seed in Seeds) Runs[seed] = FirstRun.Play(seed);
    }

    /// <summary>Each seed's first run.</summary>
    public Dictionary<ulong, FirstRun> Runs { get; } = new();
}

/// <summary>
/// The pacing of a fresh castle's first run with the shipped content: where it falls, how much a
/// level-up panel buys and what the run pays for the first visit to the menu. A content change that
/// makes the first levels a walk-over, a wall, or the star prices far too cheap or dear fails here.
/// </summary>
public class FirstRunPacingTests : IClassFixture<FirstRunsFixture>
{
    /// <summary>The band a fresh castle's first fall should land in.</summary>
    public const int EarliestFall = 5, LatestFall = 15;

    /// <summary>The first boss guards this level index.</summary>
    public const int FirstBossLevel = 9;

    readonly FirstRunsFixture _runs;

    public FirstRunPacingTests(FirstRunsFixture runs) => _runs = runs;

    public static TheoryData<ulong> AllSeeds() => new(FirstRunsFixture.Seeds);

    public static TheoryData<ulong> FallingSeeds() => new(FirstRunsFixture.FallingSeeds);

    [Theory]
    [MemberData(nameof(FallingSeeds))]
    public void A_fresh_castle_falls_between_the_fifth_and_fifteenth_level_and_pays_for_the_first_menu_purchases(ulong seed)
    {
        var run = _runs.Runs[seed];
        Assert.True(run.FellAt is >= EarliestFall and <= LatestFall, $"seed {seed}: the castle fell at level {run.FellAt}");
        Assert.NotNull(run.Payout);
        Assert.True(run.Payout!.PaidGold >= run.TourPrice,
            $"seed {seed}: the run paid {run.Payout.PaidGold} gold, the menu tour's first purchases cost {run.TourPrice}");
    }

    [Theory]
    [MemberData(nameof(AllSeeds))]
    public void Each_level_up_panel_buys_one_to_three_in_run_levels(ulong seed)
    {
        var bought = _runs.Runs[seed].BoughtPerPanel;
        Assert.True(bought.Count >= EarliestFall, $"seed {seed}: only {bought.Count} level-up panels");
        Assert.All(bought, n => Assert.InRange(n, 1, 3));
    }

    [Fact]
    public void The_first_boss_stops_some_first_runs_but_not_all()
    {
        var runs = _runs.Runs.Values;
        string seen = string.Join(", ", _runs.Runs.Select(p => $"seed {p.Key}: fell at {p.Value.FellAt}, {p.Value.BossesKilled} bosses"));
        Assert.True(runs.Any(r => r.FellAt == FirstBossLevel && r.BossesKilled == 0), "no run fell to the first boss: " + seen);
        Assert.True(runs.Any(r => r.BossesKilled == 1), "no run beat the first boss: " + seen);
        Assert.True(runs.All(r => r.BossesKilled == 1 || r.FellAt is >= EarliestFall and <= FirstBossLevel), "a run fell outside the band: " + seen);
    }
}
