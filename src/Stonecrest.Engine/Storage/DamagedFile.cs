using System.Globalization;

namespace Stonecrest.Engine.Storage;

/// <summary>Keeps an unreadable data file by renaming it aside instead of deleting or overwriting it.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames <paramref name="path"/> to "<c>path.damaged-&lt;UTC time&gt;</c>" (with a number added
    /// when that name is taken) and each existing companion file <c>path + suffix</c> to the new name
    /// plus the same suffix. Never replaces an existing file. Returns the new full path.
    /// </summary>
    public static string SetAside(string path, params string[] companionSuffixes)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; NameTaken(target, companionSuffixes); n++) target = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, target);
        foreach (var suffix in companionSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        return target;
    }

    private static bool NameTaken(string target, string[] suffixes) =>
        File.Exists(target) || suffixes.Any(s => File.Exists(target + s));
}
