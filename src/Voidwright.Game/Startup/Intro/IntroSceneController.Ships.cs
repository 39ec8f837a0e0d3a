/*
 * Runs the choice of a first ship and the flight that ends the intro. PrepareShips must come
 * first, as it fills the design ids and flames that the rest looks up by ship index;
 * ShowDefaultShip then puts a random ship in front. Arrows, taps and swipes all go through
 * ChangeShipSelection, which turns the ring and updates the info panel. ShipChoice is the shared
 * state: positions, scales and the ship sent to the server follow from it. SelectShip stores the
 * choice and starts AnimateShipOut, which hands over to the departed screen, and EndStory leaves
 * from there.
 */
namespace Voidwright.Game;

// The three ships, which circle on a ring with the chosen one in front, and the departure.
public sealed partial class IntroSceneController
{
    private const int BackgroundDesignId = 7;
    private const float ChosenScale = 0.5f;
    private const float OtherScale = 0.35f;
    private const float OtherAlpha = 0.5f;
    private const float ShortestSwipe = 50;
    private const float NozzleInset = 30;

    /// <summary>
    /// The ring is a flat ellipse, 240 to either side but only 18 up and down. The front is
    /// therefore at (0, 28) and the back at (0, 64), which makes it look as if seen from slightly
    /// above.
    /// </summary>
    private static readonly Vector2 RingCentre = new(0, 46);
    private static readonly Vector2 RingRadius = new(240, 18);

    [Wired]
    private readonly List<CanvasGroup> shipObjects = [];

    [Wired]
    private CanvasGroup story06Text = null!;

    [Wired]
    private CanvasGroup story06BackButton = null!;

    [Wired]
    private CanvasGroup story06ShipInfoPanel = null!;

    [Wired]
    private CanvasGroup shipArrows = null!;

    [Wired]
    private Image shipInfoPanelImage = null!;

    [Wired]
    private DriftingSky background = null!;

    [Wired]
    private Transform harbourPlanet = null!;

    [Wired]
    private SceneObject touchScreen = null!;

    [Wired]
    internal Image captainProfileImage = null!;

    [Wired]
    private TextLabel shipNameText = null!;

    [Wired]
    private TextLabel shipDescriptionText = null!;

    [Wired]
    private TextLabel raceText = null!;

    [Wired]
    private Button confirmShipButton = null!;

    [Wired]
    private DriftingSky warpBackground = null!;

    [Wired]
    private StarStreaks warpEffect = null!;

    [Wired]
    private Image blueBackground = null!;

    [Wired]
    private Image departedShip = null!;

    /// <summary>How much the sky grows with the scene's zoom.</summary>
    private readonly float backgroundScaleMultiplier = 0.2f;

    /// <summary>The scene's zoom, which the sky's size follows.</summary>
    private readonly float currentScale = 1;

    /// <summary>Seconds of one step of the line-up.</summary>
    private readonly float shipDefaultAnimTime = 0.5f;

    /// <summary>The design of each ship of the line-up, 0 where none matched.</summary>
    private List<int> shipDesignIds = [];

    /// <summary>The flames of each ship, unlit until it departs.</summary>
    private List<SceneObject> shipThrusters = [];

    /// <summary>The ship in front. It wraps around.</summary>
    public int ShipChoice
    {
        // With three ships, 3 becomes 0 and -1 becomes 2. The count is added only once, so a value
        // below minus the count would stay negative; the callers here move by one step at a time.
        get;
        private set => field = (value + shipObjects.Count) % shipObjects.Count;
    }

    /// <summary>
    /// Looked up again at each use, so it changes with ShipChoice. Code that must hold on to one
    /// ship keeps a copy, as AnimateShipOut does.
    /// </summary>
    private Transform ChosenShip => shipObjects[ShipChoice].Transform;

    /// <param name="modifier">1 brings the ship on the left to the front, -1 the one on the right.</param>
    public void ChangeShipSelection(int modifier)
    {
        // Swiped passes 0 for a drag that is too short, and it ends here.
        if (modifier == 0 || !Accepts())
            return;

        animating = true;
        var count = shipObjects.Count;
        // The remainder of a negative number is negative in C#, hence the second wrap: from ship 0
        // with modifier -1 and three ships, -1 % 3 is -1, plus 3 is 2.
        var newSelection = ((ShipChoice + modifier) % count + count) % count;
        RunRoutine(AnimateShipSelection(newSelection, modifier, shipDefaultAnimTime));
        // The panel is given the new index directly, because ShipChoice only reaches it as the
        // routine steps, and the text should change as the turn begins.
        UpdateShipInfo(newSelection);
    }

