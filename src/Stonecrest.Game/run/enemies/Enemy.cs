using System.Globalization;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Engine.Effects;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The base of every enemy kind: its health and rewards, taking hits, hitting the castle and paying out
/// when its death animation has played. Other parts of the game hold enemies by reference, learn of
/// their births and deaths through the game event bus and ask <see cref="InPlay"/> whether one still
/// counts: the spawner reuses the bodies of dead enemies, so a reference may outlive the enemy it meant.
/// </summary>
public class Enemy : Component, IReusable
{
    /// <summary>The text of a hit that takes nothing.</summary>
    public const string MissText = "Miss";

    /// <summary>Anchored height of the target marker when the enemy shows no name.</summary>
    public const float MarkerYWithoutName = 34f;

    /// <summary>The name shown above the enemy (unless it is <see cref="big"/>).</summary>
    public string enemyName = "";

    /// <summary>Maximum health.</summary>
    public float health;
    public float currentHealth;

    /// <summary>EXP the kill adds to the level.</summary>
    public float exp;

    /// <summary>Gold range of a kill that drops gold.</summary>
    public MinMax coins = new();

    /// <summary>Experience-star range of a kill.</summary>
    public MinMax stars = new();

    /// <summary>Damage range of one attack.</summary>
    public MinMax damage = new();

    /// <summary>The enemy is its level's boss: its death ends the level.</summary>
    public bool isBoss;

    /// <summary>A big enemy shows no name.</summary>
    public bool big;

    /// <summary>Seconds the castle stays poisoned after an attack of a poisoning kind.</summary>
    public float poisonSeconds;

    /// <summary>Where damage numbers appear.</summary>
    public RectTransform? healthCanvas;

    /// <summary>The health bar's moving fill: anchored x 0 when full, −100 when empty.</summary>
    public RectTransform? healtBar;

    /// <summary>The health bar's group, shown from the first hit; the fill's parent when not set.</summary>
    public GameObject? healthBarObject;

    public Text? nameText;

    /// <summary>The marker shown while the castle targets this enemy.</summary>
    public RectTransform? targetImage;

    /// <summary>The floating damage number.</summary>
    public Template? damageTextPrefab;

    /// <summary>The burst of coins of a bomber's blast.</summary>
    public Template? coinBurstPrefab;

    /// <summary>The designers' template this enemy was made from (its base numbers, before the level's scales).</summary>
    public EnemyTemplate? Data;

    GameObject? HealthBarObject => healthBarObject != null ? healthBarObject : healtBar?.Parent?.GameObject;

    protected Animator? _animator;
    protected Player? _player;
    Vector3 _markerScale = Vector3.One;
    Outline? _outline;
    Color _outlineColor;

    // The bar's slide and the marker's pop and pulse, made once and replayed by each hit and each targeting;
    // the spawn's growth likewise, by each life of a reused body.
    Tweener<float>? _barSlide;
    Tweener<Vector3>? _markerPop, _markerPulse, _growIn;
    Action? _startPulse, _grown;
    GameObject? _growEffect;
    Movement? _growMovement;
    float _growWalkSpeed;

    /// <summary>
    /// True from the enemy's creation until the end of the frame in which its death paid out (or it blew up, or
    /// left with its scene). A body playing out its end, or one put away for reuse, is not in play.
    /// </summary>
    public bool InPlay => IsActiveAndEnabled;

    /// <summary>True for an enemy in play; false for null or one that is not (see <see cref="InPlay"/>).</summary>
    public static bool IsInPlay(Enemy? enemy) => enemy is not null && enemy.InPlay;

    protected override void Awake()
    {
        // Taken at once, so a blast that catches the enemy before its first frame can still kill it.
        _animator = GetComponent<Animator>();
        if (targetImage != null) _markerScale = targetImage.LocalScale;
        _outline = GetComponent<Outline>();
        if (_outline != null) _outlineColor = _outline.Color;
    }

