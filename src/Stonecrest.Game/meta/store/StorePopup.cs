using Varnhold.UI.Controllers;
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
        var dialog = ConfirmPopup.Build(name, new PopupLook
        {
            Size = new Vector2(900, 1060), Position = new Vector2(0, 40), HeaderColor = header, Title = title, TitleSize = 66,
            TitleInset = 260, CloseButton = true, CloseInset = 82, CloseIconName = "Cross",
        }, 190);
        var frame = dialog.Frame;
        var popup = frame.Popup;
        // The picture on its halo, the sentence and the buy button stack down the card.
        var picture = dialog.Halo(header.WithAlpha(0.18f), 360, 290, icon);
        dialog.Space(30);
        var contentText = dialog.Text("Content", new Vector2(790, 220), content, 44, Palette.Ink);
        dialog.Space(55);
        var buy = dialog.Button("BuyButton", button, Palette.Buy, new Vector2(520, 150), out var buyText);
        KeyHint.MainButton(buy);
        buy.GameObject.AddComponent<CanvasGroup>();

        return new StorePopupParts
        {
            Root = frame.Root, Popup = popup, Dimed = frame.Dimed, Title = frame.Title, Picture = picture, Content = contentText,
            Buy = buy, BuyText = buyText, Close = frame.Close!,
        };
    }

    /// <summary>Puts <paramref name="icon"/> at the left end of the buy button and moves its label right to make room.</summary>
    public static void LeadingIcon(StorePopupParts parts, string icon)
    {
        var buy = parts.Buy.RectTransform!;
        UiFactory.Icon(Place.At(buy, "Icon", Anchor.Left, new Vector2(96, 96), new Vector2(86, 0)), icon);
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
    public static void Open(Image dimed, RectTransform popup, float fade = PopupMotion.FadeIn, float grow = PopupMotion.GrowIn) =>
        PopupMotion.Open(dimed, popup, 1f, fade, grow);

    /// <summary>Fades the backdrop out and shrinks the card, on real time; then <paramref name="done"/>.</summary>
    public static void Close(Image dimed, RectTransform popup, Action done, float duration = PopupMotion.Out)
    {
        if (duration > 0f)
        {
            PopupMotion.Close(dimed, popup, done, duration, duration);
            return;
        }
        Tweens.Kill(dimed);
        Tweens.Kill(popup);
        PopupMotion.Hide(dimed, popup);
        done();
    }
}
