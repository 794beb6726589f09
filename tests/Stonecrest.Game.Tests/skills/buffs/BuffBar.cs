using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Skills.Buffs;

/// <summary>A castle and the run's HUD with the buff controller on its buff bar; the buff hub's raises are recorded.</summary>
public sealed class BuffBar : IDisposable
{
    public BuffBar()
    {
        Run = new RunHarness();
        Run.Events.Watch(typeof(BuffEventManager));
        Castle = RunFixtures.Castle();
        var canvas = UiFactory.ScreenCanvas();
        Hud = GameHud.Build(canvas.RectTransform!);
        Controller = BuffController.Attach(Hud.BuffBar);
        Run.Step();
        Run.Events.Clear();
    }

    public RunHarness Run { get; }
    public Player Castle { get; }
    public HudParts Hud { get; }
    public BuffController Controller { get; }

    /// <summary>The icons in the bar, top to bottom, by their template's name.</summary>
    public List<string> Icons()
    {
        var names = new List<string>();
        foreach (var child in Hud.BuffBar.Children)
            if (!child.GameObject.IsDestroyed && child.GameObject.GetComponent<BuffContent>() is { IsRemoved: false } icon)
                names.Add(icon.Name);
        return names;
    }

    /// <summary>The one icon of that template in the bar.</summary>
    public BuffContent Icon(string template)
    {
        BuffContent? found = null;
        foreach (var child in Hud.BuffBar.Children)
            if (child.GameObject.GetComponent<BuffContent>() is { IsRemoved: false } icon && icon.Name == template)
            {
                Assert.Null(found);
                found = icon;
            }
        return found ?? throw new InvalidOperationException($"No {template} icon in the bar: {string.Join(", ", Icons())}.");
    }

    public void Dispose() => Run.Dispose();
}
