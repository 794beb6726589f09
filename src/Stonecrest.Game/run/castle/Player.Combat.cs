using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.Tweening;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

// Shooting and being hit.
public partial class Player
{
    /// <summary>The text of a hit that takes nothing (0 or less, or while immortal).</summary>
    public const string MissText = "Miss";

    const float ShakeDuration = 0.15f;
    const float ShakeStrength = 0.75f;
    const int ShakeVibrato = 10;
    const float ShakeRandomness = 90f;

    /// <summary>
    /// One shot, called by the archer's attack animation: an arrow at the current target with the
    /// castle's damage plus 0 to 4, the damage bonus, and a critical hit on a lucky roll or when one
    /// is owed. Without a target the arrow is created and removes itself.
    /// </summary>
    public virtual void Attack()
    {
        if (playerIsDead) return;
        var arrowObject = arrowPrefab is null ? null : ArrowPool.Take(arrowPrefab, Transform.Position);
        var target = _targetController != null ? _targetController.Target : null;
        if (target == null) return;

        float shot = damage + Rng.Range(0, 5);
        shot += shot / 100f * addDamagePercentage;
        SoundManager.PlaySound(SoundManager.Sound.PlayerAttack, 0.5f);
        int roll = Rng.Range(0, 100);
        if (criticalPercentage > roll || criticDamage)
        {
            shot *= criticalMultiplier;
            criticDamage = false;
        }
        var arrow = arrowObject != null ? arrowObject.GetComponent<ArrowController>() : null;
        arrow?.SetArrow(arrowTransform ?? Transform, target!, speed, shot);
    }

    /// <summary>
    /// A hit on the castle (an enemy's swing, a blast). It shows the damage (or "Miss"), shakes the
    /// camera, ends the combo, and at 0 health destroys the castle and raises the game-over event.
    /// A destroyed castle takes no more hits.
    /// </summary>
    public virtual void TakeDamage(int value)
    {
        if (playerIsDead) return;
        var text = CreateDamageText();
        ShakeCamera();

        int taken = value;
        if (value <= 0 || importal)
        {
            taken = 0;
            if (text != null) text.Content = MissText;
        }
        else
        {
            if (text != null) text.Content = value.ToString();
            Combo = 0;
            SoundManager.PlaySound(SoundManager.Sound.PlayerTakeDamage, 0.5f);
            if (SoundManager.hapticsOn && currentHealth > 0f) Haptics.LightTap();
        }

        currentHealth -= taken;
        UpdateHealthBar();
        if (currentHealth > 0f) return;
        currentHealth = 0f;
        playerIsDead = true;
        SoundManager.PlaySound(SoundManager.Sound.Fire3, 0.5f);
        GameEventManager.GameOver();
        if (SoundManager.hapticsOn) Haptics.Warning();
    }

    Stonecrest.Engine.UI.Text? CreateDamageText()
    {
        if (damageTextPrefab is null || !GameSettings.DamageNumbers) return null;
        var number = Take(damageTextPrefab, healthCanvas ?? Transform);
        return number.GetComponent<DamageText>()?.damage;
    }

    void ShakeCamera()
    {
        if (cameraShake || !GameSettings.ScreenShake) return;
        var camera = ScriptReferences.mainCamera ?? Camera.Main;
        if (camera == null) return;
        cameraShake = true;
        camera.DOShakeRotation(ShakeDuration, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: true)
            .SetUpdate(true)
            .OnKill(_shakeEnded ??= ShakeEnded);
    }

    Action? _shakeEnded;

    void ShakeEnded() => cameraShake = false;
}
