namespace Voidwright.Engine;

/// <summary>A named node of the scene's tree, which carries components.</summary>
public sealed partial class SceneObject : IDestroyable
{
    private bool isBeingDestroyed;
    private bool isTearingDown;

    /// <summary>Makes an object at its parent's origin, on its parent's layer; without a parent, a root of the scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null, bool active = true)
    {
        Name = name;
        Layer = parent?.SceneObject.Layer ?? 0;
        IsActiveSelf = active;
        IsActiveInHierarchy = active && (parent?.SceneObject.IsActiveInHierarchy ?? true);
        Transform = new(this, parent);
        parent?.SceneObject.Notify(Hook.ChildrenChanged);

        // It belongs to its parent's tree, which is gone: otherwise it would live on where no scene reaches it.
        if (parent is { IsDestroyed: true })
            MarkDestroyed();
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; cameras and ray casts choose layers by mask.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Made before its transform, on its parent's layer.
            Transform?.ForgetDrawn();
        }
    }
    public Transform Transform { get; }
    public bool IsActiveSelf { get; private set; }
    public bool IsActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The template that this object was made from, which can make another like it.</summary>
    public Template? Origin { get; internal set; }

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    internal bool OutlivesScenes { get; private set; }

    /// <summary>From the start of its destroyed hooks on: its tree then holds together until it is gone.</summary>
    internal bool IsBeingDestroyed => isBeingDestroyed;

    /// <summary>How often this object has gone inactive, which even a disabled component can notice later.</summary>
    internal int Deactivations { get; private set; }

    public void SetActive(bool active)
    {
        if (active == IsActiveSelf || IsDestroyed)
            return;
        IsActiveSelf = active;
        RefreshActivation();
        Transform.Parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    /// <summary>Makes this object a root that scene loads leave alone.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null, keepWorldPosition: true);
        OutlivesScenes = true;
    }

    /// <summary>Destroys this object and all below it at the frame's end.</summary>
    public void Destroy() => Scenes.DestroyLater(this);

    /// <summary>Destroys this object after that many scaled seconds, active or not.</summary>
    public void Destroy(float delay) => Scenes.DestroyAfter(this, delay);

    /// <summary>Destroys this object and all below it before this returns.</summary>
    public void DestroyNow()
    {
        // Asked again from one of its own hooks, it is already on its way; asked after its hooks have run, it is
        // finished, so that no object can be left half destroyed.
        if (IsDestroyed || isTearingDown)
            return;
        TearDown();
        MarkDestroyed();
        var parent = Transform.Parent;
        Transform.LeaveParent();
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    public override string ToString() => Name;

    /// <summary>The whole tree changes state before any hook runs, so a hook may already use the objects below it.</summary>
    internal void RefreshActivation()
    {
        if (UpdateActiveFlags())
            RunActivationHooks();
    }

    /// <summary>Tells the created components of an active object about a change around them.</summary>
    internal void Notify(Hook hook)
    {
        if (!IsActiveInHierarchy || isBeingDestroyed)
            return;
        foreach (var component in components)
        {
            if (component.IsCreated && !component.IsDestroyed)
                component.Call(hook);
        }
    }

    /// <summary>Runs the hooks of the whole tree while all of it still exists, so that they can reach each other.</summary>
    internal void TearDown()
    {
        isBeingDestroyed = isTearingDown = true;
        try
        {
            foreach (var component in components)
                component.TearDown();
            using var children = new ChildSnapshot(Transform);
            foreach (var child in children.Items)
                child.SceneObject.TearDown();
        }
        finally
        {
            isTearingDown = false;
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = isBeingDestroyed = true;
        IsActiveSelf = IsActiveInHierarchy = false;
        foreach (var component in components)
        {
            // A destroyed hook may have added to the tree.
            component.TearDown();
            component.MarkDestroyed();
        }
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.MarkDestroyed();
    }

    private bool UpdateActiveFlags()
    {
        var active = IsActiveSelf && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? true);
        if (active == IsActiveInHierarchy)
            return false;
        IsActiveInHierarchy = active;
        Deactivations += active ? 0 : 1;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.UpdateActiveFlags();
        return true;
    }

    private void RunActivationHooks()
    {
        foreach (var component in components)
        {
            if (!IsActiveInHierarchy)
                component.StopAllRoutines();
            component.FollowActivation();
        }
        using var children = new ChildSnapshot(Transform);
        foreach (var child in children.Items)
        {
            if (child.SceneObject.IsActiveSelf)
                child.SceneObject.RunActivationHooks();
        }
    }
}
