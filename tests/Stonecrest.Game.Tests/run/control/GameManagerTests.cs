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
    public void The_first_manager_survives_scene_loads_and_a_second_removes_itself()
    {
        SceneRegistry.Register("A", () => new GameObject("Duplicate").AddComponent<GameManager>());
        var first = new GameObject("Game Manager").AddComponent<GameManager>();
        _h.Step();
        Assert.Same(first, GameManager.Instance);

        _h.World.Scenes.LoadScene("A");
        _h.Step(2);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, GameManager.Instance);
        Assert.Null(_h.Find("Duplicate"));
    }

    [Theory]
    [InlineData(true, true, 0f, 0f)]
    [InlineData(false, true, AudioMixer.MuteDb, 0f)]
    [InlineData(true, false, 0f, AudioMixer.MuteDb)]
    public void It_starts_the_sound_player_with_the_saved_switches_and_sets_60_fps(bool music, bool sound, float musicDb, float soundDb)
    {
        SaveSystem.SaveValue(SoundManager.MusicOnKey, music);
        SaveSystem.SaveValue(SoundManager.SoundOnKey, sound);
        SaveSystem.SaveValue(SoundManager.HapticsOnKey, false);
        var mixer = new AudioMixer();
        new GameObject("Game Manager").AddComponent<GameManager>(m => m._mixer = mixer);
        _h.Step();

        Assert.Same(mixer, SoundManager.mixer);
        Assert.False(SoundManager.hapticsOn);
        Assert.True(mixer.GetFloat("music", out float m) && m == musicDb);
        Assert.True(mixer.GetFloat("sound", out float s) && s == soundDb);
        Assert.Equal(60, Time.TargetFrameRate);
    }
}
