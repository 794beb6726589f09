namespace Varnhold.Game.Managers;

/// <summary>
/// The three ability groups (Red attack, Yellow multipliers, Blue defence) and Green, which belongs to no
/// ability and only tints the health bar while the castle is poisoned.
/// </summary>
public enum EnumColors
{
    Red = 0,
    Yellow = 1,
    Blue = 2,
    Green = 3,
}
