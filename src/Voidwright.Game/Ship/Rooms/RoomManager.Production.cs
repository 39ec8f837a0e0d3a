using Voidwright.Protocol;

namespace Voidwright.Game;

// Resources, salvage and ammunition. Where the caller has paid or credited itself and waits for no answer, a refusal
// leaves the two ends apart, so it ends in a reload.
public partial class RoomManager
{
    /// <summary>Hears of the ship's own records that a rearm changed.</summary>
    public RearmCompleteDelegate? rearmCompleteDelegate;

    public delegate void RearmCompleteDelegate(List<VWMainRoom> returnedRooms, List<VWMainItem> returnedItems);

    public void RefillRoom(int roomId)
    {
        var clientDate = SharedManager.CurrentTime();
        var path = ServerCall.PathWith(
            "/RoomService/Refill2",
            ("roomId", roomId),
            ("clientDateTime", clientDate),
            ("checksum", Checksums.OfFields(Configuration.Settings, roomId, clientDate, ServerCall.Token)),
            ("accessToken", ServerCall.Token)
        );
        StartRoutine(RefillRoom(path, roomId, clientDate));
    }

    /// <summary>The refill on the path given, whose form repeats the date it was signed with, as a routine to yield.</summary>
    public IEnumerator RefillRoom(string path, int roomId, DateTime clientDate) =>
        PostForm("RoomManager:RefillRoom", path)
            .Header("Refill")
            .With("roomId", roomId)
            .With("clientDateTime", clientDate)
            .WithChecksum(roomId, clientDate, Signed.Token)
            .WithToken()
            .AsReloadingRoutine(AlertOn.AnyError);

    /// <summary>Sets the stock that a rearm builds up to. The empty text clears it.</summary>
    public void SetTargetManufactureString(
        int roomId,
        string targetItemDesignString,
        Action<VWServerMessage?>? endAction
    ) => StartRoutine(SetTargetManufactureStringRoutine(roomId, targetItemDesignString, endAction));

    /// <summary>The target request, with its path and form, as a routine that ends once the end action has heard.</summary>
    public IEnumerator SetTargetManufactureStringRoutine(
        int roomId,
        string targetItemDesignString,
        Action<VWServerMessage?>? endAction
    ) =>
        Post("RoomManager:SetTargetManufactureString", "/RoomService/SetTargetManufactureString")
            .With("roomId", roomId)
            .With("targetItemDesignString", targetItemDesignString)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    /// <summary>Sends a factory's whole queue as it now stands, with the moment at which its first unit was begun.</summary>
    public void BuyMissile(
        int roomId,
        string itemDesignString,
        string targetItemDesignString,
        string manufactureStartDate,
        Action<VWServerMessage?, List<VWMainRoom>?>? endAction
    ) =>
        StartRoutine(
            BuyMissileRoutine(roomId, itemDesignString, targetItemDesignString, manufactureStartDate, endAction)
        );

    /// <summary>The queue request, with its path and form, as a routine that ends once the end action has heard.</summary>
    public IEnumerator BuyMissileRoutine(
        int roomId,
        string itemDesignString,
        string targetItemDesignString,
        string manufactureStartDate,
        Action<VWServerMessage?, List<VWMainRoom>?>? endAction
    )
    {
        List<VWMainRoom> rooms = [];
        return Post("RoomManager:BuyMissile", "/RoomService/BuyMissile4")
            .With("roomId", roomId)
            .With("itemDesignString", itemDesignString)
            .With("targetItemDesignString", targetItemDesignString)
            .With("manufactureStartDate", manufactureStartDate)
            .WithToken()
            .On<VWMainRoom>("Room", rooms.Add)
            .AsRoutine(reply => endAction?.Invoke(reply.Error, reply.Transferred ? rooms : null));
    }

    public void RushMissileBuild(int roomId) =>
        StartRoutine(
            RushMissileBuild(
                ServerCall.PathWith(
                    "/RoomService/SpeedUpBuildingMissilesUsingCredits",
                    ("roomId", roomId),
                    ("accessToken", ServerCall.Token)
                ),
                roomId
            )
        );

    /// <summary>The Glint rush of a factory's queue on the path given, as a routine to yield.</summary>
    public IEnumerator RushMissileBuild(string path, int roomId) =>
        PostForm("RoomManager:RushMissileBuild", path)
            .Header("SpeedUpBuildingMissilesUsingCredits")
            .With("roomId", roomId)
            .WithToken()
            .AsReloadingRoutine(AlertOn.AnyError);

    public void CollectResources(int roomId, int amount, string collectDate) =>
        StartRoutine(CollectResourcesRoutine(roomId, amount, collectDate));

