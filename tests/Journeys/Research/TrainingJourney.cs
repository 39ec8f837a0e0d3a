/*
 * Plays a crew member's course in the gym and compares the client's crew with the server's at each
 * stage. PostInGym picks the trainee while the captain is being set up, and the tests keep the id
 * outside their Play blocks so that later blocks find the same person. The first block of each
 * test starts a course; the next returns to it and lets it run out, or rushes it with Glint or
 * with the gauge. The blocks must keep their order, since each builds on the state left before it.
 */
namespace Voidwright.Journeys;

public class TrainingJourney : Journey
{
    /// <summary>
    /// The id the server must record once the course named "Sparring II" is confirmed; the name
    /// clicked in the test and this number have to stay in step.
    /// </summary>
    private const int SparringII = 21;
    private const int DeckLapsII = 31;

    [Fact]
    public void ACrewMemberTrainsInTheGymAndKeepsTheGainsOnceTheTimeIsUp()
    {
        var trainee = 0;
        Play(player =>
        {
            // The trainee's id is set from inside the setup callback, so it is still 0 until
            // BeginSettled has run it.
            player.BeginSettled(Content.SeededCaptains.Veteran(), captain => trainee = PostInGym(captain));
            player.ArriveAtShip();
            player.OpenTraining(trainee);
            player.WaitFor<GymMenuPanel>();
            player.Picture("gym");
            // The courses and the chosen one show their pictures at their own size.
            var gym = player.WaitFor<GymMenuPanel>();
            static Vector2 OwnSize(TrainingDesign course) => new(course.Sprite!.Width, course.Sprite.Height);
            // An entry's index is a position in the window's own validTrainingDesigns, so the
            // expected size is looked up there and not by course id.
            Assert.All(
                gym.itemsList.Children,
                entry =>
                    Assert.Equal(
                        OwnSize(gym.validTrainingDesigns[entry.SceneObject.RequireComponent<ButtonData>().index]),
                        entry.SceneObject.RequireComponent<GymMenuItem>().picture.Transform.Size
                    )
            );
            Assert.Equal(
                OwnSize(gym.currentTrainingDesignSelection!),
                gym.selectedItemContainer.Children.Single().Size
            );
            Assert.True(player.Sees("Deck Laps II"));
            Assert.False(player.Sees("Damage Drill II"));
            // The portrait, larger than the slot it is drawn in, keeps inside its frame and off the training line.
            var portrait = ScreenSpace.RectOf(gym.characterPortrait.Transform);
            var slot = ScreenSpace.RectOf(gym.characterPortrait.Transform.Parent!);
            // Measured by the extent of the laid-out text, so the check below concerns the words
            // themselves.
            var line = ScreenSpace.RectOf(gym.trainingTitleText.Transform, gym.trainingTitleText.Layout.Extent);
            // Cutting the portrait to the slot leaves it unchanged only if it lies wholly inside;
            // one 100 wide that jutted out by 5 would come back 95 wide and fail.
            Assert.Equal(portrait, portrait.Intersect(slot));
            Assert.True(slot.Right < line.X, $"the portrait's slot {slot} runs into the training line {line}");

            player.Heard.Clear();
            player.Click("Sparring II");
            player.WaitFor("≤6%");
            player.Wait(6);
            player.Picture("sparring-at-best");
            // Read before the confirming click, which is what takes the price of the course.
            var gas = player.OnServer.Ship.Gas.Quantity;
            player.Click("ConfirmTrainingButton");
            player.WaitForGone(Target.Of<GymMenuPanel>());
            // Choosing and confirming each sound their own click, without the press tick on top.
            Assert.Contains("Click.ogg", player.Heard);
            Assert.DoesNotContain("ButtonTick.ogg", player.Heard);
            // The client and the server are asked separately, since the client could show a course
            // that the server never accepted.
            Assert.Equal(SparringII, player.Crew(trainee).TrainingDesignId);
            Assert.Equal(SparringII, OnServer(player, trainee).TrainingDesignId);
            // The price is pinned exactly: a hold of 5,000 gas must be left with 3,500.
            Assert.Equal(gas - 1_500, player.OnServer.Ship.Gas.Quantity);
            player.Wait(1);
            player.Picture("in-training");
        });
        Play(player =>
        {
            player.ArriveAtShip();
            // Time still to run shows that the course came through the new arrival and had not
            // been ended by it.
            Assert.True(player.Crew(trainee).TrainingTimeRemaining > 0);
            player.OpenTraining(trainee);
            player.WaitFor("Training In Progress");
            player.WaitFor("CancelTrainingButton");
            player.Wait(1.2f);
            player.Picture("in-progress");
            // A course that goes on offers its cancel key and no close key; the back key leaves the window.
            Assert.False(player.Sees("CloseButton".In("TrainingResultsMenuPanel")));
            player.Press(KeyCode.Escape);
            player.WaitForGone(Target.Of<TrainingResultsMenuPanel>());

            // The extra second takes the clock past the end of the course, so that the tap below
            // finds it over.
            player.FastForward(TimeSpan.FromSeconds(player.Crew(trainee).TrainingTimeRemaining + 1));
            // Read after the time is up but before the tap. The later check that the count has
            // grown holds only because the gains reach the client's crew when the results are
            // opened, so this line must stay above the click.
            var before = Improvements(player.Crew(trainee));

            // A crew member whose course is over shows its results at a tap.
            player.Picture("course-over");
            player.Click(
                MainSceneController.Instance!.playerShipEntity!.GetCharacterEntityByCharacterId(trainee)!.container
            );
            player.WaitFor("Training Complete");
            player.WaitFor("CloseButton".In("TrainingResultsMenuPanel"));
            player.Wait(1.2f);
            player.Picture("results");
            var after = Improvements(player.Crew(trainee));
            Assert.True(after > before);
            // A TrainingDesignId of 0 means no course, so the crew member is free again as soon as
            // the results show.
            Assert.Equal(0, player.Crew(trainee).TrainingDesignId);
            Assert.Equal(after, OnServer(player, trainee).TrainingUsed);
            player.Click("Done");
            player.WaitForGone(Target.Of<TrainingResultsMenuPanel>());
        });
        Play(player =>
        {
            player.ArriveAtShip();
            Assert.Equal(0, player.Crew(trainee).TrainingDesignId);
            // The gains must be the same on both sides after a new arrival, when the client no
            // longer has the results window's figures to go by.
            Assert.Equal(OnServer(player, trainee).TrainingUsed, Improvements(player.Crew(trainee)));
        });
    }

