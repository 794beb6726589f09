namespace Stonecrest.Engine.Audio;

/// <summary>Plays clips on an object: one main clip (looping or not) and any number of one-shots.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; also scales one-shots fired on this source.</summary>
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>Mixer group: "sound" or "music".</summary>
    public string OutputGroup { get; set; } = "sound";

    public bool IsPlaying => MainVoice is { Finished: false } v && v.Life == _mainLife;

    // The voice of the main clip and which of its plays that was: once the clip is over the voice may
    // play another source's clip, which this source must neither stop nor count as its own.
    internal AudioVoice? MainVoice { get; private set; }
    int _mainLife;

    AudioSystem System => GameObject.World.GetSystem<AudioSystem>() ??
                          throw new InvalidOperationException("This world has no audio system.");

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Plays the main clip from its start, stopping its previous play.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null) return;
        MainVoice = System.StartVoice(this, Clip, 1f, Loop);
        _mainLife = MainVoice.Life;
    }

    public void Stop()
    {
        if (MainVoice is { } v && v.Life == _mainLife) System.StopVoice(v);
        MainVoice = null;
    }

    /// <summary>Fires a clip once on this source without interrupting anything else it plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        System.StartVoice(this, clip, volumeScale, false);
    }

    protected internal override void OnDisable() => System.StopVoicesOf(this);
}
