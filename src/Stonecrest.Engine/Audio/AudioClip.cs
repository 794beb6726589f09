namespace Stonecrest.Engine.Audio;

/// <summary>A sound held as mono 32-bit float PCM samples in [-1, 1].</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public const int DefaultSampleRate = 44100;

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>Backend handle (a loaded device sound), set by the audio device on first play.</summary>
    internal object? DeviceHandle { get; set; }
}
