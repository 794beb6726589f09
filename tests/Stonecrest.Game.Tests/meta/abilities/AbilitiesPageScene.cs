using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaAbilities;

/// <summary>
/// The menu's abilities page alone: the profile, a screen canvas and the page's content rect between
/// the header and the bottom bar, built by <see cref="AbilitiesPage.Build"/>. The gold, the tiers, the
/// levels and the tier price lists are set before the page is built. Records the warnings and the
/// game and UI events.
/// </summary>
internal sealed class AbilitiesPageScene : IDisposable
{
    public AbilitiesPageScene(int gold = 0, int red = 1, int yellow = 1, int blue = 1, Action<RunHarness>? setup = null)
    {
        Run = new RunHarness();
        Run.Events.Watch(typeof(UIEventManager));
        Profile = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        PlayerManager.Gold = gold;
        PlayerManager.AbilitiesLevelRed = red;
        PlayerManager.AbilitiesLevelYellow = yellow;
        PlayerManager.AbilitiesLevelBlue = blue;
        setup?.Invoke(Run);
        GameEventManager.WarningEvent += (title, content, button) => Warnings.Add($"{title}|{content}|{button}");

        var canvas = UiFactory.ScreenCanvas();
        Page = UiFactory.Rect(canvas.Transform, "Abilities", Vector2.Zero, Vector2.One, new Vector2(0, -460), Vector2.Zero);
        var content = UiFactory.Fill(Page, "Content");
        AbilitiesPage.Build(content);
        Menu = Page.GameObject.GetComponentInChildren<NextLevelPanelMenu>()!;
        Run.Step();
        Run.StepSeconds(0.1f);
    }

    public RunHarness Run { get; }
    public PlayerManager Profile { get; }

    /// <summary>The page object B's menu holds (the parent of the content rect).</summary>
    public RectTransform Page { get; }

    public NextLevelPanelMenu Menu { get; }

    /// <summary>Every warning raised, as "title|content|button".</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>The list container the menu tour finds by name.</summary>
    public RectTransform List => Menu.ContentParent();

    /// <summary>The list's rows: an ability's name for an upgrade row, else the row's object name.</summary>
    public List<string> Rows()
    {
        var rows = new List<string>();
        foreach (var child in List.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            rows.Add(child.GameObject.GetComponent<NextLevelPanelContentMenu>() is { } item ? item.Ability.ToString() : child.GameObject.Name);
        }
        return rows;
    }

    public NextLevelPanelContentMenu Item(EnumAbility ability) =>
        List.GameObject.GetComponentsInChildren<NextLevelPanelContentMenu>().Single(i => i.Ability == ability && i.GameObject.ActiveSelf);

    public BuyNewAbilities? Offer() =>
        List.GameObject.GetComponentsInChildren<BuyNewAbilities>().SingleOrDefault(o => o.GameObject.ActiveSelf);

    /// <summary>Presses a colour tab ("Red", "Yellow", "Blue") and lets the list settle.</summary>
    public void Tab(string name)
    {
        Run.Press(name);
        Run.Step();
    }

    public void Dispose()
    {
        Application.PersistentDataPath = ".";
        Run.Dispose();
    }
}
