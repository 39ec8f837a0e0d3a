namespace Voidwright.Game;

/// <summary>A product button of another platform's store, which adds nothing to the bank's own.</summary>
public sealed class BankPanelSteamPurchaseButton : BankPanelPurchaseButton;