    [Fact]
    public void ATrainingRushedForGlintEndsAtOnceWithItsGains()
    {
        // The first block sets the first two and the second block sets the last, which the third
        // then compares with what was kept.
        var (trainee, untrained, trained) = (0, 0, 0);
        Play(player =>
        {
            player.BeginSettled(Content.SeededCaptains.Veteran(), captain => trainee = PostInGym(captain));
            player.ArriveAtShip();
            player.OpenTraining(trainee);
            player.WaitFor<GymMenuPanel>();
            // Taken before the course begins, so the growth checked in the next block spans the
            // whole course.
            untrained = Improvements(player.Crew(trainee));
            player.Click("Deck Laps II");
            player.Click("ConfirmTrainingButton");
            player.WaitForGone(Target.Of<GymMenuPanel>());
            Assert.Equal(DeckLapsII, OnServer(player, trainee).TrainingDesignId);

            // Long enough a course that its end is not free.
            player.Server.Edit(
                player.OnServer.Id,
                captain =>
                    captain.Ship.Characters.Single(crew => crew.CharacterId == trainee).TrainingEndDate +=
                        TimeSpan.FromMinutes(20)
            );
        });
        // The longer end date was written on the server's side, and this block arrives anew before
        // it asks for the rush.
        Play(player =>
        {
            player.ArriveAtShip();
            var glint = player.OnServer.Credits;
            // The rush is offered from the crew member's selection menu, so the training window
            // need not be opened first.
            player.SelectCrew(trainee);
            player.Click(MainSceneUIManager.Instance!.SelectionMenu.characterRushButton);
            player.WaitFor("Speed up crew training for * Glint?");
            player.Picture("rush-question");
            player.Click("Yes");
            player.WaitFor("Training Complete");
            player.WaitFor("CloseButton".In("TrainingResultsMenuPanel"));
            player.Wait(1.2f);
            player.Picture("rushed");
            Assert.True(player.OnServer.Credits < glint);
            Assert.Equal(player.OnServer.Credits, UserManager.Instance.user.Credits);
            Assert.Equal(0, OnServer(player, trainee).TrainingDesignId);
            Assert.Equal(OnServer(player, trainee).TrainingUsed, Improvements(player.Crew(trainee)));
            // Kept for the last block, where both the client and the server must still give this
            // number.
            trained = Improvements(player.Crew(trainee));
            Assert.True(trained > untrained);
            player.Click("CloseButton".In("TrainingResultsMenuPanel"));
            player.WaitForGone(Target.Of<TrainingResultsMenuPanel>());
        });
        Play(player =>
        {
            player.ArriveAtShip();
            Assert.Equal(0, player.Crew(trainee).TrainingDesignId);
            Assert.Equal(trained, Improvements(player.Crew(trainee)));
            Assert.Equal(trained, OnServer(player, trainee).TrainingUsed);
        });
    }

