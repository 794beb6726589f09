using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Castle;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Skills.Potions;

/// <summary>A rewarded-video service whose videos the test ends by hand.</summary>
public sealed class ScriptedVideos : IRewardedVideoService
{
    readonly List<Action<bool>> _waiting = new();

    public bool IsReady { get; set; } = true;

    /// <summary>Videos asked for so far.</summary>
    public int Played { get; private set; }

    /// <summary>Videos started and not yet ended.</summary>
    public int Waiting => _waiting.Count;

    public void Initialize() { }

    public void Play(Action<bool> onDone)
    {
        Played++;
        _waiting.Add(onDone);
    }

    /// <summary>Ends the oldest waiting video: watched to the end or closed.</summary>
    public void End(bool completed)
    {
        var done = _waiting[0];
        _waiting.RemoveAt(0);
        done(completed);
    }
}

/// <summary>
/// A run's castle (100 health and mana) and HUD with both potion buttons in their frames, the panel
/// router and the pause controller; videos come from <see cref="Videos"/> unless a test puts the
/// game's own service back.
/// </summary>
public sealed class PotionRun : IDisposable
{
    public PotionRun(int gamesPlayed = 1, int storedHealthPotions = 3, int storedManaPotions = 3, bool scriptedVideos = true)
    {
        Run = new RunHarness();
        Application.PersistentDataPath = Run.DataDir;
        if (scriptedVideos) AdManager.Service = Videos;
        Statistics.numberOfGamesPlayed = gamesPlayed;
        PlayerManager.SetHealthPotion(storedHealthPotions);
        PlayerManager.SetManaPotion(storedManaPotions);
        new GameObject("PlayerManager").AddComponent<PlayerManager>();
        Pause = new GameObject("GameController").AddComponent<GameController>();
        // 100 health and mana (first values plus 1 at each level 0) and no regeneration to blur the numbers.
        AbilityTables.Set(Run.Content, EnumAbility.Health, first: 98);
        AbilityTables.Set(Run.Content, EnumAbility.Mana, first: 98);
        AbilityTables.Set(Run.Content, EnumAbility.HealthRegeneration, first: -2);
        AbilityTables.Set(Run.Content, EnumAbility.ManaRegeneration, first: -2);
        Castle = RunFixtures.Castle();
        Canvas = UiFactory.ScreenCanvas();
        Canvas.GameObject.AddComponent<CanvasController>();
        var hud = GameHud.Build(Canvas.RectTransform!);
        Health = HealthPotion.Attach(hud.PotionSlots[0]);
        Mana = ManaPotion.Attach(hud.PotionSlots[1]);
        Run.Step();
        Run.Events.Clear();
    }

    public RunHarness Run { get; }
    public ScriptedVideos Videos { get; } = new();
    public GameController Pause { get; }
    public Player Castle { get; }
    public Stonecrest.Engine.UI.Canvas Canvas { get; }
    public HealthPotion Health { get; }
    public ManaPotion Mana { get; }

    /// <summary>The button of that kind: "health" or "mana".</summary>
    public PotionButton Button(string kind) => kind == "health" ? Health : Mana;

    public int Count(string kind) => kind == "health" ? PlayerManager.GetHealthPotionCount() : PlayerManager.GetManaPotionCount();

    public void SetCount(string kind, int count)
    {
        if (kind == "health") PlayerManager.SetHealthPotion(count);
        else PlayerManager.SetManaPotion(count);
    }

    /// <summary>Taps the button as the player would (a tap on a button that is not interactable does nothing).</summary>
    public void Tap(string kind) => Button(kind)._button!.Press();

    /// <summary>Current and maximum of the stat the potion restores.</summary>
    public (float Current, float Max) Stat(string kind) =>
        kind == "health" ? (Castle.currentHealth, Castle.health) : (Castle.currentMana, Castle.mana);

    public void SetCurrent(string kind, float value)
    {
        if (kind == "health") Castle.currentHealth = value;
        else Castle.currentMana = value;
    }

    /// <summary>Drinks until the button is empty (the castle is kept short so each tap drinks).</summary>
    public void Empty(string kind)
    {
        while (Count(kind) > 0)
        {
            SetCurrent(kind, 1f);
            Tap(kind);
        }
    }

    public void Dispose()
    {
        Application.PersistentDataPath = ".";
        Run.Dispose();
    }
}
