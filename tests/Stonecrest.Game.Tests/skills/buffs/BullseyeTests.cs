/*
 * Checks that the bullseye bonus is added to the castle's damage percentage once, is swapped when
 * the buff is used again, and is taken off exactly once. Each test gives the castle a starting
 * percentage of its own, so a wrong subtraction shows as a departure from that number.
 */
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Skills.Buffs;

public class BullseyeTests : IDisposable
{
    readonly BuffBar _bar = new();

    public void Dispose() => _bar.Dispose();

    /// <summary>
    /// Fractions are dropped, not rounded: the last row goes from 7 to 27, then to 19 with the
    /// second use, and back to 7.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f, 20, 20)]
    [InlineData(20f, 35f, 20, 35)]
    [InlineData(20.9f, 12.5f, 20, 12)]
    public void A_second_use_replaces_the_first_so_the_bonus_counts_once_and_comes_off_at_the_end(
        float first, float second, int firstBonus, int secondBonus)
    {
        _bar.Castle.addDamagePercentage = 7;
        BuffEventManager.SetBullseye(5f, first);
        Assert.Equal(7 + firstBonus, _bar.Castle.addDamagePercentage);
        Assert.True(_bar.Castle._bullseyeParticle!.IsPlaying);

        // The second use comes at 3 seconds and so ends at 8; the checks below fall at 7.9 and
        // 8.1.
        _bar.Run.StepSeconds(3f);
        BuffEventManager.SetBullseye(5f, second);
        Assert.Equal(7 + secondBonus, _bar.Castle.addDamagePercentage);
        Assert.Equal([BuffTemplates.Bullseye], _bar.Icons());

        // The second use restarts the time: the first one's end passes without effect.
        _bar.Run.StepSeconds(4.9f);
        Assert.Equal(7 + secondBonus, _bar.Castle.addDamagePercentage);
        Assert.Equal(0, _bar.Run.Events.Count("StopBullseyeEvent"));

        _bar.Run.StepSeconds(0.2f);
        Assert.Equal(7, _bar.Castle.addDamagePercentage);
        Assert.Equal(0f, _bar.Controller._bullseyePercentage);
        Assert.False(_bar.Castle._bullseyeParticle.IsPlaying);
        Assert.Empty(_bar.Icons());
    }

    [Fact]
    public void A_stop_without_a_shown_icon_takes_nothing_off()
    {
        _bar.Castle.addDamagePercentage = 15;
        BuffEventManager.StopBullseye();
        Assert.Equal(15, _bar.Castle.addDamagePercentage);

        // The second stop finds no icon, so it must not take the 20 off again and leave -5.
        BuffEventManager.SetBullseye(5f, 20f);
        BuffEventManager.StopBullseye();
        BuffEventManager.StopBullseye();
        Assert.Equal(15, _bar.Castle.addDamagePercentage);
        Assert.Empty(_bar.Icons());
    }
}
