/*
 * Assembles the pause dialog's object tree in code and hands the finished parts to a PausePanel
 * component, which holds the behaviour. Both pages fill the same popup, so they overlap and are
 * told apart only by which one is active. No click handler for the menu, back, keep-playing or
 * confirm button is added here; PausePanel attaches those in its Start and swaps the pages from
 * them.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the pause dialog: a pause page (the three switches, resume and menu buttons) and an
/// are-you-sure page (what leaving loses; leave for the menu, or keep playing), one shown at a time.
/// </summary>
public static class PausePanelTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(PausePanel.TemplateName, true);
        var (dimed, popup) = SwitchPanelLayout.Card(root.RectTransform!, "Paused", new Vector2(900, 1140), Palette.Header);

        var pausePage = UiFactory.Fill(popup, "PausePage");
        var knobs = SwitchPanelLayout.Switches(pausePage, 260);
        var resume = SwitchPanelLayout.BigButton(pausePage, "ResumeButton", "Resume", Palette.Continue, new Vector2(0, -250));
        var menu = SwitchPanelLayout.BigButton(pausePage, "MenuButton", "Menu", Palette.Buy, new Vector2(0, -420));

        var sure = UiFactory.Fill(popup, "AreYouSurePage");
        // Icon, question and loss text share the page's centre as anchor and stack edge to edge:
        // the icon spans 335 to 165, the question 165 to 15, the loss text 15 to -175. Resizing
        // one means moving its neighbours.
        var iconRect = UiFactory.Rect(sure, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(170, 170),
            new Vector2(0, 250));
        UiFactory.Icon(iconRect, "home", Palette.Header);
        var texts = Content.Current.Texts.leaveRun;
        var question = UiFactory.Label(UiFactory.Rect(sure, "Question", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(780, 150), new Vector2(0, 90)), texts.question, 54, Palette.Ink);
        question.WordWrap = true;
        question.Bold = true;
        // Left empty because the amount depends on the run: PausePanel.AreYouSure writes it each
        // time the page is shown, from the castle's gold and the player's level at that moment.
        var loss = UiFactory.Label(UiFactory.Rect(sure, "Loss", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(780, 190), new Vector2(0, -80)), "", 40, Palette.Ink);
        loss.WordWrap = true;
        var confirm = SwitchPanelLayout.BigButton(sure, "ConfirmButton", "Yes, leave", Palette.Health, new Vector2(0, -270));
        var keep = SwitchPanelLayout.BigButton(sure, "KeepPlayingButton", "No, keep playing", Palette.Continue, new Vector2(0, -430), 640);
        var back = BackArrow(sure);
        // The dialog has to open on the pause page; from here on AreYouSure and AreYouSureClose
        // flip both pages together.
        sure.GameObject.SetActive(false);

        // PausePanel.Start uses its four buttons without a null check, so each must be assigned
        // here; only _lossText may stay null.
        root.AddComponent<PausePanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            p._buttonResume = resume;
            p._buttonMenu = menu;
            p._buttonAreYouSureBack = back;
            p._buttonKeepPlaying = keep;
            p._buttonMenuConfirm = confirm;
            p._pausePanel = pausePage.GameObject;
            p._areYouSurePanel = sure.GameObject;
            p._lossText = loss;
            SwitchPanelLayout.Wire(p, knobs);
        });
        return root;
    }

    /// <summary>A round arrow in the page's top-left corner that steps back to the pause page (object "BackButton", Esc's).</summary>
    static Button BackArrow(RectTransform page)
    {
        var rect = Place.At(page, "BackButton", Anchor.TopLeft, new Vector2(104, 104), new Vector2(70, -70));
        var face = UiFactory.Panel(rect, Palette.Header, 52f, ImageShape.Circle);
        face.OutlineColor = Color.White;
        face.OutlineWidth = 6f;
        var button = rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        UiFactory.Icon(UiFactory.Rect(rect, "Icon", new Vector2(56, 56)), "arrow_left");
        return button;
    }
}
