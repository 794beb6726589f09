namespace Stonecrest.Engine.UI;

/// <summary>
/// One slice of a <see cref="PrizeWheel"/>: how likely it is to win, how it looks (colour, icon,
/// the amount in big figures and a short label) and nothing about what it gives; the game maps
/// the winning index to its prize.
/// </summary>
public sealed class PrizeWheelPiece
{
    float _weight = 1f;

    /// <summary>Relative chance of winning a spin; 0 (or anything not a positive number) never wins.</summary>
    public float Weight
    {
        get => _weight;
        set => _weight = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The slice's fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Name of the icon drawn in the slice (coin, star, ability icons ...), or null for none.</summary>
    public string? Icon { get; set; }

    /// <summary>The amount shown in big figures near the rim ("75", "+1"); empty for none.</summary>
    public string Amount { get; set; } = "";

    /// <summary>A short word under the icon ("Gold", "Damage"); empty for none.</summary>
    public string Label { get; set; } = "";

    /// <summary>True when a weighted spin can land on this piece.</summary>
    public bool CanWin => _weight > 0f;
}
