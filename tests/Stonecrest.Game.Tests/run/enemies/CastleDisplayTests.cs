/*
 * Checks what the player sees of the castle: its fall and rise, the range ring, a spinning object,
 * and the flat distance helper. The constructor builds a castle with a "Keep" child, steps one
 * frame so the components start, clears the events recorded so far and stops game time. Tests then
 * raise static GameEventManager calls, step the harness and read the recorded events, sounds and
 * transforms. With the clock at zero, anything that still moves must run on real time.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Enemies;

public class CastleDisplayTests : IDisposable
{
    readonly RunHarness _h = new();
    readonly Player _castle;
    readonly Transform _keep;

    public CastleDisplayTests()
    {
        _castle = RunFixtures.Castle();
        _keep = new GameObject("Keep").Transform;
        _keep.SetParent(_castle.Transform, false);
        // The keep is handed over in the configure callback, so it is set before the frame that
        // follows.
        _castle.GameObject.AddComponent<DestroyCastle>(d => d._explodedObject = _keep);
        _h.Step();
        _h.Events.Clear();
        // Panels pause the game; the castle's fall and rise run on real time all the same.
        _h.World.Clock.TimeScale = 0f;
    }

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(false, "OnRevivePanelEvent")]
    [InlineData(true, "OnSecondChancePanelEvent")]
    public void A_fallen_castle_pauses_sinks_and_then_offers_the_second_chance_or_the_revive(bool secondChance, string panel)
    {
        _castle.secondChance = secondChance;
        _castle.playerIsDead = true;
        GameEventManager.GameOver();

        Assert.True(_h.Events.Last("GamePauseEvent")!.Arg<bool>());
        Assert.Equal(1, _h.SoundCount(SoundManager.Sound.CastleDestroy));
        // After 0.25 s the castle is still sinking, so no panel may show; by 0.55 s in total it
        // has reached full depth and the panel is due.
        _h.StepSeconds(0.25f);
        Assert.Equal(0, _h.Events.Count(panel));

        _h.StepSeconds(0.3f);
        Assert.Equal(-DestroyCastle.SinkDepth, _keep.Position.Y, 4);
        Assert.True(Assert.Single(_h.Events.Of(panel)).Arg<bool>());
        Assert.Equal(0, _h.Events.Count(secondChance ? "OnRevivePanelEvent" : "OnSecondChancePanelEvent"));
        // Offering the second chance uses it up: the flag that chose the panel is false
        // afterwards, so a later fall would start without it.
        Assert.False(_castle.secondChance);
    }

    [Fact]
    public void A_revived_castle_rises_resumes_the_game_and_stands_again()
    {
        _castle.playerIsDead = true;
        GameEventManager.GameOver();
        _h.StepSeconds(0.6f);
        _h.Events.Clear();

        GameEventManager.Revive();
        _h.StepSeconds(0.25f);
        // Still dead halfway through the rise; the flag clears only by the time the keep is back
        // at height 0.
        Assert.True(_castle.playerIsDead);
        _h.StepSeconds(0.3f);

        Assert.Equal(0f, _keep.Position.Y, 4);
        Assert.False(_h.Events.Last("GamePauseEvent")!.Arg<bool>());
        Assert.Equal(1, _h.SoundCount(SoundManager.Sound.CastleRevive));
        Assert.False(_castle.playerIsDead);
    }

    [Fact]
    public void The_range_ring_follows_the_castle_range_in_real_time()
    {
        var ring = new GameObject("Range Ring").AddComponent<CastleZone>();
        _h.Step();
        GameEventManager.SetPlayerRadius(8f);
        _h.StepSeconds(0.1f);
        Assert.InRange(ring.Transform.LocalScale.X, 0.01f, 8f * CastleZone.ScalePerRange - 0.01f);
        // Growth is caught midway at 0.1 s, strictly between nothing and full size, and is
        // complete by 0.25 s.
        _h.StepSeconds(0.15f);
        Assert.Equal(8f * CastleZone.ScalePerRange, ring.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_spinning_object_turns_its_rate_per_second_of_game_time()
    {
        // The constructor stopped the clock, and this rotation follows game time, so the clock
        // must run again: 90 degrees per second for 0.5 s gives 45.
        _h.World.Clock.TimeScale = 1f;
        var spinner = new GameObject("Spinner").AddComponent<Rotation>(r => r._speed = new Vector3(0f, 90f, 0f));
        _h.Step(30); // half a second: 25 physics steps
        Assert.Equal(45f, spinner.Transform.EulerAngles.Y, 1);
    }

    /// <summary>
    /// In the first row the offsets are 4 in x and 3 in z, giving 5; in the second only the heights
    /// differ, giving 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 4f, 0f, 0f, 5f)]
    [InlineData(1f, 7f, 1f, 1f, -2f, 1f, 0f)]
    [InlineData(-3f, 0f, 0f, 5f, 9f, 0f, 8f)]
    public void Ground_distances_ignore_heights(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, Helper.GetDistanceZeroY(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 5);
}
