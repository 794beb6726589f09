namespace Stonecrest.Engine;

/// <summary>The frame clock of a world: game time follows the time scale, real time does not.</summary>
public sealed class Clock
{
    float _timeScale = 1f;

    /// <summary>Game-time multiplier; 0 pauses game time, 1.5 runs it half as fast again.</summary>
    public float TimeScale { get => _timeScale; set => _timeScale = Math.Max(0f, value); }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public float UnscaledElapsed { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Fixed-step length in game seconds (50 Hz).</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Frames per second the window loop aims for; -1 means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(float realDelta)
    {
        realDelta = Math.Max(0f, realDelta);
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * _timeScale;
        Elapsed += DeltaTime;
        UnscaledElapsed += realDelta;
        FrameCount++;
    }
}

/// <summary>The current world's clock, for game code.</summary>
public static class Time
{
    static Clock C => World.Current.Clock;

    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float Elapsed => C.Elapsed;
    public static float UnscaledElapsed => C.UnscaledElapsed;
    public static float RealtimeSinceStartup => C.UnscaledElapsed;
    public static int FrameCount => C.FrameCount;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static int TargetFrameRate { get => C.TargetFrameRate; set => C.TargetFrameRate = value; }
}
