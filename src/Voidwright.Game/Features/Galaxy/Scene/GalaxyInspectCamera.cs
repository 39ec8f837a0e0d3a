namespace Voidwright.Game;

/// <summary>Frames the opponent that is shown over the map, and lets the player zoom and drag around it.</summary>
public sealed class GalaxyInspectCamera(Camera inspectCamera, ControlGroup inspectShipLayer) : Component
{
    private const float inspectShipViewportDefaultZ = 150;
    private const float FarthestDistance = 3000;
    private const float inspectZoomSpeed = 0.05f;
    private const float pinchSensitivity = 1;
    private const float RestingScale = 1.2f;

    /// <summary>How far beyond the ship's edge a drag may go, as a share of its size for each unit of scale.</summary>
    private const float inspectMaxDragDistance = 0.1f;

    /// <summary>A drag longer than this is no longer a tap on the ship.</summary>
    private const float TapSlack = 10;

    private Transform? inspectTarget;
    private Vector2 targetSize;
    private float inspectShipCameraFitDistance = 1;
    private float inspectScreenRatio = 1;
    private float inspectZoomMin = 0.2f;
    private float inspectZoomMax = 4;
    private float initialTouchDistance;
    private float initialTouchScale;
    private Vector2 initialInspectViewPortPos;

    /// <summary>The point of the ship's plane that the pointer holds during a drag.</summary>
    private Vector2? grabbed;

    /// <summary>At 1 the ship just fills the screen; more moves the camera away.</summary>
    public float inspectCurrentScale { get; private set; } = 1;

    /// <summary>
    /// Once a drag has taken the camera past the slack, taps on the ship stay off until the drag ends, even if the
    /// camera comes back; otherwise they are off only while the camera is away.
    /// </summary>
    public bool HoldsTapsUntilDragEnds { get; init; }

    /// <summary>Sets the zoom that the first ship shown starts from, leaving the camera where it stands.</summary>
    public void StartAt(float scale) => inspectCurrentScale = scale;

    /// <summary>The largest zoom for the ship shown, or the default before any.</summary>
    public float ZoomMax => inspectZoomMax;

    public void SetInspectTarget(Transform target, Vector2 size, bool keepsZoom)
    {
        (inspectTarget, targetSize, grabbed) = (target, size, null);
        SetupCameraDefaults();
        Transform.Position = target.Position;
        SetInspectCurrentScale(inspectCurrentScale);
        if (!keepsZoom)
            Tweens.Value(this, inspectCurrentScale, RestingScale, 0.5f, SetInspectCurrentScale);
    }

    /// <summary>While set, the pointer belongs to a control over the ship, and neither zooms nor drags.</summary>
    public bool InputLocked
    {
        get;
        set
        {
            field = value;
            EndDrag();
        }
    }

    public void Release() => inspectTarget = null;

    /// <summary>What else, in the scene that holds the camera, takes the pointer from it for the while; nothing by default.</summary>
    public Func<bool> IsPointerTaken { get; set; } = static () => false;

    /// <summary>Scales with the zoom, as the ship camera moves; told the new zoom.</summary>
    public event Action<float>? Zoomed;

    /// <summary>Lets go of the ship; a drag that goes on from here starts afresh.</summary>
    public void EndDrag() => (grabbed, inspectShipLayer.interactable) = (null, true);

    public void SetInspectCurrentScale(float value)
    {
        inspectCurrentScale = value;
        Transform.Position = Transform.Position with
        {
            Z = -Math.Clamp(value * inspectShipCameraFitDistance, inspectShipViewportDefaultZ, FarthestDistance),
        };
        Zoomed?.Invoke(value);
    }

    protected override void OnLateFrame()
    {
        if (
            InputLocked
            || IsPointerTaken()
            || !inspectTarget.Exists()
            || MenuPanelController.IsMenuPanelOpen
            || TutorialManager.Instance.ScreenLock
        )
            return;
        var wanted = Maths.Clamp(
            Input.TouchCount == 2 ? PinchedScale() : WheeledScale(),
            inspectZoomMin,
            inspectZoomMax
        );
        if (Input.TouchCount == 2 || (IsWheeling && wanted != inspectCurrentScale))
        {
            grabbed = null;
            SetInspectCurrentScale(wanted);
        }
        else if (Input.TouchCount == 1)
        {
            Drag(inspectCamera.ScreenToPlane(Input.GetTouch(0).Position).XY, inspectTarget.Position.XY);
        }
        else
        {
            EndDrag();
        }
    }

    /// <summary>
    /// A ship that is no wider than tall is fitted by its height in the vertical field of view, any other by its width
    /// in the horizontal one. The ship view's rectangle is the size of its exterior picture.
    /// </summary>
    private void SetupCameraDefaults()
    {
        var halfView = float.DegreesToRadians(inspectCamera.FieldOfView / 2);
        var isTall = targetSize.X <= targetSize.Y;
        var (extent, halfAngle) = isTall
            ? (targetSize.Y, halfView)
            : (targetSize.X, MathF.Atan(MathF.Tan(halfView) * inspectCamera.Aspect));
        inspectScreenRatio = isTall ? Screen.Height / Theme.ReferenceSize.Y : Screen.Width / Theme.ReferenceSize.X;
        // A ship without size would put the camera on top of it.
        inspectShipCameraFitDistance = MathF.Max(1, extent / 2 / MathF.Tan(halfAngle));
        inspectZoomMin = inspectShipViewportDefaultZ / inspectShipCameraFitDistance;
        // Kept no smaller than the least scale, so that the bounds never cross.
        inspectZoomMax = MathF.Max(targetSize.X * 3 / Theme.ReferenceSize.X, inspectZoomMin);
    }

    private static bool IsWheeling => Configuration.MouseInputEnabled && VWRKeyBindings.GetMWheel() != 0;

    private float WheeledScale() =>
        IsWheeling
            ? inspectCurrentScale
                + VWRKeyBindings.GetMWheel() * inspectZoomSpeed * Configuration.zoomSensitivity * inspectScreenRatio
            : inspectCurrentScale;

    private float PinchedScale()
    {
        var distance = (Input.GetTouch(0).Position - Input.GetTouch(1).Position).Length;
        if (Input.GetTouch(1).Phase == TouchPhase.Began)
            (initialTouchDistance, initialTouchScale) = (distance, inspectCurrentScale);
        return initialTouchScale
            - (distance - initialTouchDistance)
                / Screen.Size.Length
                * pinchSensitivity
                * (inspectZoomMax - inspectZoomMin);
    }

    private void Drag(Vector2 pointer, Vector2 centre)
    {
        if (grabbed is not { } held)
        {
            (grabbed, initialInspectViewPortPos) = (pointer, Transform.Position.XY);
            return;
        }
        var reach = targetSize * (0.5f + inspectMaxDragDistance * inspectCurrentScale);
        var place = Vector2.Max(centre - reach, Vector2.Min(centre + reach, Transform.Position.XY + held - pointer));
        Transform.Position = place.WithZ(Transform.Position.Z);
        var isNear = (place - initialInspectViewPortPos).Length <= TapSlack;
        if (!isNear || !HoldsTapsUntilDragEnds)
            inspectShipLayer.interactable = isNear;
    }
}
