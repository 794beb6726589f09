/*
 * Checks the rules by which MsaaPolicy turns edge smoothing on or off. Its starting state comes
 * from the player's choice, or without one from whether a software renderer is expected;
 * RendererKnown then corrects it by the real renderer's name, and FrameDone may turn it off after
 * a long run of slow frames. An explicit choice overrides both.
 */
namespace Stonecrest.Desktop.Tests;

public class MsaaPolicyTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 SWRAST", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Software_renderers_are_told_by_name(string renderer, bool software) =>
        Assert.Equal(software, MsaaPolicy.IsSoftware(renderer));

    const string Software = "llvmpipe (LLVM 15.0.7, 256 bits)", Hardware = "AMD Radeon RX 6600";

    /// <summary>
    /// In the first row smoothing starts on, llvmpipe turns it off, and false is to be saved. In
    /// the fourth the expected software renderer proves to be hardware: this session stays off, but
    /// true is saved. A null in the last column means there is nothing to save.
    /// </summary>
    [Theory]
    // choice, software expected, renderer, on at the start, on afterwards, what is worth saving
    [InlineData(null, false, Software, true, false, false)]
    [InlineData(null, false, Hardware, true, true, null)]
    [InlineData(null, true, Software, false, false, null)]
    [InlineData(null, true, Hardware, false, false, true)]
    [InlineData(null, false, "", true, true, null)]
    [InlineData(true, false, Software, true, true, null)]
    [InlineData(false, false, Hardware, false, false, null)]
    public void A_choice_stands_and_without_one_the_renderer_decides(bool? chosen, bool softwareExpected, string renderer,
        bool onAtStart, bool onAfter, bool? save)
    {
        var policy = new MsaaPolicy(chosen, softwareExpected);
        Assert.Equal(onAtStart, policy.Enabled);
        Assert.Equal(save, policy.RendererKnown(renderer));
        Assert.Equal(onAfter, policy.Enabled);
        // Told again, it reports nothing new.
        Assert.Null(policy.RendererKnown(renderer));
    }

    [Fact]
    public void Missing_the_budget_for_the_whole_span_turns_it_off_once()
    {
        var policy = new MsaaPolicy(null);
        const float frame = 1f / 60f, slow = MsaaPolicy.BudgetMs + 5f;
        int frames = (int)MathF.Ceiling(MsaaPolicy.MissedSeconds / frame);
        // Stopping two frames short and then allowing four more leaves room for rounding when many
        // 1/60 s steps are added up.
        for (int i = 0; i < frames - 2; i++) Assert.False(policy.FrameDone(slow, frame));
        Assert.True(policy.Enabled);
        bool tripped = false;
        for (int i = 0; i < 4; i++) tripped |= policy.FrameDone(slow, frame);
        Assert.True(tripped);
        Assert.False(policy.Enabled);
        Assert.False(policy.FrameDone(slow, frame));
    }

    [Fact]
    public void One_frame_within_the_budget_starts_the_count_again()
    {
        var policy = new MsaaPolicy(null);
        const float frame = 1f / 60f, slow = MsaaPolicy.BudgetMs * 2f;
        for (int round = 0; round < 5; round++)
        {
            // 150 frames of 1/60 s are 2.5 s, so MissedSeconds must stay above that for this test
            // to hold. The five rounds add up to 12.5 s of slow frames, which would trip a count
            // that was not restarted.
            for (int i = 0; i < 150; i++) Assert.False(policy.FrameDone(slow, frame));
            Assert.False(policy.FrameDone(MsaaPolicy.BudgetMs * 0.5f, frame));
        }
        Assert.True(policy.Enabled);
    }

    [Fact]
    public void A_player_who_chose_it_keeps_it_however_slow_the_frames()
    {
        var policy = new MsaaPolicy(true);
        for (int i = 0; i < 1000; i++) Assert.False(policy.FrameDone(100f, 0.1f));
        Assert.True(policy.Enabled);
    }
}
