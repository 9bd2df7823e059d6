/*
 * Computes a grid from the child count, the constraint and the rect, then writes child positions
 * and the fixed cell size. The size properties tell a parent or fitter how much room the grid
 * wants, while Place does the actual positioning. LayoutRebuilder calls Place once per axis,
 * horizontal first; each call works out the whole grid but writes only its own axis. Children are
 * read afresh from the hierarchy, so no grid state is kept between passes.
 */
namespace Engine.UI;

/// <summary>Places children in cells of one size, row by row or column by column from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    internal Corner _startCorner = Corner.UpperLeft;
    internal Axis _startAxis = Axis.Horizontal;
    internal Vector2 _cellSize = new(100, 100);
    internal Vector2 _spacing;
    internal Constraint _constraint = Constraint.Flexible;
    internal int _constraintCount = 2;

    public Corner startCorner { get => _startCorner; set { _startCorner = value; MarkUIInputChanged(); } }
    public Axis startAxis { get => _startAxis; set { _startAxis = value; MarkUIInputChanged(); } }
    public Vector2 cellSize { get => _cellSize; set { _cellSize = value; MarkUIInputChanged(); } }
    public Vector2 spacing { get => _spacing; set { _spacing = value; MarkUIInputChanged(); } }
    public Constraint constraint { get => _constraint; set { _constraint = value; MarkUIInputChanged(); } }
    public int constraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); MarkUIInputChanged(); } }

    int Count => rectChildren.Count;

    /// <summary>
    /// A fixed row count divides the children over the rows: 7 children in 3 rows need 3 columns.
    /// Taking off 0.001 before rounding up keeps a tiny float error from adding an empty column.
    /// Flexible aims for a square, so 7 children also give 3 columns.
    /// </summary>
    int PreferredColumns => _constraint switch
    {
        Constraint.FixedColumnCount => Math.Max(1, _constraintCount),
        Constraint.FixedRowCount => (int)MathF.Ceiling(Count / (float)Math.Max(1, _constraintCount) - 0.001f),
        _ => (int)MathF.Ceiling(MathF.Sqrt(Count)),
    };

    /// <summary>
    /// Each column counts with one spacing, and the surplus one is taken off at the end: 3 cells of
    /// 100 with spacing 10 make 330 - 10 = 320 plus padding. A flexible grid can shrink to one
    /// column.
    /// </summary>
    public override float minWidth => _padding.horizontal + (_cellSize.X + _spacing.X) * (_constraint == Constraint.Flexible ? 1 : PreferredColumns) - _spacing.X;
    public override float preferredWidth => _padding.horizontal + (_cellSize.X + _spacing.X) * PreferredColumns - _spacing.X;

    int Rows
    {
        get
        {
            if (_constraint == Constraint.FixedColumnCount) return (int)MathF.Ceiling(Count / (float)Math.Max(1, _constraintCount) - 0.001f);
            if (_constraint == Constraint.FixedRowCount) return Math.Max(1, _constraintCount);
            float width = rectTransform.rect.width;
            // One spacing is added because n cells have only n - 1 gaps: a width of 320 with cells
            // of 100 and spacing 10 gives 330 / 110 = 3 per row. The result depends on the current
            // width, so the height is right only once the width is settled.
            int perRow = Math.Max(1, (int)MathF.Floor((width - _padding.horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            return (int)MathF.Ceiling(Count / (float)perRow);
        }
    }

    public override float minHeight => _padding.vertical + (_cellSize.Y + _spacing.Y) * Rows - _spacing.Y;
    public override float preferredHeight => minHeight;

    public override void SetLayoutHorizontal() => Place(0);
    public override void SetLayoutVertical() => Place(1);

    void Place(int axisToSet)
    {
        var children = rectChildren;
        int n = children.Count;
        // Without children the upper bounds below would be 0, and Math.Clamp throws when its
        // minimum of 1 exceeds its maximum.
        if (n == 0) return;
        var size = rectTransform.rect.size;
        var count = Math.Max(1, _constraintCount); // data may hold 0
        int cellsX, cellsY;
        if (_constraint == Constraint.FixedColumnCount)
        {
            cellsX = count;
            cellsY = (int)MathF.Ceiling(n / (float)cellsX - 0.001f);
        }
        else if (_constraint == Constraint.FixedRowCount)
        {
            cellsY = count;
            cellsX = (int)MathF.Ceiling(n / (float)cellsY - 0.001f);
        }
        else
        {
            // A cell plus spacing of 0 or less cannot divide the room, so the line is treated as
            // endless and holds all the children.
            cellsX = _cellSize.X + _spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - _padding.horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            cellsY = _cellSize.Y + _spacing.Y <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - _padding.vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
        }
        // The corner value packs two flags: the remainder by 2 means right, the quotient by 2
        // means lower, so LowerLeft (2) gives 0 and 1.
        int cornerX = (int)_startCorner % 2, cornerY = (int)_startCorner / 2;
        int perMain, actualX, actualY;
        if (_startAxis == Axis.Horizontal)
        {
            perMain = cellsX;
            // Counts only the cells in use, so that alignment moves the visible block and not
            // empty cells. With room for 3 by 5 cells, 7 children use 3 columns and 3 rows.
            actualX = Math.Clamp(cellsX, 1, n);
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        else
        {
            perMain = cellsY;
            actualY = Math.Clamp(cellsY, 1, n);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (int i = 0; i < n; i++)
        {
            int px, py;
            if (_startAxis == Axis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // Starting from the right or bottom mirrors the cell within the used block: with 3
            // columns, column 0 becomes 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            if (axisToSet == 0) SetChildAlongAxis(children[i], 0, start.X + (_cellSize.X + _spacing.X) * px, _cellSize.X);
            else SetChildAlongAxis(children[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * py, _cellSize.Y);
        }
    }
}
