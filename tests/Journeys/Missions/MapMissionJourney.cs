using Voidwright.Content;
using static Voidwright.Content.SystemIds;

namespace Voidwright.Journeys;

/// <summary>Finding a story mission on the galaxy map and getting it started.</summary>
public class MapMissionJourney : Journey
{
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void AMissionChosenInTheListShowsItsSystemAndIsPlayedFromItsCardAfterTheJourneyThere() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Graduate(),
                captain =>
                {
                    captain.FinishExploring(Tallow);
                    captain.ArriveAt(Tallow);
                    // Its find is taken, so that no gift comes up over the map.
                    captain.CompletedMissionDesigns.Add(901);
                }
            );
            player.ArriveHome();
            player.OpenGalaxy();

            // The row tells how far away the mission is by a ship beside the time, which is not a countdown.
            var row = Target.Of<MissionListSelection>(cell => cell.SceneObject.Name.StartsWith("Lamp Oil"));
            Assert.Matches("First Light - Lamp Oil [0-9]+s", player.Read(row));
            Assert.True(player.Sees(Target.Named("TravelIcon").In(row)));
            // The tap selects the mission's system with its panel and unfolds the row's description; the mission's
            // own card stays closed until the player opens it on the map.
            player.Click("First Light - Lamp Oil");
            player.WaitForSystem(FirstLight);
            player.WaitFor("The beacon's fuel barge is late for the first time in ninety years.".In(row));
            player.Wait(2);
            player.Picture("chosen-in-the-list");
            Assert.True(player.Sees("Travel"));
            Assert.False(player.Sees("StartMission"), "The row opened the mission's card.");

            // Far from it, the card says so; the system's panel takes the ship there, and then it starts.
            player.Click("Lamp Oil".In("MapCanvas"));
            player.Click("StartMission");
            player.WaitFor("You are too far away");
            player.Click("Ok");
            player.Click("Travel");
            player.WaitUntil(() => Ship.IsTraveling);
            player.FastForward(TimeSpan.FromSeconds(Ship.NextStarSystemTravelTimeRemaining + 2));
            player.WaitUntil(() => !Ship.IsTraveling);
            player.WaitForSystem(FirstLight);
            player.Click("Lamp Oil".In("MapCanvas"));
            player.Click("StartMission");
            player.WaitForScene("StoryScene");
            player.ReadUntil("Open fire");
        });

    [Fact]
    public void ACardIsStillOpenedWhereItWasSeenAMomentAgo() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            var card = "Lamp Oil".In("MapCanvas");
            player.MoveTo(Target.At(0.5f, 0.05f));
            player.Wait(2);
            var seen = player.PointOf(card);

            // The player looks, thinks, and clicks where the card was: it has drifted on with its planet since.
            player.Wait(4);
            Assert.True(Vector2.Distance(seen, player.PointOf(card)) > 15, "The card did not drift.");
            player.Tap(seen);
            player.WaitFor("StartMission");
            player.Picture("opened-where-seen");
            player.Click("StartMission");
            player.WaitForScene("StoryScene");
        });

    [Fact]
    public void ACardGoingRoundIsOpenedAndStartedByClicksWhereItWasSeenAMomentBefore() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            var card = "Lamp Oil".In("MapCanvas");
            player.WaitFor(card);
            player.Wait(2);

            // The pointer comes to rest on the card while the player reads its title; the planets go on round.
            player.MoveTo(card);
            var aim = player.PointOf(card);
            player.Wait(1);
            Assert.True(Vector2.Distance(aim, player.PointOf(card)) > 0.5f, "The card stood still under the pointer.");
            player.Tap(aim);
            player.WaitFor("StartMission");

            // Opened, it is read with the pointer aside, and Start is then pressed where it was seen.
            var start = player.PointOf("StartMission");
            player.MoveTo(Target.At(0.5f, 0.05f));
            player.Wait(1);
            player.Picture("read-while-going-round");
            Assert.True(Vector2.Distance(start, player.PointOf("StartMission")) > 0.5f, "The open card stood still.");
            player.Tap(start);
            player.WaitForScene("StoryScene");
            player.ReadUntil("Open fire");
        });

    [Fact]
    public void ARowOpensOutAlsoWhenChoosingItsSystemBuildsTheListAgain() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Tallow was left half surveyed: choosing it brings the list's missions up to date.
                    captain.ArriveAt(Tallow);
                    captain.Ship.StarSystemArrivalDate = captain.World.Now.AddMinutes(-1);
                    captain.TravelTo(FirstLight);
                    captain.ArriveAt(FirstLight);
                }
            );
            player.ArriveHome();
            player.OpenGalaxy();
            var list = Scenes.Find<MissionListPanel>()!;
            var index = list.data.FindIndex(entry => entry.coreData.StarSystemId == Tallow);
            Assert.True(
                index >= 0,
                string.Join(",", list.data.Select(e => $"{e.coreData.StarSystemId}:{e.coreData.Title}"))
            );
            var row = Target.Of<MissionListSelection>(cell => cell.SceneObject.Name.EndsWith($"[dataIndex: {index}]"));
            player.ScrollTo(row);
            player.Click(row);
            player.WaitForSystem(Tallow);
            player.WaitUntil(() => list.data.Count(entry => entry.isExpanded) == 1);
            Assert.Equal(Tallow, list.data.Single(entry => entry.isExpanded).coreData.StarSystemId);
            player.Picture("row-opened");
        });
}
