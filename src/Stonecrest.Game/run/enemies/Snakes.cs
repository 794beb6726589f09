using Varnhold.Utilitys;
namespace Varnhold.Game.Controllers;

/// <summary>The snake-like kinds: they hiss when hit and when they die.</summary>
public abstract class HissingEnemy : Enemy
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

/// <summary>A hissing kind whose bite also poisons the castle.</summary>
public abstract class PoisonousEnemy : HissingEnemy
{
    public override void Attack()
    {
        base.Attack();
        PoisonCastle();
    }
}

/// <summary>A poisonous snake.</summary>
public sealed class Snake : PoisonousEnemy;

/// <summary>The giant serpent, a poisonous boss.</summary>
public sealed class BigSnake : PoisonousEnemy;

/// <summary>A climbing plant with poisonous thorns.</summary>
public sealed class Creeper : PoisonousEnemy;

/// <summary>A dark, poisonous crawler.</summary>
public sealed class Lurker : PoisonousEnemy;

/// <summary>A plant bulb; it hisses like the snakes but does not poison.</summary>
public sealed class Bud : HissingEnemy;
