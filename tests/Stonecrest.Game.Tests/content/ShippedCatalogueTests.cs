/*
 * Checks the shipped catalogues (skills, chests, achievements, wheel, store, daily rewards) for
 * rules of game balance and for agreement with the code that uses them. The content is loaded once
 * into Shipped, and the tests only read it. Besides that, each file is loaded alone through
 * ContentLoader. Several tests compare a file with fixed tables in code, such as SkillEffects and
 * WheelPrizes, so a change on one side needs its match on the other.
 */
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using ContentData = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.Content;

public class ShippedCatalogueTests
{
    private static readonly ContentData Shipped = ContentData.LoadAll(ContentFolder.Shipped);

    private static List<Skill> Skills => Shipped.Skills.skills;

    public static TheoryData<string> CatalogueFiles => new()
    {
        ContentData.SkillsFile, ContentData.ChestsFile, ContentData.AchievementsFile, ContentData.WheelFile,
        ContentData.StoreFile, ContentData.DailyFile, ContentData.SkillMenuFile, ContentData.TextsFile, ContentData.AwayFile,
    };

    [Theory]
    [MemberData(nameof(CatalogueFiles))]
    public void Each_catalogue_file_loads_and_validates_on_its_own(string file)
    {
        // The type argument has to be written out in code, so each file name is paired with its
        // class here. The last arm takes the texts file and anything unlisted, so a file added to
        // CatalogueFiles needs an arm of its own or it is read as texts.
        object loaded = file switch
        {
            ContentData.SkillsFile => ContentLoader.Load<SkillSettings>(ContentFolder.Shipped, file),
            ContentData.ChestsFile => ContentLoader.Load<ChestSettings>(ContentFolder.Shipped, file),
            ContentData.AchievementsFile => ContentLoader.Load<AchievementSettings>(ContentFolder.Shipped, file),
            ContentData.WheelFile => ContentLoader.Load<WheelSettings>(ContentFolder.Shipped, file),
            ContentData.StoreFile => ContentLoader.Load<StoreSettings>(ContentFolder.Shipped, file),
            ContentData.DailyFile => ContentLoader.Load<DailySettings>(ContentFolder.Shipped, file),
            ContentData.SkillMenuFile => ContentLoader.Load<SkillMenuSettings>(ContentFolder.Shipped, file),
            ContentData.AwayFile => ContentLoader.Load<AwaySettings>(ContentFolder.Shipped, file),
            _ => ContentLoader.Load<TextsSettings>(ContentFolder.Shipped, file),
        };
        Assert.NotNull(loaded);
    }

    [Fact]
    public void Every_skill_has_exactly_one_entry_with_three_levels_reading_what_its_effect_reads()
    {
        // skill_null is left out because it has no entry in the file. Comparing the sorted names
        // finds a missing skill as well as one entered twice.
        var names = Enum.GetValues<SkillName>().Where(n => n != SkillName.skill_null);
        Assert.Equal(names.Order(), Skills.Select(s => s.skillName).Order());

        foreach (var skill in Skills)
        {
            Assert.Contains(skill.iconImage, IconNames.Skills);
            Assert.Equal(SkillValidation.MaxLevel, skill.skillLevel.Count);
            // A skill without an effect must have empty value lists; otherwise each level needs
            // one number for every value its effect reads.
            int wanted = SkillEffects.Of(skill.skillName)?.Values.Count ?? 0;
            Assert.All(skill.skillLevel, level => Assert.Equal(wanted, level.values.Length));
        }
    }

