using System.Numerics;
using Stonecrest.Engine;

namespace Stonecrest.Desktop;

/// <summary>
/// Turns what the window reports at each poll of its events into presses and releases in order, so
/// the engine can replay a tap that began and ended between two frames. At a poll the window tells
/// which keys went down since the poll before (its queue of presses, which keeps a press even when
/// the key is already up again), which keys and mouse buttons are held now and where the mouse is.
/// A mouse button has no such queue: a click shorter than the time between two polls stays unseen,
/// which is why the host polls several times a frame.
/// </summary>
internal sealed class PollRecorder
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    readonly HashSet<Key> _held = new();
    readonly List<InputEvent> _events = new();
    readonly Dictionary<Key, int> _pressCount = new(), _seen = new();
    bool _left, _right;

    /// <summary>Wheel turns summed since the last <see cref="TakeWheel"/>.</summary>
    float _wheel;

    /// <summary>Records one poll: the keys pressed since the last one (in order, repeats allowed), what is held now, the mouse.</summary>
    public void Sample(IReadOnlyList<Key> pressed, Func<Key, bool> held, bool leftHeld, bool rightHeld, Vector2 pointer, float wheel)
    {
        _wheel += wheel;
        if (leftHeld != _left)
        {
            _events.Add(new InputEvent(leftHeld ? InputEventKind.PointerDown : InputEventKind.PointerUp, Position: pointer));
            _left = leftHeld;
        }
        if (rightHeld != _right)
        {
            _events.Add(new InputEvent(rightHeld ? InputEventKind.SecondaryDown : InputEventKind.SecondaryUp, Position: pointer));
            _right = rightHeld;
        }

        _pressCount.Clear();
        foreach (var k in pressed)
            if (k != Key.None) _pressCount[k] = _pressCount.GetValueOrDefault(k) + 1;
        // Presses in the order they came; each press that is not the key's last one was also let go.
        var seen = _seen;
        seen.Clear();
        foreach (var k in pressed)
        {
            if (k == Key.None) continue;
            int n = seen.GetValueOrDefault(k);
            seen[k] = n + 1;
            bool nowHeld = held(k);
            if (n == 0 && _held.Contains(k)) _events.Add(InputEvent.KeyUp(k));
            _events.Add(InputEvent.KeyDown(k));
            if (k == CountedKey) _counted++;
            if (n + 1 < _pressCount[k] || !nowHeld) _events.Add(InputEvent.KeyUp(k));
            if (n + 1 == _pressCount[k])
            {
                if (nowHeld) _held.Add(k); else _held.Remove(k);
            }
        }
        // Keys let go (or held without a queued press) since the poll before.
        foreach (var k in AllKeys)
        {
            if (k == Key.None || _pressCount.ContainsKey(k)) continue;
            bool now = held(k);
            if (now == _held.Contains(k)) continue;
            _events.Add(now ? InputEvent.KeyDown(k) : InputEvent.KeyUp(k));
            if (now && k == CountedKey) _counted++;
            if (now) _held.Add(k); else _held.Remove(k);
        }
        // Nobody took the events for a long while (a window that does not step): keep the newest.
        if (_events.Count > InputState.MaxPending) _events.RemoveRange(0, _events.Count - InputState.MaxPending);
    }

    /// <summary>Appends the events since the last call and forgets them.</summary>
    public void TakeEvents(List<InputEvent> into)
    {
        into.AddRange(_events);
        _events.Clear();
    }

    /// <summary>The wheel turns since the last call.</summary>
    public float TakeWheel()
    {
        float w = _wheel;
        _wheel = 0f;
        return w;
    }

    /// <summary>A key whose presses are also counted for the host (which acts on F11 itself).</summary>
    public Key CountedKey { get; set; } = Key.None;

    int _counted;

    /// <summary>Presses of <see cref="CountedKey"/> since the last call.</summary>
    public int TakeCountedPresses()
    {
        int n = _counted;
        _counted = 0;
        return n;
    }
}
