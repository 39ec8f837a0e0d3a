namespace Voidwright.Game;

/// <summary>The ending of a request that hands out items, rooms and crew.</summary>
public static class RewardReplies
{
    /// <summary>Sends the call and gives the player whatever its reply holds, even one that is cut short, before going on.</summary>
    public static void SendForRewards(this ServerCall call, Action<ServerReply> done)
    {
        List<VWMainItem> items = [];
        List<VWMainRoom> rooms = [];
        List<VWMainCharacter> crew = [];
        call.On<VWMainItem>("Item", items.Add)
            .On<VWMainRoom>("Room", rooms.Add)
            .OnCharacter(crew.Add)
            .Send(reply =>
            {
                RewardHelper.ProcessRewards(items);
                RewardHelper.ProcessRewards(rooms);
                RewardHelper.ProcessRewards(crew);
                done(reply);
            });
    }
}
