namespace Voidwright.Game;

/// <summary>What the galaxy map's list shows. The choice is stored by its number.</summary>
public enum MissionListType
{
    All,
    Missions,
    Operations,
    Encounters,
    Traders,
    StarSystems,
}
