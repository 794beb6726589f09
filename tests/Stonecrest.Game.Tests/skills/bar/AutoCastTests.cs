using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.Skills;

/// <summary>The skill bar's "Auto" switch: when a skill is worth firing, what keeps it from firing, and that the switch is kept.</summary>
public class AutoCastTests
{
    const float Inf = float.PositiveInfinity;

    // health, max: the castle's; reach: the skill's; nearest: the nearest living enemy (Inf: none on the field).
    [Theory]
    [InlineData(AutoCastKind.Area, 100f, 100f, 7f, 3f, true)]
    [InlineData(AutoCastKind.Area, 100f, 100f, 7f, 7f, true)] // at the edge of its reach
    [InlineData(AutoCastKind.Area, 100f, 100f, 7f, 7.01f, false)]
    [InlineData(AutoCastKind.Area, 100f, 100f, 7f, Inf, false)]
    [InlineData(AutoCastKind.Area, 100f, 100f, Inf, 19f, true)] // a skill whose reach is the whole field
    [InlineData(AutoCastKind.Area, 100f, 100f, Inf, Inf, false)]
    [InlineData(AutoCastKind.Heal, 99.5f, 100f, 7f, Inf, true)] // hurt, even with nobody about
    [InlineData(AutoCastKind.Heal, 100f, 100f, 7f, 2f, false)] // at full health
    [InlineData(AutoCastKind.Buff, 100f, 100f, 7f, 18f, true)] // any enemy on the field, in range or not
    [InlineData(AutoCastKind.Buff, 40f, 100f, 7f, Inf, false)] // an empty field
    public void A_skill_fires_only_when_it_does_something(AutoCastKind kind, float health, float max, float reach, float nearest, bool useful) =>
        Assert.Equal(useful, SkillAutoCast.IsUseful(kind, health, max, reach, nearest));

    [Fact]
    public void Each_active_effect_says_when_it_is_worth_firing_and_no_passive_one_does()
    {
        foreach (var name in Varnhold.Utilitys.SkillEffects.WithEffect)
        {
            var effect = Varnhold.Utilitys.SkillEffects.Of(name)!;
            Assert.True((effect.Type == SkillType.active) == (effect.AutoCast is not null), name.ToString());
        }
    }

    static SkillBar Bar(SkillName name, float mana = 10f, float countdown = 5f)
    {
        var bar = new SkillBar(true, new[] { SkillBar.Record(name, SkillType.active, mana, countdown, 8f, 25f) }, (name, 1));
        Battlefield.RegisterEnemies(bar.Run);
        Battlefield.Registry();
        bar.Run.Step();
        return bar;
    }

    static SkillAutoCast Switch(SkillBar bar, bool on)
    {
        if (on) SaveSystem.SaveValue(SaveKeys.AutoCast, true);
        var auto = SkillAutoCast.Attach(bar.Bar, bar.Hud.Root);
        bar.Run.Step();
        return auto;
    }

    // A wolf that stands where it is put and takes a long time to kill.
    static void Wolf(SkillBar bar, float distance)
    {
        var wolf = Battlefield.Enemy(bar.Run, "Wolf", new Vector3(distance, 0f, 0f));
        wolf.health = wolf.currentHealth = 100000f;
        wolf.GetComponent<Movement>()!.speed = 0f;
    }

    // enemyAt: the wolf's distance as a share of the castle's attack range (0: no wolf).
    [Theory]
    [InlineData(skill_bomb, 0.5f, 1)] // an area skill with an enemy in range
    [InlineData(skill_bomb, 1.6f, 0)] // ... and with one out of range only
    [InlineData(skill_bomb, 0f, 0)]
    [InlineData(skill_lightningStrike, 1.6f, 1)] // strikes reach the whole field
    [InlineData(skill_lightningStrike, 0f, 0)]
    [InlineData(skill_bullseye, 1.6f, 1)] // a buff with an enemy anywhere on the field
    [InlineData(skill_bullseye, 0f, 0)]
    public void With_the_switch_on_a_ready_skill_fires_by_itself_when_useful(SkillName skill, float enemyAt, int casts)
    {
        using var bar = Bar(skill);
        var auto = Switch(bar, on: true);
        float range = bar.Castle.TargetController!.Radius;
        Assert.True(range > 0f);
        if (enemyAt > 0f) Wolf(bar, range * enemyAt);

        bar.Run.StepSeconds(1f);
        Assert.Equal(casts, auto.Casts);
        Assert.Equal(casts, SkillUse.Counts.GetValueOrDefault(skill.ToString()));
        Assert.Equal(100f - 10f * casts, bar.Castle.currentMana, 3);
        Assert.Equal(casts == 1, bar.Slot(skill).CoolingDown);
    }

