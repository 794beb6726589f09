namespace Stonecrest.Engine.UI;

/// <summary>The outline of a plain image.</summary>
public enum ImageShape { Rectangle, RoundedRect, Circle, Ring }

/// <summary>Whether an image is drawn whole or only up to its fill amount.</summary>
public enum ImageType { Simple, Filled }

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts: Horizontal 0 left, 1 right; Vertical 0 bottom, 1 top; Radial360 0 bottom, 1 right, 2 top, 3 left.</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1;
    public const int Bottom = 0, Top = 1;
    public const int RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3;
}

/// <summary>
/// A rectangle of colour: a named icon drawn by the renderer (<see cref="Sprite"/>), or a plain
/// shape. Filled images show only <see cref="FillAmount"/> of themselves: bars and cooldown sweeps.
/// </summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;

    /// <summary>Name of the icon to draw (coin, star, gem, skill names ...), or null for a plain shape.</summary>
    public string? Sprite { get; set; }

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius in reference pixels for <see cref="ImageShape.RoundedRect"/>.</summary>
    public float CornerRadius { get; set; } = 16f;

    /// <summary>Ring thickness in reference pixels for <see cref="ImageShape.Ring"/>.</summary>
    public float RingWidth { get; set; } = 8f;

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>See <see cref="UI.FillOrigin"/> for the values per method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills: sweep clockwise from the origin (true) or anticlockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Colour of the outline drawn around the shape; only drawn when <see cref="OutlineWidth"/> is above 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>Icons keep their (square) proportions inside the rectangle instead of stretching.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Colour of a soft drop shadow drawn under a plain shape (cards, buttons); clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Where the shadow sits relative to the shape, in reference pixels (y up).</summary>
    public System.Numerics.Vector2 ShadowOffset { get; set; } = new(0f, -10f);

    /// <summary>How far the shadow's edge fades, in reference pixels.</summary>
    public float ShadowSoftness { get; set; } = 18f;

    /// <summary>Where to draw inside <paramref name="rect"/>: the centred square for an icon that keeps its aspect, else the rect.</summary>
    public Rect DrawRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null) return rect;
        float side = MathF.Min(rect.Width, rect.Height);
        var c = rect.Center;
        return new Rect(c.X - side / 2f, c.Y - side / 2f, side, side);
    }

    /// <summary>
    /// The visible part of a linear fill inside <paramref name="rect"/> (the whole rect for simple
    /// images and radial fills).
    /// </summary>
    public Rect FilledRect(Rect rect)
    {
        if (Type != ImageType.Filled) return rect;
        float f = _fillAmount;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                float w = rect.Width * f;
                return FillOrigin == UI.FillOrigin.Right ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
            case FillMethod.Vertical:
                float h = rect.Height * f;
                return FillOrigin == UI.FillOrigin.Top ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : rect with { Height = h };
            default:
                return rect;
        }
    }

    /// <summary>
    /// A radial fill as a pie slice: the start angle in degrees (anticlockwise from +x, y up) and the
    /// signed sweep (negative runs clockwise). Simple images sweep a full turn.
    /// </summary>
    public (float StartDegrees, float SweepDegrees) RadialArc()
    {
        float start = FillOrigin switch
        {
            UI.FillOrigin.RadialRight => 0f,
            UI.FillOrigin.RadialTop => 90f,
            UI.FillOrigin.RadialLeft => 180f,
            _ => 270f,
        };
        float amount = Type == ImageType.Filled && FillMethod == FillMethod.Radial360 ? _fillAmount : 1f;
        float sweep = 360f * amount;
        return (start, FillClockwise ? -sweep : sweep);
    }
}
