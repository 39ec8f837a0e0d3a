namespace Voidwright.Game;

/// <summary>How a bank button's purchase is paid. The bank chooses only the store, the channel or the test mode.</summary>
public enum BankPurchaseButtonType
{
    IAPP,
    CHINA,
    STEAM,
    Web,
    TEST,
}
