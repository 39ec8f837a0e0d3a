namespace Voidwright.Game;

public partial class BankMenuPanel
{
    public static bool ShouldRefreshBankUI;
}
