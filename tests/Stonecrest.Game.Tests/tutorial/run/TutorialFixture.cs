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
    /// <param name="quiet">No enemies come (the level loop is off), so kills and damage happen only when a test makes them.</param>
    public TutorialFixture(ulong seed = 1, bool autoplay = false, bool quiet = false, Action? beforeLoad = null)
    {
        H = new RunHarness(seed);
        RunReport.ResetStatics();
        SceneRegistry.Register(TutorialScene.Name, TutorialScene.Build);
        beforeLoad?.Invoke();
        H.World.Scenes.LoadSceneNow(TutorialScene.Name);
        if (quiet) ScriptReferences.levelManager!.Enabled = false;
        if (autoplay) Auto = Autoplayer.Install(H.World);
        H.Step();
    }

    public RunHarness H { get; }

    /// <summary>The autoplayer, when the fixture was made with one.</summary>
    public Autoplayer? Auto { get; }

    public TutorialController Controller => TutorialController.Instance ??
        throw new InvalidOperationException("No guided run. Log: " + string.Join(" | ", Log.Tail));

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

    /// <summary>Raises the death of <paramref name="count"/> enemies, as kills do.</summary>
    public void Kill(int count)
    {
        for (int i = 0; i < count; i++) Varnhold.Game.Managers.GameEventManager.OnDeathEnemy(null!);
        H.Step();
    }

    /// <summary>Sets the castle's health to <paramref name="share"/> of its maximum and shows it, which raises the health change.</summary>
    public void SetHealth(float share)
    {
        var castle = H.Castle;
        castle.CurrentHealth = castle.health * share;
        castle.UpdateHealthBar(0f);
        H.Step();
    }

    /// <summary>One press and release of the primary pointer in the middle of the screen.</summary>
    public void Tap() => H.ClickScreen(H.Input.ScreenSize / 2f);

    public void Dispose() => H.Dispose();
}