    /// <summary>Turns the ring a step at a time until the new selection is in front.</summary>
    private IEnumerator AnimateShipSelection(int newSelection, int modifier, float animTime)
    {
        // Only the sign of the modifier counts here. A modifier of 2 is walked as two single
        // steps, each with its own animation.
        var step = modifier < 0 ? -1 : 1;
        while (ShipChoice != newSelection)
        {
            // ShipChoice moves before the tweens are made, so TurnOf already gives the places
            // where the ships will end up.
            ShipChoice += step;
            // As the last sibling the chosen ship is drawn over the others while they pass behind
            // it.
            ChosenShip.SetAsLastSibling();
            foreach (var (index, ship) in shipObjects.Index())
            {
                // A ship starts one step back from its new turn, which is where it stood before.
                // With three ships and a step from 0 to 1, ship 1 goes from 0.167 to 0.5, the
                // front. Tweening the turn instead of the position keeps the ship on the curve,
                // and wrapping from ship 2 to 0 needs no special case, since whole turns coincide.
                var (turn, isChosen) = (TurnOf(index), index == ShipChoice);
                Tweens.Value(
                    ship,
                    turn - (float)step / shipObjects.Count,
                    turn,
                    animTime,
                    now => ship.Transform.AnchoredPosition = OnRing(now),
                    Ease.InOut
                );
                Tweens.LocalScale(ship.Transform, Vector3.One * (isChosen ? ChosenScale : OtherScale), animTime);
                Tweens.Fade(ship, isChosen ? 1 : OtherAlpha, animTime / 2);
            }
            // Waits until this step's tweens have had their time, so that the next step does not
            // pull the same ships elsewhere halfway.
            yield return Yielders.Get(animTime);
        }
        animating = false;
    }

    public void SelectShip()
    {
        if (!Accepts())
            return;

        Channel.ReportPlatformUserLoginInfo(FunnelStep.ShipChosen);
        NotificationController.Instance.SendNotification(
            "New Captains Welcome!".Translate(),
            "Today: New captains get a 10 percent bonus on first glint order!".Translate(),
            Time.UtcNow.AddHours(24),
            NotificationType.FirstPurchaseSale,
            0
        );
        // Taps and swipes are shut off along with the button, so the line-up cannot turn while the
        // choice is being stored and the ship departs.
        touchScreen.SetActive(false);
        confirmShipButton.Interactable = CurrentScreen.Interactable = false;

        // Read before the request is made, so the id sent is the one in front at the moment of
        // confirming.
        var designId = shipDesignIds[ShipChoice];
        Insist(
            del => ShipManager.Instance.ChooseShip(designId, selectedGender, selectedRace, del),
            () => RunRoutine(AnimateShipOut())
        );
    }

    public void EndStory()
    {
        if (!Accepts())
            return;

        // Both warp layers fade along with the screen, and the scene is left after FadeSeconds by
        // the same exit that ConfirmName takes when the ship choice is skipped.
        animating = true;
        Channel.ReportRoleInfo(ReportRoleType.CreateRole);
        Tweens.Fade(warpBackground, 0, 1);
        Tweens.Fade(warpEffect, 0, 1);
        HideScreen(CurrentScreen);
        RunAfter(FadeSeconds, LeaveIntro);
    }

    /// <summary>The place on the ring after so many turns from its back. Half a turn is the front, reached by way of the left.</summary>
    private static Vector2 OnRing(float turn) =>
        RingCentre + RingRadius * new Vector2(-MathF.Sin(turn * MathF.Tau), MathF.Cos(turn * MathF.Tau));

