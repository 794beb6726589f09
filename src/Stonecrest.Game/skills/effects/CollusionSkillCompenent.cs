/*
 * Subscribes to the next-level event only while enabled, and pays the castle's run coins from its
 * handler.
 */
using Stonecrest.Engine;
using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>Collusion: every next level adds values[0] gold to the run's collected coins.</summary>
public sealed class CollusionSkillCompenent : SkillCompenent
{
    protected override void OnEnable() => GameEventManager.NextLevelEvent += OnNextLevel;

    protected override void OnDisable() => GameEventManager.NextLevelEvent -= OnNextLevel;

    void OnNextLevel()
    {
        if (_player is null) return;
        // The cast drops any fraction, so 2.9 pays 2.
        int gold = (int)Value(0);
        _player.coins += gold;
        // Raised after the addition, so listeners reading the coins see the new total.
        GameEventManager.UpdateCoinsGUIForPlayedGame();
        GameEventManager.UpdateCoinsGUIForPlayedGame();
        Log.Debug("Gold verildi: " + gold);
    }
}
