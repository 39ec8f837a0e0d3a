namespace Voidwright.Game;

/// <summary>A ship on the galaxy map. It flies along the links; at rest its marker stands for it in a system's ring.</summary>
public sealed partial class GalaxyShipEntity : GalaxySystemIndicator
{
    private const int SilentMarkerRetries = 3;

    public GalaxyPath? currentPath;
    public bool isInitialised;

    /// <summary>While set, the ship keeps its place.</summary>
    public bool isWarping;
    public int shipMarkerId;
    public Action<GalaxyShipEntity, SystemNodeEntity>? onSystemTravelPass;
    public Action? arriveAction;

    [Wired]
    private ControlGroup group = null!;

    [Wired]
    private SpriteRenderer hpBar = null!;

    [Wired]
    private SpriteRenderer hpBarFrame = null!;

    [Wired]
    private SpriteRenderer markerTypeIcon = null!;

    [Wired]
    private Timer notification = null!;

    /// <summary>The travel countdown over the ship, which the map moves under the ship where the HUD covers it.</summary>
    public WorldText Countdown => notification.timerText;

    [Wired]
    private SceneObject warpAnimationObject = null!;

    [Wired]
    private Animator animator = null!;

    /// <summary>The hum of a journey, held ready on the view; or none.</summary>
    internal SoundSource? travelSoundSource;

    private AnimationObjectNew? warpAnimator;
    private float _elapseTime;
    private int failedMarkerUpdates;
    private bool updatingData;

    /// <summary>None for a marker's ship, which travels by the marker's record.</summary>
    public VWShip? shipModel { get; set; }

    public GalaxyMarkerEntity? ShipMarker =>
        Map?.systemMarkerEntitiesDictionary.GetValueOrDefault(shipMarkerId).OrNull();

    public VWSystemMarker? SystemMarker => ShipMarker?.SystemMarker;

    public float Alpha
    {
        get => group.alpha;
        set => group.alpha = value;
    }

    private static GalaxySceneController? Map => GalaxySceneController.Instance.OrNull();

    public void Init(VWShip? ship, int newDisplayPriority) =>
        (shipModel, isInitialised, displayPriority) = (ship, true, newDisplayPriority);

    /// <summary>The small sign of what a marker's ship is, or none.</summary>
    public static SpriteDesign? SignOf(MarkerType? type) =>
        type switch
        {
            MarkerType.NPCShip => SpriteManager.GetSpriteByKey("CombatObjectiveMarker"),
            MarkerType.MerchantShip => SpriteManager.GetSpriteByKey("TraderMarker"),
            _ => null,
        };

    public void UpdateUI(bool showHPBar)
    {
        var picture = shipModel is null ? SystemMarker?.IconSprite : shipModel.ShipDesign?.MiniShipSprite;
        _attachedSpriteRenderer.Sprite = picture?.NativeSprite;
        markerTypeIcon.Sprite = shipModel is null ? SignOf(SystemMarker?.MarkerType)?.NativeSprite : null;
        // The picture is drawn at its own size, and the view and its tap area take that size.
        var size = new Vector2(picture?.Width ?? 0, picture?.Height ?? 0);
        attachedSpriteObject.Transform.LocalScale = Vector3.One;
        (attachedSpriteObject.Transform.Size, Transform.Size) = (size, size);
        tapArea.Size = new(size.X + 5, size.Y + 5, 100);
        foreach (var bar in (SpriteRenderer[])[hpBarFrame, hpBar])
            bar.GetComponent<SpriteAutoResizer>()?.UpdateSize();
        hpBarFrame.SetActive(showHPBar);
        UpdateHPBar();
    }

    public void UpdateHPBar()
    {
        var share =
            shipModel is { } ship ? ship.ShipCurrentHP * 100.0 / ship.MaxHp
            : SystemMarker is { CompletionValueType: CompletionValueType.Hp } marker
                ? (double)marker.CompletionValueRemaining / marker.CompletionOriginalValue
            : double.NaN;
        if (double.IsFinite(share))
            hpBar.Transform.LocalScale = new((float)share, 1, 1);
    }

    public void StartTravelTimer()
    {
        ToggleNotification(true);
        notification.Enabled = true;
        notification.SetTimer(OriginalStarSystemArrivalDate.AddSeconds(1), true, ShipArrivedAtDestination);
        notification.StartTimer();
        if (ShipMarker is not { MarkerType: MarkerType.None })
            return;
        NotificationController.Instance.SendNotification(
            "Destination Reached".Translate(),
            $"You have arrived at {GalaxyManager.Instance.GetStarSystemDesignById(DestinationStarSystemId)?.StarSystemTitle}.",
            Time.UtcNow.AddSeconds(notification.GetTimeRemaining()),
            NotificationType.Travel,
            0
        );
    }

