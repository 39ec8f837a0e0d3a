namespace Voidwright.Game;

/// <summary>A rank in a fleet. Ranks compare by their numbers.</summary>
public enum AllianceMembership
{
    None,
    Candidate,
    Ensign,
    Lieutenant,
    Major,
    Commander,
    ViceAdmiral,
    FleetAdmiral,
    Starbase = 100,
}
