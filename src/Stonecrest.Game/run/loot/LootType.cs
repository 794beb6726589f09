namespace Varnhold.Game.Managers;

/// <summary>What a dying enemy can leave on the ground.</summary>
public enum LootType
{
    Gold = 0,
    HPPotion = 1,
    ManaPotion = 2,
}
