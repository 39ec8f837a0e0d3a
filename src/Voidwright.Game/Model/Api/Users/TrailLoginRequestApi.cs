namespace Voidwright.Game;

/// <summary>A device login vouched for by a browser portal's token.</summary>
public class TrailLoginRequestApi : DeviceLoginRequestApi
{
    public string? Token { get; set; }
}
