using System.Globalization;

namespace Varnhold.Utilitys;

/// <summary>
/// How a run compares with the player's own earlier runs: the share of them whose score it beats.
/// A tie is not beaten, so only a run above every earlier one is better than 100% of them. Nothing is
/// said until <see cref="MinimumRuns"/> runs exist, counting the one just finished.
/// </summary>
public static class RunPercentile
{
    /// <summary>Runs needed, the new one included, before the comparison is shown.</summary>
    public const int MinimumRuns = 5;

    /// <summary>The line; {0} is the whole percentage.</summary>
    public const string Format = "Better than {0}% of your runs";

    /// <summary>
    /// The whole percentage (rounded down) of <paramref name="earlierScores"/> that are below
    /// <paramref name="score"/>; null when fewer than <see cref="MinimumRuns"/> runs exist with this one.
    /// </summary>
    public static int? Percent(IEnumerable<int> earlierScores, int score)
    {
        int earlier = 0, beaten = 0;
        foreach (int other in earlierScores)
        {
            earlier++;
            if (other < score) beaten++;
        }
        if (earlier + 1 < MinimumRuns) return null;
        return (int)(beaten * 100L / earlier);
    }

    /// <summary>The score panel's line for the run, or null when there is none to show yet.</summary>
    public static string? Line(IEnumerable<int> earlierScores, int score) =>
        Percent(earlierScores, score) is { } percent
            ? string.Format(CultureInfo.InvariantCulture, Format, percent)
            : null;
}
