namespace Voidwright.Game;

/// <summary>The text forms that only design tables use.</summary>
internal static class DesignText
{
    private const int FullChannel = 255;

    public static string WithoutBlanks(this string text) => text.Replace(" ", "");

    /// <summary>Splits story pages at every bar, keeping empty pages.</summary>
    public static List<string> ReadPages(string? text) => string.IsNullOrEmpty(text) ? [] : [.. text.Split('|')];

    public static string WritePages(List<string> pages) => string.Join('|', pages);

    public static int ReadNumber(string text, int fallback = 0) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : fallback;

    /// <summary>Reads "red,green,blue". A channel that is no number is full; any other form gives the fallback.</summary>
    public static Color ReadColor(string text, Color fallback) =>
        text.Split(',') is [var red, var green, var blue]
            ? new Color(Channel(red), Channel(green), Channel(blue), 1)
            : fallback;

    private static float Channel(string text) => ReadNumber(text, FullChannel) / (float)FullChannel;
}
