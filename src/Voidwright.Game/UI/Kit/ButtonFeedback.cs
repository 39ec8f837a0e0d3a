namespace Voidwright.Game;

/// <summary>Makes a control tick when pressed; on a key the caption also sinks, and fades while the key is out of use.</summary>
public sealed class ButtonFeedback : Component
{
    private const string PressSound = "ButtonTick.ogg";
    private const float DisabledAlpha = 0.45f;

    private bool isSunk;

    public bool IsKey { get; init; }

    /// <summary>Off for a control whose action plays a sound of its own, which the tick would double.</summary>
    public bool Ticks { get; set; } = true;

    /// <summary>Whether the caption fades while the key is out of use; a key that stands for a chosen entry keeps it.</summary>
    public bool FadesOutOfUse { get; set; } = true;

    protected override void OnCreated()
    {
        var control = SceneObject.RequireComponent<Control>();
        control.StateChanged += Show;
        Show(control.State);
    }

    private void Show(ControlState state)
    {
        var pressed = state == ControlState.Pressed;
        if (pressed && Ticks)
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
