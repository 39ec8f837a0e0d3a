namespace Voidwright.Game;

/// <summary>The address of the game-benefits page.</summary>
public sealed class GameBenefitsInfo : ActivityReply<GameBenefitsInfoMsg>;
