/*
 * Assembles the settings dialog from the same SwitchPanelLayout pieces as the pause dialog, then
 * fills a SettingsPanel component, whose opening, switches and closing come from SwitchPanel.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>Builds the settings dialog: the three switches, a close button and the app's version.</summary>
public static class SettingsPanelTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(SettingsPanel.TemplateName, true);
        var (dimed, popup) = SwitchPanelLayout.Card(root.RectTransform!, "Settings", new Vector2(900, 980), Palette.Header);
        var page = UiFactory.Fill(popup, "Page");
        var knobs = SwitchPanelLayout.Switches(page, 190);
        var close = SwitchPanelLayout.BigButton(page, "CloseButton", "Close", Palette.Continue, new Vector2(0, -320));
        var version = UiFactory.Label(UiFactory.Rect(page, "Version", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 60),
            new Vector2(0, 45)), "", 34, Palette.InkSoft);
        // GetVersion looks for a Text on its own object when it starts, so it must sit on the
        // label, which is blank until then.
        version.GameObject.AddComponent<GetVersion>();
        root.AddComponent<SettingsPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            // SwitchPanel.Start binds Close to this field, so the button needs no listener here.
            p._buttonResume = close;
            SwitchPanelLayout.Wire(p, knobs);
        });
        return root;
    }
}
