/*
 * Raises every event in the canvas router's route table and checks that the matching panel
 * template opens once, as the last child of the canvas. The theory takes its rows from
 * CanvasController.Routes and its calls from the Raise dictionary, joined by event name, so a
 * route whose event has no entry in Raise fails on the lookup. The names of created panels arrive
 * through the static PanelCreated event and collect in _created. A separate test covers a template
 * that is set on one router only.
 */
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiRouting;

public class RouteTableTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scene's reset of static state
    /// comes ahead of the statistic and the handler set there, and panels created while the scene
    /// is built are not recorded.
    /// </summary>
    readonly PanelScene _scene = new();
    readonly List<string> _created = new();

    public RouteTableTests()
    {
        // A returning player, so the revive panel shows instead of ending the run at once.
        Statistics.numberOfGamesPlayed = 1;
        CanvasController.PanelCreated += _created.Add;
    }

    public void Dispose() => _scene.Dispose();

    // One raise per routed event; the bool is what a bool event carries, the others ignore it.
    static readonly Dictionary<string, Action<bool>> Raise = new()
    {
        ["WarningEvent"] = _ => GameEventManager.Warning("Oops", "Not Enough gold", "Ok"),
        ["OnNextLevelPanelEvent"] = GameEventManager.OnNextLevelPanel,
        ["OnRevivePanelEvent"] = GameEventManager.OnRevivePanel,
        ["OnSecondChancePanelEvent"] = GameEventManager.OnSecondChancePanel,
        ["OnCheckpointPanelEvent"] = GameEventManager.OnCheckpointPanel,
        ["OnScorePanelEvent"] = GameEventManager.OnScorePanel,
        ["OnPausePanelEvent"] = GameEventManager.OnPausePanel,
        ["OnSettingsPanelEvent"] = GameEventManager.OnSettingsPanel,
        ["OnHealthPotionPanelEvent"] = GameEventManager.OnHealthPotionPanel,
        ["OnManaPotionPanelEvent"] = GameEventManager.OnManaPotionPanel,
        ["OnWheelPanelEvent"] = GameEventManager.OnWheelPanel,
        ["OnTutorialGoldPanelEvent"] = GameEventManager.OnTutorialGoldPanel,
        ["OnChestPanelEvent"] = _ => GameEventManager.OnChestPanel(ChestType.wooden, SkillName.skill_null),
        ["OnConfirmChestPanelEvent"] = _ => GameEventManager.OnConfirmChestPanel(ChestType.unique),
        ["OnMenuChestEvent"] = GameEventManager.OnMenuChest,
        ["OnSkillInfoPanelEvent"] = _ => GameEventManager.OnSkillInfoPanel(Varnhold.Utilitys.Content.Current.Skills.skills[6], 1, 2, 1, false),
        ["OnConfirmSlotPanelEvent"] = _ => GameEventManager.OnConfirmSlotPanel(),
        ["OnDailyPanelEvent"] = GameEventManager.OnDailyPanel,
        ["OnQuestPanelEvent"] = GameEventManager.OnQuestPanel,
        ["OnComfirmGoldPanelEvent"] = _ => GameEventManager.OnComfirmGoldPanel(null!, Varnhold.Utilitys.Content.Current.Store.goldPacks[0].gold),
        ["OnAutoLootPanelEvent"] = GameEventManager.OnAutoLootPanel,
        ["OnRunDetailPanelEvent"] = _ => GameEventManager.OnRunDetailPanel(1),
        ["OnAwayPanelEvent"] = GameEventManager.OnAwayPanel,
    };

    public static TheoryData<string> Events => new(CanvasController.Routes.Select(r => r.EventName));

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_routes_event_opens_its_template_once_on_top_and_nothing_once_the_router_is_off(string eventName)
    {
        // Single also fails if two rows of the table share an event name.
        var route = CanvasController.Routes.Single(r => r.EventName == eventName);
        var raise = Raise[eventName];
        var children = _scene.Canvas.Transform.Children;

        // A route marked this way must ignore a raise that carries false; the other routes are not
        // probed with false.
        if (route.OpensOnTrueOnly)
        {
            raise(false);
            Assert.Empty(_created);
            Assert.Empty(children);
        }

        // Turned off and on again, the router still holds one subscription per row.
        _scene.Router.Enabled = false;
        // Raised while the router is disabled, so a subscription that outlived the switch-off
        // would already show up in _created here.
        raise(true);
        Assert.Empty(_created);
        _scene.Router.Enabled = true;

        raise(true);
        // The whole list is compared: a subscription doubled by the off and on would give the name
        // twice and fail.
        Assert.Equal([route.TemplateName], _created);
        Assert.Same(_scene.Router.TemplateOf(route), Resources.Load(route.TemplateName));
        // The last sibling is drawn over the earlier ones, so the end of the list means on top.
        Assert.Equal(route.TemplateName, children[^1].GameObject.Name);
    }

    [Fact]
    public void A_template_the_scene_sets_replaces_the_registered_one_on_that_canvas_only()
    {
        var route = CanvasController.Routes.Single(r => r.EventName == "OnNextLevelPanelEvent");
        var own = new Template("OwnLevelUp", () => new GameObject("OwnLevelUp"));
        // Set before the raise, because the template is looked up for the panel that the raise
        // opens.
        _scene.Router.UseTemplate(route, own);

        GameEventManager.OnNextLevelPanel(true);

        Assert.Equal(["OwnLevelUp"], _created);
        Assert.Equal("OwnLevelUp", _scene.Canvas.Transform.Children[^1].GameObject.Name);
        // The replacement stays with this router: the shared registry still answers the route's
        // usual name with another object.
        Assert.NotSame(own, Resources.Load(route.TemplateName));
    }
}
