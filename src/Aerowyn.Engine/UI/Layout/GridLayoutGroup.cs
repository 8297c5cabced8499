using System.Numerics;

namespace Aerowyn.Engine.UI.Layout;

/// <summary>
/// Children in equal cells, row by row from the top left. The number of columns is fixed by
/// <see cref="Columns"/>, or as many as fit the width when it is 0. Fitting grows the height.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(200, 200);

    /// <summary>Space between columns (x) and rows (y).</summary>
    public Vector2 CellSpacing { get; set; }

    public int Columns { get; set; }

    public int ColumnCount(float width)
    {
        if (Columns > 0)
        {
            return Columns;
        }

        float inner = width - Padding.Horizontal;
        return Math.Max(1, (int)MathF.Floor((inner + CellSpacing.X) / (CellSize.X + CellSpacing.X)));
    }

    internal override Vector2 PreferredSize(Vector2 currentSize)
    {
        int columns = ColumnCount(currentSize.X);
        int rows = (Items.Count + columns - 1) / columns;
        float height = (rows * CellSize.Y) + (Math.Max(0, rows - 1) * CellSpacing.Y) + Padding.Vertical;
        return new Vector2(currentSize.X, height);
    }

    internal override void Arrange(Vector2 size)
    {
        int columns = ColumnCount(size.X);
        int rows = (Items.Count + columns - 1) / columns;
        int usedColumns = Math.Min(columns, Items.Count);
        var used = new Vector2((usedColumns * CellSize.X) + (Math.Max(0, usedColumns - 1) * CellSpacing.X), (rows * CellSize.Y) + (Math.Max(0, rows - 1) * CellSpacing.Y));
        var f = Alignment.Fractions();
        float x0 = Padding.Left + Align(size.X - Padding.Horizontal, used.X, f.X);
        float y0 = Padding.Top + Align(size.Y - Padding.Vertical, used.Y, f.Y);
        for (int i = 0; i < Items.Count; i++)
        {
            int col = i % columns;
            int row = i / columns;
            var topLeft = new Vector2(x0 + (col * (CellSize.X + CellSpacing.X)), y0 + (row * (CellSize.Y + CellSpacing.Y)));
            PlaceTopLeft(Items[i], topLeft, CellSize);
        }
    }
}
