namespace Varnhold.Utilitys;

/// <summary>
/// The haptics interface: a desktop has no vibration motor, so the light tap and the warning pattern
/// are counted (the run report shows them) instead of felt.
/// </summary>
public static class Haptics
{
    public static int LightTaps { get; private set; }
    public static int Warnings { get; private set; }

    /// <summary>The short tap of a damaging hit.</summary>
    public static void LightTap() => LightTaps++;

    /// <summary>The pattern played when the castle falls.</summary>
    public static void Warning() => Warnings++;

    public static void Reset() => LightTaps = Warnings = 0;
}
