/*
 * Holds the battle camera on one ship and turns a single number, currentScale, into its distance.
 * Zooming goes through SetCurrentScale, which first blends hulls against interiors and then moves
 * the camera along Z. Changing ship goes through SetFocusTargetNew, which ends in ViewChangeDone,
 * at once or after a tween. SetupCameraDefaults needs both ships built, and supplies the fit
 * distances and zoom limits that the other steps read. The attacker's fit distance is the unit of
 * scale, so a scale is multiplied by shipFitDistanceRatio before it is applied to the defender.
 */
namespace Voidwright.Game;

// The camera: which ship it looks at, how far away it is, and how zooming out closes the hulls.
public sealed partial class BattleSceneController
{
    private const float shipViewportDefaultZ = 150;
    private const float maxZoomDistance = 5000;
    private const float FocusSeconds = 0.5f;

    // The band of zoom, relative to a ship's own size, in which its hull fades in.
    private const float ExteriorThresholdMin = 1.5f;
    private const float ExteriorThresholdMax = 1.8f;

    /// <summary>A crew member above this level has the use of its ability.</summary>
    private const int LastLevelWithoutAbility = 9;

    /// <summary>The camera's distance, in units of that at which the attacker just fills the view.</summary>
    public float currentScale = 1;
    /// <summary>
    /// True from SetFocusTargetNew until ViewChangeDone; OnFrame takes no drag or zoom meanwhile,
    /// so input cannot pull against the pan.
    /// </summary>
    public bool changingView;

    private float zoomDefault = 0.85f;
    private float zoomMin = 0.05f;
    private float zoomMax = 25;
    private float shipFitDistance = 1;

    /// <summary>The attacker's fit distance over the defender's.</summary>
    private float shipFitDistanceRatio = 1;
    private SceneObject? focusTarget;

    [Wired]
    private BackgroundZoomController backgroundZoomController = null!;

    private Camera Lens => field ??= gameCamera.RequireComponent<Camera>();

    /// <summary>
    /// The nearest tenth of the zoom range: with limits of 0.5 and 16.5, every scale up to 2.1.
    /// </summary>
    private bool IsZoomedIn => currentScale <= zoomMin + 0.1f * (zoomMax - zoomMin);

    public SceneObject? GetCamera(CameraType cameraType) =>
        cameraType switch
        {
            CameraType.Scene => gameCamera,
            CameraType.Ui => uiCamera,
            _ => null,
        };

    public void PanCameraToTarget(SceneObject target) =>
        SetFocusTargetNew(target, animate: true, FocusSeconds, fromDrag: false);

    /// <param name="fromDrag">The player has dragged the view there already, so the camera stays where it is.</param>
    public void SetFocusTargetNew(SceneObject target, bool animate, float animTime, bool fromDrag)
    {
        (changingView, focusTarget) = (true, target);
        uiManager.HideViewButtons();
        if (!animate)
        {
            ViewChangeDone(fromDrag);
            return;
        }

        // The tween aims at where the target stood when the pan began. ViewChangeDone then puts
        // the camera over the target's position at that moment, keeping whatever Z the zoom has
        // given it.
        Tweens
            .Position(
                gameCamera.Transform,
                target.Transform.Position with
                {
                    Z = gameCamera.Transform.Position.Z,
                },
                animTime,
                Ease.InOut
            )
            .Then(() => ViewChangeDone(fromDrag: false));
    }

    public void SetCurrentScale(float value)
    {
        currentScale = value;
        UpdateShipZoomEffect();
        UpdateZoomCameraPosNew();
    }

    /// <summary>
    /// Clamped to 0 at a scale of 1.5 and to 1 at 1.8; 1.65 gives a half-opaque hull.
    /// </summary>
    private static float ExteriorOpacityAt(float scale) =>
        Maths.Clamp01((scale - ExteriorThresholdMin) / (ExteriorThresholdMax - ExteriorThresholdMin));

