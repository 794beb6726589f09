namespace Varnhold.Utilitys;

/// <summary>
/// The haptics interface: a desktop has no vibration motor, so the light tap and the warning pattern
/// are counted (the run report shows them) instead of felt.
/// </summary>
public static class Haptics
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public int LightTaps;
        public int Warnings;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    public static int LightTaps { get => Ctx.LightTaps; private set => Ctx.LightTaps = value; }
    public static int Warnings { get => Ctx.Warnings; private set => Ctx.Warnings = value; }

    /// <summary>The short tap of a damaging hit.</summary>
    public static void LightTap() => LightTaps++;

    /// <summary>The pattern played when the castle falls.</summary>
    public static void Warning() => Warnings++;

    public static void Reset() => LightTaps = Warnings = 0;
}
