namespace Voidwright.Game;

/// <summary>An arrow that darts out and sinks back for as long as it is shown.</summary>
public abstract class BobbingArrow : Component
{
    protected const float Reach = 3;

    private Tween? swing;

    protected abstract Vector2 OutPosition { get; }
    protected abstract Vector2 InPosition { get; }

    /// <summary>The object whose image's colour the arrow takes.</summary>
    protected abstract SceneObject? ColorSource { get; }

    public void MoveOut() => swing = Tweens.AnchoredPosition(Transform, OutPosition, 0.3f).Then(MoveIn);

    public void MoveIn() => swing = Tweens.AnchoredPosition(Transform, InPosition, 0.5f, Ease.OutStrong).Then(MoveOut);

    protected override void OnEnabled()
    {
        if (ColorSource.OrNull()?.GetComponent<Image>() is { } source)
            GetComponent<Image>()?.Color = source.Color;
        Transform.AnchoredPosition = Vector2.Zero;
        MoveOut();
    }

    protected override void OnDisabled() => swing?.Stop();
}
