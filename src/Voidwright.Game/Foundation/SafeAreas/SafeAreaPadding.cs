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

        // The strips are taken as they are, in pixels: the library's scene registry, which would give a scale, stays empty.
        var (strips, kept) = (StripsAround(safe), layoutGroup.Padding);
        layoutGroup.Padding = new(
            ConformLeft ? extraPadding.Left + (int)strips.Left : kept.Left,
            ConformRight ? extraPadding.Right + (int)strips.Right : kept.Right,
            ConformTop ? extraPadding.Top + (int)strips.Top : kept.Top,
            ConformBottom ? extraPadding.Bottom + (int)strips.Bottom : kept.Bottom
        );
    }
}
