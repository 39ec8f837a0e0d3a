namespace Voidwright.Content;

/// <summary>The ids of the first step of each chain of research; later steps follow on from it.</summary>
public static class ResearchIds
{
    // The client knows these by id.
    public const int Scan = 9;
    public const int Paint = 47;
    public const int SecretHulls = 63;
    public const int Prestige = 65;
    public const int Trade = 80;
    public const int Modules = 97;
    public const int Stickers = 108;
    public const int PriceHistory = 154;
    public const int Recycling = 156;
    public const int BoostGauge = 168;
    public const int Merging = 212;

    public const int Mentoring = 300;
    public const int WorkGangs = 310;
    public const int Logistics = 320;
    public const int Packing = 330;
    public const int Shelving = 340;
    public const int Rockets = 400;
    public const int FireMissiles = 410;
    public const int StunMissiles = 420;
    public const int SwarmMissiles = 430;
    public const int Fighters = 440;
    public const int Bombers = 450;
    public const int RamDrones = 460;
    public const int GuardAndroids = 470;
    public const int Coaching = 500;
    public const int Tactics = 510;
}
