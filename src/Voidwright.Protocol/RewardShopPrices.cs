namespace Voidwright.Protocol;

/// <summary>What the laurel shop asks of a member: the client shows it and the server takes it, so both use this.</summary>
public static class RewardShopPrices
{
    /// <summary>
    /// A price less the whole part of its member discount, the share worked out in single precision as the shop
    /// always has: where that share falls a hair below a whole number (13 % of 900), the point below is taken off.
    /// </summary>
    public static int LessDiscount(int price, int discountPercentage) =>
        discountPercentage == 0 ? price : price - (int)(discountPercentage / 100f * price);
}
