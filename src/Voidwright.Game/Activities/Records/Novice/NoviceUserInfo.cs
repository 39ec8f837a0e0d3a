namespace Voidwright.Game;

/// <summary>The player's novice standing: pass experience, novice coins and the pass track.</summary>
public sealed class NoviceUserInfo
{
    public string? UserId;
    public int Exp;

    /// <summary>Novice coins, which the exchange shop takes.</summary>
    public int Coin;

    /// <summary>1 once the special track is bought.</summary>
    public int VipType;
    public string? MaxExp;
}
