using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>
/// One step of the menu tour: the widget it lets the player tap, the card that explains it, the arrow
/// that points at it, the event that ends it, and when the profile makes the step needless (done
/// already) or impossible (the gold does not pay, the widget never shows), in which case the tour goes
/// on without it and says why on the next card.
/// </summary>
public sealed class TourStep
{
    /// <summary>The step's number, 1 to 14, as the tour reports it.</summary>
    public required int Number { get; init; }

    /// <summary>The name of the card it shows ("text1"...).</summary>
    public required string Text { get; init; }

    /// <summary>A note replacing the card's text when the profile calls for it, or null for the card's own text.</summary>
    public Func<TutorialMenuPanel1, string?> TextNote { get; init; } = _ => null;

    /// <summary>The arrow it points with (0 for hand1).</summary>
    public required int Hand { get; init; }

    /// <summary>Whether the arrow points from above the widget.</summary>
    public bool FromAbove { get; init; }

    /// <summary>The button the player taps, found by what it is; null while it is not there.</summary>
    public required Func<TutorialMenuPanel1, Button?> Target { get; init; }

    /// <summary>What the fade leaves uncovered; by default the target alone.</summary>
    public Func<TutorialMenuPanel1, IEnumerable<RectTransform>>? Holes { get; init; }

    /// <summary>The event that ends the step.</summary>
    public required TourSignal EndsOn { get; init; }

    /// <summary>Whether the event, with its payload, ends the step; by default any raise does.</summary>
    public Func<TutorialMenuPanel1, int, bool> EndsIf { get; init; } = (_, _) => true;

    /// <summary>True when the profile has done what the step asks already.</summary>
    public Func<TutorialMenuPanel1, bool> Done { get; init; } = _ => false;

    /// <summary>The note said on the next card when <see cref="Done"/> skipped the step, or null.</summary>
    public string? DoneNote { get; init; }

    /// <summary>True when the step cannot be passed in this profile now (its target would be useless).</summary>
    public Func<TutorialMenuPanel1, bool> Blocked { get; init; } = _ => false;

    /// <summary>The note said on the next card when <see cref="Blocked"/> skipped the step, or null.</summary>
    public string? BlockedNote { get; init; }

    /// <summary>Whether a target that does not show up within <see cref="TutorialMenuPanel1.ItemWait"/> skips the step.</summary>
    public bool GivesUpWithoutTarget { get; init; }

    /// <summary>Runs as the step begins.</summary>
    public Action<TutorialMenuPanel1>? OnEnter { get; init; }

    /// <summary>Runs as the step ends or is left.</summary>
    public Action<TutorialMenuPanel1>? OnLeave { get; init; }
}
