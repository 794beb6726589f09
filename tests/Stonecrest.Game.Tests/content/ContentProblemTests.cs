/*
 * Checks that faulty content is refused with a message naming the file, the entry and the problem.
 * Each row of Faults pairs a change to a fresh ContentFolder copy with the start of the one
 * problem it must cause, and the theory over Faults applies the change and loads the folder. Other
 * tests cover several faults at once and a file loaded alone. A further theory compares the
 * arithmetic behind the "can never be reached" problems with a real float sum.
 */
using System.Text.Json.Nodes;
using Varnhold.Utilitys;
using ContentData = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.Content;

/// <summary>
/// The rows lean on the shipped content: level 9 must be a boss level, enemies[0] must be the
/// Dummy, and figures such as 1.73E+07 come from shipped numbers. A change to those files can
/// therefore break a row although the loader is unchanged. Each row must also cause exactly one
/// problem, so a change with side effects has to undo them itself, as the rows with several edits
/// do.
/// </summary>
public class ContentProblemTests
{
    /// <summary>One fault put into an otherwise good copy of the content, and the start of the one problem it must give.</summary>
    public static TheoryData<string, Action<ContentFolder>, string> Faults => new()
    {
        { "missing file", f => f.Delete("gifts.json"), "content/gifts.json: file not found" },
        { "empty file", f => f.Write("tiers.json", ""), "content/tiers.json: the file is empty" },
        {
            "bad JSON", f => f.Write("levels.json", "{\n  \"levelList\": [\n    { \"levelIndex\": 0 \"requiredEXP\": 5 }\n  ]\n}"),
            "content/levels.json: line 3, column 23: invalid JSON"
        },
        { "negative value", f => f.Edit("enemies.json", n => n["enemies"]![0]!["coins"]!["min"] = -1), "content/enemies.json: enemies[0].coins.min: must not be negative" },
        { "zero weight", f => f.Edit("levels.json", n => Level(n, 12)["enemys"]![1]!["chance"] = 0), "content/levels.json: levelList[12].enemys[1].chance: must be greater than 0" },
        {
            "boss level without its boss", f => f.Edit("levels.json", n => Level(n, 9).AsObject().Remove("bossTemplate")),
            "content/levels.json: levelList[9].bossTemplate: a boss level must name its boss"
        },
        {
            "ordinary level naming a boss", f => f.Edit("levels.json", n => Level(n, 3)["bossTemplate"] = "BigShell"),
            "content/levels.json: levelList[3].bossTemplate: only a boss level names a boss"
        },
        {
            "unknown enemy in a mix", f => f.Edit("levels.json", n => Level(n, 5)["enemys"]![0]!["enemy"] = "Wolfe"),
            "content/levels.json: levelList[5].enemys[0].enemy: no enemy template is named 'Wolfe'"
        },
        {
            "boss in a mix", f => f.Edit("levels.json", n => Level(n, 0)["enemys"]![0]!["enemy"] = "BigShell"),
            "content/levels.json: levelList[0].enemys[0].enemy: 'BigShell' is a boss"
        },
        {
            "ordinary enemy as a boss", f => f.Edit("levels.json", n => Level(n, 9)["bossTemplate"] = "Wolf"),
            "content/levels.json: levelList[9].bossTemplate: 'Wolf' is not a boss template"
        },
        { "level out of place", f => f.Edit("levels.json", n => Level(n, 7)["levelIndex"] = 8), "content/levels.json: levelList[7].levelIndex: must be 7" },
        { "text for a number", f => f.Edit("levels.json", n => Level(n, 3)["requiredEXP"] = "ten"), "content/levels.json: levelList[3].requiredEXP: expected a whole number" },
        { "misspelt field", f => f.Edit("enemies.json", n => n["enemies"]![2]!["helth"] = 5), "content/enemies.json: enemies[2].helth: unknown field" },
        { "missing kind", f => f.Edit("enemies.json", n => n["enemies"]![1]!.AsObject().Remove("kind")), "content/enemies.json: enemies[1]: missing required field 'kind'" },
        {
            "value the kind never uses", f => f.Edit("enemies.json", n => n["enemies"]![0]!["poisonSeconds"] = 5),
            "content/enemies.json: enemies[0].poisonSeconds: must be 0: a Dummy never poisons the castle"
        },
        {
            "not a colour", f => f.Edit("enemies.json", n => n["enemies"]![0]!["look"]!["mainColor"] = "yellowish"),
            "content/enemies.json: enemies[0].look.mainColor: 'yellowish' is not a colour"
        },
        {
            "too few priced levels", f => f.Edit("abilities.json", n => Truncate(n["damage"]!["pricePerLevel"]!, 21)),
            "content/abilities.json: damage.pricePerLevel: must price at least 25 levels"
        },
        {
            "bonus list shorter than its prices", f => f.Edit("abilities.json", n => Truncate(n["health"]!["healthPerLevel"]!, 10)),
            "content/abilities.json: health.healthPerLevel: must have a bonus for every priced level"
        },
        { "unknown colour", f => f.Edit("abilities.json", n => n["mana"]!["buttonColor"] = "Purple"), "content/abilities.json: mana.buttonColor: expected one of Red, Yellow, Blue, Green" },
        { "colour of another group", f => f.Edit("abilities.json", n => n["mana"]!["buttonColor"] = "Red"), "content/abilities.json: mana.buttonColor: must be Blue" },
        { "table for another ability", f => f.Edit("abilities.json", n => n["range"]!["runFunction"] = "Meter"), "content/abilities.json: range.runFunction: must be Range" },
        { "wrong tier list length", f => f.Edit("tiers.json", n => Truncate(n["redButtonPriceList"]!, 2)), "content/tiers.json: redButtonPriceList: must have 3 entries" },
        { "field given twice", f => f.Write("tiers.json", """{ "redButtonPriceList": [0, 1, 2], "yellowButtonPriceList": [0, 1], "yellowButtonPriceList": [0, 1], "blueButtonPriceList": [0, 1] }"""), "content/tiers.json: yellowButtonPriceList: appears twice" },
        { "gift never paid", f => f.Edit("gifts.json", n => n["gifts"]![0]!["level"] = 0), "content/gifts.json: gifts[0].level: must be at least 1" },
        {
            "gift beyond the last level of a list that ends", f =>
            {
                // Without the endless rules the levels stop at the end of the list, which makes a
                // gift at level 100 unreachable.
                f.Edit("levels.json", n => n.AsObject().Remove("endless"));
                // The gift at level 5 is still reachable, so the problem must point at gifts[1]
                // and not at the file as a whole.
                f.Write("gifts.json", """{ "gifts": [ { "level": 5, "giftGem": 5 }, { "level": 100, "giftChest": 1 } ] }""");
            },
            "content/gifts.json: gifts[1].level: is never reached"
        },
        { "float too large", f => f.Edit("levels.json", n => Level(n, 0)["enemyHealthScale"] = 1e39), "content/levels.json: levelList[0].enemyHealthScale: 1E+39 is beyond the range of a number here (±3.4E+38)" },
        { "enemy number too large", f => f.Edit("enemies.json", n => n["enemies"]![3]!["speed"] = -1e39), "content/enemies.json: enemies[3].speed: -1E+39 is beyond the range of a number here (±3.4E+38)" },
        { "text for a float", f => f.Edit("enemies.json", n => n["enemies"]![3]!["speed"] = "fast"), "content/enemies.json: enemies[3].speed: expected a number" },
        { "health beyond counting", f => f.Edit("enemies.json", n => n["enemies"]![0]!["health"] = 1e30), "content/enemies.json: enemies[0].health: must be at most 16,777,216" },
        { "gold beyond counting", f => f.Edit("enemies.json", n => n["enemies"]![1]!["coins"]!["max"] = 3e9), "content/enemies.json: enemies[1].coins.max: must be at most 16,777,216" },
        { "hit beyond counting", f => f.Edit("enemies.json", n => n["enemies"]![1]!["damage"]!["max"] = 1e20), "content/enemies.json: enemies[1].damage.max: must be at most 16,777,216" },
        {
            "scale beyond counting", f => f.Edit("levels.json", n => Level(n, 0)["enemyHealthScale"] = 1e7),
            "content/levels.json: levelList[0].enemyHealthScale: makes Dummy's health 1.6E+08, more than 16,777,216"
        },
        {
            "scale beyond a float", f => f.Edit("levels.json", n => Level(n, 0)["enemyRewardScale"] = 3e38),
            "content/levels.json: levelList[0].enemyRewardScale: makes Dummy's gold too large for a float"
        },
        {
            "EXP beyond the bar's sum", f => f.Edit("levels.json", n => Level(n, 0)["requiredEXP"] = 2_000_000_000),
            "content/levels.json: levelList[0].requiredEXP: can never be reached: the bar adds up kills' EXP, and 3 (the most a kill of this level gives) stops counting at 67,108,864"
        },
        {
            "a mix without EXP", f =>
            {
                // enemies[0] is the Dummy, so a level whose mix holds nothing else can no longer
                // fill its EXP bar.
                f.Edit("enemies.json", n => n["enemies"]![0]!["exp"] = 0);
                // Level 1 gets an enemy that still gives EXP, so that level 0 is the only one
                // reported.
                f.Edit("levels.json", n => Level(n, 1)["enemys"]![0]!["enemy"] = "AngryDummy");
            },
            "content/levels.json: levelList[0].requiredEXP: can never be reached: no enemy of this level's mix gives EXP"
        },
        { "levels past the list getting easier", f => f.Edit("levels.json", n => n["endless"]!["enemyHealthGrowth"] = 0.99), "content/levels.json: endless.enemyHealthGrowth: must be at least 1" },
        { "repeating more levels than the list has", f => f.Edit("levels.json", n => n["endless"]!["repeatLast"] = 101), "content/levels.json: endless.repeatLast: must be at most 100" },
        {
            "repeating a stretch without a boss", f => f.Edit("levels.json", n =>
            {
                // Repeating the last 5 of 100 levels takes in indexes 95 to 99, where 99 is the
                // only boss level. Once it is made ordinary, the repeated stretch has no boss.
                Level(n, 99)["bossActive"] = false;
                // The boss name has to go together with the flag, because an ordinary level that
                // names a boss is a problem of its own.
                Level(n, 99).AsObject().Remove("bossTemplate");
                n["endless"]!["repeatLast"] = 5;
            }),
            "content/levels.json: endless.repeatLast: must take in a boss level"
        },
        { "unknown boss past the list", f => f.Edit("levels.json", n => n["endless"]!["bosses"]![1] = "BigWolfe"), "content/levels.json: endless.bosses[1]: no enemy template is named 'BigWolfe'" },
        { "ordinary enemy as a boss past the list", f => f.Edit("levels.json", n => n["endless"]!["bosses"]![0] = "Wolf"), "content/levels.json: endless.bosses[0]: 'Wolf' is not a boss template" },
        { "levels past the list without a cap", f => f.Edit("levels.json", n => n["endless"]!.AsObject().Remove("growingLevels")), "content/levels.json: endless: missing required field 'growingLevels'" },
        {
            // Only the largest boss outgrows the count, and only in a later round of the rotation.
            "growth beyond counting by the cap", f => f.Edit("levels.json", n => n["endless"]!["enemyHealthGrowth"] = 1.024),
            "content/levels.json: endless.enemyHealthGrowth: at level 400 makes InfernoBoss's health 1.73E+07, more than 16,777,216"
        },
        {
            "EXP growth beyond counting by the cap", f => f.Edit("levels.json", n => n["endless"]!["requiredEXPGrowth"] = 1.05),
            "content/levels.json: endless.requiredEXPGrowth: at level 400 makes requiredEXP 9.23E+08, more than 16,777,216"
        },
    };

