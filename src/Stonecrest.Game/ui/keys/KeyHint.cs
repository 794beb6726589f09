using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Controllers;

/// <summary>
/// A small keycap on a button or slot naming the key of its action. It shows while the keyboard is in
/// use (<see cref="KeyControls.HintsShown"/>), the button can be pressed and its key would reach it:
/// on a panel only while that panel is the topmost, elsewhere only while no panel is open. It follows
/// rebinding. On a panel's main button it is also what Enter looks for.
/// </summary>
public sealed class KeyHint : Component
{
    /// <summary>The keycap object's name.</summary>
    public const string CapName = "Key Hint";

    /// <summary>The keycap's height and its width for a one-letter key, in reference pixels.</summary>
    public const float CapHeight = 50f, CapMinWidth = 50f;

    static readonly Color CapFace = Color.FromHex("#1E2230E6");

    /// <summary>What the key does.</summary>
    public KeyAction Action;

    /// <summary>The button the action presses; the hint hides while it cannot be pressed. Null: always while hints show.</summary>
    public Button? Target;

    /// <summary>Further condition for showing (a slot that holds an active skill), or null.</summary>
    public Func<bool>? ShowWhen;

    public RectTransform _cap = null!;
    public Text _label = null!;

    Key _shownKey = (Key)(-1);

    /// <summary>True while the keycap is drawn.</summary>
    public bool Shown => _cap.GameObject.ActiveSelf;

    /// <summary>The key the cap reads now.</summary>
    public string Label => _label.Content;

    /// <summary>
    /// Puts a keycap for <paramref name="action"/> on <paramref name="button"/> (or on <paramref name="host"/>
    /// with no button), at the given corner of it, and returns it; a second call for the same action returns the first.
    /// </summary>
    public static KeyHint Add(RectTransform host, KeyAction action, Button? button, Vector2? corner = null)
    {
        foreach (var existing in host.GameObject.GetComponents<KeyHint>())
            if (existing.Action == action) return existing;
        var at = corner ?? Anchor.TopRight;
        // Over the corner, a little inside, so it reads as belonging to the button.
        var inward = new Vector2(at.X > 0.5f ? -14f : at.X < 0.5f ? 14f : 0f, at.Y > 0.5f ? -10f : at.Y < 0.5f ? 10f : 0f);
        var cap = Place.At(host, CapName, at, new Vector2(CapMinWidth, CapHeight), inward);
        var face = UiFactory.Panel(cap, CapFace, 12f);
        face.OutlineColor = Color.White.WithAlpha(0.85f);
        face.OutlineWidth = 3f;
        face.RaycastTarget = false;
        var label = UiFactory.Label(cap, "Label", "", 30f, Color.White);
        label.Bold = true;
        label.WordWrap = false;
        label.RaycastTarget = false;
        cap.GameObject.SetActive(false);
        return host.GameObject.AddComponent<KeyHint>(h =>
        {
            h.Action = action;
            h.Target = button;
            h._cap = cap;
            h._label = label;
        });
    }

    /// <summary>Marks <paramref name="button"/> as its panel's main button: Enter presses it, and its keycap says so.</summary>
    public static Button MainButton(Button button)
    {
        if (button.Transform is RectTransform rt) Add(rt, KeyAction.Confirm, button);
        return button;
    }

    // The keys act on the topmost panel only, and on the rest of the screen only while no panel is open;
    // of a panel's main buttons (a list of Claim buttons) only the one Enter would press wears the cap.
    bool KeyReachesIt()
    {
        if (CanvasController.Instance is not { } router) return true;
        var top = router.TopPanel();
        if (top is null) return router.PanelOf(Transform) is null;
        if (router.PanelOf(Transform) != top) return false;
        return Action != KeyAction.Confirm || CanvasController.ConfirmButton(top) == Target;
    }

    protected override void LateUpdate()
    {
        // Most frames the keyboard is not in use: then a hint only makes sure its cap is hidden.
        if (!KeyControls.ObserveIn(GameObject.World))
        {
            if (_cap.GameObject.ActiveSelf) _cap.GameObject.SetActive(false);
            return;
        }
        var key = KeyControls.Map.KeyOf(Action);
        bool show = key != Key.None && (Target is null || Target.IsActiveAndEnabled && Target.IsInteractable())
                    && (ShowWhen is null || ShowWhen()) && KeyReachesIt();
        if (show && key != _shownKey)
        {
            _shownKey = key;
            string name = KeyMap.KeyName(key);
            _label.Content = name;
            _cap.SizeDelta = new Vector2(MathF.Max(CapMinWidth, 22f + 19f * name.Length), CapHeight);
        }
        if (_cap.GameObject.ActiveSelf != show) _cap.GameObject.SetActive(show);
    }
}