    /// <summary>The collection request, with its path, checksum and form, as a routine to yield.</summary>
    public IEnumerator CollectResourcesRoutine(int roomId, int amount, string collectDate) =>
        Post("RoomManager:CollectResources", "/RoomService/CollectResources3")
            .With("roomId", roomId)
            .With("amount", amount)
            .With("collectDate", collectDate)
            .WithChecksum(collectDate, roomId, amount)
            .WithToken()
            .AsReloadingRoutine(AlertOn.AnyError);

    public void CollectSalvage(int roomId, Action<VWServerMessage?>? endAction) =>
        StartRoutine(
            CollectSalvage(
                ServerCall.PathWith(
                    "/RoomService/CollectSalvageItems",
                    ("roomId", roomId),
                    ("accessToken", ServerCall.Token)
                ),
                roomId,
                endAction
            )
        );

    /// <summary>The salvage collection on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator CollectSalvage(string path, int roomId, Action<VWServerMessage?>? endAction) =>
        PostForm("RoomManager:CollectSalvageItems", path)
            .Header("CollectSalvageItems")
            .With("roomId", roomId)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    /// <summary>Collects from every room at once, and takes the server's totals.</summary>
    /// <param name="itemType">The name of an <see cref="ItemType"/>; "None" means everything.</param>
    public void CollectAllResources(string itemType, Action<VWServerMessage?>? endAction)
    {
        var collectDate = SharedManager.CurrentTime();
        var path = ServerCall.PathWith(
            "/RoomService/CollectAllResources",
            ("itemType", itemType),
            ("collectDate", collectDate),
            ("accessToken", ServerCall.Token)
        );
        StartRoutine(CollectAllResources(path, itemType, collectDate, endAction));
    }

    /// <summary>The collection from every room on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator CollectAllResources(
        string path,
        string itemType,
        DateTime collectDate,
        Action<VWServerMessage?>? endAction
    ) =>
        PostForm("RoomManager:CollectAllResources", path)
            .Header("CollectAllResources")
            .With("itemType", itemType)
            .With("collectDate", collectDate)
            .WithToken()
            .On<VWUser>(
                "User",
                fresh =>
                {
                    var user = UserManager.Instance.user;
                    (user.Credits, user.UpdateDate) = (fresh.Credits, fresh.UpdateDate);
                }
            )
            .On<VWMainItem>("Item", item => PlayerShip?.AddItemToShip(item))
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    /// <summary>Restocks a category of ammunition. The ship takes the result after the handler has heard of it.</summary>
    public void RebuildAmmo(AmmoCategory ammoCategory, VWRDownloadCompletionHandler? endAction)
    {
        var clientDate = SharedManager.CurrentTime();
        var checksum = Checksums.OfFields(Configuration.Settings, ammoCategory, clientDate, ServerCall.Token);
        StartRoutine(RebuildAmmo(ammoCategory, clientDate, checksum, endAction));
    }

    /// <summary>The restock, signed at the call, as a routine that ends once the handler and the ship have heard.</summary>
    public IEnumerator RebuildAmmo(
        AmmoCategory ammoCategory,
        DateTime clientDate,
        string checksum,
        VWRDownloadCompletionHandler? endAction
    )
    {
        List<VWMainRoom> rooms = [];
        List<VWMainItem> items = [];
        return Post("RoomManager:RebuildAmmo", "/RoomService/RebuildAmmo3")
            .With("ammoCategory", ammoCategory)
            .With("clientDateTime", clientDate)
            .With("checksum", checksum)
            .WithToken()
            .On<RoomContainer<VWMainRoom>>("Rooms", list => rooms = list.rooms)
            .On<VWMainItem>("Item", items.Add)
            .AsRoutine(reply =>
            {
                endAction?.Invoke(reply.Error?.Message ?? "", reply.Succeeded);
                if (endAction is not null && reply.Succeeded && PlayerShip is { } ship)
                    ApplyRearm(ship, rooms, items);
            });
    }

    private void ApplyRearm(VWMainShip ship, List<VWMainRoom> rooms, List<VWMainItem> items)
    {
        List<VWMainItem> returnedItems = [.. items.Select(ship.AddItemToShip).OfType<VWMainItem>()];
        List<VWMainRoom> returnedRooms = [];
        foreach (var fresh in rooms)
        {
            if (ship.GetRoomByRoomId(fresh.RoomId) is not VWMainRoom room)
                continue;

            room.CapacityUsed = fresh.CapacityUsed;
            room.ModuleItemIds = fresh.ModuleItemIds;
            room.ManufactureString = fresh.ManufactureString;
            room.ManufactureStartDate = fresh.ManufactureStartDate;
            returnedRooms.Add(room);
        }
        rearmCompleteDelegate?.Invoke(returnedRooms, returnedItems);
    }
}
