/*
 * Checks the list of enemy templates as it is loaded, then answers lookups by exact,
 * case-sensitive name from an index built at the first lookup.
 */
namespace Varnhold.Utilitys;

/// <summary>The enemy templates levels pick from (content/enemies.json).</summary>
public sealed class EnemySettings : IValidatable
{
    public List<EnemyTemplate> enemies = new();

    /// <summary>
    /// Built once by TryGet and not refreshed, so later changes to the list or to a template's name
    /// go unseen.
    /// </summary>
    private Dictionary<string, EnemyTemplate>? _byName;

    /// <summary>Finds a template by its name.</summary>
    public bool TryGet(string? name, out EnemyTemplate template)
    {
        // Content.LoadAll looks names up even after validation has recorded problems, so null
        // entries are skipped and a repeated name keeps its first template instead of making
        // ToDictionary throw.
        _byName ??= enemies.Where(e => e is not null).GroupBy(e => e.name, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        if (name is not null && _byName.TryGetValue(name, out var found))
        {
            template = found;
            return true;
        }
        template = null!;
        return false;
    }

    /// <summary>The template with this name.</summary>
    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    public EnemyTemplate Get(string name) =>
        TryGet(name, out var template) ? template : throw new KeyNotFoundException($"no enemy template named '{name}'");

    public void Validate(ContentErrors errors)
    {
        errors.Each(nameof(enemies), enemies);
        if (enemies is null) return;
        if (enemies.Count == 0) errors.Add(nameof(enemies), "must hold at least one template");

        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < enemies.Count; i++)
        {
            // Null entries and empty names were already reported by Each above.
            if (enemies[i]?.name is not { Length: > 0 } name) continue;
            // The first index stays stored: with one name at 0, 2 and 5, both 2 and 5 are reported
            // against enemies[0].
            if (seen.TryGetValue(name, out int first))
                errors.At(nameof(enemies), i).Add(nameof(EnemyTemplate.name), $"'{name}' is already the name of enemies[{first}]");
            else
                seen[name] = i;
        }
    }
}
