namespace Voidwright.Game;

/// <summary>A star system on the map. It brightens as it is explored and holds what stands there in a ring.</summary>
public sealed partial class SystemNodeEntity : GalaxyObjectEntity
{
    private const int FlareSpriteId = 12057;
    private const float FullGlow = 40;
    private const float LeastGlow = 20;
    internal const float RingRadius = 50;
    private const float RingArc = 270;

    /// <summary>The life of a halo's or flare's particle, within which the gradients' keys lie.</summary>
    private const float ShimmerSeconds = 5;

    private ColorRamp GradGrey = null!;
    private ColorRamp GradYellow = null!;
    private ColorRamp GradCyan = null!;
    private ColorRamp GradMagenta = null!;

    public readonly List<SystemLinkEntity> systemLinksList = [];
    public SystemNodeSelectionDelegate? systemNodeDel;

    private readonly List<GalaxySystemIndicator> registeredAttachedObjects = [];
    private readonly TapWatch tap = new();

    [Wired]
    private SpriteRenderer _renderer = null!;

    [Wired]
    private ParticleEmitter psHalo = null!;

    [Wired]
    private ParticleEmitter psFlare = null!;

    [Wired]
    private BoxCollider collider = null!;

    [Wired]
    private SortingGroup sorting = null!;

    private bool _changeColorAlready;

    public delegate void SystemNodeSelectionDelegate(SystemNodeEntity node, bool showSystemView);

    /// <summary>Given by the scene before <see cref="Initialise"/>.</summary>
    public VWSystemNode systemNode { get; set; } = null!;

    [Wired]
    private WorldText systemNameTextScript = null!;

    /// <summary>The name's label, shown once the system is explored.</summary>
    [Wired]
    private SceneObject systemNameText = null!;

    /// <summary>The glow around the star, which grows and brightens as the system is explored.</summary>
    [Wired]
    private SceneObject horizonGlow = null!;

    private bool hasExplored;
    private bool explorable;

    public WorldText SystemNameTextScript => systemNameTextScript;
    public bool HasExplored => hasExplored;

    public bool Explorable
    {
        get => explorable;
        set => explorable = value;
    }
    public bool HasMarker => registeredAttachedObjects.Count > 0;
    public int Id => systemNode.Id;
    public StarSystemDesign Design => systemNode.StarSystemDesign;

    public void Initialise()
    {
        SetGradients();
        galaxyObject = systemNode;
        _renderer.Sprite = Design.IconSprite?.NativeSprite;
        psFlare.Sprite = SpriteManager.Instance.GetSpriteById(FlareSpriteId)?.NativeSprite;
        systemNameTextScript.Text = systemNode.Name ?? "";
        GalaxySceneController.Instance.OrNull()?.inputHandler?.panDelegate += InvalidateTouch;
    }

    public void UpdateDisplayFromExplorationProgress(double exploreProgress)
    {
        hasExplored = exploreProgress >= GalaxyManager.FullyExplored;
        systemNode.isMarkedAsExplored |= hasExplored;
        var share = Maths.Clamp01((float)exploreProgress / GalaxyManager.FullyExplored);
        var brightness = 0.5f + 0.5f * share;
        var light = new Color(brightness, brightness, brightness);
        var glow = horizonGlow.RequireComponent<ParticleEmitter>();
        if (_renderer.Color != light)
            glow.StartColor = (_renderer.Color = light).WithAlpha(HaloAlpha);
        glow.StartSize = psFlare.StartSize = float.Lerp(explorable || HasMarker ? LeastGlow : 0, FullGlow, share);
        EnableSystemName(hasExplored);
        collider.Enabled = explorable;
        SetStarColour();
    }

    /// <summary>The shimmers of a system without missions, and of one whose last mission is single play, ordinary or for members.</summary>
    public void SetGradients()
    {
        GradGrey = Shimmer(new(0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), lateAlpha: 1);
        GradYellow = Shimmer(Color.FromBytes(255, 235, 4), Color.FromBytes(255, 235, 4));
        GradCyan = Shimmer(new(0, 1, 1), Color.White);
        GradMagenta = Shimmer(new(1, 0, 1), Color.White);
    }

