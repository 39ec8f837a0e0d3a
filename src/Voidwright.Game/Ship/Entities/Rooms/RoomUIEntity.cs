namespace Voidwright.Game;

/// <summary>A room drawn on a canvas. In the inventory it stands for all the stored rooms of one design and skin.</summary>
public class RoomUIEntity : RoomEntity
{
    public const int MAX_STACK = 5;

    /// <summary>The design that an inventory entry counts.</summary>
    public int _roomId;
    public int skinId;
    public Template? roomStackTemplate;

    private readonly List<SceneObject> _stackRooms = new(MAX_STACK);
    private int _quantity;

    public virtual bool InBattle { get; set; }

    /// <summary>The key under which the home scene keeps the entry for a design and skin.</summary>
    public static string StackKey(int roomDesignId, int skinId) => $"{roomDesignId}-{skinId}";

    public override void CreateBuildSmokeParticles() => MakeParticles(Templates.Get("SmokeParticleObject"));

    /// <summary>Counts an inventory entry's rooms again, and removes the entry when there are none.</summary>
    public override void CheckNotifications()
    {
        if (
            shipEntity?.VWShip is not { } ship
            || ship != ShipManager.Instance.PlayerShip
            || BattleManager.Instance.currentBattle is not null
        )
            return;
        if (inventoryRoomDesign is not { } design)
        {
            quantityText?.SetActive(false);
            notification?.SetActive(false);
            return;
        }

        _quantity = ship.GetNumberOfRoomsOfSameDesignInInventory(design.RoomDesignId, skinId);
        if (_quantity < 1)
        {
            shipEntity.roomEntities.Remove(this);
            MainSceneUIManager.Instance.OrNull()?.dictRoomInventory.Remove(StackKey(_roomId, skinId));
            _stackRooms.Clear();
            this.DestroyObject();
            return;
        }

        quantityText.ShowWords($"{_quantity}");
        quantityText?.Transform.SetAsLastSibling();
        RefreshStackRoomUI();
    }

    /// <summary>Fans out a copy of the picture for each stored room, when there is more than one.</summary>
    public void RefreshStackRoomUI()
    {
        EnableStackEffect(false);
        if (_quantity < 2 || roomStackTemplate is null || RoomDesign is not { } design)
            return;
        var step = design.IsSingleGrid ? 2 : 4;
        for (var i = 0; i < Math.Min(_quantity, MAX_STACK); i++)
        {
            if (i == _stackRooms.Count)
                _stackRooms.Add(CreateStackedCopy(roomStackTemplate, design));
            _stackRooms[i].SetActive(true);
            _stackRooms[i].Transform.AnchoredPosition = new(step * i, -step * i);
            _stackRooms[i].Transform.SetAsFirstSibling();
        }
    }

    /// <summary>Hides the stack, or shows as much of it as there are rooms.</summary>
    public void EnableStackEffect(bool enable)
    {
        foreach (var (index, copy) in _stackRooms.Index())
            copy.SetActive(enable && _quantity > 1 && index < _quantity);
    }

    protected override int StoredAmount(VWShip ship, ItemType goods) =>
        ship.GetAllItemsByType(goods).FirstOrDefault()?.Quantity ?? 0;

    protected override void OnStarted() => FollowFleetChanges();

    private SceneObject CreateStackedCopy(Template template, RoomDesign design)
    {
        var copy = SceneObject.AddPart(template);
        var image = copy.RequireComponent<Image>();
        (image.Sprite, image.Material, image.Mode) = (
            GetComponent<Image>()?.Sprite,
            GetComponent<Image>()?.Material,
            ImageMode.Sliced
        );
        copy.Transform.Size = Transform.Size;
        if (!design.IsSingleGrid && shipEntity?.VWShip is { } ship)
            CanvasRoomParts.AddFrame(copy, ship);
        return copy;
    }
}
