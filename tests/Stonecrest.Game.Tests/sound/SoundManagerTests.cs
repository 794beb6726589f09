/*
 * Tests SoundManager against a real World that is stepped by hand at 60 frames a second, with
 * silent clips of 0.1 s. The constructor clears the static state left by earlier tests, registers
 * the clips and records the clip name of each voice that starts in _played, which most assertions
 * read. Tests call Start themselves, so a saved setting can be put in place before the manager is
 * initialised. Time passes only through World.Step, so the results do not depend on the machine's
 * speed.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Varnhold.Utilitys;
using SoundId = Varnhold.Utilitys.SoundManager.Sound;

namespace Stonecrest.Game.Tests.Audio;

public class SoundManagerTests : IDisposable
{
    readonly World _world;
    /// <summary>
    /// A new name for each test case, so no saved settings carry over.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "stonecrest-sound-" + Guid.NewGuid().ToString("N"));
    readonly List<string> _played = new();

    public SoundManagerTests()
    {
        _world = new World();
        Log.Echo = false;
        Log.Reset();
        Resources.Clear();
        SaveSystem.Open(_dir);
        var clip = new AudioClip("tone", new float[4410]); // 0.1 s
        // Fire2 is left out on purpose, for the test of a missing clip. Each clip is named after
        // its enum value, so _played can be compared with those names.
        var effects = Enum.GetValues<SoundId>().Where(s => s != SoundId.Fire2)
            .ToDictionary(s => s.ToString(), s => new[] { new AudioClip(s.ToString(), clip.Samples) });
        GameAssets.RegisterTemplate(effects);
        _world.Audio.VoiceStarted += v => _played.Add(v.Clip.Name);
    }

    public void Dispose()
    {
        SaveSystem.Reset();
        // A folder that is still in use must not fail a test that has passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Call after saving any setting the test depends on. The mixer is assigned before the manager
    /// is initialised.
    /// </summary>
    void Start()
    {
        SoundManager.mixer = _world.Audio.Mixer;
        SoundManager.Initialize();
        SoundManager.MixerInitialize();
    }

    void StepSeconds(float realSeconds)
    {
        // Rounded to whole frames: 0.05 s is 3 steps, 0.2 s is 12.
        for (int i = 0; i < (int)Math.Round(realSeconds * 60); i++) _world.Step(1f / 60f);
    }

    [Theory]
    [InlineData(1.0f, 9)]
    [InlineData(1.5f, 13)]
    public void Attack_sound_is_rate_limited_on_game_time(float timeScale, int expected)
    {
        Start();
        _world.Clock.TimeScale = timeScale;
        // Moves the clock past one 0.1 s interval before counting begins.
        StepSeconds(0.2f);
        // An attack every frame for one real second: one per 0.1 s of game time gets through, so more at speed 1.5.
        for (int i = 0; i < 60; i++)
        {
            SoundManager.PlaySound(SoundId.PlayerAttack, 0.5f);
            _world.Step(1f / 60f);
        }
        // The ranges are 8 to 10 and 12 to 14. They do not overlap, so a limiter running on real
        // time would fail at speed 1.5.
        Assert.InRange(_played.Count(n => n == "PlayerAttack"), expected - 1, expected + 1);
    }

    [Fact]
    public void Two_attacks_a_twentieth_of_a_second_apart_give_one_sound()
    {
        Start();
        StepSeconds(1f);
        SoundManager.PlaySound(SoundId.PlayerAttack, 0.5f);
        // Three frames, half of the 0.1 s interval, so the second attack must be dropped.
        StepSeconds(0.05f);
        SoundManager.PlaySound(SoundId.PlayerAttack, 0.5f);
        Assert.Single(_played);
    }

    [Fact]
    public void Play_creates_a_named_object_removed_after_the_clip()
    {
        Start();
        SoundManager.PlaySound(SoundId.Coin, 0.5f);
        SoundManager.PlaySound(SoundId.Coin, 0.5f);
        Assert.Equal(2, _world.Objects.Count(o => o.Name == "Sound_Coin" && o.ActiveInHierarchy));
        // Twice the clip's length, so both players have finished.
        StepSeconds(0.2f);
        Assert.DoesNotContain(_world.Objects, o => o.Name == "Sound_Coin" && o.ActiveInHierarchy);
        // The next plays reuse the players put away.
        SoundManager.PlaySound(SoundId.Coin, 0.5f);
        // Still two in total, counting inactive ones: a third would mean a new object was made
        // instead of reusing one.
        Assert.Equal(2, _world.Objects.Count(o => o.Name == "Sound_Coin"));
        Assert.Single(_world.Objects, o => o.Name == "Sound_Coin" && o.ActiveInHierarchy);
        SoundManager.PlaySoundOneShot(SoundId.Whoosh, 0.5f);
        SoundManager.PlaySoundOneShot(SoundId.Collect, 0.5f);
        // Two different one-shots share a single object, unlike PlaySound, which had two coins
        // active at once.
        Assert.Single(_world.Objects, o => o.Name == "One Shot Sound");
        Assert.Equal(new[] { "Coin", "Coin", "Coin", "Whoosh", "Collect" }, _played);
    }

    [Fact]
    public void With_sound_off_neither_way_plays()
    {
        // Saved before Start, so that the manager finds it when it initialises.
        SaveSystem.SaveValue(SoundManager.SoundOnKey, false);
        Start();
        SoundManager.PlaySound(SoundId.Coin, 0.5f);
        SoundManager.PlaySoundOneShot(SoundId.ButtonPositive, 0.5f);
        Assert.Empty(_played);
        Assert.True(_world.Audio.Mixer.GetFloat("sound", out float db) && db == AudioMixer.MuteDb);
    }

    [Fact]
    public void Music_off_at_start_up_mutes_the_music_group()
    {
        SaveSystem.SaveValue(SoundManager.MusicOnKey, false);
        Start();
        Assert.True(_world.Audio.Mixer.GetFloat("music", out float music) && music == AudioMixer.MuteDb);
        Assert.True(_world.Audio.Mixer.GetFloat("sound", out float sound) && sound == 0f);
        // Nothing was saved for haptics, so this checks the default.
        Assert.True(SoundManager.hapticsOn);
    }

    [Fact]
    public void A_sound_without_a_clip_record_logs_its_name_and_plays_nothing()
    {
        Start();
        SoundManager.PlaySound(SoundId.Fire2, 0.5f);
        SoundManager.PlaySoundOneShot(SoundId.Fire2, 0.5f);
        Assert.Empty(_played);
        Assert.Contains(Log.Tail, l => l.Contains("Sound Fire2 not found!"));
        // The missing clip must be noticed before an object is made, or an empty player would be
        // left in the world.
        Assert.DoesNotContain(_world.Objects, o => o.Name == "Sound_Fire2");
    }

    [Fact]
    public void All_sounds_destroy_keeps_the_music()
    {
        Start();
        var music = new GameObject("Music") { Tag = "Music" };
        music.AddComponent<AudioSource>();
        SoundManager.PlaySound(SoundId.Coin, 0.5f);
        SoundManager.PlaySoundOneShot(SoundId.Coin, 0.5f);
        GameAssets.AllSoundsDestroy();
        // One step runs before counting, so that destroyed objects can leave the world.
        _world.Step(1f / 60f);
        Assert.Equal(new[] { "Music" }, _world.Objects.Where(o => o.GetComponent<AudioSource>() != null).Select(o => o.Name));
        // The shared one-shot object was destroyed above, so this play must create a new one and
        // not use a stale reference.
        SoundManager.PlaySoundOneShot(SoundId.Coin, 0.5f);
        Assert.Single(_world.Objects, o => o.Name == "One Shot Sound");
    }

    [Fact]
    public void A_scene_button_with_a_one_shot_sound_plays_it_on_click()
    {
        Start();
        var go = new GameObject("Back", true);
        var button = go.AddComponent<Stonecrest.Engine.UI.Button>();
        // The callback sets the sound while the component is being added, as a scene would.
        go.AddComponent<OneShotUISound>(s => s._sound = SoundId.ButtonNegative);
        button.Press();
        Assert.Equal(new[] { "ButtonNegative" }, _played);
    }
}
