namespace Voidwright.Game;

/// <summary>The description of the device that goes with a login.</summary>
public class UserDeviceInfoModel : BaseModel
{
    public string? OsVersion { get; set; }
    public string? Locale { get; set; }
    public string? DeviceName { get; set; }
    public string? OSBuild { get; set; }
    public string? ClientBuild { get; set; }
    public string? ClientVersion { get; set; }
}
