namespace Voidwright.Engine;

/// <summary>A control that acts when clicked.</summary>
public class Button : Control, IClickHandler
{
    /// <summary>Add with <c>+=</c>; assign to replace every listener.</summary>
    public Action? Clicked { get; set; }

    /// <summary>Acts as a click would, which is not at all while the button is out of use.</summary>
    public void Click()
    {
        if (IsUsable)
            Clicked?.Invoke();
    }

    public virtual void OnPointerClick(PointerEvent pointer) => Click();
}
