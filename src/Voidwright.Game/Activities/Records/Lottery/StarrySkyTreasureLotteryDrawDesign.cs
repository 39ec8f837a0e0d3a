namespace Voidwright.Game;

/// <summary>The outcome of a draw.</summary>
public sealed class StarrySkyTreasureLotteryDrawDesign
{
    public string? ServerTime;
    public StarrySkyTreasureLotteryDrawDesignData? Data;
}
