namespace Voidwright.Engine;

/// <summary>Something that the player operates. It tracks hover, press and selection and shows them on a graphic.</summary>
public class Control : Component, IHoverHandler, IPressHandler
{
    private static Control? selected;

    private bool isHovered;
    private bool isPressed;

    static Control() => Runtime.Resetting += () => selected = null;

    /// <summary>The control that was last pressed, until a press elsewhere. A selected text field takes the typing.</summary>
    public static Control? Selected => selected.OrNull();

    /// <summary>This control's own switch. A canvas group above can also put it out of use.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (Changes.Store(ref field, value))
                RefreshState();
        }
    } = true;

    /// <summary>Whether the player can use the control now.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>The graphic that shows the state; by default the one on the control's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => field.OrNull() ?? SceneObject?.GetComponent<Graphic>();
        set => Restyle(ref field, value);
    }

    public ControlColors Colors
    {
        get;
        set => Restyle(ref field, value);
    } = ControlColors.Default;
    public ControlSprites Sprites
    {
        get;
        set => Restyle(ref field, value);
    }
    public ControlState State { get; private set; }

    /// <summary>For looks beyond a tint or a sprite, such as a caption that sinks with the press.</summary>
    public Action<ControlState>? StateChanged { get; set; }

    protected bool IsUsable => IsActiveAndEnabled && IsInteractable;

    public static void ClearSelection() => ChangeSelection(null);

    public void Select()
    {
        if (IsUsable)
            ChangeSelection(this);
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        isHovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        isHovered = false;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        isPressed = true;
        Select();
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        isPressed = false;
        RefreshState();
    }

    /// <summary>A press anywhere but on the selected control ends its selection.</summary>
    internal static void DeselectUnlessPressed(SceneObject? pressed)
    {
        if (Selected is { } control && pressed?.Transform.IsChildOf(control.Transform) != true)
            ClearSelection();
    }

    internal void RefreshState()
    {
        if (!IsActiveAndEnabled)
            return;

        if (selected == this && !IsInteractable)
            ClearSelection();
        if (CurrentState() is var state && state != State)
            Enter(state, instant: false);
    }

    /// <summary>Puts on the look of a state.</summary>
    protected virtual void ShowState(ControlState state, bool instant)
    {
        var graphic = TargetGraphic;
        graphic?.FadeTint(Colors[state], instant ? 0 : Colors.FadeSeconds);
        if (graphic is Image image)
            image.OverrideSprite = Sprites[state];
    }

    protected virtual void OnSelected() { }

    protected virtual void OnDeselected() { }

    protected override void OnEnabled() => Enter(CurrentState(), instant: true);

    protected override void OnDisabled()
    {
        isHovered = isPressed = false;
        if (selected == this)
            ClearSelection();
        Enter(ControlState.Normal, instant: true);
    }

    protected override void OnParentChanged() => RefreshState();

    private static void ChangeSelection(Control? control)
    {
        var previous = Selected;
        if (previous == control)
            return;

        selected = control;
        previous?.OnDeselected();
        previous?.RefreshState();
        control?.OnSelected();
        control?.RefreshState();
    }

    private ControlState CurrentState() =>
        !IsInteractable ? ControlState.Disabled
        : isPressed ? ControlState.Pressed
        : isHovered ? ControlState.Highlighted
        : selected == this ? ControlState.Selected
        : ControlState.Normal;

    private void Enter(ControlState state, bool instant)
    {
        State = state;
        ShowState(state, instant);
        StateChanged?.Invoke(state);
    }

    private void Restyle<T>(ref T stored, T value)
    {
        if (Changes.Store(ref stored, value) && IsActiveAndEnabled)
            ShowState(State, instant: true);
    }
}
