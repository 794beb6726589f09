/*
 * Checks that loading the content catalogues reports a single fault as exactly one problem, worded
 * with the file, the entry and the reason. Each row of Faults carries a label, an action that
 * damages a temporary ContentFolder by editing or deleting its JSON files, and the expected start
 * of the message. The theory makes a new folder for the row, runs the action, then loads the
 * folder and compares the one problem it gets. The small accessors at the end find the node to
 * damage inside a parsed file, so that the rows stay short.
 */
using System.Text.Json.Nodes;
using Varnhold.Utilitys;
using ContentData = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.Content;

/// <summary>
/// A new row must break one rule and leave the others satisfied, or the load reports more than one
/// problem and the row fails. This decides which entries the rows touch. Where position matters
/// they drop the last element: wheel piece 6, calendar day 6 and tour text 13, since removing an
/// earlier one would also shift the numbering of those behind it. Skills are matched by name, so
/// skill_mine can be taken out of the middle at index 13. Indexes count from 0, and an appended
/// skill lands at skills[20] because the good catalogue holds 20.
/// </summary>
public class CatalogueProblemTests
{
    // Catalogue places used below: skills[0] anger, [1] bullseye, [3] lock, [4] shield (no effect),
    // [6] lightning strike, [8] second chance, [12] bomb, [13] mine (no effect), [19] mana thief.
    // achievements[0] attack_tier_2, [2] multiplier_tier_2, [7] bosses_10, [8] skills_1, [11] skills_10,
    // [12] score_5, [17] score_99.

