using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Balance;

/// <summary>
/// A fresh profile's first run of the shipped content, played by the autoplayer from the first enemy to
/// the score panel, or to the first boss's death. It records where the castle fell, how many in-run
/// levels each level-up panel bought and what the score panel paid.
/// </summary>
public sealed class FirstRun
{
    /// <summary>Real seconds a first run may take at most (the autoplayer plays at 2x; a first run takes about four minutes).</summary>
    public const float MaxSeconds = 900f;

    readonly List<int> _boughtPerPanel = new();
    int _levelsAtOpen;

    /// <summary>The index of the level the castle fell in, or -1 when it did not fall.</summary>
    public int FellAt { get; private set; } = -1;

    /// <summary>Bosses killed in the run.</summary>
    public int BossesKilled { get; private set; }

    /// <summary>In-run levels bought on each level-up panel, in order.</summary>
    public IReadOnlyList<int> BoughtPerPanel => _boughtPerPanel;

    /// <summary>
    /// The gold the menu tour spends right after the first run: the first Damage and Attack Speed levels
    /// and the second red tier, at the content's prices.
    /// </summary>
    public int TourPrice { get; private set; }

    /// <summary>What the score panel paid out; null when the run stopped at the first boss's death.</summary>
    public ScorePayout? Payout { get; private set; }

    /// <summary>Plays the first run of a fresh profile with the given seed.</summary>
    public static FirstRun Play(ulong seed)
    {
        var run = new FirstRun();
        using var h = new RunHarness(seed);
        GameEventManager.OnNextLevelPanelEvent += run.OnLevelPanel;
        GameEventManager.GameOverEvent += run.OnFall;
        GameEventManager.OnCheckpointPanelEvent += run.OnCheckpoint;
        var abilities = h.Content.Abilities;
        run.TourPrice = abilities.damage.pricePerLevel[1] + abilities.attackSpeed.pricePerLevel[1] + h.Content.Tiers.redButtonPriceList[1];
        try
        {
            h.StartRun();
            Autoplayer.Install(h.World);
            // A run that beats the first boss stops at its checkpoint: what comes after it is a later run's pacing.
            h.StepUntil(() => run.BossesKilled > 0 || run.FellAt >= 0 && ScorePanelController.LastPayout is not null, MaxSeconds);
            run.Payout = ScorePanelController.LastPayout;
        }
        finally
        {
            GameEventManager.OnNextLevelPanelEvent -= run.OnLevelPanel;
            GameEventManager.GameOverEvent -= run.OnFall;
            GameEventManager.OnCheckpointPanelEvent -= run.OnCheckpoint;
        }
        return run;
    }

    void OnLevelPanel(bool open)
    {
        if (ScriptReferences.player is not { } castle) return;
        int levels = RunLevels(castle);
        if (open) _levelsAtOpen = levels;
        else _boughtPerPanel.Add(levels - _levelsAtOpen);
    }

    void OnFall()
    {
        if (FellAt < 0 && ScriptReferences.levelManager is { } levels) FellAt = levels.levelIndex;
    }

    void OnCheckpoint(bool open)
    {
        if (open) BossesKilled++;
    }

    static int RunLevels(Player castle)
    {
        int n = 0;
        foreach (EnumAbility a in Enum.GetValues<EnumAbility>()) n += (int)castle.GetPlayerAbilityLevel(a);
        return n;
    }
}
