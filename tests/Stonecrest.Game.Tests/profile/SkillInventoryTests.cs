/*
 * Checks how PlayerManager keeps skill levels, card counts, slots and the equipped list. Tests set
 * up state through the manager or by writing a save key with the static SaveSystem, then compare
 * the manager's answers with what is stored. xUnit creates a new instance for each test case, so
 * each one begins with its own ProfileWorld. A test that needs another configuration disposes that
 * world first and then puts a new one in the same field.
 */
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>Skill levels, cards, slots and the equipped list.</summary>
public sealed class SkillInventoryTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the catalogue tests replace it. Dispose then releases whichever world
    /// is current.
    /// </summary>
    private ProfileWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Goes through the field on each use, so after a swap it gives the new world's manager.
    /// </summary>
    private PlayerManager Profile => _world.Profile;

    private static Skill Named(SkillName name, string displayName = "") => new() { skillName = name, displayName = displayName };

    /// <summary>
    /// With level 2 and 5 cards, adding 2 gives 7 cards and leaves the level at 2. From level 0,
    /// adding 1 raises the level to 1, while adding 0 or -1 does not, although -1 still takes 4
    /// cards down to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 1)]
    [InlineData(2, 5, 2, 2, 7)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 4, -1, 0, 3)]
    [InlineData(3, 1, 4, 3, 5)]
    public void Cards_add_up_and_the_first_card_unlocks_the_skill(int level, int cards, int added, int expectedLevel, int expectedCards)
    {
        for (int i = 0; i < level; i++) Profile.AddSkillLevel(SkillName.skill_bomb);
        Profile.SetCardToSkill(SkillName.skill_bomb, cards);

        Profile.AddCardToSkill(SkillName.skill_bomb, added);

        Assert.Equal(expectedLevel, Profile.GetSkillLevel(SkillName.skill_bomb));
        Assert.Equal(expectedCards, Profile.GetSkillCardCount(SkillName.skill_bomb));
        // A second skill stays at level 0, so the change is kept per skill.
        Assert.Equal(0, Profile.GetSkillLevel(SkillName.skill_anger));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    public void A_slot_is_added_up_to_four(int owned, int expected)
    {
        SaveSystem.SaveValue("playerskillslotnumber", owned);
        Profile.AddActiveSkillSlotNumber();
        Assert.Equal(expected, Profile.GetActiveSkillSlotNumber());
    }

    [Fact]
    public void Equipping_fills_free_slots_in_order_and_is_stored_as_skill_names()
    {
        SaveSystem.SaveValue("playerskillslotnumber", 2);

        Assert.True(Profile.AddActiveSkill(Named(SkillName.skill_bomb)));
        Assert.True(Profile.AddActiveSkill(Named(SkillName.skill_anger)));
        // Both slots are taken, so the third skill is refused.
        Assert.False(Profile.AddActiveSkill(Named(SkillName.skill_mine)));

        Assert.Equal(["skill_bomb", "skill_anger"], SaveSystem.LoadValue("playeractiveskilllist", new List<string>()));
        Assert.Equal([SkillName.skill_bomb, SkillName.skill_anger], Profile.GetActiveSkillList().Select(s => s.skillName));
        Assert.Equal(0, Profile.GetActiveEmptySlotNumber());
    }

    [Fact]
    public void Unequipping_removes_the_first_match_and_a_skill_not_equipped_stores_nothing()
    {
        Assert.False(Profile.RemoveActiveSkill(Named(SkillName.skill_bomb)));
        // A refused removal must not create the key either.
        Assert.False(SaveSystem.HasSavedKey("playeractiveskilllist"));

        SaveSystem.SaveValue("playerskillslotnumber", 4);
        foreach (var name in new[] { SkillName.skill_bomb, SkillName.skill_anger, SkillName.skill_bomb })
            Profile.AddActiveSkill(Named(name));

        // From bomb, anger, bomb only the first bomb goes, and the others keep their order.
        Assert.True(Profile.RemoveActiveSkill(Named(SkillName.skill_bomb)));
        Assert.Equal(["skill_anger", "skill_bomb"], SaveSystem.LoadValue("playeractiveskilllist", new List<string>()));
        Assert.False(Profile.RemoveActiveSkill(Named(SkillName.skill_mine)));
        Assert.Equal(2, Profile.GetActiveSkillList().Count);
    }

    [Fact]
    public void With_one_slot_taken_equipping_fails_and_changes_nothing()
    {
        // No slot count is saved here, so the single slot is the default.
        Assert.True(Profile.AddActiveSkill(Named(SkillName.skill_shield)));
        Assert.False(Profile.AddActiveSkill(Named(SkillName.skill_lock)));
        Assert.Equal(["skill_shield"], SaveSystem.LoadValue("playeractiveskilllist", new List<string>()));
    }

    [Fact]
    public void Without_a_catalogue_lookups_find_nothing_and_equipped_skills_keep_their_names()
    {
        _world.Dispose();
        _world = new ProfileWorld(p => p.Configure(Varnhold.Utilitys.Content.Current));
        Assert.Empty(Profile.GetSkillList());
        Assert.Null(Profile.GetSkill(SkillName.skill_bomb));

        // The unknown name and the numeric text "3" are both skipped on reading.
        SaveSystem.SaveValue("playeractiveskilllist", ["skill_power", "skill_unknown", "3", "skill_bomb"]);
        Assert.Equal([SkillName.skill_power, SkillName.skill_bomb], Profile.GetActiveSkillList().Select(s => s.skillName));
        // One default slot minus two recognised skills gives -1: the result is not clamped to
        // zero, and skipped entries do not count.
        Assert.Equal(-1, Profile.GetActiveEmptySlotNumber());
    }

    [Fact]
    public void With_a_catalogue_lookups_take_the_first_record_of_a_name()
    {
        var catalogue = new List<Skill>
        {
            Named(SkillName.skill_anger, "Anger"),
            Named(SkillName.skill_bomb, "Bomb"),
            Named(SkillName.skill_bomb, "Second Bomb"),
        };
        _world.Dispose();
        _world = new ProfileWorld(p => p.Configure(Varnhold.Utilitys.Content.Current, catalogue));

        Assert.Equal(["Anger", "Bomb", "Second Bomb"], Profile.GetSkillList().Select(s => s.displayName));
        Assert.Equal("Bomb", Profile.GetSkill(SkillName.skill_bomb)!.displayName);
        Assert.Null(Profile.GetSkill(SkillName.skill_mine));

        Profile.AddActiveSkill(Named(SkillName.skill_bomb));
        // Equipped names resolve to the catalogue's own record, not to the object passed in when
        // equipping.
        Assert.Same(Profile.GetSkill(SkillName.skill_bomb), Profile.GetActiveSkillList().Single());
    }
}
