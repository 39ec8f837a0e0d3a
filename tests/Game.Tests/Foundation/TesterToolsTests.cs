/*
 * Runs two tools against expected figures: the duplicate guard by counting log lines as the clock
 * is stepped, and the picture scaler by the size it sets on activation.
 */
namespace Voidwright.Game.Tests;

/// <summary>The testers' tools: the trial of the duplicate guard and the picture that covers its frame.</summary>
public sealed class TesterToolsTests : GameTest
{
    private const string Added = "Test Request added to dictionary";
    private const string Denied = "Test Request denied as an instance is still running.";
    private const string Completed = "Test Request completed and removed from dictionary.";

    /// <summary>
    /// Each start sends three requests. The first start gives one added and two denied; at 14
    /// seconds all three are denied, making five. At 15.5 the first has completed, so a new start
    /// adds one and denies two more.
    /// </summary>
    [Fact]
    public void The_guard_trial_lets_one_of_its_three_requests_run_and_denies_all_while_that_one_waits_its_fifteen_seconds()
    {
        var tools = TestManager.Instance;
        tools.StartRequestSpamSafeguardTest();
        Assert.Equal((1, 2, 0), Counts());

        Step(14);
        tools.StartRequestSpamSafeguardTest();
        Assert.Equal((1, 5, 0), Counts());

        Step(1.5f);
        Assert.Equal((1, 5, 1), Counts());
        tools.StartRequestSpamSafeguardTest();
        Assert.Equal((2, 7, 1), Counts());
    }

    /// <summary>Square and 2:1 pictures in wide and tall frames: each fills the side that leaves none of the frame bare.</summary>
    [Theory]
    [InlineData(20, 20, 200, 100, 200, 200)]
    [InlineData(20, 20, 100, 200, 200, 200)]
    [InlineData(40, 20, 100, 100, 200, 100)]
    [InlineData(40, 20, 300, 100, 300, 150)]
    public void A_scaled_picture_covers_its_reference_frame_at_its_own_proportions(
        int pictureWidth,
        int pictureHeight,
        float frameWidth,
        float frameHeight,
        float width,
        float height
    )
    {
        var frame = new SceneObject("Frame");
        frame.Transform.Size = new(frameWidth, frameHeight);
        var picture = new SceneObject("Picture", active: false);
        picture.AddComponent(
            new Image { Sprite = new Sprite(Texture.Paint(pictureWidth, pictureHeight, (_, _) => Color.White)) }
        );
        // The reference is set while the picture is still inactive, because activating it is what
        // sets the size; no step follows. For 40 by 20 in a 300 by 100 frame, matching the height
        // would give a width of only 200, so the width is matched and the height becomes 150.
        picture.AddComponent(new CanvasAspectScaler { referenceTransform = frame.Transform });

        picture.SetActive(true);
        Assert.Equal(new Vector2(width, height), picture.Transform.Size);
    }

    /// <summary>
    /// The log is never emptied between calls, so the counts add up over the whole test. Matching
    /// line ends ignores whatever precedes the message.
    /// </summary>
    private (int, int, int) Counts() =>
        (
            Logged.Count(line => line.EndsWith(Added)),
            Logged.Count(line => line.EndsWith(Denied)),
            Logged.Count(line => line.EndsWith(Completed))
        );
}
