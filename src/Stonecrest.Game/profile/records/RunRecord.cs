using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>How a run ended.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<RunEnd>))]
public enum RunEnd
{
    /// <summary>The castle fell and was not raised again.</summary>
    Fallen,

    /// <summary>The player left the run for the menu.</summary>
    Left,

    /// <summary>The last level of the list was completed.</summary>
    EndOfList,
}

/// <summary>
/// One finished run as the save keeps it, in JSON. <see cref="version"/> is the layout it was written
/// with: a later layout only adds fields, so an older record reads with the defaults below for what it
/// lacks, and fields this game does not know (from a newer one) are kept in <see cref="Unknown"/> and
/// written back unchanged.
/// </summary>
public sealed class RunRecord
{
    /// <summary>The layout this game writes.</summary>
    public const int CurrentVersion = 1;

    /// <summary>The layout the record was written with.</summary>
    public int version = CurrentVersion;

    /// <summary>When the run began and ended, in UTC.</summary>
    public DateTime started, ended;

    /// <summary>Seconds of game time played (faster speeds count more, pauses nothing).</summary>
    public double gameSeconds;

    /// <summary>The level index the run began in and the one it ended in.</summary>
    public int firstLevel, lastLevel;

    /// <summary>The score the run paid out: the levels completed.</summary>
    public int score;

    // The counts by kind keep the order they were written in (the recorder writes them by name).

    /// <summary>Kills by enemy kind.</summary>
    public Dictionary<string, int> kills = new(StringComparer.Ordinal);

    /// <summary>Bosses killed.</summary>
    public int bosses;

    /// <summary>Gold credited by kills, gold picked up, and the extra coin of the video.</summary>
    public int goldEarned, goldCollected, extraCoin;

    /// <summary>Whether the score panel paid the run's gold into the profile (a run left for the menu pays nothing).</summary>
    public bool paidOut = true;

    /// <summary>Gems and wooden chests of the level gifts the run paid.</summary>
    public int giftGems, giftChests;

    /// <summary>Experience stars earned by kills and spent on the level-up panel.</summary>
    public float starsEarned, starsSpent;

    /// <summary>Uses from the skill bar, by skill.</summary>
    public Dictionary<string, int> skills = new(StringComparer.Ordinal);

    /// <summary>Potions drunk.</summary>
    public int healthPotions, manaPotions;

    /// <summary>Revives by kind: "video", "gems", "secondChance".</summary>
    public Dictionary<string, int> revives = new(StringComparer.Ordinal);

    /// <summary>How the run ended.</summary>
    public RunEnd end;

    /// <summary>The mean game speed while the run was not paused (1 is normal speed).</summary>
    public float speed = 1f;

    /// <summary>Fields of a newer layout, kept as they were.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>All kills of the run.</summary>
    [JsonIgnore]
    public int TotalKills => kills.Values.Sum();

    /// <summary>Gold the run paid into the profile: kill gold, picked-up gold and the extra coin (none when it was not paid out).</summary>
    [JsonIgnore]
    public int TotalGold => paidOut ? goldEarned + goldCollected + extraCoin : 0;

    /// <summary>Real seconds from start to end.</summary>
    [JsonIgnore]
    public double RealSeconds => Math.Max(0, (ended - started).TotalSeconds);

    /// <summary>The record as the save keeps it.</summary>
    public string ToJson() => RunRecordJson.Write(this);

    /// <summary>
    /// Builds the reader's metadata by reading an empty record back, so the first record a session reads (the
    /// score panel's comparison, the records page) does not set the reader up in the middle of play. Safe on
    /// any thread; it touches no world.
    /// </summary>
    public static void PrepareReader()
    {
        var info = RunRecordJson.Default.RunRecord;
        _ = JsonSerializer.Deserialize(JsonSerializer.Serialize(new RunRecord(), info), info);
    }

    /// <summary>A record from the save's text; null (with the reason) when the text is not a record.</summary>
    public static RunRecord? FromJson(string text, out string? problem)
    {
        try
        {
            var record = JsonSerializer.Deserialize(text, RunRecordJson.Default.RunRecord);
            if (record is null)
            {
                problem = "the record is empty";
                return null;
            }
            record.kills ??= new(StringComparer.Ordinal);
            record.skills ??= new(StringComparer.Ordinal);
            record.revives ??= new(StringComparer.Ordinal);
            problem = null;
            return record;
        }
        catch (JsonException ex)
        {
            problem = ex.Message;
            return null;
        }
    }
}
