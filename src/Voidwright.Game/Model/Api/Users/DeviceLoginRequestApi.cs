namespace Voidwright.Game;

/// <summary>A login by device key.</summary>
public class DeviceLoginRequestApi : LoginRequestApi;
