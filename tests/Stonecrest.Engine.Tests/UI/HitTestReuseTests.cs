/*
 * Checks that a resting pointer sees changes in the UI on the next frame, and that unrelated
 * changes do not cause another hit test. The first test stacks boxes around one point so that
 * cover is hovered, applies one named change and expects another object after a single step. The
 * second reads the event system's count of hit tests while things that cannot catch the pointer
 * keep moving. Together they guard both sides of the reuse: a result kept too long and one thrown
 * away too often.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

/// <summary>
/// The pointer's hit test is kept while nothing it reads changes; whatever changes under a resting
/// pointer must still show in what it hovers on the next frame.
/// </summary>
public class HitTestReuseTests
{
    readonly UiFixture _ui = new();
    readonly Vector2 _at = new(300, 300);

    /// <summary>
    /// The event system holds both the hovered object and the hit test count the tests read.
    /// </summary>
    EventSystem Events => _ui.World.GetSystem<EventSystem>()!;

    /// <summary>
    /// Gives an empty string when nothing is hovered, so a failed comparison shows names rather
    /// than a null reference.
    /// </summary>
    string Hovered => Events.HoveredObject?.Name ?? "";

    /// <summary>
    /// Pairs a change with the object hovered afterwards. The text must match a case label in the
    /// test exactly; an unmatched one would change nothing, leave cover hovered and fail, as no row
    /// expects cover.
    /// </summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "a button slides under the pointer", "slider" },
        { "a hidden button is shown", "hidden" },
        { "a switched-off image is switched on", "dim" },
        { "an image starts catching the pointer", "ghost" },
        { "an image is added under the pointer", "bare" },
        { "the cover is destroyed", "base" },
        { "the cover's image is switched off", "base" },
        { "the cover stops catching the pointer", "base" },
        { "the cover's panel is switched off", "base" },
        { "the base comes to the front", "base" },
        { "the cover's group lets the pointer through", "base" },
        { "the window changes size", "corner" },
        { "a popup canvas opens above", "popup" },
        { "the cover's panel shrinks away", "base" },
        { "the cover leaves the canvas", "base" },
        { "a far button moves, then the cover's panel shrinks away", "base" },
        { "a far button moves, then a button slides under the pointer", "slider" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_a_resting_pointer_shows_on_the_next_frame(string change, string expected)
    {
        var root = _ui.Root;
        // Later siblings lie on top. The base is at the bottom, cover lies above it, and the boxes
        // created after them would win at the pointer but are each kept from catching it: moved
        // aside, hidden, disabled, not a target, or without an image.
        UiFixture.Box("base", root, _at, new Vector2(200, 200));
        var panel = UiFixture.Rect("panel", root, _at, new Vector2(200, 200));
        var cover = UiFixture.Box("cover", panel, new Vector2(100, 100), new Vector2(100, 100));
        cover.GameObject.AddComponent<CanvasGroup>();
        var slider = UiFixture.Box("slider", root, new Vector2(800, 300), new Vector2(60, 60));
        var hidden = UiFixture.Box("hidden", root, _at, new Vector2(60, 60));
        hidden.GameObject.SetActive(false);
        var dim = UiFixture.Box("dim", root, _at, new Vector2(60, 60));
        dim.Enabled = false;
        var ghost = UiFixture.Box("ghost", root, _at, new Vector2(60, 60));
        ghost.RaycastTarget = false;
        var bare = UiFixture.Rect("bare", root, _at, new Vector2(60, 60));
        UiFixture.Box("corner", root, new Vector2(50, 50), new Vector2(100, 100));

        _ui.PointerAt(_at);
        _ui.Step(3);
        // Three frames at rest leave a kept result in place, which the change below has to
        // overturn.
        Assert.Equal("cover", Hovered);

        switch (change)
        {
            case "a button slides under the pointer": slider.RectTransform!.AnchoredPosition = _at; break;
            case "a hidden button is shown": hidden.GameObject.SetActive(true); break;
            case "a switched-off image is switched on": dim.Enabled = true; break;
            case "an image starts catching the pointer": ghost.RaycastTarget = true; break;
            case "an image is added under the pointer": bare.GameObject.AddComponent<Image>(); break;
            case "the cover is destroyed":
                EngineObject.Destroy(cover.GameObject);
                // The object outlives the call until this frame ends, so the step after the switch
                // is the first without it.
                _ui.Step(); // gone at the end of this frame
                break;
            case "the cover's image is switched off": cover.Enabled = false; break;
            case "the cover stops catching the pointer": cover.RaycastTarget = false; break;
            case "the cover's panel is switched off": panel.GameObject.SetActive(false); break;
            // As last sibling the base lies above everything else at that point.
            case "the base comes to the front": root.Find("base")!.SetAsLastSibling(); break;
            case "the cover's group lets the pointer through": cover.GetComponent<CanvasGroup>()!.BlocksRaycasts = false; break;
            // The pointer's canvas point of 300 becomes 75 on both axes, inside the corner box,
            // which covers 0 to 100.
            case "the window changes size":
                // Four times the size: the same screen point now lies at a quarter of the way, on the corner's box.
                _ui.Input.ScreenSize = new Vector2(2160, 3840);
                break;
            case "a popup canvas opens above":
                // The higher sorting order puts the whole canvas above the fixture's, whatever the
                // order of siblings there.
                var popup = new GameObject("Popup", rect: true).AddComponent<Canvas>(c => c.SortingOrder = 5);
                UiFixture.Box("popup", popup.Transform, _at, new Vector2(100, 100));
                break;
            case "the cover's panel shrinks away": panel.SizeDelta = Vector2.Zero; panel.Find("cover")!.GameObject.RectTransform!.SizeDelta = Vector2.Zero; break;
            // Without a canvas above it the box can no longer be hit, though the object itself
            // still exists.
            case "the cover leaves the canvas": cover.Transform.SetParent(null, false); break;
            // A change that counts is told, then more come before anyone has read it.
            case "a far button moves, then the cover's panel shrinks away":
                // Shifts a box that is nowhere near the pointer, so this first change leaves the
                // result alone; the later ones must still be noticed although a change was already
                // reported.
                root.Find("corner")!.GameObject.RectTransform!.AnchoredPosition += new Vector2(5f, 0f);
                panel.SizeDelta = Vector2.Zero;
                panel.Find("cover")!.GameObject.RectTransform!.SizeDelta = Vector2.Zero;
                break;
            case "a far button moves, then a button slides under the pointer":
                root.Find("corner")!.GameObject.RectTransform!.AnchoredPosition += new Vector2(5f, 0f);
                slider.RectTransform!.AnchoredPosition = _at;
                break;
        }
        // A single step is the limit: the hover must be right on the very next frame.
        _ui.Step();
        Assert.Equal(expected, Hovered);
    }

    [Fact]
    public void A_resting_pointer_is_not_tested_again_for_world_labels_or_decoration_that_catches_nothing()
    {
        UiFixture.Box("button", _ui.Root, _at, new Vector2(100, 100));
        var decoration = UiFixture.Box("glow", _ui.Root, new Vector2(600, 600), new Vector2(50, 50));
        decoration.RaycastTarget = false;
        var enemy = new GameObject("enemy");
        var label = new GameObject("label canvas", true, enemy.Transform);
        // A world-space canvas follows its enemy and is no part of what the resting pointer is
        // tested against.
        label.AddComponent<Canvas>(c => c.RenderMode = RenderMode.WorldSpace);
        var number = UiFixture.Box("number", label.Transform, Vector2.Zero, new Vector2(20, 20));
        _ui.PointerAt(_at);
        _ui.Step(3);
        // Read after three settling frames, so the first tests for the new pointer position are
        // not counted.
        int before = Events.HitTests;

        for (int i = 0; i < 10; i++)
        {
            // Each pass moves the label's parent, moves the number on it and scales the
            // decoration, so all three kinds of change happen before every step.
            enemy.Transform.LocalPosition = new Vector3(i, 0f, 0f);
            number.RectTransform!.AnchoredPosition = new Vector2(0f, i);
            decoration.RectTransform!.LocalScale = new Vector3(1f + i * 0.1f, 1f, 1f);
            _ui.Step();
        }
        Assert.Equal(before, Events.HitTests);
        Assert.Equal("button", Hovered);

        // Ten units to the side is still on the button, which reaches from 250 to 350, but a moved
        // pointer must be tested again, exactly once. This also proves that the counter works.
        _ui.PointerAt(_at + new Vector2(10, 0));
        _ui.Step();
        Assert.Equal(before + 1, Events.HitTests);
    }
}
