using Stonecrest.Engine;

namespace Varnhold.Game.Managers;

/// <summary>
/// The desktop stand-in of the rewarded-video service: a short in-game "video" overlay that the player
/// watches to the end (reward earned) or closes (no reward). Videos are available exactly when
/// <see cref="AdManager.AdsAvailable"/> says so and no other video is playing.
/// </summary>
public sealed class VideoOverlayService : IRewardedVideoService
{
    RewardedVideoOverlay? _playing;

    /// <summary>Real seconds a video runs before its reward is earned.</summary>
    public float VideoSeconds { get; set; } = RewardedVideoOverlay.DefaultSeconds;

    /// <summary>The overlay on screen, or null.</summary>
    public RewardedVideoOverlay? Playing => _playing != null ? _playing : null;

    public void Initialize() { }

    public bool IsReady => AdManager.AdsAvailable && Playing is null;

    public void Play(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (!IsReady)
        {
            Log.Info("No rewarded video is available now.");
            onDone(false);
            return;
        }
        _playing = RewardedVideoOverlay.Show(VideoSeconds, onDone);
    }
}
