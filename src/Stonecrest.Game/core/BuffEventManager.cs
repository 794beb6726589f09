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
    /// <summary>Immortality starts, for the given seconds.</summary>
    public static event Action<float>? SetPlayerImportalEvent;
    /// <summary>Immortality ends.</summary>
    public static event Action? StopPlayerImportalEvent;
    /// <summary>Poison starts, for the given seconds.</summary>
    public static event Action<float>? SetPlayerPoisonEvent;
    /// <summary>Poison ends.</summary>
    public static event Action? StopPlayerPoisonEvent;
    /// <summary>The Bullseye boost starts: seconds, then the damage percentage.</summary>
    public static event Action<float, float>? SetBullseyeEvent;
    /// <summary>The Bullseye boost ends.</summary>
    public static event Action? StopBullseyeEvent;
    /// <summary>The health bar's colour: green while poisoned, red otherwise.</summary>
    public static event Action<EnumColors>? SetPlayerHPColorEvent;

    public static void SetPlayerImportal(float value) => SetPlayerImportalEvent?.Invoke(value);

    public static void StopPlayerImportal() => StopPlayerImportalEvent?.Invoke();

    /// <summary>Poisons the castle for <paramref name="value"/> seconds; an immortal castle cannot be poisoned.</summary>
    public static void SetPlayerPoison(float value)
    {
        var player = ScriptReferences.player;
        if (player != null && player.importal) return;
        SetPlayerPoisonEvent?.Invoke(value);
    }

    public static void StopPlayerPoison() => StopPlayerPoisonEvent?.Invoke();

    public static void SetBullseye(float value, float percentage) => SetBullseyeEvent?.Invoke(value, percentage);

    public static void StopBullseye() => StopBullseyeEvent?.Invoke();

    public static void SetPlayerHPColor(EnumColors color) => SetPlayerHPColorEvent?.Invoke(color);

    /// <summary>Drops every listener (a new game start).</summary>
    public static void Reset()
    {
        SetPlayerImportalEvent = null;
        StopPlayerImportalEvent = null;
        SetPlayerPoisonEvent = null;
        StopPlayerPoisonEvent = null;
        SetBullseyeEvent = null;
        StopBullseyeEvent = null;
        SetPlayerHPColorEvent = null;
    }
}
