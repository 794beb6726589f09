using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Stonecrest.Engine.Particles;
using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

// Health and mana bars, the fire of a damaged castle and the regeneration ticks.
public partial class Player
{
    /// <summary>Game seconds between two regeneration ticks.</summary>
    public const float RegenerationInterval = 1f;

    /// <summary>Shows the health on its bar; a change is announced and sets the castle's fire.</summary>
    public void UpdateHealthBar()
    {
        if (healthBar != null)
        {
            healthBar.MaxValue = health;
            if (healthBar.Value == currentHealth) return;
        }
        GameEventManager.OnChangeHealth(currentHealth);
        if (healthBar != null) healthBar.Value = currentHealth;
        UpdateFire();
    }

    /// <summary>Shows the mana on its bar; a change lets the skill buttons and the mana potion re-check what they can afford.</summary>
    public void UpdateManaBar()
    {
        if (manaBar != null)
        {
            manaBar.MaxValue = mana;
            if (manaBar.Value == currentMana) return;
            manaBar.Value = currentMana;
        }
        GameEventManager.UpdateManaPotion();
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
