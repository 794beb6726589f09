using Raylib_cs;
using Stonecrest.Engine;
using Stonecrest.Engine.Audio;

namespace Stonecrest.Desktop;

/// <summary>
/// Plays the engine's voices on the sound device. Each clip becomes one device sound the first
/// time it plays; every voice plays through its own alias of that sound, so the same clip can
/// overlap itself. Without a device everything stays silent and nothing fails.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    /// <summary>A voice on the device: the alias playing it.</summary>
    sealed class Playing
    {
        public AudioVoice? Voice;
        public Sound Alias;
    }

    readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    readonly List<Playing> _playing = new();
    readonly Stack<Playing> _free = new();
    bool _opened;

    /// <summary>True when a sound device is open and voices are heard.</summary>
    public bool Ready { get; private set; }

    /// <summary>Voices currently on the device.</summary>
    public int PlayingCount => _playing.Count;

    /// <summary>Opens the sound device once; logs one line and stays silent when there is none.</summary>
    public void Open()
    {
        if (_opened) return;
        _opened = true;
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Log.Info("No audio device found; the game runs without sound.");
    }

    public void Start(AudioVoice voice, float volume)
    {
        if (!Ready || voice.Clip.Samples.Length == 0) return;
        var sound = SoundFor(voice.Clip);
        if (sound.FrameCount == 0) return;
        var alias = Raylib.LoadSoundAlias(sound);
        var p = _free.Count > 0 ? _free.Pop() : new Playing();
        p.Voice = voice;
        p.Alias = alias;
        voice.Handle = p;
        _playing.Add(p);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (voice.Handle is Playing p && p.Voice == voice) Raylib.SetSoundVolume(p.Alias, Math.Clamp(volume, 0f, 1f));
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.Handle is not Playing p || p.Voice != voice) return;
        int i = _playing.IndexOf(p);
        if (i >= 0) Release(i);
    }

    /// <summary>Once a frame: replays looping voices that reached their end and frees finished ones.</summary>
    public void Update()
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var p = _playing[i];
            if (Raylib.IsSoundPlaying(p.Alias)) continue;
            if (p.Voice is { Loop: true, Finished: false }) Raylib.PlaySound(p.Alias);
            else Release(i);
        }
    }

    /// <summary>Stops every voice, unloads every sound and closes the device.</summary>
    public void Close()
    {
        if (!_opened) return;
        for (int i = _playing.Count - 1; i >= 0; i--) Release(i);
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        if (Ready) Raylib.CloseAudioDevice();
        Ready = false;
        _opened = false;
    }

    void Release(int index)
    {
        var p = _playing[index];
        _playing.RemoveAt(index);
        Raylib.StopSound(p.Alias);
        Raylib.UnloadSoundAlias(p.Alias);
        if (p.Voice is { } v && v.Handle == p) v.Handle = null;
        p.Voice = null;
        p.Alias = default;
        _free.Push(p);
    }

    Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var s)) return s;
        s = BuildSound(clip);
        _sounds[clip] = s;
        return s;
    }

    /// <summary>A device sound from the clip's mono float samples; the device copies them.</summary>
    static unsafe Sound BuildSound(AudioClip clip)
    {
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                // Raylib counts frames (samples per channel) here; the clip is mono.
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
