namespace Voidwright.Journeys;

public class TournamentJourney : Journey
{
    private const string FleetName = "Lantern & Key";

    private const int OfficersCrate = 132;

    [Fact]
    public void TheDivisionWindowShowsThePrizesAndRewardPointsBuyFromTheLaurelShop() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran(), captain => captain.TournamentRewardPoints = 100);
            player.ArriveHome();
            player.OpenGalaxy();
            player.Click("Tournament");
            player.WaitFor<DivisionTournamentMenuPanel>();
            player.WaitFor("Rules");
            player.Wait(0.5f);
            player.Picture("division-rules");
            // The rules read from the top of the page beside their picture, whose frame fits the picture rather than
            // running down the page as a tall empty column.
            var rules = Scenes.FindAll<TextLabel>().Single(label => label.Text.StartsWith("Each month fleets"));
            var (frame, text) = (
                Glance.AreaOf(rules.Transform.Parent!.GetChild(0).SceneObject),
                player.AreaOf(Target.Text("Each month fleets*"))
            );
            Assert.True(
                Math.Abs(frame.Top - text.Top) <= 16,
                $"The rules' picture tops out at {frame.Top}, their text at {text.Top}."
            );
            Assert.True(
                frame.Height <= frame.Width,
                $"The rules' picture frame is {frame.Width} across and {frame.Height} tall."
            );
            // The names of the four phases share one size, fitted once, with fitting then switched off.
            var phases = new[] { "Preseason", "Drafting", "Qualify", "Finals" }.Select(name =>
                Scenes.FindAll<TextLabel>().Single(label => label.Text == name)
            );
            Assert.Single(phases.Select(label => (label.FontSize, label.BestFit)).Distinct());
            Assert.False(phases.First().BestFit);

            player.Click("Rewards");
            player.WaitFor("Captains' Cup");
            player.Wait(0.5f);
            player.Picture("division-rewards");
            Assert.True(player.Sees("4 to 10:"));
            PrizesStandInARow(player);
            player.Click("Rules");
            player.Click("Rewards");
            player.WaitFor("Captains' Cup");
            PrizesStandInARow(player);

            player.Click("Laurel Shop");
            player.WaitFor<TournamentRewardShopMenuPanel>();
            player.WaitFor("Officer's Crate");
            player.Wait(0.5f);
            player.Picture("laurel-shop");
            // The list's content is as tall as the grid of offers and a margin above and below it.
            var grid = Scenes.Find<DynamicStoreLayoutGroup>()!.Transform;
            Assert.Equal(grid.Height + 8, grid.Parent!.Height, 0.01f);
            Assert.NotNull(grid.Parent.SceneObject.GetComponent<DynamicStoreLayoutParant>());
            // The crew member on offer stands with its price in the first view.
            Assert.True(player.Sees("400".Near("Marshal Okoro")));

            // A room on offer is shown as it would stand on the ship, not as an icon.
            player.ScrollTo("250".Near("Shield Generator"));
            player.Wait(0.5f);
            player.Picture("laurel-room");
            var roomCell = Scenes
                .FindAll<TournamentRewardShopCell>()
                .Single(cell => cell.rewardModel?.RewardName == "Shield Generator");
            Assert.Contains(
                "Shield Generator Lv1",
                roomCell.GetComponentsInChildren<Image>().Select(image => image.SceneObject.Name)
            );

            var crates = player
                .OnServer.Ship.Items.Where(item => item.ItemDesignId == OfficersCrate)
                .Sum(item => item.Quantity);
            player.ScrollTo("40".Near("Officer's Crate"));
            player.Click("40".Near("Officer's Crate"));
            player.WaitFor("Do you want to purchase this reward?");
            player.Picture("laurel-confirm");
            player.Click("Purchase");
            player.WaitForGone("Do you want to purchase this reward?");
            player.Wait(1);
            Assert.Equal(40, player.OnServer.UsedRewardPoints);
            Assert.Equal(
                crates + 1,
                player.OnServer.Ship.Items.Where(item => item.ItemDesignId == OfficersCrate).Sum(item => item.Quantity)
            );

            // With 60 points left, the void particles at 150 are out of reach, and their button rests until the shop opens again.
            player.ScrollTo("150".Near("Void Particles"));
            player.Click("150".Near("Void Particles"));
            player.Click("Purchase");
            player.WaitFor("Not enough points");
            player.Picture("not-enough-points");
            player.Click("Ok");
            Assert.False(player.CanClick("150".Near("Void Particles")));
        });

    [Fact]
    public void LastMonthsPlaceIsShownOnceWithThePrizesThatTheServerPaid()
    {
        var (glint, points) = (0, 0);
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
            (glint, points) = (player.OnServer.Credits, player.OnServer.TournamentRewardPoints);
        });
        Skip(TimeSpan.FromDays(31));
        Play(player =>
        {
            player.PassLoading();
            player.WaitForScene("TournamentRewardScene");
            player.WaitFor("Ranked #* in Captains' Cup");
            player.Wait(2.5f);
            player.Picture("tournament-reward");
            var paid = player.OnServer;
            Assert.Equal(points + 40, paid.TournamentRewardPoints);
            Assert.Equal(glint, paid.Credits);
            var shownGlint = UserManager.Instance.user.Credits;
            player.Click("Collect");
            player.WaitForScene("MainScene");
            player.WaitUntil(() => MainSceneController.Instance is { gameReady: true });
            Assert.Equal(shownGlint, UserManager.Instance.user.Credits);
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal("MainScene", Scenes.Current);
        });
    }

    [Fact]
    public void WithoutFinalsTheTournamentLineOpensThePlainInformation() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.Server.Transact(world => world.Settings.TournamentFinalDuration = 0);
            player.ArriveHome();
            player.OpenGalaxy();
            player.Click("Tournament");
            player.WaitFor<TournamentMenuPanel>();
            player.WaitFor("Members of top 25 Fleets share in a pool of Glint!");
            player.Wait(0.5f);
            player.Picture("tournament-info");
            // From the left, the first place's prize is the largest heap and the rest's the smallest.
            var panel = player.WaitFor<TournamentMenuPanel>();
            foreach (var prizes in new[] { panel.captainPrizeIcons, panel.fleetPrizeIcons })
                Assert.Equal(
                    ["inAppPurchaseGlint_5", "inAppPurchaseGlint_3", "inAppPurchaseGlint_2", "inAppPurchaseGlint_1"],
                    prizes
                        .OrderBy(icon => player.AreaOf(icon).Center.X)
                        .Select(icon => icon.GetComponent<StableSpriteRenderScript>()!.spriteKey)
                );
        });

    [Fact]
    public void AMemberOfAFleetInADivisionIsSentToATournamentBattleInTheFinals()
    {
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
            player.FoundFleet(FleetName);
        });
        Skip(TimeSpan.FromDays(26));
        Play(player =>
        {
            // The drafting is over: the fleet has been placed in a division by its place on the trophy ladder.
            player.PassLoading();
            Assert.Equal("TournamentRewardScene", Scenes.Current);
            player.WaitFor("Your fleet has been drafted into Division B.");
            player.Wait(0.5f);
            player.Picture("drafted");
            player.Click("Continue");
            player.WaitForScene("MainScene");
            player.ArriveHome();
            player.OpenGalaxy();
            // One star for each of the day's attempts, none used yet.
            var stars = Scenes.Find<TournamentBattleButton>()!.attemptStarIcons;
            Assert.Equal(6, stars.Count(star => star.SceneObject.IsActiveSelf));
            Assert.All(
                stars.Where(star => star.SceneObject.IsActiveSelf),
                star => Assert.Equal(Color.White, star.Color)
            );
            player.Click("Tournament Battle");
            player.WaitFor<TournamentBattleMenuPanel>();
            player.WaitFor("Ends in:*");
            player.Wait(0.5f);
            player.Picture("tournament-battle");
            Assert.True(player.Sees("6/6 attempts left"));

            // In the finals the division window opens on the prizes, with the fleet's place marked.
            player.Click("InfoButton".In("TournamentBattleMenuPanel"));
            player.WaitFor<DivisionTournamentMenuPanel>();
            player.WaitFor("Division A");
            player.Wait(1);
            player.Picture("division-finals");
            Assert.Contains(
                Scenes.FindAll<TextLabel>(),
                label => label.Text == "Top 1:" && label.Color == new Color(1, 0, 0, 1)
            );
            player.Click("CloseButton".In("DivisionTournamentMenuPanel"));
            player.WaitForGone(Target.Of<DivisionTournamentMenuPanel>());

            player.Click("Join");
            player.WaitForScene("InspectScene");
            player.WaitUntil(() => BattleManager.Instance.currentBattle is not null);
            Assert.True(BattleManager.Instance.currentBattle!.IsStarBattle);
            Assert.Equal(1, player.OnServer.TournamentBonusScore);
        });
        Play(player =>
        {
            // On the fleet leaderboard the fleet's row carries its division's card at the card's own size.
            player.ArriveHome();
            player.Click("Ranks");
            player.WaitFor<LadderMenuPanel>();
            player.Click("Leaderboards");
            player.Click("TopAlliancesTab");
            player.WaitFor<TopAlliancesMenuItem>();
            player.ScrollTo(FleetName.In("LadderMenuPanel"), Target.Of<RecyclingList>());
            player.Wait(0.5f);
            player.Picture("fleets-finals");
            var row = Scenes.FindAll<TopAlliancesMenuItem>().Single(row => row.VwAlliance?.AllianceName == FleetName);
            var division = TournamentManager.Instance.GetDivisionDesignDictionary()[row.VwAlliance!.DivisionDesignId];
            var card = SpriteManager.Instance.GetSpriteById(division.BackgroundSpriteId)!.NativeSprite;
            Assert.Contains(
                row.GetComponentsInChildren<Image>(),
                image => image.Sprite == card && image.KeepsNativeSize && image.IsActiveAndEnabled
            );
        });
    }

    /// <summary>The prizes of the divisions stand side by side from the left of their list, the list as wide as they.</summary>
    private static void PrizesStandInARow(Player player)
    {
        player.Wait(0.2f);
        // Each division's card is as large as its own picture.
        Assert.All(
            Scenes.FindAll<TournamentInfoMenuRewardCell>(),
            cell => Assert.True(cell.SceneObject.RequireComponent<Image>().KeepsNativeSize)
        );
        var row = Scenes.Find<AutoHorizontalLayoutGroup>()!.Transform;
        var x = 0f;
        foreach (var child in row.Children.Where(child => child.SceneObject.IsActiveSelf))
        {
            Assert.Equal((x, row.Height), (child.AnchoredPosition.X, child.Height));
            x += child.Width + 4;
        }
        Assert.Equal(x, row.Width, 0.01f);
        Assert.Equal(4, row.SceneObject.GetComponentsInChildren<TournamentInfoMenuRewardCell>().Count);
    }
}
