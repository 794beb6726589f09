using Stonecrest.Engine;

namespace Varnhold.Game.Managers;

/// <summary>One weighted entry of a level's enemy mix.</summary>
public sealed class EnemyChance
{
    /// <summary>The enemy template to create.</summary>
    public Template? enemy;

    /// <summary>The entry's weight against the level's other entries; 0 is never chosen.</summary>
    public int chance;

    public EnemyChance() { }

    public EnemyChance(Template? enemy, int chance)
    {
        this.enemy = enemy;
        this.chance = chance;
    }
}
