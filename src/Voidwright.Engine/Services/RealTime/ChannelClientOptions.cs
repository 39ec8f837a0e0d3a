namespace Voidwright.Engine;

/// <summary>Where a <see cref="ChannelClient"/> finds its service.</summary>
/// <param name="Address">The service's base address. Its scheme follows <see cref="Encrypted"/>.</param>
public sealed record ChannelClientOptions(string Address)
{
    public string Cluster { get; init; } = "";

    public bool Encrypted { get; init; } = true;

    public IChannelAuthorizer? Authorizer { get; init; }

    internal Uri SocketAddress(string applicationKey)
    {
        var address = new UriBuilder(Address) { Scheme = Encrypted ? "wss" : "ws" };
        address.Path = $"{address.Path.TrimEnd('/')}/channels/{Uri.EscapeDataString(applicationKey)}";
        address.Query = $"cluster={Uri.EscapeDataString(Cluster)}";
        return address.Uri;
    }
}
