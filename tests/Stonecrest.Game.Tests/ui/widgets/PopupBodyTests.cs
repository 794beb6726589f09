using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiWidgets;

/// <summary>Popups that stack their parts down the card: every part fits on the card, under the header, one below the other.</summary>
public class PopupBodyTests
{
    // popup -> how many parts its column stacks
    public static TheoryData<string, int> Popups => new()
    {
        { "Revive", 5 }, { "SecondChance", 3 }, { "Checkpoint", 3 }, { "TutorialGold", 3 }, { "SlotConfirm", 4 },
        { "ChestConfirm", 3 }, { "GoldConfirm", 3 }, { "Warning", 2 }, { "ResetConfirm", 3 }, { "AutoLoot", 3 },
        { "HealthPotion", 3 }, { "ManaPotion", 3 }, { "OpenChest", 3 },
    };

    static GameObject Build(string popup) => popup switch
    {
        "Revive" => RevivePanelTemplate.Build(),
        "SecondChance" => NoticePanelTemplate.BuildSecondChance(),
        "Checkpoint" => NoticePanelTemplate.BuildCheckpoint(),
        "TutorialGold" => TutorialGoldPanelTemplate.Build(),
        "SlotConfirm" => SlotConfirmPurchaseTemplate.Build(),
        "ChestConfirm" => ChestConfirmPurchaseTemplate.Build(),
        "GoldConfirm" => GoldConfirmPurchaseTemplate.Build(),
        "Warning" => WarningPanelTemplate.Build(),
        "ResetConfirm" => ResetConfirmPanelTemplate.Build(),
        "AutoLoot" => AutoLootPanelTemplate.Build(),
        "HealthPotion" => PotionPanelTemplate.BuildHealth(),
        "ManaPotion" => PotionPanelTemplate.BuildMana(),
        "OpenChest" => OpenChestMenuTemplate.Build(),
        _ => throw new ArgumentException(popup),
    };

    // Parts the column leaves where they are placed (a badge over a picture) are not stacked.
    static bool Stacked(Transform part) =>
        part.GameObject.Name != "Space" && part.GameObject.GetComponent<LayoutElement>() is not { IgnoreLayout: true };

    [Theory]
    [MemberData(nameof(Popups))]
    public void The_stacked_parts_sit_on_the_card_under_the_header_without_overlapping(string popup, int stacked)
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
        var rects = RectDump.Of(h.World, card);

        var cardRect = card.CanvasRect;
        float above = ((RectTransform)card.Find("Header")!).CanvasRect.YMin;
        int parts = 0;
        foreach (var child in body!.Children)
        {
            if (!Stacked(child) || child is not RectTransform rt) continue;
            var r = rt.CanvasRect;
            Assert.True(r.YMax <= above + 0.01f, $"{child.GameObject.Name} overlaps what is above it\n{RectDump.Text(rects)}");
            Assert.True(MathF.Abs(r.Center.X - cardRect.Center.X) < 0.01f, $"{child.GameObject.Name} is not centred");
            above = r.YMin;
            parts++;
        }
        Assert.Equal(stacked, parts);
        // Whatever is stacked or placed, nothing the player sees hangs off the card.
        foreach (var (path, r) in rects)
            Assert.True(r.XMin >= cardRect.XMin - 0.01f && r.XMax <= cardRect.XMax + 0.01f && r.YMin >= cardRect.YMin - 0.01f
                && r.YMax <= cardRect.YMax + 0.01f, $"{path} is off the card\n{RectDump.Text(rects)}");
    }
}
