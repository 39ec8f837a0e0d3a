namespace Voidwright.Game;

/// <summary>A device login with the attribution id and whether the player limits ad tracking.</summary>
public class AndroidDeviceLoginRequestApi : DeviceLoginRequestApi
{
    public string? AppsFlyerId { get; set; }
    public bool Lat { get; set; }
}
