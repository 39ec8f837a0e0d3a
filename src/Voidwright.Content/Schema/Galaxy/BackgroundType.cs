namespace Voidwright.Content;

/// <summary>Where a background may be chosen at random.</summary>
public enum BackgroundType
{
    Main,
    Battle,
    Both,
    Special,
}
