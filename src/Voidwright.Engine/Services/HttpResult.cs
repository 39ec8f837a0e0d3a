namespace Voidwright.Engine;

/// <summary>How far an HTTP request has come, and how it ended.</summary>
public enum HttpResult
{
    InProgress,
    Success,

    /// <summary>No whole reply came: no connection, a refused certificate, a time-out or an abort.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The reply's body could not be unpacked.</summary>
    DataProcessingError,
}
