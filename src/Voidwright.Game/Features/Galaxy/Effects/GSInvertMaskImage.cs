namespace Voidwright.Game;

/// <summary>An image whose material carries the stencil comparison of an inverted mask.</summary>
public sealed class GSInvertMaskImage : Image
{
    private const int StencilComparison = 3;

    /// <summary>The copy of the given material that this image draws with, so that the one given is left as it was.</summary>
    private (Material? Given, Material Own)? drawn;

    /// <summary>Set again at every draw, so that a material given later carries the comparison too.</summary>
    protected override Material? MaterialForRendering
    {
        get
        {
            var given = Material.OrNull();
            if (drawn is not { } held || held.Given != given)
                drawn = held = (given, given?.Copy() ?? new Material(nameof(GSInvertMaskImage)));
            held.Own.SetFloat("_StencilComp", StencilComparison);
            return held.Own;
        }
    }
}