    /// <summary>A reused body starts as a new enemy of its template: its numbers as built, no castle yet, a plain outline.</summary>
    void IReusable.ResetForReuse()
    {
        if (Data is { } data) EnemyTemplates.SetNumbers(this, data);
        _player = null;
        if (_outline != null) _outline.Color = _outlineColor;
        _growEffect = null;
        _growMovement = null;
        _growWalkSpeed = 0f;
        _lastDamage = float.NaN;
        _lastDamageText = "";
    }

    /// <summary>
    /// The spawn's growth, from nothing to <paramref name="fullScale"/> in <paramref name="seconds"/> of real time;
    /// when grown, <paramref name="effect"/> is put away and <paramref name="movement"/> walks at <paramref name="walkSpeed"/>.
    /// </summary>
    public void GrowIn(Vector3 fullScale, float seconds, GameObject? effect, Movement? movement, float walkSpeed)
    {
        _growEffect = effect;
        _growMovement = movement;
        _growWalkSpeed = walkSpeed;
        Transform.LocalScale = Vector3.Zero;
        if (_growIn is null) _growIn = Transform.DOScale(fullScale, seconds).SetUpdate(true).OnComplete(_grown = Grown);
        else _growIn.Restart(fullScale, seconds);
    }

    void Grown()
    {
        if (_growEffect != null) PutAway(_growEffect);
        if (_growMovement != null) _growMovement.speed = _growWalkSpeed;
    }

    protected override void Start()
    {
        HealthBarObject?.SetActive(false);
        targetImage?.GameObject.SetActive(false);
        if (nameText != null)
        {
            nameText.GameObject.SetActive(!big);
            if (!big) nameText.Content = enemyName;
        }
        _player = ScriptReferences.player;
        OnSpawn();
        UpdateHealthBar();
    }

    // Leaving play, at the end of its death's frame, when a blast puts it away or with the scene, takes it out of every list.
    protected override void OnDisable() => GameEventManager.OnDeathEnemy(this);

    /// <summary>Announces the new enemy, which enters the live-enemy registry and the targeting list.</summary>
    public virtual void OnSpawn() => GameEventManager.OnSpawnEnemy(this);

    /// <summary>
    /// A hit: positive damage lowers the health, and the number (or "Miss") floats up. At 0 health the death
    /// animation starts; a dying enemy can still be hit until its death pays out.
    /// </summary>
    public virtual void TakeDamage(float value)
    {
        if (value > 0f) currentHealth -= value;
        CreateDamageText(value);
        if (currentHealth <= 0f) _animator?.SetTrigger(EnemyAnimator.Dead);
        else HealthBarObject?.SetActive(true);
        UpdateHealthBar();
    }

    /// <summary>One swing at the castle, called by the attack animation at its hit point.</summary>
    public virtual void Attack()
    {
        Log.Debug("Atak!");
        GameEventManager.DamageToPlayer((int)Rng.Range(damage.min, damage.max));
    }

    /// <summary>Restores health, never above the maximum.</summary>
    public virtual void Heal(float value)
    {
        currentHealth = MathF.Min(currentHealth + value, health);
        UpdateHealthBar();
    }

    /// <summary>
    /// The death animation has played: the enemy stops, pays its EXP, stars and loot (nothing once the
    /// castle has fallen), and at the end of the frame it leaves play, which takes it out of every list. The
    /// body stays until its animation puts it away.
    /// </summary>
    public virtual void OnDeath()
    {
        if (GetComponent<Movement>() is { } movement) Retire(movement);
        if (GetComponent<Outline>() is { } outline) outline.Enabled = false;

        if (_player != null && !_player.playerIsDead)
        {
            if (isBoss) ScriptReferences.levelManager?.ActiveLevel.BossDeath();
            GameEventManager.AddEXP(exp);
            GameEventManager.EnemyKilled(this);

            float drawn = Rng.Range(stars.min, stars.max);
            _player.Combo += 1;
            float star = (int)drawn + _player.expPerEnemyKill;
            GameEventManager.AddStarsToPlayedGame(star);

            if (DropLoot()) ScriptReferences.worldCanvasController?.CreateStarText(Transform.Position, 0, star);
        }
        Retire(this);
    }

