namespace Varnhold.Utilitys;

/// <summary>The sixteen kinds of enemy. A kind decides the enemy's code (what its attack and death do); a
/// template gives its numbers and look.</summary>
public enum EnemyKind
{
    AngryDummy,
    BigShell,
    BigSnake,
    BigWolf,
    Bomber,
    Bud,
    Creeper,
    Dragon,
    DragonBoss,
    Dummy,
    InfernoBoss,
    Lurker,
    Shell,
    Snake,
    Werewolf,
    Wolf,
}

/// <summary>What each kind's code does beyond walking in and hitting the castle.</summary>
public static class EnemyKinds
{
    /// <summary>Kinds whose attack poisons the castle (it stops regenerating for a while).</summary>
    public static bool PoisonsOnAttack(this EnemyKind kind) =>
        kind is EnemyKind.Snake or EnemyKind.BigSnake or EnemyKind.Creeper or EnemyKind.Lurker;

    /// <summary>Kinds that explode, hurting everything near them, when they reach the castle or die.</summary>
    public static bool Explodes(this EnemyKind kind) => kind is EnemyKind.Bomber;

    /// <summary>Kinds that appear close to the castle instead of on the spawn ring.</summary>
    public static bool SpawnsNearCastle(this EnemyKind kind) => kind is EnemyKind.Dummy;
}
