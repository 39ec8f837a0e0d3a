namespace Voidwright.Game;

/// <summary>The frame colour of an offer, read from its name and kept once it is other than none.</summary>
public sealed class PromotionColour
{
    private PROMOTIONTYPE kept;

    public PROMOTIONTYPE For(string? name)
    {
        if (kept != PROMOTIONTYPE.None)
            return kept;
        Enum.TryParse(name, ignoreCase: false, out kept);
        return kept;
    }
}
