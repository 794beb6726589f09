using System.Globalization;

namespace Stonecrest.Engine;

/// <summary>A colour with float red, green, blue and alpha channels, normally in [0, 1].</summary>
public readonly struct Color : IEquatable<Color>
{
    /// <summary>Creates a colour from its channels; alpha defaults to opaque.</summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public float R { get; }
    public float G { get; }
    public float B { get; }
    public float A { get; }

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => FromBytes(0xFF, 0x00, 0x00);
    public static Color Green => FromBytes(0x00, 0xFF, 0x00);
    public static Color Blue => FromBytes(0x00, 0x00, 0xFF);
    public static Color Yellow => FromBytes(0xFF, 0xFF, 0x00);
    public static Color Orange => FromBytes(0xFF, 0x80, 0x00);
    public static Color Purple => FromBytes(0xA0, 0x20, 0xF0);
    public static Color Grey => FromBytes(0x80, 0x80, 0x80);
    public static Color Gray => Grey;
    public static Color Cyan => FromBytes(0x00, 0xFF, 0xFF);
    public static Color Magenta => FromBytes(0xFF, 0x00, 0xFF);
    public static Color LightBlue => FromBytes(0xAD, 0xD8, 0xE6);

    /// <summary>Builds a colour from 0-255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Parses "#RRGGBB" or "#RRGGBBAA" (also the short "#RGB" and "#RGBA"; the '#' may be left out).
    /// </summary>
    /// <exception cref="FormatException">The text is not a hex colour.</exception>
    public static Color FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (!TryFromHex(hex, out var color))
            throw new FormatException($"'{hex}' is not a hex colour (expected #RRGGBB or #RRGGBBAA).");
        return color;
    }

    /// <summary>Parses a hex colour like <see cref="FromHex"/>, without throwing.</summary>
    public static bool TryFromHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        foreach (char c in hex)
            if (!char.IsAsciiHexDigit(c)) return false;

        switch (hex.Length)
        {
            case 3:
            case 4:
                color = FromBytes(ShortHex(hex, 0), ShortHex(hex, 1), ShortHex(hex, 2),
                    hex.Length == 4 ? ShortHex(hex, 3) : (byte)255);
                return true;
            case 6:
            case 8:
                color = FromBytes(LongHex(hex, 0), LongHex(hex, 2), LongHex(hex, 4),
                    hex.Length == 8 ? LongHex(hex, 6) : (byte)255);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Looks up a named colour (red, green, blue, yellow, white, black, orange, purple, grey/gray,
    /// cyan, magenta, lightblue, clear), ignoring case.</summary>
    public static bool TryFromName(ReadOnlySpan<char> name, out Color color)
    {
        color = default;
        Span<char> lower = stackalloc char[16];
        if (name.Length > lower.Length) return false;
        name.ToLowerInvariant(lower);
        switch (lower[..name.Length])
        {
            case "red": color = Red; return true;
            case "green": color = Green; return true;
            case "blue": color = Blue; return true;
            case "yellow": color = Yellow; return true;
            case "white": color = White; return true;
            case "black": color = Black; return true;
            case "orange": color = Orange; return true;
            case "purple": color = Purple; return true;
            case "grey":
            case "gray": color = Grey; return true;
            case "cyan": color = Cyan; return true;
            case "magenta": color = Magenta; return true;
            case "lightblue": color = LightBlue; return true;
            case "clear": color = Clear; return true;
            default: return false;
        }
    }

    /// <summary>Parses a hex colour when the text starts with '#', otherwise a colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color) =>
        text.Length > 0 && text[0] == '#' ? TryFromHex(text, out color) : TryFromName(text, out color);

    /// <summary>Blends from <paramref name="a"/> to <paramref name="b"/>, with t clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Blends without clamping t, for eases that overshoot.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Channels as 0-255 bytes, clamped and rounded, for drawing backends.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"#RRGGBB" for an opaque colour, otherwise "#RRGGBBAA".</summary>
    public string ToHex()
    {
        var (r, g, b, a) = ToBytes();
        return a == 255 ? $"#{r:X2}{g:X2}{b:X2}" : $"#{r:X2}{g:X2}{b:X2}{a:X2}";
    }

    /// <summary>Multiplies channel by channel (tinting).</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Scales every channel, alpha included.</summary>
    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);

    /// <summary>Scales every channel, alpha included.</summary>
    public static Color operator *(float k, Color c) => c * k;

    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public bool Equals(Color other) =>
        R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    public override bool Equals(object? obj) => obj is Color other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");

    private static int HexValue(char c) => c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10;

    // One digit stands for a doubled digit: "F" is "FF".
    private static byte ShortHex(ReadOnlySpan<char> hex, int i) => (byte)(HexValue(hex[i]) * 17);

    private static byte LongHex(ReadOnlySpan<char> hex, int i) => (byte)(HexValue(hex[i]) * 16 + HexValue(hex[i + 1]));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
