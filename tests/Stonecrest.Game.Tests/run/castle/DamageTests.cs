/*
 * Sends hits to the castle through GameEventManager.DamageToPlayer and checks what follows:
 * health, damage numbers, combo, sounds, haptics, camera shake, fire and the fall. The castle has
 * 90 health, so the expected values can be worked out by hand. The constructor sets the health
 * table and the camera, and Castle then builds the player, steps once and clears the event log.
 * Tests that touch SoundManager.hapticsOn do so before building the castle.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.Tweening;
using Varnhold.UI.Classes;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Castle;

public class DamageTests : IDisposable
{
    /// <summary>
    /// Both the registered template and the objects made from it carry this name, which is how
    /// DamageNumbers finds them.
    /// </summary>
    const string DamageNumber = "Test Damage Number";

    readonly RunHarness _h = new();
    readonly Camera _camera;

    public DamageTests()
    {
        // Both counters at 0 add 1 each: 90 health.
        AbilityTables.Set(_h.Content, EnumAbility.Health, first: 88, levels: 3);
        _camera = RunFixtures.MainCamera();
    }

    public void Dispose() => _h.Dispose();

    Player Castle()
    {
        // The castle gets a real damage text as its prefab, so the shown string can be read from
        // the created object.
        var template = Resources.Register(DamageNumber, () => DamageText.Build(DamageNumber, Color.White, 40));
        var castle = RunFixtures.Castle(p => p.damageTextPrefab = template);
        _h.Step();
        _h.Events.Clear();
        return castle;
    }

    /// <summary>
    /// Destroyed objects are skipped, so a number that has already gone is not counted.
    /// </summary>
    List<string> DamageNumbers() =>
        _h.World.Objects.Where(o => o.Name == DamageNumber && !o.IsDestroyed).Select(o => o.GetComponent<DamageText>()!.damage!.Content).ToList();

    [Theory]
    [InlineData(7, false, 7f, "7")]
    [InlineData(0, false, 0f, "Miss")]
    [InlineData(-3, false, 0f, "Miss")]
    [InlineData(7, true, 0f, "Miss")] // immortal
    public void A_hit_takes_its_value_from_the_health_and_shows_it_or_Miss(int value, bool immortal, float taken, string shown)
    {
        var castle = Castle();
        castle.importal = immortal;
        // Written to the field and not the property, so no combo event is raised and the one
        // counted below comes from the hit.
        castle.combo = 12;
        float before = castle.currentHealth;

        GameEventManager.DamageToPlayer(value);

        Assert.Equal(before - taken, castle.currentHealth);
        Assert.Equal(new[] { shown }, DamageNumbers());
        // A hit of 0, a negative one and one on an immortal castle all count as misses: they show
        // Miss but leave combo, sound, haptics and health event untouched.
        bool hurt = taken > 0;
        Assert.Equal(hurt ? 0 : 12, castle.combo);
        Assert.Equal(hurt ? 1 : 0, _h.SoundCount(SoundManager.Sound.PlayerTakeDamage));
        Assert.Equal(hurt ? 1 : 0, Haptics.LightTaps);
        Assert.Equal(hurt ? 1 : 0, _h.Events.Count("ChangeComboEvent"));
        Assert.Equal(hurt ? 1 : 0, _h.Events.Count("OnChangeHealthEvent"));
        Assert.False(castle.playerIsDead);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_killing_blow_destroys_the_castle_once_with_fire_the_game_over_event_and_haptics(bool haptics)
    {
        SoundManager.hapticsOn = haptics;
        var castle = Castle();
        // Leaves 10 of 90 health, so the castle still stands.
        GameEventManager.DamageToPlayer(80);
        Assert.False(castle.playerIsDead);

        GameEventManager.DamageToPlayer(25);

        Assert.True(castle.playerIsDead);
        // The second hit of 25 exceeds the remaining 10, and health stops at 0 instead of going to
        // -15.
        Assert.Equal(0f, castle.currentHealth);
        Assert.Equal(1, _h.Events.Count("GameOverEvent"));
        Assert.Equal(1, _h.SoundCount(SoundManager.Sound.Fire3));
        // A light tap for each damaging hit, then the warning pattern for the fall.
        Assert.Equal(haptics ? 2 : 0, Haptics.LightTaps);
        Assert.Equal(haptics ? 1 : 0, Haptics.Warnings);

        // A destroyed castle takes no more hits and shows no more numbers.
        int numbers = DamageNumbers().Count;
        // The counts must stay as they were, so the event is raised once per fall and not once per
        // hit.
        GameEventManager.DamageToPlayer(5);
        Assert.Equal(1, _h.Events.Count("GameOverEvent"));
        Assert.Equal(numbers, DamageNumbers().Count);
    }

    [Fact]
    public void A_destroyed_castle_does_not_regenerate()
    {
        var castle = Castle();
        GameEventManager.DamageToPlayer(200);
        // Removes the events of the killing hit, so that any health event found later would come
        // from regeneration.
        _h.Events.Clear();
        _h.StepSeconds(3f);
        Assert.Equal(0f, castle.currentHealth);
        Assert.Equal(0, _h.Events.Count("OnChangeHealthEvent"));
    }

    [Fact]
    public void A_hit_shakes_the_camera_for_a_moment_of_real_time_and_puts_it_back()
    {
        var castle = Castle();
        var rest = _camera.Transform.LocalRotation;
        Time.TimeScale = 0f; // the shake runs on real time
        GameEventManager.DamageToPlayer(1);
        Assert.True(castle.cameraShake);
        // A few steps move the camera away from its rest rotation while the shake is running.
        _h.Step(3);
        Assert.NotEqual(rest, _camera.Transform.LocalRotation);

        // Long enough for the shake to end. The exact rest rotation must return, or repeated hits
        // would slowly tilt the view.
        _h.StepSeconds(0.2f);
        Assert.False(castle.cameraShake);
        Assert.Equal(rest, _camera.Transform.LocalRotation);
    }

    [Fact]
    public void Hits_during_a_shake_start_no_second_one()
    {
        var castle = Castle();
        GameEventManager.DamageToPlayer(1);
        _h.Step(2);
        GameEventManager.DamageToPlayer(1);
        GameEventManager.DamageToPlayer(0);
        // Kill returns how many tweens it ended on the camera; 1 means that neither the second hit
        // nor the miss added another.
        Assert.Equal(1, Tweens.Kill(_camera));
        // Ending the tween early must also clear the flag, otherwise later hits would find a shake
        // still marked as running.
        Assert.False(castle.cameraShake);
    }

    [Theory]
    [InlineData(30f, false, true, true)]
    [InlineData(45f, true, false, false)]
    [InlineData(60f, true, false, false)]
    [InlineData(61f, false, false, false)]
    public void The_castle_burns_by_the_share_of_health_left(float left, bool smallFire, bool bigFire, bool fireSound)
    {
        var castle = Castle();
        Assert.Equal(90f, castle.health);
        // Turns the wanted remainder into a hit: 90 - 30 is a hit of 60. A third left lights the
        // big fire, half and two thirds the small one, and 61 is just above two thirds, so nothing
        // burns.
        GameEventManager.DamageToPlayer((int)(90 - left));

        var small = castle._fireParticleObjects[0]!;
        var big = castle._fireParticleObjects[1]!;
        Assert.Equal(smallFire, small.IsPlaying);
        Assert.Equal(bigFire, big.IsPlaying);
        // The sound belongs to the big fire and plays only together with it.
        Assert.Equal(fireSound, big.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Healing_from_a_third_to_half_swaps_the_big_fire_and_its_sound_for_the_small_one()
    {
        var castle = Castle();
        // Leaves 30 of 90, exactly a third, where the big fire burns.
        GameEventManager.DamageToPlayer(60);
        var big = castle._fireParticleObjects[1]!;
        Assert.True(big.IsPlaying);

        castle.CurrentHealth = 45f;
        // Health is now half of the maximum, and the fires are checked after this refresh.
        castle.UpdateHealthBar();

        Assert.False(big.IsPlaying);
        Assert.False(big.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(castle._fireParticleObjects[0]!.IsPlaying);
    }
}
