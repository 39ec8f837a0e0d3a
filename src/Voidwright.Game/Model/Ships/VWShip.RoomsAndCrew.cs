/*
 * Answers questions about the ship's rooms and crew by scanning Rooms and Characters on each call,
 * so the lists returned are new ones that callers may change. Shared predicates carry the rules:
 * IsInRoom and TakesUpBed for crew, and IsWorking for rooms. The counts differ in whether they
 * take in rooms in the inventory or crew outside a room, so check that before swapping one for
 * another.
 */
namespace Voidwright.Game;

public partial class VWShip
{
    [XmlIgnore]
    public List<VWCharacter> CharactersOnShip => [.. Characters.Where(IsInRoom)];

    [XmlIgnore]
    public List<VWCharacter> CharactersInInventory => [.. Characters.Where(character => !IsInRoom(character))];

    /// <summary>The crew in rooms that take up a bed: the player's own, and on a starbase those lent to it.</summary>
    [XmlIgnore]
    public List<VWCharacter> OwnedCharactersOnShip => [.. Characters.Where(TakesUpBed)];

    public int TotalOwnedCrewOnShip => Characters.Count(TakesUpBed);

    public int TotalCrewOnShip => Characters.Count(IsInRoom);

    /// <summary>
    /// Goes by owner, not by place: own crew outside a room count, and crew with another owner
    /// don't.
    /// </summary>
    public int TotalCrew => Characters.Count(character => character.OwnerShipId == ShipId);

    /// <summary>The player's captain, else the first crew member.</summary>
    public VWCharacter? PlayerVWCharacter =>
        Array.Find(Characters, character => character is { IsOwnedByPlayer: true, IsCaptain: true })
        ?? Characters.FirstOrDefault();

    public int TotalRoomsUnderConstruction =>
        Rooms.Count(room => room.RoomStatus is RoomStatus.Building or RoomStatus.Upgrading);

    public int TotalRoomsBuilding => Rooms.Count(room => room.RoomStatus == RoomStatus.Building);

    public int TotalRoomsNormalOrUpgrading => Rooms.Count(IsWorking);

    public bool HasRoomOfType(RoomType roomType) => Rooms.Any(room => room.RoomType == roomType && IsWorking(room));

    public List<VWRoom> GetRoomsByType(RoomType roomType) => [.. Rooms.Where(room => room.RoomType == roomType)];

    /// <summary>
    /// Room ids are taken as unique: the first match ends the loop, and null means that the ship
    /// has no such room.
    /// </summary>
    public VWRoom? GetRoomByRoomId(int roomId)
    {
        foreach (var room in Rooms)
        {
            if (room.RoomId == roomId)
                return room;
        }
        return null;
    }

    public bool HasRoom(int roomId) => GetRoomByRoomId(roomId) != null;

    public VWCharacter? GetCharacterbyCharacterId(int characterId) =>
        Array.Find(Characters, character => character.CharacterId == characterId);

    public bool HasCharacter(int characterId) => GetCharacterbyCharacterId(characterId) != null;

    public int GetTotalRoomsOfRoomTypeAndStatus(RoomType roomType, RoomStatus status) =>
        Rooms.Count(room => room.RoomType == roomType && room.RoomStatus == status);

    /// <summary>
    /// Expects a root design id, and counts rooms of any level in that chain, in the inventory too.
    /// A room without a design doesn't match.
    /// </summary>
    public int GetTotalRoomsWithRootRoomDesignId(int roomDesignId) =>
        Rooms.Count(room => room.RoomDesign?.RootRoomDesignId == roomDesignId);

    /// <summary>
    /// The skin is part of the match, so stored rooms of one design with different skins are
    /// counted apart.
    /// </summary>
    public int GetNumberOfRoomsOfSameDesignInInventory(int roomDesignId, int skinId) =>
        Rooms.Count(room =>
            room.RoomDesignId == roomDesignId && room.CurrentSkinId == skinId && room.RoomStatus == RoomStatus.Inventory
        );

    /// <summary>
    /// Matches the exact design, so other levels of the same chain are left out, while stored rooms
    /// are counted.
    /// </summary>
    public int CountRoomsByRoomDesign(int roomDesignId) => Rooms.Count(room => room.RoomDesignId == roomDesignId);

    /// <summary>The rooms of an upgrade chain that have reached a level.</summary>
    public int CountRoomsByRootRoomDesignAndLevel(int rootRoomDesignId, int level, bool includeInventory) =>
        Rooms.Count(room =>
            room.RoomDesign is { } design
            && design.RootRoomDesignId == rootRoomDesignId
            && design.Level >= level
            && (includeInventory || room.RoomStatus != RoomStatus.Inventory)
        );

    public int CountCharactersByCharacterDesign(int characterDesignId) =>
        Characters.Count(character => character.CharacterDesignId == characterDesignId);

    public int CountCharactersByRootCharacterDesign(int characterDesignId) =>
        Characters.Count(character => character.CharacterDesign?.RootCharacterDesignId == characterDesignId);

    /// <summary>
    /// Counts this level and above: with crew of levels 3, 5 and 8, asking for 5 gives 2.
    /// </summary>
    public int CountCharactersByLevel(int level) => Characters.Count(character => character.Level >= level);

    public int CountCharactersByLevelOnShip(int level) =>
        Characters.Count(character => IsInRoom(character) && character.Level >= level);

    public int CountCharactersByRarity(Rarity rarity) =>
        Characters.Count(character => character.CharacterDesign?.Rarity == rarity);

    public int CountCharactersByRarityOnShip(Rarity rarity) =>
        Characters.Count(character => IsInRoom(character) && character.CharacterDesign?.Rarity == rarity);

    /// <summary>
    /// Room id 0 stands for no room, and such crew are the ones that CharactersInInventory lists.
    /// </summary>
    private static bool IsInRoom(VWCharacter character) => character.RoomId != 0;

    /// <summary>
    /// Own crew count unless donated. Borrowed crew count on a starbase while their deployment
    /// runs, so a borrowed member on another kind of ship takes up no bed.
    /// </summary>
    private bool TakesUpBed(VWCharacter character) =>
        IsInRoom(character)
        && (
            character.IsOwnCrewNotDonated
            || (IsStarbase && character is { IsBorrowedCrew: true, DeploymentExpired: false })
        );
}
