namespace Voidwright.LocalServer;

/// <summary>A captain's rank in a fleet, lowest first.</summary>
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
