/*
 * Plays story missions through the game's own screens and then checks the outcome in the client's
 * player state or in the local server's world. Most tests go through Start, which gives the
 * captain a known purse and opens the mission from its card; the boot camp and the later chapter
 * need a different history and set up their captain themselves. From there a test reads on to a
 * choice, takes it, and follows the story into a battle, a reward panel, a vote or the way home.
 * Battles share FightToTheEnd, which must be entered with the opponent already on screen.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

/// <summary>Missions, from their card on the map to their reward.</summary>
public class StoryJourney : Journey
{
    private static VWMainShip Home => ShipManager.Instance.PlayerShip!;

    /// <summary>
    /// Looked up afresh on each use, so an assertion after the mission sees the list as it stands
    /// then.
    /// </summary>
    private static List<int> Completed => UserManager.Instance.user.CompletedMissionDesignIds;

    /// <summary>The speaker's picture is shown at its own size, in a slot whose frame closes round it.</summary>
    private static void PortraitKeepsItsSize()
    {
        var narrator = Scenes.Find<StoryNarrator>()!;
        var portrait = narrator.portrait;
        Assert.NotNull(portrait.Sprite);
        Assert.Equal(portrait.Sprite.Size, portrait.Transform.Size);
        // The frame adds 6 in width and 6 in height in total, so a 64 by 80 portrait would need a
        // 70 by 86 panel.
        var frame = narrator.portraitPanel.Transform.Size - portrait.Transform.Size;
        Assert.Equal(new Vector2(6, 6), frame);
    }

    [Fact]
    public void TheBootCampIsToldAndCanBeLeft() =>
        Play(player =>
        {
            // The seeded graduate's finished missions are wiped, so the captain enters the first
            // mission with none on record.
            player.BeginAs(SeededCaptains.Graduate(), captain => captain.CompletedMissionDesigns.Clear());
            player.ArriveHome();
            player.EnterStory(MissionManager.FirstMissionId);
            player.WaitFor($"Welcome to First Light, Captain {UserManager.Instance.user.Name}.*satellite.");
            player.ReadUntil("Continue");
            player.Picture("boot-camp");
            PortraitKeepsItsSize();
            player.Press(KeyCode.Escape);
            player.WaitForScene("MainScene");
        });

    [Fact]
    public void AChoiceLeadsIntoABattleAndItsReward() =>
        Play(player =>
        {
            Start(player, "Lamp Oil", SeededCaptains.Veteran());
            // Taken before the fight, because the reward is checked as a difference: this balance
            // plus the win amount carried by the battle object must equal the balance afterwards.
            var minerals = Home.TotalMinerals;
            player.ReadUntil("Open fire");
            player.Picture("choices");
            player.Click("Open fire");
            player.ReadAndChoose("Continue");
            var battle = player.WaitForOpponent();
            player.Picture("opponent");
            Assert.False(player.Sees("Keep Looking"));
            FightToTheEnd(player);
            Assert.Equal(minerals + battle.AttackerWinMineralsResult, Home.TotalMinerals);
            Assert.Contains(MissionIds.LampOil, Completed);
        });

    [Fact]
    public void APaidChoiceEndsTheStoryWithoutAShot() =>
        Play(player =>
        {
            Start(player, "Lamp Oil", SeededCaptains.Graduate());
            player.ReadAndChoose("Ask what he wants*");
            player.ReadUntil("Outbid his employer");
            player.Picture("price");
            player.Click("Outbid his employer");
            player.ReadAndChoose("Continue");
            player.WaitFor("GameOverButton");
            player.Wait(3);
            player.Picture("complete");
            // A tap anywhere goes on, the winnings' card included, as "TAP to continue" says.
            player.Click(player.PointOf("Rewards"));
            player.WaitFor("It was a lady in a black ship.*");
            player.ReadAndChoose("Continue");
            player.WaitForScene("MainScene");
            // Start hands out 300 minerals, so 200 means the story cost 100 net, price and
            // winnings taken together.
            Assert.Equal(200, Home.TotalMinerals);
            Assert.Contains(MissionIds.LampOil, Completed);
        });

    [Fact]
    public void AnInstantMissionIsPlayedOverTheMap() =>
        Play(player =>
        {
            Start(player, "Lost Property", SeededCaptains.Graduate());
            player.ReadUntil("Hand it in");
            player.Picture("instant");
            PortraitKeepsItsSize();
            player.Click("Hand it in");
            player.ReadAndChoose("Finish");
            player.WaitFor("You Gained:");
            player.Picture("gained");
            // Each gain is told once, as much as is credited.
            var told = player.TextsOf("*Minerals*").Single();
            // Splitting on a word gives one piece more than the times it occurs, so two pieces
            // mean it is told once. Single has already required that just one text on screen
            // mentions minerals, and the gas must stand in that same text.
            Assert.Equal(1, told.Split("Minerals").Length - 1);
            Assert.Equal(1, told.Split("Gas").Length - 1);
            player.Click("Ok");
            player.WaitForGone("InstantMissionPanel");
            // 300 from Start plus a gain of 70.
            Assert.Equal(370, Home.TotalMinerals);
            Assert.Equal(1, UserManager.Instance.user.ClientDailyMissionsAttempted[MissionIds.LostProperty]);
        });

    [Fact]
    public void AGambleCanBeLost() =>
        Play(player =>
        {
            Start(player, "Lost Property", SeededCaptains.Graduate());
            // The loop has no end condition of its own: it leaves by the break on a loss, or fails
            // at the range check when the 21st try is still a win.
            for (var tries = 1; ; tries++)
            {
                // Read anew every round, since a win in the round before has changed the balance.
                var minerals = Home.TotalMinerals;
                player.ReadAndChoose("Open it");
                player.ReadAndChoose("Finish");
                // The wildcard accepts either heading, gained or lost, so the wait ends whichever
                // way the lot falls.
                player.WaitFor("You *:");
                if (player.Sees("You Lost:"))
                {
                    // The loss is written with a plus sign under its heading: falling from 300 to
                    // 250 must read "+50 Minerals".
                    Assert.True(player.Sees($"+{minerals - Home.TotalMinerals} Minerals"));
                    break;
                }

                Assert.InRange(tries, 1, 20);
                player.Click("Ok");
                player.WaitForGone("InstantMissionPanel");
                // The attempt just made is struck from the server's daily record before the dialog
                // is opened again for another round.
                player.Server.Edit(UserManager.Instance.user.Id, captain => captain.DailyMissionsAttempted.Clear());
                GSMissionLayerCanvas.DisplayInstantMissionDialog(
                    MissionManager.Instance.GetMissionDesignById(MissionIds.LostProperty)!
                );
            }
        });

    [Fact]
    public void AVoteIsCastMovedAndCounted() =>
        Play(player =>
        {
            Start(player, "The First Lamp", SeededCaptains.Graduate());
            player.ReadUntil("Light the Kettle road");
            player.Picture("vote-options");
            player.Click("Light the Kettle road");
            player.ReadUntil("Exit");
            player.Picture("vote-results");
            Assert.True(player.Sees("Total Votes"));
            var captainId = UserManager.Instance.user.Id;
            // A vote is stored as the mission's id times 1000 plus a number for the option: 2 for
            // the Kettle road here, 3 for the Rookery road below.
            Assert.Equal(MissionIds.FirstLamp * 1000 + 2, VoteOnServer(player, captainId));

            player.Click("Back");
            player.ReadAndChoose("Light the Rookery road");
            player.ReadUntil("Exit");
            // VoteOnServer returns the first vote found for the captain, so a second vote appended
            // behind the old one would still read as option 2 and fail here.
            Assert.Equal(MissionIds.FirstLamp * 1000 + 3, VoteOnServer(player, captainId));
            // Counted after the vote has moved and before leaving, as the figure that coming back
            // must not change.
            var votes = player.Server.Transact(world => world.State<LocalServer.Ballots>().Votes.Count);
            player.Click("Exit");
            player.WaitForScene("MainScene");

            // Coming back, to the map that was left, shows the vote where it was left and the count unchanged.
            player.Click("The First Lamp".In("MapCanvas"));
            player.Click("Start");
            player.ReadAndChoose("View Results");
            player.WaitFor("Exit");
            player.Picture("vote-again");
            Assert.Equal(votes, player.Server.Transact(world => world.State<LocalServer.Ballots>().Votes.Count));
            player.Click("Exit");
            player.WaitForScene("MainScene");
        });

    [Fact]
    public void ALaterChapterGoesOnByLotWhereNobodyChooses() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Graduate(),
                captain =>
                {
                    // With Lamp Oil on record as completed, the captain can go on to the later
                    // chapter at Tallow.
                    captain.CompletedMissionDesigns.Add(MissionIds.LampOil);

                    // Arrived, and so exploring: the chapter opens as soon as the exploring has begun.
                    captain.ArriveAt(SystemIds.Tallow);
                }
            );
            player.ArriveHome();
            player.OpenGalaxy();
            player.Click("Short Measure".In("MapCanvas"));
            player.Click("Start");
            player.ReadAndChoose("Swap the load for noodles");

            // What follows is drawn by lot: it offers no buttons, and its own page comes with the next tap.
            player.ReadUntil("Continue");
            Assert.False(player.Sees("Stop the hauler"));
            // Noted before the tap on Continue, which turns the page; the answer decides which of
            // the two endings is played below.
            var fight = player.Sees("*He's got a fork.*");
            Assert.True(fight || player.Sees("*thrown it in the sun*"));
            player.Picture("drawn-by-lot");
            player.Click("Continue");
            if (fight)
            {
                player.WaitForOpponent();
                FightToTheEnd(player);
            }
            else
            {
                player.WaitFor("GameOverButton");
                player.Wait(3);
                player.Click(Target.At(0.5f, 0.9f));
                player.ReadAndChoose("Continue");
                player.WaitForScene("MainScene");
            }

            // Both endings meet here: whichever was drawn, the chapter must count as completed.
            Assert.Contains(MissionIds.ShortMeasure, Completed);
        });

    /// <summary>
    /// Carries a battle from the opponent's screen back to the main scene. It does not check who
    /// won; callers judge that by what the captain has afterwards.
    /// </summary>
    private static void FightToTheEnd(Player player)
    {
        player.Attack();
        player.WaitForBattleStart();
        player.WaitForBattleEnd();
        player.WaitForGone("Syncing Data...");
        for (var taps = 0; taps < 30 && GameController.CurrentScene == GameSceneName.BattleScene; taps++)
        {
            // Result pages without a clickable Continue are passed by tapping a fixed spot
            // instead. After 30 taps the loop gives up, and the wait for the main scene decides
            // whether the test fails.
            player.Click(player.CanClick("Continue") ? "Continue" : Target.At(0.5f, 0.65f));
            player.Wait(1);
        }

        player.WaitForScene("MainScene");
    }

    /// <summary>
    /// Gives 0 when the captain has no vote, so a missing vote shows up as a failed comparison and
    /// not as a null error.
    /// </summary>
    private static int VoteOnServer(Player player, int captainId) =>
        player.Server.Transact(world =>
            world.State<LocalServer.Ballots>().Votes.Find(vote => vote.UserId == captainId)?.MissionEventId ?? 0
        );

    /// <summary>
    /// The purse is set while the captain is being created, whatever the blueprint held. The fixed
    /// totals of 200 and 370 in the tests above rest on these 300 minerals, so they must change
    /// together.
    /// </summary>
    private static void Start(Player player, string mission, CaptainBlueprint captain)
    {
        player.BeginAs(captain, record => (record.Ship.Minerals.Quantity, record.Ship.Gas.Quantity) = (300, 50));
        player.ArriveHome();
        player.OpenGalaxy();
        player.Click(mission.In("MapCanvas"));
        player.Click("Start");
    }
}
