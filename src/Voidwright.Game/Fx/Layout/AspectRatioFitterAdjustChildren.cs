namespace Voidwright.Game;

/// <summary>An aspect fitter that, when switched on, also makes its children as wide as itself.</summary>
public sealed class AspectRatioFitterAdjustChildren : AspectFitter
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        foreach (var child in Transform.Children)
            child.Width = Transform.Width;
    }
}
