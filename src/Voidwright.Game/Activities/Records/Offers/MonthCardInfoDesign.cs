namespace Voidwright.Game;

/// <summary>The player's card: days left and whether today's reward waits.</summary>
public sealed class MonthCardInfoDesign
{
    public string? UserId;
    public bool isPurchase;
    public int remainDay;

    /// <summary>0 or 1 no card, 2 today's reward waits, 3 it is claimed.</summary>
    public int state;
}
