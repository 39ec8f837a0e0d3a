namespace Voidwright.LocalServer;

/// <summary>The inbox: listing its notices, collecting the rewards that they carry, and collecting fleet gifts.</summary>
internal static class InboxService
{
    private const int MostListed = 10000;

    [Operation("/MessageService/ListSystemMessagesForUser3")]
    private static Reply List(Call call)
    {
        var from = call.Int("fromMessageId", 0);
        var take = Math.Clamp(call.Int("take", MostListed), 0, MostListed);
        return new Reply().List(
            "Messages",
            call.Captain.Inbox.Where(message =>
                    message.MessageType == MessageType.System
                    && message.ActivityType is not (ActivityType.DeviceLogin or ActivityType.ModelUpdate)
                    && (from == 0 || message.Id < from)
                )
                .OrderByDescending(message => message.Id)
                .Take(take)
        );
    }

    /// <summary>Hands over a notice's rewards once. What a full store cannot hold is lost, as the client warned.</summary>
    [Operation("/MessageService/CollectReward2")]
    private static Reply Collect(Call call)
    {
        call.CheckTokenSum();
        var message = call
            .Captain.Inbox.Find(message => message.Id == call.Int("messageId"))
            .OrRefuse("That message cannot be found.");
        Refuse.If(message.ActivityType == ActivityType.RewardCollected, "That reward has been collected already.");
        Refuse.Unless(
            message.ActivityType == ActivityType.Reward && message.ActivityArgument.Length > 0,
            "That message holds no reward."
        );
        var receipt = call.Captain.Grant(message.ActivityArgument);
        message.ActivityType = ActivityType.RewardCollected;
        return new Reply(receipt).And(message);
    }

    /// <summary>Takes one of a fleet gift's share for a member who has not had one and did not give it.</summary>
    [Operation("/MessageService/CollectGiftReward")]
    private static Reply CollectGift(Call call)
    {
        call.CheckTokenSum();
        var captain = call.Captain;
        var gift = call.World.Find<Message>(call.Int("messageId")).OrRefuse("That gift cannot be found.");
        Refuse.Unless(
            gift is { MessageType: MessageType.Alliance, ActivityType: ActivityType.Gift }
                && gift.AllianceId == captain.AllianceId
                && captain.AllianceId != 0,
            "That gift is not for your fleet."
        );
        captain.ApprovedFleet();
        Refuse.If(gift.UserId == captain.Id, "You cannot collect your own gift.");
        var collectors = gift.Argument.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Refuse.If(
            collectors.Contains(captain.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            "You have collected this gift already."
        );
        var left = Goods.Parse(gift.ActivityArgument);
        Refuse.If(left.Count == 0 || left[0].Quantity < 1, "That gift has all been collected.");

        var share = left[0] with { Quantity = 1 };
        var receipt = captain.Grant(share);
        // The client takes only items, crew and rooms from this reply, so a change to the captain's own record goes by push.
        if (receipt.Contains(captain))
            captain.PushUpdate(captain);
        left[0] = left[0] with { Quantity = left[0].Quantity - 1 };
        gift.ActivityArgument = Goods.Join(left);
        gift.Argument = string.Join(
            ',',
            [.. collectors, captain.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]
        );
        gift.Text = string.Join(',', [.. gift.Text.Split(',', StringSplitOptions.RemoveEmptyEntries), captain.Name]);
        call.World.Push(gift.ChannelKey.Length > 0 ? gift.ChannelKey : Channel.Alliance(gift.AllianceId), gift);
        return new Reply(receipt).And(gift);
    }
}
