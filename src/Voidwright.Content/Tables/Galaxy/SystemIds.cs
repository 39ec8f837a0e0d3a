namespace Voidwright.Content;

/// <summary>The star systems by name. The client expects ids from 1 without gaps.</summary>
public static class SystemIds
{
    public const int FirstLight = 1;
    public const int Tallow = 2;
    public const int Kettle = 3;
    public const int Rookery = 4;
    public const int Crossways = 5;
    public const int Orchard = 6;
    public const int CinderShoals = 7;
    public const int GlassHarbour = 8;
    public const int Furnace = 9;
    public const int Stillwater = 10;
    public const int Thunderhead = 11;
    public const int LastDark = 12;
}
