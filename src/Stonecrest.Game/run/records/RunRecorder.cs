using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>
/// Gathers one run's record while its scene is open, from the game's events: kills by enemy kind and
/// bosses, stars earned, potions drunk, revives by kind, the skills used, game time and speed. The
/// score panel writes the record with its pay-out (<see cref="Record"/>); a run left for the menu
/// without a score panel is written when the loading screen is asked for, with nothing paid.
/// </summary>
public sealed class RunRecorder : Component
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public RunRecorder? Current;
    }

    static WorldState Ctx => World.Current.State<WorldState>();

    /// <summary>The recorder of the run scene open now, or null.</summary>
    public static RunRecorder? Current => World.HasCurrent ? Ctx.Current : null;

    readonly SortedDictionary<string, int> _kills = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, int> _revives = new(StringComparer.Ordinal);
    Dictionary<string, int> _skillsAtStart = new(StringComparer.Ordinal);
    DateTime _started;
    double _gameSeconds, _playingSeconds;
    int _firstLevel, _bosses, _healthPotions, _manaPotions;
    float _starsAtStart, _starsEarned;
    bool _begun, _reviveUnused = true, _superReviveUnused = true;

    /// <summary>The id of the record this run wrote, or null while it has none.</summary>
    public long? RecordId { get; private set; }

    /// <summary>The record this run wrote, or null while it has none.</summary>
    public RunRecord? Written { get; private set; }

    protected override void Awake()
    {
        Ctx.Current = this;
        _started = PlayerManager.LocalNow().ToUniversalTime();
        _skillsAtStart = new Dictionary<string, int>(SkillUse.Counts, StringComparer.Ordinal);
    }

    protected override void OnEnable()
    {
        GameEventManager.EnemyKilledEvent += OnKill;
        GameEventManager.AddStarsToPlayedGameEvent += OnStars;
        GameEventManager.ReviveEvent += OnRevive;
        GameEventManager.PotionDrunkEvent += OnPotion;
        GameEventManager.OnLoadingPanelEvent += OnLeaving;
    }

    protected override void OnDisable()
    {
        GameEventManager.EnemyKilledEvent -= OnKill;
        GameEventManager.AddStarsToPlayedGameEvent -= OnStars;
        GameEventManager.ReviveEvent -= OnRevive;
        GameEventManager.PotionDrunkEvent -= OnPotion;
        GameEventManager.OnLoadingPanelEvent -= OnLeaving;
    }

    protected override void OnDestroy()
    {
        if (World.HasCurrent && Ctx.Current == this) Ctx.Current = null;
    }

    // The first frame: every part of the run exists and has taken its starting values.
    protected override void Start() => TakeStartingValues();

    protected override void Update()
    {
        if (!_begun) TakeStartingValues();
        _gameSeconds += Time.DeltaTime;
        if (Time.TimeScale > 0f) _playingSeconds += Time.UnscaledDeltaTime;
    }

    void TakeStartingValues()
    {
        if (_begun) return;
        _begun = true;
        _firstLevel = ScriptReferences.levelManager is { } levels ? levels.levelIndex : 0;
        if (ScriptReferences.player is { } castle)
        {
            _starsAtStart = castle.stars;
            _reviveUnused = castle.Revive;
            _superReviveUnused = castle.SuperRevive;
        }
    }

    void OnKill(Enemy enemy)
    {
        // The kind's name from the enum's own table: a kill boxes nothing.
        string kind = enemy.Data is { } data ? Enum.GetName(data.kind) ?? data.kind.ToString()
            : enemy.enemyName.Length > 0 ? enemy.enemyName : "Unknown";
        _kills[kind] = _kills.TryGetValue(kind, out int n) ? n + 1 : 1;
        if (enemy.isBoss) _bosses++;
    }

    void OnStars(float stars) => _starsEarned += stars;

    // The revive offer spends the video or the gem revive (each once a run); any other raise is the
    // second-chance skill's.
    void OnRevive()
    {
        var castle = ScriptReferences.player;
        string kind = "secondChance";
        if (castle != null && _reviveUnused && !castle.Revive) kind = "video";
        else if (castle != null && _superReviveUnused && !castle.SuperRevive) kind = "gems";
        if (castle != null)
        {
            _reviveUnused = castle.Revive;
            _superReviveUnused = castle.SuperRevive;
        }
        _revives[kind] = _revives.TryGetValue(kind, out int n) ? n + 1 : 1;
    }

    void OnPotion(bool health)
    {
        if (health) _healthPotions++;
        else _manaPotions++;
    }

    // Leaving for the menu (or anywhere) before any score panel: the run is kept as left, unpaid.
    void OnLeaving(string scene)
    {
        if (RecordId is not null || !SaveSystem.IsOpen) return;
        var castle = ScriptReferences.player;
        int level = ScriptReferences.levelManager is { } levels ? levels.levelIndex : _firstLevel;
        SaveSystem.Batch(() => Write(Build(RunEnd.Left, level, castle?.earnedGold ?? 0, castle?.coins ?? 0, 0, 0, paid: false)));
    }

    /// <summary>
    /// The score panel's part of its pay-out: builds this run's record and keeps it. Call it inside the
    /// pay-out's batch so the record and the gold land together. A second call returns the first record.
    /// </summary>
    public RunRecord Record(int score, int goldEarned, int goldCollected, int giftGems, int giftChests)
    {
        if (Written is { } done) return done;
        var castle = ScriptReferences.player;
        var end = castle != null && !castle.playerIsDead ? RunEnd.EndOfList : RunEnd.Fallen;
        var record = Build(end, score, goldEarned, goldCollected, giftGems, giftChests, paid: true);
        Write(record);
        return record;
    }

    /// <summary>Adds the extra coin of the video to this run's record (call it inside the batch that pays it).</summary>
    public void AddExtraCoin(int extra)
    {
        if (Written is not { } record || RecordId is not { } id) return;
        record.extraCoin += extra;
        RunRecords.Update(id, record);
    }

    /// <summary>
    /// The record of a score panel opened with no run scene behind it: only what the panel paid is
    /// known, so the rest stays at its defaults.
    /// </summary>
    public static RunRecord WithoutRun(int score, int goldEarned, int goldCollected, int giftGems, int giftChests)
    {
        var now = PlayerManager.LocalNow().ToUniversalTime();
        return new RunRecord
        {
            started = now,
            ended = now,
            firstLevel = score,
            lastLevel = score,
            score = score,
            goldEarned = goldEarned,
            goldCollected = goldCollected,
            giftGems = giftGems,
            giftChests = giftChests,
            end = ScriptReferences.player is { playerIsDead: false } ? RunEnd.EndOfList : RunEnd.Fallen,
        };
    }

    void Write(RunRecord record)
    {
        RecordId = RunRecords.Add(record);
        Written = record;
    }

    // The counts are kept sorted by name, so the record lists them in that order.
    static Dictionary<string, int> ByName(SortedDictionary<string, int> counts)
    {
        var byName = new Dictionary<string, int>(counts.Count, StringComparer.Ordinal);
        foreach (var (name, count) in counts) byName.Add(name, count);
        return byName;
    }

    RunRecord Build(RunEnd end, int level, int goldEarned, int goldCollected, int giftGems, int giftChests, bool paid)
    {
        TakeStartingValues();
        var castle = ScriptReferences.player;
        var skills = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (skill, count) in SkillUse.Counts)
        {
            int used = count - _skillsAtStart.GetValueOrDefault(skill);
            if (used > 0) skills[skill] = used;
        }
        float starsLeft = castle != null ? castle.stars : _starsAtStart + _starsEarned;
        return new RunRecord
        {
            started = _started,
            ended = PlayerManager.LocalNow().ToUniversalTime(),
            gameSeconds = Math.Round(_gameSeconds, 2),
            firstLevel = _firstLevel,
            lastLevel = ScriptReferences.levelManager is { } levels ? levels.levelIndex : level,
            score = level,
            kills = ByName(_kills),
            bosses = _bosses,
            goldEarned = goldEarned,
            goldCollected = goldCollected,
            paidOut = paid,
            giftGems = giftGems,
            giftChests = giftChests,
            starsEarned = MathF.Round(_starsEarned, 2),
            starsSpent = MathF.Round(MathF.Max(0f, _starsAtStart + _starsEarned - starsLeft), 2),
            skills = ByName(skills),
            healthPotions = _healthPotions,
            manaPotions = _manaPotions,
            revives = ByName(_revives),
            end = end,
            speed = _playingSeconds > 0 ? (float)Math.Round(_gameSeconds / _playingSeconds, 2) : 1f,
        };
    }
}
