namespace Voidwright.LocalServer;

/// <summary>Writes an activity's design set: its header at the top, then its rows under "Data".</summary>
internal static class ActivitySet
{
    public static JsonReply Reply(int activityId, string title, DateTime from, DateTime to, object data) =>
        new(
            new Dictionary<string, object>
            {
                ["Title"] = title,
                ["Code"] = 1,
                ["enumType"] = ActivityIds.CategoryOf(activityId),
                ["activityId"] = activityId,
                ["IconSpriteId"] = "0",
                ["orderIndex"] = activityId % 1000,
                ["FromDate"] = Edition.Text(from),
                ["ToDate"] = Edition.Text(to),
                ["Data"] = data,
            }
        )
        {
            IsBare = true,
        };

    /// <summary>Rows keyed by their design id, in the order given.</summary>
    public static Dictionary<string, object> Rows<T>(IEnumerable<T> rows, Func<T, int> id, Func<T, object> row) =>
        rows.ToDictionary(entry => $"{id(entry)}", row);

    /// <summary>Rows numbered from a first id in the order given; the row is made from the entry and its id.</summary>
    public static Dictionary<string, object> Numbered<T>(IEnumerable<T> rows, int firstId, Func<T, int, object> row) =>
        rows.Select((entry, index) => (entry, id: firstId + index))
            .ToDictionary(pair => $"{pair.id}", pair => row(pair.entry, pair.id));
}
