namespace QuillEngine;

/// <summary>Keeps objects that are not in use, and hands one out again in place of a new instance of its template.</summary>
public sealed class SceneObjectPool<T>(Transform parent) : IDisposable
    where T : class, IPoolItem
{
    // Switched off, so that it takes no cell in the parent's layout.
    private readonly SceneObject _poolRoot = new("SceneObject Pool", parent, active: false);
    private readonly List<T> _itemsList = [];

    public int Count => _itemsList.Count;

    public T GetNext(Template template)
    {
        if (_itemsList.Find(pooled => pooled.ItemIdentifier == template.Name) is not { } item)
            return template.Create<T>(parent);

        _itemsList.Remove(item);
        item.ItemComponent.Transform.SetParent(parent);
        item.ItemComponent.SetActive(true);
        return item;
    }

    public void Return(T item)
    {
        item.ItemComponent.SetActive(false);
        var transform = item.ItemComponent.Transform;
        transform.Position = Vector3.Zero;
        transform.LocalAngles = Vector3.Zero;
        transform.SetParent(_poolRoot.Transform);
        _itemsList.Add(item);
    }

    /// <summary>Destroys the pooled items with their holder. Items that are in use stay.</summary>
    public void Dispose()
    {
        _poolRoot.Destroy();
        _itemsList.Clear();
    }
}
