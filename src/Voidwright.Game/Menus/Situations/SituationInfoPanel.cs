/*
 * Fills a small card with one situation's name, description and remaining time, and removes it
 * when the situation ends or the player closes it. DisplaySituationInfo stores the situation,
 * writes the fixed texts once and starts the Expire routine, which rewrites the countdown until
 * the end date. SituationTimerButton creates the bubble and reads its situation to decide whether
 * a tap closes or swaps it.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The bubble of a situation: its name, what it does, the events left today and when it ends.</summary>
public sealed class SituationInfoPanel : Component
{
    [Wired]
    private SceneObject container = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private TextLabel expiryText = null!;

    private Routine? expiry;

    public Situation? situation { get; private set; }

    public void DisplaySituationInfo(Situation shown)
    {
        // Set before Expire starts, since that routine ends at once when it finds no situation.
        situation = shown;
        var design = shown.SituationDesign;
        nameText.Text = design?.SituationName ?? "";
        // With a limit of 5 and 2 left, the description is followed by an empty line, the yellow
        // heading and 2/5. A limit of 0 or 1000, or no design, adds nothing.
        descriptionText.Text = (design?.SituationDescription ?? "") + EventsRemaining(shown, design);
        // A second call replaces the running countdown, so that only one routine writes to
        // expiryText.
        if (expiry is not null)
            StopRoutine(expiry);
        expiry = RunRoutine(Expire());
    }

    public void CloseInfoPanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (expiry is not null)
            StopRoutine(expiry);
        SceneObject.Destroy();
    }

    /// <summary>A limit of 1 to 999 a day is told, with what is left of it; any other is not.</summary>
    public static string EventsRemaining(Situation shown, SituationDesign? design) =>
        design?.DailyOccurrenceLimit is >= 1 and <= 999 and var limit
            ? string.Format(
                CultureInfo.InvariantCulture,
                "{0}{0}{1}{0}{2}/{3}",
                "\n",
                $"<color=yellow>{"Events remaining".Translate()}:</color>",
                shown.RemainingCount,
                limit
            )
            : "";

    private IEnumerator Expire()
    {
        while (situation is { } shown)
        {
            var now = SharedManager.CurrentTime();
            // Tested before the text is written, so the time shown is never negative. The cast
            // below drops fractions: 59.9 seconds left is passed on as 59.
            if (now >= shown.EndDate)
            {
                SceneObject.Destroy();
                yield break;
            }
            expiryText.Text =
                $"<color=yellow>{"Expires in:".Translate()}</color>\n{SharedManager.ConvertTimeToString((int)(shown.EndDate - now).TotalSeconds, TimeFormat.Suffix)}";
            yield return Yielders.Get(1);
        }
    }

    [Template("SituationInfoPanel")]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .With(
                Column(
                        Row(
                            Label("", TextStyle.Heading).Grow().As(out nameText),
                            IconButton(Glyph.Close, CloseInfoPanel, Tone.Red, size: 16)
                        ),
                        Paragraph("", TextStyle.Small).As(out descriptionText),
                        Paragraph("", TextStyle.Small).As(out expiryText)
                    )
                    .Gap(4)
                    .Card()
                    .Pad(6)
                    .Width(180)
                    .At(TextAlignment.TopLeft, 0, -4)
                    .As(out container)
            )
            .At(TextAlignment.BottomLeft)
            .Size(0);
}