    /// <summary>
    /// The flames of a ship at its design's nozzle, unlit: an empty object when the design has no thrust line. They
    /// light when <see cref="LightThrusters"/> is called.
    /// </summary>
    private static SceneObject CreateThrusters(Transform ship, ShipDesign? design)
    {
        // Three cases end here: no design, a design whose animation id is 0, and an id for which
        // no animation is found.
        if (
            design is not { ThrustLineAnimationId: not 0 }
            || AnimationManager.Instance.GetAnimationByID(design.ThrustLineAnimationId) is not { } flame
        )
        {
            // A bare object stands in rather than null, so shipThrusters keeps one entry per ship
            // and can be indexed like shipObjects. LightThrusters finds no image or animator on it
            // and merely activates it.
            var none = new SceneObject("Thrusters");
            none.Transform.SetParent(ship, false);
            return none;
        }

        var thruster = Templates.Get("Thrusters").Create<Image>(ship);
        thruster.SceneObject.Name = "Thrusters";
        // The vertical offset is negated and the horizontal one is pushed on by the inset: an
        // engine at (100, 40) puts the flames at (130, -40).
        thruster.Transform.AnchoredPosition = new(design.EngineX + NozzleInset, -design.EngineY);
        thruster.Transform.LocalScale = Vector3.One * 2;
        // The particle sprite decides how far the thrust scale carries: a scale of 1.5 gives 6
        // with sprite 1274, 3 with an unlisted one, and 0 with 110 or 454.
        var reach = design.ThrustParticleSpriteId switch
        {
            1274 => 4,
            1275 => 3,
            110 or 454 => 0,
            _ => 2,
        };
        thruster.SceneObject.AddComponent(
            new ThrusterAnimator1
            {
                anim = flame,
                particleSprite = design.ThrustParticleSprite,
                animationDist = (float)design.ThrustScale * reach,
            }
        );
        return thruster.SceneObject;
    }

    private static void LightThrusters(SceneObject thruster)
    {
        thruster.SetActive(true);
        thruster.GetComponent<ThrusterAnimator1>()?.Initialize();
        if (thruster.GetComponent<Image>() is { } flames)
            Tweens.Fade(flames, 1, FadeSeconds).From(0);
    }

    /// <summary>
    /// The chosen ship is at half a turn, the front. With three ships and ship 0 chosen, ship 1 is
    /// at 0.167, back left, and ship 2 at -0.167, back right. This is why a modifier of 1 brings in
    /// the ship on the left.
    /// </summary>
    private float TurnOf(int shipIndex) => 0.5f + (float)(ShipChoice - shipIndex) / shipObjects.Count;

    private void ShowBackground()
    {
        var views = SceneViewManager.Instance;
        // If the design is not found, the background already in use stays. If that is missing too,
        // or has no image, the sky keeps the picture it was built with.
        views.CurrentVwBackground = views.GetBackgroundById(BackgroundDesignId) ?? views.CurrentVwBackground;
        if (views.CurrentVwBackground?.BackgroundSprite is { HasImage: true } sky)
            background.Show(sky.NativeSprite);

        // At the scene's usual zoom the sky is drawn a tenth larger than the screen.
        var scale = ((currentScale - 1) * backgroundScaleMultiplier + 1 - 1) / -3 + 1.1f;
        background.SetActive(true);
        background.Transform.LocalScale = Vector3.One * scale;
    }

    /// <summary>
    /// Valid only after PrepareShips, since it indexes the list filled there. The result is null
    /// when no design has the id, and callers then pass a null sprite or get empty thrusters.
    /// </summary>
    private ShipDesign? DesignOf(int shipIndex) => ShipManager.Instance.GetShipDesignById(shipDesignIds[shipIndex]);

    private void PrepareShips()
    {
        // The ids must be set before the sprites and thrusters below, which both go through
        // DesignOf. A ship without a design gets 0 instead of being left out, so the indexes still
        // line up with shipObjects and StarterShip.All.
        shipDesignIds = [.. StarterShip.All.Select(ship => ship.FindDesign()?.ShipDesignId ?? 0)];
        foreach (var (index, ship) in shipObjects.Index())
            ship.SceneObject.SetImageSprite(DesignOf(index)?.ExteriorSprite, nativeSize: true);
        shipThrusters = [.. shipObjects.Select((ship, index) => CreateThrusters(ship.Transform, DesignOf(index)))];
        shipThrusters.ForEach(thruster => thruster.SetActive(false));
    }

    private void ShowDefaultShip()
    {
        var choice = Rng.Range(0, shipObjects.Count);
        // SelectShip switches this button off, so it has to be switched on again whenever the
        // line-up is shown anew.
        confirmShipButton.Interactable = true;
        SetDefaultShipPositions(choice);
        UpdateShipInfo(choice);
    }

    /// <summary>Turns the ring, without a tween, until that ship is in front.</summary>
    private void SetDefaultShipPositions(int choice)
    {
        // Needed even when the wanted ship is already in front, because the loop then never runs
        // and nothing else would place the ships.
        UpdateShipPosition();
        while (ShipChoice != choice)
        {
            ShipChoice++;
            UpdateShipPosition();
        }
    }

