using Varnhold.UI.Controllers;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the score panel: a dark full-screen backdrop that is also the "tap to continue" target, the
/// "Game Over" ribbon, the trophy shield with its glow and the score on it, the beat line, the
/// "Rewards" heading between two ribbons, the four reward rows (kill gold, collected gold, gems,
/// wooden chests), the extra-coin video button and the blinking hint.
/// </summary>
public static class ScorePanelTemplate
{
    /// <summary>The object names of the full-screen tap target and of the extra-coin button.</summary>
    public const string TapButtonName = "TapToContinue", ClaimButtonName = "ClaimButton";

    public const string Title = "Game Over";
    public const string LootHeading = "Rewards";
    public const string ContinueHint = "Tap anywhere to continue";
    public const string KillGoldLabel = "Gold from kills", CollectedGoldLabel = "Gold collected", GemLabel = "Gems", ChestLabel = "Wooden chests";

    /// <summary>The extra-coin button's label.</summary>
    public const string ClaimLabel = "Gold x1.5";

    static readonly Color Ribbon = Color.FromHex("#D8432F");
    static readonly Color ShieldGlow = Color.FromHex("#FFD54A");
    static readonly Color RowBack = Color.FromHex("#2B3150");

    /// <summary>A new score panel; it pays out as soon as it is created in a scene.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(ScorePanelController.TemplateName, true);
        var rt = root.RectTransform!;
        rt.Stretch();
        var backdrop = UiFactory.Panel(UiFactory.Fill(rt, "Backdrop"), Color.FromHex("#0E1120E8"), 0f, ImageShape.Rectangle);
        var tap = backdrop.GameObject.AddComponent<Button>(b => { b.TargetGraphic = backdrop; b.UseColorTint = false; b.ShowsHover = false; });
        backdrop.GameObject.Name = TapButtonName;

        // The top of the panel is one column: each part's place follows from the sizes and gaps above it.
        var top = Layout.Column(rt, "Top Stack").Align(TextAnchor.UpperCenter).Padding(top: 105);
        var title = top.Add("Title", new Vector2(860, 170));
        var ribbon = UiFactory.Panel(title, Ribbon, 40f);
        ribbon.OutlineColor = Ribbon * new Color(0.7f, 0.7f, 0.7f);
        ribbon.OutlineWidth = 8f;
        ribbon.RaycastTarget = false;
        UiFactory.Label(title, "Label", Title, 92, Color.White, TextAnchor.MiddleCenter, 5f).Bold = true;

        top.Space(35);
        var shieldHolder = top.Add("Shield Holder", new Vector2(420, 420));
        var glow = UiFactory.Rect(shieldHolder, "Shield Glow", new Vector2(480, 480));
        UiFactory.Panel(glow, ShieldGlow.WithAlpha(0.28f), 240f, ImageShape.Circle).RaycastTarget = false;
        var shield = UiFactory.Rect(shieldHolder, "Shield", new Vector2(400, 400));
        UiFactory.Icon(shield, "shield", Palette.Mana);
        var scoreText = UiFactory.Label(UiFactory.Rect(shield, "Score", new Vector2(300, 200), new Vector2(0, 10)), "", 140, Color.White,
            TextAnchor.MiddleCenter, 6f);
        scoreText.Bold = true;

        top.Space(15);
        var beat = UiFactory.Label(top.Add("Beat", new Vector2(960, 90)), "", 56, Palette.Gold, TextAnchor.MiddleCenter, 3f);
        beat.Bold = true;

        // The heading between its two ribbons, which grow outwards from the heading's sides.
        top.Space(20);
        var headingLine = Layout.Row(top.Add("Loot Heading Line", new Vector2(920, 90))).Spacing(40).Align(TextAnchor.MiddleCenter);
        var deco1 = Deco(headingLine, "Loot Deco 1", new Vector2(1, 0.5f));
        var heading = headingLine.Add("Loot Heading", new Vector2(360, 90));
        UiFactory.Label(heading, "Label", LootHeading, 60, Color.White, TextAnchor.MiddleCenter, 3f).Bold = true;
        var deco2 = Deco(headingLine, "Loot Deco 2", new Vector2(0, 0.5f));

