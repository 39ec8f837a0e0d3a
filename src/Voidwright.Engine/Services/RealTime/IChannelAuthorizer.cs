namespace Voidwright.Engine;

/// <summary>Obtains the proof that lets a connection join a private channel.</summary>
public interface IChannelAuthorizer
{
    /// <summary>Returns a JSON object with the proof as "auth". It is called on a worker thread and may block.</summary>
    string Authorize(string channelName, string socketId);
}
