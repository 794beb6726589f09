/*
 * Checks how the grid controller sizes square cells. Each case sets up an inactive rectangle with
 * a layout and a controller, turns it on, steps the world once, and then reads the result from the
 * layout component. The controller's own calculation is asked for the same width, so the number it
 * returns and the number it applies must agree.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Menu;

public class GridControllerTests
{
    // The loaded content (and every other piece of game state) belongs to a world.
    readonly World _world = new();

    /// <summary>
    /// The side is the width less both margins and one spacing per column, divided by the columns
    /// and rounded down: (1000 - 20 - 20 - 4 * 10) / 4 = 230, and 999 / 4 gives 249. No columns or
    /// a negative remainder gives 0.
    /// </summary>
    [Theory]
    [InlineData(1000f, 20, 20, 10, 4, false, 230)]
    [InlineData(1000f, 20, 20, 10, 4, true, 180)]
    [InlineData(999f, 0, 0, 0, 4, false, 249)]
    [InlineData(600f, 30, 30, 12, 3, true, 168)]
    [InlineData(1000f, 20, 20, 10, 0, false, 0)]
    [InlineData(100f, 80, 80, 10, 2, false, 0)]
    public void Cells_share_the_width_left_by_margins_and_spacing_capped_at_180_when_asked(float width, int left, int right, int spaceX,
        int columns, bool cap, int side)
    {
        GameApp.ResetStatics();
        Log.Echo = false;
        var world = new World();
        var canvas = UiFactory.ScreenCanvas();
        var rt = UiFactory.Rect(canvas.RectTransform!, "Grid", new Vector2(width, 800f));
        // The object stays off until both components are on it and the fields are filled in.
        rt.GameObject.SetActive(false);
        rt.GameObject.AddComponent<GridLayoutGroup>();
        var grid = rt.GameObject.AddComponent<GridController>(g =>
        {
            g._left = left;
            g._right = right;
            g._spaceX = spaceX;
            g._spaceY = 7;
            g._constraintCount = columns;
            g.maxSize = cap;
        });
        rt.GameObject.SetActive(true);
        world.Step(1f / 60f);

        var layout = rt.GameObject.GetComponent<GridLayoutGroup>()!;
        Assert.Equal(new Vector2(side, side), layout.CellSize);
        Assert.Equal((left, right), (layout.Padding.Left, layout.Padding.Right));
        Assert.Equal(new Vector2(spaceX, 7), layout.Spacing);
        Assert.Equal(GridLayoutGroup.ConstraintMode.FixedColumnCount, layout.Constraint);
        Assert.Equal(side, grid.CellSide(width));
    }
}
