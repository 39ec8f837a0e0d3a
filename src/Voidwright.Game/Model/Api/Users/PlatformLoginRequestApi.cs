/*
 * Adds the channel's account and the advertising source to the fields of a device login.
 */
namespace Voidwright.Game;

/// <summary>A login through a distribution channel's account.</summary>
public class PlatformLoginRequestApi : DeviceLoginRequestApi
{
    public string? PlatformToken { get; set; }
    public PlatformType PlatformType { get; set; }
    public string? PlatformUserId { get; set; }
    /// <summary>
    /// Stays Unknown, the zero value, unless set.
    /// </summary>
    public UserSourceAdsPlatformType UserSourceAdsPlatformType { get; set; }
    public string? AdsPlatformUserId { get; set; }
}
