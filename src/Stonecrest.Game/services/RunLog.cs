namespace Varnhold.Utilitys;

/// <summary>
/// One run of the exit report's "runLog": where it started and ended, when (frames since the first
/// run began: at the fixed headless step, 60 a second of the player's clock; the splash before it takes
/// however long its start-up checks take), what its score panel paid,
/// and what happened between the end of the run before it and its own end (the menu visit before it
/// and the run itself): the gold and gems gained from every source, the chests opened and the menu
/// purchases by kind.
/// </summary>
public sealed class RunLogEntry
{
    /// <summary>The index of the level the run started in (0 or a checkpoint).</summary>
    public int StartLevel { get; set; }

    /// <summary>The index of the level it ended in: the levels completed, the score panel's score.</summary>
    public int EndLevel { get; set; }

    /// <summary>The frame the run's scene showed its first level.</summary>
    public int StartFrame { get; set; }

    /// <summary>The frame its score panel paid out.</summary>
    public int EndFrame { get; set; }

    /// <summary>The gold its score panel paid: kill gold, collected gold and the video's extra.</summary>
    public int Gold { get; set; }

    /// <summary>The run's gold besides the kill gold: picked-up coins, prize-wheel gold and Gold Per Level (part of <see cref="Gold"/>).</summary>
    public int Coins { get; set; }

    /// <summary>The gold of the coins picked up from the field in the run (part of <see cref="Coins"/>).</summary>
    public int PickedUp { get; set; }

    /// <summary>Gold gained from every source since the previous run's end (score panel, wheel, chests, packs).</summary>
    public int GoldGained { get; set; }

    /// <summary>Gems gained from every source since the previous run's end (gifts, daily rewards, achievements).</summary>
    public int GemsGained { get; set; }

    /// <summary>Chests opened since the previous run's end, bought or given.</summary>
    public int ChestsOpened { get; set; }

    /// <summary>Purchases made in the menu between the previous run's end and this run's start, by kind.</summary>
    public SortedDictionary<string, int> MenuPurchases { get; set; } = new(StringComparer.Ordinal);
}

/// <summary>
/// The list of runs since the game started, for the exit report: a run scene begins a record when it
/// shows its first level and its score panel ends it. The list keeps the first <see cref="MaxRecords"/>
/// runs and counts the ones after them, so a report of a very long session stays small.
/// </summary>
public static class RunLog
{
    /// <summary>Records kept at most.</summary>
    public const int MaxRecords = 1000;

    sealed class WorldState
    {
        public readonly List<RunLogEntry> Records = new();
        public RunLogEntry? Open;
        public int Dropped;
        public int? FirstFrame;
        public int GoldGained, GemsGained, ChestsOpened, PickedUp;
        public SortedDictionary<string, int> PurchasesAtLastEnd = new(StringComparer.Ordinal);
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The finished runs kept, in order.</summary>
    public static IReadOnlyList<RunLogEntry> Records => Ctx.Records;

    /// <summary>Finished runs past <see cref="MaxRecords"/> that were not kept.</summary>
    public static int Dropped => Ctx.Dropped;

    /// <summary>A run scene shows its first level, <paramref name="startLevel"/>, at the clock's <paramref name="frame"/>.</summary>
    public static void Begin(int startLevel, int frame)
    {
        var s = Ctx;
        s.FirstFrame ??= frame;
        frame -= s.FirstFrame.Value;
        var now = MenuPurchases.Snapshot();
        var bought = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (kind, n) in now)
        {
            int before = s.PurchasesAtLastEnd.TryGetValue(kind, out int b) ? b : 0;
            if (n > before) bought[kind] = n - before;
        }
        s.Open = new RunLogEntry { StartLevel = startLevel, StartFrame = frame, MenuPurchases = bought };
        s.PickedUp = 0;
    }

    /// <summary>
    /// The run's score panel paid out. A panel with no begun run (a scene started some other way) still
    /// ends a record, one that starts where it ends.
    /// </summary>
    public static void End(int endLevel, int frame, int gold, int coins)
    {
        var s = Ctx;
        s.FirstFrame ??= frame;
        frame -= s.FirstFrame.Value;
        var record = s.Open ?? new RunLogEntry { StartLevel = endLevel, StartFrame = frame };
        s.Open = null;
        record.EndLevel = endLevel;
        record.EndFrame = frame;
        record.Gold = gold;
        record.Coins = coins;
        record.PickedUp = s.PickedUp;
        s.PickedUp = 0;
        record.GoldGained = s.GoldGained;
        record.GemsGained = s.GemsGained;
        record.ChestsOpened = s.ChestsOpened;
        s.GoldGained = s.GemsGained = s.ChestsOpened = 0;
        s.PurchasesAtLastEnd = MenuPurchases.Snapshot();
        if (s.Records.Count < MaxRecords) s.Records.Add(record);
        else s.Dropped++;
    }

    /// <summary>The video's extra gold for the last ended run.</summary>
    public static void AddExtraGold(int extra)
    {
        var s = Ctx;
        if (s.Records.Count == 0 || s.Dropped > 0) return;
        s.Records[^1].Gold += extra;
    }

    /// <summary>A balance rose by <paramref name="gold"/> gold and <paramref name="gems"/> gems.</summary>
    public static void CountGain(int gold, int gems)
    {
        var s = Ctx;
        if (gold > 0) s.GoldGained += gold;
        if (gems > 0) s.GemsGained += gems;
    }

    /// <summary>Coins worth <paramref name="gold"/> were picked up in the run.</summary>
    public static void CountPickup(int gold) => Ctx.PickedUp += gold;

    /// <summary>A chest was opened.</summary>
    public static void CountChest() => Ctx.ChestsOpened++;

    /// <summary>The report's form: one object per kept run, in order.</summary>
    public static object[] ToReport() => Ctx.Records.Select(r => (object)new Dictionary<string, object>
    {
        ["startLevel"] = r.StartLevel,
        ["endLevel"] = r.EndLevel,
        ["startFrame"] = r.StartFrame,
        ["endFrame"] = r.EndFrame,
        ["gold"] = r.Gold,
        ["coins"] = r.Coins,
        ["pickedUp"] = r.PickedUp,
        ["goldGained"] = r.GoldGained,
        ["gemsGained"] = r.GemsGained,
        ["chestsOpened"] = r.ChestsOpened,
        ["menuPurchases"] = new SortedDictionary<string, int>(r.MenuPurchases, StringComparer.Ordinal),
    }).ToArray();

    /// <summary>Forgets every run (a new game start).</summary>
    public static void ResetStatics()
    {
        var s = Ctx;
        s.Records.Clear();
        s.Open = null;
        s.Dropped = 0;
        s.FirstFrame = null;
        s.GoldGained = s.GemsGained = s.ChestsOpened = s.PickedUp = 0;
        s.PurchasesAtLastEnd = new SortedDictionary<string, int>(StringComparer.Ordinal);
    }
}
