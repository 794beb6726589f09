/*
 * Reports how much room a grid of equal cells needs, then places the children in it, one axis at a
 * time. Calculate turns the child count and the constraint into a column or row count, and Extent
 * turns that into a length with padding and spacing. SetLayout sizes the children on axis 0 and
 * positions them on axis 1. The width must be settled before either method runs for axis 1,
 * because a flexible grid reads its column count from the current width through FlexibleCount.
 */
using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>
/// Arranges children in cells of one size. Fills rows first (or columns, with
/// <see cref="StartAxis"/> vertical) from <see cref="StartCorner"/>; the count per row or column is
/// fixed by <see cref="Constraint"/> or follows from the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The order matters: SetLayout takes the value modulo 2 as "right" and divided by 2 as
    /// "lower", so LowerRight (3) gives 1 and 1.
    /// </summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum ConstraintMode { Flexible, FixedColumnCount, FixedRowCount }

    Vector2 _cellSize = new(100, 100), _spacing;
    Corner _startCorner;
    Axis _startAxis;
    ConstraintMode _constraint;
    int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public Corner StartCorner { get => _startCorner; set => Set(ref _startCorner, value); }
    public Axis StartAxis { get => _startAxis; set => Set(ref _startAxis, value); }
    public ConstraintMode Constraint { get => _constraint; set => Set(ref _constraint, value); }

    /// <summary>Columns (or rows) for a fixed constraint; at least 1.</summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    protected override void Calculate(int axis)
    {
        int count = RectChildren.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (_constraint)
            {
                case ConstraintMode.FixedColumnCount:
                    minColumns = preferredColumns = _constraintCount;
                    break;
                case ConstraintMode.FixedRowCount:
                    minColumns = preferredColumns = CeilDiv(count, _constraintCount);
                    break;
                default:
                    // A flexible grid can shrink to one column but prefers a near-square shape: 10
                    // children ask for 4 columns, the root 3.16 rounded up.
                    minColumns = 1;
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                    break;
            }
            SetLayoutInput(0, Extent(0, minColumns), Extent(0, preferredColumns), -1f);
            return;
        }

        // Only the flexible case depends on the rect: its rows follow from the columns that fit
        // the current width, whatever StartAxis is.
        int rows = _constraint switch
        {
            ConstraintMode.FixedColumnCount => CeilDiv(count, _constraintCount),
            ConstraintMode.FixedRowCount => _constraintCount,
            _ => CeilDiv(count, FlexibleCount(0)),
        };
        float extent = Extent(1, rows);
        SetLayoutInput(1, extent, extent, -1f);
    }

    internal override void SetLayout(int axis)
    {
        // Sizes are set on the first pass, positions on the second, when the width is known.
        if (axis == 0)
        {
            foreach (var child in RectChildren)
            {
                // The zero offsets are placeholders that the axis 1 pass overwrites.
                SetChildAlongAxis(child, 0, 0f, _cellSize.X);
                SetChildAlongAxis(child, 1, 0f, _cellSize.Y);
            }
            return;
        }

        int count = RectChildren.Count;
        int cellsX, cellsY;
        switch (_constraint)
        {
            case ConstraintMode.FixedColumnCount:
                cellsX = _constraintCount;
                cellsY = Math.Max(1, CeilDiv(count, cellsX));
                break;
            case ConstraintMode.FixedRowCount:
                cellsY = _constraintCount;
                cellsX = Math.Max(1, CeilDiv(count, cellsY));
                break;
            default:
                cellsX = FlexibleCount(0);
                cellsY = FlexibleCount(1);
                break;
        }

        int cornerX = (int)_startCorner % 2, cornerY = (int)_startCorner / 2;
        // perMainAxis is how many children are placed before the next row or column starts; it is
        // at least 1 in each mode, so the loop can divide by it. The actual counts are trimmed
        // towards the cells in use: 2 children in 3 fixed columns give actualX 2, so alignment and
        // corner flipping work on two cells.
        int perMainAxis, actualX, actualY;
        if (_startAxis == Axis.Horizontal)
        {
            perMainAxis = cellsX;
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, CeilDiv(count, perMainAxis)));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, CeilDiv(count, perMainAxis)));
        }

        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X,
            actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));

        for (int i = 0; i < count; i++)
        {
            // With 5 children in 3 columns filled by rows, index 3 gets x 0, y 1; starting from
            // UpperRight, x becomes 3 - 1 - 0 = 2, the rightmost cell.
            int x, y;
            if (_startAxis == Axis.Horizontal) { x = i % perMainAxis; y = i / perMainAxis; }
            else { x = i / perMainAxis; y = i % perMainAxis; }
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            SetChildAlongAxis(RectChildren[i], 0, start.X + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    /// <summary>
    /// The last cell has no gap after it, so three cells of 100 with spacing 10 take 320 plus
    /// padding; zero cells take the padding alone.
    /// </summary>
    float Extent(int axis, int cells) =>
        PaddingAlong(axis) + (_cellSize[axis] + _spacing[axis]) * cells - (cells > 0 ? _spacing[axis] : 0f);

    // How many cells fit across the rect on an axis (at least one).
    int FlexibleCount(int axis)
    {
        float step = _cellSize[axis] + _spacing[axis];
        if (step <= 0f) return int.MaxValue;
        float size = RectTransform!.Size[axis];
        // One spacing is added because n cells have n - 1 gaps: a width of 320 without padding,
        // cells of 100 and spacing 10 give 330.001 / 110, so 3. The 0.001 keeps rounding error
        // from dropping a cell that fits exactly.
        return Math.Max(1, (int)MathF.Floor((size - PaddingAlong(axis) + _spacing[axis] + 0.001f) / step));
    }

    /// <summary>
    /// Rounds up so that a part-filled row or column counts: 5 over 2 gives 6 / 2 = 3.
    /// </summary>
    static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}
