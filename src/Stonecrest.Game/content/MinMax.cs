namespace Varnhold.Utilitys;

/// <summary>A range of values drawn from at random, both ends included, such as an enemy's gold or damage.</summary>
public sealed class MinMax : IValidatable
{
    public float min;
    public float max;

    public MinMax() { }

    public MinMax(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>The range with both ends multiplied by <paramref name="factor"/>.</summary>
    public MinMax Scaled(float factor) => new(min * factor, max * factor);

    /// <summary>Takes both ends of <paramref name="source"/> multiplied by <paramref name="factor"/>, in place (a spawn reuses its enemy's ranges).</summary>
    public void SetScaled(MinMax source, float factor)
    {
        min = source.min * factor;
        max = source.max * factor;
    }

    public void Validate(ContentErrors errors)
    {
        errors.NotNegative(nameof(min), min);
        if (max < min) errors.Add(nameof(max), $"must not be below min ({min})");
    }
}