    /// <summary>One fault put into an otherwise good copy of the content, and the start of the one problem it must give.</summary>
    public static TheoryData<string, Action<ContentFolder>, string> Faults => new()
    {
        { "catalogue file missing", f => f.Delete("skills.json"), "content/skills.json: file not found" },
        { "skill left out", f => f.Edit("skills.json", n => Skills(n).RemoveAt(13)), "content/skills.json: skills: has no entry for skill_mine" },
        {
            "skill listed twice", f => f.Edit("skills.json", n => Skills(n).Add(Skills(n)[0]!.DeepClone())),
            "content/skills.json: skills[20].skillName: skill_anger already has the entry skills[0]"
        },
        {
            "entry for no skill", f => f.Edit("skills.json", n =>
            {
                // A JsonNode can have only one parent, so adding the existing entry a second time
                // would throw; the deep clone has no parent yet. The mine is the one to copy
                // because it has no effect: the clone brings along no effect values or chest
                // weights that a skill without an effect may not have.
                var entry = Skills(n)[13]!.DeepClone();
                // Overwriting the name also keeps the clone from being reported as a second
                // skill_mine, which is the fault of the row above.
                entry["skillName"] = "skill_null";
                // The icon has to match the skill's name, as the row "icon of another skill"
                // shows; leaving the mine's icon here would risk a second problem.
                entry["iconImage"] = "skill_null";
                // Appending leaves the 20 good entries at their places, so the new one is reported
                // as skills[20].
                Skills(n).Add(entry);
            }),
            "content/skills.json: skills[20].skillName: skill_null means no skill"
        },
        { "unknown skill", f => f.Edit("skills.json", n => Skill(n, 0)["skillName"] = "skill_fireball"), "content/skills.json: skills[0].skillName: expected one of skill_null, skill_anger" },
        {
            "values of another effect", f => f.Edit("skills.json", n => Level(n, 12, 0)["values"] = new JsonArray(2, 1)),
            "content/skills.json: skills[12].skillLevel[0].values: skill_bomb reads 1 value (bombs armed per use); this level has 2"
        },
        {
            "values nothing reads", f => f.Edit("skills.json", n => Level(n, 4, 0)["values"] = new JsonArray(3)),
            "content/skills.json: skills[4].skillLevel[0].values: must be empty: skill_shield does nothing in a run yet"
        },
        { "tapped effect marked passive", f => f.Edit("skills.json", n => Skill(n, 12)["skillType"] = "passive"), "content/skills.json: skills[12].skillType: must be active" },
        { "own effect marked active", f => f.Edit("skills.json", n => Skill(n, 19)["skillType"] = "active"), "content/skills.json: skills[19].skillType: must be passive" },
        { "passive skill with a price", f => f.Edit("skills.json", n => Level(n, 0, 1)["mana"] = 10), "content/skills.json: skills[0].skillLevel[1].mana: must be 0: a passive skill is never paid for" },
        { "passive skill with a cooldown", f => f.Edit("skills.json", n => Skill(n, 19)["countdown"] = 5), "content/skills.json: skills[19].countdown: must be 0" },
        { "active skill without a cooldown", f => f.Edit("skills.json", n => Skill(n, 1)["countdown"] = 0), "content/skills.json: skills[1].countdown: must be greater than 0" },
        {
            "half a strike", f => f.Edit("skills.json", n => Level(n, 6, 0)["values"] = new JsonArray(4.5)),
            "content/skills.json: skills[6].skillLevel[0].values[0]: number of strikes: must be a whole number of at least 1"
        },
        {
            "anger that is always on", f => f.Edit("skills.json", n => Level(n, 0, 2)["values"] = new JsonArray(100, 50)),
            "content/skills.json: skills[0].skillLevel[2].values[0]: health threshold, percent of maximum health: must be above 0 and below 100"
        },
        {
            "bonus the castle cannot keep", f => f.Edit("skills.json", n => Level(n, 1, 0)["values"] = new JsonArray(8, 40.5)),
            "content/skills.json: skills[1].skillLevel[0].values[1]: damage bonus, percent: must be a whole number"
        },
        {
            "weaker upgrade", f => f.Edit("skills.json", n => Level(n, 6, 2)["values"] = new JsonArray(5)),
            "content/skills.json: skills[6].skillLevel[2].values: level 3 is worse than level 2 in values[0] (number of strikes)"
        },
        {
            "upgrade for nothing", f => f.Edit("skills.json", n => Level(n, 12, 1)["values"] = new JsonArray(2)),
            "content/skills.json: skills[12].skillLevel[1].values: level 2 is no better than level 1"
        },
        {
            "bigger divisor restores less", f => f.Edit("skills.json", n => Level(n, 8, 1)["values"] = new JsonArray(8)),
            "content/skills.json: skills[8].skillLevel[1].values: level 2 is worse than level 1 in values[0] (divisor of the maximum health restored)"
        },
        {
            "level missing", f => f.Edit("skills.json", n => Skill(n, 1)["skillLevel"]!.AsArray().RemoveAt(2)),
            "content/skills.json: skills[1].skillLevel: must describe levels 1 to 3 (3 entries); it has 2"
        },
        { "level-up for no cards", f => f.Edit("skills.json", n => Level(n, 1, 0)["countOflevelUp"] = 0), "content/skills.json: skills[1].skillLevel[0].countOflevelUp: must be greater than 0" },
        {
            "chest cards of a skill that does nothing", f => f.Edit("skills.json", n => Skill(n, 4)["woodenChestChance"] = 5),
            "content/skills.json: skills[4]: skill_shield does nothing in a run yet, so no chest may give its cards"
        },
        { "negative weight", f => f.Edit("skills.json", n => Skill(n, 1)["uniqueChestChance"] = -2), "content/skills.json: skills[1].uniqueChestChance: must not be negative" },
        {
            "wooden chest with nothing in it", f => f.Edit("skills.json", n => { foreach (var s in Skills(n)) s!["woodenChestChance"] = 0; }),
            "content/skills.json: skills: no skill has a woodenChestChance weight"
        },
        { "icon of another skill", f => f.Edit("skills.json", n => Skill(n, 0)["iconImage"] = "skill_bomb"), "content/skills.json: skills[0].iconImage: must be 'skill_anger'" },
        { "nameless skill", f => f.Edit("skills.json", n => Skill(n, 3)["displayName"] = " "), "content/skills.json: skills[3].displayName: must not be empty" },
        {
            "too dear for a fresh castle", f => f.Edit("skills.json", n => Level(n, 6, 2)["mana"] = 60),
            "content/skills.json: skills[6].skillLevel[2].mana: costs 60, more than the 50 mana of a castle without Mana upgrades"
        },
        {
            "freeze outlasting its cooldown", f => f.Edit("skills.json", n => Level(n, 3, 2)["values"] = new JsonArray(25)),
            "content/skills.json: skills[3].skillLevel[2].values[0]: lasts 25 s, not less than the 25 s cooldown"
        },
        { "free chest", f => f.Edit("chests.json", n => n["unique"]!["price"] = 0), "content/chests.json: unique.price: must be greater than 0" },
        { "chest without draws", f => f.Edit("chests.json", n => n["wooden"]!["skillCount"] = 0), "content/chests.json: wooden.skillCount: must be at least 1" },
        { "bonus gold upside down", f => f.Edit("chests.json", n => n["wooden"]!["bonusGoldMax"] = 10), "content/chests.json: wooden.bonusGoldMax: must not be below bonusGoldMin (15)" },
        { "chest picture the game lacks", f => f.Edit("chests.json", n => n["unique"]!["icon"] = "chest_gold"), "content/chests.json: unique.icon: 'chest_gold' is not an icon the game draws" },
        { "owned-chest popup missing", f => f.Edit("chests.json", n => n.AsObject().Remove("ownedChestPopup")), "content/chests.json: missing required field 'ownedChestPopup'" },
        {
            "two achievements sharing an id", f => f.Edit("achievements.json", n => Achievement(n, 3)["id"] = "attack_tier_2"),
            "content/achievements.json: achievements[3].id: 'attack_tier_2' is already the id of achievements[0]"
        },
        { "id that makes a poor save key", f => f.Edit("achievements.json", n => Achievement(n, 4)["id"] = "Boss One"), "content/achievements.json: achievements[4].id: 'Boss One' may only use a-z, 0-9 and _" },
        {
            "tier that cannot be bought", f => f.Edit("achievements.json", n => Achievement(n, 2)["conditionTarget"] = 2),
            "content/achievements.json: achievements[2].conditionTarget: is never reached: UnlockMoreMultiplier can reach at most 1"
        },
        {
            "more bosses than a list that ends has", f =>
            {
                // With the endless part in place there is no last boss level, and so no upper
                // limit for a target to exceed. Removing it alone must not be a fault: the shipped
                // targets can still be reached with the finite list, otherwise this row would give
                // more than one problem.
                f.Edit("levels.json", n => n.AsObject().Remove("endless"));
                // One more than the 10 boss levels of the finite list, the smallest target that
                // can never be reached.
                f.Edit("achievements.json", n => Achievement(n, 7)["conditionTarget"] = 11);
            },
            "content/achievements.json: achievements[7].conditionTarget: is never reached: levels.json has 10 boss levels"
        },
        {
            "score beyond the last level of a list that ends", f =>
            {
                // As for the bosses, a highest score exists only when the level list ends. This
                // row needs two files edited because the limit comes from levels.json while the
                // problem is reported against achievements.json.
                f.Edit("levels.json", n => n.AsObject().Remove("endless"));
                // The finite list allows a score of at most 99, so 100 is the first target out of
                // reach.
                f.Edit("achievements.json", n => Achievement(n, 17)["conditionTarget"] = 100);
            },
            "content/achievements.json: achievements[17].conditionTarget: is never reached: the highest score with the levels of levels.json is 99"
        },
        {
            "more skills than chests give", f => f.Edit("achievements.json", n => Achievement(n, 11)["conditionTarget"] = 12),
            "content/achievements.json: achievements[11].conditionTarget: is never reached: skills.json has 10 skills that a chest can give"
        },
        { "target with a fraction", f => f.Edit("achievements.json", n => Achievement(n, 12)["conditionTarget"] = 2.5), "content/achievements.json: achievements[12].conditionTarget: must be a whole number of at least 1" },
        { "same goal twice", f => f.Edit("achievements.json", n => Achievement(n, 13)["conditionTarget"] = 5), "content/achievements.json: achievements[13].conditionTarget: asks for the same as achievements[12]" },
        {
            "menu tour left with one claim", f => f.Edit("achievements.json", n => Achievement(n, 8)["conditionTarget"] = 2),
            "content/achievements.json: achievements: the menu tour has a new player claim 2 achievements right after the first run"
        },
        { "achievement for nothing", f => f.Edit("achievements.json", n => Achievement(n, 0)["giveGem"] = 0), "content/achievements.json: achievements[0].giveGem: must be greater than 0" },
        { "unknown kind", f => f.Edit("achievements.json", n => Achievement(n, 0)["kind"] = "KillDragons"), "content/achievements.json: achievements[0].kind: expected one of UnlockMoreAttack" },
        { "six-piece wheel", f => f.Edit("wheel.json", n => Pieces(n).RemoveAt(6)), "content/wheel.json: pieces: must hold 7 pieces, one per prize (has 6)" },
        {
            "wheel showing one prize and paying another", f => f.Edit("wheel.json", n => Pieces(n)[1]!["amount"] = 80),
            "content/wheel.json: pieces[1].amount: must be 75, what piece 1 gives (75 gold)"
        },
        { "piece out of place", f => f.Edit("wheel.json", n => Pieces(n)[2]!["index"] = 4), "content/wheel.json: pieces[2].index: must be 2" },
        { "wheel that cannot stop", f => f.Edit("wheel.json", n => { foreach (var p in Pieces(n)) p!["weight"] = 0; }), "content/wheel.json: pieces: no piece has a weight above 0" },
        { "negative piece weight", f => f.Edit("wheel.json", n => Pieces(n)[3]!["weight"] = -1), "content/wheel.json: pieces[3].weight: must not be negative" },
        { "packs out of order", f => f.Edit("store.json", n => Packs(n)[2]!["gemPrice"] = 120), "content/store.json: goldPacks[2].gemPrice: must be above the price of the pack before it (120)" },
        { "dearer pack, worse deal", f => f.Edit("store.json", n => Packs(n)[2]!["gold"] = 1000), "content/store.json: goldPacks[2].gold: gives 4 gold per gem, less than the cheaper pack before it (11.67)" },
        { "auto-loot offer without its button", f => f.Edit("store.json", n => n["autoLootPopup"]!["button"] = ""), "content/store.json: autoLootPopup.button: must not be empty" },
        { "six-day calendar", f => f.Edit("daily.json", n => n["days"]!.AsArray().RemoveAt(6)), "content/daily.json: days: must hold 7 days (has 6)" },
        { "day out of order", f => f.Edit("daily.json", n => n["days"]![3]!["day"] = 5), "content/daily.json: days[3].day: must be 4" },
        {
            "day that gives nothing", f => f.Edit("daily.json", n => { n["days"]![0]!["gems"] = 0; n["days"]![0]!["gold"] = 0; }),
            "content/daily.json: days[0]: gives nothing"
        },
        { "free skill slot", f => f.Edit("skillmenu.json", n => n["slotPrice"] = 0), "content/skillmenu.json: slotPrice: must be greater than 0" },
        { "away gold without a minimum", f => f.Edit("away.json", n => n["minMinutes"] = 0), "content/away.json: minMinutes: must be greater than 0" },
        {
            "away cap under the minimum", f => f.Edit("away.json", n => { n["minMinutes"] = 90; n["maxHours"] = 1; }),
            "content/away.json: maxHours: is shorter than minMinutes (90 minutes)"
        },
        { "away video that takes gold", f => f.Edit("away.json", n => n["videoMultiplier"] = 0), "content/away.json: videoMultiplier: must be 1 or more" },
        { "away popup that hides the gold", f => f.Edit("away.json", n => n["content"] = "Welcome back after {time}."), "content/away.json: content: must say {gold}" },
        { "away popup that hides how it counts", f => f.Edit("away.json", n => n["rate"] = "{rate} gold a minute."), "content/away.json: rate: must say {level}" },
        {
            "level-up step without its second text", f => f.Edit("texts.json", n => n["tutorialSteps"]![4]!.AsObject().Remove("secondText")),
            "content/texts.json: tutorialSteps[4].secondText: must not be empty"
        },
        {
            "second text on a step that never shows it", f => f.Edit("texts.json", n => n["tutorialSteps"]![1]!["secondText"] = "Again!"),
            "content/texts.json: tutorialSteps[1].secondText: only step 5 shows a second text"
        },
        { "tutorial steps out of order", f => f.Edit("texts.json", n => n["tutorialSteps"]![0]!["step"] = 2), "content/texts.json: tutorialSteps[0].step: must be 1" },
        { "tour text for the missing text6", f => f.Edit("texts.json", n => n["menuTour"]![5]!["name"] = "text6"), "content/texts.json: menuTour[5].name: must be 'text7'" },
        { "tour short of a text", f => f.Edit("texts.json", n => n["menuTour"]!.AsArray().RemoveAt(13)), "content/texts.json: menuTour: must hold 14 texts" },
        {
            "tour pointing at another skill", f => f.Edit("texts.json", n => n["menuTour"]![1]!["text"] = "Tap your new skill."),
            "content/texts.json: menuTour[1].text: must name 'Lightning Strike', the skill the first chest gives"
        },
        {
            "first chest's skill renamed", f => f.Edit("skills.json", n => Skill(n, 6)["displayName"] = "Sky Bolt"),
            "content/texts.json: menuTour[1].text: must name 'Sky Bolt'"
        },
        { "panel without its picture", f => f.Edit("texts.json", n => n["checkpointPanel"]!.AsObject().Remove("icon")), "content/texts.json: checkpointPanel: missing required field 'icon'" },
        { "panel picture the game lacks", f => f.Edit("texts.json", n => n["secondChancePanel"]!["icon"] = "phoenix"), "content/texts.json: secondChancePanel.icon: 'phoenix' is not an icon the game draws" },
    };

