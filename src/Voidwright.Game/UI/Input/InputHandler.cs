/*
 * Turns one frame's keys, mouse and touches into camera moves and zooms. HandleInput is the entry
 * point and picks the source, with the pan keys going before any pointer. Mouse and touch drags
 * share the two stored positions and pass through Drag, PanCamera and ScreenPan to MoveDirection,
 * which applies the bounds. Wheel and pinch both end in Zoom, which applies the limits of the
 * view.
 */
namespace Voidwright.Game;

/// <summary>Pans and zooms a scene's camera by keys, mouse and touch, within bounds. Its owner calls it once a frame.</summary>
/// <remarks>A drag follows the point under the pointer, so the scene needs a collider behind all that is visible.</remarks>
public sealed class InputHandler(Camera inputCamera, bool enableZoom)
{
    private const float ZoomSpeedTouch = 0.05f;
    private const float ZoomSpeedMouse = 10;
    private const float LargestWheelStep = 1.25f;
    private const float NarrowestWheelView = 5;
    private const float NarrowestPinchView = 15;
    private const float WidestView = 60;
    private const float SmallestOrthographicSize = 0.1f;

    // World units a frame.
    private const float KeyPanStep = 15;

    // Pixels that a drag must travel before it pans.
    private const int mousePanThreshold = 3;
    private const int touchPanThreshold = 10;

    /// <summary>
    /// Where the press began, against which the threshold is measured. lastInputPosition instead
    /// follows the drag and is where the next pan starts.
    /// </summary>
    private Vector2 initalInputPosition;
    private Vector2 lastInputPosition;
    private int panFingerId;
    private bool wasZoomingLastFrame;

    public Action? scrollDelegate { get; set; }
    public Action? panDelegate { get; set; }
    public Action? inputEndDelegate { get; set; }
    public bool locked { get; set; }
    public Camera Camera => inputCamera;

    /// <summary>The least and the greatest x of the camera.</summary>
    public float[] XBoundaries
    {
        get;
        // Stores a copy of the first two entries, so later edits to the caller's array have no
        // effect. An array with fewer than two throws.
        set => field = value[..2];
    } = [-1200, 1200];

    public float[] YBoundaries
    {
        get;
        set => field = value[..2];
    } = [-2000, 300];

    public void HandleInput()
    {
        if (locked)
            return;

        // When opposite keys are held together, left wins over right and up over down.
        var keys = new Vector2(
            VWRKeyBindings.GetButton(VWRKeyBindings.PanCameraLeft) ? -1
                : VWRKeyBindings.GetButton(VWRKeyBindings.PanCameraRight) ? 1
                : 0,
            VWRKeyBindings.GetButton(VWRKeyBindings.PanCameraUp) ? 1
                : VWRKeyBindings.GetButton(VWRKeyBindings.PanCameraDown) ? -1
                : 0
        );
        // While a pan key is held, pointer and wheel are ignored for the frame. This path calls
        // MoveDirection directly, so panDelegate does not run.
        if (keys != Vector2.Zero)
        {
            MoveDirection(keys * KeyPanStep);
            return;
        }

        if (Configuration.MouseInputEnabled)
            HandleMouse();
        // The held mouse also shows as a touch, and must not count twice.
        if (
            Input.TouchCount > 0
            && !(Configuration.MouseInputEnabled && Input.GetTouch(0).FingerId == Input.MouseFingerId)
        )
            HandleTouch();
    }

    public void MoveDirection(Vector3 velocityVector)
    {
        var wanted = Camera.Transform.Position + velocityVector;
        Camera.Transform.Position = wanted with
        {
            X = Maths.Clamp(wanted.X, XBoundaries[0], XBoundaries[1]),
            Y = Maths.Clamp(wanted.Y, YBoundaries[0], YBoundaries[1]),
        };
    }

