using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

/// <summary>
/// The persistent player profile. Every value it exposes lives in the save store only: each read loads
/// the key and each change saves it at once, so the app may close after any write. The component itself
/// holds just the balance and catalogue tables, fixed for its life. The first living profile becomes
/// <see cref="Instance"/>; a later copy removes its own object.
/// </summary>
public sealed partial class PlayerManager : Component
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public PlayerManager? _instance;
        public Func<DateTime> LocalNow = SystemNow;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    private static PlayerManager? _instance { get => Ctx._instance; set => Ctx._instance = value; }

    private DamageValues? _damageValuesSingleton;
    private CriticalChanceValues? _criticalChanceValuesSingleton;
    private CriticalMultiplierValues? _criticalMultiplierValuesSingleton;
    private AttackSpeedValues? _attackSpeedValuesSingleton;
    private RangeValues? _rangeValuesSingleton;
    private MeterValues? _meterValuesSingleton;
    private GoldChancePerKilledEnemyValues? _goldChancePerKilledEnemyValuesSingleton;
    private GoldPerLevelValues? _goldPerLevelValuesSingleton;
    private GoldPerEnemyValues? _goldPerEnemyValuesSingleton;
    private ExpPerEnemyValues? _expPerEnemyValuesSingleton;
    private ExpPerLevelValues? _expPerLevelValuesSingleton;
    private HealthValues? _healthValuesSingleton;
    private HealthRegenerationValues? _healthRegenerationValuesSingleton;
    private ManaValues? _manaValuesSingleton;
    private ManaRegenerationValues? _manaRegenerationValuesSingleton;
    private GiftSettings? _giftSettingsSingleton;
    private BuyAbilitiesSettings? _buyAbilitiesSettingsSingleton;
    private List<Skill> _skillCatalogue = new();
    private bool _configured;
    private bool _woken;

    /// <summary>
    /// The living profile, or null before one has woken, after it was destroyed, or when it belongs to a
    /// world that is no longer the current one.
    /// </summary>
    public static PlayerManager? Instance =>
        _instance != null && World.HasCurrent && ReferenceEquals(_instance.GameObject.World, World.Current) ? _instance : null;

    /// <summary>
    /// Hands the profile its tables before it wakes; a profile that was not given any takes the loaded
    /// content's. <paramref name="skills"/> is the skill catalogue (none yet when null).
    /// </summary>
    /// <exception cref="InvalidOperationException">The profile has already woken: its tables are fixed.</exception>
    public void Configure(AbilitySettings abilities, GiftSettings gifts, BuyAbilitiesSettings tiers, IEnumerable<Skill>? skills = null)
    {
        ArgumentNullException.ThrowIfNull(abilities);
        ArgumentNullException.ThrowIfNull(gifts);
        ArgumentNullException.ThrowIfNull(tiers);
        if (_woken) throw new InvalidOperationException("A profile's tables are fixed once it has woken.");
        _damageValuesSingleton = abilities.damage;
        _criticalChanceValuesSingleton = abilities.criticalChance;
        _criticalMultiplierValuesSingleton = abilities.criticalMultiplier;
        _attackSpeedValuesSingleton = abilities.attackSpeed;
        _rangeValuesSingleton = abilities.range;
        _meterValuesSingleton = abilities.meter;
        _goldChancePerKilledEnemyValuesSingleton = abilities.goldChancePerKilledEnemy;
        _goldPerLevelValuesSingleton = abilities.goldPerLevel;
        _goldPerEnemyValuesSingleton = abilities.goldPerEnemy;
        _expPerEnemyValuesSingleton = abilities.expPerEnemy;
        _expPerLevelValuesSingleton = abilities.expPerLevel;
        _healthValuesSingleton = abilities.health;
        _healthRegenerationValuesSingleton = abilities.healthRegeneration;
        _manaValuesSingleton = abilities.mana;
        _manaRegenerationValuesSingleton = abilities.manaRegeneration;
        _giftSettingsSingleton = gifts;
        _buyAbilitiesSettingsSingleton = tiers;
        _skillCatalogue = skills is null ? new List<Skill>() : new List<Skill>(skills);
        _configured = true;
    }

    /// <summary>Hands the profile the tables of <paramref name="content"/> and the skill catalogue, before it wakes.</summary>
    public void Configure(Content content, IEnumerable<Skill>? skills = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        Configure(content.Abilities, content.Gifts, content.Tiers, skills);
    }

    /// <summary>Forgets the living profile and goes back to the system clock, for a new game start on a new world.</summary>
    public static void ResetStatics()
    {
        _instance = null;
        LocalNow = SystemNow;
        CheckedReads.ResetStatics();
    }

    protected override void Awake()
    {
        if (Instance is { } living && living != this)
        {
            _woken = true;
            Destroy(GameObject);
            return;
        }
        if (!_configured) Configure(Content.Current, Content.Current.Skills.skills);
        _woken = true;
        _instance = this;
    }

    // The class-level lookups read the living profile's tables, else the loaded content's, so a lookup
    // made while no profile is awake (a scene being built, a test) still answers.
    private static AbilityValues Table(EnumAbility ability) =>
        Instance is { } profile ? profile.GetTable(ability) : Content.Current.Abilities.Get(ability);

    private static BuyAbilitiesSettings TierTable => Instance?._buyAbilitiesSettingsSingleton ?? Content.Current.Tiers;
}
