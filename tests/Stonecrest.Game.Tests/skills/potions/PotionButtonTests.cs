/*
 * Checks the health and mana potion buttons over a run: the starting stock, drinking, and the
 * rewarded video offered when a potion runs out. A button is in one of two modes, the "Left n"
 * label or the video offer, and the mode is chosen anew at each refresh. Tests set up a PotionRun,
 * empty a potion or set the castle's health or mana, tap, and end the scripted video by hand as
 * finished or closed. The offer can be used once per run, which showAds records, so the order of
 * emptying, tapping and ending the video matters.
 */
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Skills.Potions;

public class PotionButtonTests : IDisposable
{
    PotionRun? _run;

    public void Dispose() => _run?.Dispose();

    /// <summary>
    /// The stored counts of 0 and 7 both differ from the starting two, so a count that came from
    /// storage would show. The run is kept in the field so that Dispose can end it.
    /// </summary>
    PotionRun Start(int gamesPlayed = 1, bool scriptedVideos = true) =>
        _run = new PotionRun(gamesPlayed, storedHealthPotions: 0, storedManaPotions: 7, scriptedVideos: scriptedVideos);

    static void AssertLabelMode(PotionButton button, string label, float alpha, bool interactable)
    {
        Assert.False(button.InVideoMode);
        Assert.True(button._potionCountText!.GameObject.ActiveSelf);
        Assert.False(button._adObject!.ActiveSelf);
        Assert.Equal(label, button._potionCountText.Content);
        Assert.Equal(alpha, button._canvasGroup!.Alpha);
        Assert.Equal(interactable, button._button!.Interactable);
    }

    /// <summary>
    /// The button is dimmed like an empty one but stays interactable, because the tap is what
    /// starts the video.
    /// </summary>
    static void AssertVideoMode(PotionButton button)
    {
        Assert.True(button.InVideoMode);
        Assert.False(button._potionCountText!.GameObject.ActiveSelf);
        Assert.True(button._adObject!.ActiveSelf);
        Assert.Equal(PotionButton.EmptyAlpha, button._canvasGroup!.Alpha);
        Assert.True(button._button!.Interactable);
    }

    [Fact]
    public void Every_run_starts_with_two_of_each_whatever_was_stored()
    {
        var run = Start();
        Assert.Equal(2, PlayerManager.GetHealthPotionCount());
        Assert.Equal(2, PlayerManager.GetManaPotionCount());
        AssertLabelMode(run.Health, "Left 2", 1f, true);
        AssertLabelMode(run.Mana, "Left 2", 1f, true);
    }

    /// <summary>
    /// A fifth of the maximum of 100 is 20: 50 becomes 70, while 90 stops at 100 and still costs a
    /// potion. Only at a full 100 is the potion kept.
    /// </summary>
    public static TheoryData<string, float, float, int, bool> Drinks => new()
    {
        // kind, current before, current after, potions left, drunk
        { "health", 100f, 100f, 2, false },
        { "health", 90f, 100f, 1, true },
        { "health", 50f, 70f, 1, true },
        { "mana", 100f, 100f, 2, false },
        { "mana", 95f, 100f, 1, true },
        { "mana", 10f, 30f, 1, true },
    };

    [Theory]
    [MemberData(nameof(Drinks))]
    public void A_potion_restores_a_fifth_of_the_maximum_capped_and_is_kept_when_it_would_not_help(
        string kind, float before, float after, int left, bool drunk)
    {
        var run = Start();
        run.SetCurrent(kind, before);
        // Brings the bar to the starting value first, so the slide checked below begins there.
        if (kind == "health") run.Castle.UpdateHealthBar();
        else run.Castle.UpdateManaBar();
        run.Tap(kind);
        Assert.Equal(after, run.Stat(kind).Current, 3);
        Assert.Equal(left, run.Count(kind));
        Assert.Equal("Left " + left, run.Button(kind)._potionCountText!.Content);
        // The sound is counted after a step; both kinds of potion use the same one.
        run.Run.Step();
        Assert.Equal(drunk ? 1 : 0, run.Run.SoundCount(SoundManager.Sound.ManaPotion));
        var effect = kind == "health" ? run.Castle._healParticle! : run.Castle._manaParticle!;
        Assert.Equal(drunk, effect.IsPlaying);
        // The bar slides to the new value over a fifth of a second of real time, also while paused.
        var bar = kind == "health" ? run.Castle.healthBar! : run.Castle.manaBar!;
        Stonecrest.Engine.Time.TimeScale = 0f;
        // One step after the tap the slide is under way, so the bar must be strictly between the
        // old and the new value.
        if (drunk) Assert.InRange(bar.Value, before + 0.01f, after - 0.01f);
        run.Run.StepSeconds(PotionButton.BarTime);
        Assert.Equal(after, bar.Value, 3);
    }

    [Theory]
    [InlineData("health")]
    [InlineData("mana")]
    public void A_destroyed_castle_drinks_nothing(string kind)
    {
        var run = Start();
        // At 10 a potion would help, so only the castle's death can be the reason for refusing it.
        run.SetCurrent(kind, 10f);
        run.Castle.playerIsDead = true;
        run.Tap(kind);
        Assert.Equal(10f, run.Stat(kind).Current);
        Assert.Equal(2, run.Count(kind));
    }

