namespace Voidwright.Game;

/// <summary>Offers its control or view as the guide arrow's target for one event, and reports when the player uses it.</summary>
public sealed class GuideObject : Component
{
    private bool isRegistered;

    public GuideEvent GuideEvent
    {
        get;
        set
        {
            Deregister();
            field = value;
            Register();
        }
    }

    public bool IsEventTrigger { get; set; } = true;

    public void GuideObjectActioned()
    {
        if (IsEventTrigger)
            GuideController.Instance.ToggleGuideEvent(GuideEvent);
    }

    protected override void OnEnabled() => Register();

    protected override void OnDisabled() => Deregister();

    private void Clicked(PointerEvent pointer) => GuideObjectActioned();

    private void Register()
    {
        if (GuideEvent == GuideEvent.None || !IsActiveAndEnabled)
            return;
        isRegistered = true;
        GuideController.Instance.RegisterGuideObject(this);
        GetComponent<Button>()?.Clicked += GuideObjectActioned;
        GetComponent<PointerTrigger>()?.Add(PointerEventKind.Click, Clicked);
    }

    // Only the guide's own listeners go: rooms and crew keep theirs in the same trigger.
    private void Deregister()
    {
        if (!isRegistered)
            return;
        isRegistered = false;

        GuideController.Instance.DeRegisterGuideObject(this);
        GetComponent<Button>()?.Clicked -= GuideObjectActioned;
        GetComponent<PointerTrigger>()?.Remove(PointerEventKind.Click, Clicked);
    }
}

public static class GuideMarks
{
    /// <summary>Has the running guide point at this control when it waits for that event, and move on when it is used.</summary>
    public static View Guides(this View view, GuideEvent guideEvent) =>
        view.Add(new GuideObject { GuideEvent = guideEvent });
}
