namespace Voidwright.Content;

/// <summary>When a background's hazard strikes.</summary>
public enum HazardCategory
{
    None,
    Initial,
    Interval,
}
