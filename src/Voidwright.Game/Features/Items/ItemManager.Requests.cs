using System.Text.RegularExpressions;
using System.Xml;
using Voidwright.Protocol;

namespace Voidwright.Game;

// The item service. Unless a request says otherwise, applying what it returns to the ship is the caller's work.
public sealed partial class ItemManager
{
    private const string ItemElement = "Item";

    public static T? ParseItem<T>(string xml)
        where T : VWItem => VWObject.Deserialize<T>(xml);

    public void DownloadItems<T>(VWRDownloadObjectCompletionHandler<List<T>>? handler)
        where T : VWItem =>
        Get("ItemManager:ListItemsOfAShip", "/ItemService/ListItemsOfAShip")
            .WithToken()
            .WithDate()
            .SendForText(
                reply =>
                {
                    downloaded = true;
                    ReadItems(handler, reply);
                },
                error => handler?.Invoke(null, error, false)
            );

    /// <summary>Reads the items of any reply. A refusal gives no list, and a fault the items before it.</summary>
    public void ReadItems<T>(
        VWRDownloadObjectCompletionHandler<List<T>>? handler,
        VWRWebRequest reply,
        string name = ItemElement
    )
        where T : VWItem
    {
        var (items, error) = ReadItemXML<T>(reply.xmlText, name);
        handler?.Invoke(items, error ?? "ReadItems Success", error is null);
    }

    /// <summary>
    /// Activates an item, on a room or crew member if it needs one (else target 0). The crew, rooms, research, situations,
    /// skins and user record of the reply are applied; the items among the rewards are not.
    /// </summary>
    public void UseItem(
        int itemId,
        int targetId,
        Action<List<VWResourceGroup>?, VWServerMessage?>? endAction,
        Action<VWServerMessage?, List<VWCharacterAction>>? endCharacterAction = null,
        Action<VWServerMessage?, List<VWRoomAction>>? endRoomAction = null
    )
    {
        Post("ItemManager:UseItem", "/ItemService/ActivateItem3")
            .With("itemId", itemId)
            .With("targetId", targetId)
            .WithDate()
            .WithChecksum(Signed.Date)
            .WithToken()
            .SendForText(
                reply => Report(ItemActivation.Read(reply.xmlText)),
                error => Report(ItemActivation.Failed(error))
            );

        void Report(ItemActivation outcome)
        {
            endAction?.Invoke(outcome.Rewards, outcome.Error);
            endCharacterAction?.Invoke(outcome.Error, outcome.CharacterActions);
            endRoomAction?.Invoke(outcome.Error, outcome.RoomActions);
        }
    }

    /// <summary>Discards a stack down to a remainder.</summary>
    public void DeleteItem(int itemId, int remainingQuantity, Action<VWServerMessage?, List<VWItem>?>? endAction) =>
        SendForItems(
            Post("ItemManager:DeleteItem", "/ItemService/DeleteItem3")
                .With("itemId", itemId)
                .With("remainingQuantity", remainingQuantity)
                .WithToken()
                .On<VWMainRoom>("Room", TakeTargetQueue),
            endAction
        );

    /// <summary>Discards ammunition down to a remainder, and sets the stock that its room rebuilds up to.</summary>
    public void DeleteAmmo(
        int itemId,
        int remainingQuantity,
        int roomId,
        string targetItemDesignString,
        Action<VWServerMessage?, List<VWItem>?>? endAction
    ) =>
        SendForItems(
            Post("ItemManager:DeleteAmmo", "/ItemService/DeleteAmmo")
                .With("itemId", itemId)
                .With("remainingQuantity", remainingQuantity)
                .With("roomId", roomId)
                .With("targetItemDesignString", targetItemDesignString)
                .WithToken()
                .On<VWMainRoom>("Room", TakeTargetQueue),
            endAction
        );

    /// <summary>Makes items of a design from the stacks whose ids are listed, and puts the returned ones on the ship.</summary>
    public void CombineItem(
        string itemIds,
        int itemDesignId,
        int quantity,
        Action<VWServerMessage?, List<VWItem>?>? endAction
    ) =>
        SendForItems(
            Post("ItemManager:CombineItem", "/ItemService/CombineItem4")
                .InQuery("itemIds", itemIds)
                .InForm("itemId", itemIds)
                .With("itemDesignId", itemDesignId)
                .With("quantity", quantity)
                .WithDate()
                .WithChecksum(Signed.Date)
                .WithToken(),
            endAction,
            item => PlayerShip?.AddItemToShip(item)
        );

    public void UseRenameItem(int itemId, int characterId, string newName, Action<VWServerMessage?>? endAction) =>
        Post("ItemManager:UseRenameItem", "/ItemService/ActivateRenameItem")
            .With("itemId", itemId)
            .With("characterId", characterId)
            .With("newName", newName)
            .WithToken()
            .SendAndReport(endAction);

