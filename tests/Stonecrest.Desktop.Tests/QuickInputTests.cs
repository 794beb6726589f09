/*
 * Feeds a PollRecorder by hand and checks what World.Input reports of it, frame by frame. Make
 * joins a world to a PolledDevice, whose Poll samples the device's state into the recorder and
 * whose TakeEvents hands the recorded events on. Several polls may come before one Step, so a test
 * sets Held, Left and Mouse first, then polls, then steps.
 */
using System.Numerics;
using Stonecrest.Engine;

namespace Stonecrest.Desktop.Tests;

/// <summary>The window's polls as the engine's input source, with no window: the host's recorder fed by hand.</summary>
public class QuickInputTests
{
    /// <summary>
    /// The state properties read the fields as they are now, while TakeEvents gives what the polls
    /// recorded; the two can differ when a field changes after the last poll.
    /// </summary>
    sealed class PolledDevice : IInputSource, IInputEventQueue
    {
        public readonly PollRecorder Recorder = new();
        public readonly HashSet<Key> Held = new();
        public bool Left;
        public Vector2 Mouse;

        /// <summary>One poll of the window: the presses it queued since the last one, and the state it leaves.</summary>
        public void Poll(params Key[] pressed) =>
            Recorder.Sample(pressed, k => Held.Contains(k), Left, false, Mouse, 0f);

        public Vector2 PointerPosition => Mouse;
        public bool PointerHeld => Left;
        public bool SecondaryHeld => false;
        public float WheelDelta => 0f;
        public bool IsKeyHeld(Key key) => Held.Contains(key);
        public Vector2 ScreenSize => new(540, 960);
        public bool Focused => true;
        public void TakeEvents(List<InputEvent> into) => Recorder.TakeEvents(into);
    }

    static (World, PolledDevice) Make()
    {
        var world = new World();
        var device = new PolledDevice();
        world.Input.Source = device;
        return (world, device);
    }

    [Fact]
    public void A_key_pressed_and_let_go_within_one_poll_gives_a_press_frame_then_a_release_frame()
    {
        var (world, device) = Make();
        device.Poll(Key.Space); // the queue kept the press; the key is already up
        world.Step(1f / 60f);
        Assert.True(world.Input.GetKeyDown(Key.Space));
        world.Step(1f / 60f);
        Assert.True(world.Input.GetKeyUp(Key.Space));
        Assert.False(world.Input.GetKey(Key.Space));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Every_quick_press_between_frames_reaches_the_game_and_the_host(int presses)
    {
        var (world, device) = Make();
        device.Recorder.CountedKey = Key.F11;
        // Held stays empty, so each poll stands for a whole press and release since the one
        // before.
        for (int i = 0; i < presses; i++) device.Poll(Key.F11);
        Assert.Equal(presses, device.Recorder.TakeCountedPresses());
        // Taking the count also clears it, so a second take finds nothing.
        Assert.Equal(0, device.Recorder.TakeCountedPresses());
        int downs = 0;
        // Each press needs a frame down and a frame up, so 5 presses fill 10 frames; the two extra
        // frames would show a press reported once too often.
        for (int f = 0; f < presses * 2 + 2; f++)
        {
            world.Step(1f / 60f);
            if (world.Input.GetKeyDown(Key.F11)) downs++;
        }
        Assert.Equal(presses, downs);
    }

    [Fact]
    public void A_held_key_is_one_press_and_its_release_comes_when_it_is_let_go()
    {
        var (world, device) = Make();
        device.Held.Add(Key.Q);
        device.Poll(Key.Q);
        // The key is still held but no new press is queued; this must not count as a second press.
        device.Poll();
        world.Step(1f / 60f);
        Assert.True(world.Input.GetKeyDown(Key.Q));
        device.Poll();
        world.Step(1f / 60f);
        Assert.True(world.Input.GetKey(Key.Q));
        Assert.False(world.Input.GetKeyDown(Key.Q));
        device.Held.Remove(Key.Q);
        device.Poll();
        world.Step(1f / 60f);
        Assert.True(world.Input.GetKeyUp(Key.Q));
    }

    [Fact]
    public void A_click_seen_by_two_polls_of_one_frame_is_a_press_frame_at_its_place_then_a_release_frame()
    {
        var (world, device) = Make();
        device.Mouse = new Vector2(100, 200);
        device.Left = true;
        device.Poll();
        device.Left = false;
        device.Poll();
        device.Mouse = new Vector2(400, 800); // moved on before the frame
        // No poll follows the last move, so this frame reports the press at (100, 200), where the
        // poll saw it.
        world.Step(1f / 60f);
        Assert.True(world.Input.PointerDown);
        Assert.Equal(new Vector2(100, 200), world.Input.PointerPosition);
        world.Step(1f / 60f);
        Assert.True(world.Input.PointerUp);
        world.Step(1f / 60f);
        Assert.False(world.Input.PointerDown || world.Input.PointerUp || world.Input.PointerHeld);
        Assert.Equal(new Vector2(400, 800), world.Input.PointerPosition);
    }
}
