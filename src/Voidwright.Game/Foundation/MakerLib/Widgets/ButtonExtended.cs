namespace QuillEngine;

/// <summary>A button that reports the pointer's coming and going, in place of lighting up for it.</summary>
public class ButtonExtended : MultiGraphicButton
{
    /// <summary>Forces the button to be selected on enable.</summary>
    public bool m_SelectOnEnable;

    public Action? onEnter { get; set; }
    public Action? onExit { get; set; }

    public override void OnPointerEnter(PointerEvent pointer) => onEnter?.Invoke();

    public override void OnPointerExit(PointerEvent pointer) => onExit?.Invoke();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_SelectOnEnable)
            Select();
    }
}
