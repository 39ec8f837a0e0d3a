namespace Voidwright.Content;

/// <summary>What a crew design is good at.</summary>
public enum CrewRole
{
    AllRounder,
    Gunner,
    Pilot,
    Scientist,
    Engineer,
    Mechanic,
    Fighter,
}
