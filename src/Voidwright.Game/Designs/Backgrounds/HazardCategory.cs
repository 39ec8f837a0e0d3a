namespace Voidwright.Game;

/// <summary>When a background's hazard strikes: in a battle's first frame, or at intervals.</summary>
public enum HazardCategory
{
    None = 0,
    Initial = 1,
    Interval = 2,
}
