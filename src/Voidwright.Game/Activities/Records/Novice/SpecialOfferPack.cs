namespace Voidwright.Game;

/// <summary>The state of one special offer pack.</summary>
public sealed class SpecialOfferPack
{
    public int Reg7SpecialOfferPackDesignID;
    public int state;
}