    /// <summary>The kill's loot roll: gold, or now and then a potion. False when the castle's loot is switched off.</summary>
    bool DropLoot()
    {
        var spot = Transform.Position + Vector3.UnitY;
        if (_player!.coinPerKillPercentage > Rng.Range(0, 100))
        {
            if (!_player.loot) return false;
            int gold = _player.coinPerEnemy + (int)Rng.Range(coins.min, coins.max);
            _player.earnedGold += gold;
            GoldSpawner.Instance?.Spawn(spot, LootType.Gold, (int)MathF.Ceiling(gold / 3f));
        }
        else if (Rng.Range(0, 100) <= 1 && PlayerManager.MaxScore > 10)
        {
            var potion = Rng.Range(0, 100) < 50 ? LootType.HPPotion : LootType.ManaPotion;
            GoldSpawner.Instance?.Spawn(spot, potion, 1);
        }
        return true;
    }

    /// <summary>Slides the health bar's fill to the health left.</summary>
    public void UpdateHealthBar()
    {
        if (healtBar == null || health <= 0f) return;
        Tweens.Kill(healtBar);
        float x = currentHealth * (100f / health) - 100f;
        if (_barSlide is null) _barSlide = healtBar.DOAnchorPosX(x, 0.25f);
        else _barSlide.Restart(x);
    }

    /// <summary>Health left, in percent of the maximum.</summary>
    public float GetCurrentHealthPercent() => currentHealth * 100f / health;

    /// <summary>Shows (pops in, then pulses) or hides the marker of the castle's current target.</summary>
    public void TargetImage(bool value)
    {
        if (targetImage == null) return;
        if (nameText == null || !nameText.GameObject.ActiveSelf)
            targetImage.AnchoredPosition = new Vector2(targetImage.AnchoredPosition.X, MarkerYWithoutName);
        targetImage.GameObject.SetActive(value);
        Tweens.Kill(targetImage);
        if (!value) return;
        targetImage.LocalScale = Vector3.Zero;
        if (_markerPop is null)
        {
            _startPulse = StartMarkerPulse;
            _markerPop = targetImage.DOScale(_markerScale, 0.2f).OnComplete(_startPulse);
        }
        else
        {
            _markerPop.Restart();
        }
    }

    void StartMarkerPulse()
    {
        if (_markerPulse is null) _markerPulse = targetImage!.DOScale(0.8f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        else _markerPulse.Restart();
    }

    /// <summary>Plays one of the enemy's sounds at the usual volume.</summary>
    protected static void PlaySound(SoundManager.Sound sound) => SoundManager.PlaySound(sound, 0.5f);

    /// <summary>Poisons the castle (it stops regenerating) for this kind's poison time.</summary>
    protected void PoisonCastle() => BuffEventManager.SetPlayerPoison(poisonSeconds);

    void CreateDamageText(float damage)
    {
        if (damageTextPrefab is null || healthCanvas == null || !GameSettings.DamageNumbers) return;
        var number = Take(damageTextPrefab, healthCanvas);
        if (number.GetComponentInChildren<Text>() is { } label) label.Content = DamageTextOf(damage);
    }

    // An enemy is mostly hit by the same damage again and again: the text of its last number is kept for its life.
    float _lastDamage = float.NaN;
    string _lastDamageText = "";

    string DamageTextOf(float damage)
    {
        if (damage <= 0f) return MissText;
        if (damage != _lastDamage)
        {
            _lastDamage = damage;
            _lastDamageText = damage.ToString("F0", CultureInfo.InvariantCulture);
        }
        return _lastDamageText;
    }
}
