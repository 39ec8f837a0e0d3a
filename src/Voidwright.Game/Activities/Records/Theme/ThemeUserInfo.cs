namespace Voidwright.Game;

/// <summary>The player's standing in the theme activity: experience, coins and the pass track.</summary>
public sealed class ThemeUserInfo
{
    public string? UserId;
    public int Exp;

    /// <summary>Theme coins, which the theme shop takes.</summary>
    public int Coin;

    /// <summary>1 once the special track is bought.</summary>
    public int VipType;
    public string? MaxExp;
}
