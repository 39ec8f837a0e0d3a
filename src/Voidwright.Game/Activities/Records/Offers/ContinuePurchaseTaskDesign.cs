namespace Voidwright.Game;

/// <summary>The state of one continuous-purchase step, found by its design id.</summary>
public sealed class ContinuePurchaseTaskDesign
{
    public string? DesignId;

    /// <summary>0 over, 1 not reached, 2 claimable, 3 claimed.</summary>
    public int state;
}
