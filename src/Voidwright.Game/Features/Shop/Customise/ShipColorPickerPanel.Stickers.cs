/*
 * Edits stickers as scene objects held in tempStickerEntities, while the ship's UsedStickers waits
 * for a successful save. Opening swaps the ship's plain stickers for editable ones and fills the
 * tray with designs. Pressing a design adds a sticker, whose drag icon moves it and whose control
 * panel scales or removes it. SaveStickers reads places and scales back from the scene objects. A
 * successful save and a cancel both end in RestoreStickers, which rebuilds plain stickers from the
 * ship's record.
 */
namespace Voidwright.Game;

// Placing, moving, scaling and removing stickers. The ship's own records change only once the server has accepted them.
public sealed partial class ShipColorPickerPanel
{
    private const string StickerTemplate = "StickerTemplateNew";
    private const int ShadowOrder = 1;
    private const int StickerOrder = 2;

    private readonly List<StickerDesignSelection> tempStickerDesignSelections = [];

    /// <summary>The stickers being edited, from back to front, which is also the order in which they are saved.</summary>
    private readonly List<StickerEntity> tempStickerEntities = [];

    [Wired]
    private SceneObject stickerDisablePanel = null!;

    [Wired]
    private TextLabel stickerDisableText = null!;

    [Wired]
    private Transform stickerList = null!;

    [Wired]
    private TextLabel stickerUsedText = null!;

    [Wired]
    private Template<StickerDesignSelection> stickerDesignTemplate = null!;

    /// <summary>
    /// The one sticker that follows the pointer; null between drags and after a second finger has
    /// come down.
    /// </summary>
    private StickerEntity? draggingSticker;
    /// <summary>
    /// Holds the researched capacity, never below zero, once OpenStickers has found that stickers
    /// may be placed.
    /// </summary>
    private int stickerLimit = 1;

    /// <summary>Whether a sticker's own rectangle, without its scale, lies wholly beside the ship's.</summary>
    public static bool CheckStickerOutOfBounds(Vector2 position, Vector2 sticker, Vector2 ship) =>
        MathF.Abs(position.X) > (ship.X + sticker.X) / 2 || MathF.Abs(position.Y) > (ship.Y + sticker.Y) / 2;

    /// <summary>
    /// Holding the camera while the pointer is over the list keeps scrolling from moving the home
    /// scene too.
    /// </summary>
    private static void StickerScrollerEvent(bool enter) => HoldCamera(enter);

    private static void StickerControlPanelInputEvent(
        StickerControlPanel controls,
        PointerEventKind kind,
        PointerEvent pointer
    )
    {
        // The trigger on the handle receives these events, so they are handed on to the slider for
        // it to move. Down and Drag hold the camera, and Up lets it go.
        Pointer.Send(controls.scaleSlider.SceneObject, kind, pointer);
        HoldCamera(kind != PointerEventKind.Up);
    }

    private static void FollowPointer(StickerEntity sticker, PointerEvent pointer)
    {
        // Only X and Y come from the pointer. Z is kept, or a drag would change the sticker's
        // depth in the scene.
        if (Home is { } home)
            sticker.Transform.Position = home.GetTouchPositionInMainscene(pointer.Position) with
            {
                Z = sticker.Transform.Position.Z,
            };
    }

    private void OpenStickers()
    {
        stickerDisablePanel.SetActive(!CanPlaceStickers);
        stickerUsedText.SetActive(CanPlaceStickers);
        if (CanPlaceStickers)
            stickerLimit = Math.Max(
                0,
                ResearchManager.Instance.GetResearchArgument(ResearchDesignType.StickerCapacity)
            );
        InitializeExistingStickers();
        InitializeStickerDesigns();
        // Comes last because it counts the editable stickers and writes into the tray's cells,
        // both of which the two calls above create.
        ShowStickerCounts();
    }

    private void InitializeExistingStickers()
    {
        if (_playerShipEntity.OrNull() is not { } view)
            return;
        // The plain stickers must go first, or each would be drawn a second time beneath its
        // editable copy.
        view.stickerEntities.ForEach(sticker => sticker.DestroySticker());
        view.stickerEntities.Clear();
        foreach (var record in _instancePlayerShip?.UsedStickers ?? [])
            MakeEditable(view, CreateStickerEntity(view, record));
    }

    private void InitializeStickerDesigns()
    {
        if (_instancePlayerShip is not { } ship)
            return;

        // Those with a copy to spare come first.
        var availableStickers = ship.GetAllAvailableItemsBySubType(ItemSubType.Sticker);
        // Designs the ship has but none of which is available, matched by design id. They stay in
        // the tray so that their counts still show, and removing a placed copy can make them
        // usable again.
        var usedUp = ship.GetAllExistingItemsBySubType(ItemSubType.Sticker)
            .ExceptBy(availableStickers.Select(item => item.ItemDesignId), item => item.ItemDesignId);
        tempStickerDesignSelections.AddRange(availableStickers.Concat(usedUp).Select(CreateStickerDesign));
    }

    private StickerDesignSelection CreateStickerDesign(VWItem item)
    {
        var cell = stickerDesignTemplate.Create(stickerList);
        cell.Offer(item, () => StickerDesignInputEvent(item));
        return cell;
    }

