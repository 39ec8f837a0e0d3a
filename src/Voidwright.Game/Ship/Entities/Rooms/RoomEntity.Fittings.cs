namespace Voidwright.Game;

// What is fitted around the room's picture: frame, doors, banner, bars, overlays, range circles and build smoke.
// A room of one cell has none of these.
public partial class RoomEntity
{
    private const float EmptyBarAlpha = 0.1f;
    private const int SmokePuffs = 3;

    /// <summary>Below every text of the room and its crew, so that the countdown reads through the smoke.</summary>
    private const int SmokeOrder = -1;

    /// <summary>The scale of a range circle for each unit of the range.</summary>
    private const float ScalePerRange = 0.2f;

    /// <summary>The back door, then the front door.</summary>
    public readonly SceneObject?[] door = new SceneObject?[2];

    /// <summary>One bar for each whole hit point.</summary>
    public List<SceneObject> hpBars = [];

    /// <summary>In battle, a segment along the floor for each hit point left.</summary>
    public RoomHealthBar? healthBar;
    public SceneObject? frame;
    public SceneObject? frameBarContainer;
    public SceneObject? statusIconContainer;
    public SceneObject? logo;
    public SceneObject? text;
    public SceneObject? timerText;
    public SceneObject? notification;
    public SceneObject? notificationText;
    public SceneObject? quantityText;
    public SceneObject? overlay;
    public SceneObject? overlayIcon;
    public SceneObject? roomTargetingOverlay;
    public SceneObject? minRangeMarker;
    public SceneObject? maxRangeMarker;
    public RoomProgressBar? progressBar;
    public Light2D? roomLight;

    public bool SetHighlighted { get; set; } = true;

    public bool ShowHp
    {
        get;
        set
        {
            field = value;
            hpBars.ForEach(bar => bar.TintPart(value ? Color.White : Color.Clear));
            healthBar.OrNull()?.SceneObject.SetActive(value);
        }
    } = true;

    /// <summary>Lights a bar for each whole hit point, and the next one by the fraction that is left.</summary>
    public virtual void UpdateHPBars()
    {
        var points = (float)((Room?.Hp ?? 0) / 100);
        for (var i = 0; i < hpBars.Count; i++)
            hpBars[i].FadePart(Maths.Lerp(EmptyBarAlpha, 1, Maths.Clamp01(points - i)));
        if (healthBar.OrNull() is { } bar && bar.numberOfBars != RoomHealthBar.SegmentsFor(Room?.Hp ?? 0) - 1)
        {
            bar.numberOfBars = RoomHealthBar.SegmentsFor(Room?.Hp ?? 0) - 1;
            bar.UpdateBars();
        }
    }

    /// <summary>Reddens a powered room that has no hit points left.</summary>
    public virtual void UpdateRoomStatusOverlay()
    {
        if (!overlay.Exists())
            return;
        var destroyed =
            Room is { RoomStatus: not RoomStatus.Building, Hp: <= 0, RoomDesign: { } design }
            && (design.MaxPowerGenerated >= 1 || design.MaxSystemPower >= 1);
        overlay.SetActive(destroyed);
        overlayIcon?.SetActive(false);
        frame?.GetComponent<ControlGroup>()?.alpha = 1;
        frame?.GetComponent<CanvasGroup>()?.Alpha = 1;
        text.TintPart(destroyed ? Color.Red : Color.White);
        logo.TintPart(destroyed ? Color.Red : Color.White);
        door[1].TintPart(Color.White.WithAlpha(destroyed ? 0.5f : 1));
        overlay.TintPart(destroyed ? Color.Red.WithAlpha(0.2f) : Color.Black.WithAlpha(0.5f));
    }

    /// <summary>Destroys the fittings that the room keeps in the ship's other layers. Its own object stays.</summary>
    public void DestroyAll()
    {
        SceneObject?[] parts = [.. hpBars, .. door, logo, text, exterior, frame, timerText];
        foreach (var part in parts)
            part?.Destroy();
        hpBars.Clear();
    }

    /// <summary>
    /// The parts in the ship's other layers that the room makes as they are needed and keeps while it lasts: they go
    /// with it, so that none is left over the place where it was.
    /// </summary>
    private void DestroyKeptParts()
    {
        foreach (var part in (ReadOnlySpan<SceneObject?>)[overlay, minRangeMarker, maxRangeMarker, resourceObject])
            part.OrNull()?.Destroy();
    }

    public void ToggleRangeMarker() => ToggleRangeMarker(!maxRangeMarker.Exists() || !maxRangeMarker.IsActiveSelf);

    public void ToggleRangeMarker(bool active)
    {
        if (shipEntity is not { } ship)
            return;
        maxRangeMarker = maxRangeMarker.OrNull() ?? ship.templateLayer.AddPart("Templates/UI/CircleAreaEffect");
        if (!minRangeMarker.Exists())
        {
            minRangeMarker = ship.templateLayer.AddPart("Templates/UI/CircleAreaEffect");
            minRangeMarker.RequireComponent<CircleTarget>().SetColor(Color.Red);
        }

        Show(maxRangeMarker, Room?.RoomDesign?.Range ?? 0);
        Show(minRangeMarker, Room?.RoomDesign?.MinRange ?? 0);

        void Show(SceneObject circle, int range)
        {
            circle.SetActive(active);
            if (active)
                (circle.Transform.LocalScale, circle.Transform.Position) = (
                    Vector3.One * (range * ScalePerRange),
                    Transform.Position
                );
        }
    }

    public virtual void CreateBuildSmokeParticles() => MakeParticles(Templates.Get("SmokeParticleObjectNew"));

    /// <summary>Sends up puffs of smoke from every half cell of the floor.</summary>
    public virtual void MakeParticles(Template particleTemplate)
    {
        var puff = SpriteManager.GetSpriteByKey("RoomBuildPartical")?.NativeSprite;
        var grey = new Color(0.5f, 0.5f, 0.5f);
        for (var i = 0; i <= 2 * RoomDesign?.Columns; i++)
        {
            var source = (frame.OrNull() ?? SceneObject).AddPart(particleTemplate);
            source.Transform.LocalScale = new(0.5f, 0.5f, 1);
            source.Transform.LocalPosition = new(
                EntityParts.Cell / 2 * i - Transform.Width / 2,
                -Transform.Height / 2,
                0
            );
            var smoke = source.RequireComponent<ParticleEmitter>();
            (smoke.Sprite, smoke.StartColor, smoke.ColorOverLifetime, smoke.Spin) = (puff, grey, grey, (-20, 40));
            if (!smoke.InCanvas)
                (smoke.SortingLayerName, smoke.SortingOrder) = (DrawLayers.Text, SmokeOrder);
            (smoke.MaxParticles, smoke.Rate, smoke.Velocity) = (
                SmokePuffs,
                SmokePuffs / smoke.Duration,
                new(0, Rng.Range(60f, 100f))
            );
            smoke.Play();
            source.AddComponent(new TimedLife { lifetime = smoke.Duration });
        }
    }
}
