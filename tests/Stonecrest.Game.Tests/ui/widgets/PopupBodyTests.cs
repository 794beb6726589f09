using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiWidgets;

/// <summary>Popups that stack their parts down the card: every part fits on the card, under the header, one below the other.</summary>
public class PopupBodyTests
{
    public static TheoryData<string> Popups => new() { "Revive", "SecondChance", "Checkpoint", "TutorialGold" };

    static GameObject Build(string popup) => popup switch
    {
        "Revive" => RevivePanelTemplate.Build(),
        "SecondChance" => NoticePanelTemplate.BuildSecondChance(),
        "Checkpoint" => NoticePanelTemplate.BuildCheckpoint(),
        _ => TutorialGoldPanelTemplate.Build(),
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void The_stacked_parts_sit_on_the_card_under_the_header_without_overlapping(string popup)
    {
        using var h = new RunHarness();
        var canvas = UiFactory.ScreenCanvas();
        var root = Build(popup);
        root.Transform.SetParent(canvas.Transform, false);
        var card = root.Transform.Find("Popup") as RectTransform;
        Assert.NotNull(card);
        var body = card!.Find("Body");
        Assert.NotNull(body);
        // Measured at full size, whatever the opening animation has reached.
        card.LocalScale = System.Numerics.Vector3.One;
        UiSystem.For(h.World).RefreshLayout();

        var cardRect = card.CanvasRect;
        float above = ((RectTransform)card.Find("Header")!).CanvasRect.YMin;
        int parts = 0;
        foreach (var child in body!.Children)
        {
            if (child.GameObject.Name == "Space" || child is not RectTransform rt) continue;
            var r = rt.CanvasRect;
            Assert.True(r.YMax <= above + 0.01f, $"{child.GameObject.Name} overlaps what is above it");
            Assert.True(r.XMin >= cardRect.XMin && r.XMax <= cardRect.XMax && r.YMin >= cardRect.YMin,
                $"{child.GameObject.Name} is off the card");
            Assert.True(MathF.Abs(r.Center.X - cardRect.Center.X) < 0.01f, $"{child.GameObject.Name} is not centred");
            above = r.YMin;
            parts++;
        }
        Assert.True(parts >= 3);
    }
}
