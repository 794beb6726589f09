namespace Varnhold.UI.Controllers;

/// <summary>What a key can do; each has one key at a time (see <see cref="KeyMap"/>).</summary>
public enum KeyAction
{
    /// <summary>Opens the pause dialog in a run, and resumes from it.</summary>
    Pause,
    /// <summary>The next game speed, back to the slowest after the fastest.</summary>
    SpeedNext,
    SpeedDown,
    SpeedUp,
    HealthPotion,
    ManaPotion,
    /// <summary>The skill bar's slots as drawn, left to right.</summary>
    Skill1,
    Skill2,
    Skill3,
    Skill4,
    /// <summary>The topmost panel's main button (Continue, Claim, OK).</summary>
    Confirm,
    /// <summary>Backs out of the topmost panel; always Esc.</summary>
    Back,
}
