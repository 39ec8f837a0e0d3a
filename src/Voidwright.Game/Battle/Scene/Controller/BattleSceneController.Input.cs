namespace Voidwright.Game;

// Dragging and zooming the view.
public sealed partial class BattleSceneController
{
    /// <summary>How far past the middle of the field a drag must go before the other ship is in view.</summary>
    private const float SideSwitchMargin = 10;

    /// <summary>How much farther than the ship's edge the view can be dragged, as a share of its size for each unit of zoom.</summary>
    private static readonly Vector2 MaxDragDistance = new(0.25f, 0.05f);

    /// <summary>Stays under the pointer, in the plane of the ships.</summary>
    [Wired]
    public SceneObject mouseTrackerNew = null!;

    public bool allowInput;
    public bool mouseDragging;

    /// <summary>Leaves the pointer unheeded for a frame, as after a zoom or a change of view.</summary>
    public bool ignoreMouse;

    private InputHandler? inputHandler;
    private float zoomSpeed = 0.05f;
    private bool inputControlActive;
    private bool didMoveThisFrame;
    private Vector2 lastMousePos;
    private Vector2 currentTouch;
    private float initialTouchDistance;
    private float initialTouchScale;

    /// <summary>In pixels.</summary>
    public static Vector2 PointerPosition => Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;

    public bool MouseClick =>
        !ignoreMouse && (Input.IsMouseHeld() || (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Moved));

    private bool MayMoveCamera =>
        allowInput
        && !uiManager.IsChatInUse
        && !BattleSceneUIManager.mouseDragging
        && !BattleSceneUIManager.mouseAttached
        && !changingView
        && !TutorialManager.Instance.ScreenLock;

    protected override void OnFrame()
    {
        if (!inputControlActive || !Configuration.HasFocus)
            return;
        UpdateMouseTrackerPosition();
        if (!MayMoveCamera || !focusTarget.Exists())
            return;

        if (CheckScaling())
        {
            (mouseDragging, ignoreMouse) = (false, true);
            SetCurrentScale(currentScale);
        }
        else
        {
            InputUpdate(focusTarget.Transform);
            ignoreMouse = false;
        }
    }

    /// <summary>
    /// Keeps the tracker under a mouse that moved, or under the one finger that is down. A pointer that stays still
    /// leaves the tracker where it was in the field, and so does a pinch.
    /// </summary>
    private void UpdateMouseTrackerPosition()
    {
        didMoveThisFrame = false;
        if (Input.TouchCount == 0)
        {
            var mouse = Input.MousePosition;
            if (!Configuration.MouseInputEnabled || (mouse - lastMousePos).LengthSquared < 1e-10f)
                return;
            (didMoveThisFrame, lastMousePos) = (true, mouse);
            MoveMouseTracker(mouse);
            return;
        }

        var touch = Input.GetTouch(0).Position;
        (didMoveThisFrame, currentTouch) = (touch != currentTouch, touch);
        if (Input.TouchCount == 1)
            MoveMouseTracker(touch);
    }

    private void MoveMouseTracker(Vector2 pointer) =>
        mouseTrackerNew.Transform.Position = Lens.ScreenToPlane(
            Vector2.Max(Vector2.Zero, Vector2.Min(pointer, Screen.Size))
        );

    /// <returns>Whether the player is zooming.</returns>
    private bool CheckScaling()
    {
        if (Input.TouchCount == 2)
        {
            Pinch(Input.GetTouch(0), Input.GetTouch(1));
            return true;
        }

        if (!Configuration.MouseInputEnabled)
            return false;
        var (before, screenRatio) = (currentScale, Screen.SafeArea.Width / Theme.ReferenceSize.X);
        if (VWRKeyBindings.GetMWheel() is not 0 and var wheel)
            currentScale = Maths.Clamp(
                currentScale + zoomSpeed * wheel * Configuration.zoomSensitivity * screenRatio,
                zoomMin,
                zoomMax
            );
        return currentScale != before;
    }

    private void Pinch(Touch first, Touch second)
    {
        var distance = (first.Position - second.Position).Length;
        if (second.Phase == TouchPhase.Began)
            (initialTouchDistance, initialTouchScale) = (distance, currentScale);
        var spread = (distance - initialTouchDistance) / Screen.SafeArea.Size.Length;
        if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
            currentScale = Maths.Clamp(initialTouchScale - spread * (zoomMax - zoomMin), zoomMin, zoomMax);
    }

    /// <summary>The input handler, held to what may be seen of that ship at this zoom.</summary>
    private InputHandler? BoundedAround(Transform focus)
    {
        var reach = (Vector2.Half + MaxDragDistance * currentScale) * focus.Size;
        var (least, most) = (focus.Position.XY - reach, focus.Position.XY + reach);
        if (inputHandler is { XBoundaries: var across, YBoundaries: var up })
            (across[0], across[1], up[0], up[1]) = (least.X, most.X, least.Y, most.Y);
        return inputHandler;
    }

    private void InputUpdate(Transform focus)
    {
        BoundedAround(focus)?.HandleInput();

        if (MouseClick && mouseDragging)
            CheckBattleSideTransition();
        else if (MouseClick)
            mouseDragging = true;
        else if (Input.TouchCount == 0 || Input.GetTouch(0).IsOver)
            mouseDragging = false;
    }

    private void CheckBattleSideTransition()
    {
        if (!didMoveThisFrame || !attackingShipEntity.Exists() || !defendingShipEntity.Exists())
            return;
        var pastMiddle =
            gameCamera.Transform.Position.X
            - (attackingShipEntity.Transform.Position.X + defendingShipEntity.Transform.Position.X) / 2;
        if ((uiManager.viewingPlayerShip ? pastMiddle : -pastMiddle) <= SideSwitchMargin)
            return;
        uiManager.viewingPlayerShip = !uiManager.viewingPlayerShip;
        SetFocusTargetNew(
            (uiManager.viewingPlayerShip ? attackingShipEntity : defendingShipEntity).SceneObject,
            animate: false,
            FocusSeconds,
            fromDrag: true
        );
    }
}
