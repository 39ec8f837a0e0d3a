/*
 * Tests the two ways in which crew are used up for a better one: a copy consumed to enhance its
 * double, and two crew members merged in a bedroom into a new one. Each journey first shapes the
 * captain's record on the server so that the feature is open, then goes through the client's
 * windows, and last starts a second play to check the crew that remain. Ids noted while seeding
 * are kept outside the plays and link the three stages.
 */
using Voidwright.LocalServer;
using Content = Voidwright.Content;

namespace Voidwright.Journeys;

public class CrewMergeJourney : Journey
{
    [Fact]
    public void ACopyIsConsumedToEnhanceACrewMember()
    {
        var (crewId, copyId) = (0, 0);
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // The research is completed only when it is missing, so the setup holds
                    // whether or not the veteran already has it.
                    if (!captain.Ship.HasResearched(Content.ResearchIds.Merging))
                        captain.Ship.CompleteResearch(Designs.Get<Content.ResearchRow>(Content.ResearchIds.Merging));
                    // Starting from a boost level of 0 is what lets the later checks expect
                    // exactly 1.
                    var crew = captain.Ship.Characters.First(crew =>
                        crew.RoomId != 0 && crew.Design.IsHireable && crew.BoostLevel == 0
                    );
                    (crewId, copyId) = (crew.CharacterId, captain.Ship.AddCharacter(crew.Design).CharacterId);
                    // Enough copies more that the list of them scrolls.
                    for (var more = 0; more < 11; more++)
                        captain.Ship.AddCharacter(crew.Design);
                }
            );
            player.ArriveHome();
            player.OpenProfile(crewId);
            player.Click("Enhance");
            player.Wait(0.3f);
            player.Picture("enhance");
            player.Click("Choose a Copy");
            player.WaitFor<CrewMergeSelectionPanel>();
            player.Wait(0.3f);
            player.Picture("copies");

            // Dragging over a copy, or turning the wheel over one, scrolls the list and chooses nobody.
            var list = Scenes.FindByName($"Candidate{copyId}")!.Transform.Parent!;
            // The list's resting place, against which both the drag and the wheel are measured.
            var top = list.AnchoredPosition.Y;
            player.DragBy($"Candidate{copyId}", 0, 60);
            player.Wait(0.5f);
            // A drag of 60 must move the list by more than 20. The margin leaves room for part of
            // the drag being spent before scrolling starts, yet rules out a mere twitch.
            Assert.True(list.AnchoredPosition.Y > top + 20, $"the list stood at {list.AnchoredPosition.Y} from {top}");
            player.Wheel($"Candidate{copyId}", 3);
            player.Wait(0.5f);
            // The wheel turns the list back the other way, to less than 20 from where it began.
            // With the check above, this shows that the wheel moved it.
            Assert.True(list.AnchoredPosition.Y < top + 20, $"the wheel left the list at {list.AnchoredPosition.Y}");
            // A tap on the chosen copy would open their details, so the missing popup shows that
            // neither gesture was taken for a tap.
            Assert.False(player.Sees(Target.Of<CharacterInfoPopupPanel>()));
            // The copy is chosen already, so a tap on it tells more about them, with one sound.
            player.Heard.Clear();
            player.Click($"Candidate{copyId}");
            player.WaitFor<CharacterInfoPopupPanel>();
            Assert.Single(player.Heard, sound => sound is "Click.ogg" or "ButtonTick.ogg");
            player.Wait(0.5f);
            player.Picture("copy details");
            player.Press(KeyCode.Escape);
            player.WaitForGone(Target.Of<CharacterInfoPopupPanel>());
            player.Click("Consume");
            player.WaitFor("Are you sure you want to consume *");
            player.Click("Yes");
            // Waits for the server's record, not for the screen, so the enhancement is known to be
            // stored before the pictures are taken.
            player.WaitUntil(() => player.OnServer.Ship.Character(crewId).BoostLevel == 1, what: "the enhancement");
            player.Wait(2);
            player.Picture("enhanced");
            player.WaitForGone(Target.Of<CrewMergeTransition>(), within: 15);
            player.Wait(3);
            player.Picture("tier reached");
        });
        // After a restart the boost is still there and the consumed copy is gone from the ship.
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(1, player.Crew(crewId).BoostLevel);
            Assert.DoesNotContain(ShipManager.Instance.PlayerShip!.Characters, crew => crew.CharacterId == copyId);
        });
    }

    /// <summary>
    /// The veteran flies on to the last hull, which is what lets crew climb past level 36; two of them take their
    /// last level in the profile and then merge.
    /// </summary>
    [Fact]
    public void TwoVeteransShareABedroomAndMergeIntoANewCrewMember()
    {
        // The bedroom, the two ids and the size of the crew before merging, all noted during setup
        // for the checks in both plays.
        var (roomId, pair, before) = (0, new List<int>(), 0);
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    var ship = captain.Ship;
                    // Climbs the chain of hulls one at a time: the next is the first that requires
                    // the present one, and the climb ends when none does. It relies on FinishHull
                    // changing the ship's design id, for otherwise the same hull would be found
                    // again and the loop would not end.
                    while (
                        Designs
                            .All<Content.ShipRow>()
                            .FirstOrDefault(hull => hull.RequiredShipDesignId == ship.ShipDesignId)
                            is { } next
                    )
                    {
                        ship.UpgradeShipDesignId = next.Id;
                        ship.FinishHull();
                    }
                    // Set after the hulls are finished, so the amount stands whatever the upgrades
                    // do to the gas.
                    ship.Gas.Quantity = 2_300_000;
                    if (!ship.HasResearched(Content.ResearchIds.Prestige))
                        ship.CompleteResearch(Designs.Get<Content.ResearchRow>(Content.ResearchIds.Prestige));
                    var bedroom = ship.Rooms.First(room => room.Design.RoomType == Content.RoomType.Bedroom);
                    // Empties the bedroom so that the chosen pair will be its only occupants.
                    // Changing a room id while the filter is running is harmless, as the crew list
                    // itself is not altered.
                    foreach (var crew in ship.Characters.Where(crew => crew.RoomId == bedroom.RoomId))
                        crew.RoomId = 0;
                    // Both are Common because the experience given below is worked out for that
                    // rarity. The list is made at once, so the same two are used for the changes
                    // and for their ids.
                    var two = ship
                        .Characters.Where(crew => crew.Design.IsHireable && crew.Design.Rarity == Content.Rarity.Common)
                        .Take(2)
                        .ToList();
                    // Each stands at level 39 with the experience that level 40 asks for, so a
                    // single press of the button is left to take.
                    foreach (var crew in two)
                        (crew.RoomId, crew.Level, crew.Xp) = (
                            bedroom.RoomId,
                            39,
                            CharacterManager.GetXPRequired(40, Rarity.Common)
                        );
                    (roomId, pair, before) = (
                        bedroom.RoomId,
                        two.ConvertAll(crew => crew.CharacterId),
                        ship.Characters.Count
                    );
                }
            );
            player.ArriveHome();
            // Confirms that the climb through the hulls reached the last ship level, on which the
            // level cap of 40 seen below depends.
            Assert.Equal(Content.Pace.LastShipLevel, player.OnServer.Ship.Design.ShipLevel);
            player.Picture("last hull");
            foreach (var crewId in pair)
            {
                player.OpenProfile(crewId);
                player.WaitFor("Level: 39/40");
                player.Click("LevelUpButton");

                // The profile closes once there is no further level to take.
                player.WaitUntil(() => player.OnServer.Ship.Character(crewId).Level == 40, what: "level 40");
                player.WaitForGone("LevelUpButton");
                player.Wait(0.5f);
            }
            player.Picture("level 40");
            Assert.All(pair, crewId => Assert.Equal(40, player.OnServer.Ship.Character(crewId).Level));
            player.SelectRoom(roomId);
            player.Click("Prestige");
            player.WaitFor("Do you want to spend *");
            player.Wait(3.2f);
            player.Click("Yes");
            player.WaitForScene("CrewMergeScene");
            player.Wait(1.5f);
            player.Picture("meeting");
            // Once both have walked up, the tube is to stand halfway between where they stopped.
            player.Wait(2);
            // Read after the walk has ended, since positions taken earlier would give a midpoint
            // that is not the final one.
            var stops = Scenes.FindAll<CharacterUIEntity>().Select(view => view.Transform.LocalPosition.X).ToList();
            Assert.Equal(2, stops.Count);
            player.WaitFor(Target.Named("BreedingTube"), within: 10);
            var tube = Scenes.FindByName("BreedingTube")!.Transform;
            // The tube's place is the mean of the two stops: figures at -100 and 60 would put it
            // at -20.
            Assert.Equal(stops.Average(), tube.AnchoredPosition.X, 0.01f);
            player.Wait(0.5f);
            player.Picture("tube");
            player.WaitForScene("MainScene", within: 30);
            player.ArriveHome();
        });
        Play(player =>
        {
            player.ArriveHome();
            var ship = ShipManager.Instance.PlayerShip!;
            Assert.DoesNotContain(ship.Characters, crew => pair.Contains(crew.CharacterId));
            // Two leave and one arrives, so the crew is one smaller: a crew of 20 becomes 19.
            Assert.Equal(before - 1, ship.Characters.Count());
            // The newcomer's id is not known beforehand, so they are recognised by being in the
            // bedroom and not yet available.
            Assert.Contains(ship.Characters, crew => crew.RoomId == roomId && !crew.IsAvailable);
        });
    }
}
