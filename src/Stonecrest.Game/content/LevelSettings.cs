/*
 * Holds the run's levels in play order and, when validated, reports an empty list and each entry
 * whose written levelIndex differs from its position.
 */
namespace Varnhold.Utilitys;

/// <summary>The run's ordered list of levels (content/levels.json).</summary>
public sealed class LevelSettings : IValidatable
{
    public List<LevelData> levelList = new();

    public void Validate(ContentErrors errors)
    {
        errors.Each(nameof(levelList), levelList);
        if (levelList is null) return;
        if (levelList.Count == 0) errors.Add(nameof(levelList), "must hold at least one level");

        for (int i = 0; i < levelList.Count; i++)
        {
            // Null entries are skipped here; a third entry (i = 2) with levelIndex 3 is told it
            // must be 2.
            if (levelList[i] is { } level && level.levelIndex != i)
                errors.At(nameof(levelList), i).Add(nameof(LevelData.levelIndex), $"must be {i}, the level's place in the list (is {level.levelIndex})");
        }
    }
}
