/*
 * Turns the server's answer to an item activation into the outcome that UseItem reports to its
 * callbacks. Read walks the reply twice: TakeHeader takes the refusal, rewards and actions from
 * the ActivateItem element, then TakeRecord hands each known element inside it to a Take method.
 * Those methods apply what they parse, except items, which are only noted, and record gains
 * through Gain. MergeRecordsIntoRewards must come last, as it needs both the header's rewards and
 * the noted gains. Failed stands for a request that brought no reply.
 */
using System.Xml;

namespace Voidwright.Game;

/// <summary>What came of using an item. Reading the reply also hands each record in it to the manager that keeps it.</summary>
internal sealed class ItemActivation
{
    private const string Header = "ActivateItem";

    /// <summary>
    /// Gains noted in the second pass, in reply order. They stay apart from the rewards until the
    /// whole reply is read, so a fault midway cannot leave the two half merged.
    /// </summary>
    private readonly List<VWResourceGroup> recordEntries = [];
    private List<VWResourceGroup> rewards = [];
    private bool transferred;

    public VWServerMessage? Error { get; private set; }

    /// <summary>Everything gained. Null only when no reply arrived.</summary>
    public List<VWResourceGroup>? Rewards => transferred ? rewards : null;

    public List<VWCharacterAction> CharacterActions { get; private set; } = [];

    public List<VWRoomAction> RoomActions { get; private set; } = [];

    public static ItemActivation Failed(string error) => new() { Error = new(error) };

    public static ItemActivation Read(string reply)
    {
        var activation = new ItemActivation { transferred = true };
        try
        {
            // Two passes, because the records lie inside the header, which is itself read as one record.
            ReplyWalk.Run(reply, activation.TakeHeader);
            ReplyWalk.Run(reply, activation.TakeRecord);
            activation.MergeRecordsIntoRewards();
        }
        catch (Exception exception)
        {
            // Reading stops here: what was applied stays, and the rewards keep what the header gave, unmerged.
            SharedManager.LogException(reply, exception);
            // Takes the place of a refusal that the header may already have set.
            activation.Error = new(SimpleManager.ParseErrorText.Translate());
        }
        return activation;
    }

    private ReplyWalk.Step TakeHeader(XmlReader element)
    {
        if (element.Name != Header)
            return ReplyWalk.Step.Enter;

        // A missing code counts as 0, while one that is not a number throws and ends the reading
        // in Read's catch.
        var code = int.Parse(element.GetAttribute("errorCode") ?? "0", CultureInfo.InvariantCulture);
        if (element.GetAttribute(ReplyWalk.ErrorAttribute) is { } refusal)
            Error = new(refusal) { ErrorCode = (ErrorCode)code };

        var header = RecordXml.Read<VWActivateItem>(element);
        if (header?.result is { Length: > 0 } result)
            rewards = [.. SharedManager.ParseRewardStrings(result)];
        // A header that could not be read compares as null > 0, which is false, so the lists stay
        // empty and callers never get null.
        if (header?.RoomActions.Count > 0)
            RoomActions = header.RoomActions;
        if (header?.CharacterActions.Count > 0)
            CharacterActions = header.CharacterActions;
        // Keeps the first pass out of the records inside the header; the second pass visits them.
        return ReplyWalk.Step.Consumed;
    }

    private ReplyWalk.Step TakeRecord(XmlReader element)
    {
        Action<string>? take = element.Name switch
        {
            "Character" => TakeCrew,
            "Room" => TakeRoom,
            "Item" => TakeItem,
            "Research" => TakeResearch,
            "Situation" => SituationManager.Instance.ParseSituation,
            "UserSkin" => xml => UserManager.Instance.ParseUserSkin(xml),
            "User" => TakeUser,
            _ => null,
        };
        // The header has no arm above, so it is entered here, which is how this pass reaches the
        // records within it.
        return take is null ? ReplyWalk.Step.Enter : ReplyWalk.Consume(element, take);
    }

    private void TakeCrew(string xml)
    {
        if (CharacterManager.ParseCharacter<VWMainCharacter>(xml) is not { } crew)
            return;

        CharacterManager.Instance.AddCharacter(crew);
        // Without a player ship the crew member is still kept by the manager and still counts as a
        // gain.
        ShipManager.Instance.PlayerShip?.AddCharacterToShip(crew);
        Gain(CurrencyType.Character, crew.CharacterDesignId, crew.CharacterId);
    }

    private void TakeRoom(string xml)
    {
        if (RoomManager.ParseRoom<VWMainRoom>(xml) is not { } room)
            return;

        ShipManager.Instance.PlayerShip?.AddRoom(room);
        Gain(CurrencyType.Room, room.RoomDesignId, databaseId: 0);
    }

    private void TakeItem(string xml)
    {
        if (ItemManager.ParseItem<VWMainItem>(xml) is not { } item)
            return;

        // Gain starts every entry at quantity 1, so a stack of 5 has to overwrite it here. The
        // item is not put on the ship; that is left to the caller, who finds it in vwItem.
        var entry = Gain(CurrencyType.Item, item.ItemDesignId, item.ItemId);
        entry.quantity = item.Quantity;
        entry.enhancementString = item.BonusEnhancementTypeString;
        entry.enhancementValue = item.BonusEnhancementValue;
        entry.vwItem = item;
    }

    private void TakeResearch(string xml)
    {
        if (ResearchManager.Instance.ParseResearch(xml) is not { } research)
            return;

        Gain(CurrencyType.Research, research.ResearchDesignId, research.ResearchId);
        ResearchManager.Instance.UpdateAffectedItems(research, restartIfNew: false);
    }

    private static void TakeUser(string xml)
    {
        // Copies the data into the current user object instead of replacing it, and notes no gain.
        if (UserManager.ParseUser(xml) is { } returned)
            UserManager.Instance.user.MapAllDataFromUser(returned);
    }

    /// <summary>
    /// Returns the entry just stored in recordEntries, so that a caller can go on filling it in.
    /// </summary>
    private VWResourceGroup Gain(CurrencyType type, int designId, int databaseId)
    {
        recordEntries.Add(
            new()
            {
                resourceType = type,
                resourceId = designId,
                databaseId = databaseId,
                quantity = 1,
            }
        );
        return recordEntries[^1];
    }

    /// <summary>A gain that came as a record replaces the same gain in the reward text, and goes to the end.</summary>
    private void MergeRecordsIntoRewards()
    {
        foreach (var entry in recordEntries)
        {
            // Type and id must both match, since the id is a design's and only has meaning within
            // its type. With rewards of item 7 and item 9 and a record of item 7, the result is
            // item 9, then the record's entry.
            var same = rewards.FindIndex(reward =>
                reward.resourceId == entry.resourceId && reward.resourceType == entry.resourceType
            );
            if (same >= 0)
                rewards.RemoveAt(same);
            rewards.Add(entry);
        }
    }
}
