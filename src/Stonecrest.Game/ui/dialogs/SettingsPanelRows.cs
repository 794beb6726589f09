using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>The rows of the settings dialog's scrolling list: switches, loudness sliders, a size picker and buttons.</summary>
public static class SettingsPanelRows
{
    /// <summary>Height of a plain row, and of a row with a slider under its name.</summary>
    public const float RowHeight = 140f, SliderRowHeight = 230f;

    /// <summary>A row with a switch.</summary>
    public static SwitchKnob SwitchRow(RectTransform list, string name, string label, string icon)
    {
        var row = UiFactory.Row(list, name, RowHeight);
        SwitchPanelLayout.RowFace(row, label, icon);
        return SwitchPanelLayout.Toggle(row, name);
    }

    /// <summary>A row with a switch and a note in small type under its name.</summary>
    public static SwitchKnob SwitchRowWithNote(RectTransform list, string name, string label, string icon, string note)
    {
        var row = UiFactory.Row(list, name, RowHeight + 70f);
        var title = SwitchPanelLayout.RowFace(row, label, icon);
        title.WordWrap = false;
        var titleRect = title.RectTransform!;
        titleRect.AnchorMin = new Vector2(0, 1);
        titleRect.Pivot = new Vector2(0.5f, 1);
        titleRect.SizeDelta = new Vector2(titleRect.SizeDelta.X, 80);
        titleRect.AnchoredPosition = new Vector2(titleRect.AnchoredPosition.X, -18);
        var small = UiFactory.Label(UiFactory.Rect(row, "Note", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-430, 100),
            new Vector2(-65, 62)), note, 32, Palette.InkSoft, TextAnchor.UpperLeft);
        small.AutoSize = true;
        small.MinFontSize = 26;
        small.MaxFontSize = 32;
        return SwitchPanelLayout.Toggle(row, name);
    }

    /// <summary>A sound row: its switch on the first line and a loudness slider across the second.</summary>
    public static (SwitchKnob Switch, Slider Volume) VolumeRow(RectTransform list, string name, string label, string icon)
    {
        var row = UiFactory.Row(list, name, SliderRowHeight);
        UiFactory.Panel(row, Palette.CardShade, 30f).RaycastTarget = false;
        var top = UiFactory.Rect(row, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, RowHeight), Vector2.Zero, new Vector2(0.5f, 1));
        var iconRect = UiFactory.Rect(top, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(80, 0));
        UiFactory.Icon(iconRect, icon, Palette.Header);
        var text = UiFactory.Label(UiFactory.Rect(top, "Name", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-430, 0),
            new Vector2(-65, 0)), label, 54, Palette.Ink, TextAnchor.MiddleLeft);
        text.Bold = true;
        text.WordWrap = false;
        var toggle = SwitchPanelLayout.Toggle(top, name);
        var slider = Slider(row, name + "Volume", new Vector2(0, 58));
        return (toggle, slider);
    }

    /// <summary>
    /// A loudness slider across <paramref name="row"/> at <paramref name="position"/> from its bottom: a dark
    /// track, a gold fill up to the value and a white knob the player drags (or presses anywhere on the track).
    /// </summary>
    public static Slider Slider(RectTransform row, string name, Vector2 position)
    {
        const float height = 44f, knob = 76f;
        var track = UiFactory.Rect(row, name, new Vector2(0, 0), new Vector2(1, 0), new Vector2(-110, height), position);
        var back = UiFactory.Panel(track, Palette.BarBack, height / 2f);
        back.OutlineColor = new Color(0, 0, 0, 0.5f);
        back.OutlineWidth = 3f;
        var fillArea = UiFactory.Fill(track, "FillArea");
        fillArea.SizeDelta = new Vector2(-knob, -12);
        var fill = UiFactory.Fill(fillArea, "Fill");
        UiFactory.Panel(fill, Palette.Gold, (height - 12) / 2f).RaycastTarget = false;
        var handleArea = UiFactory.Fill(track, "HandleArea");
        handleArea.SizeDelta = new Vector2(-knob, 0);
        var handle = UiFactory.Rect(handleArea, "Handle", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(knob, knob), Vector2.Zero);
        var handleImage = UiFactory.Panel(handle, Color.White, 0f, ImageShape.Circle);
        handleImage.OutlineColor = Palette.Ink.WithAlpha(0.35f);
        handleImage.OutlineWidth = 4f;
        handleImage.ShadowColor = new Color(0, 0, 0, 0.3f);
        handleImage.ShadowOffset = new Vector2(0, -5);
        handleImage.ShadowSoftness = 8;
        handleImage.RaycastTarget = false;
        return track.GameObject.AddComponent<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.FillRect = fill;
            s.HandleRect = handle;
            s.TargetGraphic = handleImage;
        });
    }

    /// <summary>A row that picks one of a few values with arrows at both sides of the shown one.</summary>
    public static (Text Value, Button Previous, Button Next) ChoiceRow(RectTransform list, string name, string label, string icon)
    {
        var row = UiFactory.Row(list, name, RowHeight);
        SwitchPanelLayout.RowFace(row, label, icon, nameRight: 560);
        var next = Arrow(row, "Next", "arrow_right", new Vector2(-40, 0));
        var value = UiFactory.Label(UiFactory.Rect(row, "Value", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(214, 90),
            new Vector2(-118, 0), new Vector2(1, 0.5f)), "", 44, Palette.Ink);
        value.Bold = true;
        value.WordWrap = false;
        value.AutoSize = true;
        value.MinFontSize = 30;
        value.MaxFontSize = 44;
        var previous = Arrow(row, "Previous", "arrow_left", new Vector2(-334, 0));
        return (value, previous, next);
    }

    static Button Arrow(RectTransform row, string name, string icon, Vector2 position)
    {
        var rt = UiFactory.Rect(row, name, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(78, 78), position, new Vector2(1, 0.5f));
        var image = UiFactory.Panel(rt, Palette.Header, 26f);
        image.ShadowColor = new Color(0, 0, 0, 0.25f);
        image.ShadowOffset = new Vector2(0, -6);
        image.ShadowSoftness = 8;
        var glyph = UiFactory.Rect(rt, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(54, 54), Vector2.Zero);
        UiFactory.Icon(glyph, icon).RaycastTarget = false;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A row holding one big button in the middle.</summary>
    public static Button ButtonRow(RectTransform list, string name, string label, Color color, float width = 560, float height = RowHeight)
    {
        var row = UiFactory.Row(list, name + "Row", height);
        var rt = UiFactory.Rect(row, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(width, height - 20), Vector2.Zero);
        return UiFactory.Button(rt, label, color);
    }
}
