/*
 * Plays the cargo bay as a user would and checks the outcome on the screen or in the bay's Bought
 * list. A script finds things by text, name or component and lets the driver wait for them. Where
 * a test has two plays, stored settings and captured variables carry over from the first to the
 * second.
 */
namespace Voidwright.Journeys;

/// <summary>Plays the sample scene, which shows how a journey is written and that the player can do each thing.</summary>
public class SampleJourney : Journey
{
    protected override string FirstScene => CargoBay.SceneName;

    [Fact]
    public void ThePlayerShopsAndEjectsACrate() =>
        Play(player =>
        {
            player.Click("Shop");
            player.WaitFor("Lot 1");
            // The window is 200 units high and a row 24, so at most eight rows fit and Lot 33 has
            // to be scrolled to.
            Assert.False(player.Sees("Lot 33"));
            player.ScrollTo("Lot 33");
            player.Click("Buy".Near("Lot 33"));
            player.Picture("shop");
            Assert.Equal([33], Scenes.Find<CargoBay>()?.Bought);

            player.Click("Close*");
            player.Drag("Crate", "Airlock");
            player.WaitFor("Ejected");
        });

    [Fact]
    public void ThePlayerCatchesAMovingThingReadsARowAndQuits() =>
        Play(player =>
        {
            var crate = player.WaitFor<PointerTrigger>(trigger => trigger.SceneObject.Name == "Crate");
            Tweens.Position(crate.Transform, new(150, 100), seconds: 6);
            player.DragBy(crate, 0, -100);
            player.WaitFor("Moved");

            player.Click("Shop");
            // Nth counts from 0, so this is the second Buy button, the one of Lot 2.
            player.Click("Buy".In("Popup").Nth(1));
            Assert.Equal([2], Scenes.Find<CargoBay>()?.Bought);
            Assert.Equal("Lot 2 Buy", player.Read(Target.Of<HorizontalLayoutGroup>().Near("Lot 2")));
            player.Click("Close*");
            player.WaitForGone("Lot *");

            // Scuttle stays disabled until 90 seconds have elapsed; the click after this gets no
            // time to wait for it.
            player.FastForward(TimeSpan.FromSeconds(CargoBay.ArmingSeconds));
            player.Click("Scuttle", within: 0);
            player.WaitForQuit();
        });

    [Theory]
    [InlineData("Dock 九")]
    public void ANameOutlivesARestartAndTheClockMovesOn(string name)
    {
        DateTime leftAt = default;
        List<string> visits = ["before"];
        Play(player =>
        {
            player.Type("Name the bay", name);
            player.Click("RenameButton");
            leftAt = Time.UtcNow;
            visits.Add("first");
        });

        Skip(TimeSpan.FromDays(2));
        Play(player =>
        {
            // Exact equality also demands that the clock stands still between the two plays, apart
            // from the skip.
            Assert.Equal(leftAt.AddDays(2), Time.UtcNow);
            player.WaitFor($"Welcome to {name}");
            visits.Add("second");
        });
        Assert.Equal(["before", "first", "second"], visits);
    }

    [Fact]
    public void TheClockWaitsForRepliesExceptAWithheldOne() =>
        Play(player =>
        {
            player.Click("Hail");
            Assert.True(player.Sees("They answer"));

            player.Server.Withhold("GetTodayLiveOps");
            player.Click("Hail");
            // The request gives up after 20 seconds: at 19 nothing may show yet, and two more
            // seconds take it past the limit.
            player.Wait(19);
            Assert.False(player.Sees("Silence"));
            player.WaitFor("Silence", within: 2);
        });
}
