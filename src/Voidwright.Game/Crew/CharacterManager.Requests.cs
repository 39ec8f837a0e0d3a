using Voidwright.Protocol;

namespace Voidwright.Game;

// The requests that change crew. Prices, refunds and the removal of used-up crew are the callers' work.
public sealed partial class CharacterManager
{
    public void MarkCharactersNotNew(Action<VWServerMessage?>? endAction)
    {
        Post("CharacterManager:MarkCharactersNotNew", "/CharacterService/MarkCharactersNotNew")
            .WithSeenFields()
            .SendAndReport(endAction);
    }

    /// <summary>Raises the level of the crew member that a view shows, and refreshes the view.</summary>
    public void UpgradeCharacter(CharacterEntity characterEntity, Action<VWServerMessage?>? endAction)
    {
        VWMainCharacter? upgraded = null;
        Post("CharacterManager:UpgradeCharacter", "/CharacterService/UpgradeCharacter")
            .With("characterId", characterEntity.Character?.CharacterId)
            .WithToken()
            .OnCharacter(crew => upgraded = crew)
            .Apply(_ => UpdateCharacter(characterEntity, upgraded ?? throw NotInReply("crew member")))
            .SendAndReport(endAction);
    }

    /// <summary>Room 0 is the inventory.</summary>
    public void MoveCharacterToRoom(int characterId, int roomId, Action<VWServerMessage?>? endAction) =>
        Post("CharacterManager:MoveCharacterToRoom", "/CharacterService/MoveCharacterToRoom")
            .With("characterId", characterId)
            .With("roomId", roomId)
            .WithToken()
            .SendAndReport(endAction);

    public void DeleteCharacter(int characterId, Action<VWServerMessage?>? endAction = null) =>
        Post("CharacterManager:DeleteCharacter", "/CharacterService/DeleteCharacter")
            .With("characterId", characterId)
            .WithToken()
            .SendAndReport(endAction);

    /// <summary>Toggles the favourite mark on the server. The caller applies the returned record.</summary>
    public void SetCharacterFlags(VWCharacter setVWCharacter, Action<VWServerMessage?, VWCharacter?>? endAction)
    {
        VWMainCharacter? returned = null;
        Post("CharacterManager:SetCharacterFlags", "/CharacterService/SetFlags")
            .With("characterId", setVWCharacter.CharacterId)
            .With("flags", setVWCharacter.Flags + (setVWCharacter.IsFavourite ? -1 : 1))
            .WithToken()
            .OnCharacter(crew => returned = crew, thenStop: true)
            .Send(reply => endAction?.Invoke(reply.Error, returned));
    }

    /// <summary>Merges two crew members into a new one. The cost is only handed back, for a refund after a failure.</summary>
    public void PrestigeCharacters(
        int prestigeCost,
        int characterId1,
        int characterId2,
        Action<VWServerMessage?, VWMainCharacter?, int>? endAction
    )
    {
        VWMainCharacter? merged = null;
        Post("CharacterManager:PrestigeCharacters", "/CharacterService/PrestigeCharacters")
            .With("characterId1", characterId1)
            .With("characterId2", characterId2)
            .WithToken()
            .OnCharacter(crew => merged = crew)
            .OnAchievements()
            .Apply(_ => Enlist(merged))
            .Send(reply => endAction?.Invoke(reply.Error, reply.Succeeded ? merged : null, prestigeCost));
    }

    /// <summary>Gives up one crew member to raise another's training capacity.</summary>
    public void ConsumeCharacter(
        int consumedCharacterId,
        int consumingCharacterId,
        Action<VWServerMessage?, VWMainCharacter?>? endAction
    )
    {
        VWMainCharacter? boosted = null;
        Post("CharacterManager:ConsumeCharacter", "/CharacterService/ConsumeCharacter")
            .With("consumedCharacterId", consumedCharacterId)
            .With("consumingCharacterId", consumingCharacterId)
            .WithToken()
            .OnCharacter(crew => boosted = crew)
            .OnAchievements()
            .Apply(_ => boosted = TakeBoostLevel(boosted ?? throw NotInReply("crew member")))
            .Send(reply => endAction?.Invoke(reply.Error, reply.Succeeded ? boosted : null));
    }

