/*
 * Guards two paths that run during play against per-frame garbage: the timers of running buffs,
 * and the refresh of the mana potion button. Both tests warm the code up first and then compare
 * readings of the thread's allocation counter. They work on one BuffBar, which supplies the run,
 * the HUD and the buff controller.
 */
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;

namespace Stonecrest.Game.Tests.Skills.Buffs;

[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public class BuffAllocationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own run
    /// and Dispose ends it.
    /// </summary>
    readonly BuffBar _bar = new();

    public void Dispose() => _bar.Dispose();

    [Fact]
    public void Running_buff_timers_allocate_nothing_per_frame()
    {
        BuffEventManager.SetPlayerImportal(60f);
        BuffEventManager.SetBullseye(60f, 20f);
        _bar.Controller.CreateAngerBuff();
        _bar.Controller.CreateFasterAttackBuff(60f);
        _bar.Run.Events.Enabled = false;
        _bar.Run.Step(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _bar.Run.Step(300);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 300;

        // All four buffs started above must still show an icon, or the measured frames would not
        // have covered running timers.
        Assert.Equal(4, _bar.Icons().Count);
        Stonecrest.Game.Tests.Harness.FrameAllocation.AssertNone(perFrame);
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(2, 1, false)]
    public void A_mana_button_refresh_allocates_nothing_beyond_its_save_reads(int potions, int gamesPlayed, bool readsGamesPlayed)
    {
        // The mana button refreshes whenever the mana bar moves, up to several times a second.
        Statistics.numberOfGamesPlayed = gamesPlayed;
        var mana = ManaPotion.Attach(_bar.Hud.PotionSlots[1]);
        _bar.Run.Step();
        PlayerManager.SetManaPotion(potions);
        _bar.Run.Events.Enabled = false;
        // Both calls measured below run here first, so one-time allocations stay out of either
        // total.
        for (int i = 0; i < 20; i++)
        {
            mana.PotionControl();
            PlayerManager.GetManaPotionCount();
        }

        // The save reads are measured alone to set the budget: 100 refreshes may allocate no more
        // than 100 rounds of the reads they make. Only the case with no potions and no games
        // played adds the second read.
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            PlayerManager.GetManaPotionCount();
            // An empty button of a player without a finished run asks every time whether a video may be offered.
            if (readsGamesPlayed) _ = Statistics.numberOfGamesPlayed;
        }
        long reads = GC.GetAllocatedBytesForCurrentThread() - start;
        start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) mana.PotionControl();
        long refreshes = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal("Left " + potions, mana._potionCountText!.Content);
        Assert.InRange(refreshes, 0, reads);
    }
}
