namespace Voidwright.Game;

/// <summary>The state of each pack.</summary>
public sealed class NoviceSpecialOfferPackMessage
{
    public string? ServerTime;
    public List<SpecialOfferPack> rewarded = [];
}
