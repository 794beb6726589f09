using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Stonecrest;

/// <summary>The <c>--export-runs</c> option: writes the save's kept runs to a file and ends the program.</summary>
public static class RunsExport
{
    /// <summary>Writes every run of the save in <paramref name="dataDir"/> (the default data folder when null) to <paramref name="path"/>; returns the exit code.</summary>
    public static int Run(string? dataDir, string path)
    {
        _ = new World();
        string folder = dataDir ?? Stonecrest.Engine.Storage.DataFolder.Default();
        try
        {
            SaveSystem.Open(folder);
        }
        catch (SaveStoreUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        try
        {
            var runs = RunRecords.All();
            RunExport.Write(path, runs);
            Console.WriteLine($"Wrote {runs.Count} run(s) to '{Path.GetFullPath(path)}'.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The runs could not be written to '{path}': {e.Message.TrimEnd('.')}.");
            return 1;
        }
        finally
        {
            SaveSystem.Close();
        }
    }
}
