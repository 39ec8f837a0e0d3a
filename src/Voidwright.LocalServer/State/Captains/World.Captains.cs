namespace Voidwright.LocalServer;

public sealed partial class World
{
    /// <summary>A captain by id, or a refusal. Call <see cref="LocalServer.Captain.Settle"/> before relying on their timers.</summary>
    public Captain Captain(int id) => Find<Captain>(id).OrRefuse("There is no such captain.");

    /// <summary>Adds a captain who has no name and no ship yet.</summary>
    public Captain AddCaptain()
    {
        var captain = Add(new Captain { CreationDate = Now, UpdateDate = Now });
        captain.UserSeason.UserSeasonId = captain.UserSeason.UserId = captain.Id;
        return captain;
    }
}
