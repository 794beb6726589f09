namespace Varnhold.Utilitys;

/// <summary>One weighted entry of a level's enemy mix: which template, and how often against the others.</summary>
public sealed class EnemyChanceData : IValidatable
{
    /// <summary>The enemy template's name (a <see cref="EnemyTemplate.name"/> of the enemy list).</summary>
    public string enemy = "";

    /// <summary>The entry's weight: its chance is this divided by the sum of the level's weights.</summary>
    public int chance;

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(enemy), enemy);
        errors.Positive(nameof(chance), chance);
    }
}
