namespace tvl.UI;

/// <summary>Named figures with their icons, three to a row.</summary>
public abstract class FigureGrid(INode parent, string name, Vector2 size, int rows) : INode
{
    const int Columns = 3;

    readonly Vector2 pitch = size / new Vector2(Columns, rows);

    public SceneObject Object { get; } = parent.Group(name, size.X, size.Y);

    /// <summary>Fills the next cell, and answers the label for its value.</summary>
    protected Label Add(string icon, string caption)
    {
        (int row, int column) = Math.DivRem(Object.Children.Count, Columns);
        Image cell = this.Well(pitch.X - 4, pitch.Y - 4).At((column - 1) * pitch.X, ((rows - 1) / 2f - row) * pitch.Y);
        cell.Icon($"texture/icon/{icon}", 26).Pin(Anchors.Left, 7);
        cell.Text(caption, 12).Tinted(Theme.Secondary).Sized(pitch.X - 50, 14).Aligned(Anchors.Left).Pin(Anchors.Left, 40, 10);
        return cell.Text("", 18).Sized(pitch.X - 50, 20).Aligned(Anchors.Left).Pin(Anchors.Left, 40, -7);
    }
}