    /// <summary>
    /// Runs once per row of Faults, and the label is there to tell the cases apart in the output
    /// and in the failure text. A new catalogue rule is covered by adding a row; this method needs
    /// no change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_catalogue_fault_is_reported_once_with_its_file_entry_and_problem(string fault, Action<ContentFolder> breakIt, string expected)
    {
        // A folder of its own for each case keeps one row's damage out of the next, and disposing
        // it at the end of the method covers a failed assertion too.
        using var folder = new ContentFolder();
        // Has to run before the load, because LoadAll works from the files in the folder. Rows
        // that edit two files finish both edits here, so the loader meets only the final state.
        breakIt(folder);

        // Throws accepts exactly ContentException. A damaged file that makes the loader fail in
        // another way, for example with a null reference, therefore fails the test, as does a
        // fault the loader lets through.
        var e = Assert.Throws<ContentException>(() => ContentData.LoadAll(folder.Dir));

        // Fails on none and on several, so a fault that sets off follow-up complaints is caught
        // here. This is what forces the rows to keep the rest of the content consistent.
        string problem = Assert.Single(e.Problems);
        // Only the start is compared, so a row may stop before a long or changeable ending:
        // "expected one of skill_null, skill_anger" leaves out the remaining names. Whatever
        // follows the expected text is not checked. Ordinal comparison is exact in case and does
        // not depend on the machine's culture.
        Assert.True(problem.StartsWith(expected, StringComparison.Ordinal), $"{fault}: got \"{problem}\"");
    }

