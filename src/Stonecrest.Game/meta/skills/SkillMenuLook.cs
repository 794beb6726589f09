using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// The skills page's shared look: the card-bar and level-frame colours (yellow while collecting, green
/// or blue once a level-up is ready or the skill is full), the rarity frames, and the sizes of the items
/// of the collection and the slot row.
/// </summary>
public static class SkillMenuLook
{
    /// <summary>The size of one skill item, empty slot or buy-slot item.</summary>
    public static readonly Vector2 ItemSize = new(236, 300);

    /// <summary>The gap between two items of the collection and of the slot row.</summary>
    public static readonly Vector2 ItemSpacing = new(20, 24);

    /// <summary>Items per row of the collection.</summary>
    public const int Columns = 4;

    /// <summary>The card bar while cards are still being collected.</summary>
    public static readonly Color BarYellow = Color.FromHex("#F5B921");

    /// <summary>The card bar of an item once the next level is ready or the skill is full.</summary>
    public static readonly Color BarGreen = Color.FromHex("#45B649");

    /// <summary>The card bar of the info popup once the next level is ready or the skill is full.</summary>
    public static readonly Color BarBlue = Color.FromHex("#2F80ED");

    /// <summary>The level frame while cards are still being collected.</summary>
    public static readonly Color FrameYellow = Color.FromHex("#E8A317");

    /// <summary>The level frame once the next level is ready or the skill is full.</summary>
    public static readonly Color FrameBlue = Color.FromHex("#2F6FE4");

    /// <summary>The glow around an item or icon whose next level is ready.</summary>
    public static readonly Color Glow = Color.FromHex("#FFD54A");

    /// <summary>The face of the info popup's unequip button.</summary>
    public static readonly Color Unequip = Color.FromHex("#E5383B");

    /// <summary>The header of the skill popups.</summary>
    public static readonly Color Header = Color.FromHex("#8E44D9");

    /// <summary>The veil over a locked skill's icon.</summary>
    public static readonly Color LockVeil = Color.FromHex("#2A223080");

    /// <summary>The frame colour of a skill of this rarity.</summary>
    public static Color RarityColor(SkillRarity rarity) => rarity switch
    {
        SkillRarity.rare => Color.FromHex("#9B51E0"),
        SkillRarity.uncommon => Color.FromHex("#2F80ED"),
        _ => Color.FromHex("#8D9AA6"),
    };

    /// <summary>The word shown for a rarity.</summary>
    public static string RarityName(SkillRarity rarity) => rarity switch
    {
        SkillRarity.rare => "Rare",
        SkillRarity.uncommon => "Uncommon",
        _ => "Common",
    };

    /// <summary>A display-only card bar on <paramref name="rt"/>: a dark track, a fill and a slider driving it.</summary>
    public static Slider CardBar(RectTransform rt, Color fill, out Image fillImage)
    {
        fillImage = UiFactory.Bar(rt, fill, 1f);
        var fillRect = fillImage.RectTransform!;
        var slider = rt.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fillRect;
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.Interactable = false;
            s.UseColorTint = false;
        });
        foreach (var image in rt.GameObject.GetComponentsInChildren<Image>(true)) image.RaycastTarget = false;
        return slider;
    }

    /// <summary>A round badge on <paramref name="rt"/> with a bold white number; returns the badge's image.</summary>
    public static Image Badge(RectTransform rt, Color color, float fontSize, out Text number)
    {
        var image = UiFactory.Panel(rt, color, rt.SizeDelta.X / 2f, ImageShape.Circle);
        image.OutlineColor = Color.White;
        image.OutlineWidth = 5f;
        image.RaycastTarget = false;
        number = UiFactory.Label(rt, "Number", "", fontSize, Color.White, TextAnchor.MiddleCenter, 3f);
        number.Bold = true;
        return image;
    }

    /// <summary>Sets a card bar to <paramref name="value"/> of <paramref name="max"/> (full for a max of 0 or less).</summary>
    public static void SetBar(Slider slider, int value, int max)
    {
        slider.MinValue = 0f;
        slider.MaxValue = max > 0 ? max : 1f;
        slider.Value = max > 0 ? Math.Clamp(value, 0, max) : 1f;
    }
}
