using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Base of the effect a skill has in a run; the skill bar puts one on the slot of each equipped skill
/// that has an effect, and it lives as long as the slot. It reads the castle, its slot and the values of
/// the skill's current level when it starts.
/// </summary>
public abstract class SkillCompenent : Component
{
    /// <summary>True while a passive effect is switched on.</summary>
    public bool isOn;

    /// <summary>The castle.</summary>
    public Player? _player;

    /// <summary>The slot this effect belongs to.</summary>
    public GameSkill? _gameSkill;

    /// <summary>The effect parameters of the skill's current level.</summary>
    public float[] _values = Array.Empty<float>();

    protected override void Start()
    {
        _player = ScriptReferences.player;
        _gameSkill = GetComponent<GameSkill>();
        if (_gameSkill != null)
            _values = GameSkill.LevelEntry(_gameSkill._skill, _gameSkill._skillLevel)?.values ?? Array.Empty<float>();
    }

    /// <summary>
    /// False while the effect would find nothing to act on (a skill aimed at enemies with none on the
    /// field): the slot is then dimmed and a tap spends nothing.
    /// </summary>
    public virtual bool HasTarget => true;

    /// <summary>True while at least one enemy is on the field.</summary>
    protected static bool EnemyOnField() => ScriptReferences.enemyController is { } enemies && enemies.GetEnemyCount() > 0;

    /// <summary>The slot was tapped.</summary>
    public virtual void Click() { }

    /// <summary>Re-checks a passive effect's condition.</summary>
    public virtual void Passive() { }

    /// <summary>Effect parameter <paramref name="index"/>, 0 when the level entry has fewer values.</summary>
    protected float Value(int index) => index < _values.Length ? _values[index] : 0f;
}
