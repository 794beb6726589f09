/*
 * Builds the menu scene from code and wires its parts together. The page order, colours, widths,
 * timings and swipe limits come from the menu settings in the loaded content, while the backdrop's
 * camera, light and castle use fixed values. Build makes the 3D backdrop and the music first, then
 * the canvas, where the controller gets the page and button templates and the two transition
 * components get the controller. The music clip is kept in a static lazy value, so it outlives the
 * scene and is shared by later visits to the menu.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.UI.Transitations;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// The menu: the castle on its field behind a screen canvas with the panel router, the header, the pager
/// of pages in the order of content/menu.json with its swipes, and the bottom bar; the calm music loops.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    /// <summary>The names of the pager's objects.</summary>
    public const string MenuObject = "Menu", PagerObject = "MenuPanels", BottomBarObject = "BottomPanels", MusicObject = "Menu Music";

    /// <summary>The menu's music loop, synthesised once per process on first use.</summary>
    static readonly Lazy<AudioClip> Music = new(SoundLibrary.BuildMenuMusic);

    /// <summary>Starts building the menu music on the thread pool, so the first menu does not wait for it.</summary>
    internal static void WarmMusic()
    {
        // The check only saves queueing work once the clip exists. Calls that race past it are
        // harmless, because the lazy value runs its factory once and makes other threads wait for
        // that result.
        if (!Music.IsValueCreated) ThreadPool.QueueUserWorkItem(_ => _ = Music.Value);
    }

    /// <summary>
    /// Needs Content.Current to be set; GameApp.Start does that before it loads the first scene.
    /// </summary>
    public static void Build()
    {
        var settings = Content.Current.Menu;
        // The run scene makes the same check, so whichever scene finds no player manager creates
        // it, and an existing one is not configured again.
        if (PlayerManager.Instance is null)
            new GameObject("PlayerManager").AddComponent<PlayerManager>(p => p.Configure(Content.Current, Content.Current.Skills.skills));

        BuildBackground();
        BuildMusic();

        var canvas = UiFactory.ScreenCanvas("Canvas");
        canvas.GameObject.AddComponent<CanvasController>();
        canvas.GameObject.AddComponent<AwayPopupOpener>();
        var root = canvas.RectTransform!;

        var menuRect = UiFactory.Fill(root, MenuObject);
        // Anchored to the left edge over the full height with zero width, and pivoted on that
        // edge, so any width it is given extends to the right.
        var pager = UiFactory.Rect(menuRect, PagerObject, new Vector2(0f, 0f), new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero,
            new Vector2(0f, 0.5f));
        // One fixed row puts the pages side by side in the order they are added.
        var grid = pager.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.StartCorner = GridLayoutGroup.Corner.UpperLeft;
            g.StartAxis = GridLayoutGroup.Axis.Horizontal;
            g.Constraint = GridLayoutGroup.ConstraintMode.FixedRowCount;
            g.ConstraintCount = 1;
            g.ChildAlignment = TextAnchor.UpperLeft;
        });

        // The store is passed as its position in the settings, so reordering the pages there needs
        // no change here.
        MenuHeaderTemplate.Build(root, settings.IndexOf(MenuSettings.Store));

        var bottom = UiFactory.Rect(root, BottomBarObject, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, MenuPages.BottomBarHeight),
            Vector2.Zero, new Vector2(0.5f, 0f));
        var barBack = UiFactory.Card(bottom, Color.FromHex("#223B78"), 0f);
        barBack.Shape = ImageShape.Rectangle;
        var bar = bottom.GameObject.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.Padding = new RectOffset(16, 16, 20, 24);
            h.Spacing = 12f;
            h.ChildControlWidth = true;
            h.ChildControlHeight = true;
            h.ChildForceExpandWidth = true;
            h.ChildForceExpandHeight = true;
        });

        var activeIcon = Color.FromHex(settings.activeIconColor);
        var passiveIcon = Color.FromHex(settings.passiveIconColor);
        // Must come after the grid and the bar, which it takes as parents, and before the two
        // transition components below, which hold a reference to it.
        var controller = menuRect.GameObject.AddComponent<MenuController>(m =>
        {
            m._mainIndex = settings.mainIndex;
            m._menuPanelParent = grid;
            m._menuBottomParent = bar;
            // One loop fills both lists, so the same index means the same page in each; adding to
            // only one would pair buttons with the wrong pages.
            foreach (var page in settings.pages)
            {
                m._menuPanelList.Add(MenuPages.PageTemplate(page.name));
                m._menuBotomList.Add(MenuPages.ButtonTemplate(page, activeIcon, passiveIcon));
            }
        });
        var bottomBar = bottom.GameObject.AddComponent<BottomMenuTransitation>(b =>
        {
            b._activeButtonWidth = settings.activeButtonWidth;
            b._passiveButtonWidth = settings.passiveButtonWidth;
            b._activeColor = Color.FromHex(settings.activeColor);
            b._passiveColor = Color.FromHex(settings.passiveColor);
            b._menuController = controller;
        });
        pager.GameObject.AddComponent<MenuTransitation>(t =>
        {
            t._transitationTime = settings.transitationTime;
            t._menuController = controller;
            t._bottomMenuTransitation = bottomBar;
        });
        menuRect.GameObject.AddComponent<SwipeRecognizer>();
        var swipes = menuRect.GameObject.AddComponent<SwipeController>(s =>
        {
            s.minX = settings.swipeMinX;
            s.maxY = settings.swipeMaxY;
        });
        TutorialMenuTemplate.Build(swipes);
    }

    /// <summary>The castle on its field, seen from close by, behind the home page.</summary>
    static void BuildBackground()
    {
        var target = new Vector3(0f, 1.6f, 0f);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The offset looks down at about 34 degrees (7.5 up over 11 back). The position is set
        // before LookAt because the direction is worked out from it.
        camera.Transform.Position = target + new Vector3(0f, 7.5f, -11f);
        camera.Transform.LookAt(target);
        camera.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            // Half the view's height, so 15 world units are visible from top to bottom. The run
            // uses 15 here and shows 30, so the castle appears twice as large in the menu.
            c.OrthographicSize = 7.5f;
            c.NearClipPlane = 0.3f;
            c.FarClipPlane = 200f;
            c.BackgroundColor = Color.FromHex("#7EC8E3");
        });
        camera.AddComponent<SetMainCamera>();

        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(48f, -35f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Intensity = 1.1f;
            l.Color = new Color(1f, 0.96f, 0.88f);
        });
        // The run scene also writes this setting with its own colour, so each scene sets it when
        // it is built.
        RenderSettings.Current.AmbientColor = new Color(0.5f, 0.52f, 0.58f);

        FieldLook.Build();
        var castle = new GameObject("Castle");
        // Only the look is built and its returned parts are dropped; the player, targeting and
        // destruction components of the run's castle are not added.
        CastleLook.Build(castle.Transform);
    }

    static void BuildMusic()
    {
        var music = new GameObject(MusicObject) { Tag = "Music" };
        music.AddComponent<AudioSource>(a =>
        {
            // Waits here if the warm-up is still synthesising the clip, or builds it on this
            // thread if no warm-up has begun.
            a.Clip = Music.Value;
            a.Loop = true;
            a.Volume = 0.5f;
            a.OutputGroup = "music";
            a.PlayOnAwake = true;
        });
    }
}
