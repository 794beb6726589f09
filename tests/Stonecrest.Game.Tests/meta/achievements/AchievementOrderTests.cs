/*
 * Checks AchievementPanel.Order on small hand-written lists. Each case is parsed into named rows
 * under one parent, sorted, and read back as the order of the child objects. The panel itself is
 * never opened; the menu fixture supplies the canvas.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.MetaDaily;
using Varnhold.UI.Classes;

namespace Stonecrest.Game.Tests.MetaAchievements;

/// <summary>The order of the quest panel's rows: reached rows first, then progress, then rows without any.</summary>
public sealed class AchievementOrderTests : IDisposable
{
    readonly RewardMenu _menu = new(new DateTime(2031, 3, 10, 9, 0, 0));

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// In the first case A (10 of 10) leads, D (6 of 3) is past its target, B (2 of 5) and E (10 of
    /// 50) are under way, and C has nothing. Among rows exactly at their target, or all at zero,
    /// the larger target goes first.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        // name target current, in template order -> the order shown
        { "A 10 10, B 5 2, C 20 0, D 3 6, E 50 10", "A D B E C" },
        { "A 1 1, B 5 5, C 3 3", "B C A" },
        { "X 5 0, Y 10 0", "Y X" },
        { "P 4 1, Q 4 2, R 8 2", "Q P R" },
        { "F 2 5, D 3 6, G 6 6", "G F D" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rows_are_placed_by_their_progress(string rows, string expected)
    {
        var list = new GameObject("List", true, _menu.Scene.Canvas.Transform);
        var achievements = new List<Achievement>();
        foreach (var row in rows.Split(", "))
        {
            var parts = row.Split(' ');
            var a = new GameObject(parts[0], true, list.Transform).AddComponent<Achievement_Default>(x => x.id = "order_" + parts[0]);
            a.conditionTarget = float.Parse(parts[1]);
            a.conditionCurrent = float.Parse(parts[2]);
            achievements.Add(a);
        }

        // Order moves the objects under their parent, so the result is read from the children and
        // not from this list.
        AchievementPanel.Order(achievements);

        Assert.Equal(expected, string.Join(" ", list.Transform.Children.Select(c => c.GameObject.Name)));
    }
}
