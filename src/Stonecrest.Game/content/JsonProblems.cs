using System.Text.Json;
using System.Text.RegularExpressions;

namespace Varnhold.Utilitys;

/// <summary>
/// Turns the JSON reader's exceptions into content problems a designer can act on: the entry, what is
/// wrong in plain words, and the line and column of the file.
/// </summary>
internal static partial class JsonProblems
{
    public static void Report(ContentErrors fileErrors, JsonException e)
    {
        string reason = Reason(e.Message);
        string where = e.LineNumber is long line
            ? $"line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}"
            : "";
        string entry = Entry(e.Path);
        string? problem = e is ContentValueException ? reason : Translate(reason);

        if (reason.StartsWith("The input does not contain any JSON tokens", StringComparison.Ordinal))
        {
            fileErrors.Add("the file is empty");
            return;
        }
        if (problem is null)
        {
            // The text itself is not JSON (a missing comma, an unclosed brace...): the place in the file is
            // what matters, the entry path is often meaningless at that point.
            fileErrors.Add(Join(where, "invalid JSON: " + reason.TrimEnd('.')));
            return;
        }
        string located = where.Length == 0 ? problem : $"{problem} ({where})";
        fileErrors.Add(Join(entry, located));
    }

    private static string Join(string first, string second) => first.Length == 0 ? second : first + ": " + second;

    /// <summary>The exception's own words, without the "Path: ... | LineNumber: ..." tail it appends.</summary>
    private static string Reason(string message)
    {
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).Trim();
    }

    /// <summary>"$.levelList[3].requiredEXP" becomes "levelList[3].requiredEXP"; the root becomes "".</summary>
    private static string Entry(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return "";
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    private static string? Translate(string reason)
    {
        if (ConvertedTo().Match(reason) is { Success: true } converted)
            return "expected " + Describe(converted.Groups[1].Value);
        if (UnknownField().IsMatch(reason))
            return "unknown field (check its spelling)";
        if (MissingFields().Match(reason) is { Success: true } missing)
            return "missing required field " + missing.Groups[1].Value.TrimEnd('.');
        if (NullNotAllowed().IsMatch(reason))
            return "must not be null";
        if (Duplicate().IsMatch(reason))
            return "appears twice";
        return null;
    }

    /// <summary>What a value of the named .NET type looks like in the file.</summary>
    private static string Describe(string typeName)
    {
        var nullable = NullableOf().Match(typeName);
        if (nullable.Success) typeName = nullable.Groups[1].Value;

        switch (typeName)
        {
            case "System.Int32":
            case "System.Int64":
                return "a whole number";
            case "System.Single":
            case "System.Double":
            case "System.Decimal":
                return "a number";
            case "System.String":
                return "a text in quotes";
            case "System.Boolean":
                return "true or false";
        }
        if (typeName.StartsWith("System.Collections.Generic.List`1", StringComparison.Ordinal) || typeName.EndsWith("[]", StringComparison.Ordinal))
            return "a list in [ ]";
        if (typeof(JsonProblems).Assembly.GetType(typeName) is { IsEnum: true } enumType)
            return "one of " + string.Join(", ", Enum.GetNames(enumType)) + " (in quotes)";
        return "an object in { }";
    }

    [GeneratedRegex(@"^The JSON value could not be converted to (.+?)\.?$")]
    private static partial Regex ConvertedTo();

    [GeneratedRegex(@"^The JSON property '.+?' could not be mapped to any \.NET member")]
    private static partial Regex UnknownField();

    [GeneratedRegex(@"was missing required properties,? including:? (.+)$")]
    private static partial Regex MissingFields();

    [GeneratedRegex(@"^The (?:property or field|constructor parameter) '.+?' on type '.+?' doesn't allow")]
    private static partial Regex NullNotAllowed();

    [GeneratedRegex(@"^Duplicate property '.+?'")]
    private static partial Regex Duplicate();

    [GeneratedRegex(@"^System\.Nullable`1\[(.+)\]$")]
    private static partial Regex NullableOf();
}
