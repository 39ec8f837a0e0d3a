namespace Voidwright.Game;

/// <summary>The kinds of redemption code.</summary>
public enum RedemptionCodeType
{
    GENERAL,
    CONSUMPTION,
    MIXIN,
}
