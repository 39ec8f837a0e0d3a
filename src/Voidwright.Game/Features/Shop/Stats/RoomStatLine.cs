namespace Voidwright.Game;

/// <summary>One stat of a room, ready to be shown.</summary>
/// <param name="Bar">From 0 to 1; null for a stat that is a kind rather than a number.</param>
public sealed record RoomStatLine(string Title, string Text, float? Bar = null)
{
    public StatChange Change { get; init; }
    public string Delta { get; init; } = "";

    /// <summary>The coloured bar behind the plain one, which carries the better of the two values.</summary>
    public float UpgradeBar { get; init; }
}
