using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;
using GameContent = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>
/// A fresh world with an empty save in a temporary folder, the shipped content loaded and one living
/// <see cref="PlayerManager"/>. Records the warnings and the profile's display events.
/// </summary>
internal sealed class ProfileWorld : IDisposable
{
    private readonly TempFolder _folder = new();

    public ProfileWorld(Action<PlayerManager>? configure = null)
    {
        Log.Echo = false;
        World = new World();
        GameApp.ResetStatics();
        PlayerManager.ResetStatics();
        UIEventManager.Reset();
        SaveSystem.Open(_folder.Path);
        GameContent.LoadCurrent();
        var profileObject = new GameObject("PlayerManager");
        Profile = configure is null
            ? profileObject.AddComponent<PlayerManager>()
            : profileObject.AddComponent(configure);

        GameEventManager.WarningEvent += (title, content, button) => Warnings.Add($"{title}|{content}|{button}");
        GameEventManager.UpdateHealthPotionEvent += () => Events.Add("health potion");
        GameEventManager.UpdateManaPotionEvent += () => Events.Add("mana potion");
        UIEventManager.UpdateUIGoldEvent += () => Events.Add("gold");
        UIEventManager.UpdateUIGemEvent += () => Events.Add("gem");
        UIEventManager.UpdateUIChestEvent += () => Events.Add("chest");
    }

    public World World { get; }

    public PlayerManager Profile { get; }

    /// <summary>Every warning raised, as "title|content|button".</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>The potion and currency display events raised, in order.</summary>
    public List<string> Events { get; } = new();

    /// <summary>A private copy of the shipped tables, free to change for one test.</summary>
    public static GameContent FreshContent() => GameContent.LoadAll(GameContent.FindDirectory());

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    public void Dispose()
    {
        PlayerManager.ResetStatics();
        GameEventManager.Reset();
        UIEventManager.Reset();
        SaveSystem.Reset();
        _folder.Dispose();
    }
}
