namespace Varnhold.Game.Managers;

/// <summary>What the game needs of a rewarded-video service.</summary>
public interface IRewardedVideoService
{
    /// <summary>Prepares the service; repeated calls are harmless.</summary>
    void Initialize();

    /// <summary>True when a video can be played now.</summary>
    bool IsReady { get; }

    /// <summary>Plays a video; <paramref name="onDone"/> is called once, on the main thread, with true only when the reward is earned.</summary>
    void Play(Action<bool> onDone);
}
