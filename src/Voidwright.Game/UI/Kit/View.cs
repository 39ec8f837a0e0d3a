namespace Voidwright.Game;

/// <summary>
/// An object under construction, which chained calls size, dress, fill and hand to fields. <see cref="Kit"/> makes them.
/// Outside a row, column or grid, a view fills its parent until it is given a size or a place.
/// </summary>
public sealed partial class View
{
    private static SceneObject? workbench;

    private Transform? content;

    internal View(string name)
        : this(new SceneObject(name, Workbench)) { }

    internal View(SceneObject target)
    {
        SceneObject = target;
        if (!Transform.HasRectangle)
            Transform.Stretch();
    }

    public SceneObject SceneObject { get; }
    public Transform Transform => SceneObject.Transform;

    /// <summary>Where children go: the view itself, or what scrolls in a list, the picture of a slot, the fill of a bar.</summary>
    public Transform Content
    {
        get => content ?? Transform;
        internal set => content = value;
    }

    /// <summary>Views wait here, inactive, until they are adopted, so that no hook runs on a half-built tree.</summary>
    private static Transform Workbench =>
        (workbench = workbench.OrNull() ?? new(nameof(Workbench), active: false)).Transform;

    /// <summary>Hands a field the object, its transform, or the first component of the field's type in or below it.</summary>
    public View As<T>(out T field)
        where T : class
    {
        field = Pick<T>(SceneObject);
        return this;
    }

    /// <summary>The same, for <see cref="Content"/>.</summary>
    public View ContentAs<T>(out T field)
        where T : class
    {
        field = Pick<T>(Content.SceneObject);
        return this;
    }

    /// <summary>The same, for a named part at any depth: the kit's own are "Icon", "Text", "Price" and "Fill".</summary>
    public View PartAs<T>(string name, out T field)
        where T : class
    {
        field = Pick<T>(
            Part(Transform, name)?.SceneObject
                ?? throw new InvalidOperationException($"{SceneObject} has no part \"{name}\".")
        );
        return this;
    }

    /// <summary>Appends to a list field, as <see cref="As"/> fills a single one.</summary>
    public View Into<T>(ICollection<T> field)
        where T : class
    {
        field.Add(Pick<T>(SceneObject));
        return this;
    }

    /// <summary>Adjusts a component that the view already has.</summary>
    public View Set<T>(Action<T> adjust)
        where T : class
    {
        adjust(Pick<T>(SceneObject));
        return this;
    }

    public View Add<T>(T component)
        where T : Component
    {
        SceneObject.AddComponent(component);
        return this;
    }

    public View Add<T>(out T field)
        where T : Component, new() => Add(field = new());

    public View Named(string name)
    {
        SceneObject.Name = name;
        return this;
    }

    public View Hidden()
    {
        SceneObject.SetActive(false);
        return this;
    }

    /// <summary>Adopts children. They are laid out if this is a row, column, grid or list, and otherwise lie on top of each other.</summary>
    public View With(params IEnumerable<View> children)
    {
        foreach (var child in children)
            child.Under(Content);
        return this;
    }

    /// <summary>Puts the finished view into a tree; below an active parent its hooks run now.</summary>
    public View Under(Transform parent)
    {
        JoinLayout(parent.SceneObject.GetComponent<LinearLayoutGroup>());
        SetLayer(Transform, parent.SceneObject.Layer);
        Transform.SetParent(parent);
        return this;
    }

    private static T Pick<T>(SceneObject from)
        where T : class =>
        from as T
        ?? from.Transform as T
        ?? from.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"{from} has no {typeof(T).Name}.");

    private static Transform? Part(Transform parent, string name) =>
        parent.Find(name)
        ?? parent.Children.Select(child => Part(child, name)).FirstOrDefault(found => found is not null);

    private static void SetLayer(Transform node, int layer)
    {
        if (node.SceneObject.Layer != 0 || layer == 0)
            return;
        node.SceneObject.Layer = layer;
        foreach (var child in node.Children)
            SetLayer(child, layer);
    }
}
