/*
 * Builds the keys dialog's object tree in code and hands the finished root back unopened. Build
 * sizes the popup from the number of actions in KeyMap, lays out one row per action downwards,
 * then places the note and the two buttons beneath the list. The controls it makes are passed to
 * the KeysPanel component added to the root, which holds them from then on. SettingsButton is a
 * separate entry: it puts a button on the settings card whose click opens the dialog through
 * KeysPanel.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Controllers;

/// <summary>Builds the keys dialog: one row per action (its name and its key button), a note, "Defaults" and "Close".</summary>
public static class KeysPanelTemplate
{
    /// <summary>The names of the dialog's own buttons.</summary>
    public const string DefaultsButton = "DefaultsButton", CloseButton = "CloseButton";

    /// <summary>The object name of the settings dialog's button that opens this dialog.</summary>
    public const string SettingsButtonName = "KeysButton";

    /// <summary>
    /// Row pitch is RowHeight + RowGap = 100. Top is the space kept above the first row, and must
    /// stay larger than the 150 header.
    /// </summary>
    const float RowHeight = 92f, RowGap = 8f, Top = 190f;

    static readonly Color KeyFace = Color.FromHex("#2A2F40");

    /// <summary>A new, unopened dialog.</summary>
    public static GameObject Build()
    {
        var texts = Content.Current.Texts.keys;
        int rows = KeyMap.Actions.Count;
        // Grows with the action count: 10 rows give 190 + 1000 + 330 = 1520. The 330 has to hold
        // the note and the bottom buttons.
        float height = Top + rows * (RowHeight + RowGap) + 330f;
        var frame = PopupFrame.Build(KeysPanel.TemplateName, new PopupLook
        {
            Size = new Vector2(940, height), HeaderColor = Palette.Header, HeaderHeight = 150, Title = texts.title, TitleSize = 68,
            SeeThroughBackdrop = false,
        });
        var popup = frame.Popup;
        // Both arrays follow KeyMap.Actions: index i is the button and label of action i.
        var buttons = new Button[rows];
        var labels = new Text[rows];
        for (int i = 0; i < rows; i++)
        {
            var action = KeyMap.Actions[i];
            // Offsets run downwards from the popup's top, so they are negative, and half a row is
            // added to reach the row's middle: row 0 is at -236, row 1 at -336.
            float y = -(Top + i * (RowHeight + RowGap) + RowHeight / 2f);
            var row = Place.Across(popup, action.ToString(), Anchor.TopLeft, Anchor.TopRight, new Vector2(-80, RowHeight), new Vector2(0, y));
            UiFactory.Panel(row, Palette.CardShade, 22f).RaycastTarget = false;
            var name = UiFactory.Label(Place.Across(row, "Name", Anchor.BottomLeft, Anchor.TopRight, new Vector2(-300, 0), new Vector2(-130, 0)),
                texts.Action(action), 40, Palette.Ink, TextAnchor.MiddleLeft);
            name.AutoSize = true;
            name.MinFontSize = 26;
            name.MaxFontSize = 40;
            // The action is part of the object's name, so each key button can be told apart by
            // name.
            var keyRect = Place.At(row, KeysPanel.KeyButtonPrefix + action, Anchor.Right, new Vector2(230, RowHeight - 16), new Vector2(-130, 0));
            var face = UiFactory.Panel(keyRect, KeyFace, 16f);
            face.OutlineColor = Color.White.WithAlpha(0.8f);
            face.OutlineWidth = 4f;
            buttons[i] = keyRect.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
            // Starts empty because the bound key is not read here; the label goes to KeysPanel
            // through _keyTexts.
            labels[i] = UiFactory.Label(keyRect, "Label", "", 38, Color.White);
            labels[i].Bold = true;
            labels[i].AutoSize = true;
            labels[i].MinFontSize = 22;
            labels[i].MaxFontSize = 38;
        }
        // Counts the gap after the last row too, and must use the same pitch as the rows or the
        // note would overlap them.
        float listBottom = Top + rows * (RowHeight + RowGap);
        var note = UiFactory.Label(Place.Across(popup, "Note", Anchor.TopLeft, Anchor.TopRight, new Vector2(-100, 120),
            new Vector2(0, -(listBottom + 70))), texts.note, 32, Palette.InkSoft);
        note.WordWrap = true;

        var defaults = PopupFrame.ActionButton(popup, DefaultsButton, texts.defaults, Palette.Buy, new Vector2(360, 130), 90, out _, 48);
        // Offsets of -200 and 200 with widths of 360 leave 40 between the two buttons.
        defaults.RectTransform!.AnchoredPosition = new Vector2(-200, 90);
        var close = PopupFrame.ActionButton(popup, CloseButton, texts.close, Palette.Continue, new Vector2(360, 130), 90, out _, 52);
        close.RectTransform!.AnchoredPosition = new Vector2(200, 90);
        KeyHint.MainButton(close);

        frame.Root.AddComponent<KeysPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = frame.Dimed;
            p._closeButton = close;
            p._defaultsButton = defaults;
            p._keyButtons = buttons;
            p._keyTexts = labels;
        });
        return frame.Root;
    }

    /// <summary>
    /// The settings dialog's "Keys" button, at the right end of its header (the dialog's list stays as
    /// it is); it opens the keys dialog.
    /// </summary>
    public static Button SettingsButton(RectTransform settingsCard)
    {
        var rect = Place.At(settingsCard, SettingsButtonName, Anchor.TopRight, new Vector2(190, 90), new Vector2(-125, -75));
        var button = UiFactory.Button(rect, Content.Current.Texts.keys.settingsButton, Palette.Buy, fontSize: 44);
        // The handler passes the button itself to OpenOver, so it can be attached only once the
        // button exists.
        button.OnClick.AddListener(() => KeysPanel.OpenOver(button));
        return button;
    }
}
