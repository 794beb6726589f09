using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>Builds the settings dialog: the three switches, a close button, the delete-all-progress button and the app's version.</summary>
public static class SettingsPanelTemplate
{
    /// <summary>The object name of the button that asks to delete all progress, and its label.</summary>
    public const string DeleteProgressButton = "DeleteProgressButton", DeleteProgressLabel = "Delete all progress";

    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(SettingsPanel.TemplateName, true);
        var (dimed, popup) = SwitchPanelLayout.Card(root.RectTransform!, "Settings", new Vector2(900, 1160), Palette.Header);
        var page = UiFactory.Fill(popup, "Page");
        var knobs = SwitchPanelLayout.Switches(page, 270);
        var close = SwitchPanelLayout.BigButton(page, "CloseButton", "Close", Palette.Continue, new Vector2(0, -230));
        AddKeysButton(popup);

        // Out of the way under the close button, plainly labelled, and only a question: the dialog it
        // opens is where the deleting happens.
        var deleteRect = UiFactory.Rect(page, DeleteProgressButton, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(560, 100),
            new Vector2(0, -395));
        var delete = UiFactory.Button(deleteRect, DeleteProgressLabel, Palette.CardShade, fontSize: 42);
        var deleteText = deleteRect.GameObject.GetComponentInChildren<Text>()!;
        deleteText.Color = Palette.Health;
        deleteText.OutlineWidth = 0f;

        var version = UiFactory.Label(UiFactory.Rect(page, "Version", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 60),
            new Vector2(0, 45)), "", 34, Palette.InkSoft);
        version.GameObject.AddComponent<GetVersion>();
        root.AddComponent<SettingsPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            p._buttonResume = close;
            p._buttonDeleteProgress = delete;
            SwitchPanelLayout.Wire(p, knobs);
        });
        return root;
    }

    /// <summary>The button that opens the keys dialog, in the header.</summary>
    static void AddKeysButton(RectTransform popup) => KeysPanelTemplate.SettingsButton(popup);
}
