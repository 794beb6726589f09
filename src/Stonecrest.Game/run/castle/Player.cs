using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The castle with its archer: the one object enemies attack and that shoots at them. It owns the
/// run's combat stats (from the menu and run levels of the abilities), health and mana with their
/// regeneration, the run's gold and star balances, the kill combo, and the flags through which
/// revives, immortality, poison and skills act on it. At 0 health it raises the game-over event.
/// </summary>
public partial class Player : Component
{
    // ---- health and mana ----

    public float currentHealth;
    /// <summary>Game seconds since the last health tick.</summary>
    public float healthRegenerationTimer;

    public float currentMana;
    /// <summary>Game seconds since the last mana tick.</summary>
    public float manaRegenerationTimer;

    // ---- run balances ----

    /// <summary>Gold picked up or won in this run (loot, prize wheel, skills), paid out at its end.</summary>
    public int coins;
    /// <summary>Gold credited by kills, whether or not the pickups are collected.</summary>
    public int earnedGold;
    /// <summary>Experience stars, the in-run currency.</summary>
    public float stars;
    /// <summary>Kills since the castle last took damage.</summary>
    public int combo;

    // ---- combat stats: one per ability, with the run levels, in Player.Stats.Fields.cs ----

    /// <summary>Percent added to every arrow's damage (skills and buffs).</summary>
    public int addDamagePercentage;

    // ---- flags ----

    public bool playerIsDead;
    /// <summary>A camera shake is running; hits during it start no second one.</summary>
    public bool cameraShake;
    /// <summary>Immortal: hits show "Miss" and take nothing.</summary>
    public bool importal;
    /// <summary>Poisoned: no regeneration.</summary>
    public bool poison;
    /// <summary>The video revive is still available in this run.</summary>
    public bool revive = true;
    /// <summary>The gem revive is still available in this run.</summary>
    public bool superrevive = true;
    /// <summary>The next arrow is a critical hit.</summary>
    public bool criticDamage;
    public bool secondChance;
    /// <summary>Kills may drop gold (the tutorial switches it off).</summary>
    public bool loot = true;
    /// <summary>Pickups are collected by themselves.</summary>
    public bool autoloot;

    // ---- references set by the scene ----

    /// <summary>The arrow shot by <see cref="Attack"/>.</summary>
    public Template? arrowPrefab;
    /// <summary>Where arrows start (the archer's bow); the castle itself when not set.</summary>
    public Transform? arrowTransform;
    /// <summary>Where the castle's damage numbers appear.</summary>
    public Transform? healthCanvas;
    public Slider? healthBar;
    public Slider? manaBar;
    /// <summary>The floating damage number.</summary>
    public Template? damageTextPrefab;
    /// <summary>The two fire effects of a damaged castle; the second one carries a looping sound.</summary>
    public ParticleSystem?[] _fireParticleObjects = new ParticleSystem?[2];
    public ParticleSystem? _buffParticle;
    public ParticleSystem? _importalParticle;
    public ParticleSystem? _poisonParticle;
    public ParticleSystem? _healParticle;
    public ParticleSystem? _manaParticle;
    public ParticleSystem? _bullseyeParticle;

    TargetController? _targetController;
    LevelManager? _levelManager;

    // ---- properties ----

    public float Damage => damage;
    public float AttackSpeed => speed;
    public float Range => range;
    public float Health => health;
    public float Mana => mana;
    public float MeterPerDamage => meterPerDamage;
    public float ExpPerEnemy => expPerEnemyKill;
    public int CoinPerEnemy => coinPerEnemy;
    public float CoinPerKillPercentage { get => coinPerKillPercentage; set => coinPerKillPercentage = value; }
    public int EarnedGold { get => earnedGold; set => earnedGold = value; }
    public int AddDamagePercentage { get => addDamagePercentage; set => addDamagePercentage = value; }

    /// <summary>The star balance; setting it refreshes the star counter.</summary>
    public float Stars
    {
        get => stars;
        set
        {
            stars = value;
            GameEventManager.UpdateStarsGUIForPlayedGame();
        }
    }

    /// <summary>The run's picked-up gold; setting it refreshes the gold counter.</summary>
    public int Coins
    {
        get => coins;
        set
        {
            coins = value;
            GameEventManager.UpdateCoinsGUIForPlayedGame();
        }
    }

    /// <summary>Current health, never above the maximum.</summary>
    public float CurrentHealth { get => currentHealth; set => currentHealth = MathF.Min(value, health); }

    /// <summary>Current mana, never above the maximum.</summary>
    public float CurrentMana { get => currentMana; set => currentMana = MathF.Min(value, mana); }

