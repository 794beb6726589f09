using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaStore;

/// <summary>A rewarded-video service the test answers by hand.</summary>
internal sealed class HandVideo : IRewardedVideoService
{
    Action<bool>? _pending;

    public bool Ready { get; set; } = true;

    public int Plays { get; private set; }

    public void Initialize() { }

    public bool IsReady => Ready && _pending is null;

    public void Play(Action<bool> onDone)
    {
        Plays++;
        _pending = onDone;
    }

    /// <summary>Ends the playing video, watched to the end or not.</summary>
    public void Finish(bool completed)
    {
        var done = _pending ?? throw new InvalidOperationException("No video is playing.");
        _pending = null;
        done(completed);
    }
}

/// <summary>
/// The game started on an empty scene with a profile, a screen canvas with its panel router and a
/// hand-answered video service; counts the open pauses and the raises of the menu events the chests
/// and the store send.
/// </summary>
internal sealed class StoreFixture : IDisposable
{
    public StoreFixture(ulong seed = 1, bool run = false)
    {
        H = new RunHarness(seed);
        Video = new HandVideo();
        AdManager.Service = Video;
        GameEventManager.GamePauseEvent += p => Pauses += p ? 1 : -1;
        GameEventManager.CloseChestPanelEvent += () => ChestPanelsClosed++;
        GameEventManager.WarningEvent += (_, content, _) => Warnings.Add(content);
        UIEventManager.RefreshSkillMenuEvent += () => SkillMenuRefreshes++;
        if (run)
        {
            H.StartRun();
        }
        else
        {
            if (PlayerManager.Instance is null)
                new GameObject("PlayerManager").AddComponent<PlayerManager>(p => p.Configure(H.Content, H.Content.Skills.skills));
            UiFactory.ScreenCanvas().GameObject.AddComponent<CanvasController>();
            H.Step();
        }
    }

    public RunHarness H { get; }

    public HandVideo Video { get; }

    public PlayerManager Profile => PlayerManager.Instance!;

    /// <summary>Pauses taken minus pauses given back.</summary>
    public int Pauses { get; private set; }

    public int ChestPanelsClosed { get; private set; }

    public int SkillMenuRefreshes { get; private set; }

    /// <summary>The texts of the warnings raised.</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>The live panels of type <typeparamref name="T"/> on the canvas.</summary>
    public List<T> Panels<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var child in CanvasController.Instance!.Transform.Children)
            if (!child.GameObject.IsDestroyed && child.GameObject.GetComponent<T>() is { } panel) found.Add(panel);
        return found;
    }

    /// <summary>Lets the popups' real-time animations run out.</summary>
    public void Settle() => H.StepSeconds(0.6f);

    /// <summary>The analytics events sent since the start, each as "event/param=value".</summary>
    public List<string> Analytics() => AnalyticsLog.Events();

    /// <summary>A button found by object name under <paramref name="root"/>.</summary>
    public static Button ButtonIn(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>().First(b => b.Name == name);

    public void Dispose() => H.Dispose();
}
