namespace Voidwright.Game;

/// <summary>The AI list's scroll bar, which moves the list's right edge in to make room for itself while it shows.</summary>
public sealed class AIMenuScrollBar : Component
{
    public SceneObject? scrollView;

    /// <summary>The left and right insets of the list's viewport without the bar, and with it.</summary>
    public Vector2 originLR;
    public Vector2 resizeLR;

    public Transform? _scrollViewRect;

    protected override void OnCreated()
    {
        _scrollViewRect = scrollView.OrNull()?.Transform;
        if (!FeatureManager.enableScrollViewAI)
            return;
        // Only handheld devices go without it, and this client runs on desktops.
        SceneObject.SetActive(true);
    }

    protected override void OnEnabled() => Inset(resizeLR);

    protected override void OnDisabled() => Inset(originLR);

    private void Inset(Vector2 leftRight)
    {
        if (scrollView.OrNull()?.GetComponent<ScrollView>()?.Viewport is not { } viewport)
            return;
        viewport.OffsetMin = viewport.OffsetMin with { X = leftRight.X };
        viewport.OffsetMax = viewport.OffsetMax with { X = -leftRight.Y };
        StandBeside(Transform, leftRight.Y);
    }

    /// <summary>Puts the bar just beyond the rows, two units from them, inside the list's right inset.</summary>
    public static void StandBeside(Transform bar, float rightInset) =>
        bar.AnchoredPosition = bar.AnchoredPosition with { X = 7 - rightInset };
}
