namespace Stonecrest.Engine.Tests.Core;

/// <summary>
/// The current world follows the flow of control that made it: a test's constructor, body and
/// Dispose see the one world, worlds made at the same time elsewhere stay apart, and each starts
/// with fresh state.
/// </summary>
public sealed class CurrentWorldTests : IDisposable
{
    readonly World _world;

    public CurrentWorldTests()
    {
        Log.Echo = false;
        _world = new World();
    }

    [Fact]
    public void The_world_made_in_the_constructor_is_current_in_the_body()
    {
        Assert.Same(_world, World.Current);
    }

    [Fact]
    public async Task The_world_stays_current_across_awaits_and_into_tasks_it_starts()
    {
        await Task.Yield();
        Assert.Same(_world, World.Current);
        Assert.Same(_world, await Task.Run(() => World.Current));
    }

    [Fact]
    public void Worlds_made_on_other_threads_at_once_stay_apart_and_start_clean()
    {
        Application.PersistentDataPath = "mine";
        var seen = new World[8];
        var paths = new string[8];
        var threads = Enumerable.Range(0, seen.Length).Select(i => new Thread(() =>
        {
            var world = new World();
            Application.PersistentDataPath = "world " + i;
            Thread.Sleep(5);
            seen[i] = World.Current;
            paths[i] = Application.PersistentDataPath;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Equal(Enumerable.Range(0, 8).Select(i => "world " + i), paths);
        Assert.Equal(8, seen.Distinct().Count());
        Assert.Same(_world, World.Current);
        Assert.Equal("mine", Application.PersistentDataPath);
    }

    [Fact]
    public void A_new_world_has_its_own_state()
    {
        Log.Error("counted in the first world");
        var first = World.Current;
        Assert.Equal(1, Log.ErrorCount);
        var second = new World();
        Assert.Same(second, World.Current);
        Assert.Equal(0, Log.ErrorCount);
        Assert.Empty(Log.Tail);
        Assert.Same(first.State<List<int>>(), first.State<List<int>>());
        Assert.NotSame(first.State<List<int>>(), second.State<List<int>>());
    }

    public void Dispose()
    {
        // Thrown here, this fails the test: Dispose must see the world the constructor made.
        if (!ReferenceEquals(World.Current, _world))
            throw new InvalidOperationException("Dispose does not see the world the constructor made.");
    }
}

/// <summary>A world made in a test's body, with none made before it, is the one its Dispose sees.</summary>
public sealed class WorldMadeInTheBodyTests : IDisposable
{
    World? _made;

    [Fact]
    public void A_world_made_in_the_body_is_still_current_in_dispose()
    {
        _made = new World();
        Assert.Same(_made, World.Current);
    }

    public void Dispose()
    {
        if (!ReferenceEquals(World.Current, _made))
            throw new InvalidOperationException("Dispose does not see the world the body made.");
    }
}
