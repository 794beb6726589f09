namespace Varnhold.Game.Controllers;

/// <summary>How often each skill has been used from the skill bar since the game started, for the run report.</summary>
public static class SkillUse
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly Dictionary<string, int> _counts = new();
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static Dictionary<string, int> _counts => Ctx._counts;

    /// <summary>Uses by skill name ("skill_bomb"), counted at every tap that fired a skill.</summary>
    public static IReadOnlyDictionary<string, int> Counts => _counts;

    /// <summary>Counts one use of the skill.</summary>
    public static void Count(Varnhold.Game.Managers.SkillName skill)
    {
        string name = skill.ToString();
        _counts[name] = _counts.TryGetValue(name, out int n) ? n + 1 : 1;
    }

    /// <summary>Forgets every count (a new game start).</summary>
    public static void ResetStatics() => _counts.Clear();
}
