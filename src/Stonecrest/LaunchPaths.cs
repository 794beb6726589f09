namespace Stonecrest;

/// <summary>
/// Checks the folder and file paths of the command line before the game starts, so a path that can
/// never work ends the program with one plain sentence (and exit code 2) instead of failing later.
/// The folder of a file to write (the report's, the icon's) is made here, so the program does not end
/// unable to write it.
/// </summary>
public static class LaunchPaths
{
    /// <summary>The first problem with the options' paths, or null when they can be used.</summary>
    public static string? Problem(LaunchOptions options)
    {
        if (options.DataDir is { } dataDir && FolderOptionProblem("--data-dir", dataDir) is { } dataProblem) return dataProblem;
        if (options.ExportSoundsDir is { } soundsDir && FolderOptionProblem("--export-sounds", soundsDir) is { } soundsProblem)
            return soundsProblem;
        if (options.ReportPath is { } report && FileOptionProblem("--report", report) is { } reportProblem) return reportProblem;
        if (options.ExportRunsPath is { } export && ExportProblem(export) is { } exportProblem) return exportProblem;
        if (options.ExportIconPath is { } icon && FileOptionProblem("--export-icon", icon) is { } iconProblem) return iconProblem;
        return null;
    }

    static string? ExportProblem(string given)
    {
        const string option = "--export-runs";
        if (FileOptionProblem(option, given) is { } problem) return problem;
        return Path.GetExtension(given).ToLowerInvariant() is ".csv" or ".json"
            ? null
            : $"{option} '{given}' must end in .csv or .json, which decides how the runs are written.";
    }

    static string? FolderOptionProblem(string option, string given)
    {
        if (string.IsNullOrWhiteSpace(given)) return $"{option} needs a folder, not an empty path.";
        if (FullPath(option, given, out string full) is { } bad) return bad;
        if (FileKinds.Of(full) is not (FileKind.Directory or FileKind.Missing))
            return $"{option} '{given}' is a file, not a folder.";
        return FolderProblem(option, given, full);
    }

    static string? FileOptionProblem(string option, string given)
    {
        if (string.IsNullOrWhiteSpace(given)) return $"{option} needs a file path, not an empty one.";
        if (FullPath(option, given, out string full) is { } bad) return bad;
        if (Path.EndsInDirectorySeparator(given) || FileKinds.Of(full) == FileKind.Directory)
            return $"{option} '{given}' is a folder; it needs the path of a file to write.";
        return Path.GetDirectoryName(full) is { } folder ? FolderProblem(option, given, folder) : null;
    }

    static string? FullPath(string option, string given, out string full)
    {
        try
        {
            full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(given));
            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            full = "";
            return $"{option} '{given}' is not a usable path ({e.Message.TrimEnd('.')}).";
        }
    }

    /// <summary>Makes <paramref name="folder"/> if it is missing; a file anywhere along the way is named.</summary>
    static string? FolderProblem(string option, string given, string folder)
    {
        for (string? dir = folder; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            var kind = FileKinds.Of(dir);
            if (kind == FileKind.Directory) break;
            if (kind != FileKind.Missing) return $"{option} '{given}' cannot be used: '{dir}' is a file, not a folder.";
        }
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option} '{given}' cannot be used: the folder '{folder}' cannot be made ({e.Message.TrimEnd('.')}).";
        }
    }
}
