using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

/// <summary>
/// One ability as the profile reads it: its value and price at a level, the castle's stat from its two
/// counters, and the label, icon and colour of its upgrade row. The menu rows, the run's level-up rows
/// and the castle all read an ability through this one lookup (<see cref="PlayerManager.Lookup"/>).
/// </summary>
public readonly struct AbilityEntry
{
    readonly AbilityValues _table;

    internal AbilityEntry(EnumAbility ability, AbilityValues table)
    {
        Ability = ability;
        _table = table;
    }

    /// <summary>The ability this entry describes.</summary>
    public EnumAbility Ability { get; }

    /// <summary>The value before any level bonus.</summary>
    public float First => _table.StartValue;

    /// <summary>
    /// The bonus at <paramref name="level"/> of either counter. A level outside the bonus list (a save
    /// from before the tables were shortened) reads the nearest level the list has; critical chance
    /// alone answers -1 at or beyond its price table.
    /// </summary>
    public float Value(int level)
    {
        if (Ability == EnumAbility.CriticalChance && level >= _table.pricePerLevel.Count) return -1f;
        int count = _table.BonusCount;
        return count <= 0 ? 0f : _table.Bonus(Math.Clamp(level, 0, count - 1));
    }

    /// <summary>The price of reaching <paramref name="level"/> (gold in the menu, stars in a run), or -1 when the table has no such level.</summary>
    public int Price(int level) => _table.Price(level);

    /// <summary>The castle's stat with a menu level and a run level: first value + bonus at each level.</summary>
    public float Stat(int menuLevel, int runLevel) => First + Value(menuLevel) + Value(runLevel);

    /// <summary>The value the menu shows for a menu level, outside a run: first value + bonus at that level.</summary>
    public float MenuValue(int menuLevel) => First + Value(menuLevel);

    /// <summary>The highest level either counter can reach.</summary>
    public int MaxLevel => _table.MaxLevel;

    /// <summary>The display name.</summary>
    public string Name => _table.abilitiesName;

    /// <summary>The one-line description shown under the name.</summary>
    public string Info => _table.abilitiesInfo;

    /// <summary>The name of the upgrade button's icon.</summary>
    public string Icon => _table.icon;

    /// <summary>The colour of the upgrade button (the ability's colour group).</summary>
    public EnumColors Color => _table.buttonColor;
}
