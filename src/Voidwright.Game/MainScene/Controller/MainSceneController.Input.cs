namespace Voidwright.Game;

// Panning and zooming by mouse, fingers and keys. A frame is spent on one or the other.
public sealed partial class MainSceneController
{
    private const float zoomSpeed = 0.05f;
    private const float pinchSensitivity = 1;

    /// <summary>How far the camera may pass the ship's edge, in percent of the ship's size for each unit of scale.</summary>
    private const float maxDragDistanceX = 10;
    private const float maxDragDistanceY = 10;

    /// <summary>A drag that moves the camera farther than this is no longer a tap.</summary>
    private const float TapDistance = 10;

    private static readonly Vector2 velocityHorizontal = new(-10, 0);
    private static readonly Vector2 velocityVertical = new(0, -10);

    /// <summary>Follows the pointer in the ship's plane.</summary>
    [Wired]
    public SceneObject mouseTracker = null!;

    public bool panningDisabled;
    public bool zoomingDisabled;

    private bool mouseReleased;
    private bool didMoveThisFrame;
    private Vector2 lastMousePos;
    private Touch currentTouch;
    private Vector2 initialMousePos;
    private Vector2 initialViewPortPos;
    private float initialTouchDistance;
    private float initialTouchScale;

    private bool TakesCameraInput =>
        gameReady
        && currentMainSceneState == MainSceneState.Default
        && focusTarget.Exists()
        && MenuPanelController.IsCameraPlayerInputAllowed
        && !MainSceneUIManager.mouseDragging
        && !MainSceneUIManager.mouseAttached
        && !TutorialManager.Instance.ScreenLock;

    public Vector3 GetTouchPositionInMainscene(Vector2 screenPoint) =>
        focusCamera.ScreenToWorldPoint(screenPoint.WithZ(-focusCamera.Transform.Position.Z));

