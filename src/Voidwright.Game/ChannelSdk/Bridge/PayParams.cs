namespace Voidwright.Game;

/// <summary>A payment as the older bridge takes it. The members are sent in this order.</summary>
public sealed record PayParams
{
    public string? productId { get; init; }
    public string? productName { get; init; }
    public string? productDesc { get; init; }
    public int price { get; init; }
    public int buyNum { get; init; }
    public int coinNum { get; init; }
    public string? serverId { get; init; }
    public string? serverName { get; init; }
    public string? roleId { get; init; }
    public string? roleName { get; init; }
    public int roleLevel { get; init; }
    public int vip { get; init; }
    public string? orderID { get; init; }
    public string? extension { get; init; }
    public int cType { get; init; }
    public int roleType { get; init; }
}
