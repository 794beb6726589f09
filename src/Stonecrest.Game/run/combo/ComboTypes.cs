namespace Varnhold.Game.Managers;

/// <summary>Combo milestones that pop a banner: 15, 30 and 50 kills in a row.</summary>
public enum ComboTypes
{
    pentadeka = 0,
    trikonta = 1,
    pentakonta = 2,
}
