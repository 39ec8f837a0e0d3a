namespace Voidwright.Content;

/// <summary>A row of a design table. Each public property with a setter is a column, named as on the wire.</summary>
public abstract record Row
{
    /// <summary>The row's id, which saves and replays hold: it is never changed or reused.</summary>
    public required int Id { get; init; }
}
