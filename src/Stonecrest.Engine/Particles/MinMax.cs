namespace Stonecrest.Engine.Particles;

/// <summary>A number that is either constant or drawn between two values for each particle.</summary>
public readonly record struct MinMaxFloat(float Min, float Max)
{
    public MinMaxFloat(float constant) : this(constant, constant) { }

    public bool IsConstant => Min == Max;

    public static implicit operator MinMaxFloat(float constant) => new(constant);

    /// <summary>The constant, or a draw from [Min, Max] (no draw is made for a constant).</summary>
    public float Evaluate(RandomStream random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A colour that is either constant or a random mix of two colours for each particle.</summary>
public readonly record struct MinMaxColor(Color A, Color B)
{
    public MinMaxColor(Color constant) : this(constant, constant) { }

    public static implicit operator MinMaxColor(Color constant) => new(constant);

    /// <summary>The constant, or a blend of A and B by one random fraction.</summary>
    public Color Evaluate(RandomStream random) => A == B ? A : Color.Lerp(A, B, random.Value);
}
