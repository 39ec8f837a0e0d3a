namespace Voidwright.LocalServer;

/// <summary>A captain has received one entry of a reward.</summary>
public sealed record GoodsGranted(Captain Captain, Goods Goods);
