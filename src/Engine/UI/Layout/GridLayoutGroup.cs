/*
 * Arranges children in cells of one size and reports the space they need. CalculateTotals turns
 * the child count and the constraint into columns or rows, and those into totals; SetChildren
 * works out its own counts and places each child by its index. The vertical totals of a Flexible
 * grid depend on the rect's current width, so the width must be settled before they are
 * calculated.
 */
using System.Numerics;

namespace Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in cells of <see cref="CellSize"/>, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount
    {
        get => constraintCount;
        // Kept at 1 or more because the column and row counts divide by it.
        set => constraintCount = Math.Max(1, value);
    }

    protected override void CalculateTotals(Axis axis, IReadOnlyList<RectTransform> children, out float min, out float preferred, out float flexible)
    {
        int count = children.Count;
        flexible = 0;
        if (axis == Axis.Horizontal)
        {
            int minColumns, preferredColumns;
            switch (Constraint)
            {
                case GridConstraint.FixedColumnCount: minColumns = preferredColumns = constraintCount; break;
                // Rounds up: 7 children in 3 rows give 2.333, hence 3 columns. The 0.001 keeps
                // float error just above a whole number from adding a column.
                case GridConstraint.FixedRowCount: minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f); break;
                // Can shrink to one column but prefers a roughly square grid: 5 children give a
                // root of 2.236, hence 3 columns.
                default: minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count)); break;
            }
            min = Padding.Horizontal + Extent(CellSize.X, Spacing.X, minColumns);
            preferred = Padding.Horizontal + Extent(CellSize.X, Spacing.X, preferredColumns);
        }
        else
        {
            int rows = Constraint switch
            {
                GridConstraint.FixedColumnCount => (int)MathF.Ceiling(count / (float)constraintCount - 0.001f),
                GridConstraint.FixedRowCount => constraintCount,
                _ => (int)MathF.Ceiling(count / (float)ColumnsThatFit() - 0.001f),
            };
            min = preferred = Padding.Vertical + Extent(CellSize.Y, Spacing.Y, rows);
        }
    }

    protected internal override void SetChildren(Axis axis)
    {
        IReadOnlyList<RectTransform> children = Children;
        int count = children.Count;
        if (count == 0) return;
        int columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => (int)MathF.Ceiling(count / (float)constraintCount - 0.001f),
            _ => ColumnsThatFit(),
        };
        // Columns beyond the child count would stay empty yet count in the alignment below.
        columns = Math.Clamp(columns, 1, count);
        int rows = (int)MathF.Ceiling(count / (float)columns - 0.001f);
        float requiredX = Extent(CellSize.X, Spacing.X, columns);
        float requiredY = Extent(CellSize.Y, Spacing.Y, rows);
        float start = axis == Axis.Horizontal ? StartOffset(axis, requiredX) : StartOffset(axis, requiredY);
        for (int i = 0; i < count; i++)
        {
            // With 3 columns, index 4 lands in column 4 % 3 = 1 and row 4 / 3 = 1.
            int cell = axis == Axis.Horizontal ? i % columns : i / columns;
            float cellSize = axis == Axis.Horizontal ? CellSize.X : CellSize.Y;
            float spacing = axis == Axis.Horizontal ? Spacing.X : Spacing.Y;
            Place(children[i], axis, start + cell * (cellSize + spacing), cellSize);
        }
    }

    private int ColumnsThatFit()
    {
        float width = RectTransform.Size.X;
        // The last column needs no spacing after it, so one is added to the width first: 320 wide
        // without padding, cells of 100 and spacing 10 give 330 / 110 = 3 columns.
        return Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
    }

    private static float Extent(float cell, float spacing, int cells) => cells <= 0 ? 0 : cell * cells + spacing * (cells - 1);
}
