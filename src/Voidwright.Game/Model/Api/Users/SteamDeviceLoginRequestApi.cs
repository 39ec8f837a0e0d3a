namespace Voidwright.Game;

/// <summary>A device login vouched for by a desktop store's ticket.</summary>
public class SteamDeviceLoginRequestApi : DeviceLoginRequestApi
{
    public string? Ticket { get; set; }
}
