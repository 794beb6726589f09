/*
 * Checks that an audio source lets go of a reused voice once its clip has ended. The constructor
 * makes a world and lists the voices it reports as started. The test lets a short clip run out,
 * plays a long one on the same voice, then acts on the first source and looks at both.
 */
using Stonecrest.Engine.Audio;

namespace Stonecrest.Engine.Tests.Audio;

public class AudioVoiceReuseTests
{
    readonly World _world;
    readonly List<AudioVoice> _started = new();

    public AudioVoiceReuseTests()
    {
        Log.Echo = false;
        _world = new World();
        _world.Audio.VoiceStarted += v => _started.Add(v);
    }

    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(AudioClip.DefaultSampleRate * seconds)]);

    AudioSource Source(string name) => new GameObject(name).AddComponent<AudioSource>();

    void Step(int frames)
    {
        for (int i = 0; i < frames; i++) _world.Step(1f / 60f);
    }

    // A source whose short clip ended while its voice went on to another source's clip: stopping or
    // replaying the first source, or asking whether it plays, leaves the other sound alone.
    [Theory]
    [InlineData("stop")]
    [InlineData("play")]
    [InlineData("ask")]
    public void A_finished_source_does_not_touch_the_sound_its_old_voice_plays_now(string action)
    {
        var first = Source("first");
        var second = Source("second");
        first.Clip = Clip("short", 0.05f);
        second.Clip = Clip("long", 5f);
        Step(1);
        first.Play();
        // Ten frames are about 0.17 s, well past the 0.05 s clip, so its voice is free again.
        Step(10);
        Assert.False(first.IsPlaying);
        second.Play();
        Assert.Same(_started[0], _started[1]);

        // "ask" has no case: reading first.IsPlaying below is its action.
        switch (action)
        {
            case "stop": first.Stop(); break;
            case "play": first.Play(); break;
        }
        Step(1);

        Assert.True(second.IsPlaying);
        Assert.Equal("long", _started[1].Clip.Name);
        Assert.False(_started[1].Finished);
        Assert.Equal(action == "play", first.IsPlaying);
        // A replayed short clip still sounds one frame (0.017 s) later, hence two live voices.
        Assert.Equal(action == "play" ? 2 : 1, _world.Audio.Voices.Count(v => !v.Finished));
    }
}
