using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the menu's skills page: a card at the top holding the row of active-skill slots ("ActiveSkills")
/// and, below it, the scrolling collection of every skill ("Collection"), with the page's
/// <see cref="MenuSkillsController"/> on the object "SkillMenu".
/// </summary>
public static class SkillsPage
{
    /// <summary>The object holding the page's controller.</summary>
    public const string ObjectName = "SkillMenu";

    /// <summary>The slot row's object name.</summary>
    public const string ActiveSkillsName = "ActiveSkills";

    /// <summary>The collection's object name.</summary>
    public const string CollectionName = "Collection";

    const float SlotCardHeight = 440f;
    const float Margin = 24f;
    const float SectionTitleHeight = 70f;

    /// <summary>Fills the skills page of the menu: <paramref name="page"/> is its content area between the header and the bottom bar.</summary>
    public static void Build(RectTransform page)
    {
        ArgumentNullException.ThrowIfNull(page);
        var root = UiFactory.Fill(page, ObjectName);
        var gridWidth = SkillMenuLook.Columns * SkillMenuLook.ItemSize.X + (SkillMenuLook.Columns - 1) * SkillMenuLook.ItemSpacing.X;

        var slotCard = UiFactory.Rect(root, "SlotsCard", new Vector2(0.5f, 1), new Vector2(0.5f, 1),
            new Vector2(gridWidth + 2 * Margin, SlotCardHeight), new Vector2(0, -Margin), new Vector2(0.5f, 1));
        UiFactory.Card(slotCard, Palette.Card.WithAlpha(0.92f), 40f);
        SectionTitle(slotCard, "Active Skills");
        var row = UiFactory.Rect(slotCard, ActiveSkillsName, new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, -SectionTitleHeight),
            new Vector2(0, -SectionTitleHeight / 2f));
        row.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = SkillMenuLook.ItemSize;
            g.Spacing = SkillMenuLook.ItemSpacing;
            g.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
            g.ConstraintCount = Varnhold.Game.Managers.PlayerManager.MaxActiveSkillSlots;
            g.ChildAlignment = TextAnchor.MiddleCenter;
        });
        var active = row.GameObject.AddComponent<ActiveSkillsController>(a =>
        {
            a._emptyPrefab = SkillItemTemplates.Empty;
            a._buySlotPrefab = SkillItemTemplates.Buy;
        });

        float collectionTop = Margin + SlotCardHeight + Margin;
        var collectionCard = UiFactory.Rect(root, "CollectionCard", new Vector2(0.5f, 0), new Vector2(0.5f, 1),
            new Vector2(gridWidth + 2 * Margin, -(collectionTop + Margin)), new Vector2(0, -(collectionTop - Margin) / 2f));
        UiFactory.Card(collectionCard, Palette.Card.WithAlpha(0.92f), 40f);
        SectionTitle(collectionCard, "Collection");

        var viewport = UiFactory.Rect(collectionCard, "Viewport", new Vector2(0, 0), new Vector2(1, 1),
            new Vector2(0, -(SectionTitleHeight + 12)), new Vector2(0, -(SectionTitleHeight + 12) / 2f));
        viewport.GameObject.AddComponent<RectMask>();
        UiFactory.Panel(viewport, Color.Clear, 0f, ImageShape.Rectangle);
        var collection = UiFactory.Rect(viewport, CollectionName, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero,
            new Vector2(0.5f, 1));
        collection.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = SkillMenuLook.ItemSize;
            g.Spacing = SkillMenuLook.ItemSpacing;
            g.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
            g.ConstraintCount = SkillMenuLook.Columns;
            g.ChildAlignment = TextAnchor.UpperCenter;
            g.Padding = new RectOffset(0, 0, 16, 24);
        });
        collection.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = ContentSizeFitter.FitMode.PreferredSize);
        viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = collection;
            s.Viewport = viewport;
            s.Horizontal = false;
            s.Vertical = true;
        });

        root.GameObject.AddComponent<MenuSkillsController>(c =>
        {
            c._skillContentPrefab = SkillItemTemplates.Item;
            c._collectionParent = collection;
            c._activeSkillsParent = row;
            c._activeSkillsController = active;
        });
    }

    /// <summary>
    /// Takes every child out of <paramref name="parent"/> at once (hidden, so layouts and name searches
    /// no longer see it) and destroys it at the end of the frame.
    /// </summary>
    public static void ClearChildren(Transform parent)
    {
        var children = parent.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            child.SetActive(false);
            EngineObject.Destroy(child);
        }
    }

    static void SectionTitle(RectTransform card, string text)
    {
        var title = UiFactory.Label(UiFactory.Rect(card, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(-60, SectionTitleHeight),
            new Vector2(0, -SectionTitleHeight / 2f - 6)), text, 44, Palette.Ink, TextAnchor.MiddleLeft);
        title.Bold = true;
    }
}
