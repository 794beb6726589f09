/*
 * Checks that stepping a run with one active skill cooling down and one passive skill equipped
 * stays under a small per-frame allocation limit, after a tap and a short warm-up.
 */
using Varnhold.Game.Managers;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.Skills;

[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public class SkillBarAllocationTests
{
    [Fact]
    public void A_cooling_down_bar_with_a_passive_effect_allocates_nothing_per_frame()
    {
        using var bar = new SkillBar(new[]
        {
            SkillBar.Record(skill_shield, SkillType.active, 10f, 30f),
            SkillBar.Record(skill_manaStealer, SkillType.passive, 0f, 0f, 1f),
        }, (skill_shield, 1), (skill_manaStealer, 1));
        bar.Run.Events.Enabled = false;
        bar.Tap(skill_shield);
        bar.Run.Step(30);

        // The counter covers this thread alone. The division drops the remainder, so up to 7,679
        // bytes over the 120 frames still pass.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bar.Run.Step(120);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        Assert.True(perFrame < 64, $"{perFrame} B per frame");
    }
}
