namespace Voidwright.Game;

/// <summary>Gives another rectangle the width that this one leaves of their parent.</summary>
public sealed class AnchoredWidthLayout : Component
{
    [Wired]
    public Transform trackedRectTransform = null!;

    public int inset { get; set; }

    protected override void OnRectResized()
    {
        if (IsActiveAndEnabled && Transform.Parent is { } parent)
            trackedRectTransform.SizeDelta = trackedRectTransform.SizeDelta with
            {
                X = parent.Width - inset - Transform.Width,
            };
    }
}
