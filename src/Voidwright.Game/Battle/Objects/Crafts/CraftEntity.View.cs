namespace Voidwright.Game;

// What is seen of a craft: its hull and wake and an upright bar of hit points. On its way out a craft is only mirrored to
// face its post; it turns with its flight once it circles, and a ramming craft always points where it heads.
public sealed partial class CraftEntity
{
    public const string TemplatePath = "CraftTemplate";

    /// <summary>Where an idle one waits.</summary>
    public static readonly Vector3 Parked = new(-10100, -10000, 2);

    private const float TrailDelaySeconds = 0.2f;
    private static readonly Vector2 BarSize = new(20, 2);

    [Wired]
    public SceneObject container = null!;

    [Wired]
    private SceneObject barFrame = null!;

    [Wired]
    private SceneObject bar = null!;

    [Wired]
    private WorldText barText = null!;

    [Wired]
    private TrailRenderer trail = null!;

    /// <summary>The viewer's side is the defender's only for the defender.</summary>
    private bool IsViewersSide =>
        ShipBattleEntity is { } ship && ship.isDefendingShip == Driver.defendingShipEntity.IsPlayerShip;

    public void UpdateUI()
    {
        barText.Text = FormattableString.Invariant($"{Hp / 100:##.0}");
        bar.Transform.LocalScale = new((float)(Hp / Math.Max(1, Design.Hp * 100)), 1, 1);
    }

    /// <summary>Levels the hull, mirrored when the point it makes for lies to its left.</summary>
    /// <param name="towards">How far to the right of the craft that point lies.</param>
    public void CheckFacing(double towards)
    {
        container.Transform.LocalRotation = 0;
        container.Transform.LocalScale = new(towards < 0 ? -1 : 1, 1, 1);
    }

    /// <summary>Points the hull along a heading, turned over when that would put it on its back.</summary>
    private void TurnAlong(float degrees)
    {
        var leftwards = MathF.Cos(float.DegreesToRadians(degrees)) < 0;
        container.Transform.LocalRotation = degrees;
        container.Transform.LocalScale = new(1, leftwards ? -1 : 1, 1);
    }

    public void InitializeTrail()
    {
        trail.StartWidth = (Design.Sprite?.Height ?? 0) / 6f;
        trail.Lifetime = Math.Clamp((float)Design.FlightSpeed / 5, 0.1f, 2);
        trail.Enabled = true;
    }

    [Template(TemplatePath)]
    private void BuildView()
    {
        GenericTemplates.JoinParentLayer(SceneObject);
        container = new("Container", Transform);
        container.AddSprite(DrawLayers.Outside);
        container.AddComponent(new BoxCollider { ReceivesPointer = false });
        trail = container.AddComponent(
            new TrailRenderer
            {
                Enabled = false,
                StartColor = Tone.Teal.Ink(3).WithAlpha(0.8f),
                EndColor = Tone.Teal.Ink(1).WithAlpha(0),
                SortingLayerName = DrawLayers.Outside,
                SortingOrder = -1,
            }
        );

        barFrame = new("BarFrame", Transform);
        barFrame.AddSprite(DrawLayers.Outside, 1);
        barFrame.FillWith(Theme.Space, BarSize + new Vector2(2, 2));

        // The bar is scaled from its left end.
        bar = new("Bar", barFrame.Transform);
        bar.Transform.LocalPosition = new(-BarSize.X / 2, 0, 0);
        var fill = new SceneObject("Fill", bar.Transform);
        fill.AddSprite(DrawLayers.Outside, 2);
        fill.FillWith(Color.White, BarSize);
        fill.Transform.LocalPosition = new(BarSize.X / 2, 0, 0);

        barFrame.AddComponent<SpriteAutoResizer>();
        fill.AddComponent<SpriteAutoResizer>();

        barText = new SceneObject("Text", barFrame.Transform).AddWorldText(7, DrawLayers.Outside);
        barText.Transform.LocalPosition = new(0, 7, 0);
    }

    private void ShowLaunch()
    {
        bar.Transform.GetChild(0).SceneObject.TintPart(IsViewersSide ? Configuration.darkGreen : Configuration.darkRed);
        barFrame.Transform.LocalPosition = new(0, container.Transform.Height / 2 + 8, 0);
        foreach (var resizer in barFrame.GetComponentsInChildren<SpriteAutoResizer>())
            resizer.UpdateSize();
        Transform.LocalPosition = Position.ConvertToVector3();
        if (IsKamikaze)
            TurnAlong(FacingAngle);
        else
            CheckFacing(targetLocation.x - Position.x);
        RunAfter(TrailDelaySeconds, InitializeTrail);
    }

    /// <param name="outward">Whether it began the step on its way out.</param>
    /// <param name="towards">How far to the right of where it began the step its post lay, while it still makes for it.</param>
    private void ShowPlace(bool outward, double? towards)
    {
        var (last, place) = (Transform.LocalPosition.XY, Position.ConvertToVector2());
        if (IsKamikaze)
            TurnAlong(FacingAngle);
        else if (outward)
        {
            // The step that reaches the post keeps the look it had.
            if (towards is { } ahead)
                CheckFacing(ahead);
        }
        else if (last != place)
            TurnAlong(ShotGeometry.Heading(last, place));
        Transform.LocalPosition = place;
    }

    private void Park()
    {
        StopAllRoutines();
        trail.Enabled = false;
        (Transform.Position, container.Transform.LocalRotation) = (Parked, 0);
    }
}
