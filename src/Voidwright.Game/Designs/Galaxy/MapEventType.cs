namespace Voidwright.Game;

/// <summary>The kind of an event on the galaxy map.</summary>
public enum MapEventType
{
    None = 0,
}
