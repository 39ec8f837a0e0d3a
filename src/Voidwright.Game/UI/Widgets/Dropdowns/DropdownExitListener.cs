namespace Voidwright.Game;

/// <summary>Closes the drop-down list on its object at a press anywhere else, without swallowing that press.</summary>
public sealed class DropdownExitListener : Component
{
    private Dropdown? dropdown;
    private bool isMouseInDropdown;

    /// <summary>A group within the list whose size delta is held at zero.</summary>
    public VerticalLayoutGroup? verticalLayoutGroup { get; set; }

    public void Hide() => dropdown.OrNull()?.Hide();

    protected override void OnStarted()
    {
        dropdown = GetComponent<Dropdown>();
        SceneObject
            .GetOrAddComponent<PointerTrigger>()
            .Add(PointerEventKind.Enter, () => isMouseInDropdown = true)
            .Add(PointerEventKind.Exit, () => isMouseInDropdown = false);
    }

    protected override void OnFrame()
    {
        if (dropdown is not { IsOpen: true })
            return;

        if (isMouseInDropdown)
        {
            Canvas.Above(Transform)?.Root.Transform.Find("Blocker")?.SceneObject.Destroy();
            verticalLayoutGroup?.Transform.SizeDelta = Vector2.Zero;
        }
        else if (Input.WasMousePressed())
            Hide();
    }
}
