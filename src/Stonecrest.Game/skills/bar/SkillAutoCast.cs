using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The skill bar's "Auto" switch. While it is on, the bar fires each equipped active skill by itself as
/// soon as the skill is ready (paid for, cooled down) and useful: an area skill only with an enemy in its
/// reach, a heal only while the castle is hurt, a buff only with an enemy on the field (see
/// <see cref="AutoCastRule"/>). At most one skill fires per frame, left to right. The switch is saved, so
/// the next run starts with it as the player left it; it shows only when an active skill is equipped.
/// </summary>
public sealed class SkillAutoCast : Component
{
    /// <summary>The switch's labels.</summary>
    public const string OnLabel = "Auto: On", OffLabel = "Auto: Off";

    /// <summary>The switch's object name.</summary>
    public const string SwitchName = "AutoCastButton";

    static readonly Color OffColor = Color.FromHex("#1C1830").WithAlpha(0.72f);

    public GameSkillController _bar = null!;
    public Button _switch = null!;
    public Image _face = null!;
    public Text _label = null!;

    bool _on, _shown;

    /// <summary>True while the bar fires skills by itself.</summary>
    public bool IsOn => _on;

    /// <summary>Skills fired by the switch since the run started.</summary>
    public int Casts { get; private set; }

    /// <summary>Puts the switch above the middle of the bar's slots and returns it.</summary>
    public static SkillAutoCast Attach(GameSkillController bar, RectTransform hudRoot)
    {
        var rt = Place.At(hudRoot, SwitchName, Anchor.Bottom, new Vector2(220f, 76f), new Vector2(0f, 452f));
        var face = UiFactory.Panel(rt, OffColor, 38f);
        face.OutlineColor = Color.White.WithAlpha(0.45f);
        face.OutlineWidth = 4f;
        var button = rt.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        var label = UiFactory.Label(rt, "Label", OffLabel, 40f, Color.White, TextAnchor.MiddleCenter, 3f);
        label.Bold = true;
        label.WordWrap = false;
        return rt.GameObject.AddComponent<SkillAutoCast>(a =>
        {
            a._bar = bar;
            a._switch = button;
            a._face = face;
            a._label = label;
        });
    }

    protected override void Awake()
    {
        _switch.OnClick.AddListener(Toggle);
        _on = SaveSystem.LoadValue(SaveKeys.AutoCast, false);
        Show();
    }

    protected override void Start()
    {
        // Nothing to fire without an active skill equipped: the switch stays out of the way.
        _shown = HasActiveSkill();
        _switch.GameObject.SetActive(_shown);
    }

    /// <summary>Turns auto-cast on or off and stores the choice.</summary>
    public void Toggle()
    {
        _on = !_on;
        SaveSystem.SaveValue(SaveKeys.AutoCast, _on);
        Show();
    }

    protected override void Update()
    {
        if (!_on || !_shown || Time.TimeScale == 0f) return;
        var castle = ScriptReferences.player;
        if (castle == null || castle.playerIsDead) return;
        var slots = _bar.SlotsInBarOrder();
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!IsReady(slot, castle) || Varnhold.Utilitys.SkillEffects.Of(slot._skill.skillName)?.AutoCast is not { } rule) continue;
            if (!IsUseful(rule, castle, ScriptReferences.enemyController)) continue;
            slot._button!.Press();
            Casts++;
            return;
        }
    }

    /// <summary>True when a tap on <paramref name="slot"/> would fire its skill now: active, with an effect, paid for and cooled down.</summary>
    public static bool IsReady(GameSkill slot, Player castle) =>
        !slot._passive && slot._skill.skillName != SkillName.skill_null && !slot.CoolingDown
        && slot._button is { IsActiveAndEnabled: true } button && button.IsInteractable()
        && slot._canvasGroup is not { Interactable: false }
        && castle.CurrentMana >= slot._mana && slot.GetComponent<SkillCompenent>() is not null;

    /// <summary>Whether a skill of <paramref name="rule"/> would do something now, for this castle and these enemies.</summary>
    public static bool IsUseful(AutoCastRule rule, Player castle, EnemyController? enemies)
    {
        var list = enemies?.GetEnemyList();
        var at = castle.Transform.Position;
        float reach = rule.WholeField ? float.PositiveInfinity : castle.TargetController?.Radius ?? castle.range;
        float nearest = float.PositiveInfinity;
        if (list is not null)
            for (int i = 0; i < list.Count; i++)
                if (list[i] is { health: > 0f } enemy && !enemy.IsDestroyed)
                    nearest = MathF.Min(nearest, Helper.GetDistanceZeroY(enemy.Transform.Position, at));
        return IsUseful(rule.Kind, castle.CurrentHealth, castle.health, reach, nearest);
    }

    /// <summary>
    /// The rule itself: an area skill needs the nearest living enemy within <paramref name="reach"/>, a heal
    /// needs the castle below its full health, a buff needs any living enemy on the field
    /// (<paramref name="nearest"/> is infinite when there is none).
    /// </summary>
    public static bool IsUseful(AutoCastKind kind, float health, float maxHealth, float reach, float nearest) => kind switch
    {
        AutoCastKind.Area => float.IsFinite(nearest) && nearest <= reach,
        AutoCastKind.Heal => health < maxHealth,
        AutoCastKind.Buff => float.IsFinite(nearest),
        _ => false,
    };

    // Read from the equipped list, not the slots: the bar may fill its slots after this starts.
    static bool HasActiveSkill()
    {
        if (PlayerManager.Instance?.GetActiveSkillList() is not { } equipped) return false;
        foreach (var skill in equipped)
            if (skill is not null && Varnhold.Utilitys.SkillEffects.Of(skill.skillName)?.AutoCast is not null) return true;
        return false;
    }

    void Show()
    {
        _label.Content = _on ? OnLabel : OffLabel;
        _face.Color = _on ? Palette.Continue : OffColor;
    }
}
