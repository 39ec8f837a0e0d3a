namespace Voidwright.Content;

/// <summary>The ids of the crew designs that other rows name.</summary>
public static class CrewIds
{
    public const int Blink = 120;
    public const int MarshalOkoro = 125;
    public const int CinderKate = 109;
    public const int RepairAndroid = 201;
    public const int GuardAndroid = 202;

    /// <summary>The captain of a faction with a gender (male or female) and one of the three human looks: 11 to 28.</summary>
    public static int Captain(Faction faction, GenderType gender, RaceType look) =>
        10 + ((int)faction - 1) * 6 + ((int)gender - 1) * 3 + (int)look;
}