    /// <summary>Puts the chosen ship in front, large and bright, and the others behind it on the ring.</summary>
    private void UpdateShipPosition()
    {
        foreach (var (index, ship) in shipObjects.Index())
        {
            ship.Alpha = index == ShipChoice ? 1 : OtherAlpha;
            ship.Transform.LocalScale = Vector3.One * (index == ShipChoice ? ChosenScale : OtherScale);
            ship.Transform.AnchoredPosition = OnRing(TurnOf(index));
        }
        ChosenShip.SetAsLastSibling();
    }

    /// <summary>Names and describes a ship, with the captain who goes with it.</summary>
    private void UpdateShipInfo(int shipIndex)
    {
        var ship = StarterShip.All[shipIndex];
        (shipNameText.Text, raceText.Text, shipDescriptionText.Text) = (
            ship.Name.Translate(),
            ship.Race.Translate(),
            ship.Description.Translate()
        );
        // A ship with no captain at its index gets a null sprite instead of an out-of-range error.
        captainProfileImage.SetImageSprite(
            validCharacterDesigns.ElementAtOrDefault(shipIndex)?.ProfileSprite,
            nativeSize: true
        );
    }

    /// <summary>
    /// The ring follows the finger: a drag to the right brings the left ship forward. Travel of
    /// exactly 50 either way still counts as no swipe.
    /// </summary>
    private void Swiped(PointerEvent pointer) =>
        ChangeShipSelection(
            (pointer.Position.X - pointer.PressPosition.X) switch
            {
                > ShortestSwipe => 1,
                < -ShortestSwipe => -1,
                _ => 0,
            }
        );

    /// <summary>
    /// A tap on the right half brings the right ship forward. On a screen 800 wide, x = 401 gives
    /// -1 and x = 400 gives 1.
    /// </summary>
    private void Tapped(PointerEvent pointer) => ChangeShipSelection(pointer.Position.X > Screen.Width / 2f ? -1 : 1);

    /// <summary>
    /// Plays the departure in stages, each ending at a yielded tween: the ship moves to the middle,
    /// drifts left under power while the stars speed up, then shoots off to the right. Tweens that
    /// are not yielded run alongside the stage that started them.
    /// </summary>
    private IEnumerator AnimateShipOut()
    {
        const float farAway = 9999;
        var ship = ChosenShip;
        animating = true;
        SoundManager.Instance.PlaySound("warp_warmup.ogg");
        CanvasGroup[] screenParts = [story06Text, story06BackButton, story06ShipInfoPanel, shipArrows];
        foreach (var part in screenParts.Concat(shipObjects.Where(other => other.Transform != ship)))
            Tweens.Fade(part, 0, FadeSeconds);
        Tweens.LocalScale(ship, ship.LocalScale * 0.75f, 1, Ease.Out);
        yield return Tweens.AnchoredPosition(ship, Vector2.Zero, 1, Ease.Out);

        LightThrusters(shipThrusters[ShipChoice]);
        Tweens.AnchoredPosition(
            harbourPlanet,
            harbourPlanet.AnchoredPosition - Vector2.Right * harbourPlanet.Width,
            1.5f,
            Ease.In
        );
        Tweens.Fade(warpEffect, 1, 1);
        Tweens.Fade(warpBackground, 0.75f, 1);
        // Lasts three seconds against two for the drift below, so the sky is still gaining speed
        // when the ship shoots away.
        Tweens.Value(warpBackground, 1, 300, 3, speed => warpBackground.Speed = speed, Ease.In);
        // Backs off to the left by 35 percent of the canvas width, for instance to -280 on a
        // canvas 800 wide, which leaves room for the dash to the right.
        yield return Tweens.AnchoredPosition(ship, new(-0.35f * canvas.Transform.Width, 0), 2, Ease.Out);

        SoundManager.Instance.PlaySound("warp_transition.ogg");
        Tweens.Fade(blueBackground, 1, 1);
        yield return Tweens.Position(ship, ship.Position + Vector3.Right * farAway, 1, Ease.In);

        // The departed screen has a ship figure of its own, so the chosen design's picture and
        // flames are put on it before the story moves there.
        departedShip.SetImageSprite(DesignOf(ShipChoice)?.ExteriorSprite, nativeSize: true);
        LightThrusters(CreateThrusters(departedShip.Transform, DesignOf(ShipChoice)));
        ContinueStory();
    }

    private void LeaveIntro()
    {
        Channel.SetRestartType(RestartType.LevelUp);
        LoadNextScene(nameof(GameSceneName.LoadingScene));
    }
}
