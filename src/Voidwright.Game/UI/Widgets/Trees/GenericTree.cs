namespace Voidwright.Game;

/// <summary>A node of a tree whose nodes are all of type <typeparamref name="T"/>. The walks fill in depths and parents.</summary>
public abstract class GenericTree<T>
    where T : GenericTree<T>
{
    private readonly List<T> children = [];

    public int depth { get; private set; }
    public T? parent { get; private set; }

    /// <summary>Whether a branch joins the node to its parent.</summary>
    public bool parentChildLink { get; init; } = true;

    /// <summary>What a layout made to show the node.</summary>
    public SceneObject? nodeSceneObject { get; set; }

    public void AddChild(T newChild) => children.Add(newChild);

    public T GetChild(int index) => children[index];

    public int GetChildCount() => children.Count;

    /// <summary>Visits each node before its children.</summary>
    public void TraverseDFS(Action<T> visitor) => Descend(visitor, 0);

    /// <summary>Visits level by level.</summary>
    public void TraverseBFS(Action<T> visitor)
    {
        depth = 0;
        Queue<T> waiting = new([(T)this]);
        while (waiting.TryDequeue(out var node))
        {
            foreach (var child in node.children)
            {
                (child.parent, child.depth) = (node, node.depth + 1);
                waiting.Enqueue(child);
            }
            visitor(node);
        }
    }

    private void Descend(Action<T> visitor, int level)
    {
        depth = level;
        visitor((T)this);
        foreach (var child in children)
        {
            child.parent = (T)this;
            child.Descend(visitor, level + 1);
        }
    }
}