    /// <summary>
    /// Worked out afresh from the stickers on the hull: a quantity of 3 with two placed leaves 1.
    /// The item's own quantity is not changed, so placing and removing need no bookkeeping here.
    /// </summary>
    private int CopiesLeft(VWItem item) =>
        item.Quantity - tempStickerEntities.Count(sticker => sticker.VwSticker?.itemDesignId == item.ItemDesignId);

    private void ShowStickerCounts()
    {
        stickerUsedText.Text = string.Format(
            "Stickers Used: {0}/{1}".Translate(),
            tempStickerEntities.Count,
            stickerLimit
        );
        foreach (var cell in tempStickerDesignSelections)
            cell.UpdateStickerDesignQuantity(CopiesLeft(cell.VwItem), cell.VwItem.Quantity);
    }

    private void StickerDesignInputEvent(VWItem item)
    {
        // A press on a used-up design does nothing, without a message; the alert below is for the
        // overall limit.
        if (CopiesLeft(item) < 1 || _playerShipEntity.OrNull() is not { } view)
            return;

        if (tempStickerEntities.Count >= stickerLimit)
        {
            AlertController.ShowAlert(
                "Maximum Reached".Translate(),
                "You can't place anymore Stickers as you have reached the current maximum limit.".Translate()
            );
        }
        else if (!showExterior)
        {
            // With the hull hidden, the press only brings it back. The sticker takes another
            // press, so it never lands on a hull that can't be seen.
            ToggleShipExterior();
        }
        else
        {
            // The home ship lies at the world's origin, so a new sticker starts in the middle of the hull.
            MakeEditable(view, CreateStickerEntity(view, new() { ItemDesign = item.ItemDesign }));
            ShowStickerCounts();
        }
    }

    private StickerEntity CreateStickerEntity(ShipMainEntity view, VWSticker record)
    {
        var sticker = CreateStickerPicture(view.stickerLayer, record, "", StickerOrder);
        // Recorded places are held to the ship's full size either way, so a sticker can't start
        // far out of reach. On a ship 10 wide, an xPos of 25 becomes 10.
        var reach = view.Transform.Size;
        sticker.Transform.AnchoredPosition = new(
            Maths.Clamp(record.xPos, -reach.X, reach.X),
            Maths.Clamp(record.yPos, -reach.Y, reach.Y)
        );
        // Shining designs get a material of their own, while the others are drawn with the ship's
        // sprite lighting.
        sticker.DrawWith(
            record.ItemDesign?.Metadata is { StickerShine: true }
                ? Materials.Create(Materials.Shine)
                : _instancePlayerShip?.SpriteLightingMaterial
        );
        // The link to the record is what later tells which design the sticker is, for counting
        // copies and for saving.
        return sticker.AddComponent(new StickerEntity { VwSticker = record });
    }

    private static SceneObject CreateStickerPicture(SceneObject layer, VWSticker record, string nameSuffix, int order)
    {
        var picture = layer.AddPart(StickerTemplate, record.ItemDesign?.ItemDesignName + nameSuffix);
        picture.ShowAtOwnSize(record.ItemDesign?.LogoSprite);
        // Scale is laid over the picture's own size and is alike on both axes, which lets
        // SaveStickers read it back from X alone.
        picture.Transform.LocalScale = new(record.Scale, record.Scale, 1);
        picture.RequireComponent<SpriteRenderer>().SortingOrder = order;
        return picture;
    }

    /// <summary>Gives a sticker its handles, and a red twin that shows whatever hangs over the hull's edge.</summary>
    private void MakeEditable(ShipMainEntity view, StickerEntity sticker)
    {
        // Added before the checks below, so a sticker that gets no controls is still counted,
        // saved and cleared away.
        tempStickerEntities.Add(sticker);
        if (sticker.VwSticker is not { } record || StickerControlManager.Instance.OrNull() is not { } manager)
            return;

        var shadow = sticker.shadow = CreateStickerPicture(view.stickerShadowLayer, record, "Shadow", ShadowOrder);
        // The twin hangs in another layer, so its place is copied in world terms and not as an
        // anchored position.
        shadow.Transform.Position = sticker.Transform.Position;
        shadow.RequireComponent<SpriteRenderer>().MaskInteraction = MaskInteraction.VisibleOutside;
        SpriteRendererOverride.SetColor(shadow, ShopViews.Loss);

        var controls = Templates.Of<StickerControlPanel>().Create(manager.Transform);
        manager.UpdateStickersIndex();
        (sticker.controlPanel, controls.stickerEntity) = (controls.SceneObject, sticker);
        controls.SceneObject.Name = sticker.SceneObject.Name + "ControlPanel";
        // The slider takes the recorded scale before UpdateScale is called, by which time the
        // panel also knows its sticker.
        controls.scaleSlider.Value = record.Scale;
        controls.UpdateScale();
        controls.deleteIcon.RequireComponent<Button>().Clicked = () => PromptStickerDestroy(sticker);
        controls
            .sliderHandle.AddComponent<PointerTrigger>()
            .Add(
                (kind, pointer) => StickerControlPanelInputEvent(controls, kind, pointer),
                PointerEventKind.Down,
                PointerEventKind.Up,
                PointerEventKind.Drag
            );
        controls
            .dragIcon.AddComponent<PointerTrigger>()
            .Add(
                (kind, pointer) => StickerInputEvent(sticker, kind, pointer),
                PointerEventKind.Down,
                PointerEventKind.Up,
                PointerEventKind.BeginDrag,
                PointerEventKind.Drag,
                PointerEventKind.EndDrag
            );
    }

