namespace Voidwright.Game;

public partial class PusherManager : SingletonManager<PusherManager>
{
    public Task SetupPusher() => Unbuilt.Reached<Task>();

    public void UnSubscribeFromAllChannels() => Unbuilt.Reached();
}
