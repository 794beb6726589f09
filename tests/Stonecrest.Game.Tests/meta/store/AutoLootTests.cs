/*
 * Covers the auto-loot button of a run: its offer popup, the video that pays for it, the saved
 * flag and the castle's own switch. OpenOffer presses the button, Enable starts the video, and
 * Video.Finish decides whether the reward is given. The popup closes and returns its pause before
 * the video ends, so the two results are checked separately. Once earned, the flag carries over
 * into later runs.
 */
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaStore;

public class AutoLootTests : IDisposable
{
    readonly StoreFixture _f = new(run: true);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Also asserts that exactly one button exists. The tests look it up again after a reward or a
    /// new run.
    /// </summary>
    AutoLootButton LootButton() => Assert.Single(_f.H.World.FindObjectsOfType<AutoLootButton>());

    AutoLootPanel OpenOffer()
    {
        _f.H.Press(AutoLootButtonTemplate.ObjectName);
        _f.H.Step();
        return Assert.Single(_f.Panels<AutoLootPanel>());
    }

    [Fact]
    public void A_new_run_offers_auto_loot_and_the_castle_collects_by_touch()
    {
        var button = LootButton();
        Assert.False(_f.H.Castle.autoloot);
        Assert.True(button.disableObject.ActiveSelf);
        Assert.False(button.enableObject.ActiveSelf);
        Assert.True(button._button!.IsInteractable());
    }

    /// <summary>
    /// The watched value has no effect in the third case, as the test returns early when no video
    /// is ready.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Only_a_watched_video_switches_auto_loot_on_for_good(bool ready, bool watched)
    {
        _f.Video.Ready = ready;
        var offer = OpenOffer();
        Assert.Equal(1, _f.Pauses);
        Assert.Equal(ready, offer._buttonBuy.IsInteractable());

        // Called directly, so without a ready video Enable itself must refuse, not just the
        // disabled button.
        offer.Enable();
        _f.Settle();
        Assert.Equal(ready ? 1 : 0, _f.Video.Plays);
        if (!ready)
        {
            // Without a video the offer just stays open.
            Assert.Single(_f.Panels<AutoLootPanel>());
            Assert.Equal(1, _f.Pauses);
            return;
        }
        Assert.Empty(_f.Panels<AutoLootPanel>());
        Assert.Equal(0, _f.Pauses);
        _f.Video.Finish(watched);
        _f.H.Step();

        var button = LootButton();
        Assert.Equal(watched, SaveSystem.LoadValue(SaveKeys.AutoLoot, false));
        Assert.Equal(watched, _f.H.Castle.autoloot);
        Assert.Equal(watched, button.enableObject.ActiveSelf);
        Assert.Equal(!watched, button.disableObject.ActiveSelf);
        Assert.Equal(!watched, button._button!.IsInteractable());
        Assert.Equal(watched ? 1 : 0, _f.Analytics().Count(e => e == "Game_GameAds/AutoLoot=1"));

        // Once earned there is nothing more to buy: a press opens no offer.
        button._button.OnClick.Invoke();
        _f.H.Step();
        // The click handlers were invoked directly rather than through Press, so the handler
        // itself has to turn down an earned offer. After an unwatched video the offer opens again.
        Assert.Equal(watched ? 0 : 1, _f.Panels<AutoLootPanel>().Count);
    }

    [Fact]
    public void Auto_loot_earned_in_one_run_is_on_from_the_start_of_the_next()
    {
        OpenOffer().Enable();
        _f.Settle();
        _f.Video.Finish(true);
        _f.H.StartRun();
        _f.H.Step();
        // Fetched after StartRun, so the state comes from the saved flag and not from the button
        // of the first run.
        var button = LootButton();
        Assert.True(_f.H.Castle.autoloot);
        Assert.True(button.enableObject.ActiveSelf);
        Assert.False(button._button!.IsInteractable());
    }

    [Fact]
    public void Closing_the_offer_plays_no_video_and_gives_back_the_pause()
    {
        var offer = OpenOffer();
        offer._buttonClose.Press();
        // Pressed while the popup is still closing: a buy after the close must not start the
        // video.
        offer._buttonBuy.Press();
        _f.Settle();
        Assert.Equal(0, _f.Video.Plays);
        Assert.Equal(0, _f.Pauses);
        Assert.Empty(_f.Panels<AutoLootPanel>());
        Assert.False(_f.H.Castle.autoloot);
    }
}
