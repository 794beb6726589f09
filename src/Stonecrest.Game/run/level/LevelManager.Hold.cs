namespace Varnhold.Game.Managers;

// The guided run holds its first level-up back until it has explained the EXP bar: while the hold is on,
// an ordinary level's bar stops one point short of full and the EXP beyond is kept, then added when the
// hold is lifted, so the level-up panel opens only once the lesson about it can follow.
public sealed partial class LevelManager
{
    /// <summary>EXP the bar stops short of full while the level-up is held.</summary>
    public const float HeldShortOfFull = 1f;

    bool _holdLevelUp;
    float _heldExp;

    /// <summary>True while a held level-up waits: the bar stopped short of full with EXP kept back.</summary>
    public bool LevelUpHeld => _holdLevelUp && _heldExp > 0f;

    /// <summary>Holds the level-up back, or lifts the hold and adds the EXP kept meanwhile.</summary>
    public void HoldLevelUp(bool hold)
    {
        _holdLevelUp = hold;
        if (hold || _heldExp <= 0f) return;
        float kept = _heldExp;
        _heldExp = 0f;
        AddEXP(kept);
    }

    /// <summary>The part of <paramref name="value"/> the active level may take now; the rest is kept while the level-up is held.</summary>
    float TakeHeld(Level level, float value)
    {
        if (!_holdLevelUp || level.completed || level.bossActive) return value;
        float room = Math.Max(0f, level.requiredEXP - HeldShortOfFull - level.EXP);
        if (value <= room) return value;
        _heldExp += value - room;
        return room;
    }
}