    [Fact]
    public void Chests_give_every_skill_that_works_in_a_run_and_no_other()
    {
        foreach (var skill in Skills)
        {
            // The comparisons below work both ways: a skill with an effect needs a weight above 0,
            // and one without must have none, so a chest cannot give a skill that does nothing.
            bool works = SkillEffects.HasEffect(skill.skillName);
            Assert.True(works == skill.woodenChestChance > 0, $"{skill.skillName}: wooden weight {skill.woodenChestChance}");
            Assert.True(works == skill.uniqueChestChance > 0, $"{skill.skillName}: unique weight {skill.uniqueChestChance}");
        }

        // The dearer chest leans towards the rarer skills.
        double RareShare(ChestType chest) =>
            (double)Skills.Where(s => s.skillRarity == SkillRarity.rare).Sum(s => SkillSettings.Weight(s, chest)) / Shipped.Skills.TotalWeight(chest);
        // Compares shares and not raw weights, since the totals may differ: if rare skills were
        // 10% of the wooden chest, they would have to be over 20% of the unique one.
        Assert.True(RareShare(ChestType.unique) > 2 * RareShare(ChestType.wooden));
    }

    [Fact]
    public void A_fresh_castle_affords_every_active_skill_and_higher_levels_do_more_for_each_point_of_mana()
    {
        float startMana = Shipped.Abilities.mana.firstValue;
        foreach (var skill in Skills.Where(s => s.skillType == SkillType.active && SkillEffects.HasEffect(s.skillName)))
        {
            Assert.All(skill.skillLevel, level => Assert.InRange(level.mana, 1, startMana));
            // Used once at the start of a run and once more after its cooldown, on the first value and
            // the regeneration of a fresh castle.
            float regeneration = Shipped.Abilities.manaRegeneration.firstValue;
            // Mana left after the first use plus what comes back during the cooldown must pay for
            // a second. With 50 mana, a cost of 30, a 20 second cooldown and 0.5 per second, 50 -
            // 30 + 10 = 30 is just enough.
            Assert.True(startMana - skill.skillLevel[0].mana + skill.countdown * regeneration >= skill.skillLevel[0].mana,
                $"{skill.skillName}: a fresh castle cannot use level 1 again when its cooldown ends");

            // Effect per use: the product of its values (strikes, bombs, seconds x percent...).
            double Power(SkillLevel level) => level.values.Aggregate(1.0, (p, v) => p * v) / level.mana;
            // Values 3 and 20 at 30 mana give 60 / 30 = 2, and the next level must give strictly
            // more. The index counts from 0, hence the l + 1 in the message.
            for (int l = 1; l < skill.skillLevel.Count; l++)
                Assert.True(Power(skill.skillLevel[l]) > Power(skill.skillLevel[l - 1]), $"{skill.skillName} level {l + 1}: less effect per mana");
        }
    }

    [Fact]
    public void The_first_chest_gives_the_active_skill_the_menu_tour_finds_by_its_name()
    {
        var first = Shipped.Skills.Get(ChestSettings.FirstChestSkill);

        // The tour looks for the skill menu item named display name + "Button".
        Assert.Equal("Lightning Strike", first.displayName);
        // The menu tour depends on this skill: its text2 has to contain the display name, so
        // renaming the skill means changing that text too.
        Assert.Equal(SkillType.active, first.skillType);
        Assert.Contains(first.displayName, Shipped.Texts.Tour("text2"));
    }

    [Fact]
    public void Chests_cost_their_store_prices_and_the_unique_one_holds_more()
    {
        var wooden = Shipped.Chests.Get(ChestType.wooden);
        var unique = Shipped.Chests.Get(ChestType.unique);

        Assert.Equal((25, 150), (wooden.price, unique.price));
        Assert.True(unique.skillCount > wooden.skillCount);
        // Even the poorest unique chest gives more bonus gold than the richest wooden one.
        Assert.True(unique.bonusGoldMin > wooden.bonusGoldMax);
        Assert.Equal("chest_wooden", wooden.icon);
        Assert.Equal("chest_unique", unique.icon);
    }