    [Theory]
    [InlineData("health")]
    [InlineData("mana")]
    public void In_the_very_first_run_an_empty_potion_never_offers_a_video(string kind)
    {
        var run = Start(gamesPlayed: 0);
        run.Empty(kind);
        var button = run.Button(kind);
        Assert.False(button.InVideoMode);
        Assert.Equal("Left 0", button._potionCountText!.Content);
        Assert.Equal(PotionButton.EmptyAlpha, button._canvasGroup!.Alpha);
        // The mana button refreshes so often that it leaves its interactability alone; a tap still plays nothing.
        Assert.Equal(kind == "mana", button._button!.Interactable);
        // Leaves room for a drink to help, so an unchanged value shows that the empty button
        // restored nothing.
        run.SetCurrent(kind, 1f);
        run.Tap(kind);
        Assert.Equal(0, run.Videos.Played);
        Assert.Equal(1f, run.Stat(kind).Current);
    }

    [Theory]
    [InlineData("health", AnalyticsEvents.PotionHP, "OnHealthPotionPanelEvent")]
    [InlineData("mana", AnalyticsEvents.PotionMana, "OnManaPotionPanelEvent")]
    public void A_finished_video_refills_to_three_once_per_run(string kind, string parameter, string panelEvent)
    {
        var run = Start();
        var button = run.Button(kind);
        run.Empty(kind);
        AssertVideoMode(button);

        // The second tap comes while the video is still running and must not start another.
        run.Tap(kind);
        run.Tap(kind);
        Assert.Equal(1, run.Videos.Played);
        run.Videos.End(true);

        // The video brings the count to three, one more than a run starts with.
        Assert.Equal(3, run.Count(kind));
        AssertLabelMode(button, "Left 3", 1f, true);
        Assert.False(button.showAds);
        Assert.True(run.Run.Events.Last(panelEvent)!.Arg<bool>());
        Assert.Equal(1, AnalyticsController.EventCount(AnalyticsEvents.GameAds));
        Assert.Contains($"\"param\":\"{parameter}\"", File.ReadAllText(AnalyticsController.LogPath));

        // Used up again, the button never offers a second video in this run.
        run.Empty(kind);
        // The empty button is now no longer interactable, unlike in video mode, since showAds was
        // cleared by the first video.
        AssertLabelMode(button, "Left 0", PotionButton.EmptyAlpha, false);
        run.Tap(kind);
        Assert.Equal(1, run.Videos.Played);
    }

    [Theory]
    [InlineData("health")]
    [InlineData("mana")]
    public void A_closed_video_pays_nothing_and_takes_the_offer_away_for_the_rest_of_the_run(string kind)
    {
        var run = Start();
        var button = run.Button(kind);
        run.Empty(kind);
        run.Tap(kind);
        // False stands for a video closed early: no potions, no analytics event and no panel
        // event, yet the offer is spent as if it had been watched.
        run.Videos.End(false);

        Assert.Equal(0, run.Count(kind));
        AssertLabelMode(button, "Left 0", PotionButton.EmptyAlpha, false);
        Assert.Equal(0, AnalyticsController.EventCount(AnalyticsEvents.GameAds));
        Assert.Equal(0, run.Run.Events.Count(kind == "health" ? "OnHealthPotionPanelEvent" : "OnManaPotionPanelEvent"));

        // Later refreshes (the mana bar moving) bring no offer back.
        GameEventManager.UpdateHealthPotion();
        GameEventManager.UpdateManaPotion();
        Assert.False(button.InVideoMode);
        run.Tap(kind);
        Assert.Equal(1, run.Videos.Played);
    }

    [Theory]
    [InlineData("health")]
    [InlineData("mana")]
    public void With_ads_switched_off_an_empty_potion_offers_no_video(string kind)
    {
        var run = Start(scriptedVideos: false);
        // Set before the potion is emptied, because emptying refreshes the button and that refresh
        // picks its mode.
        AdManager.AdsAvailable = false;
        run.Empty(kind);
        var button = run.Button(kind);
        Assert.False(button.InVideoMode);
        Assert.Equal("Left 0", button._potionCountText!.Content);
        run.Tap(kind);
        Assert.Null(run.Run.Find("Rewarded Video"));
    }

    [Fact]
    public void A_video_that_becomes_ready_later_is_offered_at_the_next_refresh()
    {
        var run = Start();
        // Readiness is read at a refresh, so the change to true below has no effect on the button
        // until UpdateManaPotion is called.
        run.Videos.IsReady = false;
        run.Empty("mana");
        Assert.False(run.Mana.InVideoMode);
        run.Videos.IsReady = true;
        GameEventManager.UpdateManaPotion();
        AssertVideoMode(run.Mana);
    }

    [Theory]
    [InlineData("health")]
    [InlineData("mana")]
    public void A_potion_picked_up_in_video_mode_brings_the_label_back(string kind)
    {
        var run = Start();
        run.Empty(kind);
        AssertVideoMode(run.Button(kind));
        // Adding the potion refreshes the button by itself; no update call is needed here.
        if (kind == "health") PlayerManager.AddHealthPotion(1);
        else PlayerManager.AddManaPotion(1);
        AssertLabelMode(run.Button(kind), "Left 1", 1f, true);
        // The offer was shown but not used, so it stays open for the rest of the run.
        Assert.True(run.Button(kind).showAds);
    }
}
