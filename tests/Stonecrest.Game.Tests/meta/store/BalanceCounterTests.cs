/*
 * Checks the gold and gem counters against the live balance. Each test builds a counter on the
 * fixture's canvas, writes PlayerManager.Gold or PlayerManager.Gem through the setter that Build
 * returns, and then reads the counter's text, scale and pulse flag _tween. Time moves when the
 * fixture's harness steps, so an assertion placed straight after a set proves that the change
 * arrives without a frame in between. xUnit creates the class anew for each test case, so each one
 * gets its own fixture.
 */
using System.Numerics;
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaStore;

public class BalanceCounterTests : IDisposable
{
    readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<string> Kinds => new() { "gold", "gem" };

    (BalanceCounter counter, Action<int> set) Build(string kind)
    {
        // Hangs the counter under the canvas that the fixture's constructor put up, so the fixture
        // has to exist before this runs.
        var place = UiFactory.Rect(Varnhold.UI.Controllers.CanvasController.Instance!.Transform, "Place", new Vector2(300, 90));
        BalanceCounter counter = kind == "gold" ? CurrencyCounterTemplate.BuildGold(place) : CurrencyCounterTemplate.BuildGem(place);
        Action<int> set = kind == "gold" ? v => PlayerManager.Gold = v : v => PlayerManager.Gem = v;
        return (counter, set);
    }

    /// <summary>Steps frames for <paramref name="seconds"/>, counting the pulses that start.</summary>
    int PulsesDuring(BalanceCounter counter, float seconds)
    {
        int pulses = 0;
        // Starts from the current flag, so a pulse already running is not counted; only a change
        // from off to on is.
        bool was = counter._tween;
        // One step per sixtieth of a second: 0.5 seconds gives 30 steps.
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            _f.H.Step();
            if (counter._tween && !was) pulses++;
            was = counter._tween;
        }
        return pulses;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Two_quick_changes_show_the_second_value_with_one_pulse_and_a_later_change_pulses_again(string kind)
    {
        var (counter, set) = Build(kind);
        _f.H.StepSeconds(1f); // the pulse of becoming active is over
        Assert.False(counter._tween);
        Assert.Equal(Vector3.One, counter.Transform.LocalScale);

        set(120);
        Assert.True(counter._tween);
        _f.H.StepSeconds(0.1f);
        set(345);
        // No step since the set: the second value replaces the text at once and does not wait for
        // the first pulse.
        Assert.Equal("345", counter._text!.Content);
        float top = 1f;
        for (int i = 0; i < 30; i++)
        {
            _f.H.Step();
            top = MathF.Max(top, counter.Transform.LocalScale.X);
        }
        Assert.False(counter._tween);
        // The lower bound proves that a visible pulse took place, the upper one that the second
        // change did not stack its scale on top of the first.
        Assert.InRange(top, 1.1f, BalanceCounter.PulseScale + 0.001f);
        Assert.Equal(1f, counter.Transform.LocalScale.X, 3);

        set(346);
        Assert.True(counter._tween);
        // The pulse of 346 already runs when counting starts, so zero means that no further one
        // follows it.
        Assert.Equal(0, PulsesDuring(counter, 0.6f));
        Assert.False(counter._tween);
        Assert.Equal("346", counter._text.Content);
    }

    [Theory]
    [InlineData("gold", 1_902_420)]
    [InlineData("gold", int.MaxValue)]
    [InlineData("gem", 123_456_789)]
    public void A_long_balance_stays_on_one_line_inside_its_counter(string kind, int balance)
    {
        var (counter, set) = Build(kind);
        set(balance);
        _f.H.Step();
        var text = counter._text!;
        Assert.Equal(balance.ToString(), text.Content);
        // The largest int, 2147483647, has ten digits and must still not wrap.
        Assert.Single(text.Layout.Lines);
        Assert.True(text.Layout.Width <= text.RectTransform!.Size.X + 0.01f, "the balance runs out of its counter");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_counter_shows_the_balance_when_it_becomes_active_and_only_listens_while_active(string kind)
    {
        var (counter, set) = Build(kind);
        set(50);
        counter.GameObject.SetActive(false);
        set(70);
        // The change to 70 was made while the counter was inactive, so the old text stands until
        // activation reads the balance again.
        Assert.Equal("50", counter._text!.Content);
        counter.GameObject.SetActive(true);
        Assert.Equal("70", counter._text.Content);
    }

    [Fact]
    public void Prefix_and_suffix_frame_the_balance_and_a_counter_without_effect_never_pulses()
    {
        var (counter, set) = Build("gold");
        // Lets the activation pulse run out first, since a flag left up by it would fail the
        // checks below.
        _f.H.StepSeconds(1f);
        counter._prefix = "<sprite=0> ";
        counter._suffix = " gold";
        counter._effect = false;
        set(9);
        Assert.Equal("<sprite=0> 9 gold", counter._text!.Content);
        Assert.False(counter._tween);
        Assert.Equal(0, PulsesDuring(counter, 0.5f));
    }
}
