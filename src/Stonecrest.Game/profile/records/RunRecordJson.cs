using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>
/// The reader of <see cref="RunRecord"/>, made at build time, and its writer: the text goes through one
/// buffer that is kept, so a finished run costs only its string.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(RunRecord))]
internal sealed partial class RunRecordJson : JsonSerializerContext
{
    /// <summary>What the writer keeps for the current world.</summary>
    sealed class WorldState
    {
        public readonly ArrayBufferWriter<byte> Buffer = new(1024);
        public Utf8JsonWriter? Writer;
    }

    /// <summary>
    /// The record's text, exactly as the serializer writes it (fields in declaration order, the end by name, a
    /// newer layout's fields last), written field by field so the first record of a session sets up nothing.
    /// </summary>
    public static string Write(RunRecord record)
    {
        var state = Stonecrest.Engine.World.HasCurrent ? Stonecrest.Engine.World.Current.State<WorldState>() : new WorldState();
        state.Buffer.ResetWrittenCount();
        if (state.Writer is null) state.Writer = new Utf8JsonWriter(state.Buffer);
        else state.Writer.Reset(state.Buffer);
        WriteFields(state.Writer, record);
        state.Writer.Flush();
        return Encoding.UTF8.GetString(state.Buffer.WrittenSpan);
    }

    static void WriteFields(Utf8JsonWriter json, RunRecord r)
    {
        json.WriteStartObject();
        json.WriteNumber("version", r.version);
        json.WriteString("started", r.started);
        json.WriteString("ended", r.ended);
        json.WriteNumber("gameSeconds", r.gameSeconds);
        json.WriteNumber("firstLevel", r.firstLevel);
        json.WriteNumber("lastLevel", r.lastLevel);
        json.WriteNumber("score", r.score);
        Counts(json, "kills", r.kills);
        json.WriteNumber("bosses", r.bosses);
        json.WriteNumber("goldEarned", r.goldEarned);
        json.WriteNumber("goldCollected", r.goldCollected);
        json.WriteNumber("extraCoin", r.extraCoin);
        json.WriteBoolean("paidOut", r.paidOut);
        json.WriteNumber("giftGems", r.giftGems);
        json.WriteNumber("giftChests", r.giftChests);
        json.WriteNumber("starsEarned", r.starsEarned);
        json.WriteNumber("starsSpent", r.starsSpent);
        Counts(json, "skills", r.skills);
        json.WriteNumber("healthPotions", r.healthPotions);
        json.WriteNumber("manaPotions", r.manaPotions);
        Counts(json, "revives", r.revives);
        // An end this game has no name for is written as its number, as the enum's converter does.
        if (Enum.GetName(r.end) is { } end) json.WriteString("end", end);
        else json.WriteNumber("end", (int)r.end);
        json.WriteNumber("speed", r.speed);
        if (r.Unknown is { } unknown)
            foreach (var (name, value) in unknown)
            {
                json.WritePropertyName(name);
                value.WriteTo(json);
            }
        json.WriteEndObject();
    }

    static void Counts(Utf8JsonWriter json, string name, Dictionary<string, int>? counts)
    {
        if (counts is null)
        {
            json.WriteNull(name);
            return;
        }
        json.WriteStartObject(name);
        foreach (var (key, count) in counts) json.WriteNumber(key, count);
        json.WriteEndObject();
    }
}
