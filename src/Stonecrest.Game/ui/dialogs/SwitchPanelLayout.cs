using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>One switch as built: the sliding knob, the track image tinted for on and off, and the track's button.</summary>
public readonly record struct SwitchKnob(RectTransform Knob, Image Image, Button Button);

/// <summary>
/// Lays out the settings and pause dialogs: a dimmed backdrop, a card with a coloured header and the
/// switch rows (icon, name, a track with a round knob that slides right for on, left for off).
/// </summary>
public static class SwitchPanelLayout
{
    /// <summary>The width and height of a knob; its track is two knobs wide.</summary>
    public const float KnobSize = 96f;

    static readonly Color Track = Color.FromHex("#3A2E25");

    /// <summary>Builds the backdrop and the card, returning the backdrop image and the card.</summary>
    public static (Image Dimed, RectTransform Popup) Card(RectTransform root, string title, Vector2 size, Color header)
    {
        var parts = PopupFrame.Build(root.GameObject, new PopupLook
        {
            Size = size, HeaderColor = header, HeaderHeight = 150, Title = title, TitleSize = 68, SeeThroughBackdrop = false,
        });
        return (parts.Dimed, parts.Popup);
    }

    /// <summary>One switch row at <paramref name="y"/> (from the page's centre): icon, name, and the switch at its right end.</summary>
    public static SwitchKnob Row(RectTransform page, string name, string label, string icon, float y)
    {
        var row = UiFactory.Rect(page, name, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-100, 140), new Vector2(0, y));
        RowFace(row, label, icon);
        return Toggle(row, name);
    }

    /// <summary>A row's shaded background, its icon at the left and its bold name after it.</summary>
    public static Text RowFace(RectTransform row, string label, string icon, float nameRight = 430)
    {
        UiFactory.Panel(row, Palette.CardShade, 30f).RaycastTarget = false;
        var iconRect = UiFactory.Rect(row, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(80, 0));
        UiFactory.Icon(iconRect, icon, Palette.Header);
        var text = UiFactory.Label(UiFactory.Rect(row, "Name", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-nameRight, 0),
            new Vector2(150 - nameRight / 2f, 0)), label, 54, Palette.Ink, TextAnchor.MiddleLeft);
        text.Bold = true;
        // A long name takes two lines before its type shrinks.
        text.AutoSize = true;
        text.MinFontSize = 36;
        text.MaxFontSize = 54;
        return text;
    }

    /// <summary>
    /// A switch at the right end of <paramref name="row"/>: a rounded track that shows green when on and a
    /// muted grey when off, with a white knob that slides to the right for on and to the left for off.
    /// </summary>
    public static SwitchKnob Toggle(RectTransform row, string name)
    {
        var track = UiFactory.Rect(row, name + "Toggle", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(KnobSize * 2 + 16, KnobSize + 16),
            new Vector2(-40, 0), new Vector2(1, 0.5f));
        var trackImage = UiFactory.Panel(track, SwitchPanel.OnColor, (KnobSize + 16) / 2f);
        trackImage.OutlineColor = Track.WithAlpha(0.35f);
        trackImage.OutlineWidth = 4f;
        var button = track.GameObject.AddComponent<Button>();
        button.TargetGraphic = trackImage;
        var inner = UiFactory.Fill(track, "Inner");
        inner.SizeDelta = new Vector2(-16, -16);
        var knob = UiFactory.Rect(inner, "Knob", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(KnobSize, KnobSize),
            Vector2.Zero, new Vector2(1, 0.5f));
        var knobImage = UiFactory.Panel(knob, Color.White, 0f, ImageShape.Circle);
        knobImage.OutlineColor = Track.WithAlpha(0.25f);
        knobImage.OutlineWidth = 3f;
        knobImage.ShadowColor = new Color(0, 0, 0, 0.3f);
        knobImage.ShadowOffset = new Vector2(0, -5);
        knobImage.ShadowSoftness = 8;
        knobImage.RaycastTarget = false;
        return new SwitchKnob(knob, trackImage, button);
    }

    /// <summary>
    /// The sound player's switch rows in a page; the rows' buttons call the dialog's toggles. A desktop has no
    /// vibration motor, so the haptics row is built (its saved choice and toggle still work) but not shown,
    /// and the two sound rows sit where the three would.
    /// </summary>
    public static (SwitchKnob Music, SwitchKnob Sound, SwitchKnob Haptics) Switches(RectTransform page, float top)
    {
        var music = Row(page, "Music", "Music", "music", top - 55);
        var sound = Row(page, "Sound", "Sound", "sound", top - 225);
        var haptics = Row(page, "Haptics", "Vibration", "haptics", top - 340);
        haptics.Button.Transform.Parent!.GameObject.SetActive(false);
        return (music, sound, haptics);
    }

    /// <summary>A big button at the bottom part of a page.</summary>
    public static Button BigButton(RectTransform page, string name, string label, Color color, Vector2 position, float width = 560)
    {
        var rt = UiFactory.Rect(page, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(width, 140), position);
        return UiFactory.Button(rt, label, color);
    }

    /// <summary>Hands the built knobs to the dialog and binds the switch buttons to its toggles.</summary>
    public static void Wire(SwitchPanel panel, (SwitchKnob Music, SwitchKnob Sound, SwitchKnob Haptics) knobs)
    {
        panel._musicToggle = knobs.Music.Knob;
        panel._musicToggleImage = knobs.Music.Image;
        panel._soundToggle = knobs.Sound.Knob;
        panel._soundToggleImage = knobs.Sound.Image;
        panel._hapticsToggle = knobs.Haptics.Knob;
        panel._hapticsToggleImage = knobs.Haptics.Image;
        knobs.Music.Button.OnClick.AddListener(panel.MusicToggle);
        knobs.Sound.Button.OnClick.AddListener(panel.SoundToggle);
        knobs.Haptics.Button.OnClick.AddListener(panel.HapticsToggle);
    }
}
