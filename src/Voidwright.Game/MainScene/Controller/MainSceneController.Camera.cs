namespace Voidwright.Game;

// The camera: how far it stands from the ship, and what it frames. It looks toward +z at the ship, which lies at z = 0.
public sealed partial class MainSceneController
{
    public const float ShipViewportDefaultZ = 150;
    public const float ShipViewportThresholdZ = 400;
    public const float MaxFocusCameraZoomDistance = 3000;

    private const float defaultShipUpgradeBarScaleMod = 0.7f;
    private const float TutorialZoom = 1.4f;

    /// <summary>The camera's distance, in multiples of the one at which the ship just fills the screen.</summary>
    public float currentScale = 1;
    public float zoomDefault = 1.1f;
    public float zoomMin;
    public float zoomMax = 2.5f;

    /// <summary>The hull fades in between these two scales.</summary>
    public float zoomExteriorDisplayThresholdMin = 0.8f;
    public float zoomExteriorDisplayThresholdMax = 0.8f;
    public float shipCameraFitDistance = 1;
    public float screenRatio = 1;
    public float shipSizeRatio = 1;
    public SceneObject? focusTarget;

    /// <summary>Darkens the sky as the camera comes close.</summary>
    [Wired]
    private Image zoomEffect = null!;

    private Vector2 defaultRes;
    private float screenDiagonalLength;

    private float CameraDistance =>
        Maths.Clamp(currentScale * shipCameraFitDistance, ShipViewportDefaultZ, MaxFocusCameraZoomDistance);

    private Vector2 CameraPosition
    {
        get => focusCamera.Transform.LocalPosition.XY;
        set => focusCamera.Transform.LocalPosition = value.WithZ(focusCamera.Transform.LocalPosition.Z);
    }

    public void SetupCameraDefaults()
    {
        if (!playerShipEntity.Exists())
            return;
        (zoomExteriorDisplayThresholdMin, zoomExteriorDisplayThresholdMax) = (1.5f, 1.8f);

        // The ship is fitted along its longer side.
        var (size, hull) = (playerShipEntity.Transform.Size, playerShipEntity.shipExterior.Transform.Size);
        var axis = hull.X <= hull.Y ? 1 : 0;
        var halfView =
            MathF.Tan(float.DegreesToRadians(focusCamera.FieldOfView / 2)) * (axis == 0 ? focusCamera.Aspect : 1);
        var fit = shipCameraFitDistance = size[axis] / 2 / halfView;
        screenRatio = Screen.SafeArea.Size[axis] / defaultRes[axis];
        shipSizeRatio = (axis == 1 ? hull : size)[axis] / defaultRes[axis];

        // The normal view stands half as far again as the fit, but never nearer than the nearest view nor farther
        // than the threshold.
        zoomMin = ShipViewportDefaultZ / fit;
        zoomDefault = TutorialManager.Instance.TutorialCompleted
            ? MathF.Min(MathF.Max(fit, ShipViewportDefaultZ) * 1.5f, ShipViewportThresholdZ) / fit
            : TutorialZoom;
    }

    public void SetCurrentScale(float value)
    {
        currentScale = value;
        UpdateShipZoomEffect();
        UpdateCanvasScales();
        UpdateOrbit();
    }

    public void UpdateZoomCameraPos() =>
        focusCamera.Transform.Position = focusCamera.Transform.Position with { Z = -CameraDistance };

    /// <summary>Moves the camera to its distance, and keeps the upgrade countdown readable from there.</summary>
    public void UpdateCanvasScales()
    {
        UpdateZoomCameraPos();
        if (playerShipEntity.OrNull() is not { } ship)
            return;
        ship.shipUpgradeTimerText.Transform.LocalScale = Vector3.One * (0.5f * currentScale);
        ship.shipUpgradeTimerBarFrame.Transform.LocalScale = new(1, defaultShipUpgradeBarScaleMod * currentScale, 1);
        ship.shipUpgradeSpeedUpButton.Transform.LocalScale = Vector3.One * (1.1f * currentScale);
    }

    public void UpdateShipZoomEffect()
    {
        var (hullBegins, hullSolid) = (zoomExteriorDisplayThresholdMin, zoomExteriorDisplayThresholdMax);
        if (!uiManager.selectedObject.Exists())
        {
            playerShipEntity.OrNull()?.SetShipExteriorOpacity(Maths.InverseLerp(hullBegins, hullSolid, currentScale));
            SetHullTappable(currentScale > MathF.Min(hullBegins * 1.1f, hullSolid * 0.9f));
        }

        var shade = 1 - Maths.InverseLerp(zoomMin, hullBegins, currentScale);
        zoomEffect.Color = zoomEffect.Color.WithAlpha(shade);
        zoomEffect.SetActive(shade > 0);
    }

    public void PanCameraToTarget(SceneObject target) =>
        SetFocusTarget(target, animate: true, 0.5f, refocusOnShip: true);

    /// <param name="refocusOnShip">Afterwards the ship bounds the panning again, though the camera stays.</param>
    /// <param name="final">Also brings the camera to the distance of the current scale.</param>
    public void SetFocusTarget(
        SceneObject target,
        bool animate,
        float animTime = 0,
        float delay = 0,
        bool refocusOnShip = false,
        bool final = false
    )
    {
        (focusTarget, mouseDragging) = (target, true);
        if (!animate)
        {
            ViewChangeDone(refocusOnShip);
            return;
        }

        var to = target.Transform.Position with { Z = final ? -CameraDistance : focusCamera.Transform.Position.Z };
        Tweens.Position(focusCamera.Transform, to, animTime, delay: delay).Then(() => ViewChangeDone(refocusOnShip));
    }

    public void ViewChangeDone(bool refocusOnShip)
    {
        // By its world position, as the tween aimed: a room's or a crew member's local one is within its own layer.
        if (focusTarget.Exists())
            CameraPosition = focusTarget.Transform.Position.XY;
        if (refocusOnShip)
            RefocusOnShip();
        ApplyZoom();
        mouseDragging = false;
    }

    public void RefocusOnShip() => focusTarget = playerShipEntity?.SceneObject;

    /// <summary>Frames the ship and zooms to a scale.</summary>
    public void EnvelopCanvasOverShip(float scaleMod, float time)
    {
        if (!playerShipEntity.Exists())
            return;
        SetFocusTarget(playerShipEntity.SceneObject, animate: true, time);
        Tweens.Value(this, currentScale, scaleMod, time, SetCurrentScale);
    }

    private void ApplyZoom()
    {
        // The colour editor keeps the hull in sight at any distance.
        if (!ShipColorPickerPanel.isAlive)
            UpdateShipZoomEffect();
        UpdateCanvasScales();
    }

    private void SetHullTappable(bool tappable) =>
        playerShipEntity.OrNull()?.shipExterior.RequireComponent<BoxCollider>().Enabled = tappable;
}
