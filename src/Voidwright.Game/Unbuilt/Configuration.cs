/*
 * Holds global settings, starting with a default object so early reads do not meet null.
 */
namespace Voidwright.Game;

public partial class Configuration
{
    public static bool showAllBankOffers;

    public static Protocol.GameSettings Settings { get; set; } = new();

    public static bool IsChinaServer => Unbuilt.Reached<bool>();

    public static string AssetDownloadUrl => Unbuilt.Reached<string>();
}
