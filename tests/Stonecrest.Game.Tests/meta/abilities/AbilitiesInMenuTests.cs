/*
 * Starts the game on the menu scene in a world of its own, then swipes to the abilities page and
 * buys an upgrade there. The constructor opens a save folder, seeds the profile and steps frames
 * until the menu stands; Dispose undoes this in reverse, because the save store, the log and the
 * data path are static and shared with other tests.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaAbilities;

/// <summary>The abilities page inside the real menu: found where the menu tour looks for it, and buying from it.</summary>
public sealed class AbilitiesInMenuTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "stonecrest-abilities-" + Guid.NewGuid().ToString("N"));
    readonly World _world;

    public AbilitiesInMenuTests()
    {
        Log.Echo = false;
        Log.Reset();
        _world = new World();
        Application.PersistentDataPath = _dir;
        GameApp.Start(_world, new GameStartOptions(_dir, MenuScene.Name, 1, false));
        // A returning player past the menu tour, with gold for one upgrade.
        Statistics.tutorialCompleted = true;
        // Exactly the price of the first damage level, so one purchase must leave 0 gold. It is
        // written after the start, which opens the store.
        SaveSystem.SaveValue(SaveKeys.Gold, PlayerManager.AbilityPrice(EnumAbility.Damage, 1));
        Step(30);
    }

    public void Dispose()
    {
        GameApp.Stop();
        SaveSystem.Reset();
        Application.PersistentDataPath = ".";
        // A folder that cannot be deleted must not fail a test that has passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    void Step(int frames)
    {
        for (int i = 0; i < frames; i++) _world.Step(1f / 60f);
    }

    /// <summary>
    /// Hidden and destroyed objects are passed over, so a result also proves that the object is on
    /// show.
    /// </summary>
    GameObject? Find(string name) => _world.Objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy);

    [Fact]
    public void The_abilities_page_lists_two_upgrades_and_the_red_offer_and_sells_a_level()
    {
        UIEventManager.SwipeToIndex(3);
        Step(90);
        var list = Find(AbilitiesPage.ListName);
        Assert.NotNull(list);
        // Inactive children are dropped first, so the indexes below count visible rows only.
        var rows = list!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject).ToList();
        Assert.Equal(EnumAbility.Damage, rows[0].GetComponent<NextLevelPanelContentMenu>()!.Ability);
        Assert.Equal(EnumAbility.AttackSpeed, rows[1].GetComponent<NextLevelPanelContentMenu>()!.Ability);
        Assert.NotNull(rows[2].GetComponent<BuyNewAbilities>());

        var first = list.GetComponentsInChildren<Button>()[0];
        Assert.True(first.IsInteractable());
        first.Press();
        Assert.Equal(1, PlayerManager.BaseDamageLevel);
        Assert.Equal(0, PlayerManager.Gold);
        Assert.Equal(0, Log.ErrorCount);
    }
}