    /// <summary>Steps and goals around the sizes where a float sum stops growing.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    [InlineData(0.3f)]
    public void A_goal_counts_as_reachable_exactly_when_adding_the_step_gets_there(float step)
    {
        // A float holds 24 significant bits, so the gap between neighbouring values doubles at
        // each power of two: 1 from 2^23, 2 from 2^24, 4 from 2^25. The goals sit on and just past
        // those edges. Each of them is exact as a float, so the comparison with the sum below is
        // not blurred by rounding the goal.
        foreach (int goal in new[] { 1, 7, 1 << 22, (1 << 22) + 1, 1 << 23, (1 << 23) + 2, 1 << 24, (1 << 24) + 2, 3 << 23, 1 << 25, (1 << 25) + 8, 2_000_000_000 })
        {
            // The sum is built by real additions and serves as the reference that the
            // FiniteNumbers methods are compared with.
            float sum = 0f;
            bool reached = true;
            while (sum < goal)
            {
                float next = sum + step;
                // A step smaller than half the gap rounds away, and so does one of exactly half
                // when the sum is the even neighbour. With step 1 the sum stops at 16,777,216,
                // since 16,777,217 has no float and rounds back. With step 3 it gets as far as
                // 67,108,864, where the gap is 8. Without this check the loop would never end for
                // a goal beyond the stall.
                if (next == sum)
                {
                    reached = false;
                    break;
                }
                sum = next;
            }
            // Both answers are tested: step 1 reaches 1 << 24 but not (1 << 24) + 2, and step 0.5
            // already stops at 1 << 23.
            Assert.True(reached == FiniteNumbers.SumReaches(step, goal), $"{step} towards {goal}: the sum {(reached ? "gets there" : $"stops at {sum}")}");
            // The stall point depends on the step alone, so each goal that is out of reach must
            // lead to the same value. The last argument compares to zero decimal places.
            if (!reached) Assert.Equal(sum, FiniteNumbers.SumStallsAt(step), 0);
        }
    }

