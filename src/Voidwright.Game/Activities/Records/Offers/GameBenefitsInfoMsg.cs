namespace Voidwright.Game;

/// <summary>The address of the game-benefits page.</summary>
public sealed class GameBenefitsInfoMsg
{
    public string? url;
}
