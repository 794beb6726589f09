/*
 * Tests the prize wheel: how it draws a piece, turns to it and reports the result. The constructor
 * builds a wheel of seven weighted pieces and logs each reported index in _ended. Tests start a
 * spin with Spin, which draws by weight, or SpinTo, which names the piece, and then step the
 * fixture until IsSpinning turns false. They compare the log with TargetIndex or PieceAtPointer,
 * so the announced prize and the picture must agree.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class PrizeWheelTests
{
    // Seven pieces, as the game's wheel has; two can never win.
    static readonly float[] Weights = { 1f, 2f, 0f, 4f, 1f, 0f, 2f };

    readonly UiFixture _ui = new();
    readonly PrizeWheel _wheel;
    /// <summary>
    /// Indices reported by OnSpinEnded, oldest first. The length of the list shows whether a spin
    /// reported twice or not at all.
    /// </summary>
    readonly List<int> _ended = new();

    public PrizeWheelTests()
    {
        var rt = UiFixture.Rect("Wheel", _ui.Root, new Vector2(540, 960), new Vector2(800, 800));
        _wheel = rt.GameObject.AddComponent<PrizeWheel>();
        foreach (float w in Weights) _wheel.Pieces.Add(new PrizeWheelPiece { Weight = w, Label = "piece" });
        _wheel.OnSpinEnded.AddListener(_ended.Add);
        _ui.Step();
    }

    /// <summary>Steps until the spin stops, at most <paramref name="seconds"/> of real time.</summary>
    int StepUntilStopped(float seconds = 10f)
    {
        int frames = 0;
        // The cap counts 60 steps to a second, so the default allows 600 frames and a wheel that
        // never stops cannot hang the run. Reaching the cap raises no error, so a caller has to
        // check IsSpinning or the log afterwards.
        while (_wheel.IsSpinning && frames < seconds * 60f)
        {
            _ui.Step();
            frames++;
        }
        return frames;
    }

    [Fact]
    public void Spins_land_by_weight_and_never_on_a_zero_weight_piece()
    {
        // A fixed seed makes the counts repeat from run to run, so the tolerance below cannot fail
        // by chance on one run and pass on the next.
        Rng.Seed(20240611);
        // With no duration a spin finishes within a single step, which makes 4000 spins
        // affordable.
        _wheel.SpinDuration = 0f;
        const int spins = 4000;
        var counts = new int[Weights.Length];
        for (int i = 0; i < spins; i++)
        {
            Assert.True(_wheel.Spin());
            _ui.Step();
            Assert.False(_wheel.IsSpinning);
            Assert.Equal(_wheel.TargetIndex, _ended[^1]);
            Assert.Equal(_wheel.TargetIndex, _wheel.PieceAtPointer);
            counts[_ended[^1]]++;
        }

        Assert.Equal(spins, _ended.Count);
        float total = Weights.Sum();
        for (int i = 0; i < Weights.Length; i++)
        {
            if (Weights[i] == 0f)
            {
                Assert.Equal(0, counts[i]);
                continue;
            }
            // The weights add up to 10, so piece 3 with weight 4 expects a share of 0.4, about
            // 1600 of the 4000 spins, and passes between roughly 1480 and 1720.
            float expected = Weights[i] / total;
            float share = counts[i] / (float)spins;
            // Four standard deviations of a share over 4000 draws is below 0.03.
            Assert.True(MathF.Abs(share - expected) < 0.03f, $"piece {i}: {share:0.000} of spins, expected {expected:0.000}");
        }
    }

    public static TheoryData<int> EveryIndex()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Weights.Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryIndex))]
    public void The_pointer_stops_well_inside_the_chosen_piece(int index)
    {
        // Repeating the spin 25 times starts each round from where the last one stopped, so the
        // landing is tried from varied angles.
        float slice = _wheel.SliceDegrees;
        // Zero-weight pieces too: the game may name any piece.
        for (int round = 0; round < 25; round++)
        {
            float before = _wheel.Angle;
            Assert.True(_wheel.SpinTo(index));
            Assert.True(_wheel.IsSpinning);
            StepUntilStopped();
            Assert.False(_wheel.IsSpinning);
            Assert.Equal(index, _wheel.PieceAtPointer);

            // Piece i begins at i slices, so this is how far the pointer lies into the piece. For
            // index 2 it must stand between 2.14 and 2.86 slices, clear of both borders, so that
            // the winner is never in doubt to the eye.
            float into = _wheel.PointerPosition - index * slice;
            Assert.InRange(into, slice * 0.14f, slice * 0.86f);
            Assert.Equal(index, _ended[^1]);
        }
        Assert.Equal(25, _ended.Count);
    }

    [Fact]
    public void A_spin_turns_on_real_time_while_the_game_is_paused_and_reports_once()
    {
        // Game time stands still here, so a wheel driven by scaled time would never move and the
        // loop would run to its 600-frame cap.
        _ui.World.Clock.TimeScale = 0f;
        _wheel.SpinDuration = 4f;
        _wheel.Turns = 5;
        float start = _wheel.Angle;
        Assert.True(_wheel.SpinTo(3));

        var during = new List<float>();
        int frames = 0;
        while (_wheel.IsSpinning && frames < 600)
        {
            _ui.Step();
            frames++;
            // Angles are kept only while the wheel still turns, so entry i holds the angle after
            // frame i + 1 and the last entry is the one before the final step.
            if (_wheel.IsSpinning) during.Add(_wheel.Angle);
            if (frames == 120) Assert.Empty(_ended); // half way: still turning, nothing reported
        }

        // Four seconds at 60 steps each make 240 frames; one frame either way allows for rounding
        // in the summed time.
        Assert.InRange(frames, 239, 241);
        Assert.Equal(new[] { 3 }, _ended);
        for (int i = 1; i < during.Count; i++) Assert.True(during[i] >= during[i - 1], $"the wheel turned back at frame {i + 1}");
        float turned = during[^1] - start;
        Assert.True(turned >= 5 * 360f, $"turned only {turned} degrees");
        // An ease-out: most of the way is covered in the first half of the time.
        float halfway = during[119] - start;
        Assert.True(halfway > 0.8f * turned, $"half way through the time the wheel had turned {halfway} of {turned} degrees");

        // Two more seconds after the stop show that the end is not reported again and that the
        // wheel stays put.
        _ui.Step(120);
        Assert.Equal(new[] { 3 }, _ended);
        Assert.Equal(3, _wheel.PieceAtPointer);
    }

    [Fact]
    public void A_second_spin_while_spinning_is_refused()
    {
        Assert.True(_wheel.SpinTo(1));
        // Half a second in, the default spin must still be running for the refusals below to mean
        // anything.
        _ui.Step(30);
        Assert.False(_wheel.Spin());
        Assert.False(_wheel.SpinTo(4));
        // A refused SpinTo(4) must leave the running target alone, or the wheel would end on a
        // piece other than the one first promised.
        Assert.Equal(1, _wheel.TargetIndex);
        StepUntilStopped();
        Assert.Equal(new[] { 1 }, _ended);

        // Once stopped it spins again.
        Assert.True(_wheel.SpinTo(4));
        StepUntilStopped();
        Assert.Equal(new[] { 1, 4 }, _ended);
    }

    [Theory]
    [InlineData(new[] { 0f, 0f, 0f }, -1, false)]   // nothing can win
    [InlineData(new[] { 0f, -3f, float.NaN }, -1, false)] // nor can negative or missing weights
    [InlineData(new float[0], -1, false)]            // an empty wheel
    [InlineData(new[] { 0f, 5f, 0f }, 1, true)]      // the only piece that can win always does
    public void Spin_draws_only_pieces_that_can_win(float[] weights, int only, bool spins)
    {
        // Removes the seven pieces from the constructor so that only the row's weights count.
        _wheel.Pieces.Clear();
        foreach (float w in weights) _wheel.Pieces.Add(new PrizeWheelPiece { Weight = w });
        for (int i = 0; i < 20; i++)
        {
            // PickPiece only draws and starts nothing: were the wheel already spinning after these
            // 20 calls, Spin below would be refused in the last row too. The result -1 means that
            // no piece can win.
            Assert.Equal(only, _wheel.PickPiece());
        }
        Assert.Equal(spins, _wheel.Spin());
        Assert.Equal(spins, _wheel.IsSpinning);
    }

    /// <summary>
    /// The wheel has indices 0 to 6, so 7 is the first one past the end. A refusal must leave the
    /// wheel at rest and report nothing, even after further steps.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void Spinning_to_a_piece_that_does_not_exist_is_refused(int index)
    {
        Assert.False(_wheel.SpinTo(index));
        Assert.False(_wheel.IsSpinning);
        _ui.Step(10);
        Assert.Empty(_ended);
    }
}
