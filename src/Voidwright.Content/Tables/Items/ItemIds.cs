namespace Voidwright.Content;

/// <summary>The ids of the item designs that the client or other rows name.</summary>
public static class ItemIds
{
    // The client knows these by id.
    public const int Gas = 2;
    public const int Mineral = 3;
    public const int DailyCrate = 131;
    public const int Stardust = 563;

    public const int VoidParticle = 564;
    public const int VavuvSphere = 565;

    public const int ScrapPlate = 10;
    public const int CopperCoil = 11;
    public const int FocusLens = 12;
    public const int PowerCell = 13;
    public const int Starsilk = 14;

    /// <summary>The plans that allow the Hammock Deck and the Flint.</summary>
    public const int HammockPlans = 140;
    public const int FlintPlans = 141;

    public const int SalvageCrate = 130;
    public const int OfficersCrate = 132;

    public const int Rocket = 200;
    public const int FireMissile = 210;
    public const int StunMissile = 220;
    public const int SwarmMissile = 230;
    public const int Fighter = 250;
    public const int Bomber = 260;
    public const int RamDrone = 270;
    public const int RepairAndroid = 280;
    public const int GuardAndroid = 290;

    public const int Barricade = 400;
    public const int Sprinkler = 402;
    public const int Mine = 404;
    public const int FrostMine = 406;
    public const int SentryGun = 408;

    /// <summary>What a module becomes when a battle has used it up, until it is repaired.</summary>
    public static int Spent(int moduleId) => moduleId + 1;
}
