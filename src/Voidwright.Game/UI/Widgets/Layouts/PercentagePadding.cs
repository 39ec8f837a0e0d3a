namespace Voidwright.Game;

/// <summary>Pads the layout group on its object by fractions of the object's size, in whole units.</summary>
public sealed class PercentagePadding : Component
{
    public float leftPercentage { get; set; }
    public float rightPercentage { get; set; }
    public float topPercentage { get; set; }
    public float bottomPercentage { get; set; }

    public void UpdateLayout() =>
        GetComponent<LinearLayoutGroup>()?.Padding = new(
            (int)(Transform.Width * leftPercentage),
            (int)(Transform.Width * rightPercentage),
            (int)(Transform.Height * topPercentage),
            (int)(Transform.Height * bottomPercentage)
        );

    protected override void OnEnabled() => UpdateLayout();

    protected override void OnRectResized()
    {
        if (IsActiveAndEnabled)
            UpdateLayout();
    }
}