    public void SpeedUpMerge(int characterId, Action<VWServerMessage?>? endAction) =>
        Post("CharacterManager:SpeedUpMerge", "/CharacterService/SpeedUpEgg")
            .With("characterId", characterId)
            .WithDate("clientTime")
            .WithToken()
            .OnAchievements()
            .SendAndReport(endAction);

    /// <summary>Turns a crew member into DNA in a recycling room.</summary>
    public void BlendCharacter(int roomId, int characterId, Action<VWServerMessage?>? endAction) =>
        Post("CharacterManager:BlendCharacter", "/CharacterService/BlendCharacter")
            .With("roomId", roomId)
            .With("characterId", characterId)
            .WithDate()
            .WithChecksum(Signed.Date, roomId, characterId)
            .WithToken()
            .On<VWMainRoom>("Room", TakeBlenderState, thenStop: true)
            .SendAndReport(endAction);

    /// <summary>Spends a recycling room's DNA on items, which the server puts aboard; none is added here.</summary>
    public void RedeemItem(int roomId, int itemDesignId, int quantity, Action<VWServerMessage?>? endAction) =>
        Post("CharacterManager:RedeemItem", "/CharacterService/RedeemItem2")
            .With("roomId", roomId)
            .With("itemDesignId", itemDesignId)
            .With("quantity", quantity)
            .WithDate()
            .WithChecksum(Signed.Date, roomId, itemDesignId)
            .WithToken()
            .On<VWMainRoom>("Room", TakeBlenderState, thenStop: true)
            .SendAndReport(endAction);

    public void WearItem(int characterId, int itemId, Action<VWServerMessage?>? endAction) =>
        Post("CharacterManager:WearItem", "/CharacterService/WearItem")
            .With("characterId", characterId)
            .With("itemId", itemId)
            .WithToken()
            .SendAndReport(endAction);

    public void RemoveItem(int characterId, int itemId, Action<VWServerMessage?>? endAction) =>
        Post("CharacterManager:RemoveItem", "/CharacterService/RemoveItem")
            .With("characterId", characterId)
            .With("itemId", itemId)
            .WithToken()
            .SendAndReport(endAction);

    public void RemoveAllItems(int characterId, Action<VWServerMessage?>? endAction) =>
        Post("CharacterManager:RemoveAllItems", "/CharacterService/UnequipItems")
            .With("characterId", characterId)
            .WithToken()
            .SendAndReport(endAction);

    /// <summary>Has the server take off whatever these crew members cannot wear, and takes over what is left on.</summary>
    public void FixInvalidEquipment(string characterIds, Action<VWServerMessage?>? endAction) =>
        Post("CharacterManager:FixInvalidEquipment", "/CharacterService/FixInvalidEquipment")
            .With("characterIds", characterIds)
            .WithToken()
            .OnXml(CrewListName, xml => ParseCharacters<VWMainCharacter>(xml).ForEach(TakeEquipment))
            .SendAndReport(endAction);

    private static InvalidDataException NotInReply(string what) => new($"The reply names no {what} of this ship.");

    private static void TakeBlenderState(VWMainRoom returned)
    {
        var room = PlayerShip?.GetRoomByRoomId(returned.RoomId) as VWMainRoom ?? throw NotInReply("room");
        room.CapacityUsed = returned.CapacityUsed;
        room.BlendedCrews = returned.BlendedCrews;
    }

    private static void TakeEquipment(VWMainCharacter returned)
    {
        var crew = PlayerShip?.GetCharacterbyCharacterId(returned.CharacterId) ?? throw NotInReply("crew member");
        crew.ItemIds = returned.ItemIds;
    }

    // The held record stays, because the crew table, the views, the AI commands and the worn items all hang on it. A
    // crew member that the ship did not hold joins the ship only; the crew table is left as it is.
    private static VWMainCharacter TakeBoostLevel(VWMainCharacter returned)
    {
        if (PlayerShip?.GetCharacterbyCharacterId(returned.CharacterId) is not VWMainCharacter held)
        {
            PlayerShip?.AddCharacterToShip(returned);
            return returned;
        }

        held.BoostLevel = returned.BoostLevel;
        return held;
    }
}
