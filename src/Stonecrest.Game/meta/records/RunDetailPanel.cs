/*
 * Shows one kept run as a title and a block of text, and removes itself when closed. Open turns a
 * run's id into its position among the kept runs, and Describe turns the record found there into
 * lines. The text and button fields must be set before Start and Open use them, which
 * RunDetailPanelTemplate does.
 */
using System.Globalization;
using System.Text;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>One kept run in full: when, how long, levels, score, kills by kind, gold, stars, skills, potions, revives, speed.</summary>
public sealed class RunDetailPanel : Component
{
    /// <summary>The name of the panel's template.</summary>
    public const string TemplateName = "RunDetailPanel";

    public Text _title = null!;
    public Text _body = null!;
    public Button _buttonClose = null!;

    protected override void Start() => _buttonClose.OnClick.AddListener(Close);

    /// <summary>Shows the run with this id; a run no longer kept (after a reset) says so.</summary>
    public void Open(long id)
    {
        // AllIds and All list the runs in the same order, so a position in one is valid in the
        // other. That position plus one is the run number, as in the list of latest runs.
        var ids = RunRecords.AllIds();
        int index = -1;
        for (int i = 0; i < ids.Count; i++) if (ids[i] == id) index = i;
        if (index < 0)
        {
            _title.Content = "Run";
            _body.Content = "This run is no longer kept.";
            return;
        }
        var r = RunRecords.All()[index];
        _title.Content = $"Run #{index + 1}";
        _body.Content = Describe(r);
    }

    /// <summary>Removes the panel.</summary>
    public void Close() => Destroy(GameObject);

    /// <summary>The run's fields, one a line.</summary>
    public static string Describe(RunRecord r)
    {
        var text = new StringBuilder();
        var started = r.started.ToLocalTime();
        // The invariant culture keeps the decimal point the same in every locale: a speed of 1.5
        // shows as "1.5x", 2 as "2x".
        text.AppendLine(CultureInfo.InvariantCulture, $"Started {started:yyyy-MM-dd HH:mm}, lasted {RecordsStats.Duration(r.RealSeconds)} ({RecordsStats.Duration(r.gameSeconds)} of game time at {r.speed:0.##}x)");
        text.AppendLine(CultureInfo.InvariantCulture, $"Levels {r.firstLevel} to {r.lastLevel}, score {r.score}, {RecordsPage.EndText(r.end)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Kills {r.TotalKills} ({Join(r.kills)}), bosses {r.bosses}");
        // The unpaid remark depends on paidOut alone, not on how the run ended.
        text.AppendLine(CultureInfo.InvariantCulture, $"Gold {r.goldEarned} from kills, {r.goldCollected} collected, {r.extraCoin} extra{(r.paidOut ? "" : " (not paid: the run was left)")}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Gifts {r.giftGems} gems, {r.giftChests} wooden chest(s)");
        text.AppendLine(CultureInfo.InvariantCulture, $"Stars {r.starsEarned:0} earned, {r.starsSpent:0} spent");
        text.AppendLine(CultureInfo.InvariantCulture, $"Skills {Join(r.skills)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Potions {r.healthPotions} health, {r.manaPotions} mana");
        // Append instead of AppendLine, so the text ends without an empty line.
        text.Append(CultureInfo.InvariantCulture, $"Revives {Join(r.revives)}");
        return text.ToString();
    }

    /// <summary>
    /// Lists the non-zero counts with "skill_" cut from the names: skill_a 2 and skill_b 0 give "a
    /// 2". An empty dictionary also gives "none", because All is true when there is nothing to
    /// test.
    /// </summary>
    static string Join(IDictionary<string, int> counts) =>
        counts.Values.All(n => n == 0)
            ? "none"
            : string.Join(", ", counts.Where(p => p.Value != 0).Select(p => $"{p.Key.Replace("skill_", "")} {p.Value}"));
}
