namespace Varnhold.Utilitys;

/// <summary>The run's ordered list of levels (content/levels.json), and how the run goes on past it.</summary>
public sealed class LevelSettings : IValidatable
{
    public List<LevelData> levelList = new();

    /// <summary>The levels past the end of the list; without them the last level of the list ends every run that gets there.</summary>
    public EndlessRules? endless;

    /// <summary>Whether runs go on past the end of the list.</summary>
    public bool IsEndless => endless is not null;

    /// <summary>How many levels a run can have: the list's, or with endless levels <see cref="EndlessRules.LevelLimit"/>.</summary>
    public int LevelCount => endless is null ? levelList.Count : EndlessRules.LevelLimit;

    /// <summary>The record of level <paramref name="index"/>: the list's own, or past it a generated one.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No level has that index.</exception>
    public LevelData LevelAt(int index)
    {
        if (index >= 0 && index < levelList.Count) return levelList[index];
        if (endless is null || index < 0 || index >= LevelCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"no level {index}: there are {LevelCount}");
        return endless.Generate(levelList, index);
    }

    /// <summary>Whether level <paramref name="index"/> is a boss level (false for an index with no level).</summary>
    public bool IsBossLevel(int index)
    {
        if (index >= 0 && index < levelList.Count) return levelList[index].bossActive;
        return endless is not null && index >= levelList.Count && index < LevelCount && endless.IsBossLevel(levelList, index);
    }

    public void Validate(ContentErrors errors)
    {
        errors.Each(nameof(levelList), levelList);
        if (levelList is null) return;
        if (levelList.Count == 0) errors.Add(nameof(levelList), "must hold at least one level");

        for (int i = 0; i < levelList.Count; i++)
        {
            if (levelList[i] is { } level && level.levelIndex != i)
                errors.At(nameof(levelList), i).Add(nameof(LevelData.levelIndex), $"must be {i}, the level's place in the list (is {level.levelIndex})");
        }

        if (endless is null) return;
        var at = errors.At(nameof(endless));
        endless.Validate(at);
        if (endless.repeatLast > levelList.Count)
            at.Add(nameof(EndlessRules.repeatLast), $"must be at most {levelList.Count}, the number of levels in the list");
        else if (HasPattern && !Pattern.Any(l => l.bossActive))
            at.Add(nameof(EndlessRules.repeatLast), "must take in a boss level: past the list, only a boss kill stores a checkpoint");
    }

    /// <summary>Whether the endless rules name a stretch of the list that is there to repeat.</summary>
    public bool HasPattern => endless is { repeatLast: > 0 } rules && rules.repeatLast <= levelList.Count && levelList.All(l => l is not null);

    /// <summary>The list's levels that the levels past it repeat, in order.</summary>
    public IEnumerable<LevelData> Pattern => endless is null ? [] : levelList.Skip(levelList.Count - endless.repeatLast);
}
