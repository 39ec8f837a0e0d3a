namespace Voidwright.Game;

/// <summary>A prize and its chance, as the server writes it.</summary>
public sealed class StarrySkyTreasureLotteryProbabilityDesign : ActivityRow
{
    public string? PrizeWheelRewardDesignID;
    public string? Probability;
}
