namespace Varnhold.Game.Managers;

/// <summary>The timed states of the castle that show an icon with a time bar in the buff bar.</summary>
public enum EnumBuff
{
    /// <summary>Immortal: hits take nothing (after a revive).</summary>
    importal = 0,
    /// <summary>Poisoned: no regeneration.</summary>
    poison = 1,
    /// <summary>The Bullseye skill's damage boost.</summary>
    bullseye = 2,
    /// <summary>The Faster-attack skill's speed boost.</summary>
    fasterspeed = 3,
}
