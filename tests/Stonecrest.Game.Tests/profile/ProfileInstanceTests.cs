using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>One living profile at a time, with tables fixed for its life.</summary>
public sealed class ProfileInstanceTests : IDisposable
{
    private readonly ProfileWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_second_profile_removes_its_own_object_and_the_first_stays()
    {
        var first = _world.Profile;
        Assert.Same(first, PlayerManager.Instance);

        // The extra profile gets an object of its own because the whole object is destroyed, not
        // just the component.
        var second = new GameObject("Second PlayerManager");
        second.AddComponent<PlayerManager>();
        _world.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, PlayerManager.Instance);
    }

    [Fact]
    public void A_profile_created_after_the_first_was_destroyed_takes_over()
    {
        EngineObject.Destroy(_world.Profile.GameObject);
        _world.Step();
        // The instance must read null here, or the next profile would be treated as a duplicate
        // and removed.
        Assert.Null(PlayerManager.Instance);

        var next = new GameObject("Next PlayerManager").AddComponent<PlayerManager>();
        Assert.Same(next, PlayerManager.Instance);
    }

    [Fact]
    public void The_tables_are_fixed_once_the_profile_has_woken()
    {
        Assert.Throws<InvalidOperationException>(() => _world.Profile.Configure(Varnhold.Utilitys.Content.Current));
    }

    /// <summary>
    /// The static lookups need no living profile; without one they fall back to the loaded content
    /// and still give the shipped values.
    /// </summary>
    [Fact]
    public void Class_level_lookups_answer_from_the_loaded_content_while_no_profile_is_awake()
    {
        EngineObject.Destroy(_world.Profile.GameObject);
        _world.Step();

        Assert.Equal(10f, PlayerManager.FirstDamageValue());
        Assert.Equal(20, PlayerManager.BaseDamagePrice(1));
        Assert.Equal(10, PlayerManager.GetTierPrice(EnumColors.Red));
    }

    [Fact]
    public void A_profile_left_in_an_old_world_is_not_the_living_one()
    {
        var old = _world.Profile;
        _ = new World();
        Assert.Null(PlayerManager.Instance);
        // The new world has its own content, loaded as every start does.
        Varnhold.Utilitys.Content.LoadCurrent();

        var next = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        Assert.Same(next, PlayerManager.Instance);
        Assert.NotSame(old, next);
    }
}
