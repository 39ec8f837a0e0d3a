namespace Voidwright.Game;

// What a room has produced stands in it as a crate. The amount always follows from the record's dates.
public partial class RoomMainEntity
{
    private const float BridgeCheckInterval = 3;
    private const float FlightSeconds = 1;

    /// <summary>The camera layer of things that fly over the HUD.</summary>
    private const int FlightLayer = 15;

    private Routine? productionRoutine;
    private Routine? bridgeRoutine;

    private ItemEntity? Crate => resourceObject.OrNull()?.GetComponent<ItemEntity>();

    private IEnumerable<RoomMainEntity> ShipRooms => shipEntity?.roomEntities.OfType<RoomMainEntity>() ?? [];

    /// <summary>What a rate yields between two dates, of which the time before a boost's end counts several times.</summary>
    public static int ProducedAmount(
        float rate,
        DateTime start,
        DateTime now,
        DateTime boostEnd,
        int boostMultiplier
    ) => Protocol.ShipTimers.Produced(rate, start, now, boostEnd, boostMultiplier);

    public void StartResourceGeneration()
    {
        StopResourceGeneration();
        if (RunsChecks(GameSceneName.LoadingScene))
            productionRoutine = RunIfActive(ResourceGeneration());
    }

    public void StopResourceGeneration() => productionRoutine?.Stop();

    /// <summary>Has a bridge offer one crate for the whole ship, once the player has researched that.</summary>
    public void StartBridgeResourceCheck()
    {
        bridgeRoutine?.Stop();
        if (
            ResearchManager.Instance.GetHighestCompletedResearchOfType(ResearchDesignType.CollectAll) is not null
            && RunsChecks(GameSceneName.LoadingScene)
        )
            bridgeRoutine = RunIfActive(BridgeResourceChecker());
    }

    /// <summary>Empties the room's crate and starts its production again.</summary>
    /// <param name="animate">Flies the crate to the resource bar, if anything of it could be kept.</param>
    /// <param name="updateResources">Credits the amount.</param>
    /// <param name="checkCapacity">Credits no more than the ship can hold.</param>
    public void CollectResources(bool animate, bool notifyServer, bool updateResources, bool checkCapacity)
    {
        if (Room is not { } room || Crate is not { } crate || shipEntity?.VWShip is not { } ship)
            return;
        TutorialManager.Instance.StepComplete((int)TutorialStep.CollectMineral);
        var now = SharedManager.CurrentTime();
        if (notifyServer)
            RoomManager.Instance.CollectResources(
                room.RoomId,
                crate.Quantity,
                now.ToString("s", CultureInfo.InvariantCulture)
            );
        (room.ManufactureStartDate, resourceObject) = (now, null);

        var bar = HomeUI?.resourcePanel.OrNull();
        var target = (room.RoomType, crate.type) switch
        {
            (RoomType.Supply, _) => TakeSupplies(crate, updateResources) ? bar?.supplyIcon.SceneObject : null,
            (_, ItemType.Gas) => TakeStock(crate, ship, updateResources, checkCapacity)
                ? bar?.gasIcon.SceneObject
                : null,
            (_, ItemType.Mineral) => TakeStock(crate, ship, updateResources, checkCapacity)
                ? bar?.mineralIcon.SceneObject
                : null,
            _ => null,
        };
        if (!animate || target is null || !TryFly(crate, target))
            ResourceCollectionComplete(crate.SceneObject, null);
    }

    /// <summary>Credits all that the room has made up to now, as the server does when it stores or upgrades one.</summary>
    public void SettleProduction()
    {
        // The crate is counted only now and then, and not at all while the room is selected.
        // The server credits a stored or upgraded room to the whole second, so the count here stops at the same one.
        if (productionRoutine is not null && IsWorking)
            ShowProduction(
                SettingsManager.Instance.settings.BoostMultiplier,
                SharedManager.CurrentTime().WholeSeconds()
            );
        CollectResources(animate: false, notifyServer: false, updateResources: true, checkCapacity: true);
    }

