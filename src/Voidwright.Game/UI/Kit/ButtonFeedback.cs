namespace Voidwright.Game;

/// <summary>
/// Makes a control tick when pressed, or play its window's tap sound when tapped; on a key the caption also sinks, and
/// fades while the key is out of use.
/// </summary>
public sealed class ButtonFeedback : Component, IPressHandler
{
    private const string PressSound = "ButtonTick.ogg";
    private const float DisabledAlpha = 0.45f;

    private bool isSunk;

    public bool IsKey { get; init; }

    /// <summary>Off for a control whose action plays a sound of its own, which the tick or tap sound would double.</summary>
    public bool Ticks { get; set; } = true;

    /// <summary>Whether the caption fades while the key is out of use; a key that stands for a chosen entry keeps it.</summary>
    public bool FadesOutOfUse { get; set; } = true;

    private Control control = null!;

    protected override void OnCreated()
    {
        control = SceneObject.RequireComponent<Control>();
        control.StateChanged += Show;
        Show(control.State);
    }

    public void OnPointerDown(PointerEvent pointer) { }

    /// <summary>A press that ends on the control, with no drag between, is the tap that its click follows.</summary>
    public void OnPointerUp(PointerEvent pointer)
    {
        if (!Ticks || pointer.IsDragging || !control.IsInteractable)
            return;
        if (Pointer.FindHandler(pointer.Hit.SceneObject, PointerEventKind.Click) != SceneObject)
            return;
        if (TapSound.For(this) is { } clip)
            SoundManager.Instance.PlaySound(clip);
    }

    private void Show(ControlState state)
    {
        var pressed = state == ControlState.Pressed;
        if (pressed && Ticks && TapSound.For(this) is null)
            SoundManager.Instance.PlaySound(PressSound);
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
