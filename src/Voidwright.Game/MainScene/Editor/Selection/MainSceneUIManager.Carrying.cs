namespace Voidwright.Game;

// Lifting things onto the highlight, carrying them with the pointer, and flying them into the inventory.
public sealed partial class MainSceneUIManager
{
    /// <summary>How much larger than a room its frame is.</summary>
    private const float HighlightMargin = 4;

    /// <summary>The share of the way from the screen's middle to its edge beyond which a carried object moves the camera.</summary>
    private const float EdgeScrollStart = 0.85f;

    private const float FastestEdgeScroll = 10;
    private const float FlightSeconds = 1;
    private const float FlightEndScale = 0.1f;
    private const int UILayer = 5;

    /// <summary>The object that the running placement is about.</summary>
    public SceneObject? mouseObject;

    private MouseAttachment? mouseAttachment;

    /// <summary>Has an object follow the pointer until that is released.</summary>
    public IEnumerator AttachObjectToMouse(SceneObject mouseObj)
    {
        if (Configuration.MouseInputEnabled)
            MainSceneController.mouseDragging = false;
        mouseAttached = true;
        CloseCrewUiPanels();
        HideInventoryWhileOpening(true);
        RunRoutine(SharedManager.FadeGroupRoutine(ShipView?.shipExterior, 0, FadeSeconds));
        while (!Input.WasMouseReleased())
        {
            FollowPointer(mouseObj.Transform);
            if (mouseObj == selectionHighlight)
                MoveSelectionRadius();
            yield return null;
        }
        HideInventoryWhileOpening(false);
        mouseAttached = false;
        selectionRadius.SetActive(false);
    }

    public void ClearMouseAttachments()
    {
        SharedManager.DestroyAllChildObjects(selectionHighlight.Transform);
        SharedManager.DestroyAllChildObjects(selectionGhostLayerContainer.Transform);
        selectionRadius.SetActive(false);
        VWRDebug.LogWarning("DestroyedAllSelectionHighlightChildren");
    }

    /// <summary>Brings the ring to the highlight.</summary>
    private void MoveSelectionRadius()
    {
        selectionRadius.Transform.Position = selectionHighlight.Transform.Position;
        selectionRadius.SetActive(true);
    }

    /// <summary>Lays a blinking frame over a room.</summary>
    public SceneObject SetRoomFlashEffect(RoomEntity room)
    {
        var flash = roomFlashEffectTemplate.Create(room.Transform);
        flash.RequireComponent<SpriteRenderer>().Size =
            room.GetComponent<SpriteRenderer>()?.Size ?? room.Transform.Size;
        // Over the room's layer, so that it is drawn above every room and not only this one.
        if (room.Transform.Parent?.Parent is { } grandparent)
        {
            flash.Transform.SetParent(grandparent, keepWorldPosition: true);
            flash.Transform.SetAsLastSibling();
        }
        flash.RequireComponent<SpriteRenderFlashEffect>().StartSlowFlashAnimation();
        return flash;
    }

    /// <summary>An unseen stand-in for an object, anchored as the rooms are, whose anchored position tells what it is over.</summary>
    public Transform CreateDummyObject(SceneObject entity, SceneObject parent)
    {
        var dummy = parent.AddPart(emptyObjTemplate, "DummyObject");
        dummy.PinTo(Vector2.Half);
        dummy.Transform.Size = entity.Transform.Size;
        return dummy.Transform;
    }

    private static float EdgeScroll(float coordinate, float extent)
    {
        var (fromMiddle, calm) = (coordinate - extent / 2, EdgeScrollStart * extent / 2);
        return MathF.CopySign(Maths.Clamp(MathF.Abs(fromMiddle) - calm, 0, FastestEdgeScroll), fromMiddle);
    }

