/*
 * Takes a room off the ship in two stages: deciding whether it may go, then moving it and its
 * contents into the inventory. StoreRoomToInventory starts with the selected room, and
 * CheckRoomRemoval either refuses, asks about goods that would be lost, or runs the removal it was
 * given. RemoveRoom sends the request and, without waiting for the answer, has BeginRemovingRoom
 * evict the crew, store the modules and then the room. Animated or not, the room ends in
 * AnimateRoomComplete, which makes the inventory entry and destroys the view. The crew rules
 * depend on UserManager.stationLogin throughout.
 */
namespace Voidwright.Game;

// Taking a room off the ship, and what must hold for the ship to do without it.
public sealed partial class MainSceneUIManager
{
    /// <summary>A little longer than a flight, so that the list is filtered with what has arrived.</summary>
    private const float RefilterDelay = 1.25f;

    public void StoreRoomToInventory()
    {
        if (Selected<RoomMainEntity>() is { } view)
            CheckRoomRemoval(view, replacement: null, () => RemoveRoom(view));
    }

    public void RemoveRoom(RoomMainEntity roomEntity)
    {
        Sounds.PlaySound("Rooms_removed.ogg");
        // Read before the request, because the view may already be destroyed when the answer
        // arrives.
        var isEngine = roomEntity.Room?.RoomType == RoomType.Engine;
        RoomManager.Instance.RemoveRoom(
            PlayerShip?.ShipId ?? 0,
            roomEntity.Id,
            error =>
            {
                // The engines left push the ship once the server has let this one go.
                if (!FailedForGood(error) && isEngine)
                    ShipView?.CreateOrRefreshThrusters();
            }
        );
        // The null error stands for success, so the room leaves the screen at once and the
        // callback above has only the thrusters left to refresh.
        RemoveRoomComplete(null, roomEntity);
        TutorialManager.Instance.ShowTip(TutorialTip.RemoveRoom);
    }

    public void RemoveRoomComplete(VWServerMessage? error, RoomMainEntity roomEntity)
    {
        AlertController.HideWaitPanel();
        // On a failure the room stays where it is and remains selected.
        if (Failed(error))
            return;
        BeginRemovingRoom(roomEntity, animateRoomRemoval: true);
        // Comes after the removal has begun, since deselecting destroys whatever still hangs on
        // the mouse attachment. The position is not reset, as that would put the room back on its
        // grid cell.
        DeselectRoom(roomEntity.SceneObject, resetRoomPos: false);
    }

    /// <summary>
    /// Serves as the discard step for missiles, crafts and androids, and runs just before the
    /// removal once the player has agreed.
    /// </summary>
    public void RemoveRoomAmmo(RoomMainEntity roomEntity)
    {
        selectionBlocker.SetActive(false);
        ShipView?.RemoveExcessAmmo(roomEntity);
    }

    /// <summary>Moves a room, its crew and its modules into the inventory. Telling the server is the caller's business.</summary>
    public void BeginRemovingRoom(RoomMainEntity roomEntity, bool animateRoomRemoval)
    {
        if (ShipView is not { } ship)
            return;
        // Loops over a copy, because evicting crew can change the room's own list.
        foreach (var crew in roomEntity.friendlyCharactersInRoom.ToArray())
            Evict(crew);
        StoreModulesOf(roomEntity, animateRoomRemoval);
        SortCrewList();
        RoomManager.Instance.StoreRoom(roomEntity, ship);
        Scene.CheckCharacterCollections();
        // Both branches end in AnimateRoomComplete, the first only after the flight and the second
        // immediately.
        if (animateRoomRemoval)
            RunRoutine(AnimateRoomToInventory(roomInventoryButton, roomEntity, FlightSeconds, FlightEndScale));
        else
            AnimateRoomComplete(roomEntity);
    }

    public IEnumerator AnimateRoomToInventory(SceneObject target, RoomMainEntity roomEntity, float time, float minScale)
    {
        // This method is no iterator itself, so the gathering happens as soon as it is called, and
        // only the flight is spread over frames.
        GatherOnto(roomEntity);
        return FlyToInventory(target, roomEntity.SceneObject, time, minScale, () => AnimateRoomComplete(roomEntity));
    }

    /// <summary>Replaces a stored room's view by an entry of the inventory.</summary>
    public void AnimateRoomComplete(RoomMainEntity roomEntity)
    {
        // A view lacking its record or design gets no inventory entry, but is still destroyed
        // below.
        if (roomEntity.Room is { RoomDesign: { } design } room)
            RoomManager.Instance.CreateRoomInInventory(
                ShipView,
                room,
                design,
                RoomInputEvent,
                inventoryRoomList,
                setAsFirstSibling: true
            );
        DestroyRoomView(roomEntity);
        UpdateAllResourcePanels(refreshInventory: true);
    }

