namespace Varnhold.Utilitys;

/// <summary>
/// Counts the purchases made in the menu by kind, for the run report's "menuPurchases". Each shop calls
/// <see cref="Count"/> once a purchase has been paid for.
/// </summary>
public static class MenuPurchases
{
    /// <summary>A permanent ability level bought with gold.</summary>
    public const string Ability = "ability";
    /// <summary>A colour tier of abilities bought with gold.</summary>
    public const string Tier = "tier";
    /// <summary>A wooden chest bought with gems.</summary>
    public const string WoodenChest = "woodenChest";
    /// <summary>A unique chest bought with gems.</summary>
    public const string UniqueChest = "uniqueChest";
    /// <summary>A gold pack bought with gems.</summary>
    public const string Gold = "gold";
    /// <summary>A skill slot bought with gems.</summary>
    public const string Slot = "slot";
    /// <summary>A skill upgraded with its cards.</summary>
    public const string SkillUpgrade = "skillUpgrade";

    /// <summary>A skill equipped into a slot from its info popup.</summary>
    public const string Equip = "equip";
    /// <summary>A daily reward claimed.</summary>
    public const string Daily = "daily";
    /// <summary>An achievement claimed for gems.</summary>
    public const string Achievement = "achievement";

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly SortedDictionary<string, int> Counts = new(StringComparer.Ordinal);
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static SortedDictionary<string, int> Counts => Ctx.Counts;

    /// <summary>Adds one purchase of <paramref name="kind"/>.</summary>
    public static void Count(string kind)
    {
        if (string.IsNullOrEmpty(kind)) return;
        Counts[kind] = Counts.TryGetValue(kind, out int n) ? n + 1 : 1;
    }

    /// <summary>How many purchases of <paramref name="kind"/> were made since the game started.</summary>
    public static int CountOf(string kind) => Counts.TryGetValue(kind, out int n) ? n : 0;

    /// <summary>A copy of the counts by kind, in kind order.</summary>
    public static SortedDictionary<string, int> Snapshot() => new(Counts, StringComparer.Ordinal);

    /// <summary>Forgets every count (a new game start).</summary>
    public static void ResetStatics() => Counts.Clear();
}
