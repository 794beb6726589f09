namespace Stonecrest.Engine.Tweening;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays forward again.</summary>
    Restart,
    /// <summary>Plays backwards to the start value, then forwards again.</summary>
    Yoyo,
    /// <summary>Continues from the end value, adding the same change again each loop.</summary>
    Incremental,
}

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation (never more than 180 degrees).</summary>
    Fast,
    /// <summary>Interpolates the Euler angles themselves, so 0 to 720 turns twice.</summary>
    FastBeyond360,
}

/// <summary>An axis a look-at tween may turn about; None turns freely.</summary>
public enum AxisConstraint
{
    None,
    X,
    Y,
    Z,
}
