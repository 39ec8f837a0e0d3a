namespace Voidwright.Game;

/// <summary>An activity's design set: its header and its rows by design id, in the order the backend lists them.</summary>
public abstract class ActivitySet<TRow> : ActivityProfile
{
    public OrderedDictionary<string, TRow> Data = [];

    /// <summary>The row of a design id, or none.</summary>
    public TRow? Row(string? designId) => designId is not null ? Data.GetValueOrDefault(designId) : default;
}
