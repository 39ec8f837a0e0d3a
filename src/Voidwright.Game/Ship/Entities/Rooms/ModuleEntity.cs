namespace Voidwright.Game;

/// <summary>An item that is fitted into a room, standing in one of the slots along its floor.</summary>
public partial class ModuleEntity : GameEntity
{
    private const float FloorHeight = 3;

    /// <summary>What a module that hangs from the ceiling leaves free for the floor and the banner.</summary>
    private const float CeilingClearance = 15;

    [Wired]
    public SceneObject border = null!;

    [Wired]
    public SceneObject image = null!;

    [Wired]
    public SceneObject hpBarFrame = null!;

    [Wired]
    public SceneObject hpBar = null!;

    public VWItem? Item;
    public RoomEntity? roomEntity;
    public bool jobDone;

    /// <summary>Whether it is on the player's own ship.</summary>
    public bool visible;
    public bool selectable = true;
    public AnimationObjectNew? animationObjectNew;
    public VWAnimation? idleAnimation;

    /// <summary>Put out of action by a pulse in battle.</summary>
    protected bool _emped;

    public virtual bool IsAlive { get; set; }

    public void SetId(int newId) => _id = newId;

    /// <summary>Hands the object, with its parts, over to another kind of module.</summary>
    public T ReplaceWith<T>()
        where T : ModuleEntity, new()
    {
        var successor = new T
        {
            border = border,
            image = image,
            hpBarFrame = hpBarFrame,
            hpBar = hpBar,
        };
        DestroyComponent();
        return SceneObject.AddComponent(successor);
    }

    /// <param name="index">The slot, counted in cells from the room's left edge.</param>
    public virtual void InitializeModule(VWItem item, RoomEntity room, int index)
    {
        (gameEntityType, Item, roomEntity, shipEntity, _emped) = (
            GameEntityType.Module,
            item,
            room,
            room.shipEntity,
            false
        );
        visible = shipEntity is { IsPlayerShip: true };
        if (item.ItemDesign is not { } design)
            return;
        image.ShowAtOwnSize(design.ImageSprite);
        border.ShowAtOwnSize(design.BorderSprite);
        border.TintPart(Color.Black.WithAlpha(design.HasFlag(ItemDesignFlagType.UsedItem) ? 0 : 1));
        var size = Transform.Size = image.Transform.Size;
        if (image.GetComponent<BoxCollider>() is { } box)
            (box.Size, box.Center) = (size.WithZ(1), new(0, 0, -1));
        GetComponent<LayoutElement>()?.MinHeight = size.Y;
        SceneObject.PinTo(
            EntityParts.TopLeft,
            new(EntityParts.Cell * (index + 0.5f), size.Y / 2 - ((float)room.Height - FloorHeight))
        );
        UpdateSpritePosition();

        if (GameController.CurrentScene is GameSceneName.MainScene or GameSceneName.LoadingScene)
        {
            ReportPointerToHome();
            return;
        }

        border.SetActive(false);
        idleAnimation = design.Metadata?.IdleAnimation;
        PlayIdleAnimation();
    }

    /// <summary>Hangs the picture from the ceiling if the module belongs there, as a sprinkler does unless told otherwise.</summary>
    public void UpdateSpritePosition()
    {
        if (Item?.ItemDesign is not { } design || roomEntity is null)
            return;
        if (design.Metadata is { ReverseModulePosition: true } == (design.ModuleType == ModuleType.WaterSprinkler))
            return;
        var rise = (float)roomEntity.Height - (image.Transform.Height + CeilingClearance);
        border.Transform.AnchoredPosition = image.Transform.AnchoredPosition = new(0, rise);
    }

    public void PlayIdleAnimation()
    {
        if (idleAnimation is null)
            return;
        animationObjectNew?.StopAnimation();
        animationObjectNew = AnimationManager.Instance.AddAnimationToObjectNew(image, idleAnimation);
        animationObjectNew.PlayAnimation(loop: true);
    }

    /// <summary>Mirrors every picture but the bar, which still fills from the left.</summary>
    internal void Mirror()
    {
        foreach (var renderer in GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            renderer.FlipX = renderer.SceneObject != hpBar;
    }

    private void ReportPointerToHome() =>
        SceneObject
            .GetOrAddComponent<PointerTrigger>()
            .Add(
                (kind, pointer) => MainSceneUIManager.Instance.OrNull()?.ModuleInputEvent(SceneObject, kind, pointer),
                PointerEventKind.Click,
                PointerEventKind.BeginDrag,
                PointerEventKind.Drag,
                PointerEventKind.EndDrag
            );
}
