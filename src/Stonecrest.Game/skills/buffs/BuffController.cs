using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The run's buff bar: at most one icon per buff kind, each with its own time bar. A new start of a
/// kind that is shown replaces its icon and restarts the time. The Bullseye boost's damage percentage
/// is added to the castle once per shown Bullseye icon and taken off once when it ends.
/// </summary>
public sealed class BuffController : Component
{
    /// <summary>Seconds a new icon takes to pop in.</summary>
    public const float DefaultScaleTime = 0.2f;

    public Template? _importalBuff;
    public Template? _poisonBuff;
    public Template? _angerBuff;
    public Template? _bullseyeBuff;
    public Template? _fasterAttackBuff;

    public BuffContent? _activeImportalBuff;
    public BuffContent? _activePoisonBuff;
    public BuffContent? _activeAngerBuff;
    public BuffContent? _activeBullseyeBuff;
    public BuffContent? _activeFasterAttackBuff;

    /// <summary>The damage percentage of the running Bullseye boost.</summary>
    public float _bullseyePercentage;

    /// <summary>Pop-in time of a new icon.</summary>
    public float _scaleTime = DefaultScaleTime;

    /// <summary>The castle; taken from the scene's references when not set.</summary>
    public Player? _player;

    /// <summary>
    /// Puts the buff controller on <paramref name="buffBar"/> (the HUD's buff bar, which lines the icons
    /// up) with the five icon templates, registering them when missing.
    /// </summary>
    public static BuffController Attach(RectTransform buffBar, Player? player = null) =>
        buffBar.GameObject.AddComponent<BuffController>(c =>
        {
            c._importalBuff = BuffTemplates.Load(BuffTemplates.Importal);
            c._poisonBuff = BuffTemplates.Load(BuffTemplates.Poison);
            c._angerBuff = BuffTemplates.Load(BuffTemplates.Anger);
            c._bullseyeBuff = BuffTemplates.Load(BuffTemplates.Bullseye);
            c._fasterAttackBuff = BuffTemplates.Load(BuffTemplates.FasterAttack);
            c._player = player;
        });

    Player? Castle => _player != null ? _player : _player = ScriptReferences.player;

    protected override void Awake() => ScriptReferences.buffController = this;

    protected override void OnEnable()
    {
        BuffEventManager.SetPlayerImportalEvent += SetPlayerImportal;
        BuffEventManager.StopPlayerImportalEvent += StopPlayerImportal;
        BuffEventManager.SetPlayerPoisonEvent += SetPlayerPoison;
        BuffEventManager.StopPlayerPoisonEvent += StopPlayerPoison;
        BuffEventManager.SetBullseyeEvent += SetBullseye;
        BuffEventManager.StopBullseyeEvent += StopBullseye;
    }

    protected override void OnDisable()
    {
        BuffEventManager.SetPlayerImportalEvent -= SetPlayerImportal;
        BuffEventManager.StopPlayerImportalEvent -= StopPlayerImportal;
        BuffEventManager.SetPlayerPoisonEvent -= SetPlayerPoison;
        BuffEventManager.StopPlayerPoisonEvent -= StopPlayerPoison;
        BuffEventManager.SetBullseyeEvent -= SetBullseye;
        BuffEventManager.StopBullseyeEvent -= StopBullseye;
    }

    protected override void Start() => _player = Castle;

    /// <summary>Shows the immortality icon for <paramref name="time"/> seconds.</summary>
    public void SetPlayerImportal(float time) => _activeImportalBuff = CreateTimed(_importalBuff, ref _activeImportalBuff, EnumBuff.importal, time, false);

    public void StopPlayerImportal() => Remove(ref _activeImportalBuff);

    /// <summary>Shows the poison icon for <paramref name="time"/> seconds.</summary>
    public void SetPlayerPoison(float time) => _activePoisonBuff = CreateTimed(_poisonBuff, ref _activePoisonBuff, EnumBuff.poison, time, false);

    public void StopPlayerPoison() => Remove(ref _activePoisonBuff);

    /// <summary>
    /// Starts the Bullseye boost: <paramref name="percentage"/> (truncated to whole percent) is added to
    /// the castle's damage bonus for <paramref name="time"/> seconds. A boost already running is replaced,
    /// its percentage taken off first, so the bonus is never counted twice.
    /// </summary>
    public void SetBullseye(float time, float percentage)
    {
        var castle = Castle;
        bool replacing = Shown(_activeBullseyeBuff);
        if (replacing)
        {
            Remove(ref _activeBullseyeBuff);
            if (castle != null) castle.addDamagePercentage -= (int)_bullseyePercentage;
        }
        if (castle != null) castle.BullseyeParticleStart();
        _bullseyePercentage = percentage;
        if (castle != null) castle.addDamagePercentage += (int)percentage;
        _activeBullseyeBuff = Spawn(_bullseyeBuff);
        _activeBullseyeBuff?.Play(time, EnumBuff.bullseye, replacing ? 0f : _scaleTime);
    }

    /// <summary>Ends the Bullseye boost, if one is shown: its percentage comes off the damage bonus.</summary>
    public void StopBullseye()
    {
        if (!Shown(_activeBullseyeBuff)) return;
        var castle = Castle;
        if (castle != null)
        {
            castle.addDamagePercentage -= (int)_bullseyePercentage;
            castle.BullseyeParticleStop();
        }
        _bullseyePercentage = 0f;
        Remove(ref _activeBullseyeBuff);
    }

    /// <summary>Shows the anger icon (no timer: the anger skill takes it away itself).</summary>
    public void CreateAngerBuff()
    {
        Remove(ref _activeAngerBuff);
        _activeAngerBuff = Spawn(_angerBuff);
    }

    public void StopAngerBuff() => Remove(ref _activeAngerBuff);

    /// <summary>Shows the faster-attack icon for <paramref name="time"/> seconds (the speed bonus is the skill's own business).</summary>
    public void CreateFasterAttackBuff(float time) =>
        _activeFasterAttackBuff = CreateTimed(_fasterAttackBuff, ref _activeFasterAttackBuff, EnumBuff.fasterspeed, time, true);

    /// <summary>Takes the faster-attack icon away.</summary>
    public void StopFasterAttackBuff() => Remove(ref _activeFasterAttackBuff);

    // A replaced icon is cancelled without raising its stop, and the new one appears without its
    // pop-in (the faster-attack icon keeps it).
    BuffContent? CreateTimed(Template? template, ref BuffContent? active, EnumBuff buff, float time, bool popInWhenReplacing)
    {
        bool replacing = Shown(active);
        Remove(ref active);
        var icon = Spawn(template);
        icon?.Play(time, buff, replacing && !popInWhenReplacing ? 0f : _scaleTime);
        return icon;
    }

    BuffContent? Spawn(Template? template)
    {
        if (template is null)
        {
            Log.Warning("The buff bar has no icon template for this buff.");
            return null;
        }
        var go = EngineObject.Instantiate(template, Transform);
        var icon = go.GetComponent<BuffContent>();
        if (icon is null)
        {
            Log.Warning($"The buff icon template '{template.Name}' has no BuffContent.");
            Destroy(go);
            return null;
        }
        icon.Owner = this;
        return icon;
    }

    static bool Shown(BuffContent? icon) => icon != null && !icon.IsRemoved;

    static void Remove(ref BuffContent? icon)
    {
        if (icon != null) icon.Remove();
        icon = null;
    }
}
