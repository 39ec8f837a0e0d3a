namespace Voidwright.Game;

/// <summary>A reward of the daily hamper with its quantity as shown.</summary>
public sealed record ThemeOfferCellData(VWResourceGroup resourceGroup, string number);
