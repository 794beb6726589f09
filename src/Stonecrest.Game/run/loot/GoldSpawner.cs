using System.Collections;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Puts the loot of kills on the ground and hands it out when collected: gold to the run's picked-up
/// gold, potions to the potion stock. With auto-loot every new piece is collected half a second after
/// it appears. The first spawner of a scene is <see cref="Instance"/>; a later one removes itself.
/// </summary>
public class GoldSpawner : Component
{
    /// <summary>Game seconds an auto-looted piece lies before it flies to the castle.</summary>
    public const float AutoLootDelay = 0.5f;

    /// <summary>Real seconds of the flight of collected loot to the castle.</summary>
    public const float FlightDuration = 0.5f;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public GoldSpawner? Instance;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    public static GoldSpawner? Instance { get => Ctx.Instance; private set => Ctx.Instance = value; }

    /// <summary>The castle; taken from the scene's registry when not set.</summary>
    public Player? _player;
    public Template? _goldPrefab;
    public Template? _hpPotionPrefab;
    public Template? _manaPotionPrefab;
    /// <summary>The easing of the flight to the castle.</summary>
    public Ease _ease = Ease.InBack;

    /// <summary>The loot lying uncollected, in spawn order.</summary>
    public readonly List<LootObject> _lootList = new();

    // Collecting walks a copy of the list; the copy is kept so touches allocate nothing.
    readonly List<LootObject> _walk = new();

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
        else Destroy(GameObject);
    }

    protected override void Start()
    {
        if (_player == null) _player = ScriptReferences.player;
    }

    /// <summary>
    /// Drops loot at <paramref name="pos"/> carrying <paramref name="amount"/> gold (potions carry one).
    /// Gold lies flat with a random spin, a potion stands with a random turn.
    /// </summary>
    public void Spawn(Vector3 pos, LootType lootType, int amount)
    {
        var template = lootType switch
        {
            LootType.Gold => _goldPrefab,
            LootType.HPPotion => _hpPotionPrefab,
            LootType.ManaPotion => _manaPotionPrefab,
            _ => null,
        };
        if (template is null) return;

        int turn = Rng.Range(0, 180);
        var rotation = lootType == LootType.Gold
            ? Transform.FromEuler(new Vector3(90f, 0f, turn))
            : Transform.FromEuler(new Vector3(0f, turn, 0f));
        var lootObject = Take(template, pos, rotation).GetComponent<LootObject>();
        if (lootObject == null)
        {
            Log.Error($"The {lootType} loot template has no LootObject.");
            return;
        }
        lootObject._lootType = lootType;
        lootObject._amount = amount;
        lootObject._spawner = this;
        _lootList.Add(lootObject);
        if (Player != null && Player.autoloot) StartCoroutine(AutoCollect(lootObject));
    }

    /// <summary>Collects every lying piece closer than <paramref name="radius"/> to <paramref name="pos"/>.</summary>
    public void MoveToPlayer(Vector3 pos, float radius)
    {
        _walk.Clear();
        _walk.AddRange(_lootList);
        foreach (var loot in _walk)
        {
            if (loot == null) continue;
            if (Vector3.Distance(loot.Transform.Position, pos) < radius) GiveReward(loot);
        }
        _walk.Clear();
    }

    /// <summary>Forgets a piece whose time ran out and removes it.</summary>
    public void DestroyGoldObject(LootObject t)
    {
        _lootList.Remove(t);
        PutAway(t.GameObject, 0.1f);
    }

    /// <summary>
    /// Collects one lying piece: its reward is paid, it leaves the list at once (so it can neither be
    /// collected again nor expire) and it flies to the castle.
    /// </summary>
    public void GiveReward(LootObject loot)
    {
        if (!_lootList.Remove(loot)) return;
        switch (loot._lootType)
        {
            case LootType.Gold:
                SoundManager.PlaySound(SoundManager.Sound.Coin, 0.5f);
                GameEventManager.AddCoinsToPlayedGame(loot._amount);
                RunLog.CountPickup(loot._amount);
                break;
            case LootType.HPPotion:
                SoundManager.PlaySound(SoundManager.Sound.HPPotion, 0.5f);
                PlayerManager.AddHealthPotion(1);
                GameEventManager.UpdateHealthPotion();
                break;
            case LootType.ManaPotion:
                SoundManager.PlaySound(SoundManager.Sound.ManaPotion, 0.5f);
                PlayerManager.AddManaPotion(1);
                GameEventManager.UpdateManaPotion();
                break;
        }
        var castle = Player != null ? Player.Transform.Position : Vector3.Zero;
        loot.FlyTo(new Vector3(castle.X, loot.Transform.Position.Y, castle.Z), FlightDuration, _ease);
    }

    Player? Player => _player != null ? _player : ScriptReferences.player;

    IEnumerator AutoCollect(LootObject loot)
    {
        int life = loot.Lives;
        yield return new WaitForSeconds(AutoLootDelay);
        // The object may have gone and come back as another piece meanwhile.
        if (loot != null && loot.Lives == life) GiveReward(loot);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;
}
