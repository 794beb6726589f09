using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Tutorial;

/// <summary>
/// A fresh game start (see <see cref="RunHarness"/>) that opens the guided run's scene, with shortcuts
/// to its controller, its steps and the run's clock.
/// </summary>
public sealed class TutorialFixture : IDisposable
{
    public TutorialFixture(ulong seed = 1, bool autoplay = false)
    {
        H = new RunHarness(seed);
        RunReport.ResetStatics();
        if (!SceneRegistry.Has(TutorialScene.Name)) SceneRegistry.Register(TutorialScene.Name, TutorialScene.Build);
        H.World.Scenes.LoadSceneNow(TutorialScene.Name);
        if (autoplay) Auto = Autoplayer.Install(H.World);
        H.Step();
    }

    public RunHarness H { get; }

    /// <summary>The autoplayer, when the fixture was made with one.</summary>
    public Autoplayer? Auto { get; }

    public TutorialController Controller => TutorialController.Instance ??
        throw new InvalidOperationException("No guided run. Log: " + string.Join(" | ", Log.Tail) + " objs: " + H.World.FindObjectsOfType<TutorialController>().Count + " any: " + string.Join(",", H.World.Objects.Where(o => o.Name.StartsWith("Tut")).Select(o => o.Name + o.ActiveInHierarchy + o.IsDestroyed)));

    /// <summary>The step object at <paramref name="index"/> (0 to 6) and its component.</summary>
    public T Step<T>(int index) where T : TutorialContent => Controller._panelList[index].GetComponent<T>()!;

    /// <summary>The fade of the step at <paramref name="index"/>.</summary>
    public GameObject Fade(int index) => Step<TutorialContent>(index).tutorialFade!;

    /// <summary>Runs frames until the controller is at <paramref name="index"/>.</summary>
    public bool UntilIndex(int index, float maxSeconds) => H.StepUntil(() => Controller._index >= index, maxSeconds);

    /// <summary>Makes the step at <paramref name="index"/> the running one, as if the steps before it had ended.</summary>
    public void JumpTo(int index)
    {
        var c = Controller;
        c._panelList[c._index].SetActive(false);
        c._index = index;
        c.PlayIndex();
        H.Step();
    }

    /// <summary>One press and release of the primary pointer in the middle of the screen.</summary>
    public void Tap() => H.ClickScreen(H.Input.ScreenSize / 2f);

    public void Dispose() => H.Dispose();
}
