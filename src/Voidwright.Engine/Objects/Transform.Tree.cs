namespace Voidwright.Engine;

public sealed partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    /// <summary>
    /// What a picture last found below this object, itself included: whether any component there draws, masks, lights,
    /// culls or opens a sorting group. Forgotten up the tree whenever a component or a child comes or goes below it.
    /// </summary>
    internal DrawnBelow Drawn { get; set; }

    /// <summary>While <see cref="Drawn"/> is known, the layers of the objects below this one, itself included, that hold a
    /// component that plays a part in drawing, one bit to a layer.</summary>
    internal int DrawnLayers { get; set; }

    /// <summary>What a picture keeps of the children of an object that were combined into a static batch, or null.</summary>
    internal StaticBatch? Batch { get; set; }
    public Transform Root => Parent?.Root ?? this;
    public int ChildCount => children.Count;

    /// <summary>The live list: copy it before re-parenting or immediately destroying its members.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The place among the siblings; later ones draw on top. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var index = Maths.Clamp(value, 0, Siblings.Count - 1);
            if (IsDestroyed || Siblings[index] == this)
                return;
            Siblings.Remove(this);
            Siblings.Insert(index, this);
            Parent?.ForgetBatch();
            Parent?.SceneObject.Notify(Hook.ChildrenChanged);
        }
    }

    private List<Transform> Siblings => Parent?.children ?? Scenes.RootList;

    public Transform GetChild(int index) => children[index];

    /// <summary>The children as they stand, for a walk that changes none of them, such as a picture's.</summary>
    internal ReadOnlySpan<Transform> ChildSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(children);

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the object itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>A child by name, or a deeper one by a path such as "Header/Title"; inactive ones count.</summary>
    public Transform? Find(string path) =>
        path.Split('/')
            .Aggregate((Transform?)this, (node, name) => node?.children.Find(child => child.SceneObject.Name == name));

    /// <summary>Destroys every child at the frame's end.</summary>
    public void DestroyChildren() => children.ForEach(child => child.SceneObject.Destroy());

    /// <summary>Moves this object to the end of another's children, keeping either its local or its world placement.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        parent = parent.OrNull();
        // An object whose destroyed hooks are running goes with its tree: one that left it would never be destroyed.
        if (parent == Parent || IsDestroyed || SceneObject.IsBeingDestroyed)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{SceneObject.Path} cannot be put below itself.");

        var (oldParent, position, angles, scale) = (Parent, Position, Angles, WorldScale);
        LeaveParent();
        Join(parent);
        InvalidateMatrix();
        RefreshSize();
        if (keepWorldPosition)
        {
            (Position, Angles) = (position, angles);
            LocalScale = Unscale(scale, parent?.WorldScale ?? Vector3.One, LocalScale);
        }

        SceneObject.RefreshActivation();
        NotifyParentChanged();
        oldParent?.SceneObject.Notify(Hook.ChildrenChanged);
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    internal void LeaveParent()
    {
        // Objects mostly go in the reverse order of their coming, so the search starts at the end.
        if (Siblings.LastIndexOf(this) is var index and >= 0)
            Siblings.RemoveAt(index);
        Parent?.ForgetDrawn();
        Parent = null;
    }

    /// <summary>Marks what this object and those above it hold for drawing as to be found again.</summary>
    /// <remarks>
    /// It stops at an object that is already unknown, since all those above one are too, unless they were found to draw:
    /// only what was found to draw nothing lets a picture pass by, and nothing above an unknown object is found so.
    /// </remarks>
    internal void ForgetDrawn()
    {
        for (var node = this; node is not null && node.Drawn != DrawnBelow.Unknown; node = node.Parent)
            node.Drawn = DrawnBelow.Unknown;
    }

    /// <summary>
    /// Marks every static batch that this object lies in as to be gathered again: what is drawn there, or in what order,
    /// may have changed in a way that the tree does not otherwise note.
    /// </summary>
    internal void ForgetBatch()
    {
        if (!StaticBatch.AnyMade)
            return;
        for (var node = this; node is not null; node = node.Parent)
            node.Batch?.IsStale = true;
    }

    private void Join(Transform? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        parent?.ForgetDrawn();
    }

    private void NotifyParentChanged()
    {
        SceneObject.Notify(Hook.ParentChanged);
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyParentChanged();
    }
}
