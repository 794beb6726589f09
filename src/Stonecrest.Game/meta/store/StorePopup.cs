using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>The parts of a purchase popup built by <see cref="StorePopup.Build"/>.</summary>
public sealed class StorePopupParts
{
    /// <summary>The popup's root, stretched over the canvas.</summary>
    public required GameObject Root { get; init; }
    /// <summary>The card that scales in and out.</summary>
    public required RectTransform Popup { get; init; }
    /// <summary>The dimming image behind the card.</summary>
    public required Image Dimed { get; init; }
    /// <summary>The header's title.</summary>
    public required Text Title { get; init; }
    /// <summary>The big picture in the middle of the card.</summary>
    public required Image Picture { get; init; }
    /// <summary>The sentence under the picture.</summary>
    public required Text Content { get; init; }
    /// <summary>The main button ("BuyButton").</summary>
    public required Button Buy { get; init; }
    /// <summary>The main button's label.</summary>
    public required Text BuyText { get; init; }
    /// <summary>The round close button in the header's corner ("CloseButton").</summary>
    public required Button Close { get; init; }
}

/// <summary>
/// The look and motion shared by the store's and the chests' popups: a dimmed backdrop, a rounded card
/// with a coloured header and a close cross, a big picture on a soft halo, a sentence and a big yellow
/// buy button; prices in gems written the same way everywhere.
/// </summary>
public static class StorePopup
{
    /// <summary>Alpha of a button the player cannot use.</summary>
    public const float DisabledAlpha = 0.6f;

    /// <summary>Builds an unopened popup named <paramref name="name"/>.</summary>
    public static StorePopupParts Build(string name, Color header, string title, string icon, string content, string button)
    {
        var root = new GameObject(name, true);
        root.RectTransform!.Stretch();
        var dimed = NoticePanelTemplate.Backdrop(root.Transform);

        var popup = UiFactory.Rect(root.Transform, "Popup", new Vector2(900, 1060), new Vector2(0, 40));
        UiFactory.Card(popup, Palette.Card);

        var headerRect = UiFactory.Rect(popup, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 160), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(headerRect, header, 36f).RaycastTarget = false;
        var titleText = UiFactory.Label(UiFactory.Rect(headerRect, "Title", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-260, 0),
            Vector2.Zero), title, 66, Color.White, TextAnchor.MiddleCenter, 4f);
        titleText.Bold = true;
        titleText.AutoSize = true;
        titleText.MinFontSize = 36;
        titleText.MaxFontSize = 66;

        var closeRect = UiFactory.Rect(headerRect, "CloseButton", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(104, 104),
            new Vector2(-82, 0));
        var closeImage = UiFactory.Panel(closeRect, Palette.Health, 52f, ImageShape.Circle);
        closeImage.OutlineColor = Color.White;
        closeImage.OutlineWidth = 6f;
        var close = closeRect.GameObject.AddComponent<Button>(b => b.TargetGraphic = closeImage);
        UiFactory.Icon(UiFactory.Rect(closeRect, "Cross", new Vector2(56, 56)), "close");

        var halo = UiFactory.Rect(popup, "Halo", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(360, 360), new Vector2(0, -370));
        UiFactory.Panel(halo, header.WithAlpha(0.18f), 180f, ImageShape.Circle).RaycastTarget = false;
        var picture = UiFactory.Icon(UiFactory.Rect(halo, "Picture", new Vector2(290, 290)), icon);

        var contentRect = UiFactory.Rect(popup, "Content", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-110, 220),
            new Vector2(0, 370));
        var contentText = UiFactory.Label(contentRect, content, 44, Palette.Ink);
        contentText.WordWrap = true;

        var buyRect = UiFactory.Rect(popup, "BuyButton", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(520, 150),
            new Vector2(0, 130));
        var buy = UiFactory.Button(buyRect, button, Palette.Buy, fontSize: 60);
        buyRect.GameObject.AddComponent<CanvasGroup>();
        var buyText = buyRect.GameObject.GetComponentInChildren<Text>()!;

        return new StorePopupParts
        {
            Root = root, Popup = popup, Dimed = dimed, Title = titleText, Picture = picture, Content = contentText,
            Buy = buy, BuyText = buyText, Close = close,
        };
    }

    /// <summary>Puts <paramref name="icon"/> at the left end of the buy button and moves its label right to make room.</summary>
    public static void LeadingIcon(StorePopupParts parts, string icon)
    {
        var buy = parts.Buy.RectTransform!;
        UiFactory.Icon(UiFactory.Rect(buy, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(86, 0)), icon);
        var label = parts.BuyText.RectTransform!;
        label.AnchorMin = new Vector2(0.25f, 0);
        label.SizeDelta = new Vector2(-20, 0);
    }

    /// <summary>A gem price as the buttons write it: the gem, then the price, in red when it cannot be paid.</summary>
    public static string GemPrice(int price, bool affordable) =>
        affordable ? "<sprite=2> " + price : "<sprite=2><color=#EB3038> " + price;

    /// <summary>Makes <paramref name="button"/> usable or greys it out at <see cref="DisabledAlpha"/>.</summary>
    public static void SetUsable(Button button, bool usable)
    {
        button.Interactable = usable;
        if (button.GetComponent<CanvasGroup>() is { } group) group.Alpha = usable ? 1f : DisabledAlpha;
    }

    /// <summary>Fades the backdrop in and grows the card from nothing, on real time.</summary>
    public static void Open(Image dimed, RectTransform popup, float fade = 0.1f, float grow = 0.25f)
    {
        dimed.Color = dimed.Color.WithAlpha(0f);
        dimed.DOFade(1f, fade).SetUpdate(true);
        popup.LocalScale = Vector3.Zero;
        popup.DOScale(1f, grow).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>Fades the backdrop out and shrinks the card, on real time; then <paramref name="done"/>.</summary>
    public static void Close(Image dimed, RectTransform popup, Action done, float duration = 0.1f)
    {
        Tweens.Kill(dimed);
        Tweens.Kill(popup);
        if (duration <= 0f)
        {
            dimed.Color = dimed.Color.WithAlpha(0f);
            popup.LocalScale = Vector3.Zero;
            done();
            return;
        }
        dimed.DOFade(0f, duration).SetUpdate(true);
        popup.DOScale(0f, duration).SetUpdate(true).OnComplete(done);
    }
}
