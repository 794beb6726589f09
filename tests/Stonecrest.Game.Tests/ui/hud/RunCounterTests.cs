/*
 * Checks the coin and star counters of a run: the number they show and the scale pulse that plays
 * when it changes. The amounts change through game events, and a counter writes its text during
 * the raise, while the pulse advances only as the scene is stepped. A flag on the counter stays
 * set while a pulse is pending or running. The two counters differ under pause, where the star
 * pulse goes on and the coin pulse waits.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.UiRouting;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;

namespace Stonecrest.Game.Tests.UiHud;

public class RunCounterTests : IDisposable
{
    readonly PanelScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The Text is added before the counter so that it is already on the object when the counter
    /// starts. The step then runs that start, which fills in the first number.
    /// </summary>
    T Counter<T>() where T : RunCounter, new()
    {
        var go = new GameObject(typeof(T).Name, true, _scene.Canvas.Transform);
        go.AddComponent<Text>();
        var counter = go.AddComponent<T>();
        _scene.Run.Step();
        return counter;
    }

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(12.4f, "12")]
    [InlineData(12.6f, "13")]
    [InlineData(250f, "250")]
    public void The_star_counter_shows_the_stars_to_the_nearest_whole_number(float stars, string shown)
    {
        // Set before the counter exists, so the shown number comes from its start-up and not from
        // an event.
        _scene.Castle!.stars = stars;
        var counter = Counter<GetStarValue>();
        Assert.Equal(shown, counter._text.Content);
    }

    [Fact]
    public void The_counters_follow_their_update_events()
    {
        var coins = Counter<GetCoinValue>();
        var stars = Counter<GetStarValue>();
        Assert.Equal("0", coins._text.Content);

        GameEventManager.AddCoinsToPlayedGame(35);
        GameEventManager.AddStarsToPlayedGame(7.5f);
        Assert.Equal("35", coins._text.Content);
        // 7.5 is shown as 8, the nearest even number, so the result is the same for either common
        // way of rounding halves.
        Assert.Equal("8", stars._text.Content);

        // A disabled counter must stop listening: the text stays at 35 although five more coins
        // are added.
        coins.Enabled = false;
        GameEventManager.AddCoinsToPlayedGame(5);
        Assert.Equal("35", coins._text.Content);
    }

    [Fact]
    public void A_change_during_a_pulse_updates_the_number_without_restarting_the_pulse()
    {
        var coins = Counter<GetCoinValue>();
        GameEventManager.AddCoinsToPlayedGame(1);
        _scene.Run.StepSeconds(0.1f);
        float midway = coins.Transform.LocalScale.X;
        Assert.InRange(midway, 1.05f, 1.4f);

        GameEventManager.AddCoinsToPlayedGame(1);
        Assert.Equal("2", coins._text.Content);
        _scene.Run.Step();
        // The pulse is still growing at this point. A restart would have dropped the scale back
        // towards 1, below the value read midway.
        Assert.True(coins.Transform.LocalScale.X > midway, "the running pulse carried on instead of starting over");

        _scene.Run.StepSeconds(0.4f);
        Assert.False(coins._animation);
        Assert.Equal(1f, coins.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void While_paused_the_star_pulse_plays_and_the_coin_pulse_waits()
    {
        var coins = Counter<GetCoinValue>();
        var stars = Counter<GetStarValue>();
        GameEventManager.GamePause(true);
        GameEventManager.AddCoinsToPlayedGame(1);
        GameEventManager.AddStarsToPlayedGame(1);
        _scene.Run.StepSeconds(0.2f);
        // After 0.2 s of pause the coin counter has not grown at all, while the star counter is
        // well into its pulse.
        Assert.Equal(1f, coins.Transform.LocalScale.X, 3);
        Assert.True(stars.Transform.LocalScale.X > 1.3f);

        _scene.Run.StepSeconds(0.3f);
        Assert.False(stars._animation);
        // The coin pulse is held, not dropped: its flag is still set after 0.5 s, by which time
        // the star pulse has ended.
        Assert.True(coins._animation);
    }
}
