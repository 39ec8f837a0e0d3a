namespace Voidwright.Content;

/// <summary>Who may build or research something.</summary>
[Flags]
public enum Availability
{
    None = 0,
    Captains = 1,
    Starbases = 2,
    Both = 3,
}
