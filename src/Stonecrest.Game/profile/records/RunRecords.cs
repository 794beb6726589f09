namespace Varnhold.Utilitys;

/// <summary>
/// The finished runs of the open save, read as <see cref="RunRecord"/>s. The parsed records are kept
/// for the world, so the records page and the score panel do not parse every run each time; a record
/// that cannot be read is left out with one warning and stays in the save as it was.
/// </summary>
public static class RunRecords
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly List<RunRecord> Parsed = new();
        public readonly List<long> Ids = new();
        public IReadOnlyList<StoredRun>? Source;
        public int Added;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>Keeps a finished run; inside a <see cref="SaveSystem.Batch(Action)"/> it lands with the batch. Returns its id.</summary>
    public static long Add(RunRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        long id = SaveSystem.AddRun(record.version, record.ToJson());
        Ctx.Added++;
        return id;
    }

    /// <summary>Runs kept since the game started (the run report holds it against the runs played).</summary>
    public static int AddedSinceStart => Ctx.Added;

    /// <summary>Writes a changed record of the run <paramref name="id"/> back.</summary>
    public static bool Update(long id, RunRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return SaveSystem.UpdateRun(id, record.version, record.ToJson());
    }

    /// <summary>How many finished runs the save keeps (readable or not).</summary>
    public static int Count => SaveSystem.IsOpen ? SaveSystem.RunCount : 0;

    /// <summary>Every readable run, oldest first.</summary>
    public static IReadOnlyList<RunRecord> All()
    {
        Refresh();
        return Ctx.Parsed;
    }

    /// <summary>The ids of <see cref="All"/>, in the same order.</summary>
    public static IReadOnlyList<long> AllIds()
    {
        Refresh();
        return Ctx.Ids;
    }

    /// <summary>The record of the run <paramref name="id"/>, or null.</summary>
    public static RunRecord? Find(long id)
    {
        Refresh();
        int index = Ctx.Ids.IndexOf(id);
        return index < 0 ? null : Ctx.Parsed[index];
    }

    /// <summary>The id of the newest readable run, or null when there is none.</summary>
    public static long? LastId
    {
        get
        {
            Refresh();
            return Ctx.Ids.Count == 0 ? null : Ctx.Ids[^1];
        }
    }

    // Parses again only the runs that changed since the last look (a new run parses one record).
    static void Refresh()
    {
        var ctx = Ctx;
        if (!SaveSystem.IsOpen)
        {
            ctx.Parsed.Clear();
            ctx.Ids.Clear();
            ctx.Source = null;
            return;
        }
        var runs = SaveSystem.Runs();
        var old = ctx.Source;
        int same = 0;
        if (old is not null)
            while (same < old.Count && same < runs.Count && ReferenceEquals(old[same], runs[same])) same++;
        // Cut back to the parsed records of the unchanged prefix.
        int keep = ctx.Ids.Count;
        while (keep > 0 && (same == 0 || ctx.Ids[keep - 1] > runs[same - 1].Id)) keep--;
        ctx.Parsed.RemoveRange(keep, ctx.Parsed.Count - keep);
        ctx.Ids.RemoveRange(keep, ctx.Ids.Count - keep);
        for (int i = same; i < runs.Count; i++)
        {
            if (RunRecord.FromJson(runs[i].Record, out var problem) is { } record)
            {
                ctx.Parsed.Add(record);
                ctx.Ids.Add(runs[i].Id);
            }
            else Stonecrest.Engine.Log.Warning($"Finished run {runs[i].Id} could not be read ({problem}); it is left out.");
        }
        ctx.Source = runs;
    }
}
