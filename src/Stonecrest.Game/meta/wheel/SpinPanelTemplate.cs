using Varnhold.UI.Controllers;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the prize-wheel panel: a dimmed backdrop and a card with a header, the wheel of the
/// content's seven pieces, and the close, spin and continue buttons (objects "CloseButton",
/// "SpinButton", "ContinueButton").
/// </summary>
public static class SpinPanelTemplate
{
    static readonly Color HeaderColor = Color.FromHex("#8E44D9");

    // Slice colours, taken in turn around the wheel.
    static readonly Color[] SliceColors =
    [
        Color.FromHex("#E5383B"), Color.FromHex("#FFC83D"), Color.FromHex("#2F80ED"), Color.FromHex("#45B649"),
        Color.FromHex("#F2994A"), Color.FromHex("#8E44D9"), Color.FromHex("#27AEB9"),
    ];

    /// <summary>A new, unopened wheel panel dressed with the pieces of the game's content.</summary>
    public static GameObject Build() => Build(Content.Current.Wheel);

    /// <summary>A new, unopened wheel panel with the given pieces.</summary>
    public static GameObject Build(WheelSettings settings)
    {
        var root = new GameObject(SpinPanel.TemplateName, true);
        var group = root.AddComponent<CanvasGroup>();
        var frame = PopupFrame.Build(root, new PopupLook
        {
            Size = new Vector2(940, 1380), Position = new Vector2(0, 20), HeaderColor = HeaderColor, Title = "Lucky Wheel",
        });
        var dimed = frame.Dimed;
        var popup = frame.Popup;

        var wheelRect = UiFactory.Rect(popup, "Wheel", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(780, 780),
            new Vector2(0, -600));
        var wheel = wheelRect.GameObject.AddComponent<PrizeWheel>();
        wheel.RaycastTarget = false;
        for (int i = 0; i < settings.pieces.Count; i++)
        {
            var piece = settings.pieces[i];
            bool level = WheelPrizes.Of(piece.index) is { Kind: WheelPrizeKind.AbilityLevel };
            wheel.Pieces.Add(new PrizeWheelPiece
            {
                Weight = piece.weight,
                Color = SliceColors[i % SliceColors.Length],
                Icon = piece.icon,
                Amount = level ? "+" + piece.amount : piece.amount.ToString(),
                Label = piece.label,
            });
        }

        var hintRect = UiFactory.Rect(popup, "Hint", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-100, 90), new Vector2(0, 330));
        var hint = UiFactory.Label(hintRect, SpinPanel.OfferText, 42, Palette.InkSoft);

        var spin = PopupFrame.ActionButton(popup, "SpinButton", "SPIN", Palette.Buy, new Vector2(520, 150), 190, out _, 64);
        var next = PopupFrame.ActionButton(popup, "ContinueButton", "CONTINUE", Palette.Continue, new Vector2(520, 150), 190, out _);
        KeyHint.MainButton(spin);
        KeyHint.MainButton(next);
        var close = PopupFrame.ActionButton(popup, "CloseButton", "No, thanks", Palette.Disabled, new Vector2(360, 100), 60, out _, 44);
        next.GameObject.SetActive(false);

        root.AddComponent<SpinPanel>(p =>
        {
            p._popupTransform = popup;
            p._panelCanvasGroup = group;
            p._dimed = dimed;
            p._buttonClose = close;
            p._buttonSpin = spin;
            p._buttonContinue = next;
            p._wheel = wheel;
            p._hintText = hint;
        });
        return root;
    }
}