    public bool PlayerIsDead { get => playerIsDead; set => playerIsDead = value; }
    public bool Importal { get => importal; set => importal = value; }
    public bool Revive { get => revive; set => revive = value; }
    public bool SuperRevive { get => superrevive; set => superrevive = value; }
    public bool CriticDamage { get => criticDamage; set => criticDamage = value; }
    public bool SecondChance { get => secondChance; set => secondChance = value; }
    public bool Loot { get => loot; set => loot = value; }
    public bool AutoLoot { get => autoloot; set => autoloot = value; }

    /// <summary>The targeting on the castle's object.</summary>
    public TargetController? TargetController => _targetController;

    // ---- lifecycle ----

    protected override void Awake()
    {
        _targetController = GetComponent<TargetController>();
        ScriptReferences.player = this;
        UpdatePlayerValues();
        UpdateHealthBar();
        UpdateManaBar();
        stars = PlayerManager.Star;
    }

    protected override void OnEnable()
    {
        GameEventManager.DamageToPlayerEvent += TakeDamage;
        GameEventManager.AddCoinsToPlayedGameEvent += AddCoinsToPlayedGame;
        GameEventManager.AddStarsToPlayedGameEvent += AddStarsToPlayedGame;
        GameEventManager.PlayBuffEffectOnPlayerEvent += PlayBuffParticle;
        BuffEventManager.SetPlayerImportalEvent += ImportalParticleStart;
        BuffEventManager.StopPlayerImportalEvent += ImportalParticleStop;
        BuffEventManager.SetPlayerPoisonEvent += PoisonParticleStart;
        BuffEventManager.StopPlayerPoisonEvent += PoisonParticleStop;
    }

    protected override void OnDisable()
    {
        GameEventManager.DamageToPlayerEvent -= TakeDamage;
        GameEventManager.AddCoinsToPlayedGameEvent -= AddCoinsToPlayedGame;
        GameEventManager.AddStarsToPlayedGameEvent -= AddStarsToPlayedGame;
        GameEventManager.PlayBuffEffectOnPlayerEvent -= PlayBuffParticle;
        BuffEventManager.SetPlayerImportalEvent -= ImportalParticleStart;
        BuffEventManager.StopPlayerImportalEvent -= ImportalParticleStop;
        BuffEventManager.SetPlayerPoisonEvent -= PoisonParticleStart;
        BuffEventManager.StopPlayerPoisonEvent -= PoisonParticleStop;
    }

    protected override void Start()
    {
        GameEventManager.SetPlayerRadius(range);
        // The skill bar's controller is taken here too once the skills arrive.
        _levelManager = ScriptReferences.levelManager;
    }

    protected override void Update()
    {
        UpdateHealthRegeneration();
        UpdateManaRegeneration();
    }

    // ---- balances and combo ----

    /// <summary>Adds experience stars (a kill, a wheel prize) and refreshes the star counter.</summary>
    public void AddStarsToPlayedGame(float value)
    {
        stars += value;
        GameEventManager.UpdateStarsGUIForPlayedGame();
    }

    /// <summary>
    /// Pays the Gold Per Level and Stars Per Level abilities for a completed level: their gold joins the
    /// run's gold (paid out at the end of the run) and their stars the run's stars. While gold is held
    /// back (the guided first run before it teaches gold) the level's gold is too.
    /// </summary>
    public void PayCompletedLevel()
    {
        if (coinPerLevel > 0 && loot) AddCoinsToPlayedGame(coinPerLevel);
        if (expPerLevel > 0) AddStarsToPlayedGame(expPerLevel);
    }

    /// <summary>Adds picked-up gold and refreshes the gold counter.</summary>
    public void AddCoinsToPlayedGame(int value)
    {
        coins += value;
        GameEventManager.UpdateCoinsGUIForPlayedGame();
    }

    /// <summary>Seconds taken off the spawn interval per kill of the combo.</summary>
    public const float BonusSpawnTimePerKill = 0.015f;

    /// <summary>The combo stops speeding up the spawns at this many kills.</summary>
    public const int BonusSpawnComboCap = 50;

    /// <summary>
    /// Kills since the castle was last hit. Each change is announced; up to 50 kills it shortens the
    /// spawn interval (0.015 s per kill), and 15, 30 and 50 kills pop their banner.
    /// </summary>
    public int Combo
    {
        get => combo;
        set
        {
            combo = value;
            GameEventManager.ChangeCombo(value);
            var levelManager = _levelManager ?? ScriptReferences.levelManager;
            if (value <= BonusSpawnComboCap && levelManager != null)
                levelManager.bonusSpawnTime = value * BonusSpawnTimePerKill;
            switch (value)
            {
                case 15: GameEventManager.OnComboPanel(ComboTypes.pentadeka); break;
                case 30: GameEventManager.OnComboPanel(ComboTypes.trikonta); break;
                case 50: GameEventManager.OnComboPanel(ComboTypes.pentakonta); break;
            }
        }
    }
}
