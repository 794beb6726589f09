using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// Deletes all of the player's progress: the save (the store keeps a copy of the old file beside it,
/// "save.db.reset-" and the time) and every preference; then reloads the active scene directly and
/// tells the player there what happened.
/// </summary>
public static class DataReset
{
    /// <summary>The texts of the notice shown after a reset.</summary>
    public const string DoneTitle = "Progress deleted", DoneButton = "Ok";

    /// <summary>The notice's text when a copy of the old save was kept, and when none could be found.</summary>
    public const string DoneWithCopy = "All progress was deleted. A copy of the old save was kept.",
        DoneWithoutCopy = "All progress was deleted.";

    /// <summary>What the name of a copy set aside by a reset contains.</summary>
    public const string CopyMark = ".reset-";

    /// <summary>Wipes the save and preferences, reloads the active scene of <paramref name="world"/> and shows the notice there.</summary>
    public static void Run(World world)
    {
        int copiesBefore = Copies();
        SaveSystem.DeleteSaveFile();
        SaveSystem.Preferences.DeleteAll();
        string content = Copies() > copiesBefore ? DoneWithCopy : DoneWithoutCopy;
        var scenes = world.Scenes;
        // Raised at once the notice would open in the scene the reload throws away.
        void ShowNotice(Scene _)
        {
            scenes.SceneLoaded -= ShowNotice;
            GameEventManager.Warning(DoneTitle, content, DoneButton);
        }
        scenes.SceneLoaded += ShowNotice;
        scenes.LoadScene(scenes.ActiveScene.Name);
    }

    // The copies of old saves beside the save file; the notice only promises a copy that is there.
    static int Copies()
    {
        var dir = SaveSystem.DataDirectory;
        if (dir is null || !Directory.Exists(dir)) return 0;
        try
        {
            return Directory.EnumerateFiles(dir).Count(f => Path.GetFileName(f).Contains(CopyMark, StringComparison.Ordinal));
        }
        catch (IOException)
        {
            return 0;
        }
        catch (UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