    private void StickerInputEvent(StickerEntity sticker, PointerEventKind kind, PointerEvent pointer)
    {
        // Down and Up come with every press, the drag events only once the pointer moves. The
        // order of the cases matters: the one for several touches must stand before the plain Drag
        // and EndDrag.
        switch (kind)
        {
            case PointerEventKind.Down:
                HoldCamera(true);
                // Reorders the editable list as well, so touching a sticker also changes the order
                // in which it is saved.
                StickerControlManager.Instance.OrNull()?.SendToFront(sticker, tempStickerEntities);
                break;
            case PointerEventKind.Up:
                HoldCamera(false);
                // Asks only when nothing of the sticker is left on the hull. With a ship 10 wide
                // and a sticker 2 wide the limit is 6: at X 5.5 it merely hangs over the edge, at
                // 6.5 it is out. Either axis is enough.
                if (
                    CheckStickerOutOfBounds(
                        sticker.Transform.LocalPosition.XY,
                        sticker.Transform.Size,
                        _playerShipEntity?.Transform.Size ?? Vector2.Zero
                    )
                )
                    PromptStickerDestroy(sticker);
                break;
            // A second finger ends the drag, so a pinch does not pull the sticker along. Later
            // Drag events then match no case until a new BeginDrag.
            case PointerEventKind.Drag or PointerEventKind.EndDrag when Input.TouchCount > 1:
                draggingSticker = null;
                break;
            // One sticker at a time, and at most one touch; a count of zero passes, as when a
            // mouse is used.
            case PointerEventKind.BeginDrag when !draggingSticker.Exists() && Input.TouchCount <= 1:
                draggingSticker = sticker;
                FollowPointer(sticker, pointer);
                break;
            case PointerEventKind.Drag when draggingSticker == sticker:
                HoldCamera(true);
                FollowPointer(sticker, pointer);
                break;
            case PointerEventKind.EndDrag when draggingSticker == sticker:
                FollowPointer(sticker, pointer);
                draggingSticker = null;
                break;
        }
    }

    private void PromptStickerDestroy(StickerEntity sticker) =>
        AlertController.ShowOptionPanel(
            "Remove Sticker".Translate(),
            "Are you sure you wish to remove this sticker?".Translate(),
            () => DestroySticker(sticker)
        );

    private void DestroySticker(StickerEntity sticker)
    {
        // Taken off the list before the counts and indexes are renewed, since both would otherwise
        // still include it.
        tempStickerEntities.Remove(sticker);
        sticker.DestroySticker();
        ShowStickerCounts();
        StickerControlManager.Instance.OrNull()?.UpdateStickersIndex();
    }

    private void SaveStickers(VWShip ship)
    {
        // Builds new records in list order, from back to front. The ship's own are left alone, so
        // a failed save or a cancel can still return to them.
        var placed = tempStickerEntities.ConvertAll(sticker => new VWSticker
        {
            itemDesignId = sticker.VwSticker?.itemDesignId ?? 0,
            xPos = sticker.Transform.AnchoredPosition.X,
            yPos = sticker.Transform.AnchoredPosition.Y,
            Scale = sticker.Transform.LocalScale.X,
        });
        ShipManager.Instance.UpdateShipStickers(
            ship.ShipId,
            StickerText.Write(placed),
            error => SaveStickersComplete(error, ship, placed)
        );
    }

    private void SaveStickersComplete(VWServerMessage? error, VWShip ship, List<VWSticker> placed)
    {
        if (HasFailed(error))
            return;
        // Must come before RestoreStickers, which draws from UsedStickers and would otherwise
        // bring the old ones back.
        ship.UsedStickers = placed;
        RestoreStickers();
        Hud?.UpdateInventories(refreshItems: true, refreshCrews: false, refreshRooms: false, fullScreenInven: true);
        FinishSaving();
    }

    /// <summary>Replaces the stickers being edited by plain ones, as the ship's record has them.</summary>
    private void RestoreStickers()
    {
        // Runs even when the ship's view is gone, so no handles or twins outlive the editing.
        tempStickerEntities.ForEach(sticker => sticker.DestroySticker());
        tempStickerEntities.Clear();
        if (_playerShipEntity.OrNull() is not { } view)
            return;
        // Skips MakeEditable, so these have no handles, and refills the view's list that opening
        // had emptied.
        view.stickerEntities.AddRange(
            _instancePlayerShip?.UsedStickers.Select(record => CreateStickerEntity(view, record)) ?? []
        );
        view.stickerLayer.GetComponentInParent<ControlGroup>()?.InitializeChildren();
    }
}
