using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.UI.Controllers;

/// <summary>
/// The keyboard's state in the game: the key map (read from the preferences the first time it is
/// needed) and whether keycap hints show. The hints show while the keyboard is in use: from a key
/// press until the next mouse click or touch.
/// </summary>
public static class KeyControls
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public KeyMap? Map;
        public bool HintsShown;
        public long ObservedFrame = -1;
        public bool Capturing;
        public long CaptureEndedFrame = -1;
    }

    static WorldState Ctx => World.Current.State<WorldState>();

    /// <summary>The key map in use.</summary>
    public static KeyMap Map => Ctx.Map ??= KeyMap.Parse(SaveSystem.IsOpen ? SaveSystem.Preferences.GetString(KeyMap.PreferenceKey, "") : null);

    /// <summary>True while keycap hints are drawn on buttons and slots.</summary>
    public static bool HintsShown => Ctx.HintsShown;

    /// <summary>
    /// True while the keys dialog waits for a new key, and in the frame that key came: then no key
    /// acts anywhere else (Esc cancels the wait, it does not close the dialog).
    /// </summary>
    public static bool Capturing => Ctx.Capturing || Ctx.CaptureEndedFrame == World.Current.Clock.FrameCount;

    /// <summary>Starts or ends the wait for a new key.</summary>
    public static void SetCapturing(bool on)
    {
        var ctx = Ctx;
        if (ctx.Capturing && !on) ctx.CaptureEndedFrame = World.Current.Clock.FrameCount;
        ctx.Capturing = on;
    }

    /// <summary>Writes the map to the preferences (nothing when no save is open).</summary>
    public static void Save()
    {
        if (SaveSystem.IsOpen) SaveSystem.Preferences.SetString(KeyMap.PreferenceKey, Map.Serialize());
    }

    /// <summary>Reads the map from the preferences again on its next use (after a data reset).</summary>
    public static void Forget() => Ctx.Map = null;

    /// <summary>Follows this frame's input once: a key press shows the hints, a click or touch hides them.</summary>
    public static void Observe() => ObserveIn(World.Current);

    /// <summary>
    /// <see cref="Observe"/> in <paramref name="world"/>, then whether the hints show: what every keycap
    /// asks each frame, in one look-up.
    /// </summary>
    public static bool ObserveIn(World world)
    {
        var ctx = world.State<WorldState>();
        long frame = world.Clock.FrameCount;
        if (ctx.ObservedFrame == frame) return ctx.HintsShown;
        ctx.ObservedFrame = frame;
        if (Input.AnyKeyDown) ctx.HintsShown = true;
        else if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1)) ctx.HintsShown = false;
        return ctx.HintsShown;
    }
}
