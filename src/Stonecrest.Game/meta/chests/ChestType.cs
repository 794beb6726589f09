namespace Varnhold.Game.Managers;

/// <summary>The two kinds of chest: wooden ones come from gifts and daily rewards too, unique ones only from the store.</summary>
public enum ChestType
{
    wooden = 0,
    unique = 1,
}
