using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// One achievement row of the quest panel: a goal measured on the profile, its gem reward and its row
/// display. When the row becomes active it reads its saved claim (a claimed row removes itself) and
/// measures its current value. A claim pays the gems once, saves the achievement as completed and
/// removes the row for good. Each kind of goal is a subclass that measures its own value.
/// </summary>
public class Achievement : Component
{
    /// <summary>Identifies the achievement; its claim is saved under "achievement" + id.</summary>
    public string id = "";

    /// <summary>The row's title, also the analytics label of its claim.</summary>
    public string title = "";

    /// <summary>What the goal asks for, shown under the title.</summary>
    public string description = "";

    /// <summary>The row's icon.</summary>
    public string icon = "";

    /// <summary>Gems paid by the claim.</summary>
    public int GiveGem;

    /// <summary>The value to reach.</summary>
    public float conditionTarget;

    /// <summary>The current value, measured by the kind.</summary>
    public float conditionCurrent;

    /// <summary>Read from the save when the row starts; set by the claim.</summary>
    public bool completed;

    /// <summary>The row's display, found on the same object.</summary>
    public AchievementElement? _achievementElement;

    /// <summary>True when the target is reached and the claim not yet made.</summary>
    public bool CanClaim => !completed && conditionTarget <= conditionCurrent;

    protected override void Awake() => _achievementElement = GetComponent<AchievementElement>();

    protected override void OnEnable()
    {
        StartAchievement();
        if (!completed) ConditionUpdate();
    }

    /// <summary>Reads the saved claim (a claimed row goes at once) and shows the icon, title and reward.</summary>
    public void StartAchievement()
    {
        completed = SaveSystem.LoadValue(SaveKeys.Achievement(id), false);
        if (completed) DestroyAchievement();
        _achievementElement?.SetAchievement(icon, title, GiveGem, description);
    }

    /// <summary>The claim: pays <see cref="GiveGem"/> gems and completes the achievement. A row below its target or already claimed pays nothing.</summary>
    public virtual void Give()
    {
        if (!CanClaim) return;
        // The gems and the claimed flag land together, so a claim is never paid twice or lost.
        SaveSystem.Batch(() =>
        {
            if (GiveGem != 0) PlayerManager.Gem += GiveGem;
            Completed();
        });
    }

    /// <summary>
    /// Saves the achievement as completed, logs and counts the claim and tells the game. A row with a
    /// display stays in its place marked claimed (the list drops it when next built); one without goes.
    /// </summary>
    public void Completed()
    {
        completed = true;
        SaveSystem.SaveValue(SaveKeys.Achievement(id), true);
        AnalyticsController.LogEvent(AnalyticsEvents.Achievement, "Title", title);
        MenuPurchases.Count(MenuPurchases.Achievement);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.Achievement1, 0.5f);
        if (_achievementElement is { } element) element.ShowClaimed();
        else DestroyAchievement();
        GameEventManager.AchievementCompleted();
    }

    /// <summary>Shows the current value against the target; kinds set <see cref="conditionCurrent"/> first.</summary>
    public virtual void ConditionUpdate() => _achievementElement?.SetSliderValue(conditionCurrent, conditionTarget);

    /// <summary>Takes the row off the list at once and destroys it.</summary>
    public virtual void DestroyAchievement()
    {
        GameObject.SetActive(false);
        Transform.SetParent(null, false);
        Destroy(GameObject);
    }
}

/// <summary>A row whose current value is one of the profile's measured goals.</summary>
public abstract class MeasuredAchievement : Achievement
{
    /// <summary>The goal the row measures.</summary>
    protected abstract AchievementKind Kind { get; }

    /// <inheritdoc />
    public override void ConditionUpdate()
    {
        conditionCurrent = AchievementProgress.Current(Kind);
        base.ConditionUpdate();
    }
}

/// <summary>Red (attack) tiers bought beyond the first.</summary>
public sealed class Achievement_UnlockMoreAttack : MeasuredAchievement
{
    /// <inheritdoc />
    protected override AchievementKind Kind => AchievementKind.UnlockMoreAttack;
}

/// <summary>Yellow (multiplier) tiers bought beyond the first.</summary>
public sealed class Achievement_UnlockMoreMultiplier : MeasuredAchievement
{
    /// <inheritdoc />
    protected override AchievementKind Kind => AchievementKind.UnlockMoreMultiplier;
}

/// <summary>Blue (defence) tiers bought beyond the first.</summary>
public sealed class Achievement_UnlockMoreDefensive : MeasuredAchievement
{
    /// <inheritdoc />
    protected override AchievementKind Kind => AchievementKind.UnlockMoreDefensive;
}

/// <summary>Bosses killed over all runs.</summary>
public sealed class Achievement_KillBosses : MeasuredAchievement
{
    /// <inheritdoc />
    protected override AchievementKind Kind => AchievementKind.KillBosses;
}

/// <summary>Skills of the catalogue owned.</summary>
public sealed class Achievement_SkillCount : MeasuredAchievement
{
    /// <inheritdoc />
    protected override AchievementKind Kind => AchievementKind.SkillCount;
}

/// <summary>The best score (highest level number reached).</summary>
public sealed class Achievement_Highscore : MeasuredAchievement
{
    /// <inheritdoc />
    protected override AchievementKind Kind => AchievementKind.Highscore;
}

/// <summary>A row that measures nothing of its own: its value is whatever it was given.</summary>
public sealed class Achievement_Default : Achievement
{
}
