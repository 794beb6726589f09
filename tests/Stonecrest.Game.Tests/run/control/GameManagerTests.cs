/*
 * Checks that one GameManager stays in charge across scene loads and that a manager's start-up
 * applies the saved sound switches. The harness already provides a first manager, so each test
 * adds a second and looks at what it leaves behind: its object goes, but its start-up work on the
 * static SoundManager stays.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Control;

public class GameManagerTests : IDisposable
{
    readonly RunHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void The_start_up_manager_survives_scene_loads_and_a_second_removes_itself()
    {
        var first = GameManager.Instance;
        Assert.NotNull(first);
        // The scene's factory creates another manager as it loads, which is how a duplicate would
        // turn up in play.
        SceneRegistry.Register("A", () => new GameObject("Duplicate").AddComponent<GameManager>());

        _h.World.Scenes.LoadScene("A");
        _h.Step(2);
        Assert.False(first!.IsDestroyed);
        Assert.Same(first, GameManager.Instance);
        Assert.Null(_h.Find("Duplicate"));
        Assert.Equal(60, Time.TargetFrameRate);
    }

    [Theory]
    [InlineData(true, true, 0f, 0f)]
    [InlineData(false, true, AudioMixer.MuteDb, 0f)]
    [InlineData(true, false, 0f, AudioMixer.MuteDb)]
    public void A_manager_hands_its_mixer_to_the_sound_player_and_mutes_it_by_the_saved_switches(
        bool music, bool sound, float musicDb, float soundDb)
    {
        // The switches are saved before the manager is created because its start-up reads them. A
        // switch that is on gives 0 dB, one that is off gives MuteDb, each on its own mixer
        // parameter.
        SaveSystem.SaveValue(SoundManager.MusicOnKey, music);
        SaveSystem.SaveValue(SoundManager.SoundOnKey, sound);
        SaveSystem.SaveValue(SoundManager.HapticsOnKey, false);
        var mixer = new AudioMixer();
        // A second copy still does the start-up steps before its object goes.
        new GameObject("Game Manager 2").AddComponent<GameManager>(m => m._mixer = mixer);
        _h.Step();

        Assert.Same(mixer, SoundManager.mixer);
        Assert.False(SoundManager.hapticsOn);
        Assert.True(mixer.GetFloat("music", out float m) && m == musicDb);
        Assert.True(mixer.GetFloat("sound", out float s) && s == soundDb);
    }
}