    /// <summary>
    /// Returns the live array of the parsed tree, not a copy, so RemoveAt and Add change the
    /// document being edited. A missing "skills" key would surface as a null reference, since the
    /// exclamation mark only quiets the compiler.
    /// </summary>
    private static JsonArray Skills(JsonNode root) => root["skills"]!.AsArray();

    /// <summary>
    /// The index is the place in the file, counted from 0 and valid only until an entry is removed
    /// before it. Strings and numbers assigned to a field of the result convert to JSON values by
    /// themselves.
    /// </summary>
    private static JsonNode Skill(JsonNode root, int index) => root["skills"]![index]!;

    /// <summary>
    /// Both indexes count from 0 while the messages name levels from 1: Level(n, 6, 2) is the third
    /// level of skills[6], reported as "level 3". The row "weaker upgrade" sets its strikes to 5,
    /// fewer than level 2 has. For skills[8] the value is a divisor, so there a larger number is
    /// the weaker level.
    /// </summary>
    private static JsonNode Level(JsonNode root, int skill, int level) => Skill(root, skill)["skillLevel"]![level]!;

    /// <summary>
    /// Rows rely on the order of achievements.json. When the same goal or id is used twice, the
    /// later entry is blamed and the earlier one named: setting achievements[13] to the target 5 of
    /// achievements[12] is reported at 13.
    /// </summary>
    private static JsonNode Achievement(JsonNode root, int index) => root["achievements"]![index]!;

    /// <summary>
    /// A piece's place in the array must equal its index field, and its amount must equal the prize
    /// paid at that place: piece 1 pays 75 gold, so showing 80 is a fault.
    /// </summary>
    private static JsonArray Pieces(JsonNode root) => root["pieces"]!.AsArray();

    /// <summary>
    /// Packs are checked against the one before them, so their order matters. Pack 1 costs 120
    /// gems, and giving pack 2 the same price is already a fault because prices must rise. The gold
    /// per gem may not drop either: 1000 gold in pack 2 comes to 4 per gem, against 11.67 in pack
    /// 1.
    /// </summary>
    private static JsonArray Packs(JsonNode root) => root["goldPacks"]!.AsArray();
}
