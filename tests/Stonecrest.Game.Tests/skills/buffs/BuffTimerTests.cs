/*
 * Checks how buff icons live in the HUD's buff bar: the fill over game time, the stop raised when
 * time runs out, replacement by a second buff of the same kind, and removal from outside. A test
 * starts buffs through the static buff hub or straight on the controller, advances the harness
 * clock, then compares the bar's icons, the controller's active fields and the recorded hub
 * events. The test framework builds a new instance for each case, so no icons or recorded events
 * carry over from one BuffBar to the next.
 */
using System.Numerics;
using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Skills.Buffs;

public class BuffTimerTests : IDisposable
{
    readonly BuffBar _bar = new();

    public void Dispose() => _bar.Dispose();

    /// <summary>Starts a buff of the kind for the given seconds, as its cause would.</summary>
    void Start(string kind, float seconds)
    {
        // A kind without a case here starts nothing, and the icon lookup that follows then throws,
        // so a new row in Kinds needs its own case. The 10f for bullseye is the damage bonus, not
        // a time.
        switch (kind)
        {
            case BuffTemplates.Importal: BuffEventManager.SetPlayerImportal(seconds); break;
            case BuffTemplates.Poison: BuffEventManager.SetPlayerPoison(seconds); break;
            case BuffTemplates.Bullseye: BuffEventManager.SetBullseye(seconds, 10f); break;
            case BuffTemplates.FasterAttack: _bar.Controller.CreateFasterAttackBuff(seconds); break;
        }
    }

