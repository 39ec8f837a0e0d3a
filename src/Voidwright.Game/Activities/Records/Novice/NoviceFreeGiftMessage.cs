namespace Voidwright.Game;

/// <summary>The gifts bought; none when nothing is.</summary>
public sealed class NoviceFreeGiftMessage
{
    public string? ServerTime;
    public OrderedDictionary<string, FreeGiftPack>? rewarded;
}
