namespace Voidwright.Engine;

/// <summary>A behaviour attached to a scene object. The engine calls its hooks.</summary>
public abstract partial class Component : IDestroyable
{
    private bool isEnabled = true;
    private bool isBeingDestroyed;

    /// <summary>Set when the component is added, so it is not yet there for a constructor or a field initialiser.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public bool IsDestroyed { get; private set; }

    /// <summary>A disabled component gets no frames, though its routines go on.</summary>
    public bool Enabled
    {
        get => isEnabled;
        set
        {
            // Whether a sorting group keeps the masks below it to itself is part of what a picture finds there.
            if (value != isEnabled && this is SortingGroup)
                SceneObject?.Transform.ForgetDrawn();
            isEnabled = value;
            if (IsCreated)
                FollowActivation();
        }
    }

    /// <summary>True between the enabled and the disabled hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }
    internal int ScheduledHooks { get; set; }
    internal int RegistrySlot { get; set; }
    internal long Serial { get; set; }

    /// <summary>What drawing makes of this kind of component, once it has been asked (see the stage's collection).</summary>
    internal byte DrawRole { get; set; }

    /// <summary>The <see cref="DrawRole"/> of a component that plays no part in drawing.</summary>
    internal const byte DrawRoleNone = 1;

    /// <summary>Where a picture's pass last listed this component, while it puts the pass in order.</summary>
    internal int DrawSlot { get; set; }

    /// <summary>The pass that <see cref="DrawSlot"/> was noted in.</summary>
    internal int DrawPass { get; set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>(bool includeInactive = true)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Removes this component at the frame's end. Its object stays.</summary>
    public void DestroyComponent() => Scenes.DestroyLater(this);

    public void DestroyComponentNow()
    {
        TearDown();
        MarkDestroyed();
        SceneObject.Detach(this);
    }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    /// <summary>Once, at the object's first activation, even when the component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only on a component whose created hook has run.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnRectResized() { }

    /// <summary>This object, or one above it, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, went, moved among its siblings or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Runs whichever of the created, enabled and disabled hooks the present state calls for.</summary>
    internal void FollowActivation()
    {
        if (SceneObject.IsActiveInHierarchy && !IsCreated && !isBeingDestroyed)
        {
            IsCreated = true;
            Call(Hook.Created);
        }

        // The created hook may have switched things off again.
        var live = isEnabled && SceneObject.IsActiveInHierarchy && !isBeingDestroyed;
        if (live == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = live;
        // What a picture finds to draw in a static batch depends on it; most components play no part in drawing.
        if (DrawRole != DrawRoleNone)
            SceneObject.Transform.ForgetBatch();
        if (live)
            HookSchedule.Add(this);
        Call(live ? Hook.Enabled : Hook.Disabled);
    }

    internal void TearDown()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        FollowActivation();
        if (IsCreated)
            Call(Hook.Destroyed);
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = isBeingDestroyed = true;
        StopAllRoutines();
        ComponentRegistry.Remove(this);
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// One of the repeating hooks, which the schedule calls on hundreds of components in every frame: as
    /// <see cref="Call"/> does, without going through every other hook to find it.
    /// </summary>
    internal void CallRepeating(Hook hook)
    {
        try
        {
            if (hook == Hook.Frame)
                OnFrame();
            else if (hook == Hook.LateFrame)
                OnLateFrame();
            else
                OnFixedStep();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Frame:
                OnFrame();
                break;
            case Hook.LateFrame:
                OnLateFrame();
                break;
            case Hook.FixedStep:
                OnFixedStep();
                break;
            case Hook.Created:
                OnCreated();
                break;
            case Hook.Enabled:
                OnEnabled();
                break;
            case Hook.Started:
                OnStarted();
                break;
            case Hook.Disabled:
                OnDisabled();
                break;
            case Hook.Destroyed:
                OnDestroyed();
                break;
            case Hook.RectResized:
                OnRectResized();
                break;
            case Hook.ParentChanged:
                OnParentChanged();
                break;
            case Hook.ChildrenChanged:
                OnChildrenChanged();
                break;
            case Hook.Focused or Hook.Unfocused:
                OnFocusChanged(hook == Hook.Focused);
                break;
            case Hook.Paused or Hook.Resumed:
                OnPauseChanged(hook == Hook.Paused);
                break;
            case Hook.Quit:
                OnQuit();
                break;
        }
    }
}
