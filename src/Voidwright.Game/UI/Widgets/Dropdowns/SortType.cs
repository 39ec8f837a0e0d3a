namespace Voidwright.Game;

/// <summary>The orders of a crew list. The names are the labels, and the numbers are stored.</summary>
public enum SortType
{
    ORD,
    LVL,
    ID,
    RAR,
    SET,
    HP,
    ATK,
    RPR,
    ABL,
    STA,
    PLT,
    SCI,
    ENG,
    WPN,
    RST,
}
