using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>A bomber's blast: it hurts every enemy and the castle within its radius, then clears away.</summary>
public sealed class Explosion : Component
{
    /// <summary>The blast effect.</summary>
    public ParticleSystem? particleExplosion;

    /// <summary>Deals <paramref name="damage"/> to everything nearer than <paramref name="radius"/> on the ground plane.</summary>
    public void Bomb(int damage, float radius)
    {
        particleExplosion?.Play();
        var center = Transform.Position;
        // Every enemy in play, a bomber that just blew up included (it leaves at the end of the frame).
        foreach (var enemy in GameObject.World.FindObjectsOfType<Enemy>())
        {
            if (enemy.InPlay && Helper.GetDistanceZeroY(enemy.Transform.Position, center) < radius) enemy.TakeDamage(damage);
        }
        var castle = ScriptReferences.player;
        if (castle != null && Helper.GetDistanceZeroY(castle.Transform.Position, center) < radius) castle.TakeDamage(damage);
        Destroy(GameObject, 1f);
    }
}
