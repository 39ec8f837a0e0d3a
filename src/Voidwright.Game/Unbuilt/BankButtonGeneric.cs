/*
 * Ties a bank button to a product ID, empty until set.
 */
namespace Voidwright.Game;

public partial class BankButtonGeneric : Component
{
    public string productId = "";
}
