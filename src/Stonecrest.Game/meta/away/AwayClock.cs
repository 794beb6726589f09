using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// Lives for the whole app and keeps the time the game was last seen running: when it is created it
/// counts the absence since the last time (<see cref="AwayReward.Arrive"/>), then it writes the time again
/// every minute of real time; the game's shut-down writes it a last time. An app killed outright thus
/// loses at most a minute of the next absence.
/// </summary>
public sealed class AwayClock : Component
{
    /// <summary>Real seconds between two writes of the last-seen time.</summary>
    public const float WriteInterval = 60f;

    float _nextWrite;

    protected override void Awake()
    {
        AwayReward.Arrive();
        _nextWrite = Time.UnscaledElapsed + WriteInterval;
    }

    protected override void Update()
    {
        if (Time.UnscaledElapsed < _nextWrite) return;
        _nextWrite = Time.UnscaledElapsed + WriteInterval;
        AwayReward.Seen();
    }
}
