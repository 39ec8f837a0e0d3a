namespace Voidwright.Content;

/// <summary>A crew design's gender.</summary>
public enum GenderType
{
    Unknown,
    Male,
    Female,
}
