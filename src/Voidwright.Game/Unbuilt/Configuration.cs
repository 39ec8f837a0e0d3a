namespace Voidwright.Game;

public partial class Configuration
{
    public static bool showAllBankOffers;
}
