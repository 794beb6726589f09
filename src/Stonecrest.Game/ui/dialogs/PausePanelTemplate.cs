using Varnhold.UI.Controllers;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the pause dialog: a pause page (the three switches, resume and menu buttons) and an
/// are-you-sure page (leave for the menu, or go back), one shown at a time.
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
        KeyHint.MainButton(resume);
        var menu = SwitchPanelLayout.BigButton(pausePage, "MenuButton", "Menu", Palette.Buy, new Vector2(0, -420));

        var sure = UiFactory.Fill(popup, "AreYouSurePage");
        var iconRect = UiFactory.Rect(sure, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(170, 170),
            new Vector2(0, 250));
        UiFactory.Icon(iconRect, "home", Palette.Header);
        var question = UiFactory.Label(UiFactory.Rect(sure, "Question", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(760, 240), new Vector2(0, 40)), "Leave this run and go back to the menu?", 56, Palette.Ink);
        question.WordWrap = true;
        question.Bold = true;
        var confirm = SwitchPanelLayout.BigButton(sure, "ConfirmButton", "Yes, leave", Palette.Health, new Vector2(0, -200));
        var back = SwitchPanelLayout.BigButton(sure, "BackButton", "No, keep playing", Palette.Continue, new Vector2(0, -370), 640);
        sure.GameObject.SetActive(false);

        root.AddComponent<PausePanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            p._buttonResume = resume;
            p._buttonMenu = menu;
            p._buttonAreYouSureBack = back;
            p._buttonMenuConfirm = confirm;
            p._pausePanel = pausePage.GameObject;
            p._areYouSurePanel = sure.GameObject;
            SwitchPanelLayout.Wire(p, knobs);
        });
        return root;
    }
}
