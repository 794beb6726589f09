/*
 * Creates the run HUD's objects in code and returns the parts that change during play in a
 * HudParts. Build adds widgets straight to one full-screen root, and the private helpers each make
 * one kind of widget. Creation order is also draw order, so the dark trays come first and the
 * combo HUD last. Text and bars start at neutral values, and HudBarLabel and HealthBarFire then
 * follow their sliders by themselves. HudBands receives the parts that bound the two bands, so
 * moving one of them also moves the line where enemy labels hide.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Classes;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// Lays out the run's HUD on the 1080x1920 reference canvas: balances and the pause button's place at the
/// top, the level badges with the EXP bar, the boss-length markers and the announcement under them, the
/// buff bar's place on the left, the combo counter and banners, and at the bottom the health and mana bars
/// with the skill slots, the potion buttons, the speed switch and the auto-loot button's place above them.
/// </summary>
public static class GameHud
{
    /// <summary>The name the boss-length marker template is registered under.</summary>
    public const string BossLengthMarker = "BossLenghtMarker";

    /// <summary>
    /// Shared by several widgets: Pill backs the counters and the speed switch, Exp colours both
    /// the bar and the ring, and SlotFrame with SlotEdge dress the skill and potion frames alike.
    /// </summary>
    static readonly Color Badge = Color.FromHex("#3B6FD8");
    static readonly Color BadgeEdge = Color.FromHex("#FFFFFF");
    static readonly Color Pill = Color.FromHex("#1C1830").WithAlpha(0.72f);
    static readonly Color Exp = Color.FromHex("#FFCF3A");
    static readonly Color SlotFrame = Color.FromHex("#1C1830").WithAlpha(0.5f);
    static readonly Color SlotEdge = Color.FromHex("#FFFFFF").WithAlpha(0.55f);

    /// <summary>Registers the boss-length marker template (a small rounded bar the level manager colours).</summary>
    public static void RegisterTemplates() => Resources.Register(BossLengthMarker, () =>
    {
        // The name must equal the key it is registered under only by this shared constant; callers
        // look the template up by that key, so registration has to come before the first lookup.
        var go = new GameObject(BossLengthMarker, true);
        go.RectTransform!.SizeDelta = new Vector2(44f, 16f);
        // The preferred size repeats SizeDelta, so the marker keeps 44 by 16 when the "Boss
        // Length" row lays it out.
        go.AddComponent<LayoutElement>(e => { e.PreferredWidth = 44f; e.PreferredHeight = 16f; });
        var image = UiFactory.Panel(go.RectTransform, Color.White, 8f);
        image.OutlineColor = new Color(0f, 0f, 0f, 0.45f);
        image.OutlineWidth = 3f;
        image.RaycastTarget = false;
        return go;
    });

    /// <summary>Builds the HUD under the screen canvas's root.</summary>
    public static HudParts Build(RectTransform canvasRoot)
    {
        var root = UiFactory.Fill(canvasRoot, "HUD");
        // The trays are made before any other child so that everything added later draws over
        // them. Their cores are kept for HudBands below.
        var (topBacking, bottomBacking) = HudBandBacking.Build(root);

        var coin = Counter(root, "Gold Counter", Anchor.TopLeft, new Vector2(36f, -40f), "coin");
        // The star pill stands 168 px in from the right to clear the pause button: 36 px of margin
        // plus 104 px of button ends at 140, leaving a 28 px gap.
        var star = Counter(root, "Star Counter", Anchor.TopRight, new Vector2(-168f, -40f), "star");
        var pause = Place.At(root, "Pause Button Place", Anchor.TopRight, new Vector2(104f, 104f), new Vector2(-36f, -30f), Anchor.TopRight);

        var (current, currentBadge) = LevelBadge(root, "Current Level", Anchor.TopLeft, new Vector2(104f, -204f), Badge);
        var (next, nextBadge) = LevelBadge(root, "Next Level", Anchor.TopRight, new Vector2(-104f, -204f), Color.FromHex("#6A4FC8"));
        // A boss level marks the level being played: a skull sticker on the current level's badge.
        var skull = Place.At(currentBadge, "Boss Icon", Anchor.BottomRight, new Vector2(76f, 76f), new Vector2(14f, -14f));
        var sticker = UiFactory.Panel(skull, Palette.Health, 38f, ImageShape.Circle);
        sticker.OutlineColor = Color.White;
        sticker.OutlineWidth = 5f;
        sticker.RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(skull, "Icon", new Vector2(54f, 54f)), "skull").RaycastTarget = false;
        // Hidden until a holder of HudParts.NextLevelIcon switches it on; despite that property's
        // name, the object hangs on the current level's badge.
        skull.GameObject.SetActive(false);
        var ringRect = UiFactory.Rect(nextBadge, "Complete Ring", new Vector2(150f, 150f));
        // Moves the ring ahead of the badge's shadow and number, which LevelBadge has already
        // added, so it does not draw over the digits.
        ringRect.SetAsFirstSibling();
        var ring = UiFactory.Panel(ringRect, Exp, 0f, ImageShape.Ring);
        // The ring is 150 px across and 10 px thick, so its inner radius of 65 just clears the
        // badge's 64 px disc.
        ring.RingWidth = 10f;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.RadialTop;
        // Starts empty; progress is shown by raising FillAmount from 0 to 1, which sweeps the ring
        // round from the top.
        ring.FillAmount = 0f;
        ring.RaycastTarget = false;

        // Between the two badges, level with their centres.
        var expRect = Place.Across(root, "EXP Bar", Anchor.TopLeft, Anchor.TopRight, new Vector2(-400f, 52f), new Vector2(0f, -204f));
        var expBar = Bar(expRect, Exp, out _);
        AddValueLabel(expRect, expBar, 34f);

        var markers = Place.At(root, "Boss Length", Anchor.Top, new Vector2(760f, 22f), new Vector2(0f, -266f));
        // At 44 px a marker with 10 px between, 14 markers take 746 px and fit the 760 px row; 15
        // would need 800.
        Layout.Row(markers).Spacing(10f).Align(TextAnchor.MiddleCenter);

        var announceRect = Place.At(root, "Announcement", Anchor.Top, new Vector2(1000f, 120f), new Vector2(0f, -360f));
        var announce = UiFactory.Label(announceRect, "", 76f, Color.White, TextAnchor.MiddleCenter, 6f);
        announce.Bold = true;
        announce.WordWrap = false;

        var buffs = Place.At(root, "Buff Bar", Anchor.Left, new Vector2(96f, 560f), new Vector2(84f, 260f));
        Layout.Column(buffs).Spacing(14f).Align(TextAnchor.UpperCenter).Expand(true, false);

        var health = StatBar(root, "Health Bar", 128f, 60f, Palette.Health, "heart", true, out var healthFill);
        var mana = StatBar(root, "Mana Bar", 56f, 42f, Palette.Mana, "mana", false, out _);

        var slots = new RectTransform[4];
        // Subtracting 1.5 centres four slots on the canvas: x is -288, -96, 96 and 288. A step of
        // 192 leaves 28 px between 164 px frames. Changing the count means changing 1.5 to half of
        // the count less one.
        for (int i = 0; i < 4; i++)
        {
            slots[i] = Place.At(root, "Skill Slot " + (i + 1), Anchor.Bottom, new Vector2(164f, 164f), new Vector2((i - 1.5f) * 192f, 318f));
            var frame = UiFactory.Panel(slots[i], SlotFrame, 34f);
            frame.OutlineColor = SlotEdge;
            frame.OutlineWidth = 5f;
            frame.RaycastTarget = false;
        }
        // Index 0 is health and index 1 is mana, and users of PotionSlots depend on that order. At
        // 92 px from the edge a 136 px frame ends at 160, 10 px short of the outermost skill slot
        // on the reference width.
        var potions = new[]
        {
            PotionFrame(root, "Health Potion Slot", Anchor.BottomLeft, new Vector2(92f, 318f)),
            PotionFrame(root, "Mana Potion Slot", Anchor.BottomRight, new Vector2(-92f, 318f)),
        };

        var (speed, down, up, speedText, speedLabel) = SpeedSwitch(root);
        var autoLoot = Place.At(root, "Auto Loot Place", Anchor.BottomLeft, new Vector2(124f, 124f), new Vector2(92f, 494f));
        ComboHud.Build(root);
        root.GameObject.AddComponent<HudBands>(b =>
        {
            // The lowest edge here ends the top band. The markers set it at 277 px from the top,
            // below the badges at 268.
            b._top = new List<RectTransform> { expRect, currentBadge, nextBadge, markers };
            // The list copies the slot array and adds the potions. The slots reach highest, 400 px
            // up against 386 for the potions. The speed switch and auto-loot place are left out,
            // so they do not raise the band.
            b._bottom = new List<RectTransform>(slots) { potions[0], potions[1] };
            b._topBacking = topBacking;
            b._bottomBacking = bottomBacking;
        });

        return new HudParts
        {
            Root = root,
            ExpBar = expBar,
            CurrentLevelText = current,
            NextLevelText = next,
            NextLevelIcon = skull.GameObject,
            NextLevelCompleteImage = ring,
            BossLengthParent = markers,
            AnnounceText = announce,
            CoinText = coin,
            StarText = star,
            HealthBar = health,
            HealthFill = healthFill,
            ManaBar = mana,
            SpeedText = speedText,
            SpeedDownButton = down,
            SpeedUpButton = up,
            SpeedLabelButton = speedLabel,
            SpeedSwitch = speed,
            PauseButtonPlace = pause,
            BuffBar = buffs,
            SkillSlots = slots,
            PotionSlots = potions,
            AutoLootPlace = autoLoot,
        };
    }

    /// <summary>A dark pill with an icon and a number (the run's gold or stars).</summary>
    static Text Counter(RectTransform root, string name, Vector2 corner, Vector2 position, string icon)
    {
        // The corner serves as anchor and again as the last argument, so the position is the gap
        // between the pill's own corner and the canvas corner.
        var pill = Place.At(root, name, corner, new Vector2(300f, 84f), position, corner);
        var back = UiFactory.Panel(pill, Pill, 42f);
        back.OutlineColor = Color.White.WithAlpha(0.25f);
        back.OutlineWidth = 3f;
        back.RaycastTarget = false;
        UiFactory.Icon(Place.At(pill, "Icon", Anchor.Left, new Vector2(92f, 92f), new Vector2(40f, 0f)), icon);
        // The text area is the pill less 110 px, shifted right by 44: in a 300 px pill it runs
        // from 99 to 289, past the icon, which ends at 86.
        var textRect = Place.Across(pill, "Value", Anchor.BottomLeft, Anchor.TopRight, new Vector2(-110f, 0f), new Vector2(44f, 0f));
        var text = UiFactory.Label(textRect, "0", 50f, Color.White, TextAnchor.MiddleLeft, 3f);
        text.Bold = true;
        text.WordWrap = false;
        return text;
    }

    /// <summary>A round badge with a big number; returns the number's text and the badge.</summary>
    static (Text Number, RectTransform Badge) LevelBadge(RectTransform root, string name, Vector2 corner, Vector2 position, Color color)
    {
        // The badge is returned with its number because Build hangs the skull and ring on it and
        // HudBands measures it.
        var badge = Place.At(root, name, corner, new Vector2(128f, 128f), position);
        var shadow = UiFactory.Rect(badge, "Shadow", new Vector2(134f, 134f), new Vector2(0f, -8f));
        UiFactory.Panel(shadow, new Color(0f, 0f, 0f, 0.3f), 0f, ImageShape.Circle).RaycastTarget = false;
        var disc = UiFactory.Panel(badge, color, 0f, ImageShape.Circle);
        disc.OutlineColor = BadgeEdge;
        disc.OutlineWidth = 7f;
        disc.RaycastTarget = false;
        var number = UiFactory.Label(badge, "Number", "0", 60f, Color.White, TextAnchor.MiddleCenter, 4f);
        number.Bold = true;
        number.WordWrap = false;
        return (number, badge);
    }

    /// <summary>A display-only slider over a rounded bar (the player cannot drag it).</summary>
    static Slider Bar(RectTransform rt, Color color, out Image fill)
    {
        // The rect must be stretched horizontally only, since the shine below reads SizeDelta.Y as
        // the bar's height. For the 52 px EXP bar the shine is about 11 px high and sits about 10
        // px down.
        fill = UiFactory.Bar(rt, color, 1f);
        var fillRect = fill.RectTransform!;
        var shine = Place.Across(fillRect, "Shine", Anchor.TopLeft, Anchor.TopRight, new Vector2(-16f, rt.SizeDelta.Y * 0.22f),
            new Vector2(0f, -rt.SizeDelta.Y * 0.2f));
        var shineImage = UiFactory.Panel(shine, Color.White.WithAlpha(0.3f), rt.SizeDelta.Y * 0.1f);
        shineImage.RaycastTarget = false;
        var slider = rt.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fillRect;
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.Interactable = false;
            s.UseColorTint = false;
        });
        slider.Value = 0f;
        // Reaches the images UiFactory.Bar made as well, inactive ones included, so the bar lets
        // taps through.
        foreach (var image in rt.GameObject.GetComponentsInChildren<Image>(true)) image.RaycastTarget = false;
        return slider;
    }

    /// <summary>A health or mana bar across the bottom with its icon at the left end and its value on it.</summary>
    static Slider StatBar(RectTransform root, string name, float y, float height, Color color, string icon, bool fire, out Image fill)
    {
        // On the 1080 px reference the bar is 930 px wide and, shifted by 30, runs from 105 to
        // 1035. The wider left margin makes room for the icon, whose centre lies 18 px outside the
        // bar.
        var rt = Place.Across(root, name, Anchor.BottomLeft, Anchor.BottomRight, new Vector2(-150f, height), new Vector2(30f, y));
        var slider = Bar(rt, color, out fill);
        UiFactory.Icon(Place.At(rt, "Icon", Anchor.Left, new Vector2(height + 34f, height + 34f), new Vector2(-18f, 0f)), icon);
        AddValueLabel(rt, slider, height * 0.62f);
        // The flames read the same slider, so setting its value is enough to update them.
        if (fire) rt.GameObject.AddComponent<HealthBarFire>(f => f.Bar = slider);
        return slider;
    }

    /// <summary>
    /// Puts a centred text on the bar and ties it to the slider through HudBarLabel. It stays empty
    /// until that component's first LateUpdate, so callers set the slider and never the text.
    /// </summary>
    static void AddValueLabel(RectTransform bar, Slider slider, float size)
    {
        var label = UiFactory.Label(bar, "Value", "", size, Color.White, TextAnchor.MiddleCenter, 3f);
        label.Bold = true;
        label.WordWrap = false;
        bar.GameObject.AddComponent<HudBarLabel>(l => { l.Bar = slider; l.Label = label; });
    }

    /// <summary>The round frame a potion button sits in.</summary>
    static RectTransform PotionFrame(RectTransform root, string name, Vector2 corner, Vector2 position)
    {
        var rt = Place.At(root, name, corner, new Vector2(136f, 136f), position);
        var frame = UiFactory.Panel(rt, SlotFrame, 0f, ImageShape.Circle);
        frame.OutlineColor = SlotEdge;
        frame.OutlineWidth = 5f;
        frame.RaycastTarget = false;
        return rt;
    }

    /// <summary>
    /// The speed switch: a pill with a slower arrow, the label ("1x" to "3x") and a faster arrow. The label
    /// sits on a hit area of its own between the arrows, so each of the three takes its own taps.
    /// </summary>
    static (GameObject Switch, Button Down, Button Up, Text Label, Button LabelButton) SpeedSwitch(RectTransform root)
    {
        // The 320 px pill is shared out with 2 px gaps: the left arrow covers 6 to 86, the label's
        // hit area 88 to 232 and the right arrow 234 to 314. Widening one part makes the tap areas
        // overlap.
        var rt = Place.At(root, "Speed Switch", Anchor.BottomRight, new Vector2(320f, 96f), new Vector2(-186f, 494f));
        var back = UiFactory.Panel(rt, Pill, 48f);
        back.OutlineColor = Color.White.WithAlpha(0.35f);
        back.OutlineWidth = 4f;
        back.RaycastTarget = false;
        var down = ArrowButton(rt, "Speed Down", Anchor.Left, new Vector2(46f, 0f), "arrow_left");
        var up = ArrowButton(rt, "Speed Up", Anchor.Right, new Vector2(-46f, 0f), "arrow_right");
        var labelRect = Place.At(rt, "Speed Label", Anchor.Center, new Vector2(144f, 88f));
        // Fully transparent, yet it is the graphic that receives the label button's taps, so it
        // must stay a raycast target; the text above it gives up its own.
        var hit = UiFactory.Panel(labelRect, Color.White.WithAlpha(0f), 40f);
        var labelButton = labelRect.GameObject.AddComponent<Button>(b => b.TargetGraphic = hit);
        var label = UiFactory.Label(labelRect, "Speed", "1x", 52f, Color.White, TextAnchor.MiddleCenter, 4f);
        label.Bold = true;
        label.WordWrap = false;
        label.RaycastTarget = false;
        return (rt.GameObject, down, up, label, labelButton);
    }

    /// <summary>
    /// Makes a round button whose disc is both its face and its tap target, edged in the same
    /// colour at 70 percent brightness.
    /// </summary>
    static Button ArrowButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, string icon)
    {
        var rt = Place.At(parent, name, anchor, new Vector2(80f, 80f), position);
        var face = UiFactory.Panel(rt, Palette.Continue, 0f, ImageShape.Circle);
        face.OutlineColor = Palette.Continue * new Color(0.7f, 0.7f, 0.7f);
        face.OutlineWidth = 4f;
        UiFactory.Icon(UiFactory.Rect(rt, "Icon", new Vector2(52f, 52f)), icon);
        var button = rt.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        // Replaces only the disabled colour and keeps the other states; the changed copy has to be
        // assigned back to take effect.
        button.Colors = button.Colors with { Disabled = new Color(0.55f, 0.55f, 0.55f, 0.6f) };
        return button;
    }
}
