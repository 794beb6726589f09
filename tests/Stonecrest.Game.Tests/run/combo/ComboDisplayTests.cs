/*
 * Checks the combo counter and the milestone banners of the HUD. The constructor builds the HUD on
 * a canvas and steps once, after which tests drive it through GameEventManager events alone. The
 * counter has two separate states: its combo flag says that a combo is running, and its canvas
 * group's alpha says whether it can be seen. Showing takes time, so tests step half a second
 * before they expect full alpha, while hiding is checked without a step.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.RunCombo;

public class ComboDisplayTests : IDisposable
{
    readonly RunHarness _h = new();
    readonly ComboHudParts _hud;

    public ComboDisplayTests()
    {
        var canvas = UiFactory.ScreenCanvas("Canvas");
        _hud = ComboHud.Build(canvas.GameObject.RectTransform!);
        _h.Step();
    }

    public void Dispose() => _h.Dispose();

    ComboText Counter => _hud.Counter;

    /// <summary>
    /// True from the first visible frame of the pop-up, not just at full alpha.
    /// </summary>
    bool Shown => Counter._canvasGroup.Alpha > 0f;

    /// <summary>Counts up kill by kill to <paramref name="to"/>, a frame apart, as the castle does.</summary>
    void CountTo(int to, int from = 1)
    {
        for (int v = from; v <= to; v++)
        {
            GameEventManager.ChangeCombo(v);
            _h.Step();
        }
    }

    /// <summary>
    /// The rows take the value on each side of the thresholds 15, 30 and 50. The 14 row also shows
    /// that text and badge are kept up to date while the counter is hidden.
    /// </summary>
    [Theory]
    [InlineData(14, false, "x14", "fire")]
    [InlineData(15, true, "x15", "fire")]
    [InlineData(29, true, "x29", "fire")]
    [InlineData(30, true, "x30", "crown")]
    [InlineData(49, true, "x49", "crown")]
    [InlineData(50, true, "x50", "trophy")]
    [InlineData(64, true, "x64", "trophy")]
    public void The_counter_pops_up_at_15_and_changes_its_badge_at_30_and_50(int combo, bool shown, string text, string badge)
    {
        CountTo(combo);
        _h.StepSeconds(0.5f);

        Assert.Equal(shown, Shown);
        Assert.Equal(shown, Counter.combo);
        Assert.Equal(text, Counter._text.Content);
        Assert.Equal(badge, Counter._image.Sprite);
        if (shown)
        {
            Assert.Equal(1f, Counter._canvasGroup.Alpha);
            Assert.Equal(1f, Counter.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void A_hit_hides_a_shown_counter_at_once_and_the_next_15_pops_it_up_again()
    {
        CountTo(20);
        _h.StepSeconds(0.5f);
        // No frame passes between this event and the checks, so hiding has to happen inside the
        // event handler.
        GameEventManager.ChangeCombo(0);

        Assert.False(Shown);
        Assert.False(Counter.combo);
        Assert.Equal("x0", Counter._text.Content);

        CountTo(15);
        _h.StepSeconds(0.5f);
        Assert.True(Shown);
        Assert.Equal("fire", Counter._image.Sprite);
    }

    [Fact]
    public void A_hit_while_the_counter_still_pops_up_leaves_it_until_the_next_change()
    {
        CountTo(14);
        GameEventManager.ChangeCombo(15);
        _h.Step();
        // One frame after reaching 15 the alpha lies strictly between 0 and 1, which proves the
        // next event arrives in the middle of the pop-up.
        Assert.InRange(Counter._canvasGroup.Alpha, 0.01f, 0.99f);

        // The text changes to x0 at once, but the pop-up carries on to full alpha. The following
        // change, to 1, is the one that hides the counter.
        GameEventManager.ChangeCombo(0);
        _h.StepSeconds(0.5f);
        Assert.Equal(1f, Counter._canvasGroup.Alpha);
        Assert.Equal("x0", Counter._text.Content);

        GameEventManager.ChangeCombo(1);
        Assert.False(Shown);
        Assert.False(Counter.combo);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_up_panel_hides_the_counter_and_its_close_brings_back_only_a_running_combo(bool running)
    {
        // 20 lies above the threshold of 15 and 10 below it, so the flag is set in just one of the
        // two cases.
        CountTo(running ? 20 : 10);
        _h.StepSeconds(0.5f);

        GameEventManager.OnNextLevelPanel(true);
        Assert.False(Shown);
        // The panel takes away the visibility and leaves the flag alone; closing the panel relies
        // on that flag to decide whether to show the counter again.
        Assert.Equal(running, Counter.combo);
        _h.StepSeconds(0.5f);
        Assert.False(Shown);

        GameEventManager.OnNextLevelPanel(false);
        _h.StepSeconds(0.5f);
        Assert.Equal(running, Shown);
        Assert.Equal(running, Counter.combo);
    }

    [Theory]
    [InlineData(ComboTypes.pentadeka, 0, SoundManager.Sound.Achievement1)]
    [InlineData(ComboTypes.trikonta, 1, SoundManager.Sound.Achievement2)]
    [InlineData(ComboTypes.pentakonta, 2, SoundManager.Sound.Achievement3)]
    public void Each_milestone_shows_its_own_banner_with_its_fanfare_and_the_banner_leaves_by_itself(
        ComboTypes type, int banner, SoundManager.Sound sound)
    {
        // The order must match the banner index in the rows. Go by that index and not by the field
        // names: trikonta opens _dekaPanel and pentakonta opens _pentaDekaPanel.
        var banners = new[] { _hud.Banners._pentaPanel, _hud.Banners._dekaPanel, _hud.Banners._pentaDekaPanel };
        Assert.All(banners, b => Assert.False(b.ActiveSelf));

        GameEventManager.OnComboPanel(type);
        _h.Step();

        for (int i = 0; i < banners.Length; i++) Assert.Equal(i == banner, banners[i].ActiveSelf);
        Assert.Equal(1, _h.SoundCount(sound));
        // A total of 1 over the three fanfares rules out that another milestone's sound played
        // along.
        int fanfares = _h.SoundCount(SoundManager.Sound.Achievement1) + _h.SoundCount(SoundManager.Sound.Achievement2)
            + _h.SoundCount(SoundManager.Sound.Achievement3);
        Assert.Equal(1, fanfares);

        _h.StepSeconds(ComboContent.DisplaySeconds + 0.1f);
        Assert.False(banners[banner].ActiveSelf);
    }
}
