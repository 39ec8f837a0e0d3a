namespace Voidwright.Content;

/// <summary>The ids of the root room designs. The client knows the engine, the mining laser and the command center.</summary>
public static class RoomIds
{
    public const int Bridge = 1;
    public const int Reactor = 2;
    public const int Lift = 3;
    public const int Engine = 4;
    public const int Quarters = 5;
    public const int MiningLaser = 6;
    public const int MineralHold = 7;
    public const int GasTank = 8;
    public const int CargoBay = 9;
    public const int OreDrill = 10;
    public const int GasScoop = 11;
    public const int Shield = 12;
    public const int MissileLauncher = 13;
    public const int Laboratory = 14;
    public const int Armor = 15;
    public const int Teleporter = 16;
    public const int Medbay = 17;
    public const int Hangar = 18;
    public const int FlakTurret = 19;
    public const int ShockGate = 20;
    public const int Radar = 21;
    public const int Cloak = 22;
    public const int Gym = 23;
    public const int Academy = 24;
    public const int RailCannon = 25;
    public const int Crawlway = 26;
    public const int AndroidBay = 27;
    public const int GeneVat = 28;
    public const int Sunspear = 29;
    public const int FleetHall = 30;
    public const int PulseBlaster = 31;
    public const int IonCoil = 32;
    public const int SupplyDepot = 40;
    public const int GlintMint = 41;
    public const int Fabricator = 42;
    public const int StationBattery = 43;
    public const int Garrison = 44;
    public const int CommandCenter = 82;

    /// <summary>Crew Quarters Lv2 refitted with hammocks, which its plans allow.</summary>
    public const int HammockDeck = 552;

    /// <summary>The id of a level of a room: the root's own for the first, and 602 for the second level of room 6.</summary>
    public static int Of(int rootId, int level) => level == 1 ? rootId : rootId * 100 + level;
}
