/*
 * Opens the game's overlays one after another at three screen sizes, saves a picture of each and
 * checks that its window lies within the screen. The Overlays table maps a name to the action that
 * shows the overlay, and the test runs through it with a fresh start for each entry. A new overlay
 * needs only a new entry, provided it draws exactly one image with the Window frame on the alert
 * canvas.
 */
using static Voidwright.Game.AlertController;

namespace Voidwright.Game.Tests;

/// <summary>Shows every overlay at each screen size, checks that it fits, and saves its picture.</summary>
public sealed class OverlayPictureTests : GameTest
{
    /// <summary>
    /// Long enough to wrap, and repeated 60 times for the long alert. The space at its end keeps
    /// the repetitions apart.
    /// </summary>
    private const string Sentence = "The reactor cannot feed another room. Upgrade it, or switch a weapon off first. ";

    private static readonly VWResourceGroup Minerals = new(CurrencyType.Mineral, 2500);
    private static readonly VWResourceGroup Glint = new(CurrencyType.Glint, 40);

    /// <summary>
    /// The name becomes part of the picture's file name, so it has to suit one. The actions run
    /// only when the test calls them, after the stage is loaded.
    /// </summary>
    private static readonly Dictionary<string, Action> Overlays = new()
    {
        ["alert"] = () =>
            ShowAlert(
                "Docking granted",
                "Welcome back, captain.",
                checkBoxAction: _ => { },
                checkBoxMessage: "Do not tell me again"
            ),
        ["error"] = () => ShowAlert("Oops", Sentence, isError: true),
        ["long"] = () => ShowAlert("Ship's log", string.Concat(Enumerable.Repeat(Sentence, 60)), delay: 5),
        ["question"] = PromptQuitDialogue,
        ["choices"] = () =>
            ShowOptionPanel("Distress call", Sentence, [new("Answer"), new("Scan first"), new("Fly on")]),
        ["input"] = () =>
            ShowOptionPanel("Account Deletion", "Please enter this code:", (string _) => { }, "", "", "Code", "48213"),
        ["purchase"] = () => ShowMissingResourceOptionPanel("Not enough resources", Minerals, Glint, null),
        ["rewards"] = () =>
            ShowRewardsAlert("Salvage", "The wreck gave up:", [Minerals, Glint, new(CurrencyType.Gas, 300)]),
        ["wait"] = () => ShowWaitPanel("Please wait..."),
        ["download"] = () =>
            Templates
                .Get("AADownloadPanel")
                .Create<AADownloadPanelController>(SetupAlertCanvas().Transform)
                .SetProgress(0.425),
        ["disconnected"] = () => ShowDisconnectPanel("Connection lost", "The server does not answer.", "Reconnect"),
        ["code"] = () =>
            ShowEmailCodeVerificationPanel(
                "Feature Locked",
                "A verification email has been sent to your email address.",
                "Resend",
                null
            ),
    };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(960, 640)]
    public void EveryOverlayFitsTheScreen(int width, int height)
    {
        // The sizes are the test's rows, but the overlays share one run, so the first that does
        // not fit ends it and is named in the message.
        foreach (var (name, show) in Overlays)
        {
            // Clears away the previous overlay, which would otherwise add a second window to the
            // canvas.
            Restart();
            Screen.Resize(width, height);
            // An ordinary window lies beneath, so the pictures show the overlay above a filled
            // screen.
            Stage.Load().Open<SampleMenuPanel>();
            show();
            Step(0.3f);
            SavePicture($"overlay-{name}-{width}x{height}");

            var screen = new Rect(0, 0, width, height);
            // Single throws when there is no window or more than one, so an overlay that failed to
            // appear is caught here too.
            var window = SetupAlertCanvas()
                .GetComponentsInChildren<Image>()
                .Single(image => image.Sprite == Theme.Frame("Window"));
            var frame = ScreenSpace.RectOf(window.Transform);
            // With both its lowest and its highest corner on the screen, the whole rectangle is.
            Assert.True(screen.Contains(frame.Min) && screen.Contains(frame.Max), $"{name} lies at {frame}.");
        }
    }
}
