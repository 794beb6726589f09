using Varnhold.Utilitys;
namespace Varnhold.Game.Controllers;

// The snake-like kinds hiss when hit and when they die; the bite of all but the bud poisons the castle.

/// <summary>A poisonous snake.</summary>
public sealed class Snake : Enemy
{
    public override void Attack()
    {
        base.Attack();
        PoisonCastle();
    }

    public override void TakeDamage(float value)
    {
        base.TakeDamage(value);
        PlaySound(SoundManager.Sound.TakeDamageEnemy);
    }

    public override void OnDeath()
    {
        base.OnDeath();
        PlaySound(SoundManager.Sound.SnakeDeath);
    }
}

/// <summary>The giant serpent, a poisonous boss.</summary>
public sealed class BigSnake : Enemy
{
    public override void Attack()
    {
        base.Attack();
        PoisonCastle();
    }

    public override void TakeDamage(float value)
    {
        base.TakeDamage(value);
        PlaySound(SoundManager.Sound.TakeDamageEnemy);
    }

    public override void OnDeath()
    {
        base.OnDeath();
        PlaySound(SoundManager.Sound.SnakeDeath);
    }
}

/// <summary>A climbing plant with poisonous thorns.</summary>
public sealed class Creeper : Enemy
{
    public override void Attack()
    {
        base.Attack();
        PoisonCastle();
    }

    public override void TakeDamage(float value)
    {
        base.TakeDamage(value);
        PlaySound(SoundManager.Sound.TakeDamageEnemy);
    }

    public override void OnDeath()
    {
        base.OnDeath();
        PlaySound(SoundManager.Sound.SnakeDeath);
    }
}

/// <summary>A dark, poisonous crawler.</summary>
public sealed class Lurker : Enemy
{
    public override void Attack()
    {
        base.Attack();
        PoisonCastle();
    }

    public override void TakeDamage(float value)
    {
        base.TakeDamage(value);
        PlaySound(SoundManager.Sound.TakeDamageEnemy);
    }

    public override void OnDeath()
    {
        base.OnDeath();
        PlaySound(SoundManager.Sound.SnakeDeath);
    }
}

/// <summary>A plant bulb; it hisses like the snakes but does not poison.</summary>
public sealed class Bud : Enemy
{
    public override void TakeDamage(float value)
    {
        base.TakeDamage(value);
        PlaySound(SoundManager.Sound.TakeDamageEnemy);
    }

    public override void OnDeath()
    {
        base.OnDeath();
        PlaySound(SoundManager.Sound.SnakeDeath);
    }
}
