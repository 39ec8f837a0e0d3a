namespace Voidwright.Game;

/// <summary>The player's own ship in the home scene.</summary>
public sealed partial class ShipMainEntity : ShipRendererEntity
{
    /// <summary>The level from which a crew member is picked for the lesson on AI commands.</summary>
    private const int AITutorialShipLevel = 4;

    public VWMainShip? VWMainShip => VWShip as VWMainShip;

    public List<CharacterEntity> CrewDonatedToAlliance => DonatedOwnedCharacterEntities;

    /// <summary>The views that stand for a room of the record, without the inventory's entries.</summary>
    private IEnumerable<RoomMainEntity> HomeRooms =>
        roomEntities.OfType<RoomMainEntity>().Where(view => view.Room is not null);

    public override void ShowShip(bool showExterior, bool animateScale, float scaleTime)
    {
        if (GalaxyTransitionController.Instance.OrNull() is { IsGalaxyMapVisible: true })
        {
            SceneObject.RequireComponent<ControlGroup>().alpha = 1;
            SetShipExteriorOpacity(showExterior ? 1 : 0);
        }
        else
        {
            FadeIn(showExterior, animateScale, scaleTime);
        }
        ActivateAllCrews();
        ActivateAllModules();
    }

    public override void InitializeCrew(
        CharacterManager.CrewButtonClickDelegate? del,
        SceneObject? inventory,
        Action? endDel
    )
    {
        var alreadyAboard = characterEntities.Count;
        CreateCrewViews(EntityCategory.Main, del, inventory);
        // The inventory bar's views are enlisted too, but the pointers only go to crew standing in a room.
        MarkCrewForTutorial(characterEntities[alreadyAboard..].FindAll(view => view.CurrentRoom.Exists()));
        endDel?.Invoke();
    }

    /// <param name="pos">An anchored position in the room layer. A point on a room's edge is not in it.</param>
    public RoomMainEntity? GetRoomEntityAtPosition(Vector3 pos) =>
        roomEntities.Find(view =>
            view.Exists()
            && view is { Room: not null, Transform: { OffsetMin: var min, OffsetMax: var max } }
            && min.X < pos.X
            && pos.X < max.X
            && min.Y < pos.Y
            && pos.Y < max.Y
        ) as RoomMainEntity;

    public RoomMainEntity? GetRoomEntityOnShipByID(int roomId) => HomeRooms.FirstOrDefault(view => view.Id == roomId);

    public CharacterEntity? GetCharacterEntityByCharacterId(int characterId) =>
        characterEntities.Find(view => view.Character?.CharacterId == characterId);

    public RoomMainEntity? GetRoomWithShortestConstructionTime() =>
        HomeRooms
            .Where(view => view.Room?.ConstructionTimeRemaining > 0)
            .MinBy(view => view.Room?.ConstructionTimeRemaining);

    public void SetInnerLayerState(bool state)
    {
        var group = innerLayer.RequireComponent<ControlGroup>();
        (group.alpha, group.interactable, group.blocksRaycasts) = (1, state, state);
    }

    /// <summary>Gives each turret its share of the skin, lined up with the hull's.</summary>
    public void UpdateAllRoomExteriorSkins(SpriteDesign? skinSprite)
    {
        foreach (var view in RoomsWithExterior)
            view.ShowExteriorSkin(skinSprite);
    }

    public void InitializeRoomCollectibles()
    {
        foreach (var view in HomeRooms.Where(view => view.Room?.RoomStatus == RoomStatus.Normal).ToList())
            view.CheckRoomResources();
    }

    /// <summary>Marks the rooms or crew that the running guide is about.</summary>
    public void AddGuideObjects()
    {
        if (!GuideController.Instance.GetCurrentGuideAchievementDesign(out var guide) || guide is null)
            return;
        IEnumerable<GameEntity> targets = guide.GuideType switch
        {
            GuideType.UpgradeRoom => roomEntities.Where(view =>
                view.Room is { RoomStatus: not RoomStatus.Inventory }
                && view.RoomDesign?.RootRoomDesignId == guide.GuideArgument
            ),
            GuideType.UpgradeCharacter => characterEntities.Where(view =>
                view.Character is { RoomId: not 0 } member && member.CharacterDesignId == guide.GuideArgument
            ),
            _ => [],
        };
        foreach (var target in targets)
        {
            target.SceneObject.GetOrAddComponent<GuideObject>().GuideEvent =
                target is RoomEntity ? GuideEvent.RoomSelected : GuideEvent.CrewSelected;
        }
    }

    /// <summary>Puts a working module in the place of each used-up one, as a rearm does on the server.</summary>
    public void UpdateShipRooms()
    {
        if (VWShip is not { } ship)
            return;
        foreach (var view in roomEntities.ToList())
        {
            if (view.Room is not { } room)
                continue;
            room.ModuleItems = room.ModuleItems.ConvertAll(module =>
                module.ItemDesign is { ParentItemDesignId: not 0 and var parentId }
                    ? ship.GetItemByItemDesignId(parentId) ?? module
                    : module
            );
            room.InitializeModules(ship);
            view.ArrangeModules();
            view.CheckNotifications();
        }
    }

    public void RearmCompleteDelegate(List<VWMainRoom> returnedRooms, List<VWMainItem> returnedItems)
    {
        foreach (var returned in returnedRooms)
        {
            if (GetRoomEntityOnShipByID(returned.RoomId) is not { Room: { } room } view)
                continue;
            if (room.RoomStatus != RoomStatus.Inventory)
            {
                view.ArrangeModules();
                view.CheckNotifications();
            }
            room.rearming = false;
        }
    }

    protected override void OnCreated() => RoomManager.Instance.rearmCompleteDelegate += RearmCompleteDelegate;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (RoomManager.HasInstance)
            RoomManager.Instance.rearmCompleteDelegate -= RearmCompleteDelegate;
    }

    // One scene is loaded at a time, so a scene is never laid over another: the lessons point at the captain outside a
    // battle, and at the other crew outside a battle and outside the crew's own display.
    internal static bool MarksCaptainIn(GameSceneName scene) => scene != GameSceneName.BattleScene;

    internal static bool MarksRecruitIn(GameSceneName scene) =>
        scene is not (GameSceneName.BattleScene or GameSceneName.CrewDisplayScene);

    private void MarkCrewForTutorial(List<CharacterEntity> crew)
    {
        if (TutorialManager.Instance.currentStep < TutorialStep.EndPhase)
        {
            List<SceneObject> lasers =
            [
                .. roomEntities.Where(view => view.Room?.RoomType == RoomType.Laser).Select(view => view.SceneObject),
            ];
            var scene = GameController.CurrentScene;
            foreach (var view in crew)
            {
                if (view.Character?.CharacterDesign is { IsCaptain: true })
                {
                    if (MarksCaptainIn(scene))
                        view.SceneObject.AddComponent(ShipTutorialMarks.Captain());
                }
                else if (MarksRecruitIn(scene))
                {
                    view.SceneObject.AddComponent(ShipTutorialMarks.Recruit(lasers));
                }
            }
        }
        else if (ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel >= AITutorialShipLevel)
        {
            crew.Find(view =>
                    view.Character is { IsAvailable: true, IsOwnCrewNotDonated: true, AICommandLimitReached: false }
                )
                ?.SceneObject.AddComponent(ShipTutorialMarks.CrewToCommand());
        }
    }
}
