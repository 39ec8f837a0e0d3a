using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>Digests of texts, and large numbers as the screens show them.</summary>
public static class StringExtensions
{
    private const int Thousand = 1_000;
    private const int Million = 1_000_000;

    public static string Md5Sum(this string text) => Checksums.Md5(text);

    /// <summary>The request checksum of a text: its digest, with the configuration's checksum text appended first.</summary>
    public static string QuillfenEncryptString(this string text) => Checksums.Digest(Configuration.Settings, text);

    public static string ReplaceFirst(this string text, string search, string replace)
    {
        var at = text.IndexOf(search, StringComparison.Ordinal);
        return at < 0 ? text : string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + search.Length));
    }

    /// <summary>The number to three significant digits, in thousands or millions where it is large.</summary>
    /// <param name="showAll">Shortens only a number that loses no digit by it, written in the way of the player's country.</param>
    public static string ToFormattedString(
        this int value,
        bool roundUp = false,
        bool truncateMillions = true,
        bool showAll = false
    ) => value.ToFormattedString(roundUp, truncateMillions, showAll, LocalizationManager.GetCurrentCountryCode());

    /// <param name="countryCode">The country whose way of writing numbers the texts of <paramref name="showAll"/> take.</param>
    internal static string ToFormattedString(
        this int value,
        bool roundUp,
        bool truncateMillions,
        bool showAll,
        string countryCode
    )
    {
        long step = 1;
        while (Math.Abs((long)value) / step >= Thousand)
            step *= 10;

        var kept = value / step * step;
        if (showAll)
            return ShortenedWhereExact(kept, CultureOf(countryCode));

        var device = CultureInfo.CurrentCulture;
        var shown = roundUp && value > kept ? kept + step : kept;
        return shown >= Million && truncateMillions ? InMillions(shown, device)
            : shown >= Thousand ? InThousands(shown, device)
            : string.Create(device, $"{shown:#,0}");
    }

    private static string ShortenedWhereExact(long value, CultureInfo culture) =>
        value switch
        {
            >= Million when value % 100_000 == 0 || value >= 10 * Million => InMillions(value, culture),
            >= Thousand and < Million when value % 100 == 0 => InThousands(value, culture),
            _ => string.Create(culture, $"{value}"),
        };

    /// <summary>The culture of a country, or the device's where the runtime knows none of that name.</summary>
    private static CultureInfo CultureOf(string countryCode)
    {
        try
        {
            return CultureInfo.GetCultureInfo(countryCode);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.CurrentCulture;
        }
    }

    private static string InMillions(long value, CultureInfo culture) =>
        string.Create(culture, $"{(double)value / Million:0.##}{"millionSymbol".Translate()}");

    private static string InThousands(long value, CultureInfo culture) =>
        string.Create(culture, $"{(double)value / Thousand:0.##}{"thousandSymbol".Translate()}");
}
