using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A channel order was settled: the captain has paid for the product, through the offer if there is one.</summary>
public sealed record StoreProductBought(Captain Captain, string ProductKey, PromotionRow? Promotion, Receipt Receipt);
