namespace Stonecrest.Desktop;

/// <summary>The sprite a particle is drawn with.</summary>
public enum ParticleLook
{
    /// <summary>A soft round puff (smoke, dust, glow).</summary>
    Soft,
    /// <summary>A crisp round dot (sparks, coins' glints).</summary>
    Disc,
    /// <summary>A small square, turned by the particle's rotation (debris, confetti).</summary>
    Square,
    /// <summary>A four-pointed sparkle (loot glints, level-up stars).</summary>
    Star,
}
