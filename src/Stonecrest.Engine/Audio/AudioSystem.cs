namespace Stonecrest.Engine.Audio;

/// <summary>
/// One playing clip: what the device is asked to play and at what loudness. The object is used again
/// for a later clip once it has finished, so read it while it plays.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice() { }

    /// <summary>Counts the clips this object has played; a holder of an earlier one knows its clip is over.</summary>
    internal int Life { get; private set; }

    internal void Begin(AudioSource source, AudioClip clip, float volumeScale, bool loop, float startedAt)
    {
        Life++;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        StartedAt = startedAt;
        Finished = false;
        Handle = null;
    }

    public AudioSource Source { get; private set; } = null!;
    public AudioClip Clip { get; private set; } = null!;
    public float VolumeScale { get; private set; }
    public bool Loop { get; private set; }
    public float StartedAt { get; private set; }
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
    // Finished voices, for the next clips: a sound played on every hit or kill makes no new object.
    readonly Stack<AudioVoice> _spare = new();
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
        var v = _spare.Count > 0 ? _spare.Pop() : new AudioVoice();
        v.Begin(source, clip, scale, loop, _world.Clock.UnscaledElapsed);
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
        int kept = 0;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Finished) _spare.Push(v);
            else _voices[kept++] = v;
        }
        _voices.RemoveRange(kept, _voices.Count - kept);
    }
}
