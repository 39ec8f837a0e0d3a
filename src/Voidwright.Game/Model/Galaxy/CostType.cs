namespace Voidwright.Game;

/// <summary>What the merchants of a marker generator ask in payment.</summary>
public enum CostType
{
    None,
    Stardust,
    VoidParticle,
    Random,
}
