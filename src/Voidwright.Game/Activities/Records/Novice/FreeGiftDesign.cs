namespace Voidwright.Game;

/// <summary>A gift bought for Glint whose price comes back some days later.</summary>
public sealed class FreeGiftDesign : ActivityRow
{
    public string? Reg7ZeroGiftDesignID;
    public string? Title;
    public int Price;

    /// <summary>Days after which the price is returned.</summary>
    public int returnDay;

    /// <summary>Empty while not bought.</summary>
    public string purchasedDate = "";
}
