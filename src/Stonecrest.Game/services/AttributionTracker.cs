using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>
/// The game's side of the attribution-tracking service: an event token (six lower-case letters) with
/// one callback parameter. The desktop stand-in appends one JSON line per tracked event to
/// "attribution.log" in the data folder and counts events by token.
/// </summary>
public static class AttributionTracker
{
    public const string LogFileName = "attribution.log";

    /// <summary>The token of the one milestone the game reports: a new maximum level.</summary>
    public const string LevelUpToken = "kobzur";

    /// <summary>The level-up event's callback parameter; its value is the new maximum level.</summary>
    public const string LevelUpParameter = "LEVEL UP";

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly EventLogFile Sink = new(LogFileName);
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static EventLogFile Sink => Ctx.Sink;

    /// <summary>Tracks an event with one callback parameter. A token that is not six lower-case letters is refused with a warning, as the service would.</summary>
    public static void TrackEvent(string token, string callbackName, string value)
    {
        if (!IsToken(token))
        {
            Log.Warning($"Attribution event token '{token}' is not six lower-case letters; not tracked.");
            return;
        }
        Sink.Append(token, callbackName, value);
    }

    /// <summary>Reports a new maximum level: token "kobzur" with "LEVEL UP" = the level as decimal text.</summary>
    public static void TrackLevelUp(int maxLevel) =>
        TrackEvent(LevelUpToken, LevelUpParameter, maxLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Tracked events counted by token.</summary>
    public static SortedDictionary<string, int> EventCounts() => Sink.Counts();

    /// <summary>The file the events are appended to.</summary>
    public static string LogPath => Sink.FilePath;

    /// <summary>A new game start: no counts.</summary>
    public static void ResetStatics() => Sink.Reset();

    static bool IsToken(string token)
    {
        if (token is not { Length: 6 }) return false;
        foreach (char c in token)
            if (c is < 'a' or > 'z') return false;
        return true;
    }
}
