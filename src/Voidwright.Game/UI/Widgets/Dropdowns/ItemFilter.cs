namespace Voidwright.Game;

/// <summary>The filters of the inventory's items. The names are the labels, and the numbers are stored.</summary>
public enum ItemFilter
{
    ALL,
    EQP,
    HEA,
    BOD,
    LEG,
    WEP,
    ACC,
    PET,
    RES,
    MAT,
    IMU,
    ITM,
    PRZ,
    MOD,
    COS,
    AI,
    BP,
}
