using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// Children in cells of one size, row by row from the top-left, <see cref="Columns"/> to a row
/// (0: as many as fit the width). The children take the cell size. Fitting grows the height.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set; }

    public int ColumnsFor(float width)
    {
        if (Columns > 0) return Columns;
        var step = CellSize.X + Spacing.X;
        return step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X) / step + 1e-4f));
    }

    internal override (bool Vertical, float Extent) Measure(RectF rect)
    {
        var n = LaidOutChildren().Count;
        var rows = n == 0 ? 0 : (n + ColumnsFor(rect.Width) - 1) / ColumnsFor(rect.Width);
        return (true, rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y + Padding.Vertical);
    }

    internal override void Arrange(RectF rect)
    {
        var children = LaidOutChildren();
        if (children.Count == 0) return;
        var area = rect.Inset(Padding);
        var columns = ColumnsFor(rect.Width);
        var usedColumns = Math.Min(columns, children.Count);
        var rows = (children.Count + columns - 1) / columns;
        var block = new Vector2(
            usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X,
            rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var start = new Vector2(Padding.Left, Padding.Top) + (area.Size - block) * UiGeometry.Factors(ChildAlignment);
        for (var i = 0; i < children.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            PlaceChild(children[i], start + cell * (CellSize + Spacing), CellSize);
        }
    }
}