    /// <summary>
    /// The fault text takes no part in the check; it names the row in the test output and in the
    /// failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_reported_once_with_its_file_entry_and_problem(string fault, Action<ContentFolder> breakIt, string expected)
    {
        // Each row gets its own copy, deleted at the end of the test, so neither the next row nor
        // the shipped files see the fault.
        using var folder = new ContentFolder();
        breakIt(folder);

        var e = Assert.Throws<ContentException>(() => ContentData.LoadAll(folder.Dir));

        // Single also proves that one fault does not set off follow-on problems, for example in
        // files that refer to the broken one.
        string problem = Assert.Single(e.Problems);
        // Only the start is compared, because a message may go on with details, such as the "(has
        // 1)" after a wrong list length.
        Assert.True(problem.StartsWith(expected, StringComparison.Ordinal), $"{fault}: got \"{problem}\"");
        // A lone problem is the whole message; the header line appears only when there are
        // several, as the next test shows.
        Assert.Equal(problem, e.Message);
    }

    /// <summary>
    /// The faults lie in three different files, so loading has to go on after the first bad file
    /// and gather what it finds before it throws.
    /// </summary>
    [Fact]
    public void Faults_in_several_files_are_all_reported_together()
    {
        using var folder = new ContentFolder();
        folder.Edit("tiers.json", n => Truncate(n["blueButtonPriceList"]!, 1));
        folder.Edit("enemies.json", n => n["enemies"]![4]!["speed"] = 0);
        folder.Edit("levels.json", n => Level(n, 20)["spawnTime"] = -1);

        var e = Assert.Throws<ContentException>(() => ContentData.LoadAll(folder.Dir));

        Assert.Equal(3, e.Problems.Count);
        // Contains compares whole strings here, so these three messages are pinned to their last
        // character, unlike the prefixes in Faults.
        Assert.Contains("content/tiers.json: blueButtonPriceList: must have 2 entries, one per blue tier (has 1)", e.Problems);
        Assert.Contains("content/enemies.json: enemies[4].speed: must be greater than 0", e.Problems);
        Assert.Contains("content/levels.json: levelList[20].spawnTime: must be greater than 0", e.Problems);
        // The message is what start-up shows: a header and one indented line per problem, nothing else.
        Assert.Equal(["The game's content has 3 problems:", .. e.Problems.Select(p => "  " + p)], e.Message.Split(Environment.NewLine));
    }

