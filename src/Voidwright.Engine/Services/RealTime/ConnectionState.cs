namespace Voidwright.Engine;

/// <summary>Where a <see cref="ChannelClient"/> stands with its service.</summary>
public enum ConnectionState
{
    Uninitialized,
    Connecting,
    Connected,
    Disconnecting,
    Disconnected,
    WaitingToReconnect,
}
