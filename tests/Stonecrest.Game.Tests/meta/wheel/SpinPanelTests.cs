/*
 * Plays the prize wheel inside a running game: the wheel is offered through the game event, a
 * rewarded video is answered, the wheel turns, the prize is paid and Continue closes the panel.
 * Tests that need a known prize call Rig after OpenWheel and before the spin, because the stop is
 * drawn by weight. The panel, the castle's coins and stars, the pause count, the recorded events
 * and the sound counts are then compared with their values from before. All of it goes through one
 * FallenCastleRun per test case.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.RunPanels;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaWheel;

public class SpinPanelTests : IDisposable
{
    readonly FallenCastleRun _run;

    public SpinPanelTests() => _run = new FallenCastleRun();

    public void Dispose() => _run.Dispose();

    /// <summary>Offers the wheel as a bonus level does and lets the panel start.</summary>
    SpinPanel OpenWheel()
    {
        // The event only asks for the panel; the step after it lets the panel start before a test
        // touches it.
        GameEventManager.OnWheelPanel(true);
        _run.H.Step();
        return Assert.Single(_run.Panels<SpinPanel>());
    }

    /// <summary>Leaves only <paramref name="index"/> able to win, so the weighted spin must stop there.</summary>
    static void Rig(SpinPanel panel, int index)
    {
        // A weight of zero takes a piece out of the draw. With index 1 the weights are 0, 1, 0 and
        // so on, so the result no longer depends on chance.
        for (int i = 0; i < panel._wheel.Pieces.Count; i++) panel._wheel.Pieces[i].Weight = i == index ? 1f : 0f;
    }

    /// <summary>
    /// Presses Spin, watches the video and steps until Continue appears, which the panel shows only
    /// after the prize. Fails if that takes longer than 10 seconds.
    /// </summary>
    void SpinToTheEnd(SpinPanel panel)
    {
        _run.H.Press("SpinButton");
        _run.WatchVideo();
        Assert.True(_run.H.StepUntil(() => panel._buttonContinue.GameObject.ActiveSelf, 10f));
    }

    [Fact]
    public void The_prize_is_named_only_once_the_wheel_has_come_to_rest()
    {
        int coinsBefore = _run.Castle.coins;
        var panel = OpenWheel();
        Rig(panel, 1);
        _run.H.Press("SpinButton");
        _run.WatchVideo();
        var wheel = panel._wheel;
        // NaN stands for "not recorded yet", so the angle is taken only at the first moment the
        // prize is named.
        float restAngle = float.NaN;
        int turningFramesWithPrize = 0;
        // The condition also works as a probe: while waiting for the text it notes whether the
        // wheel was still turning and at which angle the prize appeared. The limit is the spin and
        // settle time plus two seconds of slack.
        Assert.True(_run.H.StepUntil(() =>
        {
            bool named = panel._hintText!.Content.StartsWith("You won", StringComparison.Ordinal);
            if (named && wheel.IsSpinning) turningFramesWithPrize++;
            if (named && float.IsNaN(restAngle)) restAngle = wheel.Angle;
            return named;
        }, wheel.SpinDuration + SpinPanel.SettleSeconds + 2f));
        Assert.Equal(0, turningFramesWithPrize);
        _run.H.StepSeconds(0.5f);
        // Exact equality after another half second: a wheel still creeping when the prize was
        // named would differ here.
        Assert.Equal(restAngle, wheel.Angle);
        Assert.Equal(1, wheel.PieceAtPointer);
        Assert.Equal(coinsBefore + 75, _run.Castle.coins);
        Assert.Equal("You won 75 Gold!", panel._hintText!.Content);
    }

    /// <summary>
    /// Columns are the piece, the ability it raises, the gold and the stars. An empty ability marks
    /// a piece that pays currency, such as piece 3 with 15 stars.
    /// </summary>
    [Theory]
    [InlineData(0, "Damage", 0, 0)]
    [InlineData(1, "", 75, 0)]
    [InlineData(2, "AttackSpeed", 0, 0)]
    [InlineData(3, "", 0, 15)]
    [InlineData(4, "Health", 0, 0)]
    [InlineData(5, "", 150, 0)]
    [InlineData(6, "", 0, 30)]
    public void Each_piece_pays_its_own_prize_for_the_run_and_nothing_else(int index, string ability, int gold, int stars)
    {
        var castle = _run.Castle;
        var abilities = new[] { EnumAbility.Damage, EnumAbility.AttackSpeed, EnumAbility.Health };
        // Levels and prices are read before the wheel opens, so the checks below compare
        // differences and don't depend on the state the run starts with.
        var levelsBefore = abilities.Select(a => castle.GetPlayerAbilityLevel(a)).ToArray();
        var pricesBefore = abilities.Select(a => castle.NextLevelAbilityPrice(a)).ToArray();
        int coinsBefore = castle.coins;
        float starsBefore = castle.stars;

        var panel = OpenWheel();
        Rig(panel, index);
        SpinToTheEnd(panel);

        // The wheel's chosen stop and the panel's recorded win are separate values and must agree,
        // or the text and the payout could name different pieces.
        Assert.Equal(index, panel._wheel.TargetIndex);
        Assert.Equal(index, panel.WonIndex);
        var piece = panel._wheel.Pieces[index];
        Assert.Equal($"You won {piece.Amount} {piece.Label}!", panel._hintText!.Content);
        for (int i = 0; i < abilities.Length; i++)
        {
            // An empty string equals no ability name, so for the currency pieces all three levels
            // must stay as they were.
            bool won = abilities[i].ToString() == ability;
            Assert.Equal(levelsBefore[i] + (won ? 1 : 0), castle.GetPlayerAbilityLevel(abilities[i]));
            // The level-up panel prices the next level from the new one.
            if (won) Assert.NotEqual(pricesBefore[i], castle.NextLevelAbilityPrice(abilities[i]));
        }
        // A free level spends no stars.
        Assert.Equal(coinsBefore + gold, castle.coins);
        Assert.Equal(starsBefore + stars, castle.stars);
        // One sound each shows that the prize was granted and presented a single time.
        Assert.Equal(1, _run.H.SoundCount(SoundManager.Sound.Upgrade));
        Assert.Equal(1, _run.H.SoundCount(SoundManager.Sound.GainScorePanel));
    }

    [Fact]
    public void Continue_after_the_prize_bursts_confetti_and_gives_back_the_one_pause()
    {
        Assert.Equal(0, _run.Pauses);
        var panel = OpenWheel();
        // Opening the wheel takes one pause, which has to last until Continue is pressed.
        Assert.Equal(1, _run.Pauses);
        Assert.Equal(1, _run.H.SoundCount(SoundManager.Sound.Achievement2));
        Assert.False(panel._buttonContinue.GameObject.ActiveSelf);

        _run.H.Press("SpinButton");
        // The video holds its own pause on top of the panel's.
        Assert.Equal(2, _run.Pauses);
        _run.WatchVideo();
        // Watching the video gives back only its own pause, so the count drops from 2 to 1 and the
        // run stays stopped while the wheel turns.
        Assert.Equal(1, _run.Pauses);
        // Once the spin is paid for with a video, the player can neither close the panel nor ask
        // for another spin.
        Assert.False(panel._buttonClose.GameObject.ActiveSelf);
        Assert.False(panel._buttonSpin.Interactable);
        Assert.True(_run.H.StepUntil(() => panel._buttonContinue.GameObject.ActiveSelf, 10f));
        // Continue is showing but not yet pressed, so the confetti must not have fired.
        Assert.Equal(0, _run.H.Events.Count("PlayConfettiEvent"));

        _run.H.Press("ContinueButton");
        _run.H.Step(2);
        Assert.Empty(_run.Panels<SpinPanel>());
        Assert.Equal(0, _run.Pauses);
        var confetti = Assert.Single(_run.H.Events.Of("PlayConfettiEvent"));
        Assert.True(confetti.Arg<bool>());
        Assert.Equal(1, _run.H.SoundCount(SoundManager.Sound.ButtonPositive));
    }

    /// <summary>
    /// Covers three ways out: the close button, a video broken off before its end, and no video on
    /// offer. All share the checks after the switch.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("video closed")]
    [InlineData("no video")]
    public void Leaving_without_a_watched_video_spins_nothing_pays_nothing_and_resumes_the_run(string way)
    {
        var castle = _run.Castle;
        // The three levels are added up, so a free level in any one of them changes the sum.
        float levels = castle.GetPlayerAbilityLevel(EnumAbility.Damage) + castle.GetPlayerAbilityLevel(EnumAbility.AttackSpeed)
            + castle.GetPlayerAbilityLevel(EnumAbility.Health);
        int coins = castle.coins;
        float stars = castle.stars;
        var panel = OpenWheel();
        // Kept in a variable because the panel is gone by the time the target is checked.
        var wheel = panel._wheel;

        switch (way)
        {
            case "close":
                _run.H.Press("CloseButton");
                break;
            case "video closed":
                _run.H.Press("SpinButton");
                // Lets the video start before it is closed.
                _run.H.Step();
                _run.Video().Close();
                break;
            default:
                AdManager.AdsAvailable = false;
                _run.H.Press("SpinButton");
                break;
        }
        _run.H.StepSeconds(0.5f);

        Assert.Empty(_run.Panels<SpinPanel>());
        Assert.Equal(0, _run.Pauses);
        // A target of -1 means that no piece was ever drawn.
        Assert.Equal(-1, wheel.TargetIndex);
        Assert.Equal(coins, castle.coins);
        Assert.Equal(stars, castle.stars);
        Assert.Equal(levels, castle.GetPlayerAbilityLevel(EnumAbility.Damage) + castle.GetPlayerAbilityLevel(EnumAbility.AttackSpeed)
            + castle.GetPlayerAbilityLevel(EnumAbility.Health));
        Assert.Equal(0, _run.H.Events.Count("AddCoinsToPlayedGameEvent") + _run.H.Events.Count("AddStarsToPlayedGameEvent"));
        Assert.Equal(0, _run.H.Events.Count("PlayConfettiEvent"));
    }

    [Fact]
    public void A_panel_spins_once_however_often_the_spin_is_asked_for()
    {
        var panel = OpenWheel();
        Rig(panel, 1);
        panel.Spin();
        panel.Spin();
        // The second request comes while the first video is still unanswered and must not open
        // another overlay.
        Assert.Single(_run.H.World.FindObjectsOfType<Varnhold.Game.Managers.RewardedVideoOverlay>());
        _run.WatchVideo();
        // A late second answer of the video must not start another spin either.
        panel.StartSpin(true);
        Assert.True(_run.H.StepUntil(() => panel._buttonContinue.GameObject.ActiveSelf, 10f));
        // Runs on well after the first prize, so that a second spin would have time to pay out and
        // show up in the counts.
        _run.H.StepSeconds(6f);

        Assert.Equal(1, _run.H.Events.Count("AddCoinsToPlayedGameEvent"));
        Assert.Equal(75, _run.H.Events.Of("AddCoinsToPlayedGameEvent")[0].Arg<int>());
        Assert.Equal(1, _run.H.SoundCount(SoundManager.Sound.Upgrade));
        // Only the panel's own pause is left, since Continue has not been pressed.
        Assert.Equal(1, _run.Pauses);
    }
}