    /// <summary>
    /// Loads gifts.json without the rest of the content, first in a valid form that strict JSON
    /// would refuse, then with a gift that breaks a rule.
    /// </summary>
    [Fact]
    public void A_single_file_loads_alone_with_comments_and_trailing_commas_or_throws_its_problem()
    {
        using var folder = new ContentFolder();
        folder.Write("gifts.json", """
            // a comment
            { "gifts": [
                { "level": 3, "giftGem": 7, }, /* another */
                { "level": 9, "giftChest": 2 },
            ], }
            """);

        // The type argument decides what the file is read into, and the file name is also what a
        // problem message starts with.
        var gifts = ContentLoader.Load<GiftSettings>(folder.Dir, "gifts.json");

        // A field left out reads as 0: the first gift names only giftGem and comes back as (3, 0,
        // 7).
        Assert.Equal([(3, 0, 7), (9, 2, 0)], gifts.gifts.Select(g => (g.level, g.giftChest, g.giftGem)));

        // This is well-formed JSON with a valid level, so the exception shows that loading one
        // file checks its values and not only its syntax.
        folder.Write("gifts.json", """{ "gifts": [ { "level": 3 } ] }""");
        var e = Assert.Throws<ContentException>(() => ContentLoader.Load<GiftSettings>(folder.Dir, "gifts.json"));
        Assert.Equal("content/gifts.json: gifts[0]: gives nothing: set giftChest or giftGem", e.Message);
    }

    /// <summary>
    /// Returns the live node inside the tree, so what a row assigns through it is written back by
    /// Edit. The index counts from 0, like the levelList[n] in the messages.
    /// </summary>
    private static JsonNode Level(JsonNode root, int index) => root["levelList"]![index]!;

    /// <summary>
    /// Cuts from the end, so the entries that stay keep their indexes and values: Truncate(list,
    /// 21) leaves entries 0 to 20. A list that is already short enough is left as it is, and the
    /// row would then cause no problem.
    /// </summary>
    private static void Truncate(JsonNode list, int count)
    {
        var array = list.AsArray();
        while (array.Count > count) array.RemoveAt(array.Count - 1);
    }
}
