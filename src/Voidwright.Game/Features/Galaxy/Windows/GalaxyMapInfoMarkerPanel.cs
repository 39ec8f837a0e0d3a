/*
 * Shows one marker of a system as a row with icon, name, progress and an action button.
 * InitializeMarkerPanel must come first: it stores the marker and the button's action, then has
 * UpdateMarkerPanelDisplay draw the fixed parts, which in turn calls UpdateProgressUI. From then
 * on OnFrame calls UpdateProgressUI alone, which redraws only when the whole second changes. Until
 * a marker is set, the update methods do nothing.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A marker's row in the system panel: what it is, how far along it is, and what can be done with it.</summary>
public sealed class GalaxyMapInfoMarkerPanel : Component
{
    private static readonly TimeSpan ClickPause = TimeSpan.FromSeconds(1);

    [Wired]
    private Image markerIcon = null!;

    [Wired]
    private TextLabel markerNameText = null!;

    [Wired]
    private TextLabel markerProgressText = null!;

    [Wired]
    private Button markerButton = null!;

    [Wired]
    private TextLabel markerButtonText = null!;

    [Wired]
    private Image progressBar = null!;

    /// <summary>
    /// Null until InitializeMarkerPanel, though OnFrame may already be running.
    /// </summary>
    private VWSystemMarker? systemMarker;
    private Action? markerButtonAction;
    private DateTime lastClickedDate;
    /// <summary>
    /// The whole second last drawn: null after a refresh, zero or more while the countdown runs,
    /// negative once it is over.
    /// </summary>
    private int? shownSecond;

    /// <summary>Raised when the marker's work ends while the row shows, after which it offers the wrong action.</summary>
    public Action? Finished { get; set; }

    public void InitializeMarkerPanel(VWSystemMarker marker, string buttonText, Action? buttonAction)
    {
        (systemMarker, lastClickedDate, markerButtonAction) = (marker, Time.UtcNow, buttonAction);
        // A blank text means there is nothing to do with this marker, so the button goes away
        // altogether.
        markerButton.SetActive(!string.IsNullOrWhiteSpace(buttonText));
        markerButtonText.Text = buttonText;
        var tone = ToneOf(marker);
        View.Retone(markerButton, tone);
        markerButtonText
            .GetComponent<Outline>()
            ?.Color = tone == Tone.Amber ? tone.Ink(0) : Theme.Space.WithAlpha(0.5f);
        UpdateMarkerPanelDisplay();
    }

    public void UpdateMarkerPanelDisplay()
    {
        if (systemMarker is not { } marker)
            return;
        markerIcon.SetImageSprite(
            marker.IsCompleted ? SpriteManager.GetSpriteByKey("NPCShipRewardBox") : marker.IconSprite
        );
        markerNameText.Text = marker.Title?.Translate() ?? "";
        // A ship's marker can be used from anywhere. Any other needs the player's ship to be
        // standing in the marker's system, so having no ship, or one under way, turns the button
        // off.
        markerButton.Interactable =
            marker.IsGalaxyShipMarker
            || (
                ShipManager.Instance.PlayerShip is { IsTraveling: false } ship
                && ship.DestinationStarSystemId == marker.DestinationStarSystemId
            );
        // Forgetting the second forces a redraw even within the same second. It also means that a
        // marker already over at this point does not raise Finished.
        shownSecond = null;
        UpdateProgressUI();
    }

    public void UpdateProgressUI()
    {
        if (systemMarker is not { } marker)
            return;
        var left = marker.CompletionTimeRemaining;
        // Floor matters at the end: 0.4 gives 0 and -0.3 gives -1, so the change is noticed at
        // once, where a plain cast would give 0 for both. A null shownSecond compares as false, so
        // wasRunning is true only if a running second was drawn before.
        var (second, wasRunning) = ((int)Math.Floor(left), shownSecond >= 0);
        if (second == shownSecond)
            return;
        shownSecond = second;
        // The second goes on falling after the end, so the status is refreshed about once a second
        // and a ship can change from travelling to idle. Finished is raised only on the step from
        // running to over, not on these later passes.
        if (left < 0)
        {
            (markerProgressText.Text, progressBar.FillAmount) = (StatusOf(marker).Translate(), 1);
            if (wasRunning)
                Finished?.Invoke();
        }
        else if (!marker.IsCollected && !marker.IsExpired)
        {
            // Progress is measured from arrival in the system, not from departure. With 100 of 600
            // seconds spent, the whole-number division shows 16%, while the bar fills to about
            // 0.167.
            var spent = (long)(SharedManager.CurrentTime() - marker.NextStarSystemArrivalDate).TotalSeconds;
            var total = (long)(marker.CompletionDate - marker.NextStarSystemArrivalDate).TotalSeconds;
            markerProgressText.Text = $"{GalaxyAlerts.Countdown(left)} ({(total == 0 ? 0 : spent * 100 / total)}%)";
            progressBar.FillAmount = (float)spent / total;
        }
    }

    public void MarkerButtonClicked()
    {
        GalaxyAlerts.Click();
        // Initialising also sets this time, so a click within a second of the row being filled is
        // ignored, as is a quick second click.
        if (Time.UtcNow - lastClickedDate <= ClickPause)
            return;
        (lastClickedDate, markerButton.Interactable) = (Time.UtcNow, false);
        markerButtonAction?.Invoke();
    }

    public void ReenableButton() => markerButton.Interactable = true;

    protected override void OnFrame() => UpdateProgressUI();

    /// <summary>
    /// A reward waiting is green, a rush (paid in Glint) amber like the game's other rushes, and a look at a ship steel.
    /// </summary>
    private static Tone ToneOf(VWSystemMarker marker) =>
        marker switch
        {
            { IsCompleted: true } => Tone.Green,
            { IsGalaxyShipMarker: false } => Tone.Amber,
            _ => Tone.Steel,
        };

    /// <summary>
    /// Called only once the time is up. The order of cases counts: anything but a ship is completed
    /// by then, while a ship may be defeated, still flying or idle. The caller translates the
    /// words.
    /// </summary>
    private static string StatusOf(VWSystemMarker marker) =>
        marker switch
        {
            { IsGalaxyShipMarker: false } => "Completed",
            { IsCompleted: true } => "Defeated",
            { NextStarSystemTravelTimeRemaining: > 0 } => "Travelling",
            _ => "Idle",
        };

    /// <summary>
    /// Builds the row and fills the fields above through its out arguments. The button's steel tone
    /// and the empty texts last only until InitializeMarkerPanel sets the real ones.
    /// </summary>
    [Template("GalaxyMap/UI/GalaxyMapInfoMarkerPanel")]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Figure().Size(22).As(out markerIcon),
                Column(
                        Label("", TextStyle.Strong with { Size = 8 }).As(out markerNameText),
                        Bar(Tone.Teal, 4).ContentAs(out progressBar),
                        Label("", TextStyle.Hint with { Size = 8 }).As(out markerProgressText)
                    )
                    .Gap(0)
                    .Grow(),
                Row(
                        Label("", TextStyle.Strong with { Size = 8 })
                            .Centered()
                            .Outlined(Theme.Space.WithAlpha(0.5f))
                            .As(out markerButtonText)
                    )
                    .Key(Tone.Steel, MarkerButtonClicked)
                    .Pad(new Padding(2, 2, 0, 2))
                    .Centered()
                    .Size(38, 20)
                    .As(out markerButton)
            )
            .Card()
            .Pad(3, 2)
            .Gap(3)
            .Height(30);
}
