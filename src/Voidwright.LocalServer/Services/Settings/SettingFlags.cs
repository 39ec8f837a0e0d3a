/*
 * Bit values that Setting.Flags combines, each a distinct power of two; the enum is a long because
 * bit 33 lies beyond an int's range.
 */
namespace Voidwright.LocalServer;

/// <summary>The switches in the settings that the client reads.</summary>
[Flags]
public enum SettingFlags : long
{
    None = 0,
    NewTournamentChanges = 1L << 6,
    DownloadAllDesigns = 1L << 7,
    UseHeartbeatWebsocket = 1L << 8,
    LegendaryLeague = 1L << 15,
    AllowTestPaymentInDevelopment = 1L << 20,
    ForceClientLanguageKey = 1L << 21,
    UseAliyunOSS = 1L << 25,
    CheckAge = 1L << 26,
    AllowAdminLoginDuringMaintenance = 1L << 28,
    SwitchRoomSkinInstantly = 1L << 33,
}
