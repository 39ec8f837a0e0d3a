using System.Collections.ObjectModel;

namespace Voidwright.Game;

public partial class RoomManager : DesignManager<RoomManager>
{
    private readonly List<RoomDesign> roomDesignList = [];

    public List<RoomDesign> GetRoomDesignList() => roomDesignList;

    public List<VWRoomDesignPurchase> RoomDesignPurchases { get; } = [];

    public RoomDesign? GetRoomDesignById(int roomDesignId) =>
        roomDesignList.Find(design => design.RoomDesignId == roomDesignId);

    public MissileDesign? GetMissileDesignById(int missileDesignId) => Unbuilt.Reached<MissileDesign?>();

    public CraftDesign? GetCraftDesignById(int craftDesignId) => Unbuilt.Reached<CraftDesign?>();

    public List<RoomDesign> GetNextLevelRoomDesigns(int roomDesignId) => [];

    public List<RoomDesignSprite> GetRoomDesignSpritesWithRoomDesignId(int roomDesignId) => [];

    public bool CanPurchaseRoom(int roomDesignId, int maximum) => Unbuilt.Reached<bool>();

    public void SetTargetManufactureString(
        int roomId,
        string targetItemDesignString,
        Action<VWServerMessage?>? endAction
    ) => Unbuilt.Reached();

    public static ObservableCollection<T> SortRoomsByID<T>(ObservableCollection<T> rooms)
        where T : VWRoom => [.. rooms.OrderBy(room => room.RoomId)];

    /// <summary>The design's sprite rows, those of skins included.</summary>
    public List<RoomDesignSprite> GetAllSpritesOfRoomDesign(int roomDesignId) => [];

    public delegate void RoomButtonClickDelegate(SceneObject button, PointerEventKind type, PointerEvent data);

    public void CreateRoomInInventory(
        ShipEntity? shipEntity,
        VWRoom room,
        RoomDesign roomDesign,
        RoomButtonClickDelegate? del,
        SceneObject inventory,
        bool setAsFirstSibling
    ) => Unbuilt.Reached();
}