    /// <summary>Collects every room's crate with one request.</summary>
    public void CollectAllResources()
    {
        RoomManager.Instance.CollectAllResources(nameof(ItemType.None), AllResourcesCollected);
        FadeCrateAway();
        foreach (var view in ShipRooms.Where(view => view.Room is { RoomType: not RoomType.Bridge }).ToList())
        {
            if (view.resourceObject.OrNull()?.GetComponent<SalvageEntity>() is { } salvage)
                salvage.CollectSalvage(false);
            else
                view.CollectResources(animate: true, notifyServer: false, updateResources: true, checkCapacity: true);
        }
    }

    /// <summary>Lets the amount float up from where a crate stands.</summary>
    public void CreateCollectedEffect(Transform transform, int amountGain, ItemType itemType)
    {
        if (threeDText is null || transform.Parent is not { } parent)
            return;
        var label = parent.SceneObject.AddPart(threeDText);
        label.Transform.LocalPosition = transform.LocalPosition;
        var (red, green, blue) = itemType == ItemType.Gas ? (205, 107, 245) : (84, 219, 221);
        var amount = amountGain.ToFormattedString(roundUp: false, truncateMillions: true);
        label.RequireComponent<GSThreeDText>().SetText("+ " + amount, 0, red, green, blue);
    }

    /// <param name="animateTarget">The icon that the crate has flown to, if it flew.</param>
    public static void ResourceCollectionComplete(SceneObject animateObject, SceneObject? animateTarget)
    {
        if (animateTarget is not null)
        {
            animateTarget.Transform.LocalScale = Vector3.One * 1.5f;
            Tweens.LocalScale(animateTarget.Transform, Vector3.One, 0.2f);
        }
        ResourcePanel.UpdateAllResourcePanels();
        animateObject.Destroy();
    }

    private static bool TakeSupplies(ItemEntity crate, bool updateResources)
    {
        SoundManager.Instance.PlaySound("Supply.ogg", crate.Transform.Position);
        if (updateResources)
            UserManager.Supplies += crate.Quantity;
        return true;
    }

    /// <summary>Lifts the crate onto the HUD and sends it to an icon there.</summary>
    private static bool TryFly(ItemEntity crate, SceneObject icon)
    {
        if (
            GameController.CurrentSceneController is not { } scene
            || scene.GetCamera(CameraType.Scene)?.GetComponent<Camera>() is not { } camera
        )
            return false;
        var (hud, body) = (scene.GetUICanvas().Transform, crate.Transform);
        var onScreen = camera.WorldToScreenPoint(body.Position).XY;
        crate.BeginFlight();
        crate.SceneObject.DrawIn(DrawLayers.Exterior);
        crate.SceneObject.MoveToLayer(FlightLayer);
        body.SetParent(hud);
        body.LocalPosition = ScreenSpace.ToLocal(hud, onScreen);
        Tweens.LocalScale(body, new(0.3f, 0.3f, 3), FlightSeconds, Ease.InBack);
        Tweens
            .LocalPosition(
                body,
                ScreenSpace.ToLocal(hud, ScreenSpace.RectOf(icon.Transform).Center),
                FlightSeconds,
                Ease.In
            )
            .Then(() => ResourceCollectionComplete(crate.SceneObject, icon));
        return true;
    }

    /// <returns>Whether the store had any space.</returns>
    private bool TakeStock(ItemEntity crate, VWShip ship, bool updateResources, bool checkCapacity)
    {
        var isGas = crate.type == ItemType.Gas;
        SoundManager.Instance.PlaySound(isGas ? "gas.ogg" : "mineral.ogg", crate.Transform.Position);
        CreateCollectedEffect(crate.Transform, crate.Quantity, crate.type);
        var hadSpace = !ship.HasFullResources(crate.type);
        if (updateResources)
            AddStock(ship, isGas, crate.Quantity, checkCapacity);
        return hadSpace;
    }

    /// <returns>How much the stock has grown.</returns>
    private static int AddStock(VWShip ship, bool isGas, int amount, bool checkCapacity = true)
    {
        var space = Math.Max(0, isGas ? ship.GasCapacity - ship.TotalGas : ship.MineralCapacity - ship.TotalMinerals);
        var gain = checkCapacity ? Math.Min(amount, space) : amount;
        if (isGas)
            ship.TotalGas += gain;
        else
            ship.TotalMinerals += gain;
        return gain;
    }