    public void UpdateMouseTrackerPosition()
    {
        didMoveThisFrame = false;
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            (didMoveThisFrame, currentTouch) = (touch.Position != currentTouch.Position, touch);
            if (Input.TouchCount == 1)
                mouseTracker.Transform.Position = GetTouchPositionInMainscene(touch.Position);
        }
        else if (Configuration.MouseInputEnabled || Input.IsMouseHeld())
        {
            (didMoveThisFrame, lastMousePos) = (Input.MousePosition != lastMousePos, Input.MousePosition);
            mouseTracker.Transform.Position = GetTouchPositionInMainscene(
                Within(new(Vector2.Zero, Screen.Size), lastMousePos)
            );
        }
    }

    /// <returns>Whether this frame is taken by zooming.</returns>
    public bool CheckScaling()
    {
        if (zoomingDisabled)
            return false;
        // "In" is the lower end of the axis and brings the camera nearer; "Out" takes it away.
        if (VWRKeyBindings.GetAxis(VWRKeyBindings.CameraZoom) is var outward and not 0)
        {
            ZoomTo(currentScale + outward * zoomSpeed * 0.1f * screenRatio);
            return true;
        }
        return ZoomByPointer();
    }

    public void DoScalingWhenMovingWithObject()
    {
        if (currentMainSceneState == MainSceneState.Default && !zoomingDisabled && ZoomByPointer())
            ApplyZoom();
    }

    public void InputUpdate()
    {
        if (ignorePanning)
            return;
        var keys =
            velocityHorizontal * KeySide(VWRKeyBindings.PanCameraLeft, VWRKeyBindings.PanCameraRight)
            - velocityVertical * KeySide(VWRKeyBindings.PanCameraUp, VWRKeyBindings.PanCameraDown);
        if (keys != Vector2.Zero)
        {
            MoveDirection(keys);
            return;
        }

        var isHeld = Input.IsMouseHeld() || Input.TouchCount == 1 && currentTouch.Phase == TouchPhase.Moved;
        if (isHeld)
            Drag();
        // A release that comes while no drag runs (after a zoom frame, say) stays recorded, and ends the drag that the
        // next press begins in the same step, before that press's tap reaches the ship.
        if ((mouseReleased || Input.TouchCount == 1 && currentTouch.Phase == TouchPhase.Ended) && mouseDragging)
        {
            mouseReleased = mouseDragging = false;
            ViewPortGroup.interactable = true;
        }

        static int KeySide(string first, string second) =>
            VWRKeyBindings.GetButton(first) ? 1
            : VWRKeyBindings.GetButton(second) ? -1
            : 0;
    }

    /// <summary>
    /// A step of the pan keys, or of the edge scroll while something is carried: both bounds of y lie around the
    /// background, and the sky's camera stays. The planet is put where a drag to the same place would put it, or it
    /// would jump as soon as the next drag began.
    /// </summary>
    public void MoveDirection(Vector3 moveVector)
    {
        if (focusTarget.OrNull()?.Transform is not { } target)
            return;
        var pace = MathF.Min(currentScale * shipCameraFitDistance / ShipViewportDefaultZ, 1);
        var wanted = CameraPosition + moveVector.XY * pace;
        var (reach, around) = (Reach(target), background.Transform.LocalPosition.XY);
        var (lower, upper) = (new Vector2(target.LocalPosition.X, around.Y) - reach, around + reach);
        CameraPosition = new(UpperFirst(wanted.X, lower.X, upper.X), UpperFirst(wanted.Y, lower.Y, upper.Y));
        ShiftOrbitWithin(DragBounds(target));

        static float UpperFirst(float value, float lower, float upper) =>
            value > upper ? upper
            : value < lower ? lower
            : value;
    }

    /// <summary>
    /// Has the background's camera follow a pan step, along each axis on which the pan has not run into its bounds and
    /// the focus camera's whole units in the world differ from those of its new place in its parent.
    /// </summary>
    public void TryLockBackgroundCameraPosition(Vector2 targetPos, Vector2 minDistance, Vector2 maxDistance)
    {
        var position = backgroundCamera.Transform.LocalPosition;
        var (world, local) = (focusCamera.Transform.Position.XY, CameraPosition);
        backgroundCamera.Transform.LocalPosition = new(Follow(0, position.X), Follow(1, position.Y), position.Z);

        float Follow(int axis, float current) =>
            MathF.Truncate(world[axis]) != MathF.Truncate(local[axis])
            && MathF.Abs(MathF.Max(targetPos[axis], minDistance[axis])) < maxDistance[axis]
                ? local[axis]
                : current;
    }

    private static Vector2 Within(Rect bounds, Vector2 point) =>
        Vector2.Min(Vector2.Max(point, bounds.Min), bounds.Max);

    private IEnumerator InputHandler()
    {
        while (true)
        {
            yield return Yielders.EndOfFrame;
            if (!Configuration.HasFocus)
                continue;
            UpdateMouseTrackerPosition();
            if (!TakesCameraInput)
                continue;

            if (CheckScaling())
            {
                ApplyZoom();
                (mouseDragging, ignorePanning) = (false, true);
            }
            else if (!panningDisabled)
            {
                InputUpdate();
                ignorePanning = false;
            }
            UpdateOrbit();
        }
    }

    private bool ZoomByPointer()
    {
        if (Input.TouchCount == 2)
        {
            Pinch(Input.GetTouch(0), Input.GetTouch(1));
            return true;
        }
        if (!Configuration.MouseInputEnabled || VWRKeyBindings.GetMWheel() is not (var wheel and not 0))
            return false;

        var before = currentScale;
        ZoomTo(currentScale + wheel * zoomSpeed * Configuration.zoomSensitivity * screenRatio);
        return currentScale != before;
    }

    private void Pinch(Touch first, Touch second)
    {
        var distance = Vector2.Distance(first.Position, second.Position);
        if (second.Phase == TouchPhase.Began)
            (initialTouchDistance, initialTouchScale) = (distance, currentScale);
        else if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
            ZoomTo(
                initialTouchScale
                    - (distance - initialTouchDistance) / screenDiagonalLength * pinchSensitivity * (zoomMax - zoomMin)
            );
    }

    private void ZoomTo(float scale) => currentScale = Maths.Clamp(scale, zoomMin, zoomMax);

    private void Drag()
    {
        var pointer = mouseTracker.Transform.LocalPosition.XY;

        if (!mouseDragging)
        {
            mouseDragging = true;
            (initialMousePos, initialViewPortPos) = (pointer, CameraPosition);
            return;
        }
        if (!didMoveThisFrame)
            return;

        // The tracker travels with the camera, so the anchor must too, or a resting finger would keep pulling.
        var before = CameraPosition;
        PanTo(initialViewPortPos + initialMousePos - pointer);
        initialMousePos += CameraPosition - before;
        if (Vector2.Distance(CameraPosition, initialViewPortPos) > TapDistance)
            ViewPortGroup.interactable = false;
    }

    private void PanTo(Vector2 wanted)
    {
        if (focusTarget.OrNull()?.Transform is not { } target)
            return;
        var (lower, upper) = DragBounds(target);
        CameraPosition = Vector2.Min(Vector2.Max(wanted, lower), upper);
        ShiftOrbitWithin((lower, upper));
        TryLockBackgroundCameraPosition(wanted, lower, upper);
    }

    private (Vector2 Lower, Vector2 Upper) DragBounds(Transform target)
    {
        var reach = Reach(target);
        return (target.LocalPosition.XY - reach, background.Transform.LocalPosition.XY + reach);
    }

    private void ShiftOrbitWithin((Vector2 Lower, Vector2 Upper) bounds) =>
        ShiftOrbit(
            new(
                Maths.InverseLerp(bounds.Lower.X, bounds.Upper.X, CameraPosition.X),
                Maths.InverseLerp(bounds.Lower.Y, bounds.Upper.Y, CameraPosition.Y)
            )
        );

    /// <summary>How far the camera may stray from the middle of what it frames, at the present zoom.</summary>
    private Vector2 Reach(Transform target) =>
        target.Size * (Vector2.Half + new Vector2(maxDragDistanceX, maxDragDistanceY) * (currentScale / 100));
}
