namespace Voidwright.LocalServer;

/// <summary>What a listing is priced in.</summary>
public enum CurrencyType
{
    Unknown,
    Gas,
    Mineral,
    Glint,
}