    private static void DestroyRoomView(RoomEntity view)
    {
        // Leaves the ship's list first, so that nobody walking the list meets a destroyed view.
        view.shipEntity?.roomEntities.Remove(view);
        view.DestroyAll();
        view.DestroyObject();
    }

    /// <summary>Why the ship cannot do without a room, as the title and the translated text of an alert.</summary>
    private static (string Title, string Message)? FindRemovalObstacle(
        RoomEntity view,
        RoomDesign design,
        VWMainShip ship,
        RoomDesign? replacement
    )
    {
        var (crew, atStation) = (view.friendlyCharactersInRoom, UserManager.stationLogin);
        // Refuses when the room holds all the owned crew: with 3 aboard and 3 in here it stops,
        // with 4 aboard it goes on.
        if (!atStation && crew.Count > 0 && ship.TotalOwnedCrewOnShip <= crew.Count)
            return Error(LastCrewMessage);
        // Without a replacement this is false, so a plain removal gets no exemption from the
        // council and reactor rules.
        var isReplacedInKind = replacement?.RoomType == design.RoomType;
        // The first matching arm wins, so a bedroom is tested for beds before merging crew. Room
        // types without an arm, or whose condition fails, give null, meaning no obstacle.
        return design.RoomType switch
        {
            RoomType.Training
                when crew.Exists(member =>
                    member.Character.TrainingDesignId != 0 && SecondsUntil(member.Character.TrainingEndDate) > 0
                ) => Error("You can't remove this room as there is a crew that is currently in training."),
            RoomType.Research when ResearchManager.Instance.GetCurrentResearch(false) is not null => Error(
                "You can't remove the Laboratory while it is researching."
            ),
            RoomType.Storage
                when ExcessItemsWithout(design, ship, countsResearch: replacement is null) is > 0 and var excess => (
                "Oops",
                Phrase("You can't remove this room as you will exceed your item Storage capacity by {0}.", excess)
            ),
            RoomType.Council when !isReplacedInKind && User.AllianceId != 0 => Error(
                "You can't remove the Fleet Council while you are still in a Fleet."
            ),
            RoomType.Reactor when !isReplacedInKind && ship.TotalFunctioningReactors == 1 => Error(
                "You need at least one functioning reactor to power the ship."
            ),
            RoomType.Bedroom
                when !atStation
                    && (replacement is not null || User.UserType != UserType.Mission)
                    && LeavesTooFewBeds() => (
                "But where will we sleep?",
                "There won't be enough bedroom space for the crew if we remove this!".Translate()
            ),
            RoomType.Bedroom when !atStation && view.HasPrestigingCrew() => Error(
                "You have crew in this room that are currently unavailable due to Prestige merging. Try again when the merge is complete."
            ),
            _ => null,
        };

        static (string, string) Error(string message) => ("Error", message.Translate());

        // The last bedroom can't go. Otherwise the crew outside this room must fit the remaining
        // beds: with capacity 10, a room of 4 and 9 owned crew, 2 of them in here, 6 beds face 7
        // crew and the removal is refused.
        bool LeavesTooFewBeds() =>
            ship.CountPlacedRoomsOfType(RoomType.Bedroom) <= 1
            || ship.CrewCapacity - design.Capacity
                < ship.TotalOwnedCrewOnShip - view.OwnedFriendlyCharactersInRoom.Count;
    }

    private static int ExcessItemsWithout(RoomDesign store, VWShip ship, bool countsResearch)
    {
        // Stores for other goods never block a removal here; minerals and gas are handled by
        // FindLoss, which asks instead.
        if (store.ManufactureType != ItemType.Equipment)
            return 0;
        ResearchManager.Instance.GetStorageResearchBonuses(out var percent, out var increase);
        var bonus = countsResearch ? increase + store.Capacity * (percent - 100) / 100 : 0;
        // Items used minus the space that would remain. With capacity 20, percent 110 and increase
        // 5 the bonus is 7; 90 items used of 100 then gives 20 + 7 + 90 - 100 = 17 too many. Zero
        // or less means everything fits.
        return store.Capacity + bonus + ship.TotalItemSpaceUsed - ship.ItemCapacity;
    }

