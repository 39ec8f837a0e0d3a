namespace Voidwright.Game;

/// <summary>The product button of the store's test mode, whose purchases are simulated.</summary>
public sealed class BankPanelTestPurchaseButton : BankPanelPurchaseButton
{
    [Template("BankPurchaseButtonTest")]
    private void BuildView() => BuildCard();
}
