namespace Voidwright.Game;

/// <summary>A whole ship on screen: its hull and grid, and the rooms, lifts and crew that stand on it.</summary>
/// <remarks>Every layer has the ship's centre as its origin, so a local position means the same in each of them.</remarks>
public partial class ShipEntity : GameEntity
{
    public VWShip? VWShip;

    /// <summary>The cut-away hull. Its group fades everything inside the ship.</summary>
    [Wired]
    public SceneObject shipInterior = null!;

    /// <summary>The outer hull. Its group fades the skin, the stickers, the flag and the turrets with it.</summary>
    [Wired]
    public SceneObject shipExterior = null!;

    [Wired]
    public SceneObject shipShield = null!;

    [Wired]
    public SceneObject gridLayer = null!;

    [Wired]
    public SceneObject roomLayer = null!;

    [Wired]
    public SceneObject characterLayer = null!;

    /// <summary>The parent of loose effects, such as range circles.</summary>
    [Wired]
    public SceneObject templateLayer = null!;

    /// <summary>Where the crew keep their bars, so that those are drawn together.</summary>
    [Wired]
    public SceneObject batchingContainer = null!;

    [Wired]
    public SceneObject particleLayer = null!;

    /// <summary>Takes the presses that fall on the ship but on nothing in it.</summary>
    [Wired]
    public SceneObject clickDetector = null!;

    /// <summary>The parent of the layers inside the hull. Its group says whether they take input.</summary>
    [Wired]
    public SceneObject innerLayer = null!;

    [Wired]
    public SceneObject frameLayer = null!;

    [Wired]
    public SceneObject overlayLayer = null!;

    [Wired]
    public SceneObject exteriorWeaponsLayer = null!;

    /// <summary>The rooms in the order of their making, with the inventory's entries, which have no record.</summary>
    public List<RoomEntity> roomEntities = [];
    public List<CharacterEntity> characterEntities = [];
    public bool isFlipped;

    /// <summary>The parts that are mirrored by their scale.</summary>
    protected readonly List<SceneObject> mirroredParts = [];

    /// <summary>Reports the end of a step of a ship's set-up.</summary>
    public delegate void ShipDelegate(ShipEntity shipEntity);

    /// <summary>In whole units. Only a ship in battle can be told another.</summary>
    public virtual int TotalPowerGenerated
    {
        get =>
            roomEntities.Sum(view =>
                view.Room is { RoomType: RoomType.Reactor, RoomStatus: RoomStatus.Normal or RoomStatus.Upgrading } room
                    ? (int)Math.Floor(room.Hp / 100)
                    : 0
            );
        set { }
    }

    /// <summary>In hundredths.</summary>
    public double Shield { get; set; }

    public virtual double ActiveShield => Shield;

    public RoomEntity? AllianceRoom =>
        roomEntities.Find(view => view.Room is { RoomType: RoomType.Council, RoomStatus: not RoomStatus.Inventory });

    public List<CharacterEntity> AlliedCharacterEntities =>
        characterEntities.FindAll(view => view.Character is { IsBorrowedCrew: true });

    public List<CharacterEntity> DonatedOwnedCharacterEntities =>
        characterEntities.FindAll(view => view.Character is { IsOwnCrewDonatedToFleet: true });

    public List<RoomEntity> RoomsWithExterior => roomEntities.FindAll(view => view.exterior.Exists());

    /// <summary>Whether this shows the signed-in player's own ship, at home or in a battle.</summary>
    public bool IsPlayerShip => VWShip is not null && VWShip.ShipId == ShipManager.Instance.PlayerShip?.ShipId;

    /// <summary>The step of the set-up that follows the rooms and comes before the crew.</summary>
    public virtual void InitializeShip() => BuildLift();

    /// <summary>Puts each crew member in their room, or else in the inventory, when there is one.</summary>
    public virtual void InitializeCrew(
        CharacterManager.CrewButtonClickDelegate? del,
        SceneObject? inventory,
        Action? endDel
    )
    {
        CreateCrewViews(EntityCategory.Main, del, inventory);
        endDel?.Invoke();
    }

    /// <param name="animateScale">Grows the ship from nothing over <paramref name="scaleTime"/> seconds.</param>
    public virtual void ShowShip(bool showExterior, bool animateScale, float scaleTime)
    {
        shipExterior.SetActive(showExterior);
        if (animateScale)
            GrowFromNothing(scaleTime);
        ActivateAllCrews();
        ActivateAllModules();
    }

    public virtual void CharacterDie(CharacterEntity characterEntity) { }

    public virtual void SetShipExteriorOpacity(float alpha)
    {
        shipExterior.FadePart(alpha);
        SetShipSkinParticleOpacity(alpha);
    }

    public void SetRoomLayersOpacity(float alpha)
    {
        foreach (var layer in (ReadOnlySpan<SceneObject>)[roomLayer, frameLayer])
        {
            if (layer.GetComponent<ControlGroup>() is not { } group)
                continue;
            group.alpha = alpha;
            group.UpdateChildren();
        }
    }

