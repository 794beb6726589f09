using Varnhold.Utilitys;
namespace Varnhold.Game.Controllers;

/// <summary>A slow, armoured shell that cracks when it dies.</summary>
public sealed class Shell : Enemy
{
    public override void OnDeath()
    {
        base.OnDeath();
        PlaySound(SoundManager.Sound.ShellDeath);
    }
}

/// <summary>The giant shell, a boss.</summary>
public sealed class BigShell : Enemy
{
    public override void OnDeath()
    {
        base.OnDeath();
        PlaySound(SoundManager.Sound.ShellDeath);
    }
}
