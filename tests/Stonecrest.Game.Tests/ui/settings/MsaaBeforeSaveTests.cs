using Stonecrest.Engine;
using Stonecrest.Engine.Storage;
using Stonecrest.Game.Tests.Profile;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiSettings;

/// <summary>
/// The window opens before the save is read, so the smooth-edges choice it needs is kept in the
/// preferences too; the save's value stands, and without a copy the window must wait for the save.
/// </summary>
public sealed class MsaaBeforeSaveTests : IDisposable
{
    readonly World _world = new();
    readonly TempFolder _folder = new();

    public void Dispose()
    {
        SaveSystem.Reset();
        _folder.Dispose();
    }

    PreferencesStore Preferences() => new(_folder.Path, TextWriter.Null);

    [Theory]
    // the copy in the preferences (null: none), whether a save exists; known before the save, and the choice
    [InlineData(1, true, true, true)]
    [InlineData(0, true, true, false)]
    [InlineData(-1, true, true, null)]
    [InlineData(null, false, true, null)]   // a new folder: nothing can have been chosen
    [InlineData(null, true, false, null)]   // a save without the copy: only it can tell
    public void The_choice_is_known_before_the_save_only_from_its_copy_or_a_folder_without_a_save(
        int? copy, bool saveExists, bool known, bool? expected)
    {
        if (copy is { } code) Preferences().SetInt(GameSettings.MsaaPreferenceKey, code);
        if (saveExists)
        {
            SaveSystem.Open(_folder.Path);
            SaveSystem.Close();
        }
        Assert.Equal(known, GameSettings.TryMsaaBeforeSave(Preferences(), out var msaa));
        Assert.Equal(expected, msaa);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    [InlineData(null)]
    public void A_choice_made_in_the_game_is_known_before_the_save_at_the_next_start(bool? choice)
    {
        SaveSystem.Open(_folder.Path);
        GameSettings.Msaa = choice;
        SaveSystem.Close();

        Assert.True(GameSettings.TryMsaaBeforeSave(Preferences(), out var msaa));
        Assert.Equal(choice, msaa);
    }

    [Fact]
    public void A_copy_that_differs_from_the_save_follows_the_save()
    {
        SaveSystem.Open(_folder.Path);
        GameSettings.Msaa = false;
        // As after preferences copied in from elsewhere, or a write of the copy that failed.
        SaveSystem.Preferences.SetInt(GameSettings.MsaaPreferenceKey, 1);
        GameSettings.KeepMsaaCopy();
        SaveSystem.Close();

        Assert.True(GameSettings.TryMsaaBeforeSave(Preferences(), out var msaa));
        Assert.Equal(false, msaa);
        // The save itself was not touched.
        SaveSystem.Open(_folder.Path);
        Assert.Equal(0, SaveSystem.LoadValue(SaveKeys.Msaa, -1));
    }
}
