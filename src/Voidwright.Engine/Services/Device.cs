using System.Globalization;
using System.Runtime.InteropServices;
using System.Security;
using System.Security.Cryptography;
using System.Text;
using static Voidwright.Engine.SystemLanguage;

namespace Voidwright.Engine;

/// <summary>Facts about the machine, and the phone features that a desktop quietly lacks.</summary>
public static class Device
{
    private const string DefaultLocale = "en";

    static Device() =>
        Runtime.Resetting += () =>
        {
            (Locale, LaunchLink, KeyboardShareOfScreen) = (DefaultLocale, "", 0);
            LinkActivated = null;
        };

    public static string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static int OperatingSystemBuild => Math.Max(0, Environment.OSVersion.Version.Build);

    /// <summary>A language tag such as "en", "pt-BR" or "zh-Hant". The entry point sets it from the user's preference.</summary>
    public static string Locale { get; set; } = DefaultLocale;

    /// <summary>The link that the program was started with, or the empty text.</summary>
    public static string LaunchLink { get; set; } = "";

    /// <summary>Raised on the main thread for each link that reaches the game while it runs.</summary>
    public static event Action<string>? LinkActivated;

    /// <summary>Whether anything in the game listens for links yet; until then, a link that arrives should wait.</summary>
    public static bool IsListeningForLinks => LinkActivated is not null;

    /// <summary>Hands the game a link that arrived while it runs. Call it on the main thread.</summary>
    public static void ActivateLink(string link) => LinkActivated?.Invoke(link);

    /// <summary>The locale's two-letter country, or the empty text when it names none.</summary>
    public static string Region => Locale.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";

    /// <summary>
    /// The rules of the device's language, for ordering names as the player reads them; the invariant rules where the
    /// runtime has no data for that language. The threads' own culture is left invariant so that numbers and dates read
    /// and write one way.
    /// </summary>
    public static CultureInfo LanguageCulture
    {
        get
        {
            try
            {
                return CultureInfo.GetCultureInfo(Locale);
            }
            catch (CultureNotFoundException)
            {
                return CultureInfo.InvariantCulture;
            }
        }
    }

    public static SystemLanguage Language =>
        Locale.Split('-')[0] switch
        {
            "af" => Afrikaans,
            "ar" => Arabic,
            "be" => Belarusian,
            "bg" => Bulgarian,
            "ca" => Catalan,
            "cs" => Czech,
            "da" => Danish,
            "de" => German,
            "el" => Greek,
            "en" => English,
            "es" => Spanish,
            "et" => Estonian,
            "eu" => Basque,
            "fi" => Finnish,
            "fo" => Faroese,
            "fr" => French,
            "he" => Hebrew,
            "hu" => Hungarian,
            "id" => Indonesian,
            "is" => Icelandic,
            "it" => Italian,
            "ja" => Japanese,
            "ko" => Korean,
            "lt" => Lithuanian,
            "lv" => Latvian,
            "nl" => Dutch,
            "no" or "nb" or "nn" => Norwegian,
            "pl" => Polish,
            "pt" => Portuguese,
            "ro" => Romanian,
            "ru" => Russian,
            "sk" => Slovak,
            "sl" => Slovenian,
            "sr" or "hr" or "bs" => SerboCroatian,
            "sv" => Swedish,
            "th" => Thai,
            "tr" => Turkish,
            "uk" => Ukrainian,
            "vi" => Vietnamese,
            "zh" when Locale.Contains("Hant") || Region is "TW" or "HK" or "MO" => ChineseTraditional,
            "zh" => ChineseSimplified,
            _ => Unknown,
        };

    /// <summary>How much of the screen's height an on-screen keyboard covers, from 0 to 1. A desktop leaves it at 0.</summary>
    public static float KeyboardShareOfScreen { get; set; }

    /// <summary>
    /// Gives <see cref="Identifier"/>. By default it reads the system's own id of this machine; a host that must not
    /// depend on the machine it runs on sets another.
    /// </summary>
    public static Func<string> IdentifierSource { get; set; } = ReadMachineIdentifier;

    /// <summary>
    /// An id of this machine that stays the same across runs and a fresh data folder, or the empty text where the system
    /// keeps none. It is a digest of the system's id made for this game alone, so that the system's id itself, which
    /// other programs may rely on, is never handed out.
    /// </summary>
    public static string Identifier => IdentifierSource();

    private static string ReadMachineIdentifier()
    {
        var systemId = "";
        try
        {
            if (System.OperatingSystem.IsWindows())
                systemId =
                    Microsoft.Win32.Registry.GetValue(
                        @"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Cryptography",
                        "MachineGuid",
                        null
                    ) as string
                    ?? "";
            else
                systemId =
                    new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" }
                        .Where(File.Exists)
                        .Select(path => File.ReadAllText(path).Trim())
                        .FirstOrDefault(text => text.Length > 0)
                    ?? "";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SecurityException)
        {
            systemId = "";
        }
        return systemId.Length == 0
            ? ""
            : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"Voidwright device {systemId}")))[..32];
    }

    /// <summary>A desktop has no advertising identifier.</summary>
    public static string AdvertisingId => "";

    /// <summary>A desktop does not vibrate.</summary>
    public static void Vibrate() { }

    /// <summary>A desktop leaves its screen saver to the player.</summary>
    public static void KeepScreenAwake(bool awake) { }

    /// <summary>A desktop program does not send itself to the background.</summary>
    public static void MoveToBackground() { }
}