    [Fact]
    public void Achievements_cover_every_kind_and_pay_more_for_harder_goals()
    {
        var list = Shipped.Achievements.achievements;
        Assert.Equal(list.Count, list.Select(a => a.id).Distinct().Count());

        foreach (var kind in Enum.GetValues<AchievementKind>())
        {
            // Sorted by goal, so the loop below can compare each achievement with the next easier
            // one of its kind.
            var ofKind = list.Where(a => a.kind == kind).OrderBy(a => a.conditionTarget).ToList();
            // A colour with one tier to buy has only one goal to give; every other kind has at least two.
            int distinctGoals = AchievementData.FixedMaximum(kind) ?? int.MaxValue;
            // A kind without a fixed maximum counts as int.MaxValue and needs two achievements; a
            // kind whose maximum is 1 needs only one.
            Assert.True(ofKind.Count >= Math.Min(2, distinctGoals), $"{kind}: {ofKind.Count} achievements");
            for (int i = 1; i < ofKind.Count; i++)
                Assert.True(ofKind[i].GiveGem > ofKind[i - 1].GiveGem, $"{ofKind[i].id} pays no more than {ofKind[i - 1].id}");
        }

        // The two claims of the menu tour.
        Assert.Contains(list, a => a is { kind: AchievementKind.UnlockMoreAttack, conditionTarget: 1 });
        Assert.Contains(list, a => a is { kind: AchievementKind.SkillCount, conditionTarget: 1 });
    }

    [Fact]
    public void The_wheel_shows_each_prize_with_its_own_picture_and_every_piece_can_win()
    {
        var pieces = Shipped.Wheel.pieces;
        Assert.Equal(WheelPrizes.PieceCount, pieces.Count);
        for (int i = 0; i < pieces.Count; i++)
        {
            // What a piece pays is fixed in code by its position, while the file gives picture,
            // amount and weight. Reordering the pieces in the file alone breaks the match.
            var prize = WheelPrizes.Of(i)!.Value;
            Assert.Equal(prize.Amount, pieces[i].amount);
            Assert.True(pieces[i].weight > 0, $"piece {i} never wins");
            switch (prize.Kind)
            {
                // The icon name is built from the ability's enum name, so renaming an ability also
                // means renaming its icon.
                case WheelPrizeKind.AbilityLevel: Assert.Equal("ability_" + prize.Ability, pieces[i].icon); break;
                case WheelPrizeKind.Gold: Assert.Contains(pieces[i].icon, new[] { "coin", "coins_stack" }); break;
                default: Assert.Equal("star", pieces[i].icon); break;
            }
        }
    }

    [Fact]
    public void The_daily_calendar_pays_its_seven_days_with_chests_on_days_two_four_and_seven()
    {
        // Days are asked for from 1, not 0, and each tuple reads gems, gold, wooden chests.
        Assert.Equal(
            [(20, 100, 0), (30, 80, 1), (20, 120, 0), (20, 150, 1), (20, 200, 0), (20, 250, 0), (20, 270, 1)],
            Enumerable.Range(1, DailySettings.DayCount).Select(d => Shipped.Daily.Get(d)!).Select(r => (r.gems, r.gold, r.woodenChests)));
        Assert.All(Shipped.Daily.days.Where(d => d.woodenChests > 0), d => Assert.Equal("chest_wooden", d.icon));
    }

    [Fact]
    public void Bigger_gold_packs_are_better_deals_than_a_wooden_chest_is_for_gold_alone()
    {
        var packs = Shipped.Store.goldPacks;
        // With fewer than two packs the loop below would compare nothing and pass.
        Assert.True(packs.Count >= 2);
        // The packs must stand in the file from the worst deal to the best.
        for (int i = 1; i < packs.Count; i++) Assert.True(packs[i].GoldPerGem > packs[i - 1].GoldPerGem);
        // Gold for gems must beat the chest's bonus gold per gem, or chests would be the better gold buy too.
        var wooden = Shipped.Chests.wooden;
        // Checking the first pack is enough, as the loop has shown the later ones to be better. At
        // 25 gems, a chest with at most 100 bonus gold would give 4 per gem, and the pack would
        // have to beat that.
        Assert.True(packs[0].GoldPerGem > (double)wooden.bonusGoldMax / wooden.price);
    }
}
