/*
 * Proves that each listed operation writes all its changes in one commit. A case prepares the
 * profile, takes a snapshot of every saved value, counts commits while the operation runs, and
 * compares a second snapshot with the first. The commit hook is static, so it is set only for the
 * operation and cleared afterwards.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.MetaStore;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Meta;

/// <summary>
/// The player operations the menu session of the kill test does not play each change several save
/// keys and reach the file in a single commit, so a crash keeps all of them or none.
/// </summary>
public sealed class OperationCommitTests : IDisposable
{
    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    public enum Operation { TierPurchase, SlotPurchase, SkillUpgrade, Checkpoint }

    /// <summary>
    /// Supplies what the operation needs to succeed: money, cards for the upgrade, or a started run
    /// with an ability level to save. It has to run before the first snapshot, or its own changes
    /// would be counted.
    /// </summary>
    private void Prepare(Operation operation)
    {
        PlayerManager.Gold = 100_000;
        PlayerManager.Gem = 1_000;
        if (operation == Operation.SkillUpgrade) _f.Profile.AddCardToSkill(SkillName.skill_bomb, 50);
        if (operation == Operation.Checkpoint)
        {
            _f.H.StartRun();
            _f.H.Castle.stars = 55;
            _f.H.Castle.LevelUpAbility(EnumAbility.Damage, true);
        }
    }

    private void Perform(Operation operation)
    {
        switch (operation)
        {
            case Operation.TierPurchase:
                var holder = new GameObject("Offer");
                holder.SetActive(false);
                var offer = holder.AddComponent<BuyNewAbilities>();
                offer._btnColor = EnumColors.Yellow;
                offer.ClickButton();
                break;
            case Operation.SlotPurchase:
                GameEventManager.OnConfirmSlotPanel();
                // The purchase panel is requested by an event, and one step passes before it is
                // looked up.
                _f.H.Step();
                _f.Panels<SlotConfirmPurchase>().Single().Buy();
                break;
            case Operation.SkillUpgrade:
                var skill = _f.Profile.GetSkill(SkillName.skill_bomb)!;
                // Asserted here so that a refused upgrade fails at its cause, not later as a
                // missing change.
                Assert.True(SkillRules.TryUpgrade(_f.Profile, skill));
                break;
            case Operation.Checkpoint:
                _f.H.Castle.Checkpoint();
                break;
        }
    }

    [Theory]
    [InlineData(Operation.TierPurchase)]
    [InlineData(Operation.SlotPurchase)]
    [InlineData(Operation.SkillUpgrade)]
    [InlineData(Operation.Checkpoint)]
    public void An_operation_changes_several_keys_in_one_commit(Operation operation)
    {
        Prepare(operation);
        var before = SaveSystem.AllValues();
        int commits = 0;
        SaveSystem.BeforeCommit = () => commits++;

        Perform(operation);

        SaveSystem.BeforeCommit = null;
        var after = SaveSystem.AllValues();
        // A key counts as changed when it was added, removed or given another value. Lists are
        // compared by content, since two equal lists in separate objects would otherwise look
        // different.
        var changed = after.Keys.Union(before.Keys)
            .Where(k => !before.TryGetValue(k, out var was) || !after.TryGetValue(k, out var now) || !Equals(was, now) && !SameList(was, now))
            .ToList();
        // With only one key changed, a single commit would prove nothing about keeping changes
        // together.
        Assert.True(changed.Count >= 2, $"{operation} changed only {string.Join(", ", changed)}");
        Assert.Equal(1, commits);
    }

    /// <summary>
    /// Order matters, and anything that isn't a pair of string lists gives false, which leaves the
    /// verdict to Equals.
    /// </summary>
    private static bool SameList(object? a, object? b) =>
        a is IEnumerable<string> x && b is IEnumerable<string> y && x.SequenceEqual(y);
}
