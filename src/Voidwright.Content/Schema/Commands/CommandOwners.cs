namespace Voidwright.Content;

/// <summary>Who may use an AI condition.</summary>
[Flags]
public enum CommandOwners
{
    None = 0,
    Rooms = 1,
    Crew = 2,
    Both = 3,
}
