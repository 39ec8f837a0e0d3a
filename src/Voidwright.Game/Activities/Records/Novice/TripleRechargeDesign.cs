namespace Voidwright.Game;

/// <summary>The reward of one day after a first purchase.</summary>
public sealed class TripleRechargeDesign : ActivityRow
{
    public string? Reg7TripleDesignID;
    public string? Title;
}
