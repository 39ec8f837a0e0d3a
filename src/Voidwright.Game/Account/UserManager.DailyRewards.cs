namespace Voidwright.Game;

// The day's rewards, a VIP's production boost, gift codes, and what a video would grant.
public partial class UserManager
{
    /// <summary>Collects one of the day's rewards and brings its crew and items aboard. Callers test the result's error flag.</summary>
    public void CollectDailyReward(DailyRewardStatus kind, int argument, Action<CollectDailyRewardResponse>? endAction)
    {
        var result = new CollectDailyRewardResponse();
        Post("UserManager:CollectDailyReward", "/UserService/CollectDailyReward2")
            .With("dailyRewardStatus", kind)
            .With("argument", argument)
            .WithToken()
            .On<VWMainCharacter>("Character", TakeCrew)
            .On<VWMainItem>("Item", result.Items.Add)
            .OnAchievements()
            .On<VWUser>(
                "User",
                fresh =>
                    (user.DailyRewardStatus, user.UpdateDate, user.UnlockedCharacterDesignIdsString) = (
                        fresh.DailyRewardStatus,
                        fresh.UpdateDate,
                        fresh.UnlockedCharacterDesignIdsString
                    )
            )
            .Send(reply =>
            {
                // A refusal keeps what it brought; an unreadable reply or a failed transfer brings nothing.
                if (!reply.Succeeded)
                    result = reply is { Transferred: true, WasUnreadable: false }
                        ? new(reply.Error.Message) { Character = result.Character, Items = result.Items }
                        : new(reply.Error.Message);
                StowItems(result.Items);
                endAction?.Invoke(result);
            });

        void TakeCrew(VWMainCharacter crew)
        {
            result.Character = crew;
            CharacterManager.Instance.AddCharacter(crew);
            ShipManager.Instance.PlayerShip?.AddCharacterToShip(crew);
        }
    }

    public void CollectDailyLegendaryRewards(Action<VWServerMessage?>? endAction) =>
        Post("UserManager:CollectDailyLegendaryRewards", "/UserService/CollectDailyLegendaryRewards")
            .WithChecksum(Signed.Date, Signed.Token)
            .WithDate()
            .WithToken()
            .SendAndReport(endAction);

    /// <summary>Tells the server that a VIP started the production boost, whose end the caller has set already.</summary>
    public void VIPBoost(Action<VWServerMessage?, ErrorCode>? endAction) =>
        ReportOrReload(
            Post("UserManager:VIPBoost", "/UserService/VIPBoost")
                .WithDate()
                .WithChecksum(Signed.Date, user.Id, Signed.Token)
                .WithToken(),
            endAction
        );

    /// <summary>Redeems a gift code, which counts in capitals whatever the player typed.</summary>
    public void RedeemCode(string code, Action<VWServerMessage?, ErrorCode>? endAction)
    {
        code = code.ToUpperInvariant();
        ReportOrReload(
            Post("UserManager:RedeemCode", "/UserService/RedeemCode")
                .InQuery("code", code)
                .WithDate()
                .InForm("code", code)
                .WithChecksum(Signed.Date, code, Signed.Token)
                .WithToken(),
            endAction
        );
    }

    /// <summary>Says what a video about to be watched should grant. Only a success reaches the end action.</summary>
    public void SetAdIntention(RewardVideoIntention intention, int argument, Action? endAction) =>
        Post("UserManager:SetAdIntention", "/UserService/SetRewardVideoIntention")
            .With("rewardVideoIntention", intention)
            .With("rewardVideoIntentionArgument", argument)
            .WithToken()
            .Send(reply =>
            {
                if (!reply.Transferred)
                    return;
                if (reply.Succeeded)
                    endAction?.Invoke();
                else
                    AlertController.ShowAlert("Oops".Translate(), reply.Error.Message);
            });

    /// <summary>The server's count of a returned stack replaces the ship's; a new stack is taken aboard.</summary>
    private static void StowItems(List<VWItem> items)
    {
        if (ShipManager.Instance.PlayerShip is not { } ship)
            return;
        foreach (var item in items)
        {
            if (ship.ItemsBelongingToShip.Find(held => held.ItemId == item.ItemId) is { } held)
                held.Quantity = item.Quantity;
            else
                ship.AddItemToShip(item);
        }
    }

    /// <summary>Reports to the caller; with none, a refusal is shown and closing it reloads the game.</summary>
    private static void ReportOrReload(ServerCall call, Action<VWServerMessage?, ErrorCode>? endAction) =>
        call.Send(reply =>
        {
            var code = reply.Transferred ? reply.ErrorCode : ErrorCode.NoError;
            // The server may state a code without a message, and the caller hears it all the same.
            if (endAction is not null)
                endAction(reply.Error, code);
            else if (reply is { Transferred: true, Succeeded: false })
                AlertController.ShowAlert(
                    "Oops".Translate(),
                    reply.Error.Message,
                    isError: true,
                    closeAction: () => AlertController.ForceDisconnect(false)
                );
        });
}
