namespace Varnhold.Utilitys;

/// <summary>Checks that content names only icons the backend knows how to paint.</summary>
internal static class ContentIcons
{
    private static readonly HashSet<string> Known = new(IconNames.All, StringComparer.Ordinal);

    /// <summary>Whether <paramref name="icon"/> is one of <see cref="IconNames"/>.</summary>
    public static bool IsKnown(string? icon) => icon is not null && Known.Contains(icon);

    /// <summary>Requires <paramref name="icon"/> to be set and to be an icon the game draws.</summary>
    public static void Check(ContentErrors errors, string field, string? icon)
    {
        if (!errors.NotEmpty(field, icon)) return;
        if (!IsKnown(icon)) errors.Add(field, $"'{icon}' is not an icon the game draws (see IconNames)");
    }
}
