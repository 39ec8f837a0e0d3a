namespace Voidwright.Game;

/// <summary>The purchases left of one limited gift.</summary>
public sealed class ThemeLimitedGiftInfoDesign
{
    public string? ThemeLimitedGiftDesignID;
    public string? Remain;
}
