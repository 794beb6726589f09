using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

/// <summary>
/// The buff hub: carries the start and stop of each timed buff between the parts that cause them
/// (revives, poisonous enemies, skills, the icons' own timers) and the parts that show or apply them
/// (the castle, the buff bar, the health bar's colour). Each event is a static multicast delegate;
/// a raise calls every handler in subscription order and does nothing without listeners.
/// </summary>
public static class BuffEventManager
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public Action<float>? SetPlayerImportalEvent;
        public Action? StopPlayerImportalEvent;
        public Action<float>? SetPlayerPoisonEvent;
        public Action? StopPlayerPoisonEvent;
        public Action<float, float>? SetBullseyeEvent;
        public Action? StopBullseyeEvent;
        public Action<EnumColors>? SetPlayerHPColorEvent;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>Immortality starts, for the given seconds.</summary>
    public static event Action<float>? SetPlayerImportalEvent { add => Ctx.SetPlayerImportalEvent += value; remove => Ctx.SetPlayerImportalEvent -= value; }
    /// <summary>Immortality ends.</summary>
    public static event Action? StopPlayerImportalEvent { add => Ctx.StopPlayerImportalEvent += value; remove => Ctx.StopPlayerImportalEvent -= value; }
    /// <summary>Poison starts, for the given seconds.</summary>
    public static event Action<float>? SetPlayerPoisonEvent { add => Ctx.SetPlayerPoisonEvent += value; remove => Ctx.SetPlayerPoisonEvent -= value; }
    /// <summary>Poison ends.</summary>
    public static event Action? StopPlayerPoisonEvent { add => Ctx.StopPlayerPoisonEvent += value; remove => Ctx.StopPlayerPoisonEvent -= value; }
    /// <summary>The Bullseye boost starts: seconds, then the damage percentage.</summary>
    public static event Action<float, float>? SetBullseyeEvent { add => Ctx.SetBullseyeEvent += value; remove => Ctx.SetBullseyeEvent -= value; }
    /// <summary>The Bullseye boost ends.</summary>
    public static event Action? StopBullseyeEvent { add => Ctx.StopBullseyeEvent += value; remove => Ctx.StopBullseyeEvent -= value; }
    /// <summary>The health bar's colour: green while poisoned, red otherwise.</summary>
    public static event Action<EnumColors>? SetPlayerHPColorEvent { add => Ctx.SetPlayerHPColorEvent += value; remove => Ctx.SetPlayerHPColorEvent -= value; }

    public static void SetPlayerImportal(float value) => Ctx.SetPlayerImportalEvent?.Invoke(value);

    public static void StopPlayerImportal() => Ctx.StopPlayerImportalEvent?.Invoke();

    /// <summary>Poisons the castle for <paramref name="value"/> seconds; an immortal castle cannot be poisoned.</summary>
    public static void SetPlayerPoison(float value)
    {
        var player = ScriptReferences.player;
        if (player != null && player.importal) return;
        Ctx.SetPlayerPoisonEvent?.Invoke(value);
    }

    public static void StopPlayerPoison() => Ctx.StopPlayerPoisonEvent?.Invoke();

    public static void SetBullseye(float value, float percentage) => Ctx.SetBullseyeEvent?.Invoke(value, percentage);

    public static void StopBullseye() => Ctx.StopBullseyeEvent?.Invoke();

    public static void SetPlayerHPColor(EnumColors color) => Ctx.SetPlayerHPColorEvent?.Invoke(color);

    /// <summary>Drops every listener (a new game start).</summary>
    public static void Reset()
    {
        Ctx.SetPlayerImportalEvent = null;
        Ctx.StopPlayerImportalEvent = null;
        Ctx.SetPlayerPoisonEvent = null;
        Ctx.StopPlayerPoisonEvent = null;
        Ctx.SetBullseyeEvent = null;
        Ctx.StopBullseyeEvent = null;
        Ctx.SetPlayerHPColorEvent = null;
    }
}
