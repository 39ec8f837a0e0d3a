/*
 * Follows a captain through the leagues: the window that lists them, the banner for a promotion,
 * and the legend window with its six daily battles and collectable points. The trophies given to
 * the captain at the start decide which of these appears, and the league level stored on the
 * device decides whether a promotion is announced. Most tests begin with BeginSettled, which
 * clears that level; the promotion test sets its own. What a click achieved is then read from the
 * server's captain as well as from the screen.
 */
namespace Voidwright.Journeys;

public class LeagueJourney : Journey
{
    [Fact]
    public void TheLeagueWindowMarksThePlayersLeague() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
            var own = UserManager.Instance.user.VwLeague!;
            player.Click("LeagueButton");
            player.WaitFor<LeagueMenuPanel>();
            player.Wait(0.5f);
            player.Picture("leagues");

            var labels = Scenes.Find<LeagueMenuPanel>()!.GetComponentsInChildren<TextLabel>();
            var name = labels.Single(label => label.Text == own.LeagueName);
            // The player's league must stand out from the plain text colour, and the other
            // league's name below must keep it; either check alone would pass if the whole list
            // had one colour.
            Assert.NotEqual(Theme.Text, name.Color);
            var other = labels.Single(label => label.Text == "Comet League");
            Assert.Equal(Theme.Text, other.Color);
            Assert.True(player.Sees("2600+"));