    public void HandleMouse()
    {
        // The release branch runs inputEndDelegate after a plain click too, not only after a drag.
        if (Input.WasMousePressed())
            initalInputPosition = lastInputPosition = Input.MousePosition;
        else if (Input.IsMouseHeld())
            Drag(Input.MousePosition, mousePanThreshold);
        else if (Input.WasMouseReleased())
            inputEndDelegate?.Invoke();

        if (enableZoom)
            ZoomCameraMouse(VWRKeyBindings.GetMWheel(), ZoomSpeedMouse);
    }

    public void HandleTouch()
    {
        if (Input.TouchCount == 2)
        {
            // The first frame with two fingers only sets the flag, and zooming starts on the next
            // one. With zoom disabled the flag stays false, so a pinch does nothing.
            if (wasZoomingLastFrame)
                ZoomCameraTouch();
            wasZoomingLastFrame = enableZoom;
            return;
        }

        wasZoomingLastFrame = false;
        if (Input.TouchCount != 1)
            return;

        var touch = Input.GetTouch(0);
        // Only a finger that began as the sole touch is recorded. When a pinch ends and the other
        // finger remains, its id does not match and it cannot pan.
        if (touch.Phase == TouchPhase.Began)
            (initalInputPosition, lastInputPosition, panFingerId) = (touch.Position, touch.Position, touch.FingerId);
        else if (touch.Phase == TouchPhase.Moved && touch.FingerId == panFingerId)
            Drag(touch.Position, touchPanThreshold);
        else if (touch.Phase == TouchPhase.Ended)
            inputEndDelegate?.Invoke();
    }

    public void PanCamera(Vector2 newPanPosition)
    {
        ScreenPan(newPanPosition, lastInputPosition);
        panDelegate?.Invoke();
    }

    /// <summary>Moves the camera so that what was under one screen point is under the other.</summary>
    public void ScreenPan(Vector2 curPosition, Vector2 lastPosition)
    {
        // Both rays must hit a collider, or the camera stays put. If the point at x = 10 was under
        // the pointer and x = 14 is now, the camera moves by -4, which brings 10 back under it.
        if (
            BoxCollider.Raycast(Camera.ScreenPointToRay(curPosition), out var now)
            && BoxCollider.Raycast(Camera.ScreenPointToRay(lastPosition), out var before)
        )
            MoveDirection((before.Point - now.Point).XY);
    }

    public void ZoomCameraMouse(float offset, float speed)
    {
        // Without this, scrollDelegate would run on each frame in which the wheel rests.
        if (offset == 0)
            return;
        var step = offset * speed * Configuration.zoomSensitivity;
        // In a perspective view a step of 3 is cut to 1.25, while an orthographic one takes it
        // whole.
        Zoom(Camera.IsOrthographic ? step : Maths.Clamp(step, -LargestWheelStep, LargestWheelStep), NarrowestWheelView);
    }

    public void ZoomCameraTouch()
    {
        var (first, second) = (Input.GetTouch(0), Input.GetTouch(1));
        var apart = first.Position - second.Position;
        // Taking away each finger's movement gives last frame's gap. If it grew from 200 to 220
        // pixels, the step is -20 * 0.05 = -1, which narrows the view and so zooms in.
        var apartBefore = apart - (first.Delta - second.Delta);
        Zoom((apartBefore.Length - apart.Length) * ZoomSpeedTouch, NarrowestPinchView);
    }

    private void Drag(Vector2 position, int threshold)
    {
        // Measured from the start of the press, so the first pan past the threshold also makes up
        // the distance travelled until then.
        if ((position - initalInputPosition).Length < threshold)
            return;
        PanCamera(position);
        // Must follow the pan, which still needs the old position; set earlier, the two points
        // would be equal and nothing would move.
        lastInputPosition = position;
    }

    private void Zoom(float step, float narrowestView)
    {
        // The orthographic size has only a lower limit. The field of view is held within both, so
        // a pinch after the wheel has narrowed it to 8 brings it straight to 15.
        if (Camera.IsOrthographic)
            Camera.OrthographicSize = MathF.Max(SmallestOrthographicSize, Camera.OrthographicSize + step);
        else
            Camera.FieldOfView = Maths.Clamp(Camera.FieldOfView + step, narrowestView, WidestView);
        scrollDelegate?.Invoke();
    }
}
