namespace Voidwright.Content;

/// <summary>What a background's hazard does.</summary>
public enum HazardType
{
    None,
    EMP,
    Fire,
    Freeze,
}
