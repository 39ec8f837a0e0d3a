/*
 * Checks the situation bubble and its buttons. The daily-limit text is computed directly from a
 * situation and its design, while the strip of timer buttons runs in a loaded stage. That test
 * registers designs and situations with the manager before it builds the strip, and calls Step
 * after each change before it counts what the scene holds.
 */
namespace Voidwright.Game.Tests;

public sealed class SituationPanelTests : GameTest
{
    /// <summary>
    /// The text is RemainingCount over the limit, so 3 left of 5 gives 3/5; 0 and 1000 lie just
    /// outside the range and give no text.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1000, "")]
    [InlineData(5, "\n\n<color=yellow>Events remaining:</color>\n3/5")]
    public void OnlyADailyLimitOfOneTo999IsTold(int limit, string shown) =>
        Assert.Equal(
            shown,
            SituationInfoPanel.EventsRemaining(
                new Situation { RemainingCount = 3 },
                new SituationDesign { DailyOccurrenceLimit = limit }
            )
        );

    [Fact]
    public void ATapOnAnotherButtonSwapsTheBubbleAndASecondTapClosesIt()
    {
        Stage.Load();
        var now = SharedManager.CurrentTime();
        // The id doubles as the hours left: the first situation ends after one hour, the second
        // after two, so advancing 1.5 hours ends the first alone.
        foreach (var (id, design) in new[] { (1, 10), (2, 11) })
        {
            SituationManager.Instance.UpdateSituationDesign(
                new SituationDesign { SituationDesignId = design, SituationName = $"Spell {design}" }
            );
            SituationManager.Instance.UpdateSituation(
                new Situation
                {
                    SituationId = id,
                    SituationDesignId = design,
                    RemainingCount = 1,
                    FromDate = now.AddHours(-1),
                    EndDate = now.AddHours(id),
                }
            );
        }
        var strip = Kit.ScreenCanvas(null).With(Kit.Row().Add(new SituationTimerPanel())).SceneObject;
        Step();
        var (first, second) = (Scenes.FindAll<SituationTimerButton>()[0], Scenes.FindAll<SituationTimerButton>()[1]);

        first.ShowInfoButtonClicked();
        second.ShowInfoButtonClicked();
        Step();
        Assert.Equal(
            ["Spell 11"],
            Scenes.FindAll<SituationInfoPanel>().ConvertAll(bubble => bubble.situation!.SituationDesign!.SituationName)
        );

        second.ShowInfoButtonClicked();
        Step();
        Assert.Empty(Scenes.FindAll<SituationInfoPanel>());

        // The first situation ends: its button goes by itself, before any list of situations arrives.
        Clock.Advance(TimeSpan.FromHours(1.5));
        Step(1.1f);
        Assert.Single(Scenes.FindAll<SituationTimerButton>());
        strip.Destroy();
    }
}
