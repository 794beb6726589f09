/*
 * Checks how input reaches the frames of a stepped world, both from queued events and from keys
 * polled off a ScriptedInput. Tests set the source, queue events or set held keys, step the world
 * and turn what it reports into short strings to compare. Between them they cover quick presses
 * that fall between two frames, the order of events across keys, clicks at the place they
 * happened, and edges worked out from polling alone.
 */
using System.Numerics;
using Stonecrest.Engine.Tests.UI;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.Input;

public class QueuedInputTests
{
    // What a frame showed of one key: D down, U up, H held, - nothing.
    static string Frames(World world, ScriptedInput input, Key key, int frames)
    {
        var s = "";
        for (int i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
            var st = world.Input;
            // The edges are asked before the hold, because a key that has just gone down can also
            // read as held and would otherwise show as H.
            s += st.GetKeyDown(key) ? "D" : st.GetKeyUp(key) ? "U" : st.GetKey(key) ? "H" : "-";
        }
        return s;
    }

    [Theory]
    // events between two frames (d down, u up), held after them, what the next frames show
    [InlineData("du", false, "DU--")]
    [InlineData("dudu", false, "DUDU")]
    [InlineData("d", true, "DHHH")]
    [InlineData("dud", true, "DUDH")]
    [InlineData("", true, "DHHH")] // a hold no event told of still counts
    public void Queued_presses_and_releases_each_get_a_frame(string events, bool heldAfter, string expected)
    {
        var world = new World();
        var input = new ScriptedInput();
        world.Input.Source = input;
        foreach (char c in events) input.Queue(c == 'd' ? InputEvent.KeyDown(Key.Space) : InputEvent.KeyUp(Key.Space));
        // This is the state polled after the events. With "d" and a hold, event and poll tell of
        // the same press, so one D is expected and then H, not a second D.
        input.SetKey(Key.Space, heldAfter);
        // Four frames cover the longest row, "dudu", at one event per frame, which is why nothing
        // may be pending afterwards.
        Assert.Equal(expected, Frames(world, input, Key.Space, 4));
        Assert.Equal(0, world.Input.PendingEvents);
    }

    [Fact]
    public void Taps_of_two_keys_keep_their_order()
    {
        var world = new World();
        var input = new ScriptedInput();
        world.Input.Source = input;
        input.Tap(Key.Q);
        input.Tap(Key.E);
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            world.Step(1f / 60f);
            var st = world.Input;
            seen.Add((st.GetKeyDown(Key.Q) ? "Qd" : "") + (st.GetKeyUp(Key.Q) ? "Qu" : "") +
                     (st.GetKeyDown(Key.E) ? "Ed" : "") + (st.GetKeyUp(Key.E) ? "Eu" : ""));
        }
        // Only a second event of the same key has to wait for another frame. Q's release and E's
        // press concern different keys, so they share the second frame, and two taps take three
        // frames instead of four.
        Assert.Equal(new[] { "Qd", "QuEd", "Eu", "" }, seen);
    }

    [Fact]
    public void A_click_that_came_and_went_between_frames_presses_the_button_where_it_happened()
    {
        var ui = new UiFixture();
        var button = UiFixture.ButtonAt("b", ui.Root, new Vector2(500, 500), new Vector2(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The pointer has moved away by the time the frame samples it.
        ui.PointerAt(new Vector2(100, 100));
        // The events carry this point over the button, while the polled pointer stays at (100,
        // 100). A click judged by the polled place would miss the button.
        var at = ui.Screen(new Vector2(500, 500));
        // Repeating the click shows that a press and release leave nothing behind that would
        // swallow or double the next one.
        for (int i = 0; i < 10; i++)
        {
            ui.Input.Queue(InputEvent.PointerDown(at));
            ui.Input.Queue(InputEvent.PointerUp(at));
            ui.Step(2);
        }
        Assert.Equal(10, clicks);
    }

    [Theory]
    // per frame, which of A and B the source holds (no events); what each frame shows of A, then of B
    [InlineData("-,A,A,-,-,AB,B,-", "-DHU-DU-", "-----DHU")]
    [InlineData("AB,AB,-,A,-", "DHUDU", "DHU--")]
    [InlineData("-,-,B,B,-", "-----", "--DHU")]
    public void Keys_polled_from_the_source_show_their_edges(string holds, string expectA, string expectB)
    {
        Log.Echo = false;
        var world = new World();
        var input = new ScriptedInput();
        world.Input.Source = input;
        string a = "", b = "";
        foreach (var frame in holds.Split(','))
        {
            // A "-" contains neither letter, so it lets go of both keys.
            input.SetKey(Key.A, frame.Contains('A'));
            input.SetKey(Key.B, frame.Contains('B'));
            world.Step(1f / 60f);
            var st = world.Input;
            a += st.GetKeyDown(Key.A) ? "D" : st.GetKeyUp(Key.A) ? "U" : st.GetKey(Key.A) ? "H" : "-";
            b += st.GetKeyDown(Key.B) ? "D" : st.GetKeyUp(Key.B) ? "U" : st.GetKey(Key.B) ? "H" : "-";
            // A frame that shows only a release must count as nothing held: in the first row the
            // fourth frame shows U for A while this expects false.
            Assert.Equal(frame.Length > 0 && frame != "-", st.AnyKeyDown || st.GetKey(Key.A) || st.GetKey(Key.B));
        }
        Assert.Equal(expectA, a);
        Assert.Equal(expectB, b);
    }
}
