using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>
/// Reads one content file (JSON with comments and trailing commas allowed) into its record type and
/// validates it. Every content file of the game goes through here, so all of them report problems the
/// same way: "content/levels.json: levelList[12].enemys[1].chance: must be greater than 0".
/// </summary>
public static class ContentLoader
{
    /// <summary>
    /// The reading rules shared by all content: public fields, camelCase names, enums written by name,
    /// no unknown fields (a misspelt field would otherwise be silently ignored), no repeated fields and
    /// no null where the record does not allow one, and no number too large for its field. The record
    /// types' readers come from <see cref="ContentJson"/>, made at build time.
    /// </summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Loads and validates <paramref name="fileName"/> from <paramref name="contentDir"/>.</summary>
    /// <exception cref="ContentException">The file is missing, is not valid JSON, or holds bad values.</exception>
    public static T Load<T>(string contentDir, string fileName) where T : class, IValidatable
    {
        var errors = new ContentErrors();
        var result = Load<T>(contentDir, fileName, errors);
        if (errors.HasProblems || result is null) throw new ContentException(errors.Problems);
        return result;
    }

    /// <summary>
    /// Loads and validates a file, recording problems in <paramref name="errors"/> instead of throwing, so
    /// several files can be checked in one go. Returns null when the file could not be read at all; a file
    /// that was read but holds bad values is returned together with its recorded problems.
    /// </summary>
    public static T? Load<T>(string contentDir, string fileName, ContentErrors errors) where T : class, IValidatable
    {
        var fileErrors = errors.InFile(FileLabel(contentDir, fileName));
        string path = System.IO.Path.Combine(contentDir, fileName);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            fileErrors.Add($"file not found (looked for {System.IO.Path.GetFullPath(path)})");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileErrors.Add($"cannot be read ({e.Message})");
            return null;
        }

        T? result;
        try
        {
            result = JsonSerializer.Deserialize<T>(bytes, Options);
        }
        catch (JsonException e)
        {
            JsonProblems.Report(fileErrors, e);
            return null;
        }

        if (result is null)
        {
            fileErrors.Add("holds null instead of its content");
            return null;
        }
        result.Validate(fileErrors);
        return result;
    }

    /// <summary>How problems name a file: its folder's name and its own, such as "content/levels.json".</summary>
    public static string FileLabel(string contentDir, string fileName)
    {
        string folder = System.IO.Path.GetFileName(System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(contentDir)));
        return folder.Length == 0 ? fileName : folder + "/" + fileName;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            AllowDuplicateProperties = false,
            RespectNullableAnnotations = true,
            TypeInfoResolver = System.Text.Json.Serialization.Metadata.JsonTypeInfoResolver.Combine(
                ContentJson.Default, new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver()),
        };
        options.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        options.Converters.Add(new FiniteFloatConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