    /// <summary>
    /// The second value names the hub event counted at expiry; null skips those counts.
    /// </summary>
    public static TheoryData<string, string?> Kinds => new()
    {
        { BuffTemplates.Importal, "StopPlayerImportalEvent" },
        { BuffTemplates.Poison, "StopPlayerPoisonEvent" },
        { BuffTemplates.Bullseye, "StopBullseyeEvent" },
        // The faster-attack icon ends through the controller, not the hub.
        { BuffTemplates.FasterAttack, null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_timed_icon_fills_its_bar_over_game_time_then_raises_its_stop_once_and_leaves(string kind, string? stop)
    {
        Start(kind, 4f);
        var icon = _bar.Icon(kind);
        Assert.Equal(0f, icon._timeImage!.FillAmount);

        // Two of four seconds give a fill of 0.5; the range leaves room for the size of a frame.
        _bar.Run.StepSeconds(2f);
        Assert.InRange(icon._timeImage.FillAmount, 0.48f, 0.52f);

        // A pause freezes the timer; a faster game runs it faster in real time.
        Time.TimeScale = 0f;
        _bar.Run.StepSeconds(10f);
        Assert.InRange(icon._timeImage.FillAmount, 0.48f, 0.52f);
        // At double speed 0.95 real seconds are 1.9 game seconds, which makes 3.9 of 4. The 0.1
        // further on adds 0.2 and passes the end at 4.1.
        Time.TimeScale = 2f;
        _bar.Run.StepSeconds(0.95f);
        Assert.Equal([kind], _bar.Icons());
        if (stop is not null) Assert.Equal(0, _bar.Run.Events.Count(stop));

        _bar.Run.StepSeconds(0.1f);
        Assert.Empty(_bar.Icons());
        if (stop is not null) Assert.Equal(1, _bar.Run.Events.Count(stop));
        // An empty bar would not show that the controller has also let go of the icon, so its own
        // field is checked too.
        Assert.Null(kind switch
        {
            BuffTemplates.Importal => _bar.Controller._activeImportalBuff,
            BuffTemplates.Poison => _bar.Controller._activePoisonBuff,
            BuffTemplates.Bullseye => _bar.Controller._activeBullseyeBuff,
            _ => _bar.Controller._activeFasterAttackBuff,
        });
        // Runs far past the end to catch a stop that is raised a second time.
        _bar.Run.StepSeconds(10f);
        if (stop is not null) Assert.Equal(1, _bar.Run.Events.Count(stop));
    }

    [Fact]
    public void Two_poison_attacks_two_seconds_apart_show_one_icon_that_ends_five_seconds_after_the_second()
    {
        BuffEventManager.SetPlayerPoison(5f);
        _bar.Run.StepSeconds(2f);
        BuffEventManager.SetPlayerPoison(5f);
        Assert.Equal([BuffTemplates.Poison], _bar.Icons());

        // This reaches 6.9 seconds. The first poison would have ended at 5, so a count of zero
        // shows that the replaced icon raised no stop; the second one ends at 7.
        _bar.Run.StepSeconds(4.9f);
        Assert.Equal([BuffTemplates.Poison], _bar.Icons());
        Assert.Equal(0, _bar.Run.Events.Count("StopPlayerPoisonEvent"));

        _bar.Run.StepSeconds(0.2f);
        Assert.Empty(_bar.Icons());
        Assert.Equal(1, _bar.Run.Events.Count("StopPlayerPoisonEvent"));
    }

    [Theory]
    [InlineData(BuffTemplates.Importal, false)]
    [InlineData(BuffTemplates.Poison, false)]
    [InlineData(BuffTemplates.Bullseye, false)]
    [InlineData(BuffTemplates.FasterAttack, true)]
    public void A_new_icon_pops_in_and_a_replacement_appears_at_once_except_faster_attack(string kind, bool replacementPopsIn)
    {
        Start(kind, 5f);
        var first = _bar.Icon(kind);
        Assert.Equal(Vector3.Zero, first.Transform.LocalScale);
        _bar.Run.StepSeconds(BuffController.DefaultScaleTime + 0.05f);
        Assert.Equal(Vector3.One, first.Transform.LocalScale);

        // No step lies between this start and the checks, so the scale read below is the one the
        // replacement was created with.
        Start(kind, 5f);
        var second = _bar.Icon(kind);
        Assert.NotSame(first, second);
        Assert.True(first.IsRemoved);
        Assert.Equal(replacementPopsIn ? Vector3.Zero : Vector3.One, second.Transform.LocalScale);
    }

    [Fact]
    public void Stops_from_outside_take_their_icon_away_and_icons_line_up_in_the_bar_in_order()
    {
        BuffEventManager.SetPlayerPoison(5f);
        BuffEventManager.SetBullseye(5f, 10f);
        _bar.Controller.CreateAngerBuff();
        _bar.Controller.CreateFasterAttackBuff(5f);
        Assert.Equal([BuffTemplates.Poison, BuffTemplates.Bullseye, BuffTemplates.Anger, BuffTemplates.FasterAttack], _bar.Icons());
        // Positions are compared only after a step, which gives the bar time to lay its icons out.
        _bar.Run.Step();
        float bullseyeY = _bar.Icon(BuffTemplates.Bullseye).RectTransform!.AnchoredPosition.Y;

        // Poison sits above bullseye, so taking it away must move bullseye up, towards a larger Y.
        BuffEventManager.StopPlayerPoison();
        _bar.Controller.StopFasterAttackBuff();
        // A stop with no icon of its kind changes nothing.
        BuffEventManager.StopPlayerImportal();
        Assert.Equal([BuffTemplates.Bullseye, BuffTemplates.Anger], _bar.Icons());
        _bar.Run.Step();
        Assert.True(_bar.Icon(BuffTemplates.Bullseye).RectTransform!.AnchoredPosition.Y > bullseyeY, "the bar closes the gap");
        Assert.Equal(0, _bar.Run.Events.Count("StopBullseyeEvent"));
    }

    [Fact]
    public void The_anger_icon_has_no_timer_and_a_second_one_replaces_the_first()
    {
        _bar.Controller.CreateAngerBuff();
        var first = _bar.Icon(BuffTemplates.Anger);
        Assert.False(first.IsRunning);
        _bar.Controller.CreateAngerBuff();
        Assert.True(first.IsRemoved);
        // With no timer, a minute changes nothing; the icon leaves only through the explicit stop
        // below.
        _bar.Run.StepSeconds(60f);
        Assert.Equal([BuffTemplates.Anger], _bar.Icons());

        _bar.Controller.StopAngerBuff();
        Assert.Empty(_bar.Icons());
        Assert.Null(_bar.Controller._activeAngerBuff);
    }

    [Fact]
    public void Poison_does_nothing_while_the_castle_is_immortal()
    {
        // The flag is set directly, without an immortality buff, so the bar is empty to begin
        // with. The hub drops the poison before raising its event, hence the count of zero.
        _bar.Castle.importal = true;
        BuffEventManager.SetPlayerPoison(5f);
        Assert.Empty(_bar.Icons());
        Assert.Equal(0, _bar.Run.Events.Count("SetPlayerPoisonEvent"));

        _bar.Castle.importal = false;
        BuffEventManager.SetPlayerPoison(5f);
        Assert.Equal([BuffTemplates.Poison], _bar.Icons());
    }

    [Fact]
    public void A_bar_that_is_not_active_hears_nothing()
    {
        // The damage bonus is checked as well as the icons, because bullseye's percentage reaches
        // the castle only while the bar's controller is listening.
        _bar.Controller.Enabled = false;
        BuffEventManager.SetPlayerImportal(3f);
        BuffEventManager.SetBullseye(5f, 20f);
        Assert.Empty(_bar.Icons());
        Assert.Equal(0, _bar.Castle.addDamagePercentage);
    }
}
