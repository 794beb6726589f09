using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Skills.Potions;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Meta.Skills;

/// <summary>
/// The skills page on a menu-like canvas: a fresh game start, the profile with the shipped catalogue,
/// the pause counter, a screen canvas with the panel router and the page's content area, and videos the
/// test ends by hand. Set the profile up first, then <see cref="Open"/> builds the page.
/// </summary>
public sealed class SkillsMenu : IDisposable
{
    public SkillsMenu()
    {
        Run = new RunHarness();
        Run.Events.Watch(typeof(UIEventManager));
        AdManager.Service = Videos;
        Profile = new GameObject("PlayerManager").AddComponent<PlayerManager>(p => p.Configure(Run.Content, Run.Content.Skills.skills));
        Pause = new GameObject("GameController").AddComponent<GameController>();
        Canvas = UiFactory.ScreenCanvas();
        Router = Canvas.GameObject.AddComponent<CanvasController>();
        var pageObject = UiFactory.Rect(Canvas.RectTransform!, "Skills", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, -460),
            Vector2.Zero);
        PageArea = UiFactory.Fill(pageObject, "Content");
        Run.Step();
    }

    public RunHarness Run { get; }
    public ScriptedVideos Videos { get; } = new();
    public PlayerManager Profile { get; }
    public GameController Pause { get; }
    public Canvas Canvas { get; }
    public CanvasController Router { get; }
    public RectTransform PageArea { get; }

    public MenuSkillsController Page =>
        PageArea.GameObject.GetComponentInChildren<MenuSkillsController>(true) ?? throw new InvalidOperationException("Open the page first.");

    /// <summary>Gives the skill its level and cards.</summary>
    public SkillsMenu Own(SkillName skill, int level, int cards = 0)
    {
        SaveSystem.SaveValue(skill.ToString(), level);
        SaveSystem.SaveValue(skill + "Card", cards);
        return this;
    }

    /// <summary>Sets the slots owned.</summary>
    public SkillsMenu Slots(int slots)
    {
        SaveSystem.SaveValue("playerskillslotnumber", slots);
        return this;
    }

    /// <summary>Equips the skills, in order, through the profile.</summary>
    public SkillsMenu Equip(params SkillName[] skills)
    {
        foreach (var skill in skills) Assert.True(Profile.AddActiveSkill(Profile.GetSkill(skill)!));
        return this;
    }

    /// <summary>Builds the page and lets it start.</summary>
    public MenuSkillsController Open()
    {
        SkillsPage.Build(PageArea);
        Run.Step();
        return Page;
    }

    /// <summary>The live, shown items of a container, in sibling order.</summary>
    public static List<GameObject> Shown(Transform parent) =>
        parent.Children.Select(c => c.GameObject).Where(o => !o.IsDestroyed && o.ActiveSelf).ToList();

    /// <summary>The names of the slot row's items, in order.</summary>
    public List<string> RowNames() => Shown(Page._activeSkillsParent).Select(o => o.Name).ToList();

    /// <summary>The names of the collection's items, in order.</summary>
    public List<string> CollectionNames() => Shown(Page._collectionParent).Select(o => o.Name).ToList();

    /// <summary>The shown item of the skill, in the slot row or the collection.</summary>
    public MenuSkillContent Item(SkillName skill) =>
        Shown(Page._activeSkillsParent).Concat(Shown(Page._collectionParent))
            .Select(o => o.GetComponent<MenuSkillContent>())
            .Single(c => c is not null && c._skill!.skillName == skill)!;

    /// <summary>The open popups of a kind on the canvas, oldest first.</summary>
    public List<T> Popups<T>() where T : Component =>
        Canvas.Transform.Children.Where(c => !c.GameObject.IsDestroyed).Select(c => c.GameObject.GetComponent<T>())
            .Where(p => p is not null).Select(p => p!).ToList();

    /// <summary>Presses a skill's item and lets the popup start.</summary>
    public SkillInfoPanel OpenInfo(SkillName skill)
    {
        Run.Press(Item(skill).GameObject.Name);
        Run.Step();
        return Popups<SkillInfoPanel>().Last();
    }

    /// <summary>Runs frames until the popups have finished closing.</summary>
    public void Settle() => Run.StepSeconds(0.5f);

    /// <summary>The analytics events sent so far, as "event|parameter|value".</summary>
    public static List<string> Analytics()
    {
        var path = AnalyticsController.LogPath;
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Where(l => l.Length > 0).Select(l =>
        {
            using var json = System.Text.Json.JsonDocument.Parse(l);
            var root = json.RootElement;
            return $"{root.GetProperty("event").GetString()}|{root.GetProperty("param").GetString()}|{root.GetProperty("value")}";
        }).ToList();
    }

    /// <summary>The display name of a catalogue skill.</summary>
    public string NameOf(SkillName skill) => Run.Content.Skills.Get(skill).displayName;

    public void Dispose()
    {
        AdManager.Service = new VideoOverlayService();
        Run.Dispose();
    }
}
