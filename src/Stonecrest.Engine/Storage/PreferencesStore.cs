using System.Globalization;
using System.Text.Json;

namespace Stonecrest.Engine.Storage;

/// <summary>
/// The engine's small preferences store: int, float and string values by key, kept in one JSON
/// file. Every change is written at once through a temporary file that replaces the old one, so a
/// kill at any moment leaves either the old or the new file, never a torn one.
/// </summary>
public sealed class PreferencesStore
{
    /// <summary>Name of the preferences file inside the data folder.</summary>
    public const string FileName = "prefs.json";

    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly object _lock = new();
    private readonly TextWriter _warnings;

    /// <summary>Opens (or starts) the preferences file in <paramref name="folder"/>, creating the folder if needed.</summary>
    /// <param name="folder">The data folder.</param>
    /// <param name="warnings">Where warning lines go; standard error when null.</param>
    /// <exception cref="PreferencesUnavailableException">
    /// The file is a folder, or it cannot be read or written (no rights): every later change would fail.
    /// </exception>
    public PreferencesStore(string folder, TextWriter? warnings = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        _warnings = warnings ?? Console.Error;
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>Full path of the preferences file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Full path of the damaged preferences file that was renamed aside when this store opened,
    /// or null when the file was readable (or absent).
    /// </summary>
    public string? SetAsideFile { get; private set; }

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>Stores an int under <paramref name="key"/> and writes the file.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>Stores a float under <paramref name="key"/> and writes the file.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>Stores a string under <paramref name="key"/> and writes the file.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>Whether any value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock) return _values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and writes the file.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (!_values.Remove(key, out var old)) return;
            try
            {
                Write();
            }
            catch
            {
                _values[key] = old;
                throw;
            }
        }
    }

    /// <summary>Removes every key and deletes the file.</summary>
    public void DeleteAll()
    {
        lock (_lock)
        {
            File.Delete(FilePath);
            _values.Clear();
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (!_values.TryGetValue(key, out var stored)) return defaultValue;
            if (stored is T typed) return typed;
            _warnings.WriteLine(
                $"Preference \"{key}\" holds a {KindName(stored)}, not a {KindName(defaultValue!)}; using the default.");
            return defaultValue;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            var hadOld = _values.TryGetValue(key, out var old);
            _values[key] = value;
            try
            {
                Write();
            }
            catch
            {
                if (hadOld) _values[key] = old!;
                else _values.Remove(key);
                throw;
            }
        }
    }

    private static string KindName(object value) => value switch
    {
        int => "int",
        float => "float",
        _ => "string",
    };

    private void Load()
    {
        if (Directory.Exists(FilePath))
            throw new PreferencesUnavailableException(FilePath, $"its preferences file \"{FilePath}\" is a folder, not a file");
        if (Directory.Exists(TempPath))
            throw new PreferencesUnavailableException(FilePath,
                $"the folder \"{TempPath}\" stands where its preferences file \"{FilePath}\" is written first");
        byte[] bytes;
        try
        {
            // A leftover temporary file means a write was cut short before it replaced the real file,
            // which is therefore still the last complete one.
            File.Delete(TempPath);
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
            // Changes replace the file, which a file the player may not write can refuse (on Windows).
            using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite)) { }
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new PreferencesUnavailableException(FilePath,
                $"permission to read and write its preferences file \"{FilePath}\" was denied", ex);
        }
        catch (IOException ex)
        {
            throw new PreferencesUnavailableException(FilePath,
                $"its preferences file \"{FilePath}\" cannot be used ({ex.Message})", ex);
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            ReadDocument(document.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            _values.Clear();
            SetAsideFile = DamagedFile.SetAside(FilePath);
            _warnings.WriteLine(
                $"The preferences file {FilePath} could not be read ({ex.Message}); it was kept as {SetAsideFile} and the preferences start empty.");
        }
    }

    private void ReadDocument(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file holds no JSON object");
        foreach (var section in root.EnumerateObject())
        {
            // Sections this version does not know are left out rather than taken for damage.
            if (section.Name is not (IntsSection or FloatsSection or StringsSection)) continue;
            if (section.Value.ValueKind != JsonValueKind.Object)
                throw new FormatException($"\"{section.Name}\" is not an object");
            foreach (var entry in section.Value.EnumerateObject())
            {
                _values[entry.Name] = section.Name switch
                {
                    IntsSection => entry.Value.GetInt32(),
                    FloatsSection => ReadFloat(entry.Value),
                    _ => entry.Value.GetString() ?? throw new FormatException($"\"{entry.Name}\" is null"),
                };
            }
        }
    }

    // Floats are written as round-trip text so that every value, NaN and infinities included, comes back bit for bit.
    private static float ReadFloat(JsonElement element) =>
        float.Parse(element.GetString() ?? throw new FormatException("a float is null"), NumberStyles.Float, CultureInfo.InvariantCulture);

    private void Write()
    {
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                WriteSection<int>(writer, IntsSection, (w, v) => w.WriteNumberValue(v));
                WriteSection<float>(writer, FloatsSection,
                    (w, v) => w.WriteStringValue(v.ToString("R", CultureInfo.InvariantCulture)));
                WriteSection<string>(writer, StringsSection, (w, v) => w.WriteStringValue(v));
                writer.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        File.Move(TempPath, FilePath, overwrite: true);
    }

    private void WriteSection<T>(Utf8JsonWriter writer, string name, Action<Utf8JsonWriter, T> writeValue)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in _values)
        {
            if (value is not T typed) continue;
            writer.WritePropertyName(key);
            writeValue(writer, typed);
        }
        writer.WriteEndObject();
    }

    private string TempPath => FilePath + ".tmp";
}
