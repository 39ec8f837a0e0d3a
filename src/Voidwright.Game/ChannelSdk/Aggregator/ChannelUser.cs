namespace Voidwright.Game;

/// <summary>An account with the channel. It is no record, so that the token cannot end up in a log by accident.</summary>
public sealed class ChannelUser(string uid, string token)
{
    public string Uid => uid;
    public string Token => token;
}
