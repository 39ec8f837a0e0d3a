namespace Voidwright.Game;

/// <summary>Reads design records that arrive one at a time, outside their table.</summary>
public static class DesignRows
{
    /// <summary>Reads one record, and appends it to the list if one is given.</summary>
    public static T? Read<T>(string xml, List<T>? appendTo)
        where T : VWObject
    {
        var row = VWObject.Deserialize<T>(xml);
        if (row != null)
            appendTo?.Add(row);
        return row;
    }
}
