using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the menu's page and bottom-button templates. Each page is a full-screen <see cref="MenuPanel"/>
/// with one child "Content", the area between the header and the bottom bar, which the page's own
/// builder fills.
/// </summary>
public static class MenuPages
{
    /// <summary>Height of the header strip at the top and of the bottom bar, in reference pixels.</summary>
    public const float HeaderHeight = 230f, BottomBarHeight = 230f;

    /// <summary>The name of a page's content area.</summary>
    public const string ContentName = "Content";

    /// <summary>A page's parchment backdrop; the home page has none, so the castle shows.</summary>
    public static readonly Color PageBackdrop = Color.FromHex("#F4E7D0EE");

    /// <summary>The template of the page named <paramref name="name"/>.</summary>
    public static Template PageTemplate(string name) => new("MenuPage " + name, () => BuildPage(name));

    /// <summary>The template of the bottom-bar button of a page.</summary>
    public static Template ButtonTemplate(MenuPageData page, Color activeIcon, Color passiveIcon) =>
        new("MenuButton " + page.name, () => BuildBottomButton(page.name, page.icon, activeIcon, passiveIcon));

    /// <summary>A page object with its <see cref="MenuPanel"/> and its filled "Content" child.</summary>
    public static GameObject BuildPage(string name)
    {
        var page = new GameObject(name, true);
        page.AddComponent<MenuPanel>(p => p._menuName = name);
        if (name != MenuSettings.Home)
        {
            var backdrop = UiFactory.Panel(page.RectTransform!, PageBackdrop, 0f, ImageShape.Rectangle);
            backdrop.RaycastTarget = false;
        }
        var content = UiFactory.Fill(page.Transform, ContentName);
        content.SizeDelta = new Vector2(0f, -(HeaderHeight + BottomBarHeight));
        content.AnchoredPosition = new Vector2(0f, (BottomBarHeight - HeaderHeight) / 2f);
        // The records page reports a view each time it turns on, so it is built switched off.
        if (name == MenuSettings.Records) content.GameObject.SetActive(false);
        try
        {
            FillContent(name, content);
        }
        catch (Exception e)
        {
            // A page that fails to build stays empty; the rest of the menu still works.
            Log.Exception(e, "building the menu page " + name);
        }
        return page;
    }

    static void FillContent(string name, RectTransform content)
    {
        switch (name)
        {
            case MenuSettings.Home: HomePage.Build(content); break;
            case MenuSettings.Skills: SkillsPage.Build(content); break;
            case MenuSettings.Abilities: AbilitiesPage.Build(content); break;
            case MenuSettings.Store: StorePage.Build(content); break;
            case MenuSettings.Records: RecordsPageTemplate.Build(content); break;
        }
    }

    /// <summary>A bottom-bar button: rounded background, a glow that rises when selected, the page's icon and its title.</summary>
    public static GameObject BuildBottomButton(string name, string icon, Color activeIcon, Color passiveIcon)
    {
        var root = new GameObject(name, true);
        var rt = root.RectTransform!;
        var background = UiFactory.Panel(rt, Color.White, 34f);
        root.AddComponent<LayoutElement>(e => { e.PreferredWidth = 25f; e.FlexibleWidth = 1f; });
        root.AddComponent<RectMask>();
        var button = root.AddComponent<Button>(b => { b.TargetGraphic = background; b.UseColorTint = false; });
        root.AddComponent<OneShotUISound>(s => { s._sound = SoundManager.Sound.ButtonPositive; s._button = button; });

        var glowRect = UiFactory.Rect(rt, "Glow", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(150f, 150f), Vector2.Zero,
            new Vector2(0.5f, 1f));
        var glow = UiFactory.Panel(glowRect, Color.FromHex("#FFFFFF70"), 75f, ImageShape.Circle);
        glow.RaycastTarget = false;

        var iconImage = UiFactory.Icon(UiFactory.Rect(rt, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(104f, 104f),
            new Vector2(0f, 14f)), icon, passiveIcon);

        var titleRect = UiFactory.Rect(rt, "Title", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-8f, 50f), new Vector2(0f, 34f));
        var title = UiFactory.Label(titleRect, name, 34f, Color.White, TextAnchor.MiddleCenter, 3f);
        title.Bold = true;
        title.RaycastTarget = false;

        root.AddComponent<MenuBottomButton>(b =>
        {
            b._menuName = name;
            b._icon = iconImage;
            b._glow = glow;
            b._title = title;
            b._activeColor = activeIcon;
            b._passiveColor = passiveIcon;
            b._button = button;
        });
        return root;
    }
}
