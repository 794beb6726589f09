/*
 * Checks that a button reports itself pressable or not according to the canvas groups above it,
 * whatever way those groups change. Each case builds the same nesting of outer, inner and button,
 * with a second panel elsewhere, lets the button settle on its first answer, makes one change and
 * records the answer expected next. The shared checks at the end then ask the button and the group
 * lookup, and follow the result into the button's state and tint.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

/// <summary>A button's answer to "can it be pressed" follows every change of the canvas groups above it, at once.</summary>
public class GroupInteractionTests
{
    readonly UiFixture _ui = new();

    public static TheoryData<string> Changes => new()
    {
        "group switched off", "group added switched off", "group disabled", "group destroyed",
        "moved under a closed group", "moved out of a closed group", "inner group stops ignoring parents",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_answer_follows_the_groups_above(string change)
    {
        var outer = UiFixture.Rect("outer", _ui.Root, new Vector2(270, 480), new Vector2(400, 400));
        var inner = UiFixture.Rect("inner", outer, new Vector2(270, 480), new Vector2(300, 300));
        var elsewhere = UiFixture.Rect("elsewhere", _ui.Root, new Vector2(270, 100), new Vector2(300, 100));
        var button = UiFixture.ButtonAt("button", inner, new Vector2(270, 480), new Vector2(200, 100));
        // Stays null when the case itself adds the group later; the other cases start with an open
        // group on outer, which they may close.
        CanvasGroup? group = change is "group added switched off" ? null : outer.GameObject.AddComponent<CanvasGroup>();
        bool expected;
        switch (change)
        {
            case "group switched off":
                Settle(button, true);
                group!.Interactable = false;
                expected = false;
                break;
            case "group added switched off":
                Settle(button, true);
                outer.GameObject.AddComponent<CanvasGroup>(g => g.Interactable = false);
                expected = false;
                break;
            case "group disabled":
                // Closing the group first matters: disabling it can only show an effect if it was
                // blocking the button.
                group!.Interactable = false;
                Settle(button, false);
                group.Enabled = false;
                expected = true;
                break;
            case "group destroyed":
                group!.Interactable = false;
                Settle(button, false);
                EngineObject.Destroy(group);
                // Destruction takes effect at the end of a frame, so this case needs a step before
                // the question. The other cases ask straight after the change.
                _ui.Step();
                expected = true;
                break;
            case "moved under a closed group":
                // The closed group sits beside the button's branch, so the button must still
                // answer true until it moves.
                elsewhere.GameObject.AddComponent<CanvasGroup>(g => g.Interactable = false);
                Settle(button, true);
                button.Transform.SetParent(elsewhere);
                expected = false;
                break;
            case "moved out of a closed group":
                group!.Interactable = false;
                Settle(button, false);
                button.Transform.SetParent(elsewhere);
                expected = true;
                break;
            // Handles the inner group that stops ignoring its parents. That group is open itself,
            // so the answer turns false purely through the closed one on outer.
            default:
                group!.Interactable = false;
                inner.GameObject.AddComponent<CanvasGroup>(g => g.IgnoreParentGroups = true);
                Settle(button, true);
                inner.GameObject.GetComponent<CanvasGroup>()!.IgnoreParentGroups = false;
                expected = false;
                break;
        }
        // No step comes between most changes and this line, so an answer remembered from Settle
        // would be caught here.
        Assert.Equal(expected, button.IsInteractable());
        Assert.Equal(expected, CanvasGroup.InteractableAt(button.Transform));
        var state = expected ? SelectionState.Normal : SelectionState.Disabled;
        // Unlike the answer, the state is brought up to date by a frame.
        _ui.Step();
        Assert.Equal(state, button.CurrentState);
        // The face takes the state's tint on its own, once its fade has run.
        _ui.Step(20);
        Assert.Equal(button.Colors.For(state), button.TargetGraphic!.Tint);
    }

    // Asks a few frames running, so that any kept answer is in place before the change.
    void Settle(Button button, bool expected)
    {
        for (int i = 0; i < 3; i++)
        {
            _ui.Step();
            Assert.Equal(expected, button.IsInteractable());
        }
    }
}
