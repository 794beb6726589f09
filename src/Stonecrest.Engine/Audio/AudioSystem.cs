namespace Stonecrest.Engine.Audio;

/// <summary>One playing clip: what the device is asked to play and at what loudness.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool loop, float startedAt)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        StartedAt = startedAt;
    }

    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    public float VolumeScale { get; }
    public bool Loop { get; }
    public float StartedAt { get; }
    public bool Finished { get; internal set; }

    /// <summary>Backend handle of the playing instance.</summary>
    public object? Handle { get; set; }

    /// <summary>Loudness after the source volume and the mixer group's gain.</summary>
    public float EffectiveVolume(AudioMixer mixer) => Math.Clamp(Source.Volume * VolumeScale, 0f, 1f) * mixer.Gain(Source.OutputGroup);
}

/// <summary>The sound device: silent in headless runs and when no device is present.</summary>
public interface IAudioOutput
{
    void Start(AudioVoice voice, float volume);
    void SetVolume(AudioVoice voice, float volume);
    void Stop(AudioVoice voice);
}

/// <summary>An output that plays nothing (headless, tests, no device).</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Start(AudioVoice voice, float volume) { }
    public void SetVolume(AudioVoice voice, float volume) { }
    public void Stop(AudioVoice voice) { }
}

/// <summary>
/// Keeps the list of playing voices on real time (sound is not slowed by the time scale), ends
/// finished ones and passes volumes to the device.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    readonly List<AudioVoice> _voices = new();
    readonly World _world;

    public AudioSystem(World world) => _world = world;

    public static IAudioOutput Output { get; set; } = new SilentAudioOutput();

    public AudioMixer Mixer { get; } = new();

    public FramePhase Phase => FramePhase.Late;

    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Total voices started since the world began (for tests and reports).</summary>
    public int StartedCount { get; private set; }

    /// <summary>Raised for every voice started, with the clip (tests count plays per clip here).</summary>
    public event Action<AudioVoice>? VoiceStarted;

    internal AudioVoice StartVoice(AudioSource source, AudioClip clip, float scale, bool loop)
    {
        var v = new AudioVoice(source, clip, scale, loop, _world.Clock.UnscaledElapsed);
        _voices.Add(v);
        StartedCount++;
        Output.Start(v, v.EffectiveVolume(Mixer));
        VoiceStarted?.Invoke(v);
        return v;
    }

    internal void StopVoice(AudioVoice v)
    {
        if (v.Finished) return;
        v.Finished = true;
        Output.Stop(v);
    }

    internal void StopVoicesOf(AudioSource source)
    {
        foreach (var v in _voices)
            if (v.Source == source) StopVoice(v);
    }

    public void Tick(World world)
    {
        float now = world.Clock.UnscaledElapsed;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Finished) continue;
            if (v.Source.IsDestroyed || (!v.Loop && now - v.StartedAt >= v.Clip.Length)) { StopVoice(v); continue; }
            Output.SetVolume(v, v.EffectiveVolume(Mixer));
        }
        _voices.RemoveAll(static v => v.Finished);
    }
}
