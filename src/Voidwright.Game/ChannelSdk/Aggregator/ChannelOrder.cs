namespace Voidwright.Game;

/// <summary>What the channel is asked to take a payment for. Prices are in yuan.</summary>
public sealed record ChannelOrder
{
    public required string GoodsId { get; init; }
    public required string GoodsName { get; init; }
    public required string GoodsDescription { get; init; }
    public required string Quantifier { get; init; }
    public required int Count { get; init; }
    public required string GameOrderId { get; init; }
    public string CallbackUrl { get; init; } = "";
    public required string ExtraParameters { get; init; }
    public required decimal Price { get; init; }
    public required decimal Amount { get; init; }
}
