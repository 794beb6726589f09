using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Controllers;

/// <summary>
/// Sizes the square cells of a grid page each time it becomes active, so a fixed number of columns with
/// their margins and spacing fills the grid's width; the cells can be capped at 180 pixels.
/// </summary>
public sealed class GridController : Component
{
    /// <summary>The largest cell side when <see cref="maxSize"/> is set.</summary>
    public const int MaxCellSize = 180;

    public int _spaceX;
    public int _spaceY;
    public int _left;
    public int _right;
    public int _constraintCount;

    /// <summary>Caps the cell side at <see cref="MaxCellSize"/>.</summary>
    public bool maxSize;

    GridLayoutGroup? _grid;

    protected override void Awake() => _grid = GetComponent<GridLayoutGroup>();

    protected override void OnEnable() => Resize();

    /// <summary>The cell side for a grid <paramref name="width"/> pixels wide.</summary>
    public int CellSide(float width)
    {
        if (_constraintCount <= 0) return 0;
        int usable = (int)(width - (_left + _constraintCount * _spaceX + _right));
        // Margins wider than the grid leave no room at all, not a negative cell.
        int side = Math.Max(0, usable / _constraintCount);
        return maxSize ? Math.Min(side, MaxCellSize) : side;
    }

    /// <summary>Applies the cell side, padding, spacing and column count to the grid.</summary>
    public void Resize()
    {
        if (_grid is null || RectTransform is not { } rect) return;
        float side = CellSide(rect.Size.X);
        _grid.CellSize = new Vector2(side, side);
        _grid.Padding = _grid.Padding with { Left = _left, Right = _right };
        _grid.Spacing = new Vector2(_spaceX, _spaceY);
        _grid.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
        _grid.ConstraintCount = _constraintCount;
    }
}
