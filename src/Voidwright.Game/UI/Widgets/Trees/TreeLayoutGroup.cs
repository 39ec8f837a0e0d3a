/*
 * Collects the nodes breadth first, groups their objects by depth and sets each group out as a
 * centred row. The running height in maxTreeY tells each row where to start, so the rows must be
 * placed from the root down. The final size goes to the resize delegate.
 */
namespace Voidwright.Game;

/// <summary>Places the objects of a tree's nodes level under level, each level centred below the top of this object.</summary>
public class TreeLayoutGroup<T> : Component
    where T : GenericTree<T>
{
    public int horizontalPadding { get; set; } = 5;
    public int verticalPadding { get; set; } = 5;
    public int maxTreeX { get; private set; }
    public int maxTreeY { get; private set; }
    public T? currentGenericTree { get; private set; }

    /// <summary>Told the size of the whole tree after a layout.</summary>
    public Action<Vector2>? resizeContentDelegate { get; set; }

    public virtual void LayoutTree(T list)
    {
        currentGenericTree = list;
        List<T> nodes = [];
        list.TraverseBFS(nodes.Add);

        (maxTreeX, maxTreeY) = (0, 0);
        foreach (var level in nodes.GroupBy(node => node.depth, node => node.nodeSceneObject.OrNull()?.Transform))
        {
            // A level without any object is passed over and takes neither height nor padding.
            if (level.OfType<Transform>().ToList() is [_, ..] views)
                PlaceLevel(views);
        }
        resizeContentDelegate?.Invoke(new(maxTreeX, maxTreeY));
    }

    private void PlaceLevel(List<Transform> views)
    {
        var topMiddle = new Vector2(0.5f, 1);
        var width = views.Sum(view => view.Width) + horizontalPadding * (views.Count - 1);
        // Widths 40 and 60 with padding 5 make 105, so the row starts at -52.5 and the middles
        // fall at -32.5 and 22.5.
        var (left, top) = (-width / 2, maxTreeY > 0 ? maxTreeY + verticalPadding : 0);
        foreach (var view in views)
        {
            view.SetRectangle(topMiddle, topMiddle, topMiddle, new(left + view.Width / 2, -top), view.Size);
            left += view.Width + horizontalPadding;
        }
        maxTreeX = Math.Max(maxTreeX, (int)MathF.Ceiling(width));
        // Rounded up so that a fraction of a unit is not cut off the tree's size.
        maxTreeY = top + (int)MathF.Ceiling(views.Max(view => view.Height));
    }
}
