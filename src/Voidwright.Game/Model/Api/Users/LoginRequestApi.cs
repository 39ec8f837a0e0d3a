/*
 * Gathers the device's keys, state and description in one body, on top of the inherited access
 * token; the derived logins add their own proof of identity.
 */
namespace Voidwright.Game;

/// <summary>What every kind of login tells the server about the device.</summary>
public class LoginRequestApi : UserRequestApi
{
    public string? DeviceKey { get; set; }
    public string? AdvertisingKey { get; set; }
    public DateTime ClientDateTime { get; set; }
    public bool IsJailBroken { get; set; }
    public string? Checksum { get; set; }
    /// <summary>
    /// The XmlEnum names of this type play no part in JSON.
    /// </summary>
    public DeviceType DeviceType { get; set; }
    public bool Signal { get; set; }
    public string? LanguageKey { get; set; }
    public string? RefreshToken { get; set; }
    public UserDeviceInfoModel? UserDeviceInfo { get; set; }
}
