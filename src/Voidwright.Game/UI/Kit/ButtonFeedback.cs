namespace Voidwright.Game;

/// <summary>
/// Makes a control tick when pressed, or play its window's tap sound when tapped, where the press's own handling plays
/// no sound (<see cref="PressSound"/>); on a key the caption also sinks, and fades while the key is out of use.
/// </summary>
public sealed class ButtonFeedback : Component, IPressHandler
{
    private const string Tick = "ButtonTick.ogg";
    private const float DisabledAlpha = 0.45f;

    private bool isSunk;

    /// <summary>Whether the control was in use when the press began, which a tick answers.</summary>
    private bool wasPressed;

    public bool IsKey { get; init; }

    /// <summary>For the few controls whose press the game wants soundless: they give no tick or tap sound either.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Whether the caption fades while the key is out of use; a key that stands for a chosen entry keeps it.</summary>
    public bool FadesOutOfUse { get; set; } = true;

    private Control control = null!;

    protected override void OnCreated()
    {
        PressSound.Listen();
        control = SceneObject.RequireComponent<Control>();
        control.StateChanged += Show;
        Show(control.State);
    }

    public void OnPointerDown(PointerEvent pointer) => wasPressed = control.IsInteractable;

    /// <summary>
    /// A press ticks as it ends, unless it became a drag; under a window with a tap sound, only a press that ends on the
    /// control, with no drag between, makes one: the tap that its click follows.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer)
    {
        if (IsSilent || pointer.IsDragging || !wasPressed)
            return;
        wasPressed = false;
        if (TapSound.For(this) is not { } clip)
            PressSound.Offer(Tick);
        else if (Pointer.FindHandler(pointer.Hit.SceneObject, PointerEventKind.Click) == SceneObject)
            PressSound.Offer(clip);
    }

    private void Show(ControlState state)
    {
        var pressed = state == ControlState.Pressed;
        if (!IsKey)
            return;

        if (pressed != isSunk && GetComponent<LayoutGroup>() is { Padding: var padding } group)
        {
            var shift = pressed ? 1 : -1;
            group.Padding = padding with { Top = padding.Top + shift, Bottom = padding.Bottom - shift };
        }
        isSunk = pressed;

        foreach (var child in Transform.Children)
        {
            foreach (var graphic in child.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
                graphic.FadeTint(
                    Color.White.WithAlpha(state == ControlState.Disabled && FadesOutOfUse ? DisabledAlpha : 1),
                    0
                );
        }
    }
}
