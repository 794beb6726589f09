using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

// Health and mana bars, the fire of a damaged castle and the regeneration ticks.
public partial class Player
{
    /// <summary>Game seconds between two regeneration ticks.</summary>
    public const float RegenerationInterval = 1f;

    /// <summary>Shows the health on its bar at once; a change is announced and sets the castle's fire.</summary>
    public void UpdateHealthBar() => UpdateHealthBar(0f);

    /// <summary>
    /// Shows the health on its bar, sliding it there over <paramref name="duration"/> seconds of real
    /// time (a potion's refill). A later update stops a running slide, so it is never overwritten.
    /// </summary>
    public void UpdateHealthBar(float duration)
    {
        if (healthBar != null)
        {
            healthBar.MaxValue = health;
            if (Goal(healthBar, _healthBarGoal) == currentHealth) return;
            Tweens.Kill(healthBar);
        }
        GameEventManager.OnChangeHealth(currentHealth);
        if (healthBar != null) _healthBarGoal = Show(healthBar, currentHealth, duration);
        UpdateFire();
    }

    /// <summary>Shows the mana on its bar at once; a change lets the skill buttons and the mana potion re-check what they can afford.</summary>
    public void UpdateManaBar() => UpdateManaBar(0f);

    /// <summary>Shows the mana on its bar, sliding it there over <paramref name="duration"/> seconds of real time.</summary>
    public void UpdateManaBar(float duration)
    {
        if (manaBar != null)
        {
            manaBar.MaxValue = mana;
            if (Goal(manaBar, _manaBarGoal) == currentMana) return;
            Tweens.Kill(manaBar);
            _manaBarGoal = Show(manaBar, currentMana, duration);
        }
        GameEventManager.UpdateManaPotion();
    }

    float _healthBarGoal, _manaBarGoal;

    // The value a bar shows, or the one it is sliding to.
    static float Goal(Slider bar, float goal) => Tweens.IsTweening(bar) ? goal : bar.Value;

    static float Show(Slider bar, float value, float duration)
    {
        if (duration > 0f) bar.DOValue(value, duration).SetUpdate(true);
        else bar.Value = value;
        return value;
    }

    /// <summary>One frame of health regeneration: a tick every second of game time, none while dead or poisoned.</summary>
    public void UpdateHealthRegeneration()
    {
        if (playerIsDead || poison) return;
        healthRegenerationTimer += Time.DeltaTime;
        if (healthRegenerationTimer <= RegenerationInterval) return;
        currentHealth = MathF.Min(currentHealth + healthRegeneration, health);
        UpdateHealthBar();
        healthRegenerationTimer = 0f;
    }

    /// <summary>One frame of mana regeneration, gated like health.</summary>
    public void UpdateManaRegeneration()
    {
        if (playerIsDead || poison) return;
        manaRegenerationTimer += Time.DeltaTime;
        if (manaRegenerationTimer <= RegenerationInterval) return;
        currentMana = MathF.Min(currentMana + manaRegeneration, mana);
        UpdateManaBar();
        manaRegenerationTimer = 0f;
    }

    // Below a third of the health the big fire burns with its sound; up to two thirds the small one.
    void UpdateFire()
    {
        var small = _fireParticleObjects.Length > 0 ? _fireParticleObjects[0] : null;
        var big = _fireParticleObjects.Length > 1 ? _fireParticleObjects[1] : null;
        var sound = big != null ? big.GetComponent<AudioSource>() : null;
        if (currentHealth <= 0f)
        {
            sound?.Stop();
        }
        else if (currentHealth <= health / 3f)
        {
            PlayEffect(big);
            if (sound != null && !sound.IsPlaying) sound.Play();
        }
        else if (currentHealth <= 2f * health / 3f)
        {
            StopEffect(big);
            sound?.Stop();
            PlayEffect(small);
        }
        else
        {
            StopEffect(big);
            StopEffect(small);
            sound?.Stop();
        }
    }

    static void PlayEffect(ParticleSystem? effect)
    {
        if (effect != null && !effect.IsPlaying) effect.Play();
    }

    static void StopEffect(ParticleSystem? effect)
    {
        if (effect != null && effect.IsPlaying) effect.Stop();
    }
}
