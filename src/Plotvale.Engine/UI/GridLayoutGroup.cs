/*
 * Arranges children in equal cells, in layout passes that must run in order. The horizontal input
 * pass derives a minimum and preferred width from a column count, and SetLayoutHorizontal then
 * gives children their cell size. The vertical input pass derives the height from a row count,
 * which in flexible mode is read off the width already assigned. SetLayoutVertical finally works
 * out how many cells fit, which are occupied, and where each child goes on both axes.
 */
using System.Numerics;

namespace Plotvale.Engine.UI;

/// <summary>Lays children out in cells of one size, filling rows (or columns) from a chosen corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public GridCorner StartCorner { get; set => LayoutChanges.Set(ref field, value); } = GridCorner.UpperLeft;

    /// <summary>The axis filled first: horizontal fills a row before starting the next.</summary>
    public GridAxis StartAxis { get; set => LayoutChanges.Set(ref field, value); } = GridAxis.Horizontal;

    public Vector2 CellSize { get; set => LayoutChanges.Set(ref field, value); } = new(100, 100);

    public Vector2 Spacing { get; set => LayoutChanges.Set(ref field, value); }

    public GridConstraint Constraint { get; set => LayoutChanges.Set(ref field, value); } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        get => _constraintCount;
        // Kept at 1 or more because the count is used as a divisor.
        set => LayoutChanges.Set(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up to whole columns: 7 children in 3 rows need 3. The small subtraction
                // keeps a quotient that lands slightly above a whole number from adding an empty
                // column.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 7 children ask for 3 columns, while the minimum
                // stays at one.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // The last column has no gap after it, so one spacing comes off: 3 columns of 100 with a
        // spacing of 10 take 330 - 10 = 320, plus padding.
        SetLayoutInputForAxis(
            Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = RectChildren.Count;
        int minRows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = _constraintCount;
                break;
            default:
                // Adding one spacing to the width makes up for the missing last gap: a width of
                // 320 gives 330 / 110 = 3 columns. The 0.001 stops a rounding error from dropping
                // a column that fits exactly, and at least one column is kept.
                var columns = Math.Max(1, (int)MathF.Floor((Transform.Rect.Width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                minRows = (int)MathF.Ceiling(count / (float)columns);
                break;
        }
        var space = Padding.Vertical + (CellSize.Y + Spacing.Y) * minRows - Spacing.Y;
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    // Cell sizes are set in the horizontal pass; positions of both axes in the vertical pass,
    // since the column count may depend on the height.
    public override void SetLayoutHorizontal()
    {
        foreach (var child in RectChildren)
        {
            child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
            child.SizeDelta = CellSize;
        }
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        var count = children.Count;
        // Besides having nothing to place, a count of 0 would make the Math.Clamp calls below
        // throw, as their upper bound would be under 1.
        if (count == 0)
            return;
        var width = Transform.Rect.Width;
        var height = Transform.Rect.Height;
        int cellsX = 1, cellsY = 1;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellsX = _constraintCount;
                if (count > cellsX)
                    cellsY = (count + cellsX - 1) / cellsX;
                break;
            case GridConstraint.FixedRowCount:
                cellsY = _constraintCount;
                if (count > cellsY)
                    cellsX = (count + cellsY - 1) / cellsY;
                break;
            default:
                // A cell plus spacing of zero or less would divide by zero or go negative, so the
                // line is treated as unlimited; the clamps below bring the number back to the
                // child count.
                cellsX = CellSize.X + Spacing.X <= 0 ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                cellsY = CellSize.Y + Spacing.Y <= 0 ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((height - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
                break;
        }

        // Splits the corner into a right flag and a bottom flag: UpperRight (1) gives 1 and 0,
        // LowerLeft (2) gives 0 and 1.
        var cornerX = (int)StartCorner % 2;
        var cornerY = (int)StartCorner / 2;
        int perMainAxis, actualX, actualY;
        if (StartAxis == GridAxis.Horizontal)
        {
            // How many children go into a line before it wraps. The actual counts cover only
            // occupied cells, so 2 children in 3 columns form a block 2 wide, and alignment and
            // mirroring work on that.
            perMainAxis = cellsX;
            actualX = Math.Clamp(cellsX, 1, count);
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            // The same with the axes swapped: 7 children in 3 fixed columns make 3 rows, so the
            // columns hold 3, 3 and 1.
            actualY = Math.Clamp(cellsY, 1, count);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }

        var required = new Vector2(actualX * CellSize.X + (actualX - 1) * Spacing.X, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (StartAxis == GridAxis.Horizontal)
            {
                // With 3 per line, child 5 lands in column 2 of row 1; filling columns first puts
                // it in column 1 of row 2.
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }
            // Starting from the right or bottom mirrors the index within the occupied block: of 3
            // columns, 0 becomes 2 and 2 becomes 0.
            if (cornerX == 1)
                x = actualX - 1 - x;
            if (cornerY == 1)
                y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, start.X + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }
}

/// <summary>
/// The order of the values matters: SetLayoutVertical reads the remainder by 2 as left or right and
/// the quotient as upper or lower.
/// </summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridAxis
{
    Horizontal,
    Vertical,
}

/// <summary>Flexible fits as many columns as the width allows; the fixed modes set the column or row count.</summary>
public enum GridConstraint
{
    Flexible,
    /// <summary>
    /// ConstraintCount is the number of columns, and rows follow from the number of children
    /// whatever the height.
    /// </summary>
    FixedColumnCount,
    /// <summary>
    /// ConstraintCount is the number of rows, and columns grow with the number of children whatever
    /// the width.
    /// </summary>
    FixedRowCount,
}