    private void ViewChangeDone(bool fromDrag)
    {
        if (!fromDrag && focusTarget.Exists())
            gameCamera.Transform.Position = focusTarget.Transform.Position with { Z = gameCamera.Transform.Position.Z };
        (changingView, mouseDragging, ignoreMouse) = (false, false, true);
        uiManager.UpdateViewButtons();

        // The tips are for a live battle only, and only when the view has settled on the player's
        // own ship as attacker.
        if (
            attackingShipEntity is not { IsPlayerShip: true } own
            || focusTarget != own.SceneObject
            || CurrentBattle is not { isReplay: false }
        )
            return;
        TutorialManager.Instance.ShowTip(TutorialTip.CrewOrder);
        if (own.characterEntities.Exists(member => HasAbility(member.Character)))
            TutorialManager.Instance.ShowTip(TutorialTip.SpecialAbility);
    }

    private static bool HasAbility(VWCharacter member) =>
        member is { Level: > LastLevelWithoutAbility, CharacterDesign.SpecialAbilityType: not SpecialAbilityType.None };

    private void SetupCameraDefaults(ShipEntity attacker, ShipEntity defender)
    {
        var (attackingShipFitDistance, defendingShipFitDistance) = (FitDistanceOf(attacker), FitDistanceOf(defender));
        (shipFitDistance, shipFitDistanceRatio) = (
            attackingShipFitDistance,
            attackingShipFitDistance / defendingShipFitDistance
        );
        // The larger ship sets the near limit, while the far one is in the attacker's units. Fit
        // distances of 300 and 150 give 150 / 300 = 0.5 and 5000 / 300, about 16.7.
        zoomMin = shipViewportDefaultZ / MathF.Max(attackingShipFitDistance, defendingShipFitDistance);
        zoomMax = maxZoomDistance / shipFitDistance;
    }

    /// <summary>The distance from which the ship's longer side just fills the view.</summary>
    private float FitDistanceOf(ShipEntity ship)
    {
        var (size, spread) = (ship.Transform.Size, MathF.Tan(float.DegreesToRadians(Lens.FieldOfView / 2)));
        // The field of view is vertical, so a width must also be divided by the aspect. At 90
        // degrees and an aspect of 2, a ship 400 wide and 200 high fits at 200 / (1 * 2) = 100.
        return size.X <= size.Y ? size.Y / 2 / spread : size.X / 2 / (spread * Lens.Aspect);
    }

    private void UpdateZoomCameraPosNew()
    {
        var distance = Maths.Clamp(currentScale * shipFitDistance, shipViewportDefaultZ, maxZoomDistance);
        gameCamera.Transform.Position = gameCamera.Transform.Position with { Z = -distance };
        backgroundZoomController.UpdateBackgroundZoom(
            Maths.InverseLerp(shipViewportDefaultZ, maxZoomDistance, distance)
        );
    }

    private void UpdateShipZoomEffect()
    {
        if (!BattleFrameController.battleRunning || !focusTarget.Exists())
            return;
        UpdateShipZoomAlpha(attackingShipEntity, ExteriorOpacityAt(currentScale), 1);

        // A much smaller defender would otherwise be closed even at the nearest zoom.
        var opacity = ExteriorOpacityAt(currentScale * shipFitDistanceRatio);
        // With fit distances of 300 and 150, a scale of 1 is 2 for the defender, which would close
        // its hull. Taking the place in the zoom range instead gives about 0.03, and never more
        // than 0.1 while zoomed in.
        if (IsZoomedIn && opacity > 0.1f)
            opacity = Maths.InverseLerp(zoomMin, zoomMax, currentScale);
        UpdateShipZoomAlpha(defendingShipEntity, opacity, shipFitDistanceRatio);
    }

    private void UpdateShipZoomAlpha(ShipBattleEntity? ship, float exteriorOpacity, float distanceRatio)
    {
        if (!ship.Exists())
            return;
        ship.SetShipExteriorOpacity(exteriorOpacity);
        ship.shipInterior.RequireComponent<ControlGroup>().alpha = 1 - exteriorOpacity;
        ship.cloakEntity.SetMaxOpacity(exteriorOpacity);
        // The smaller product is 0.9 * 1.8 = 1.62, so the hull takes hits on its collider only
        // once it is already 40 percent opaque.
        ship.shipExterior.GetComponent<BoxCollider>()?.Enabled =
            !IsZoomedIn
            && currentScale * distanceRatio > MathF.Min(1.1f * ExteriorThresholdMin, 0.9f * ExteriorThresholdMax);
        ship.ToggleShipInteriorDisplay(exteriorOpacity < 1);
    }
}