    private IEnumerator ResourceGeneration()
    {
        var boostMultiplier = SettingsManager.Instance.settings.BoostMultiplier;
        return Repeatedly(
            CheckInterval,
            () => ShowProduction(boostMultiplier, SharedManager.CurrentTime()),
            PlaceCrate
        );
    }

    /// <returns>False while the production has not yet begun, which leaves the crate as it stands.</returns>
    private bool ShowProduction(int boostMultiplier, DateTime now)
    {
        if (Room is not { RoomDesign: { } design } room)
            return true;
        if (now < room.ManufactureStartDate)
            return false;
        var amount = ProducedAmount(
            design.ManufactureRate,
            room.ManufactureStartDate,
            now,
            UserManager.Instance.user.BoostEndDate,
            boostMultiplier
        );
        if (amount > 0 && !resourceObject.Exists())
            CreateProductionCrate(design);
        if (Crate is not { } crate)
            return true;
        (crate.type, crate.maximum) = (design.ManufactureType, design.ManufactureCapacity);
        crate.Quantity = amount;
        return true;
    }

    private void CreateProductionCrate(RoomDesign design)
    {
        var spriteKey = design switch
        {
            { RoomType: RoomType.Supply } => "SupplyItem_Icon",
            { ManufactureType: ItemType.Mineral } => "Mineral_2_Blue",
            _ => "gasCollectIcon",
        };
        if (CreateCrate(CrateTemplatePath, spriteKey, " - ResourceItem") is not { } crate)
            return;
        if (design.ManufactureType == ItemType.Gas)
            crate.GetComponentInChildren<ParticleEmitter>()?.StartColor = new Color(0.8f, 0.41f, 0.96f);
        crate.AddComponent(ShipTutorialMarks.Crate());

        // A bridge whose own crate is spent makes a new one for this.
        foreach (
            var bridge in ShipRooms
                .Where(view => view is { Room.RoomType: RoomType.Bridge, Crate.IsTappable: false })
                .ToList()
        )
        {
            bridge.resourceObject?.Destroy();
            bridge.resourceObject = null;
            bridge.CheckRoomResources();
        }
    }

    private IEnumerator BridgeResourceChecker() => Repeatedly(BridgeCheckInterval, OfferCollectAll, ShowCrate);

    /// <returns>Whether it found a crate to offer for; until then it looks again in every frame.</returns>
    private bool OfferCollectAll()
    {
        if (resourceObject.Exists() || shipEntity?.roomEntities.Exists(HasCrateToCollect) != true)
            return false;
        // Unlike the rooms' crates, which hang from their centres, this one stands on its lower left corner.
        if (CreateCrate(CrateTemplatePath, "All_itemCrate", "CollectAllItem") is { } crate)
        {
            crate.Transform.SetRectangle(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, crate.Transform.Size);
            if (crate.GetComponent<SpriteRenderer>() is { Sprite: { } sprite } renderer)
                renderer.Sprite = new(sprite.Texture, sprite.Rect, Vector2.Zero, sprite.Border);
        }
        return true;

        // A crate that holds nothing yet and is hidden still counts: the bridge's crate collects it with the rest.
        static bool HasCrateToCollect(RoomEntity view) => view is RoomMainEntity && view.resourceObject.Exists();
    }

    private void AllResourcesCollected(VWServerMessage? error)
    {
        if (error is not null)
        {
            AlertAndReload(error.Message);
            return;
        }

        RefreshStock();
        if (this.Exists())
            CheckNotifications();
    }

    private void FadeCrateAway()
    {
        if (!resourceObject.Exists())
            return;
        RunRoutine(SharedManager.FadeSpriteRoutine(resourceObject, 0, 1));
        resourceObject.Destroy(1);
    }

    private static void RefreshStock()
    {
        HomeUI?.UpdateInventories(true, false, false, false);
        ResourcePanel.UpdateAllResourcePanels();
    }

    private static void AlertAndReload(string message) =>
        AlertController.ShowAlert(
            "Oops".Translate(),
            message,
            isError: true,
            () => SharedManager.GoToSceneAsync(nameof(GameSceneName.LoadingScene))
        );
}
