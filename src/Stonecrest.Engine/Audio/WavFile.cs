using System.Buffers.Binary;

namespace Stonecrest.Engine.Audio;

/// <summary>Writes a clip as a mono 16-bit PCM WAV file, the form every audio tool reads.</summary>
public static class WavFile
{
    const int HeaderBytes = 44;

    /// <summary>Writes <paramref name="clip"/> to <paramref name="path"/>, replacing any file there.</summary>
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    /// <summary>Writes the header and the samples, each rounded to 16 bits and held inside the range.</summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        var samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // A sample past full scale is held at it rather than wrapping round to the other sign.
            float x = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], (short)MathF.Round(x * short.MaxValue));
        }
        stream.Write(bytes);
    }
}
