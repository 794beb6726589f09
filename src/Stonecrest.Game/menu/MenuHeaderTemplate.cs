using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>Builds the menu's header strip: settings and the gold and gem balances with shortcuts to the store.</summary>
public static class MenuHeaderTemplate
{
    /// <summary>The names of the header's places and buttons.</summary>
    public const string Name = "Header", GoldPlace = "Gold Place", GemPlace = "Gem Place", SettingsButton = "SettingsButton",
        GoldStoreButton = "GoldStoreButton", GemStoreButton = "GemStoreButton";

    /// <summary>Builds the header under <paramref name="canvas"/>; <paramref name="storeIndex"/> is the store page's index (-1: none).</summary>
    public static MenuHeader Build(RectTransform canvas, int storeIndex)
    {
        var strip = UiFactory.Rect(canvas, Name, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, MenuPages.HeaderHeight),
            Vector2.Zero, new Vector2(0.5f, 1f));
        var back = UiFactory.Card(strip, Palette.Header, 0f);
        back.Shape = ImageShape.Rectangle;
        var header = strip.GameObject.AddComponent<MenuHeader>();

        var settings = SquareButton(strip, SettingsButton, "settings", Color.FromHex("#5A86E6"), new Vector2(0f, 0.5f), new Vector2(95f, -10f));
        settings.OnClick.AddListener(header.OpenSettingsPanel);

        Counter(strip, GoldPlace, GoldStoreButton, 305f, storeIndex, header, p => CurrencyCounterTemplate.BuildGold(p),
            () => header.OpenPanel(storeIndex));
        // Gems are not sold: their "+" says where they come from.
        Counter(strip, GemPlace, GemStoreButton, 685f, storeIndex, header, p => CurrencyCounterTemplate.BuildGem(p),
            () => GemSourcesPanel.Open());
        return header;
    }

    // A balance counter centred x pixels from the left edge, with its "+" at its right doing what press does.
    static void Counter(RectTransform strip, string placeName, string buttonName, float x, int storeIndex, MenuHeader header,
        Action<RectTransform> build, Action press)
    {
        var left = new Vector2(0f, 0.5f);
        var place = UiFactory.Rect(strip, placeName, left, left, new Vector2(250f, 96f), new Vector2(x, -10f));
        build(place);
        if (storeIndex < 0) return;
        var plus = SquareButton(strip, buttonName, "plus", Palette.Continue, left, new Vector2(x + 169f, -10f), 72f);
        plus.OnClick.AddListener(press);
    }

    /// <summary>
    /// Corner radius and icon scale with the size: 130 gives a radius of 39 and an icon of about
    /// 81, 72 gives about 22 and 45. Outline and shadow stay fixed.
    /// </summary>
    static Button SquareButton(RectTransform parent, string name, string icon, Color color, Vector2 anchor, Vector2 position, float size = 130f)
    {
        var rt = UiFactory.Rect(parent, name, anchor, anchor, new Vector2(size, size), position);
        var image = UiFactory.Panel(rt, color, size * 0.3f);
        image.OutlineColor = color * new Color(0.7f, 0.7f, 0.7f);
        image.OutlineWidth = 5f;
        image.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        image.ShadowOffset = new Vector2(0f, -6f);
        image.ShadowSoftness = 8f;
        var button = rt.GameObject.AddComponent<Button>(b => b.TargetGraphic = image);
        UiFactory.Icon(UiFactory.Rect(rt, "Icon", new Vector2(size * 0.62f, size * 0.62f)), icon);
        rt.GameObject.AddComponent<OneShotUISound>(s => { s._sound = SoundManager.Sound.ButtonPositive; s._button = button; });
        return button;
    }
}
