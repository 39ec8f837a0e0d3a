namespace Voidwright.Content;

/// <summary>The text keys that are not their own English.</summary>
internal sealed class Translations : ITableSource
{
    public IEnumerable<Row> Rows() =>
        [
            Text(1, "secondsSymbol", "s"),
            Text(2, "minutesSymbol", "m"),
            Text(3, "hoursSymbol", "h"),
            Text(4, "daysSymbol", "d"),
            Text(5, "weeksSymbol", "w"),
            Text(6, "yearsSymbol", "y"),
            Text(7, "thousandSymbol", "K"),
            Text(8, "millionSymbol", "M"),
            Text(9, "versionSymbol", "v"),
            Text(10, "distanceUnits", " km"),
        ];

    private static TranslationRow Text(int id, string key, string text) =>
        new()
        {
            Id = id,
            SentenceKey = key,
            TranslatedValue = text,
        };
}