    /// <summary>Colours the shimmer by the system's last mission, once for each waking.</summary>
    public void SetStarColour()
    {
        if (_changeColorAlready)
            return;
        _changeColorAlready = true;
        var missions = systemNode.GetAllMissions();
        psHalo.ColorOverLifetime = psFlare.ColorOverLifetime = missions.FindLast(mission =>
            mission.StarSystemId == Id
        ) switch
        {
            null => missions.Count == 0 ? GradGrey : psHalo.ColorOverLifetime,
            var mission when mission.Condition.Contains("isVip") => GradMagenta,
            { IsSinglePlay: true } => GradYellow,
            _ => GradCyan,
        };
    }

    /// <summary>Takes the indicator into the ring, out of any other that it stood in.</summary>
    public void AttachObject(GalaxySystemIndicator indicator)
    {
        if (indicator.AttachedNode != this)
        {
            indicator.LeaveRing();
            indicator.AttachedNode = this;
            registeredAttachedObjects.Add(indicator);
            registeredAttachedObjects.StableSortBy(held => held.GetDisplayPriority());
        }
        UpdateAttachedObjectPositions();
    }

    public void UnattachObject(GalaxySystemIndicator indicator)
    {
        if (registeredAttachedObjects.Remove(indicator))
            indicator.AttachedNode = null;
        UpdateAttachedObjectPositions();
    }

    /// <summary>The first stands straight above the star, and the rest fan out to its left and right in turn.</summary>
    public void UpdateAttachedObjectPositions()
    {
        var (step, angle, k) = (RingArc / registeredAttachedObjects.Count, 90f, 1);
        foreach (var indicator in registeredAttachedObjects)
        {
            if (!indicator.Exists())
                continue;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            indicator.Transform.Position =
                Transform.Position + (indicator.Transform.Right * cos + indicator.Transform.Up * sin) * RingRadius;
            (indicator as GalaxyMarkerEntity)?.RotateArrowTowardsTarget(Transform.Position);
            angle += step * (k % 2 == 1 ? k : -k);
            k++;
        }
    }

    public void SetAllLinkStatus(bool state)
    {
        foreach (var link in systemLinksList)
        {
            link.SetActive(state);
            link.Node1?.Wakeup();
            link.Node2?.Wakeup();
        }
    }

    public void Wakeup()
    {
        this.SetActive(true);
        (explorable, _changeColorAlready) = (true, false);
        UpdateDisplayFromExplorationProgress(GalaxyManager.Instance.GetStarSystemExploredPercentage(Id));
    }

    public void EnableSystemName(bool enable) => systemNameText.SetActive(enable);

    /// <summary>Lifts the node above the rest of the map, or puts it back.</summary>
    public void ShowSelected(bool selected) =>
        (SceneObject.Layer, sorting.SortingLayerName, sorting.SortingOrder) = selected
            ? (MapSpace.SelectionLayer, DrawLayers.UI, 10)
            : (MapSpace.MapLayer, DrawLayers.Default, 1);

    public void OnPointerDown()
    {
        tap.Press();
        _renderer.Material.Color = TapWatch.PressedTint;
    }

    public void OnPointerUp() => _renderer.Material.Color = Color.White;

    public void OnPointerClick()
    {
        if (tap.IsTap)
            systemNodeDel?.Invoke(this, true);
    }

    public void InvalidateTouch() => tap.Invalidate();

    private static ColorRamp Shimmer(Color ends, Color middle, float lateAlpha = 0.8f) =>
        new(
            [new(ends, 0), new(middle, 2 / ShimmerSeconds), new(ends, 4 / ShimmerSeconds)],
            [new(0, 0), new(1, 0.5f / ShimmerSeconds), new(lateAlpha, 4 / ShimmerSeconds), new(0, 1)]
        );
}
