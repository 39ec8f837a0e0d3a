/*
 * Builds the loading scene's picture and hands the parts that change to the controller's fields.
 * BuildScene puts two canvases under the scene: one for the scenery from Harbour and Pictures, one
 * for the interface from Progress, Corners, the two menu panels, BetaNotice and Splash. Much of it
 * starts hidden, empty or at zero alpha, so the rest of the controller has to reveal or fill it.
 * BuildScene must have run before OnCreated, which reads uiCanvas.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

using static TitleViews;

public sealed partial class DownloadSceneController
{
    /// <summary>How far the lighthouse in the title rises above its letters.</summary>
    private const float LampHeight = 22;

    /// <summary>
    /// Captions lie straight on the paintings, with no panel behind them, so each gets an outline
    /// to stay legible.
    /// </summary>
    private static View Caption(TextStyle style, string text = "") => Label(text, style).Outlined();

    [Scene(SceneName)]
    private void BuildScene()
    {
        ScreenCanvas(Transform, name: "Scenery").With(Harbour(), Pictures());
        // Order 1 puts the interface above the scenery. GetMenuPanel and OpenMenuPanel use this
        // canvas, so menu panels opened later land here too. The CanvasGroup sits on the box that
        // holds Progress and Corners, so one alpha in loadingPanel fades the bar and all the
        // corner texts and buttons together. Splash comes last in order to cover the rest.
        ScreenCanvas(Transform, order: 1)
            .With(
                Box(Progress(), Corners())
                    .Add(
                        new Image
                        {
                            Sprite = Resources.Sprite(ReturnPath),
                            Color = Color.White.WithAlpha(0),
                            KeepsAspect = true,
                            CoversArea = true,
                            KeepsEvenPixels = true,
                        }
                    )
                    .As(out loadingPanelImage)
                    .Add(new CanvasGroup())
                    .As(out loadingPanel),
                Embed<AnnouncementsChinaMenuPanel>(out _).Hidden().As(out announcementPanel),
                Embed<AgeAppropriateMenuPanel>(out _).Hidden().As(out ageAppropriatePanel),
                BetaNotice(),
                Splash()
            )
            .As(out uiCanvas);
    }

    private View Pictures()
    {
        // Positive y points up, so this starts 100 above the top of its box, while the motto's -74
        // lies below that edge.
        var title = Painting(LogoPath).At(TextAlignment.Top, 0, 100).As(out titleImage);
        // Zero alpha keeps the motto laid out but unseen until the tint of subTitleImage is
        // raised.
        var motto = Painting("Title/Motto")
            .At(TextAlignment.Top, 0, -74)
            .As(out subTitleImage)
            .Tint(Color.White.WithAlpha(0));
        // The two get different Floating values so that they do not move in step.
        var crew = Box(
            Painting("Title/Engineer").At(TextAlignment.Center, -196, 6).As(out loadingCrewLeft).Floating(5, sway: 4),
            Painting("Title/Cat").At(TextAlignment.Center, 196, -36).As(out loadingCrewRight).Floating(6.3f, sway: 6)
        );
        // The ship grows in at the middle of the screen and drifts there; its painting makes up for the shrinking.
        var ship = Flagship(1 / LoadingShipAnimator.ShownScale)
            .At(TextAlignment.Center, 14, -12)
            .As(out loadingShip)
            .Add(new LoadingShipAnimator());
        // The ship precedes the crew so that the engineer and the cat stand in front of it.
        var foreground = Box(ship, crew).As(out loadingFG);
        // Moves ship and crew as one: the cat, at -36 in its own box, ends up at -106. It has to
        // follow the line above, which assigns loadingFG.
        loadingFG.AnchoredPosition = new(0, -70);
        // The title and motto stay outside loadingObj, so hiding or showing that box affects only
        // the ship and crew.
        return Box(
            Box(title, motto).Span(Vector2.Zero, new(1, 0.9f), new(0, 0, -LampHeight, 0)),
            Box(foreground).Hidden().As(out loadingObj)
        );
    }

    /// <summary>
    /// The hint and the "Loading..." label share one box 24 high and would overlap if both had
    /// text, which is why the label starts hidden.
    /// </summary>
    private View Progress() =>
        Column(
                Embed(out loadingBar),
                Box(
                        Paragraph("", TextStyle.Body with { Color = Theme.Text }).Centered().As(out hintText),
                        Label("Loading...").Centered().Hidden().As(out loadingFirstText)
                    )
                    .Height(24)
            )
            .Glass()
            .Pad(new Padding(12, 12, 10, 4))
            .Width(360)
            .At(TextAlignment.Bottom, 0, 24);

    /// <summary>
    /// The version and the two debug lines start without text. The debug lines sit 18 apart, at -6
    /// and -24, so both can be shown at once.
    /// </summary>
    private View Corners() =>
        Box(
            Caption(TextStyle.Small).At(TextAlignment.BottomRight, -8, 6).As(out versionText),
            Caption(TextStyle.Small, "Play in moderation. The stars will keep.")
                .At(TextAlignment.Bottom, 0, 6)
                .As(out chinaISBNText),
            Caption(TextStyle.Hint).At(TextAlignment.TopLeft, 8, -6).Hidden().As(out loadingDebugText),
            Caption(TextStyle.Hint).At(TextAlignment.TopLeft, 8, -24).Hidden().As(out debugServerText),
            TextButton("16+", ShowAgeAppropriatePanel)
                .MinSize(36, Theme.ButtonHeight)
                .At(TextAlignment.BottomLeft, 8, 8),
            Column(
                    HudButton(Glyph.Mail, "Notice", ShowAnnouncementPanel).Hidden().As(out announcementButton),
                    HudButton(Glyph.Upgrade, "Update", GoToAppStore, Tone.Amber)
                        .Hidden()
                        .As(out newVersionNotificationButton)
                )
                .At(TextAlignment.TopRight, -8, -8)
        );

    /// <summary>
    /// With close set to null, the button that calls HideBetaPanel is the way out this window
    /// offers. Its title and message are empty and must be filled before it is shown.
    /// </summary>
    private View BetaNotice() =>
        Popup(
                Window(
                        "",
                        new(280, 0),
                        close: null,
                        Paragraph().Centered().As(out betaMessageText),
                        Checkbox().As(out betaCheckboxPanel).As(out betaCheckBoxText),
                        Footer(MainButton("I Understand", HideBetaPanel).As(out betaConfirmText))
                    )
                    .PartAs("Title", out betaTitleText)
            )
            .Hidden()
            .As(out betaPanel);

    /// <summary>
    /// splashChina holds the alpha of the picture and caption alone, so at zero the starfield and
    /// its tint are already visible and the beacon can fade in over them.
    /// </summary>
    private View Splash() =>
        Starfield()
            .With(
                Box().Backdrop(Theme.Space.WithAlpha(0.6f)),
                Box(
                        Painting("Title/Beacon")
                            .Size(340, 220)
                            .At(TextAlignment.Center, 0, 26)
                            .As(out splashPicture)
                            .Floating(6),
                        Label(
                                "The beacons went out, one by one. All but this one.",
                                TextStyle.Title with
                                {
                                    Color = Tone.Amber.Ink(3),
                                }
                            )
                            .Centered()
                            .Size(440, 20)
                            .At(TextAlignment.Center, 0, -108)
                            .As(out splashCaption)
                    )
                    .Add(splashChina = new() { Alpha = 0 })
            )
            .Add(out splashBackground);
}