    public void StopTravelTimer() => notification.StopTimer(false);

    /// <summary>The step that a departure runs for the sound of the journey: it silences the hum and starts no sound.</summary>
    public void PlayTravelSound() => StopTravelSound();

    public void StopTravelSound()
    {
        if (travelSoundSource.Exists())
            travelSoundSource.Stop();
    }

    public void ToggleNotification(bool show) => notification.SetActive(show);

    public void ShipArrivedAtDestination()
    {
        VWRDebug.Log($"{SceneObject.Name} has arrived at destination.");
        Alpha = 0;
        if (ShipMarker is { } marker)
        {
            marker.SetActive(true);
            if (marker.MarkerType != MarkerType.None)
                GetUpdatedMarkerDataFromServer();
        }
        arriveAction?.Invoke();
    }

    /// <summary>Asks for the marker's next trip, if it has arrived since its record was made.</summary>
    public void GetUpdatedMarkerDataFromServer()
    {
        if (SystemMarker is { IsDueForNextTrip: true } marker)
            RequestMarkerData(marker);
    }

    /// <summary>Asks for the marker's next trip, if the given arrival has passed since its record was made.</summary>
    public void GetUpdatedMarkerDataFromServer(DateTime arrival)
    {
        if (SystemMarker is { } marker && SharedManager.CurrentTime() > arrival && marker.LastUpdateDate < arrival)
            RequestMarkerData(marker);
    }

    private void RequestMarkerData(VWSystemMarker marker)
    {
        if (updatingData)
            return;
        updatingData = true;
        GalaxyManager.Instance.UpdateMarkerMovement(marker.StarSystemMarkerId, MarkerDataUpdated);
    }

    /// <summary>Takes a marker's fresh record, and sets out if it says so.</summary>
    public void FollowMarker(VWSystemMarker marker)
    {
        ShipMarker?.SetVWMarker(marker);
        RefreshPath();
        if (IsTravelling)
            TakeOff();
    }

    public void PlayWarpAnimation(bool warpingIn, Action? endAction)
    {
        warpAnimationObject.SetActive(true);
        animator.Enabled = true;
        animator.SetBool("warpingIn", warpingIn);
        animator.SetBool("isWarping", true);
        warpAnimator ??= AnimationManager.Instance.AddAnimationToObjectNew(
            warpAnimationObject,
            AnimationManager.Instance.GetAnimationByKey("WarpAnimation"),
            nativeSize: false
        );
        warpAnimator?.PlayAnimation(loop: false, destroy: false, endAction);
    }

    public void ResetWarpAnimation() => animator.Enabled = false;

    /// <summary>The warp is over: the ship may move along its path again, whole and without the warp's picture.</summary>
    public void EndWarp()
    {
        isWarping = false;
        animator.SetBool("isWarping", false);
        animator.SetBool("warpingIn", true);
        warpAnimationObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (updatingData)
            return;
        if (ShipMarker is { IsSpent: true } spent)
        {
            spent.MarkerExpired();
            return;
        }
        CheckTravelStatus();
        if ((_elapseTime += Time.Delta) > 1)
        {
            _elapseTime = 0;
            UpdateHPBar();
        }
        if (!isInitialised || isWarping)
            return;
        if (IsTravelling)
        {
            // A ship that has waited out its pause sets off by itself.
            if (ShipMarker is { isAttachedToNode: true })
                TakeOff();
            Alpha = 1;
            UpdatePosition();
            ShipMarker?.SetActive(false);
        }
        else if (RestNode is { } node && StandIn is { } standIn && standIn.AttachedNode != node)
        {
            node.AttachObject(standIn);
        }
    }

    // Leaving the map stops the warp's steps, which would leave the ship frozen.
    protected override void OnDisabled() => EndWarp();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        onSystemTravelPass = null;
    }

    private void MarkerDataUpdated(VWServerMessage? error, VWSystemMarker? marker)
    {
        updatingData = false;
        if (!this.Exists())
            return;
        if (error is null && marker is not null)
            FollowMarker(marker);
        else if (error is not null && failedMarkerUpdates++ < SilentMarkerRetries)
            GetUpdatedMarkerDataFromServer();
        else
            GalaxyAlerts.ShowAndDisconnect(error);
    }
}