    public void GiftItem(int itemId, int userId, Action<VWServerMessage?>? endAction) =>
        Post("ItemManager:GiftItem", "/ItemService/GiftItem")
            .With("itemId", itemId)
            .With("toUserId", userId)
            .With("quantity", 1)
            .WithDate()
            .WithTimeChecksum()
            .WithToken()
            .SendAndReport(endAction);

    /// <summary>Has the server bring the ship's ammunition records in line with its research.</summary>
    public void FixUnsynchronizedItems(Action<VWServerMessage?, List<VWMainItem>?>? endAction)
    {
        List<VWMainItem> items = [];
        Post("ItemManager:FixUnsychronizedItems", "/ItemService/FixUnsynchronizedItems")
            .WithToken()
            .On<VWMainItem>(ItemElement, items.Add)
            .Send(reply => endAction?.Invoke(reply.Error, reply.Transferred ? items : null));
    }

    /// <summary>Feeds items to a crew member, and reports the changed record without storing it.</summary>
    public void ConsumeItem(
        int itemId,
        int characterId,
        int quantity,
        Action<VWServerMessage?, VWCharacter?>? endAction
    )
    {
        VWMainCharacter? fed = null;
        Post("ItemManager:ConsumeItem", "/ItemService/ConsumeItem2")
            .With("itemId", itemId)
            .With("quantity", quantity)
            .With("characterId", characterId)
            .WithDate()
            .WithChecksum(Signed.Date, itemId, quantity, characterId)
            .WithToken()
            .OnCharacter(crew => fed = crew)
            .OnAchievements()
            .Send(reply => endAction?.Invoke(reply.Error, fed));
    }

    /// <summary>Repairs used-up modules, those of one room unless the room id is 0.</summary>
    public void RepairItem(
        int roomId,
        int itemId,
        int quantity,
        Action<VWServerMessage?, List<VWMainRoom>?, List<VWItem>?>? endAction
    )
    {
        List<VWMainRoom> rooms = [];
        SendForItems(
            Post("ItemManager:RepairItem", "/ItemService/RepairBrokenModules")
                .With("roomId", roomId)
                .InQuery("itemid", itemId)
                .InForm("itemId", itemId)
                .With("quantity", quantity)
                .WithDate()
                .WithChecksum(Signed.Date, roomId, itemId, quantity)
                .WithToken()
                .OnXml("Rooms", xml => rooms = RoomManager.ParseRooms<VWMainRoom>(xml)),
            (error, items) => endAction?.Invoke(error, items is null ? null : rooms, items)
        );
    }

    public void MarkItemsNotNew(Action<VWServerMessage?>? endAction)
    {
        Post("ItemManager:MarkItemsNotNew", "/ItemService/MarkItemsNotNew").WithSeenFields().SendAndReport(endAction);
    }

    internal static (List<T>? Items, string? Error) ReadItemXML<T>(string reply, string name)
        where T : VWItem
    {
        List<T> items = [];
        try
        {
            if (RefusalBeforeAnyFault(reply) is { } refusal)
                return (null, refusal);

            foreach (var item in RecordXml.ReadEach<T>(reply, name))
                items.Add(item);
            return (items, null);
        }
        catch (Exception exception)
        {
            SharedManager.LogException(reply, exception);
            return (items, ParseErrorText.Translate());
        }
    }

    // A reply that breaks off is still read for the items that come before the break, unless it refuses: a
    // refusal past the break can no longer be read as an attribute, so the text is searched for one there.
    private static string? RefusalBeforeAnyFault(string reply)
    {
        try
        {
            return ReplyWalk.FirstRefusal(reply);
        }
        catch (XmlException)
        {
            var stated = StatedRefusal().Match(reply);
            return stated.Success ? stated.Groups[1].Value.Trim() : null;
        }
    }

    // The attribute's form, which a player's text inside a well-formed value cannot take: its quotes are escaped.
    [GeneratedRegex(@"\serrorMessage\s*=\s*""([^""]*)""")]
    private static partial Regex StatedRefusal();

    /// <summary>Reports the items of the reply, even of one that refuses. A failed transfer has no list.</summary>
    private static void SendForItems(
        ServerCall call,
        Action<VWServerMessage?, List<VWItem>?>? endAction,
        Action<VWMainItem>? apply = null
    )
    {
        List<VWItem> items = [];
        call.On<VWMainItem>(
                ItemElement,
                item =>
                {
                    items.Add(item);
                    apply?.Invoke(item);
                }
            )
            .Send(reply => endAction?.Invoke(reply.Error, reply.Transferred ? items : null));
    }

    private static void TakeTargetQueue(VWMainRoom returned)
    {
        var room =
            PlayerShip?.GetRoomByRoomId(returned.RoomId)
            ?? throw new InvalidDataException("The reply names no room of this ship.");
        room.TargetManufactureString = returned.TargetManufactureString;
    }
}
