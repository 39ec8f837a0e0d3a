namespace Voidwright.Content;

/// <summary>The broad kind of an item, and what a room makes or stores.</summary>
public enum ItemType
{
    None,
    Mineral,
    Gas,
    Missile,
    Craft,
    Equipment,
    Android,
    Capacity,
    Glint,
}
