/*
 * Manages push channels by type: subscribing also needs an event name and argument, while
 * unsubscribing needs just the type.
 */
namespace Voidwright.Game;

public partial class PusherManager : SingletonManager<PusherManager>
{
    public Task SetupPusher() => Unbuilt.Reached<Task>();

    public void UnSubscribeFromAllChannels() => Unbuilt.Reached();

    public void SubscribeToChannel(PusherChannelType channelType, string eventName, string channelArgument) =>
        Unbuilt.Reached();

    public void UnsubscribeFromChannel(PusherChannelType channelType) => Unbuilt.Reached();

    /// <summary>
    /// Values follow position, Public 0 to Task 7, so inserting one renumbers those after it.
    /// </summary>
    public enum PusherChannelType
    {
        Public,
        Alliance,
        Market,
        User,
        Inbox,
        Battle,
        Catalog,
        Task,
    }
}