    /// <summary>
    /// Runs once with six hours in the gauge, which is more than the course has left, and once with
    /// ten minutes, which is less. The first run must end the course and the second only shorten
    /// it.
    /// </summary>
    [Theory]
    [InlineData(6 * 60)]
    [InlineData(10)]
    public void ATrainingRushedByTheGaugeEndsOrGoesOnWithLessTimeLeft(int gaugeMinutes)
    {
        var trainee = 0;
        // Holds the server's end date after the twenty minutes are added; the second block works
        // out the expected earlier end from it.
        var ends = DateTime.MinValue;
        Play(player =>
        {
            player.BeginSettled(Content.SeededCaptains.Veteran(), captain => trainee = PostInGym(captain));
            player.ArriveAtShip();
            player.OpenTraining(trainee);
            player.WaitFor<GymMenuPanel>();
            player.Click("Deck Laps II");
            player.Click("ConfirmTrainingButton");
            player.WaitForGone(Target.Of<GymMenuPanel>());
            player.Server.Edit(
                player.OnServer.Id,
                captain =>
                {
                    var crew = captain.Ship.Characters.Single(crew => crew.CharacterId == trainee);
                    // Twenty minutes more make sure that a gauge of ten cannot finish the course.
                    // The line below sets the last boost back by gaugeMinutes, so the gauge has
                    // been filling for just that long, and notes the new end date.
                    crew.TrainingEndDate += TimeSpan.FromMinutes(20);
                    (ends, captain.LastBoostDate) = (crew.TrainingEndDate, captain.World.Now.AddMinutes(-gaugeMinutes));
                }
            );
        });
        Play(player =>
        {
            player.ArriveAtShip();
            var glint = player.OnServer.Credits;
            player.SelectCrew(trainee);
            player.Click(MainSceneUIManager.Instance!.SelectionMenu.characterRushButton);
            // This question names a stretch of time instead of a price in Glint, which shows that
            // the gauge is being used.
            player.WaitFor("Speed up crew training by *?");
            player.Picture($"gauge-question-{gaugeMinutes}");
            player.Click("Yes");
            // The 60 only tells the two data rows apart, 360 from 10, and is no limit of the game.
            // A new row must fall on the side whose outcome it expects.
            if (gaugeMinutes > 60)
            {
                // The gauge held more than was left: the results come at once, with no Glint spent.
                player.WaitFor("Training Complete");
                player.WaitFor("CloseButton".In("TrainingResultsMenuPanel"));
                Assert.Equal(0, OnServer(player, trainee).TrainingDesignId);
                Assert.Equal(glint, player.OnServer.Credits);
                player.Click("CloseButton".In("TrainingResultsMenuPanel"));
                player.WaitForGone(Target.Of<TrainingResultsMenuPanel>());
                return;
            }

            // What the gauge held came off (it has filled a little since), and the rest of the course goes on.
            var sooner = ends.AddMinutes(-gaugeMinutes);
            // With an end at 12:30 and a gauge of 10, sooner is 12:20. The wait accepts that or
            // earlier, and the range below allows one minute of extra filling, so 12:19 to 12:20
            // passes.
            player.WaitUntil(() => player.Crew(trainee).TrainingEndDate <= sooner);
            // The shortened end must be the same moment on both sides, with no tolerance.
            Assert.Equal(OnServer(player, trainee).TrainingEndDate, player.Crew(trainee).TrainingEndDate);
            Assert.InRange(player.Crew(trainee).TrainingEndDate, sooner.AddMinutes(-1), sooner);
            Assert.NotEqual(0, OnServer(player, trainee).TrainingDesignId);
            Assert.False(player.Sees(Target.Of<TrainingResultsMenuPanel>()));
            // The crew member was selected to reach the rush key, and the selection must be gone
            // once the rush is done.
            Assert.Null(MainSceneUIManager.Instance.selectedObject);
        });
    }

    /// <summary>Sends a rested crew member with room to train into the gym, and gives their id.</summary>
    private static int PostInGym(LocalServer.Captain captain)
    {
        var gym = captain.Ship.Rooms.First(room => room.Design.RootRoomDesignId == Content.RoomIds.Gym);
        // Takes the first who is on no course and has more than 10 of TrainingRoom. First throws
        // if nobody fits, so a change to the seeded veteran shows up here, in the setup.
        var crew = captain.Ship.Characters.First(member => member.TrainingRoom > 10 && member.TrainingDesignId == 0);
        (crew.RoomId, crew.Fatigue) = (gym.RoomId, 0);
        return crew.CharacterId;
    }

    /// <summary>
    /// Looks the crew member up anew at each call, so a check after a step does not rest on an
    /// object fetched before it. Single throws on a missing or repeated id.
    /// </summary>
    private static LocalServer.Character OnServer(Player player, int characterId) =>
        player.OnServer.Ship.Characters.Single(crew => crew.CharacterId == characterId);

    /// <summary>
    /// The one measure of gain used for the client's crew, the counterpart of the server's
    /// TrainingUsed.
    /// </summary>
    private static int Improvements(VWCharacter crew) => crew.TrainingUsed;
}
