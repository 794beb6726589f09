/*
 * Starts the game on the gallery scene in a fresh temporary folder and steps its world by hand,
 * 1/60 s a frame, so no real time has to pass. One class measures memory per frame and presses the
 * sound button; the other puts an unreadable save in the folder before the start and follows the
 * notice that results. The game and the save system are reached through static calls, so each
 * test's teardown stops and resets them before it deletes the folder.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Scenes;

[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public class GallerySceneTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "stonecrest-gallery-" + Guid.NewGuid().ToString("N"));
    readonly World _world;

    public GallerySceneTests()
    {
        Log.Echo = false;
        Log.Reset();
        _world = new World();
        GameApp.Start(_world, new GameStartOptions(_dir, GalleryScene.Name, 1, false));
    }

    public void Dispose()
    {
        GameApp.Stop();
        SaveSystem.Reset();
        // A missing folder also raises an IOException, so teardown passes whether or not the
        // folder was ever created.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    void Step(int frames)
    {
        for (int i = 0; i < frames; i++) _world.Step(1f / 60f);
    }

    [Fact]
    public void Steady_state_frames_allocate_nothing()
    {
        // 600 frames are 10 simulated seconds, in which one-time allocations can happen before the
        // count is read. The integer division below turns a total of under 600 bytes into 0 per
        // frame.
        Step(600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(600);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600;
        Stonecrest.Game.Tests.Harness.FrameAllocation.AssertNone(perFrame);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_sound_button_plays_each_effect_in_turn()
    {
        Step(10); // past the attack sound's first 0.1 s
        var played = new List<string>();
        _world.Audio.VoiceStarted += v => played.Add(v.Clip.Name);
        var button = _world.Objects.Single(o => o.Name == "Play").GetComponent<Button>()!;
        // No frame runs between the two presses, so each press must start its voice at once for
        // the list to hold two names.
        button.Press();
        button.Press();
        Assert.Equal(2, played.Count);
        Assert.StartsWith("PlayerAttack", played[0]);
        Assert.StartsWith("Bow", played[1]);
    }
}

public class DamagedSaveNoticeTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "stonecrest-damaged-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameApp.Stop();
        SaveSystem.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void A_damaged_save_is_set_aside_and_the_player_is_told_until_they_press_ok()
    {
        Log.Echo = false;
        Directory.CreateDirectory(_dir);
        // The file has to exist before the start, since the save is looked at from there on.
        File.WriteAllText(Path.Combine(_dir, "save.db"), "this is not a save file");
        var world = new World();
        GameApp.Start(world, new GameStartOptions(_dir, GalleryScene.Name, 1, false));
        world.Step(1f / 60f);
        Assert.Contains(Directory.GetFiles(_dir), f => Path.GetFileName(f).StartsWith("save.db.damaged-"));
        var notice = world.Objects.Single(o => o.Name == NoticeCard.ObjectName);
        var message = notice.GetComponentsInChildren<Text>().Select(t => t.Content).ToList();
        Assert.Contains(message, m => m.Contains("could not be read"));
        world.Objects.Single(o => o.Name == "Ok" && o.Transform.IsChildOf(notice.Transform)).GetComponent<Button>()!.Press();
        world.Step(1f / 60f);
        // The local still holds its old reference, so this can be true only through the type's own
        // == operator, which treats a destroyed object as null. A plain reference check would fail
        // here.
        Assert.True(notice == null);
    }
}
