using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Skills;

/// <summary>
/// A castle with the run's HUD and the skill bar over its slot frames, on a profile whose catalogue is
/// the given test skills; the skills handed to the constructor are owned at their level and equipped in order.
/// </summary>
public sealed class SkillBar : IDisposable
{
    public SkillBar(IEnumerable<Skill> catalogue, params (SkillName Name, int Level)[] equipped)
        : this(false, catalogue, equipped) { }

    /// <param name="targeting">The castle aims and shoots (it has a TargetController).</param>
    public SkillBar(bool targeting, IEnumerable<Skill> catalogue, params (SkillName Name, int Level)[] equipped)
    {
        Run = new RunHarness();
        SkillUse.ResetStatics();
        var skills = new List<Skill>(catalogue);
        Profile = new GameObject("PlayerManager").AddComponent<PlayerManager>(p => p.Configure(Run.Content, skills));
        for (int i = 1; i < equipped.Length; i++) Profile.AddActiveSkillSlotNumber();
        foreach (var (name, level) in equipped)
        {
            for (int l = 0; l < level; l++) Profile.AddSkillLevel(name);
            Assert.True(Profile.AddActiveSkill(Profile.GetSkill(name)!));
        }
        Castle = RunFixtures.Castle(targeting: targeting);
        Castle.mana = 100f;
        Castle.currentMana = 100f;
        Castle.health = 1000f;
        Castle.currentHealth = 1000f;
        Castle.manaRegeneration = 0f;
        Castle.healthRegeneration = 0f;
        var canvas = UiFactory.ScreenCanvas();
        Hud = GameHud.Build(canvas.RectTransform!);
        Buffs = BuffController.Attach(Hud.BuffBar);
        Bar = GameSkillController.Attach(Hud.SkillSlots);
        Run.Step();
    }

    public RunHarness Run { get; }
    public PlayerManager Profile { get; }
    public Player Castle { get; }
    public HudParts Hud { get; }
    public BuffController Buffs { get; }
    public GameSkillController Bar { get; }

    /// <summary>The slot holding the skill.</summary>
    public GameSkill Slot(SkillName name)
    {
        foreach (var slot in Bar._gameSkillList)
            if (slot._skill.skillName == name) return slot;
        throw new InvalidOperationException("No slot holds " + name);
    }

    /// <summary>The effect component on the skill's slot.</summary>
    public T Effect<T>(SkillName name) where T : SkillCompenent =>
        Slot(name).GetComponent<T>() ?? throw new InvalidOperationException(name + " has no " + typeof(T).Name);

    /// <summary>Taps the skill's slot as a touch would (nothing happens when it cannot be tapped).</summary>
    public void Tap(SkillName name) => Slot(name)._button!.Press();

    /// <summary>A catalogue record with three levels of the given mana costs and values.</summary>
    public static Skill Record(SkillName name, SkillType type, float countdown, float[] mana, params float[][] values)
    {
        var skill = new Skill { skillName = name, displayName = name.ToString(), skillType = type, countdown = countdown };
        for (int l = 0; l < mana.Length; l++)
            skill.skillLevel.Add(new SkillLevel { countOflevelUp = 2, mana = mana[l], values = l < values.Length ? values[l] : Array.Empty<float>() });
        return skill;
    }

    /// <summary>A catalogue record whose three levels all cost <paramref name="mana"/> and read <paramref name="values"/>.</summary>
    public static Skill Record(SkillName name, SkillType type, float mana, float countdown, params float[] values) =>
        Record(name, type, countdown, new[] { mana, mana, mana }, values, values, values);

    public void Dispose() => Run.Dispose();
}
