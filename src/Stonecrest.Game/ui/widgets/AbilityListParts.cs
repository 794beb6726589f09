using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Classes;

namespace Varnhold.Utilitys;

/// <summary>The pieces of one ability row built by <see cref="AbilityListParts.Row"/>.</summary>
public sealed class AbilityRowParts
{
    /// <summary>The row's object (a layout child with a canvas group).</summary>
    public required GameObject Row { get; init; }
    /// <summary>The ability's icon on its round light.</summary>
    public required Image Icon { get; init; }
    /// <summary>The ability's name.</summary>
    public required Text Name { get; init; }
    /// <summary>The ability's one-line description.</summary>
    public required Text Info { get; init; }
    /// <summary>The value now and after the next level.</summary>
    public required Text Value { get; init; }
    /// <summary>The upgrade button.</summary>
    public required Button Button { get; init; }
    /// <summary>The colour group's icon in the button's corner.</summary>
    public required Image GroupIcon { get; init; }
    /// <summary>The price on its dark pill.</summary>
    public required Text Price { get; init; }
    /// <summary>The button's label under the price.</summary>
    public required Text Label { get; init; }
}

/// <summary>
/// The pieces the two ability lists share, the level-up panel's in a run and the abilities page of the
/// menu: a vertically scrolling list, the colour filter tabs and the upgrade row.
/// </summary>
public static class AbilityListParts
{
    /// <summary>
    /// A clamped vertical scroll view ("Scroll View" with a masked "Viewport") stretched over
    /// <paramref name="parent"/> less <paramref name="inset"/>; returns its list, a top-down layout of rows
    /// named <paramref name="listName"/> that grows with them.
    /// </summary>
    public static RectTransform ScrollList(RectTransform parent, string listName, Vector2 inset, Vector2 offset, RectOffset padding)
    {
        var view = UiFactory.Rect(parent, "Scroll View", Vector2.Zero, Vector2.One, inset, offset);
        var viewport = UiFactory.Fill(view, "Viewport");
        UiFactory.Panel(viewport, Color.Clear, 0f, ImageShape.Rectangle);
        return UiFactory.VerticalScrollList(view, viewport, listName, 18, padding, ScrollRect.MovementType.Clamped);
    }

    /// <summary>
    /// A filter tab of <paramref name="size"/> at <paramref name="position"/> in <paramref name="row"/>: a
    /// rounded face of the group's colour that calls <paramref name="select"/> when pressed.
    /// </summary>
    public static RectTransform Tab(RectTransform row, string name, Vector2 size, Vector2 position, Color color, Action select)
    {
        var tab = UiFactory.Rect(row, name, size, position);
        var face = UiFactory.Panel(tab, color, 30f);
        face.OutlineColor = color * new Color(0.7f, 0.7f, 0.7f);
        face.OutlineWidth = 5f;
        var button = tab.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        button.OnClick.AddListener(select);
        return tab;
    }

    /// <summary>
    /// An upgrade row named <paramref name="name"/>, <paramref name="height"/> tall: the icon on its round
    /// light, the name, description and value lines, and at the right the upgrade button
    /// (<paramref name="buttonName"/>, on the <paramref name="face"/> colour) with the group icon, the price
    /// on a dark pill and <paramref name="label"/> under it. The caller adds the row's component.
    /// </summary>
    public static AbilityRowParts Row(string name, float height, Color back, Color info, string buttonName, Vector2 buttonSize,
        ButtonFace face, string label, float priceSize = 46f)
    {
        var go = new GameObject(name, true);
        go.AddComponent<LayoutElement>(e => { e.PreferredHeight = height; e.MinHeight = height; });
        var rt = go.RectTransform!;
        UiFactory.Panel(rt, back, 30f);
        go.AddComponent<CanvasGroup>();

        var iconBack = UiFactory.Rect(rt, "IconBack", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(150, 150), new Vector2(100, 0));
        UiFactory.Panel(iconBack, new Color(1, 1, 1, 0.12f), 75f, ImageShape.Circle).RaycastTarget = false;
        var icon = UiFactory.Icon(UiFactory.Rect(iconBack, "Icon", new Vector2(116, 116)), "");

        Text Line(string lineName, float yMin, float yMax, float size, Color color)
        {
            var line = UiFactory.Rect(rt, lineName, new Vector2(0, yMin), new Vector2(1, yMax), new Vector2(-540, 0), new Vector2(-60, 0));
            return UiFactory.Label(line, "", size, color, TextAnchor.MiddleLeft);
        }

        var nameText = Line("Name", 0.62f, 0.95f, 46, Color.White);
        nameText.Bold = true;
        var infoText = Line("Info", 0.36f, 0.64f, 32, info);
        infoText.AutoSize = true;
        infoText.MinFontSize = 22;
        infoText.MaxFontSize = 32;
        var value = Line("Value", 0.06f, 0.36f, 40, Color.White);
        value.Bold = true;

        var btnRect = UiFactory.Rect(rt, buttonName, new Vector2(1, 0.5f), new Vector2(1, 0.5f), buttonSize, new Vector2(-170, 0));
        var btnFace = UiFactory.Panel(btnRect, face.Color, 36f);
        btnFace.OutlineWidth = 6f;
        var btn = btnRect.GameObject.AddComponent<Button>(b => b.TargetGraphic = btnFace);
        var groupIcon = UiFactory.Icon(UiFactory.Rect(btnRect, "GroupIcon", new Vector2(0, 1), new Vector2(0, 1), new Vector2(36, 36),
            new Vector2(28, -30)), face.Icon, new Color(1, 1, 1, 0.85f));
        // A dark pill under the price keeps the red of an unaffordable price readable on every face.
        var pill = UiFactory.Rect(btnRect, "Price", new Vector2(0, 0.48f), new Vector2(1, 1), new Vector2(-80, -18), new Vector2(12, -2));
        UiFactory.Panel(pill, new Color(0.08f, 0.09f, 0.16f, 0.55f), 30f).RaycastTarget = false;
        var price = UiFactory.Label(pill, "Label", "", priceSize, Color.White, TextAnchor.MiddleCenter, 3f);
        price.Bold = true;
        var labelText = UiFactory.Label(UiFactory.Rect(btnRect, "Label", new Vector2(0, 0), new Vector2(1, 0.48f), new Vector2(-20, 0),
            new Vector2(0, 8)), label, 38, Color.White, TextAnchor.MiddleCenter, 3f);

        return new AbilityRowParts
        {
            Row = go, Icon = icon, Name = nameText, Info = infoText, Value = value, Button = btn, GroupIcon = groupIcon,
            Price = price, Label = labelText,
        };
    }
}
