using Microsoft.Data.Sqlite;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.RunPanels;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>A run on a disk that stops taking the save: the game plays on, says so, and saves it all once it can.</summary>
public sealed class SaveFailureRunTests : IDisposable
{
    // The score panel's display sequence with its four reward rows, and a little more.
    const float ScoreSequenceSeconds = 0.25f + 0.1f + 0.5f + 4 * 0.25f + 2.5f + 0.3f;

    readonly FallenCastleRun _run = new(gamesPlayed: 3);

    public void Dispose() => _run.Dispose();

    long? OnDisk(string key)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(_run.H.DataDir, SqliteSaveStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM save WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() as long?;
    }

    [Fact]
    public void A_run_on_a_failing_disk_plays_on_tells_the_player_and_saves_everything_once_the_disk_works()
    {
        var h = _run.H;
        var notice = Assert.Single(h.World.FindObjectsOfType<SaveProblemNotice>());
        var castle = _run.Castle;
        var potions = PlayerManager.GetHealthPotionCount();
        var gold = PlayerManager.Gold;
        var errors = Log.ErrorCount;
        h.Step(30);
        Assert.Null(notice.Message);

        SaveSystem.FailWrites("the disk is full");
        castle.CurrentHealth = castle.health / 2f;
        castle.UpdateHealthBar();
        h.Press(HealthPotion.ButtonName);
        h.Step();

        Assert.Equal(SaveProblemNotice.ProblemMessage("the disk is full"), notice.Message);
        Assert.Equal(potions - 1, PlayerManager.GetHealthPotionCount());
        Assert.Equal($"Left {potions - 1}", h.FindComponent<HealthPotion>()!._potionCountText!.Content);
        Assert.Equal(castle.health * 0.7f, castle.currentHealth, 2);
        Assert.Equal(potions, OnDisk(SaveKeys.HealthPotion));

        // The run ends: the score panel pays out and leads on as usual.
        castle.coins = 6;
        _run.Fall();
        h.Press(RevivePanelTemplate.EndGameButtonName);
        Assert.Single(_run.Panels<ScorePanelController>());
        Assert.Equal(gold + 6, PlayerManager.Gold);
        Assert.Equal(4, Statistics.numberOfGamesPlayed);
        h.StepSeconds(ScoreSequenceSeconds);
        h.Press(ScorePanelTemplate.TapButtonName);
        h.Step(2);
        Assert.Empty(_run.Panels<ScorePanelController>());
        Assert.Equal(1, ScorePanelController.RunsLeft);
        Assert.Equal(errors, Log.ErrorCount);
        Assert.NotEqual(gold + 6, OnDisk(SaveKeys.Gold) ?? 0);
        Assert.Equal(SaveProblemNotice.ProblemMessage("the disk is full"), notice.Message);

        // The disk works again: the next try writes everything held, and the strip says so, then goes.
        SaveSystem.FailWrites(null);
        h.StepSeconds(SaveProblemNotice.RetrySeconds + 0.1f);

        Assert.Equal(SaveProblemNotice.RecoveredMessage, notice.Message);
        Assert.Null(SaveSystem.WriteProblem);
        Assert.Equal(0, SaveSystem.PendingWrites);
        Assert.Equal([potions - 1, gold + 6, 4],
            new[] { SaveKeys.HealthPotion, SaveKeys.Gold, SaveKeys.NumberOfGamesPlayed }.Select(k => OnDisk(k) ?? -1));
        h.StepSeconds(SaveProblemNotice.RecoveredSeconds + 0.1f);
        Assert.Null(notice.Message);
    }
}
