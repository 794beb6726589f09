using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

// The castle's stats: each ability's stat is its table value at the menu level, plus its table value
// at the run level, plus the table's first value. Run levels are bought with stars between levels.
public partial class Player
{
    /// <summary>The warning of a purchase the stars do not cover (the space after "Insufficient" does not break).</summary>
    public const string InsufficientStarsText = "Insufficient\u00A0Experience Stars";

    /// <summary>The price reported for something that is not an ability: more than any balance.</summary>
    public const int UnknownAbilityPrice = 99999999;

    /// <summary>Builds every stat from the stored levels; a run starts with full health and mana.</summary>
    public void UpdatePlayerValues()
    {
        GetPlayerBaseValues();
        GetPlayerGameLevels();
        AddPlayerGameValues();
        AddPlayerFirstValues();
    }

    /// <summary>Every stat from its menu level alone.</summary>
    public void GetPlayerBaseValues()
    {
        foreach (var ability in EnumAbilityExtensions.All)
            SetStat(ability, PlayerManager.Lookup(ability).Value(MenuLevel(ability)));
        currentHealth = PlayerManager.Lookup(EnumAbility.Health).Value(MenuLevel(EnumAbility.Health));
        currentMana = PlayerManager.Lookup(EnumAbility.Mana).Value(MenuLevel(EnumAbility.Mana));
    }

    /// <summary>Every run level from the last checkpoint.</summary>
    public void GetPlayerGameLevels()
    {
        foreach (var ability in EnumAbilityExtensions.All)
            SetRunLevel(ability, PlayerManager.GetGameAbilityLevel(ability));
    }

    /// <summary>Adds every stat's value at its run level.</summary>
    public void AddPlayerGameValues()
    {
        foreach (var ability in EnumAbilityExtensions.All)
            SetStat(ability, GetStat(ability) + PlayerManager.Lookup(ability).Value(RunLevel(ability)));
        currentHealth += PlayerManager.Lookup(EnumAbility.Health).Value(playerHealthLevel);
        currentMana += PlayerManager.Lookup(EnumAbility.Mana).Value(playerManaLevel);
    }

    /// <summary>Adds every stat's first value.</summary>
    public void AddPlayerFirstValues()
    {
        foreach (var ability in EnumAbilityExtensions.All)
            SetStat(ability, GetStat(ability) + PlayerManager.Lookup(ability).First);
        currentHealth += PlayerManager.Lookup(EnumAbility.Health).First;
        currentMana += PlayerManager.Lookup(EnumAbility.Mana).First;
    }

    /// <summary>
    /// Buys the next run level of an ability with stars, or for nothing (<paramref name="free"/>, a wheel
    /// prize). Without enough stars, or at the last level, it shows the warning and changes nothing.
    /// Current health and mana stay; only their maximum grows.
    /// </summary>
    public void LevelUpAbility(EnumAbility ability, bool free)
    {
        if (!free)
        {
            if (!NextLevelEXPControlAbility(ability))
            {
                GameEventManager.Warning("Oops", InsufficientStarsText, "Ok");
                return;
            }
            stars -= NextLevelAbilityPrice(ability);
        }
        else if (!IsAbility(ability) || !HasNextLevel(ability))
        {
            // A prize for an ability already at the end of its table has nothing left to give.
            Log.Info($"Free level of {ability} skipped: it is at its last level.");
            return;
        }

        GameEventManager.PlayBuffEffectOnPlayer();
        int level = RunLevel(ability) + 1;
        SetRunLevel(ability, level);
        SetStat(ability, StatAt(ability, level));
        switch (ability)
        {
            case EnumAbility.Range: GameEventManager.SetPlayerRadius(range); break;
            case EnumAbility.Health: UpdateHealthBar(); break;
            case EnumAbility.Mana: UpdateManaBar(); break;
        }
        GameEventManager.UpdatePriceControls();
        GameEventManager.UpdateStarsGUIForPlayedGame();
    }

    /// <summary>Whether the stars pay for the ability's next run level (false at the last level).</summary>
    public bool NextLevelEXPControlAbility(EnumAbility ability)
    {
        if (!IsAbility(ability)) return false;
        int price = PlayerManager.Lookup(ability).Price(RunLevel(ability) + 1);
        return price != -1 && stars >= price;
    }

    /// <summary>The star price of the ability's next run level; −1 at the last level.</summary>
    public int NextLevelAbilityPrice(EnumAbility ability) =>
        IsAbility(ability) ? PlayerManager.Lookup(ability).Price(RunLevel(ability) + 1) : UnknownAbilityPrice;

    /// <summary>The ability's run level (0 for something that is not an ability).</summary>
    public float GetPlayerAbilityLevel(EnumAbility ability) => IsAbility(ability) ? RunLevel(ability) : 0;

    /// <summary>The ability's stat now (0 for something that is not an ability).</summary>
    public float GetPlayerAbilityValue(EnumAbility ability) =>
        IsAbility(ability) ? StatAt(ability, RunLevel(ability)) : 0f;

    /// <summary>The ability's stat after one more run level; at the last level, the stat now.</summary>
    public float GetPlayerNextAbilityValue(EnumAbility ability)
    {
        if (!IsAbility(ability)) return 0f;
        int level = RunLevel(ability);
        return StatAt(ability, HasNextLevel(ability) ? level + 1 : level);
    }

    /// <summary>
    /// Keeps the run for the next one, when a boss dies: the fifteen run levels, the stars and the
    /// index of the level after the active one.
    /// </summary>
    public void Checkpoint() => SaveSystem.Batch(() =>
    {
        foreach (var ability in EnumAbilityExtensions.All)
            PlayerManager.SetGameAbilityLevel(ability, RunLevel(ability));
        PlayerManager.Star = stars;
        var levelManager = _levelManager ?? ScriptReferences.levelManager;
        if (levelManager != null) PlayerManager.Level = levelManager.Level + 1;
        else Log.Warning("Checkpoint without a level manager: the level to resume at was not stored.");
    });

    // The table has a value for every priced level, so a level with a price exists.
    bool HasNextLevel(EnumAbility ability) => PlayerManager.Lookup(ability).Price(RunLevel(ability) + 1) != -1;

    float StatAt(EnumAbility ability, int runLevel)
    {
        var entry = PlayerManager.Lookup(ability);
        return entry.Value(MenuLevel(ability)) + entry.Value(runLevel) + entry.First;
    }

    static int MenuLevel(EnumAbility ability) => PlayerManager.GetBaseAbilityLevel(ability);

    static bool IsAbility(EnumAbility ability) => (uint)ability < AbilityCount;

    int RunLevel(EnumAbility ability) => IsAbility(ability) ? _runLevels[(int)ability] : 0;

    void SetRunLevel(EnumAbility ability, int level)
    {
        if (IsAbility(ability)) _runLevels[(int)ability] = level;
    }

    float GetStat(EnumAbility ability) => IsAbility(ability) ? _stats[(int)ability] : 0f;

    void SetStat(EnumAbility ability, float value)
    {
        if (!IsAbility(ability)) return;
        // The gold tables hold whole numbers, so their sums are whole too.
        _stats[(int)ability] = ability is EnumAbility.GoldPerLevel or EnumAbility.GoldPerEnemy ? (int)MathF.Round(value) : value;
    }
}
