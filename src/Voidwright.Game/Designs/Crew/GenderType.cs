namespace Voidwright.Game;

/// <summary>The gender of a crew member or a captain.</summary>
public enum GenderType
{
    Unknown = 0,
    Male = 1,
    Female = 2,
}