    /// <summary>
    /// Combines what the rooms, their overlays and their frames draw into static batches, which a picture finds and
    /// sorts as a few runs rather than sprite by sprite; they look as they would uncombined, whatever befalls a room.
    /// </summary>
    public void BatchRoomLayers()
    {
        foreach (var layer in (ReadOnlySpan<SceneObject>)[roomLayer, overlayLayer, frameLayer])
            StaticBatching.Combine(layer);
    }

    public void ActivateAllCrews() => characterEntities.ForEach(view => view.container.SetActive(true));

    public void ActivateAllModules() => roomEntities.ForEach(view => view.ActivateAllModules());

    /// <summary>The first of the rooms whose cells hold the one that the crew member stands on.</summary>
    /// <remarks>
    /// Asked at each cell that a walking member enters, so the rooms' cells are compared where they lie, as the cells
    /// themselves: a cell is equal only to itself.
    /// </remarks>
    public RoomEntity? FindRoomEntityWithCharacter(CharacterEntity character)
    {
        if (character.currentGrid is not { } cell)
            return null;
        for (var i = 0; i < roomEntities.Count; i++)
        {
            var cells = roomEntities[i].occupiedGrids;
            for (var j = 0; j < cells.Count; j++)
            {
                if (ReferenceEquals(cells[j], cell))
                    return roomEntities[i];
            }
        }
        return null;
    }

    public RoomEntity? GetFirstRoomEntityOfType(RoomType roomType) =>
        roomEntities.Find(view => view.Room?.RoomType == roomType);

    /// <summary>Orders the rooms' outer parts so that those nearer column 0 are drawn on top.</summary>
    public void SortRoomsSiblingOrder()
    {
        foreach (var view in RoomsWithExterior.OrderByDescending(view => view.Room?.Column))
            view.exterior?.Transform.SetAsLastSibling();
    }

    /// <summary>Mirrors the pictures. The places are mirrored by the grid, so the ship's own scale stays positive.</summary>
    public void FlipShip()
    {
        isFlipped = true;
        shipInterior.GetComponent<SpriteRenderer>()?.FlipX = true;
        innerLayer.GetComponent<SpriteRenderer>()?.FlipX = true;

        // The turrets' layer lies within the exterior, so its own mirroring leaves them where their rooms are.
        foreach (var part in mirroredParts.Append(shipExterior).Append(exteriorWeaponsLayer))
            part.Transform.LocalScale = new(-1, 1, 1);
        characterEntities.ForEach(view => view.SwitchFacing(-1));
        roomEntities.ForEach(view => view.Mirror());
    }

    /// <summary>Frees the textures of everything that the ship shows.</summary>
    public void ClearNativeSpriteData()
    {
        List<VWCharacter> crew = [.. characterEntities.Select(view => view.Character).OfType<VWCharacter>()];
        var items = roomEntities
            .SelectMany(view => view.modules)
            .Select(module => module.Item)
            .Concat(crew.SelectMany(member => member.EquippedItems));
        var sprites = SpriteManager.Instance;
        sprites.ClearNativeSpriteData(Each([VWShip?.ShipDesign]));
        sprites.ClearNativeSpriteData(Each(items.Select(item => item?.ItemDesign)));
        sprites.ClearNativeSpriteData(Each(crew.Select(member => member.CharacterDesign)));
        sprites.ClearNativeSpriteData(Each(roomEntities.Select(view => view.RoomDesign)));

        static IEnumerable<T> Each<T>(IEnumerable<T?> designs)
            where T : class => designs.OfType<T>().Distinct();
    }

    /// <summary>Moves the crew's bars after them. The scene calls it every frame.</summary>
    public void UpdateWorldObjects()
    {
        foreach (var view in characterEntities)
        {
            if (view.Exists() && view is { IsUI: false, hasMovedToWorld: true })
                view.UpdateWorldObjectsPosition();
        }
    }

    public void MoveObjectsToWorldTransform()
    {
        var container = batchingContainer.RequireComponent<BatchingContainer>();
        foreach (var view in characterEntities.FindAll(view => view is { IsUI: false, hasMovedToWorld: false }))
            view.MoveToWorldContainer(container);
    }

    protected void CreateCrewViews(
        EntityCategory category,
        CharacterManager.CrewButtonClickDelegate? del,
        SceneObject? inventory
    )
    {
        foreach (var member in VWShip?.Characters ?? [])
        {
            if (member.RoomId != 0 && member.ShipId == VWShip?.ShipId)
            {
                if (roomEntities.Find(view => view.Room?.RoomId == member.RoomId) is { } room)
                    CharacterManager.Instance.CreateCrew(category, this, room, member, del, false);
            }
            else if (inventory.Exists())
            {
                CharacterManager.Instance.CreateNonStandardCrew(this, inventory, member, del, false);
            }
        }
    }

    protected void GrowFromNothing(float seconds)
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
        Tweens.LocalScale(Transform, scale, seconds);
    }

    protected override void OnDestroyed() => gridOutline?.Destroy();
}