    [Fact]
    public void Off_paused_short_of_mana_or_cooling_down_it_waits_and_it_fires_again_once_ready()
    {
        using var bar = Bar(skill_bullseye, mana: 30f, countdown: 2f);
        var auto = Switch(bar, on: false);
        Wolf(bar, 12f);
        bar.Run.StepSeconds(1f);
        Assert.Equal(0, auto.Casts);
        Assert.Equal(SkillAutoCast.OffLabel, auto._label.Content);

        GameEventManager.GamePause(true);
        bar.Run.Press(SkillAutoCast.SwitchName);
        Assert.True(auto.IsOn);
        Assert.Equal(SkillAutoCast.OnLabel, auto._label.Content);
        bar.Run.StepSeconds(1f);
        Assert.Equal(0, auto.Casts);
        GameEventManager.GamePause(false);

        bar.Run.Step(2);
        Assert.Equal(1, auto.Casts);
        // Cooling down: nothing for two seconds, then the next use.
        bar.Run.StepSeconds(1.5f);
        Assert.Equal(1, auto.Casts);
        bar.Run.StepSeconds(1f);
        Assert.Equal(2, auto.Casts);
        // 100 - 2 x 30 leaves 40: one more use, then too little mana.
        bar.Run.StepSeconds(5f);
        Assert.Equal(3, auto.Casts);
        Assert.Equal(10f, bar.Castle.currentMana, 3);
        bar.Run.StepSeconds(3f);
        Assert.Equal(3, auto.Casts);
    }

    [Fact]
    public void The_switch_is_kept_for_the_next_run_and_hidden_without_an_active_skill()
    {
        using (var bar = Bar(skill_bomb))
        {
            var auto = Switch(bar, on: false);
            Assert.True(auto.GameObject.ActiveSelf);
            bar.Run.Press(SkillAutoCast.SwitchName);
            Assert.True(SaveSystem.LoadValue(SaveKeys.AutoCast, false));
            var next = SkillAutoCast.Attach(bar.Bar, bar.Hud.Root);
            bar.Run.Step();
            Assert.True(next.IsOn);
            Assert.Equal(SkillAutoCast.OnLabel, next._label.Content);
        }

        using var passive = new SkillBar(true, new[] { SkillBar.Record(skill_manaStealer, SkillType.passive, 0f, 0f, 1f) }, (skill_manaStealer, 1));
        var hidden = SkillAutoCast.Attach(passive.Bar, passive.Hud.Root);
        passive.Run.Step();
        Assert.False(hidden.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_a_run_the_switch_sits_above_the_bar_clear_of_the_slots_potions_and_speed_switch()
    {
        using var h = new Stonecrest.Game.Tests.Harness.RunHarness();
        var profile = new GameObject("PlayerManager").AddComponent<PlayerManager>(p => p.Configure(h.Content, h.Content.Skills.skills));
        profile.AddCardToSkill(skill_bomb, 1);
        Assert.True(profile.AddActiveSkill(profile.GetSkill(skill_bomb)!));
        EngineObject.Destroy(profile.GameObject);
        h.Step();
        PlayerManager.ResetStatics();
        h.StartRun();

        var auto = h.FindComponent<SkillAutoCast>()!;
        Assert.True(auto.GameObject.ActiveInHierarchy);
        var mine = auto.RectTransform!.CanvasRect;
        Assert.True(mine.X >= 0 && mine.Y >= 0 && mine.XMax <= 1080 && mine.YMax <= 1920, mine.ToString());
        var others = new[] { "Skill Slot 1", "Skill Slot 2", "Skill Slot 3", "Skill Slot 4", "Health Potion Slot", "Mana Potion Slot", "Speed Switch", "Auto Loot Place" }
            .Select(n => h.Find(n)!.RectTransform!.CanvasRect);
        foreach (var r in others)
            Assert.False(mine.X < r.XMax && r.X < mine.XMax && mine.Y < r.YMax && r.Y < mine.YMax, $"{mine} overlaps {r}");
    }
}