        top.Space(15);
        var loots = top.Add("Loots", new Vector2(820, 470), new Vector2(0.5f, 1));
        Layout.Column(loots).Spacing(16).ControlSizes(true, true).Expand(true, false);
        var coin = RewardRow(loots, "Coin Row", "coin", KillGoldLabel, out var coinText);
        var coinBonus = RewardRow(loots, "Collected Coin Row", "coins_stack", CollectedGoldLabel, out var coinBonusText);
        var gem = RewardRow(loots, "Gem Row", "gem", GemLabel, out var gemText);
        var chest = RewardRow(loots, "Chest Row", "chest_wooden", ChestLabel, out var chestText);

        // The bottom holds the extra-coin button over the blinking hint.
        var bottom = Layout.Column(rt, "Bottom Stack").Align(TextAnchor.LowerCenter).Padding(bottom: 130).Spacing(75);
        var claimRect = bottom.Add(ClaimButtonName, new Vector2(560, 150));
        var claim = UiFactory.Button(claimRect, ClaimLabel, Palette.Buy, fontSize: 58);
        KeyHint.MainButton(claim);
        var claimLabel = claimRect.GameObject.GetComponentInChildren<Text>()!.RectTransform!;
        claimLabel.SizeDelta = new Vector2(-150, 0);
        claimLabel.AnchoredPosition = new Vector2(50, 0);
        UiFactory.Icon(Place.At(claimRect, "Icon", Anchor.Left, new Vector2(96, 96), new Vector2(85, 0)), "video");

        var hint = UiFactory.Label(bottom.Add("Continue", new Vector2(900, 80)), ContinueHint, 48, Color.White, TextAnchor.MiddleCenter, 2f);

        root.AddComponent<ScorePanelController>(p =>
        {
            p._title = title;
            p._shield = shield;
            p._shieldParticle = glow;
            p._scoreText = scoreText;
            p._beatText = beat;
            p._lootText = heading;
            p._lootdeco1 = deco1;
            p._lootdeco2 = deco2;
            p._lootsParent = loots;
            p._coinObject = coin;
            p._coinGiftText = coinText;
            p._coinBonusObject = coinBonus;
            p._coinBonusGiftText = coinBonusText;
            p._gemObject = gem;
            p._gemGiftText = gemText;
            p.chestObject = chest;
            p.chestGiftText = chestText;
            p._claimButton = claim;
            p._continueText = hint;
            tap.OnClick.AddListener(p.BackToMenu);
            claim.OnClick.AddListener(p.Claim);
        });
        return root;
    }

    // A ribbon beside the heading that grows outwards from the heading's side (its pivot).
    static RectTransform Deco(Layout line, string name, Vector2 pivot)
    {
        var deco = line.Add(name, new Vector2(240, 14), pivot);
        UiFactory.Panel(deco, Palette.Gold, 7f).RaycastTarget = false;
        return deco;
    }

    // One reward row: an icon, what it is and the amount; faded in by its canvas group.
    static GameObject RewardRow(RectTransform parent, string name, string icon, string label, out Text value)
    {
        var row = UiFactory.Row(parent, name, 105);
        row.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Panel(row, RowBack, 30f).RaycastTarget = false;
        UiFactory.Icon(Place.At(row, "Icon", Anchor.Left, new Vector2(80, 80), new Vector2(70, 0)), icon);
        UiFactory.Label(Place.Across(row, "Label", Anchor.BottomLeft, Anchor.TopRight, new Vector2(-360, 0), new Vector2(-40, 0)),
            label, 44, Color.White, TextAnchor.MiddleLeft);
        value = UiFactory.Label(Place.Across(row, "Value", Anchor.BottomRight, Anchor.TopRight, new Vector2(240, 0), new Vector2(-150, 0)),
            "0", 54, Palette.Gold, TextAnchor.MiddleRight, 3f);
        value.Bold = true;
        return row.GameObject;
    }
}
