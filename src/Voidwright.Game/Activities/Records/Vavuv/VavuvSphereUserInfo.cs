namespace Voidwright.Game;

/// <summary>The player's sphere: its experience, coins, level and lucky element.</summary>
public sealed class VavuvSphereUserInfo
{
    public int UserId;
    public int Exp;
    public int MaxExp;
    public int Coin;
    public int curLevel;

    /// <summary>1 to 5; 0 while none is chosen.</summary>
    public int LuckyElements;
}
