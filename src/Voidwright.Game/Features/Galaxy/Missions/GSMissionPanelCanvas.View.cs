/*
 * Lays out the widgets that hang on the selected star and ties them to the fields and click
 * handlers of the class. BuildView makes six followers, which start hidden until ShowButton
 * reveals them and gives them a star to follow. BuildExploration and BuildCompletion supply the
 * two larger ones. The travel and rush handlers look up Display at the moment of the click, so
 * they do nothing when there is no view.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

// Each follower is a point on the star, with its widgets hung around it.
public sealed partial class GSMissionPanelCanvas
{
    /// <summary>
    /// Shared by the reticle, the dial and its arc, which lie on the same centre and have to match
    /// in size.
    /// </summary>
    private const float DialSize = 62;
    private const float BelowStar = -50;

    /// <summary>
    /// The box has no size of its own, so its parts are placed relative to the followed point
    /// itself.
    /// </summary>
    private static View Follower(string name, out FollowTargetUI follower, params IEnumerable<View> parts) =>
        Box(parts).Named(name).Size(0).Hidden().Add(out follower);

    /// <summary>
    /// The plate sits at y = -50 - 4 = -54, beyond the dial's radius of 31.
    /// </summary>
    private static View Plate(params IEnumerable<View> lines) =>
        Column(lines).Glass().Pad(4).Gap(2).Width(88).At(TextAlignment.Center, y: BelowStar - 4);

    private static View Centred(TextStyle style, out TextLabel label) => Label("", style).Centered().As(out label);

    /// <summary>
    /// Travel and Rush call the same handler, so the view has to tell the two cases apart. Both
    /// travel bars are wired separately, because one of two plates is shown during a journey.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Follower(
                    "Travel",
                    out travelButton,
                    Plate(
                        MainButton("Travel", () => Display?.SystemTravelButtonClicked(), Glyph.Ship),
                        Row(Icon(Glyph.Clock).Size(10), Centred(TextStyle.Small, out gsTravelEstimateTime))
                            .Gap(2)
                            .Centered()
                    )
                ),
                Follower(
                    "RushTravel",
                    out rushButton,
                    Plate(
                        MainButton("Rush", () => Display?.SystemTravelButtonClicked(), Glyph.Rush),
                        Bar(Tone.Teal, 6).ContentAs(out rushTravelProgressBar)
                    )
                ),
                Follower(
                    "Travelling",
                    out gsShipTravel,
                    Plate(
                            Label("Travelling", TextStyle.Heading).Centered(),
                            Bar(Tone.Teal, 6).ContentAs(out gsShipTravelProgressBar),
                            Centred(TextStyle.Small, out gsTravelTime)
                        )
                        .OnClick(OnGSTravelingButtonClicked)
                ),
                Follower(
                    "PlayerShip",
                    out gsShipIconContainer,
                    Figure().Size(44, 26).At(TextAlignment.Center, y: 45).As(out gsShipIcon),
                    Figure(MapSpace.Picture("Reticle")).Size(DialSize).As(out gsStarSystemIcon)
                ),
                Follower("Exploration", out explorationButton, BuildExploration()),
                Follower("ExplorationComplete", out gsExlorationAnimation, BuildCompletion())
            );

    private View[] BuildExploration()
    {
        void Rush() => Display?.RushExplorationClicked();

        // Created before the views, because they write themselves into its fields through As.
        var rush = new GSExplorationRushController();
        var dial = Figure()
            .Named("ExplorationDial")
            .Size(DialSize)
            .As(out explorationDial)
            .OnClick(Rush)
            .As(out rush.gsRushButton);
        // A radial fill draws the progress: FillAmount runs from 0 to 1 and is set by
        // ShowExploring and UpdateExplorationProgress.
        var arc = Figure(MapSpace.Picture("DialFill")).Size(DialSize).As(out exploreProgressBar);
        (exploreProgressBar.Mode, exploreProgressBar.FillMethod) = (ImageMode.Filled, FillMethod.Radial);
        var plate = Plate(
            MainButton("Rush", Rush, Glyph.Rush).As(out rush.gsRushContainer),
            Label("", TextStyle.Heading).Centered().As(out rush.txtExploring).As(out rush.gsNonRushContainer),
            Row(Icon(Glyph.Search).Size(10), Label("", TextStyle.Small).As(out gsExlorationTimer))
                .Gap(2)
                .Pad(new Padding(14, 0, 0, 0))
                .As(out gsExlorationTimerContainer)
        );
        // The arc comes after the dial in the list. The controller joins the plate last, when its
        // fields have been filled.
        return [dial, arc, plate.Add(rush)];
    }

    private View BuildCompletion()
    {
        var words = Centred(TextStyle.Title with { Color = Tone.Teal.Ink(3) }, out gsExplorationCompleteText)
            .Outlined()
            .Size(200, 18);
        var show = Box(words).Size(0).ClickThrough().As(out CanvasGroup group).Add(out Animator animator);
        Bursts.AddBelow(show.Transform, Bursts.Shockwave(Tone.Teal, 240), inCanvas: true);
        Bursts.AddBelow(show.Transform, Bursts.Sparks(Tone.Teal, 40, 90), inCanvas: true);
        // The words grow and move during the first 0.35 seconds, hold until 2, and fade until 2.6.
        // The fade leaves the group at 0, so AtStart has to set it back to 1 for the next showing,
        // and AtEnd switches the follower off.
        animator
            .Add("Celebrate", 2.6f)
            .Between(0, 0.35f)
            .Scale(words.Transform, 0.3f, 1, Ease.OutBack)
            .Move(words.Transform, Vector2.Zero, new(0, -46), Ease.Out)
            .Between(2, 2.6f)
            .Fade(group, 1, 0)
            .AtStart(() => group.Alpha = 1)
            .AtEnd(() => gsExlorationAnimation.SetActive(false));
        return show;
    }
}
