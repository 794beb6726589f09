namespace Varnhold.Utilitys;

/// <summary>
/// Bad or missing content: start-up stops and shows <see cref="Exception.Message"/>, which lists every
/// problem with its file, entry and reason (no stack trace is needed to find the fault).
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(IEnumerable<string> problems) : this(problems.ToList()) { }

    public ContentException(string problem) : this(new List<string> { problem }) { }

    private ContentException(List<string> problems) : base(Describe(problems)) => Problems = problems;

    /// <summary>Each problem on its own, as "content/levels.json: levelList[3].spawnTime: must be greater than 0".</summary>
    public IReadOnlyList<string> Problems { get; }

    private static string Describe(IReadOnlyList<string> problems) => problems.Count switch
    {
        0 => "The game's content could not be loaded.",
        1 => problems[0],
        _ => $"The game's content has {problems.Count} problems:" + Environment.NewLine +
             string.Join(Environment.NewLine, problems.Select(p => "  " + p)),
    };
}
