using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the settings dialog: a scrolling list of rows (music and sound with their loudness, the window,
/// what a run shows, pausing in the background, smooth edges, quitting, deleting all progress and the
/// app's version) above a close button that always shows.
/// </summary>
public static class SettingsPanelTemplate
{
    /// <summary>The object name of the button that asks to delete all progress, and its label.</summary>
    public const string DeleteProgressButton = "DeleteProgressButton", DeleteProgressLabel = "Delete all progress";

    /// <summary>The object names of the quit button and of the scrolling list of rows.</summary>
    public const string QuitButton = "QuitButton", RowsName = "Rows";

    /// <summary>The card's size in reference pixels.</summary>
    public static readonly Vector2 CardSize = new(900, 1580);

    const float HeaderHeight = 150f, FooterHeight = 210f;

    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var texts = Content.Current.Texts.settings;
        var root = new GameObject(SettingsPanel.TemplateName, true);
        var (dimed, popup) = SwitchPanelLayout.Card(root.RectTransform!, "Settings", CardSize, Palette.Header);
        var page = UiFactory.Fill(popup, "Page");
        AddKeysButton(popup);

        var viewport = UiFactory.Rect(page, "Viewport", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, -(HeaderHeight + 14f + FooterHeight)),
            new Vector2(0, (FooterHeight - HeaderHeight - 14f) / 2f));
        // Clear, but it takes the pointer, so a drag between rows still scrolls.
        UiFactory.Panel(viewport, Stonecrest.Engine.Color.Clear, 0f, ImageShape.Rectangle);
        var list = UiFactory.VerticalScrollList(viewport, viewport, RowsName, 16f, new RectOffset(50, 50, 10, 30));

        var (music, musicVolume) = SettingsPanelRows.VolumeRow(list, "Music", texts.music, "music");
        var (sound, soundVolume) = SettingsPanelRows.VolumeRow(list, "Sound", texts.sound, "sound");
        // A desktop has no vibration motor: the switch is kept for its saved choice but not shown.
        var haptics = SettingsPanelRows.SwitchRow(list, "Haptics", "Vibration", "haptics");
        haptics.Button.Transform.Parent!.GameObject.SetActive(false);
        var fullscreen = SettingsPanelRows.SwitchRow(list, "Fullscreen", texts.fullscreen, "fullscreen");
        var (sizeText, sizePrevious, sizeNext) = SettingsPanelRows.ChoiceRow(list, "WindowSize", texts.windowSize, "window");
        var damageNumbers = SettingsPanelRows.SwitchRow(list, "DamageNumbers", texts.damageNumbers, "damage_numbers");
        var screenShake = SettingsPanelRows.SwitchRow(list, "ScreenShake", texts.screenShake, "shake");
        var background = SettingsPanelRows.SwitchRow(list, "PauseInBackground", texts.pauseInBackground, "background_pause");
        var msaa = SettingsPanelRows.SwitchRowWithNote(list, "SmoothEdges", texts.smoothEdges, "smooth_edges", texts.smoothEdgesNote);
        var quit = SettingsPanelRows.ButtonRow(list, QuitButton, texts.quit, Palette.Header);

        // Last in the list, plainly labelled, and only a question: the dialog it opens is where the deleting happens.
        var delete = SettingsPanelRows.ButtonRow(list, DeleteProgressButton, DeleteProgressLabel, Palette.CardShade, 560, 110);
        var deleteText = delete.GameObject.GetComponentInChildren<Text>()!;
        deleteText.Content = DeleteProgressLabel;
        deleteText.FontSize = 42;
        deleteText.Color = Palette.Health;
        deleteText.OutlineWidth = 0f;

        var version = UiFactory.Label(UiFactory.Row(list, "Version", 60), "", 34, Palette.InkSoft);
        version.GameObject.AddComponent<GetVersion>();
        // The rows run past the card: a cue on its lower edge says there is more below.
        ScrollCue.Attach(viewport, Palette.Card);

        var close = SwitchPanelLayout.BigButton(page, "CloseButton", "Close", Palette.Continue,
            new Vector2(0, -CardSize.Y / 2f + FooterHeight / 2f));

        root.AddComponent<SettingsPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            p._buttonResume = close;
            p._buttonDeleteProgress = delete;
            SwitchPanelLayout.Wire(p, (music, sound, haptics));
            p._musicVolume = musicVolume;
            p._soundVolume = soundVolume;
            p._fullscreen = fullscreen;
            p._windowSizeText = sizeText;
            p._windowSizePrevious = sizePrevious;
            p._windowSizeNext = sizeNext;
            p._damageNumbers = damageNumbers;
            p._screenShake = screenShake;
            p._pauseInBackground = background;
            p._msaa = msaa;
            p._buttonQuit = quit;
            p._windowRows = new[]
            {
                fullscreen.Button.Transform.Parent!.GameObject, sizeText.Transform.Parent!.GameObject,
                msaa.Button.Transform.Parent!.GameObject, quit.Transform.Parent!.GameObject,
            };
        });
        return root;
    }

    /// <summary>The button that opens the keys dialog, in the header.</summary>
    static void AddKeysButton(RectTransform popup) => KeysPanelTemplate.SettingsButton(popup);
}
