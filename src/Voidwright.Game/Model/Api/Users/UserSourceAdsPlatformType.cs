namespace Voidwright.Game;

/// <summary>The advertising network that brought a player to the game.</summary>
public enum UserSourceAdsPlatformType
{
    Unknown,
    AdPartner,
    Baidu,
    Tiktok,
    Bilibili,
    NoReportingUser,
}
