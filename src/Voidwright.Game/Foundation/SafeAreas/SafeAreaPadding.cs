namespace Voidwright.Game;

/// <summary>Turns the covered strips into padding of a layout group. An edge that does not conform keeps its padding.</summary>
public sealed class SafeAreaPadding : EdgeSafeArea
{
    public LayoutGroup? layoutGroup;
    public Padding extraPadding;

    public override void ApplySafeArea(Rect safe)
    {
        if (!layoutGroup.Exists())
            return;

        // The library's scene registry gives the scale, so it is 1 while no host registers a scene there.
        var (strips, kept, scale) = (
            StripsAround(safe),
            layoutGroup.Padding,
            QuillEngine.GameSceneController.CanvasScale
        );
        layoutGroup.Padding = new(
            ConformLeft ? extraPadding.Left + MathF.Floor(strips.Left / scale) : kept.Left,
            ConformRight ? extraPadding.Right + MathF.Floor(strips.Right / scale) : kept.Right,
            ConformTop ? extraPadding.Top + MathF.Floor(strips.Top / scale) : kept.Top,
            ConformBottom ? extraPadding.Bottom + MathF.Floor(strips.Bottom / scale) : kept.Bottom
        );
    }
}
