/*
 * Follows equipped skills from a saved profile into the battle scene and fires one of them. A
 * first profile equips a bomb and a mana stealer and is then removed, so that the run's own
 * profile has to load them from the save. After StartRun the test finds or attaches the bar,
 * checks its order and effect components, and presses the bomb's button to check the cost and the
 * use count.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.Skills;

/// <summary>The skill bar in the battle run's own scene, with the shipped catalogue.</summary>
public class SkillBarRunTests
{
    [Fact]
    public void Equipped_shipped_skills_fill_the_run_bar_with_their_effects_and_the_active_one_fires()
    {
        using var h = new RunHarness();
        // Equip through a profile on the empty start scene; the run's scene makes its own from the save.
        var profile = new GameObject("PlayerManager").AddComponent<PlayerManager>(p => p.Configure(h.Content, h.Content.Skills.skills));
        // Two skills need two active slots, so one is added before equipping.
        profile.AddActiveSkillSlotNumber();
        profile.AddCardToSkill(skill_bomb, 1);
        profile.AddCardToSkill(skill_manaStealer, 1);
        Assert.True(profile.AddActiveSkill(profile.GetSkill(skill_bomb)!));
        Assert.True(profile.AddActiveSkill(profile.GetSkill(skill_manaStealer)!));
        EngineObject.Destroy(profile.GameObject);
        h.Step();
        // The old profile must be destroyed and its static state cleared before StartRun, or the
        // new scene would not start from the save alone.
        PlayerManager.ResetStatics();

        h.StartRun();
        var frames = new RectTransform[4];
        for (int i = 0; i < 4; i++) frames[i] = h.Find("Skill Slot " + (i + 1))!.RectTransform!;
        // Attaches a controller to the HUD frames only when the run has not already made one.
        var bar = ScriptReferences.skillController ?? GameSkillController.Attach(frames);
        h.Step();

        var order = bar.SlotsInBarOrder();
        Assert.Equal(new[] { skill_null, skill_null, skill_bomb, skill_manaStealer }, order.ConvertAll(s => s._skill.skillName));
        Assert.NotNull(order[2].GetComponent<BombSkillCompenent>());
        Assert.NotNull(order[3].GetComponent<ManaStealerSkillCompenent>());

        // Mana is filled and the bar updated so that the slot can be paid for when it is pressed.
        h.Castle.currentMana = h.Castle.mana;
        h.Castle.UpdateManaBar();
        float cost = order[2]._mana;
        Assert.Equal(25f, cost);
        // The bomb was equipped first and answers to this name, although it stands third in the
        // bar behind two empty slots.
        h.Press("Skill 1");
        Assert.Equal(2, order[2].GetComponent<BombSkillCompenent>()!.bombCount);
        Assert.Equal(h.Castle.mana - cost, h.Castle.currentMana, 3);
        Assert.Equal(1, SkillUse.Counts["skill_bomb"]);
    }
}