    /// <summary>Refuses to take a room off the ship, asks whether to discard what it holds, or just goes ahead.</summary>
    /// <param name="replacement">The stored room that is to take its place, if any.</param>
    private void CheckRoomRemoval(RoomMainEntity view, RoomDesign? replacement, Action remove, Action? cancel = null)
    {
        // Obstacles are checked before losses, so nobody is asked to discard goods for a room that
        // can't go. Every refusal runs cancel, letting the caller undo what it has begun.
        if (
            !DemandPermission(rights => rights.canRemoveRoom)
            || view.RoomDesign is not { } design
            || PlayerShip is not { } ship
        )
        {
            cancel?.Invoke();
        }
        else if (FindRemovalObstacle(view, design, ship, replacement) is var (title, message))
        {
            ShowError(title, message);
            cancel?.Invoke();
        }
        else if (FindLoss(view, design, ship) is { Amount: > 0 } loss)
        {
            // The combined delegate runs in order, discarding first and removing afterwards.
            AlertController.ShowOptionPanel(
                loss.Title.Translate(),
                Phrase(
                    "This room is currently holding {0} {1}. Are you sure you want to discard these {1}?",
                    loss.Amount,
                    loss.Goods.Translate()
                ),
                loss.Discard + remove,
                cancel,
                SecondThoughtSeconds
            );
        }
        else
        {
            remove();
        }
    }

    /// <summary>What the ship could no longer hold without a room.</summary>
    private (string Title, int Amount, string Goods, Action Discard)? FindLoss(
        RoomMainEntity view,
        RoomDesign design,
        VWShip ship
    )
    {
        // Worked out for any room, but used only by the storage arms. Capacity 500 with 1800
        // minerals of 2000 loses 300; a negative result means nothing is lost, which the caller
        // filters out.
        var minerals = design.Capacity + ship.TotalMinerals - ship.MineralCapacity;
        var gas = design.Capacity + ship.TotalGas - ship.GasCapacity;
        // Order matters: other storage and training rooms are ruled out before the arms that look
        // at the manufacture type alone.
        return (design.RoomType, design.ManufactureType) switch
        {
            (RoomType.Storage, ItemType.Mineral) => (
                "Storage",
                minerals,
                "Minerals",
                () => ship.TotalMinerals -= minerals
            ),
            (RoomType.Storage, ItemType.Gas) => ("Storage", gas, "Gas", () => ship.TotalGas -= gas),
            (RoomType.Storage or RoomType.Training, _) => null,
            (_, ItemType.Missile) => Ammunition("Missiles"),
            (_, ItemType.Craft) => Ammunition("Crafts"),
            (_, ItemType.Android) => Ammunition("Androids"),
            _ => null,
        };

        (string, int, string, Action) Ammunition(string goods) =>
            ("Inventory", ShipView?.CountAmmoRemoved(view) ?? 0, goods, () => RemoveRoomAmmo(view));
    }

    /// <summary>Sends a crew member whose room is going to the inventory or, when borrowed, home.</summary>
    private void Evict(CharacterEntity view)
    {
        view.RemovePetEntities();

        // A selected room has its crew hanging on it, and is about to fly off.
        view.Transform.SetParent(ShipView?.characterLayer.Transform, keepWorldPosition: true);
        // Borrowed crew go home only away from the station; at the station they take the beam
        // below like everyone else.
        if (view.Character.IsBorrowedCrew && !UserManager.stationLogin)
        {
            view.RemoveDonatedCrew(destroy: true);
            return;
        }
        if (!UserManager.stationLogin)
        {
            Shelve(ExchangeForEntry(view));
            return;
        }

        // At the station everyone is beamed out first, and stored once the beam has played.
        var room = view.CurrentRoom.OrNull();
        // The room was noted beforehand, so that the crew still in it can be rearranged after this
        // one has left.
        LeaveRoom(view);
        room?.ResetCrewPositions();
        TeleportThen(
            view,
            () =>
            {
                Shelve(ExchangeForEntry(view));
                // Repeated here because BeginRemovingRoom did its own sorting and checking before
                // the beam had finished.
                SortCrewList();
                Scene.CheckCharacterCollections();
            }
        );
    }

    private void StoreModulesOf(RoomMainEntity view, bool animate)
    {
        // The record lives on in the inventory entry, which must not list modules that are now
        // stored separately.
        view.Room?.ModuleItems = [];
        foreach (var module in view.modules)
        {
            if (animate)
                RunRoutine(AnimateModuleToInventory(equipmentInventoryIcon, module, FlightSeconds, FlightEndScale));
            else
                AnimateModuleComplete(module);
        }
        if (animate && view.modules.Count > 0)
            RunAfter(RefilterDelay, FilterInventoryItems);
        // Cleared last, since the loop and the count above still need the list.
        view.modules.Clear();
    }
}
