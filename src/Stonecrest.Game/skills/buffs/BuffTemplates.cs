using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Classes;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// Builds the buff bar's icons: a dark rounded badge edged in the buff's colour with its picture, the
/// time bar under it and the buff's name below, sized for the HUD's buff bar (96 wide).
/// </summary>
public static class BuffTemplates
{
    public const string Importal = "ImportalBuff", Poison = "PoisonBuff", Anger = "AngerBuff",
        Bullseye = "BullseyeBuff", FasterAttack = "FasterAttackBuff";

    /// <summary>The size of one icon in the bar.</summary>
    public static readonly Vector2 IconSize = new(96f, 128f);

    static readonly Color Badge = Color.FromHex("#1C1830").WithAlpha(0.85f);

    readonly record struct Look(string Name, string Label, string Icon, Color Color, bool Timed);

    static readonly Look[] Looks =
    {
        new(Importal, "Immortal", "shield", Color.FromHex("#F5C542"), true),
        new(Poison, "Poison", "skill_poisonIvy", Color.FromHex("#5BBF3A"), true),
        new(Anger, "Anger", "skill_anger", Color.FromHex("#F0642A"), false),
        new(Bullseye, "Bullseye", "skill_bullseye", Color.FromHex("#2FC4B4"), true),
        new(FasterAttack, "Faster", "skill_fasterAttack", Color.FromHex("#72E45C"), true),
    };

    /// <summary>Registers (or replaces) the five icon templates and returns them as buff settings.</summary>
    public static BuffSettings Register()
    {
        var settings = new BuffSettings();
        foreach (var look in Looks)
        {
            var copy = look;
            settings.buffList.Add(Resources.Register(look.Name, () => Build(copy)));
        }
        return settings;
    }

    /// <summary>The registered icon template of that name, registering all five first when it is missing.</summary>
    public static Template Load(string name)
    {
        if (Resources.Load(name) is { } template) return template;
        Register();
        return Resources.Load(name)!;
    }

    static GameObject Build(Look look)
    {
        var root = new GameObject(look.Name, true);
        root.RectTransform!.SizeDelta = IconSize;
        var top = new Vector2(0.5f, 1f);

        var badgeRect = UiFactory.Rect(root.Transform, "Background", top, top, new Vector2(84f, 84f), Vector2.Zero, top);
        var background = UiFactory.Panel(badgeRect, Badge, 22f);
        background.OutlineColor = look.Color;
        background.OutlineWidth = 5f;
        background.RaycastTarget = false;
        var icon = UiFactory.Icon(UiFactory.Rect(badgeRect, "Icon", new Vector2(68f, 68f)), look.Icon);

        Image? time = null;
        if (look.Timed)
        {
            var barRect = UiFactory.Rect(root.Transform, "Time Bar", top, top, new Vector2(92f, 16f), new Vector2(0f, -90f), top);
            time = UiFactory.Bar(barRect, look.Color, 0f);
            foreach (var image in barRect.GameObject.GetComponentsInChildren<Image>(true)) image.RaycastTarget = false;
        }

        var bottom = new Vector2(0.5f, 0f);
        var nameRect = UiFactory.Rect(root.Transform, "Name", bottom, bottom, new Vector2(120f, 24f), Vector2.Zero, bottom);
        var name = UiFactory.Label(nameRect, look.Label, 21f, Color.White, TextAnchor.MiddleCenter, 3f);
        name.Bold = true;
        name.WordWrap = false;

        root.AddComponent<BuffContent>(c =>
        {
            c._backgroundImage = background;
            c._iconImage = icon;
            c._timeImage = time;
            c._nameText = name;
        });
        return root;
    }
}
