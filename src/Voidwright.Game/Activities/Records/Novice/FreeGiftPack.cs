namespace Voidwright.Game;

/// <summary>When one zero-price gift was bought.</summary>
public sealed class FreeGiftPack
{
    public int Reg7ZeroGiftDesignID;
    public string purchasedDate = "";
}
