/*
 * Builds an achievement row in code, as a tree of UI objects, then wires it to the two components
 * that run it. Build lays out the parts with the data's texts and the unreached colours, and hands
 * references to them to an AchievementElement, which later changes what they show. AddKind then
 * attaches the Achievement subclass that measures the goal, and that component drives the display
 * through the same object. Reward and progress texts start empty, and the claim button and claimed
 * mark start hidden, because their state depends on the save and the measured value.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds one achievement row of the quest panel: the icon in a round frame, the title, what the goal
/// asks for, the gem reward, the progress bar with its "current / target" text, the claim button
/// ("ClaimButton") and the "Claimed" mark that takes its place once claimed. The row
/// carries its display (<see cref="AchievementElement"/>) and the achievement of its kind.
/// </summary>
public static class AchievementElementTemplate
{
    /// <summary>Height of a row in the list.</summary>
    public const float RowHeight = 250f;

    /// <summary>
    /// The card and bar are drawn with the passive pair and the display receives both pairs, so a
    /// row returns to its built colours whenever it is below its target.
    /// </summary>
    static readonly Color ColorActive = Color.FromHex("#FFF0C2");
    static readonly Color ColorPassive = Color.FromHex("#FFFFFF");
    static readonly Color SliderActive = Color.FromHex("#45B649");
    static readonly Color SliderPassive = Color.FromHex("#2F80ED");

    /// <summary>A template that builds the row of <paramref name="data"/>.</summary>
    public static Template For(AchievementData data) => new("Achievement_" + data.id, () => Build(data));

    /// <summary>A new row of <paramref name="data"/>; it measures and shows itself when it becomes active.</summary>
    public static GameObject Build(AchievementData data)
    {
        var rt = new GameObject("Achievement_" + data.id, true).RectTransform!;
        rt.SizeDelta = new Vector2(880, RowHeight);
        // Minimum and preferred height are equal, so a layout that honours them cannot squeeze the
        // row when the list is long.
        rt.GameObject.AddComponent<LayoutElement>(e => { e.PreferredHeight = RowHeight; e.MinHeight = RowHeight; });
        var background = UiFactory.Card(rt, ColorPassive, 30f);
        background.ShadowOffset = new Vector2(0, -6);
        background.ShadowSoftness = 12;
        background.ShadowColor = new Color(0, 0, 0, 0.22f);
        background.OutlineColor = Palette.CardShade;
        background.OutlineWidth = 4f;

        var iconBack = UiFactory.Rect(rt, "IconBack", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(160, 160), new Vector2(105, 0));
        var iconBackImage = UiFactory.Panel(iconBack, SliderPassive, 80f, ImageShape.Circle);
        iconBackImage.RaycastTarget = false;
        var icon = UiFactory.Icon(UiFactory.Rect(iconBack, "Icon", new Vector2(110, 110)), data.icon);

        // Anchored to both side edges, so the size is relative: -440 leaves 880 - 440 = 440 units,
        // keeping the title clear of the icon and the reward.
        var titleRect = UiFactory.Rect(rt, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(-440, 70), new Vector2(-10, -48));
        var title = UiFactory.Label(titleRect, data.title, 46, Palette.Ink, TextAnchor.MiddleLeft);
        title.Bold = true;
        title.AutoSize = true;
        title.MinFontSize = 28;
        title.MaxFontSize = 46;

        var goalRect = UiFactory.Rect(rt, "Goal", new Vector2(0, 1), new Vector2(1, 1), new Vector2(-440, 50), new Vector2(-10, -110));
        var goal = UiFactory.Label(goalRect, data.description, 32, Palette.InkSoft, TextAnchor.MiddleLeft);
        goal.AutoSize = true;
        goal.MinFontSize = 24;
        goal.MaxFontSize = 32;

        var amountRect = UiFactory.Rect(rt, "Amount", new Vector2(1, 1), new Vector2(1, 1), new Vector2(200, 70), new Vector2(-120, -50));
        // Left empty because SetAchievement writes the reward when the achievement starts, for
        // example "+5 <sprite=2>" for 5 gems.
        var amount = UiFactory.Label(amountRect, "", 44, Palette.Ink, TextAnchor.MiddleCenter);
        amount.Bold = true;

        var barRect = UiFactory.Rect(rt, "Slider", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-470, 52), new Vector2(-25, 52));
        var fill = UiFactory.Bar(barRect, SliderPassive, 0f);
        barRect.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var slider = barRect.GameObject.AddComponent<Slider>();
        // The bar only displays progress: the player cannot drag it, and SetSliderValue moves the
        // fill through the slider's value.
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        var sliderText = UiFactory.Label(barRect, "Text", "", 36, Color.White, TextAnchor.MiddleCenter, 3f);
        sliderText.Bold = true;

        var claimRect = UiFactory.Rect(rt, "ClaimButton", new Vector2(1, 0), new Vector2(1, 0), new Vector2(200, 96), new Vector2(-120, 62));
        var claim = UiFactory.Button(claimRect, "CLAIM", Palette.Continue, fontSize: 42);
        // No listener is attached here; SetSliderValue shows the button and adds Claim once the
        // target is reached.
        claimRect.GameObject.SetActive(false);

        // Same anchors, size and offset as the claim button, so the mark lands exactly where the
        // button was; change both together.
        var claimedRect = UiFactory.Rect(rt, "Claimed", new Vector2(1, 0), new Vector2(1, 0), new Vector2(200, 96), new Vector2(-120, 62));
        var claimedIcon = UiFactory.Icon(UiFactory.Rect(claimedRect, "Check", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(56, 56),
            new Vector2(30, 0)), "check", SliderActive);
        claimedIcon.RaycastTarget = false;
        var claimedText = UiFactory.Label(UiFactory.Rect(claimedRect, "Text", Vector2.Zero, Vector2.One, new Vector2(-60, 0), new Vector2(30, 0)),
            "Claimed", 38, SliderActive, TextAnchor.MiddleCenter);
        claimedText.Bold = true;
        claimedRect.GameObject.SetActive(false);

        // Added before the achievement, whose Awake looks up this component on the same object and
        // keeps the result. The background sprites are left null, so the drawn card stays in both
        // states and only its colour changes.
        rt.GameObject.AddComponent<AchievementElement>(e =>
        {
            e._image = icon;
            e._title = title;
            e._goal = goal;
            e._claimedMark = claimedRect.GameObject;
            e._amount = amount;
            e._sliderText = sliderText;
            e._claimBtn = claim;
            e._bgImage = background;
            e._sliderImage = fill;
            e._bgIcon = iconBackImage;
            e._colorActive = ColorActive;
            e._colorPassive = ColorPassive;
            e._colorSliderActive = SliderActive;
            e._colorSliderPassive = SliderPassive;
            e._slider = slider;
        });
        AddKind(rt.GameObject, data);
        return rt.GameObject;
    }

    /// <summary>Adds the achievement component of <paramref name="data"/>'s kind, with its goal and reward.</summary>
    public static Achievement AddKind(GameObject row, AchievementData data)
    {
        // Shared by every kind so that all rows are filled alike. The id matters most: OnEnable
        // builds the save key from it to decide whether the row is already claimed. The current
        // value is left out because measured kinds work it out themselves.
        Action<Achievement> set = a =>
        {
            a.id = data.id;
            a.title = data.title;
            a.description = data.description;
            a.icon = data.icon;
            a.GiveGem = data.GiveGem;
            a.conditionTarget = data.conditionTarget;
        };
        // A kind without its own case becomes Achievement_Default, which measures nothing: its
        // current value stays 0 unless something else sets it, so a target of 5 reads "0 / 5". A
        // new measured kind therefore needs both a subclass and a case here.
        return data.kind switch
        {
            AchievementKind.UnlockMoreAttack => row.AddComponent<Achievement_UnlockMoreAttack>(set),
            AchievementKind.UnlockMoreMultiplier => row.AddComponent<Achievement_UnlockMoreMultiplier>(set),
            AchievementKind.UnlockMoreDefensive => row.AddComponent<Achievement_UnlockMoreDefensive>(set),
            AchievementKind.KillBosses => row.AddComponent<Achievement_KillBosses>(set),
            AchievementKind.SkillCount => row.AddComponent<Achievement_SkillCount>(set),
            AchievementKind.Highscore => row.AddComponent<Achievement_Highscore>(set),
            _ => row.AddComponent<Achievement_Default>(set),
        };
    }
}
