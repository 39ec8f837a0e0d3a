/*
 * Reflects over a request's public properties to build its query string and the sum of its
 * versions.
 */
namespace Voidwright.Game;

/// <summary>Treats the integer properties of a design-list request, in declaration order, as its table versions.</summary>
internal static class DesignVersionQuery
{
    public static string Write(SettingRequestApi request) =>
        "?LanguageKey="
        + request.LanguageKey
        + string.Concat(Versions(request).Select(table => $"&{table.Name}={table.Version}"));

    public static int Total(SettingRequestApi request) =>
        Versions(request).Aggregate(0, (sum, table) => sum + table.Version);

    private static IEnumerable<(string Name, int Version)> Versions(SettingRequestApi request)
    {
        // The metadata token keeps the order steady, as GetProperties promises none.
        foreach (var property in request.GetType().GetProperties().OrderBy(property => property.MetadataToken))
        {
            // The type test drops the inherited LanguageKey and AccessToken, which are not
            // integers.
            if (property.GetValue(request) is int version)
                yield return (property.Name, version);
        }
    }
}
