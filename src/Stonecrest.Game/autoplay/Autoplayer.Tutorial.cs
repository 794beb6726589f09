using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Classes;

namespace Varnhold.Utilitys;

// The guided run's prompts, the dialogs that only a player opens, and what the report learns of the autoplayer.
public sealed partial class Autoplayer
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public Autoplayer? Current;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The autoplayer installed for this game start, or null.</summary>
    public static Autoplayer? Current { get => Ctx.Current; internal set => Ctx.Current = value; }

    /// <summary>Taps that answered a step of the guided run (a highlighted button or a skip).</summary>
    public int TutorialTaps { get; private set; }

    /// <summary>Revive buttons pressed on the revive panel: for a video and for gems.</summary>
    public int VideoRevivePresses { get; private set; }

    /// <summary>Gem revive buttons pressed on the revive panel.</summary>
    public int GemRevivePresses { get; private set; }

    /// <summary>
    /// Does what the running step of the guided run asks: presses the button it highlights, taps to go on
    /// where a tap skips the step, and keeps its hands off a level-up panel the step is about to explain.
    /// </summary>
    bool FollowTutorial()
    {
        if (TutorialController.Instance is not { Finished: false } tutorial) return false;
        if (tutorial._index >= tutorial._panelList.Count || tutorial._panelList[tutorial._index] is not { } stepObject) return false;
        var step = stepObject.GetComponent<TutorialContent>();
        if (step is null || !step.IsActiveAndEnabled) return false;
        switch (step)
        {
            case TutorialPanel3 speed when speed.Fired && !TutorialContent.RunHeld:
                return TutorialTap(speed.GetButton);
            case TutorialPanel5 choices when choices.Pending:
                return true;
            case TutorialPanel5 choices when choices.WaitingOn is { } card:
                return TutorialTap(card);
            case TutorialPanel7 potion when potion.active:
                if (potion.healthButton is { } b && b.IsActiveAndEnabled && b.IsInteractable()) return TutorialTap(b);
                return TapToGoOn();
        }
        return step.skip && !TutorialContent.RunHeld && TapToGoOn();
    }

    bool TutorialTap(Button? button)
    {
        if (!Tap(button)) return false;
        TutorialTaps++;
        return true;
    }

    /// <summary>A tap in the middle of the screen (the fade takes it).</summary>
    bool TapToGoOn()
    {
        var screen = GameObject.World.Input.ScreenSize;
        Press(new Vector2(screen.X / 2f, screen.Y / 2f));
        TutorialTaps++;
        return true;
    }

    /// <summary>Closes the guided run's gold dialog and the pause and settings dialogs; null when <paramref name="go"/> is none of them.</summary>
    bool? HandleDialogs(GameObject go)
    {
        if (go.GetComponent<TutorialGoldPanel>() is { } gold)
        {
            if (gold.IsClosing || !Settled(go)) return true;
            return Tap(gold._button);
        }
        if (go.GetComponent<PausePanel>() is { } pause)
        {
            if (pause.IsClosing || !Settled(go)) return true;
            if (pause._areYouSurePanel != null && pause._areYouSurePanel.ActiveInHierarchy) return Tap(pause._buttonAreYouSureBack);
            return Tap(pause._buttonResume);
        }
        if (go.GetComponent<SettingsPanel>() is { } settings)
        {
            if (settings.IsClosing || !Settled(go)) return true;
            return Tap(settings._buttonResume);
        }
        return null;
    }

    /// <summary>The autoplayer's fields of the exit report; empty when none is installed.</summary>
    public static IReadOnlyDictionary<string, object?> ReportFields()
    {
        if (Current is not { } a || a.GameObject is null || a.GameObject.IsDestroyed) return new Dictionary<string, object?>();
        var fields = new Dictionary<string, object?>
        {
            ["autoplayTaps"] = a.Taps,
            ["autoplayPurchases"] = a.Purchases,
            ["autoplayPanelsContinued"] = a.PanelsContinued,
            ["autoplayTutorialTaps"] = a.TutorialTaps,
            ["autoplayVideoRevives"] = a.VideoRevivePresses,
            ["autoplayGemRevives"] = a.GemRevivePresses,
            ["autoplayRunsPlayed"] = a.RunsPlayed,
            ["autoplayRunsUnrecorded"] = a.RunsUnrecorded,
        };
        AddMenuReportFields(fields);
        return fields;
    }
}
