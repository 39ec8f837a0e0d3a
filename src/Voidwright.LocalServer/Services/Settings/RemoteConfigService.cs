namespace Voidwright.LocalServer;

/// <summary>
/// Stands in for the hosted service that hands the client its feature switches before anyone has signed in. It
/// answers with the switches of the settings file, whatever version or platform asks.
/// </summary>
internal static class RemoteConfigService
{
    public const string Path = "/remote-config";

    /// <summary>Tells the client that the values are fresh, as opposed to its defaults or a copy that it kept.</summary>
    private const int Fetched = 2;

    [Operation(Path, Open = true)]
    private static JsonReply Fetch(Call call) =>
        new(new { origin = Fetched, values = call.World.Keys.RemoteSwitches }) { IsBare = true };
}
