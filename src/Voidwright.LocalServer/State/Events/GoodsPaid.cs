namespace Voidwright.LocalServer;

/// <summary>A captain has paid one entry of a price.</summary>
public sealed record GoodsPaid(Captain Captain, Goods Goods);
