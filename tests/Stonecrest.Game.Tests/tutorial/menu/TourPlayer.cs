using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Classes;

namespace Stonecrest.Game.Tests.Menu;

/// <summary>
/// Plays the menu tour as a player would: it taps only what the screen lets it tap. Each tap goes to the
/// centre of the button the tour points at, and the UI hit test must land on that button there (so the
/// fade lets it through and nothing covers it). Popups the tour did not lead to (the owned-chest popup,
/// the chest opening screen) are answered the same way when the tour has stepped aside for them.
/// </summary>
public sealed class TourPlayer
{
    /// <summary>Real seconds waited after each tap (popups and pages animate in about half of it).</summary>
    public const float Settle = 0.6f;

    readonly MenuFixture _menu;
    readonly ScriptedInput _input = new();

    public TourPlayer(MenuFixture menu)
    {
        _menu = menu;
        menu.World.Input.Source = _input;
    }

    /// <summary>Every step number the tour showed while it was played, in order, repeats left out.</summary>
    public List<int> Seen { get; } = new();

    /// <summary>The texts of the cards shown, one per step shown.</summary>
    public List<string> Cards { get; } = new();

    /// <summary>Whether a chest had been opened on this visit when the first card showed.</summary>
    public bool ChestOpenedAtFirstCard { get; private set; }

    /// <summary>True once the tour stood aside for a popup.</summary>
    public bool StoodAside { get; private set; }

    public TutorialMenuPanel1 Tour => _menu.World.FindObjectsOfType<TutorialMenuPanel1>().First();

    /// <summary>Plays until the tour is at <paramref name="stopAt"/> or done; fails when it makes no progress.</summary>
    public void PlayUntil(int stopAt = TutorialMenuPanel1.LastStep)
    {
        for (int i = 0; i < 600; i++)
        {
            var tour = Tour;
            Note(tour);
            if (tour.Step >= stopAt) return;
            if (tour.Yielding) StoodAside = true;
            if (AnswerPopup()) continue;
            if (tour.Step == 0 || tour.Yielding || tour.Target is not { } target || !target.IsInteractable())
            {
                _menu.StepSeconds(0.2f);
                continue;
            }
            Tap(target);
            _menu.StepSeconds(Settle);
        }
        Assert.Fail($"the tour made no progress at step {Tour.Step} (seen {string.Join(",", Seen)})");
    }

    void Note(TutorialMenuPanel1 tour)
    {
        if (tour.Step is 0 or TutorialMenuPanel1.LastStep || (Seen.Count > 0 && Seen[^1] == tour.Step)) return;
        if (Seen.Count == 0) ChestOpenedAtFirstCard = tour.ChestOpened;
        Seen.Add(tour.Step);
        Cards.Add(CardText(tour));
    }

    static string CardText(TutorialMenuPanel1 tour)
    {
        foreach (var card in new[] { tour.text1, tour.text2, tour.text3, tour.text4, tour.text5, tour.text7, tour.text8, tour.text9,
                     tour.text10, tour.text11, tour.text12, tour.text13, tour.text14 })
            if (card.ActiveSelf) return card.GetComponentInChildren<Text>(true)!.Content;
        return "";
    }

    // The owned-chest popup and the chest opening screen, each once it has grown in.
    bool AnswerPopup()
    {
        if (_menu.World.FindObjectsOfType<ChestPanelConttroller>().FirstOrDefault() is { } chest)
        {
            if (!chest.IsClosing && !chest.play && chest._tapButton.IsInteractable()) Tap(chest._tapButton);
            _menu.StepSeconds(Settle);
            return true;
        }
        if (_menu.World.FindObjectsOfType<OpenChestMenu>().FirstOrDefault() is { } owned)
        {
            _menu.StepSeconds(Settle);
            if (!owned.GameObject.IsDestroyed && !owned.IsClosing) Tap(owned._button);
            _menu.StepSeconds(Settle);
            return true;
        }
        return false;
    }

    /// <summary>Taps the centre of <paramref name="button"/>; fails when the hit test there finds something else.</summary>
    public void Tap(Button button)
    {
        var point = ScreenPoint(button);
        Assert.True(Reaches(button), $"a tap on '{button.Name}' lands on '{EventSystem.Current?.Raycast(point)?.Name ?? "nothing"}'");
        _input.PointerPosition = point;
        _input.PointerHeld = true;
        _menu.Step(1);
        _input.PointerHeld = false;
        _menu.Step(1);
    }

    /// <summary>True when the hit test at the button's centre lands on the button (or a part of it).</summary>
    public static bool Reaches(Button button)
    {
        var hit = EventSystem.Current?.Raycast(ScreenPoint(button));
        return hit is not null && (hit.Transform == button.Transform || hit.Transform.IsChildOf(button.Transform));
    }

    static System.Numerics.Vector2 ScreenPoint(Button button)
    {
        var rt = button.RectTransform!;
        var canvas = Canvas.Of(rt) ?? throw new InvalidOperationException(button.Name + " is on no canvas");
        return canvas.RootCanvas.CanvasToScreen(rt.CanvasRect.Center);
    }
}
