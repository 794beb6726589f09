/*
 * Checks how colours are parsed from hex text and names, blended, multiplied and turned back into
 * bytes or text. The cases are independent and share no state; expected values are exact, so a
 * change in rounding or channel order shows up.
 */
using Stonecrest.Engine;

namespace Stonecrest.Engine.Tests.Core;

public class ColorTests
{
    [Theory]
    [InlineData("#EB3038", 235, 48, 56, 255)]
    [InlineData("#eb3038", 235, 48, 56, 255)]
    [InlineData("EB3038", 235, 48, 56, 255)]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("#0F0", 0, 255, 0, 255)]
    [InlineData("#0F08", 0, 255, 0, 136)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void FromHex_reads_every_channel(string hex, int r, int g, int b, int a)
    {
        // The # is optional and case is ignored. Short forms double each digit, so the 8 in #0F08
        // becomes 88, which is 136. Alpha comes last and defaults to 255.
        var color = Color.FromHex(hex);

        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), color.ToBytes());
        Assert.Equal(r / 255f, color.R);
        Assert.Equal(a / 255f, color.A);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#GG0000")]
    [InlineData("#FF 000")]
    [InlineData("red")]
    public void FromHex_refuses_what_is_not_a_hex_colour(string hex)
    {
        // Both entry points must agree on what is bad: one throws, the other returns false. "#FF
        // 000" has a valid length, so only the check of each character refuses it.
        Assert.Throws<FormatException>(() => Color.FromHex(hex));
        Assert.False(Color.TryFromHex(hex, out _));
    }

    [Theory]
    [InlineData("red", "#FF0000")]
    [InlineData("RED", "#FF0000")]
    [InlineData("green", "#00FF00")]
    [InlineData("blue", "#0000FF")]
    [InlineData("yellow", "#FFFF00")]
    [InlineData("white", "#FFFFFF")]
    [InlineData("black", "#000000")]
    [InlineData("orange", "#FF8000")]
    [InlineData("purple", "#A020F0")]
    [InlineData("grey", "#808080")]
    [InlineData("Gray", "#808080")]
    [InlineData("cyan", "#00FFFF")]
    [InlineData("magenta", "#FF00FF")]
    [InlineData("lightblue", "#ADD8E6")]
    [InlineData("#EB3038", "#EB3038")]
    public void TryParse_knows_names_and_hex(string text, string expectedHex)
    {
        Assert.True(Color.TryParse(text, out var color));
        // ToHex writes six digits when alpha is full, and eight otherwise.
        Assert.Equal(expectedHex, color.ToHex());
    }

    [Theory]
    [InlineData("")]
    [InlineData("redd")]
    [InlineData("a-very-long-colour-name")]
    [InlineData("#XYZ")]
    public void TryParse_refuses_unknown_names(string text)
    {
        Assert.False(Color.TryParse(text, out _));
    }

    [Fact]
    public void Lerp_clamps_and_LerpUnclamped_overshoots()
    {
        var a = new Color(0f, 0f, 0f, 0f);
        var b = new Color(1f, 0.5f, 0.25f, 1f);

        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 0.5f), Color.Lerp(a, b, 0.5f));
        // Factors outside 0 to 1 land exactly on an end colour.
        Assert.Equal(b, Color.Lerp(a, b, 2f));
        Assert.Equal(a, Color.Lerp(a, b, -1f));
        Assert.Equal(new Color(1.5f, 0.75f, 0.375f, 1.5f), Color.LerpUnclamped(a, b, 1.5f));
    }

    [Fact]
    public void Operators_and_alpha_work_per_channel()
    {
        var c = new Color(0.5f, 1f, 0.25f, 1f);

        // Alpha is multiplied like the other channels, by a colour and by a number alike.
        Assert.Equal(new Color(0.25f, 0.5f, 0.25f, 0.5f), c * new Color(0.5f, 0.5f, 1f, 0.5f));
        Assert.Equal(new Color(0.25f, 0.5f, 0.125f, 0.5f), c * 0.5f);
        Assert.Equal(c * 0.5f, 0.5f * c);
        Assert.Equal(new Color(0.5f, 1f, 0.25f, 0.2f), c.WithAlpha(0.2f));
        Assert.NotEqual(c, c.WithAlpha(0.2f));
    }

    [Fact]
    public void ToBytes_clamps_channels_out_of_range()
    {
        // 0.5 × 255 is 127.5, which must round up to 128.
        Assert.Equal(((byte)255, (byte)0, (byte)128, (byte)255), new Color(2f, -1f, 0.5f, 1f).ToBytes());
        Assert.Equal("#FF000080", Color.Red.WithAlpha(128 / 255f).ToHex());
    }
}
