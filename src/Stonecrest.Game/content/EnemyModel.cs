namespace Varnhold.Utilitys;

/// <summary>The model shapes the renderer knows how to build an enemy from.</summary>
public enum EnemyModel
{
    /// <summary>A straw-coloured training post with arms.</summary>
    Dummy,
    /// <summary>A flat dome on stubby feet.</summary>
    Shell,
    /// <summary>A chain of spheres with a raised head.</summary>
    Snake,
    /// <summary>A low, long body with ears and a tail.</summary>
    Wolf,
    /// <summary>A round bomb on legs with a sparking fuse.</summary>
    Bomb,
    /// <summary>A plant bulb on a stalk with leaves.</summary>
    Plant,
    /// <summary>A dark, low, wide shape with glowing eyes.</summary>
    Lurker,
    /// <summary>A tall, hunched figure on two legs.</summary>
    Werewolf,
    /// <summary>A winged lizard.</summary>
    Dragon,
    /// <summary>A horned brute of glowing rock.</summary>
    Inferno,
}
