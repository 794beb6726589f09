using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>
/// The reader and writer of <see cref="RunRecord"/>, made at build time: the first record of a session
/// is written without looking the type over by reflection, and the text goes through one buffer that is
/// kept, so a finished run costs only its string.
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

    /// <summary>The record's text, exactly as <see cref="JsonSerializer.Serialize{T}(T, JsonSerializerOptions?)"/> writes it.</summary>
    public static string Write(RunRecord record)
    {
        var state = Stonecrest.Engine.World.HasCurrent ? Stonecrest.Engine.World.Current.State<WorldState>() : new WorldState();
        state.Buffer.ResetWrittenCount();
        if (state.Writer is null) state.Writer = new Utf8JsonWriter(state.Buffer);
        else state.Writer.Reset(state.Buffer);
        JsonSerializer.Serialize(state.Writer, record, Default.RunRecord);
        state.Writer.Flush();
        return Encoding.UTF8.GetString(state.Buffer.WrittenSpan);
    }
}
