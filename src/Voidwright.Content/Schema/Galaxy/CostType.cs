namespace Voidwright.Content;

/// <summary>The currency of a generator's costs.</summary>
public enum CostType
{
    None,
    Stardust,
    VoidParticle,
    Random,
}
