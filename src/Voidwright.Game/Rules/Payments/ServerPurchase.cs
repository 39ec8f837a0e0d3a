namespace Voidwright.Game;

/// <summary>How a payment or a purchase ended.</summary>
public sealed class ServerPurchase
{
    /// <summary>Null on success.</summary>
    public VWServerMessage? error;

    /// <summary>A missing amount was bought with Glint.</summary>
    public bool useGlintConversion;

    public string? message;
}
