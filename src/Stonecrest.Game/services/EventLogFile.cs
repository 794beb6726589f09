using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>
/// The stand-in transport of an outside reporting service: every event becomes one JSON line appended
/// to a log file in the data folder, and is counted by name for the run report. Sending is
/// fire-and-forget: a file that cannot be written costs one warning line, never the game.
/// </summary>
public sealed class EventLogFile
{
    readonly object _gate = new();
    readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);
    readonly string _fileName;
    readonly ArrayBufferWriter<byte> _line = new(256);
    Utf8JsonWriter? _json;
    string? _path, _pathFolder;
    bool _warned;

    /// <param name="fileName">The log's file name inside the data folder, e.g. "analytics.log".</param>
    public EventLogFile(string fileName) => _fileName = fileName;

    /// <summary>Where the lines go: the file in the current data folder.</summary>
    public string FilePath => Path.Combine(Application.PersistentDataPath, _fileName);

    /// <summary>Writes one event with a text parameter.</summary>
    public void Append(string name, string parameter, string value) => Write(name, parameter, value, 0, isText: true);

    /// <summary>Writes one event with an integer parameter.</summary>
    public void Append(string name, string parameter, int value) => Write(name, parameter, null, value, isText: false);

    /// <summary>How many events of each name were sent since the last <see cref="Reset"/>, by name.</summary>
    public SortedDictionary<string, int> Counts()
    {
        lock (_gate) return new SortedDictionary<string, int>(_counts, StringComparer.Ordinal);
    }

    /// <summary>How many events named <paramref name="name"/> were sent.</summary>
    public int Count(string name)
    {
        lock (_gate) return _counts.TryGetValue(name, out int n) ? n : 0;
    }

    /// <summary>Forgets the counts (a new game start); the file keeps its lines.</summary>
    public void Reset()
    {
        lock (_gate)
        {
            _counts.Clear();
            _warned = false;
        }
    }

    void Write(string name, string parameter, string? text, int number, bool isText)
    {
        lock (_gate)
        {
            _counts[name] = _counts.TryGetValue(name, out int n) ? n + 1 : 1;
            // The line is formatted into the kept buffer, so an event costs no text of its own.
            _line.ResetWrittenCount();
            _json ??= new Utf8JsonWriter(_line);
            _json.Reset(_line);
            Format(_json, name, parameter, text, number, isText);
            _line.Write("\n"u8);
            try
            {
                Append(_line.WrittenSpan);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_warned) return;
                _warned = true;
                Log.Warning($"Cannot write {_fileName} in the data folder ({e.Message}); further events are only counted.");
            }
        }
    }

    // Appends to the file; a new or empty file starts with the UTF-8 mark, as a text append writes it.
    void Append(ReadOnlySpan<byte> line)
    {
        string folder = Application.PersistentDataPath;
        if (!ReferenceEquals(folder, _pathFolder))
        {
            _path = Path.Combine(folder, _fileName);
            _pathFolder = folder;
        }
        using var file = File.OpenHandle(_path!, FileMode.Append, FileAccess.Write, FileShare.Read);
        long end = RandomAccess.GetLength(file);
        if (end == 0)
        {
            RandomAccess.Write(file, Utf8Mark, 0);
            end = Utf8Mark.Length;
        }
        RandomAccess.Write(file, line, end);
    }

    static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>One event as a JSON line: {"time":..., "event":..., "param":..., "value":...}.</summary>
    public static string Line(string name, string parameter, string? text, int number, bool isText)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer)) Format(json, name, parameter, text, number, isText);
        return Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n";
    }

    static void Format(Utf8JsonWriter json, string name, string parameter, string? text, int number, bool isText)
    {
        Span<char> time = stackalloc char[40];
        DateTimeOffset.Now.TryFormat(time, out int length, "yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
        json.WriteStartObject();
        json.WriteString("time", time[..length]);
        json.WriteString("event", name);
        json.WriteString("param", parameter);
        if (isText) json.WriteString("value", text);
        else json.WriteNumber("value", number);
        json.WriteEndObject();
        json.Flush();
    }
}
