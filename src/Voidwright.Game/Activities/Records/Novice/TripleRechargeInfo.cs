namespace Voidwright.Game;

/// <summary>The state of one day after a first purchase.</summary>
public sealed class TripleRechargeInfo
{
    public int Reg7TripleDesignID;

    /// <summary>1 claimable, 2 not yet, 3 claimed.</summary>
    public int state;
}