    private static void Adopt(Transform parent, Transform child)
    {
        child.SetParent(parent);
        (child.LocalPosition, child.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    private void FollowPointer(Transform carried)
    {
        var isFree = !TutorialManager.tutorialing;
        if (isFree && Input.TouchCount == 2)
        {
            carried.Position = Scene.GetTouchPositionInMainscene(Input.GetTouch(0).Position);
            if (Input.GetTouch(1).Phase is TouchPhase.Began or TouchPhase.Moved)
                Scene.DoScalingWhenMovingWithObject();
            return;
        }

        // The scene moves the tracker only at the frame's end, which would leave the object a frame behind.
        Scene.UpdateMouseTrackerPosition();
        carried.Position = Scene.mouseTracker.Transform.Position;
        if (!isFree)
            return;
        var onScreen = Scene.focusCamera.WorldToScreenPoint(carried.Position);
        if (
            new Vector2(EdgeScroll(onScreen.X, Screen.Width), EdgeScroll(onScreen.Y, Screen.Height)) is var scroll
            && scroll != Vector2.Zero
        )
            Scene.MoveDirection(scroll);
        if (Configuration.MouseInputEnabled)
            Scene.DoScalingWhenMovingWithObject();
    }

    /// <summary>Puts the highlight at a place, with an object hanging on it.</summary>
    /// <param name="framed">Shows the pulsing frame, which only rooms have.</param>
    private void Lift(SceneObject target, Vector2 size, Vector3 position, bool framed = false)
    {
        size = selectionHighlight.Transform.Size = framed ? size + Vector2.One * HighlightMargin : size;
        selectionHighlight.Transform.Position = position;
        selectionHighlight.RequireComponent<SpriteRenderer>().Size = size;
        var box = selectionHighlight.RequireComponent<BoxCollider>();
        (box.Size, box.Center) = (size.WithZ(1), new(0, 0, 1));
        SetTakesPointer(selectionHighlight, false);
        selectionHighlight.SetActive(true);
        highlightPulse.animating = false;
        selectionHighlight.TintPart(Color.White.WithAlpha(0));
        TintHighlight(Color.White);
        if (framed)
            highlightPulse.Initialize();

        mouseAttachment = mouseAttachTemplate.Create(selectionHighlight.Transform);
        mouseAttachment.SceneObject.Name = nameof(MouseAttachment);
        Adopt(mouseAttachment.Transform, target.Transform);
    }

    /// <summary>Takes an entry out of its list of the inventory, and selects it.</summary>
    private void LiftEntry(SceneObject entry, Vector2 screenPoint, bool framed = false)
    {
        (selectedObject, lastSelectionInventoryIndex) = (entry, entry.Transform.SiblingIndex);
        Lift(entry, entry.Transform.Size, Scene.GetTouchPositionInMainscene(screenPoint), framed);
        SetTakesPointer(entry, false);
    }

    private void ReturnEntry(SceneObject entry, SceneObject list)
    {
        Adopt(list.Transform, entry.Transform);
        entry.Transform.SiblingIndex = lastSelectionInventoryIndex;
        SetTakesPointer(entry, true);
    }

    private void TintHighlight(Color color) =>
        (highlightPulse.r, highlightPulse.g, highlightPulse.b) = (color.R, color.G, color.B);

    /// <summary>Attaches the highlight to the pointer. The placement starts a frame later, and so always runs after it.</summary>
    private IEnumerator Drag(SceneObject? carried, Action startPlacement)
    {
        mouseObject = carried;
        RunRoutine(AttachObjectToMouse(selectionHighlight));
        yield return null;
        startPlacement();
    }

    /// <summary>Runs a check in every frame until the pointer is released, with the HUD out of use meanwhile.</summary>
    /// <param name="released">Does not run when something else has put the object down or destroyed it.</param>
    private IEnumerator WhileCarried(SceneObject carried, Action check, Action released)
    {
        var attachment = mouseAttachment;
        SetUIState(false);
        do
        {
            if (IsStillCarried())
                check();
            yield return null;
        } while (mouseAttached);
        SetUIState(true);
        if (IsStillCarried())
            released();
        else if (attachment == mouseAttachment)
            DeselectComplete();

        bool IsStillCarried() => attachment.Exists() && attachment == mouseAttachment && carried.Exists();
    }

    /// <summary>As <see cref="WhileCarried"/>, flashing the room that the object is over.</summary>
    /// <param name="suits">Which rooms count; without it, all do.</param>
    /// <param name="lowered">How far below the object's origin the room is looked for, for objects that hang below the pointer.</param>
    private IEnumerator WhileCarriedOverRooms(
        SceneObject carried,
        Action<RoomMainEntity?> released,
        Predicate<RoomMainEntity>? suits = null,
        float lowered = 0
    )
    {
        if (ShipView is not { } ship)
            yield break;
        var dummy = CreateDummyObject(carried, ship.roomLayer);
        RoomMainEntity? hovered = null;
        SceneObject? flash = null;
        yield return WhileCarried(carried, Hover, () => released(hovered));
        flash?.Destroy();
        dummy.SceneObject.Destroy();

        void Hover()
        {
            dummy.Position = carried.Transform.Position;
            var room =
                ship.GetRoomEntityAtPosition(dummy.AnchoredPosition - new Vector2(0, lowered)) is { } under
                && suits?.Invoke(under) != false
                    ? under
                    : null;
            if (room == hovered)
                return;
            flash?.Destroy();
            (hovered, flash) = (room, room is null ? null : SetRoomFlashEffect(room));
        }
    }

    /// <summary>Lifts an object of the world onto the HUD, where it shrinks into a button. The inventory is out of use meanwhile.</summary>
    private IEnumerator FlyToInventory(
        SceneObject target,
        SceneObject flier,
        float time,
        float minScale,
        Action arrived
    )
    {
        var (hud, body) = (Scene.uiCanvas.Transform, flier.Transform);
        var start = OnHud(body.Position);
        var scale = OnHud(body.Position + Vector3.Up).Y - start.Y;
        SetInventoryEnable(false);
        foreach (var box in flier.GetComponentsInChildren<BoxCollider>())
            box.Enabled = false;
        foreach (var lamp in flier.GetComponentsInChildren<Light2D>())
            lamp.Enabled = false;
        foreach (var renderer in flier.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.InCanvas = true;
        flier.MoveToLayer(UILayer);
        body.SetParent(hud);
        (body.LocalPosition, body.LocalScale) = (start, new(scale, scale, 1));
        yield return null;

        Tweens.LocalScale(body, new(minScale, minScale, 1), time, Ease.InOutBack);
        yield return Tweens.LocalPosition(
            body,
            ScreenSpace.ToLocal(hud, ScreenSpace.RectOf(target.Transform).Center),
            time,
            Ease.InOut
        );
        SetInventoryEnable(true);
        arrived();

        Vector2 OnHud(Vector3 point) => ScreenSpace.ToLocal(hud, Scene.focusCamera.WorldToScreenPoint(point).XY);
    }
}
