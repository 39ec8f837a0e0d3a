namespace Voidwright.Game;

/// <summary>One partial path of the search for a walking route.</summary>
public sealed class AStarPath
{
    /// <summary>The cells so far, the start first.</summary>
    public List<Grid> path = [];

    /// <summary>The cells counted, 1 for the start alone.</summary>
    public int g;

    /// <summary>The estimate of the steps that remain.</summary>
    public int h;

    public int f => g + h;

    public void AddGridPoint(Grid cell) => path.Add(cell);

    public bool ContainsGridPoint(Grid cell) => path.Contains(cell);

    public AStarPath HardCopy() =>
        new()
        {
            path = [.. path],
            g = g,
            h = h,
        };
}
