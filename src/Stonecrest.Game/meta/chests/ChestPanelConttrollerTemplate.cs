/*
 * Turns chest settings into a ready object tree and wires it to a ChestPanelConttroller on the
 * root, which does the drawing, crediting and animating. The parts are created first and the
 * controller is attached last, because its fields point at them. Nothing is drawn or credited
 * here: Play has to run on the controller before its Start, or Start destroys the screen.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the full-screen chest opening: a deep night backdrop that takes the taps ("TapArea"), the
/// chest in the lower half, and above it the reward: turning golden light rays, the reward's picture on
/// a glowing disc with its count, its title and line, and the "Tap to continue" hint at the bottom.
/// </summary>
public static class ChestPanelConttrollerTemplate
{
    /// <summary>The hint under the rewards.</summary>
    public const string ContinueHint = "Tap to continue";

    static readonly Color Night = Color.FromHex("#120E22F2");
    static readonly Color Ray = Color.FromHex("#FFD86B");

    /// <summary>A new, unopened screen set up with the game's chest data.</summary>
    public static GameObject Build() => Build(Content.Current.Chests);

    /// <summary>A new, unopened screen set up with the given chests.</summary>
    public static GameObject Build(ChestSettings chests)
    {
        var root = new GameObject(ChestPanelConttroller.TemplateName, true);
        root.RectTransform!.Stretch();

        var tapRect = UiFactory.ScreenWide(root.Transform, "TapArea");
        var night = UiFactory.Panel(tapRect, Night, 0f, ImageShape.Rectangle);
        var tap = tapRect.GameObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = night;
            // The controller switches Interactable off and on around each reveal; a tint would
            // recolour the whole backdrop each time.
            b.UseColorTint = false;
        });
        var glow = UiFactory.Rect(root.Transform, "Glow", new Vector2(1300, 1300), new Vector2(0, 200));
        UiFactory.Panel(glow, Color.FromHex("#3B2A6E80"), 650f, ImageShape.Circle).RaycastTarget = false;

        // The controller spins and scales this small rect, and its children follow. It shares the
        // reward's centre, y 250, so the light turns around the picture.
        var rays = UiFactory.Rect(root.Transform, "Rays", new Vector2(10, 10), new Vector2(0, 250));
        for (int i = 0; i < 12; i++)
        {
            var ray = UiFactory.Rect(rays, "Ray" + i, new Vector2(70, 1100));
            // Angles run from 0 to 165 degrees, with even rays brighter than odd ones.
            ray.LocalEulerAngles = new Vector3(0, 0, i * 15f);
            var image = UiFactory.Panel(ray, Ray.WithAlpha(i % 2 == 0 ? 0.20f : 0.12f), 35f);
            image.RaycastTarget = false;
        }
        var halo = UiFactory.Rect(rays, "Halo", new Vector2(520, 520));
        UiFactory.Panel(halo, Ray.WithAlpha(0.28f), 260f, ImageShape.Circle).RaycastTarget = false;

        var chest = UiFactory.Rect(root.Transform, "Chest", new Vector2(620, 620), new Vector2(0, -470));
        var closed = UiFactory.Icon(UiFactory.Fill(chest, "ClosedChest"), chests.wooden.icon);
        var opened = UiFactory.Icon(UiFactory.Fill(chest, "OpenedChest"), chests.wooden.openIcon);
        // A child of the opened chest, so it appears and grows with it; the controller only sets
        // its sprite.
        var front = UiFactory.Icon(UiFactory.Fill(opened.RectTransform!, "OpenedChestFront"), chests.wooden.openIcon);

        // Disc, icon and count sit under this one holder, so the controller hides and pops them
        // together.
        var reward = UiFactory.Rect(root.Transform, "Reward", new Vector2(420, 420), new Vector2(0, 250));
        var disc = UiFactory.Card(UiFactory.Fill(reward, "Disc"), Palette.Card, 210f);
        disc.Shape = ImageShape.Circle;
        disc.OutlineColor = Palette.Gold;
        disc.OutlineWidth = 12f;
        disc.RaycastTarget = false;
        var iconRect = UiFactory.Fill(reward, "Icon");
        // The icon stretches with its parent, so a negative size is an inset: 420 - 110 leaves 310
        // a side.
        iconRect.SizeDelta = new Vector2(-110, -110);
        var icon = UiFactory.Icon(iconRect, "coin");
        var countRect = UiFactory.Rect(reward, "Count", new Vector2(1, 0), new Vector2(1, 0), new Vector2(240, 130), new Vector2(-20, 30));
        var count = UiFactory.Label(countRect, "x1", 96, Palette.Gold, TextAnchor.MiddleCenter, 6f);
        count.Bold = true;

        var titleRect = UiFactory.Rect(root.Transform, "Title", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-120, 130),
            new Vector2(0, 700));
        var title = UiFactory.Label(titleRect, "", 92, Color.White, TextAnchor.MiddleCenter, 6f);
        title.Bold = true;
        title.AutoSize = true;
        title.MinFontSize = 48;
        title.MaxFontSize = 92;

        // Centred at 575 and 140 high, the line starts at 505, above the reward's top edge at 250
        // + 210 = 460.
        var descriptionRect = UiFactory.Rect(root.Transform, "Description", new Vector2(0, 0.5f), new Vector2(1, 0.5f),
            new Vector2(-160, 140), new Vector2(0, 575));
        var description = UiFactory.Label(descriptionRect, "", 46, Color.FromHex("#E9E2FF"));
        description.WordWrap = true;

        var hintRect = UiFactory.Rect(root.Transform, "ContinueText", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 100),
            new Vector2(0, 150));
        // The controller hides the hint through its alpha alone, so this object must stay active.
        var hint = UiFactory.Label(hintRect, ContinueHint, 52, Color.White, TextAnchor.MiddleCenter, 3f);

        root.AddComponent<ChestPanelConttroller>(p =>
        {
            p._closedChest = closed;
            p._openedChest = opened;
            p._openedChestFront = front;
            p._skillIcon = icon;
            p._skillParticle = rays;
            p._skillIconTransform = reward;
            p._skillTitle = title;
            p._skillDescription = description;
            p._continueText = hint;
            p._skillCount = count;
            p._tapButton = tap;
            p.woodenChestSkillCount = chests.wooden.skillCount;
            p.uniqueChestSkillCount = chests.unique.skillCount;
            // DrawCoins leaves out the upper bound, while bonusGoldMax is itself a possible
            // amount, hence the + 1: 30 to 80 is stored as (30, 81) and draws 30 to 80.
            p.woodenChestCoinsCount = new Vector2(chests.wooden.bonusGoldMin, chests.wooden.bonusGoldMax + 1);
            p.uniqueChestCoinsCount = new Vector2(chests.unique.bonusGoldMin, chests.unique.bonusGoldMax + 1);
            // The order matters: DrawAndCredit reads closed, opened and front by index.
            p.woodenChestSprites = [chests.wooden.icon, chests.wooden.openIcon, chests.wooden.openIcon];
            p.uniqueChestSprites = [chests.unique.icon, chests.unique.openIcon, chests.unique.openIcon];
        });
        return root;
    }
}
