using System.Text;
using Stonecrest.Engine;

namespace Varnhold.UI.Controllers;

/// <summary>
/// Which key does what. Every action has exactly one key and no key serves two actions: binding a key
/// that another action uses gives that action the key the first one had (they swap). Back stays on Esc,
/// so the way out of every dialog, the keys dialog included, can never be lost. The map is kept in the
/// preferences beside the save as "action=Key" pairs; a pair that names no action or no usable key is
/// skipped, and its action keeps its default.
/// </summary>
public sealed class KeyMap
{
    /// <summary>The preferences key the map is kept under.</summary>
    public const string PreferenceKey = "keybindings";

    /// <summary>Every action, in the order the keys dialog lists them.</summary>
    public static IReadOnlyList<KeyAction> Actions { get; } = Enum.GetValues<KeyAction>();

    /// <summary>The keys of a fresh map.</summary>
    public static Key DefaultKey(KeyAction action) => action switch
    {
        KeyAction.Pause => Key.Space,
        KeyAction.SpeedNext => Key.Tab,
        KeyAction.SpeedDown => Key.LeftBracket,
        KeyAction.SpeedUp => Key.RightBracket,
        KeyAction.HealthPotion => Key.Q,
        KeyAction.ManaPotion => Key.E,
        KeyAction.Skill1 => Key.D1,
        KeyAction.Skill2 => Key.D2,
        KeyAction.Skill3 => Key.D3,
        KeyAction.Skill4 => Key.D4,
        KeyAction.Confirm => Key.Enter,
        KeyAction.Back => Key.Escape,
        _ => Key.None,
    };

    readonly Key[] _keys = new Key[Actions.Count];

    public KeyMap() => ResetToDefaults();

    /// <summary>The key of <paramref name="action"/>.</summary>
    public Key KeyOf(KeyAction action) => _keys[(int)action];

    /// <summary>The action <paramref name="key"/> does, or null.</summary>
    public KeyAction? ActionOf(Key key)
    {
        for (int i = 0; i < _keys.Length; i++)
            if (_keys[i] == key) return (KeyAction)i;
        return null;
    }

    /// <summary>True when the action's key went down this frame.</summary>
    public bool Pressed(KeyAction action) => KeyOf(action) is var k && k != Key.None && Input.GetKeyDown(k);

    /// <summary>Whether <paramref name="action"/> can be given another key.</summary>
    public static bool CanRebind(KeyAction action) => action != KeyAction.Back;

    /// <summary>
    /// Whether a key can be bound at all: not Esc (Back's), not F11 (the window's full screen), not a
    /// modifier key on its own.
    /// </summary>
    public static bool Bindable(Key key) => key is not (Key.None or Key.Escape or Key.F11 or Key.LeftShift or Key.RightShift
        or Key.LeftControl or Key.RightControl) && Enum.IsDefined(key);

    /// <summary>
    /// Gives <paramref name="action"/> the key <paramref name="key"/>; the action that had it takes the
    /// key <paramref name="action"/> had. Returns the action that was swapped, or null. Refused (false)
    /// for Back and for keys that cannot be bound.
    /// </summary>
    public bool Bind(KeyAction action, Key key, out KeyAction? swapped)
    {
        swapped = null;
        if (!CanRebind(action) || !Bindable(key)) return false;
        var old = _keys[(int)action];
        if (old == key) return true;
        if (ActionOf(key) is { } other)
        {
            _keys[(int)other] = old;
            swapped = other;
        }
        _keys[(int)action] = key;
        return true;
    }

    /// <summary>Every action back on its default key.</summary>
    public void ResetToDefaults()
    {
        foreach (var a in Actions) _keys[(int)a] = DefaultKey(a);
    }

    /// <summary>The map as it is kept: "Pause=Space;SpeedNext=Tab;...".</summary>
    public string Serialize()
    {
        var sb = new StringBuilder();
        foreach (var a in Actions)
        {
            if (sb.Length > 0) sb.Append(';');
            sb.Append(a).Append('=').Append(KeyOf(a));
        }
        return sb.ToString();
    }

    /// <summary>A map from what <see cref="Serialize"/> wrote: defaults, then each readable pair bound in turn.</summary>
    public static KeyMap Parse(string? text)
    {
        var map = new KeyMap();
        if (string.IsNullOrEmpty(text)) return map;
        foreach (var pair in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            if (eq <= 0) continue;
            if (!Enum.TryParse<KeyAction>(pair.AsSpan(0, eq), ignoreCase: false, out var action) || !Enum.IsDefined(action)) continue;
            if (!Enum.TryParse<Key>(pair.AsSpan(eq + 1), ignoreCase: false, out var key)) continue;
            map.Bind(action, key, out _);
        }
        return map;
    }

    /// <summary>How a key reads on its keycap and in the keys dialog.</summary>
    public static string KeyName(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Backspace => "Bksp",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.None => "",
        _ => key.ToString(),
    };
}