            player.Click("How leagues work");
            player.WaitFor<HelpMenuPanel>();
            player.Picture("league-help");
        });

    [Fact]
    public void APromotionBannerTurnsTheLeagueLeftBehindIntoTheNewOneAndTheBadgeFollows() =>
        Play(player =>
        {
            // The device last announced the first league, and the captain has since climbed into the third.
            player.BeginAs(SeededCaptains.Veteran(), captain => captain.Trophy = 600);
            // BeginSettled would store 0 here and so keep the banner away. With 1 stored and 600
            // trophies, which fall in 500 - 999, a promotion is due. The banner still starts from
            // 200 - 499, the league just below the new one, and not from the one on record.
            StoredSettings.SetInt(LeagueLevelUpController.STORE_KEY, 1);
            player.ArriveHome();

            var badge = Scenes.Find<LeaguePlayerInfo>()!;
            // Measured before the banner comes, so that the size after the promotion can be held
            // against it.
            var badgeSize = badge.leagueIcon.Transform.Size;
            var banner = player.WaitFor<LeagueLevelUp>(within: 10);
            player.Wait(0.5f);
            player.Picture("league-promoted-before");
            Assert.True(player.Sees("Lantern League".In(Target.Of<LeagueLevelUp>())));
            Assert.True(player.Sees("200 - 499".In(Target.Of<LeagueLevelUp>())));

            player.Wait(1.5f);
            player.Picture("league-promoted-after");
            Assert.True(player.Sees("Beacon League".In(Target.Of<LeagueLevelUp>())));
            Assert.True(player.Sees("500 - 999".In(Target.Of<LeagueLevelUp>())));

            // The banner goes six seconds after it came, and only then may another one come.
            player.WaitUntil(() => !banner.Exists(), within: 5);
            // The new level is on record once the banner has gone, which is what keeps the same
            // promotion from being announced at the next start.
            Assert.Equal(3, StoredSettings.GetInt(LeagueLevelUpController.STORE_KEY, 0));
            player.Wait(2.5f);
            player.Picture("league-badge-settled");
            Assert.Equal("Beacon League", badge.leagueName.Text);
            Assert.Equal(badgeSize, badge.leagueIcon.Transform.Size);
            // The new league's logo is drawn at its own size, and that is the size the badge had from the first.
            var logo = UserManager.Instance.user.VwLeague!.LogoSprite!;
            Assert.Equal(new Vector2(logo.Width, logo.Height), badge.leagueIcon.Transform.Size);
        });

    [Fact]
    public void ATopLeagueCaptainFightsALegendaryBattleFromTheLegendWindow() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran(), captain => captain.Trophy = 3000);
            player.ArriveHome();
            player.OpenGalaxy();
            player.Click("PvPButton");
            player.WaitFor<LegendaryPvPMenuPanel>();
            player.WaitFor("Rules");
            player.Picture("legend-rules");
            // The rules come up over the window at this visit and have to be closed before the
            // battles left can be used.
            player.Click("CloseButton".In("Popup"));
            player.WaitFor("6/6 Battles Left");
            player.Picture("legend-window");

            // Forgets the sounds of the way here, where ordinary keys may have ticked, so that the
            // check below hears the legend window's keys alone.
            player.Heard.Clear();
            player.Click("Opt-Out");
            // Declining the opt-out must leave the day's battles open, which the match that
            // follows proves; the server then counts one attack and not six.
            player.Click("No");
            player.Click("MATCH");
            player.WaitForScene("BattleScene");
            // The window's keys sound their own click, without the press tick on top.
            Assert.DoesNotContain("ButtonTick.ogg", player.Heard);
            Assert.Equal(1, player.OnServer.DailyPVPAttacks);
            Assert.Equal(LeagueType.Legendary, BattleManager.Instance.currentBattle?.LeagueType);
        });

    [Fact]
    public void ALegendCaptainCollectsThePointsThatYesterdaysBattlesEarned() =>
        Play(player =>
        {
            player.BeginSettled(
                SeededCaptains.Veteran(),
                captain => (captain.Trophy, captain.RewardsCollectableAmount) = (3000, 30)
            );
            player.ArriveHome();
            var points = player.OnServer.TournamentRewardPoints;
            player.OpenGalaxy();
            player.Click("PvPButton");
            player.WaitFor<LegendaryPvPMenuPanel>();
            player.Click("CloseButton".In("Popup"));
            // While points wait to be collected the window offers them in place of a match; the
            // battles left show up after the collecting.
            Assert.False(player.Sees("MATCH"));
            player.Picture("legend-collect");

            player.Click("Collect");
            player.WaitFor("+30");
            player.Picture("legend-collected");
            player.WaitFor("6/6 Battles Left");
            // Both halves are compared together: the 30 must be added to the captain's points and
            // the collectable amount emptied, or they could be collected twice.
            Assert.Equal(
                (points + 30, 0),
                (player.OnServer.TournamentRewardPoints, player.OnServer.RewardsCollectableAmount)
            );
        });

    [Fact]
    public void PointsCollectedAsTheLegendWindowClosesAreNotOfferedAgain() =>
        Play(player =>
        {
            player.BeginSettled(
                SeededCaptains.Veteran(),
                captain => (captain.Trophy, captain.RewardsCollectableAmount) = (3000, 30)
            );
            player.ArriveHome();
            player.OpenGalaxy();
            player.Click("PvPButton");
            player.WaitFor<LegendaryPvPMenuPanel>();
            player.Click("CloseButton".In("Popup"));

            // The answer to the collecting is held back so that the window is closed with the
            // request still open. Mend lets the server go on, and the wait gives the answer time
            // to reach a client whose window is gone.
            player.Server.Withhold("CollectDailyLegendaryRewards");
            player.Click("Collect");
            player.Click("CloseButton".In("LegendaryPvPMenuPanel"));
            player.WaitUntil(() => !Scenes.FindAll<LegendaryPvPMenuPanel>().Any(), what: "the window closed");
            player.Server.Mend();
            player.Wait(1);

            player.Click("PvPButton");
            player.WaitFor("6/6 Battles Left");
            // The reopened window must know of the collecting that finished without it, so it
            // shows the battles left and no key to collect.
            Assert.False(player.Sees("Collect"));
            Assert.Equal(0, player.OnServer.RewardsCollectableAmount);
        });

    [Fact]
    public void ALegendCaptainOptsOutOfTheDaysBattles() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran(), captain => captain.Trophy = 3000);
            player.ArriveHome();
            player.OpenGalaxy();
            player.Click("PvPButton");
            player.WaitFor<LegendaryPvPMenuPanel>();
            player.Click("CloseButton".In("Popup"));

            player.Click("Opt-Out");
            player.Click("Yes");
            player.WaitFor("Daily Legendary Battles completed.");
            player.Picture("legend-opted-out");
            Assert.False(player.Sees("Opt-Out"));
            Assert.True(player.Sees("PVP"));
            // Opting out is recorded as having used up the six battles of the day, although none
            // was fought.
            Assert.Equal(6, player.OnServer.DailyPVPAttacks);
        });
}
