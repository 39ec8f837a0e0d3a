namespace Voidwright.Game;

/// <summary>An image whose material carries the stencil comparison of an inverted mask.</summary>
public sealed class GSInvertMaskImage : Image
{
    private const int StencilComparison = 3;

    protected override void OnCreated()
    {
        base.OnCreated();
        Material = Material?.Copy() ?? new Material(nameof(GSInvertMaskImage));
        Material.SetFloat("_StencilComp", StencilComparison);
    }
}
