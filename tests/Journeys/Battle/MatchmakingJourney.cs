/*
 * Checks how an opponent is found, scanned, passed over, inspected or replayed before a battle,
 * and how a search ends when it fails or is left alone. The inspect scene learns its purpose from
 * static fields set in the action given to EnterInspection: a battle type for a search, a user id
 * for an inspection, a battle id for a replay. Tests then wait for the opponent and compare the
 * panel with the battle's figures. Server answers are withheld, refused or spoiled to reach the
 * failing paths, and the glint balance shows whether a scan was paid for.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

/// <summary>Searching, scanning and skipping, on the map and in the inspect scene.</summary>
public class MatchmakingJourney : Journey
{
    /// <summary>
    /// Reads the live balance, so a test has to keep the earlier value in a local to compare
    /// against it.
    /// </summary>
    private static int Glint => UserManager.Instance.user.Credits;

    /// <summary>
    /// The same course is played from the galaxy map and from the inspect scene, since both show
    /// the opponent's panel; only the way in and the exterior toggle differ.
    /// </summary>
    [Theory]
    [InlineData("map")]
    [InlineData("scene")]
    public void AnOpponentIsScannedPassedOverAndTheNextAttacked(string host) =>
        Play(player =>
        {
            Arrive(player);
            if (host == "map")
            {
                player.OpenGalaxy();
                player.Click("PvPButton");
            }
            else
                Search(player);
            // The tuple is evaluated from left to right, so the balance is read once the opponent
            // is there, and only the scan lies between it and the later check.
            var (first, glint) = (player.WaitForOpponent(), Glint);
            Assert.True(player.Sees($"{first.DefendingShipName}(???)"));
            player.Picture($"{host}-found");
            var estimate = TrophyFigure();
            // The estimate must stand out from ordinary text by its colour; that colour is kept to
            // be compared after the scan.
            Assert.NotEqual(Theme.Text, estimate.Color);

            player.Click("Scan 2");
            player.WaitFor($"{first.DefendingShipName}({first.DefendingVwUser!.Trophy})");
            player.Wait(1);
            Assert.True(player.Sees($"{first.AttackerWinMineralsResult}"));
            // The scan tells the trophies exactly, in the colour of the estimate it replaces.
            Assert.Equal(($"{first.WinTrophyResult}", estimate.Color), TrophyFigure());
            // The price on the key, 2, is exactly what the scan takes: a balance of 50 becomes 48.
            Assert.Equal(glint - 2, Glint);
            // A scan reads the ship as a captain's own, with its rooms and crew, not as the battle's copy.
            var scanned = Assert.Single(
                Scenes.FindAll<ShipRendererEntity>(),
                ship => ship.VWShip?.ShipId == first.DefendingShipId
            );
            // IsType accepts this exact class only, so a ship of a derived or a sibling type would
            // fail here.
            Assert.IsType<VWMainShip>(scanned.VWShip);
            Assert.NotEmpty(scanned.characterEntities);
            player.Picture($"{host}-scanned");
            ShowsOpponentKeys();
            if (host == "scene")
                ToggleExterior(player, first.DefendingShipId);

            player.Click("Keep Looking");
            var second = player.WaitForOpponent();
            Assert.NotEqual(first.BattleId, second.BattleId);
            Assert.True(player.Sees($"{second.DefendingShipName}(???)"));
            player.Attack();
            player.WaitForBattleStart();
            // The fight has to be against the second opponent: a battle kept from before the skip
            // would carry the first one's id.
            Assert.Equal(second.BattleId, BattleController.Driver.CurrentBattle!.BattleId);
        });

    /// <summary>The trophies a win brings, as the panel shows them.</summary>
    private static (string Text, Color Color) TrophyFigure()
    {
        // Found by its object's name among the stake rows; no such row, or two of them, makes
        // Single throw.
        var row = Scenes.FindAll<StakeRow>().Single(row => row.SceneObject.Name == "TrophyStake");
        Assert.True(row.SceneObject.IsActiveInHierarchy, "The trophies are not shown.");
        // Labels without text are passed over, so the figure is the first one that has something
        // to show.
        var figure = row.GetComponentsInChildren<TextLabel>().First(label => label.Text != "");
        return (figure.Text, figure.Color);
    }

    /// <summary>A scanned ship shows its rooms; the toggle puts its hull back over them and takes it off again.</summary>
    private static void ToggleExterior(Player player, int shipId)
    {
        var opponent = Scenes.FindAll<ShipRendererEntity>().Single(ship => ship.VWShip?.ShipId == shipId);
        // The state is checked before the first click as well, so that a toggle which starts out
        // the wrong way round is noticed.
        Assert.False(opponent.shipExterior.IsActiveSelf);
        player.Click("Exterior");
        Assert.True(opponent.shipExterior.IsActiveSelf);
        player.Picture("scene-exterior");
        player.Click("Exterior");
        Assert.False(opponent.shipExterior.IsActiveSelf);
    }

    [Fact]
    public void AMatchLeftUnansweredIsCalledOff() =>
        Play(player =>
        {
            Arrive(player);
            // With the answer held back the search stays open long enough to be seen. Mend has to
            // come before the wait for the opponent, who cannot arrive until the server answers.
            player.Server.Withhold("/BattleService/CreateBattle8");
            Search(player);
            player.WaitFor("SEARCHING*");
            player.Wait(1.5f);
            player.Picture("searching");
            player.Server.Mend();
            player.WaitForOpponent();
            // The opponent is neither attacked nor skipped for 30 seconds, after which the game
            // must go home by itself and drop the battle.
            player.FastForward(TimeSpan.FromSeconds(30));
            player.WaitForScene("MainScene");
            Assert.Null(BattleManager.Instance.currentBattle);
        });

    [Fact]
    public void AFailedScanCostsNothing() =>
        Play(player =>
        {
            Arrive(player);
            var glint = Glint;
            Search(player);
            player.WaitForOpponent();
            // Refused only after the opponent is found, so that the scan alone fails and the
            // search before it does not.
            player.Server.Refuse("/ShipService/ScanShip4", "The scanner is iced up.");
            player.Click("Scan 2");
            player.WaitFor("The scanner is iced up.");
            player.Click("Ok");
            player.WaitForScene("MainScene");
            // Compared with the balance from before the search, so neither the search nor the
            // refused scan may have cost anything.
            Assert.Equal(glint, Glint);
        });

    [Fact]
    public void AStrangersShipIsInspectedAndItsNameIsNotMarkup() =>
        Play(player =>
        {
            Arrive(player);
            // The stranger is put straight into the server's world, with a name that opens a size
            // tag; only the name differs from the generated captain.
            var strangerId = player.Server.Transact(world =>
                world.AddCaptain(Opponents.Generate(3, 7) with { Name = "<size=90>Big" }).Id
            );
            player.EnterInspection(() => MatchmakingController.inspectedUserId = strangerId);
            player.Click("Scan 2");
            player.WaitFor("HP: *");
            player.Wait(2);
            player.Picture("inspected");
            Assert.NotEmpty(MatchmakingController.Instance!.targetShipEntity!.characterEntities);
            ShowsOpponentKeys();
            ShowsHpCells(MatchmakingController.Instance.targetShipEntity.VWShip!);
            // The label must begin with the name in its escaped form. A raw name would be taken as
            // markup and would not match.
            Assert.Contains(
                Scenes.FindAll<TextLabel>(),
                label => label.Text.StartsWith(RichText.MakeSafe("<size=90>Big"))
            );
            player.Press(KeyCode.Escape);
            player.WaitForScene("MainScene");
        });

    /// <summary>The panel's keys wear the opponent key's pictures: those on show now, the others once they are shown.</summary>
    private static void ShowsOpponentKeys()
    {
        var panel = Scenes.FindAll<InspectUI>().Single();
        // Hidden keys are searched too, and only those beneath the panel count, because buttons
        // elsewhere may bear the same names.
        var keys = Scenes
            .FindAll<Button>(includeInactive: true)
            .Where(button => button.SceneObject.Transform.IsChildOf(panel.SceneObject.Transform))
            .Where(button =>
                button.SceneObject.Name
                    is "BackButton"
                        or "ScanButton"
                        or "EditButton"
                        or "DonateButton"
                        or "CancelButton"
                        or "Keep LookingButton"
                        or "AttackButton"
                        or "DebugButton"
            )
            .ToList();
        // Eight names are listed and eight keys expected, so a renamed or missing key fails here
        // and does not just slip out of the checks below.
        Assert.Equal(8, keys.Count);
        var shownKeys = keys.Where(key => key.SceneObject.IsActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this line a panel with no keys on show
        // would go unnoticed.
        Assert.NotEmpty(shownKeys);
        Assert.All(
            shownKeys,
            key =>
                Assert.Equal(
                    SpriteManager.GetSpriteByKey("OpponentButton")!.NativeSprite,
                    key.GetComponent<Image>()!.Sprite
                )
        );
        // Pressed and disabled pictures are set on the button itself, so they can be checked on
        // hidden keys too.
        Assert.All(
            keys,
            key =>
            {
                Assert.Equal(SpriteManager.GetSpriteByKey("OpponentButtonActive")!.NativeSprite, key.Sprites.Pressed);
                Assert.Equal(
                    SpriteManager.GetSpriteByKey("OpponentButtonDisabled")!.NativeSprite,
                    key.Sprites.Disabled
                );
            }
        );
    }

    /// <summary>One cell of the bar picture to a hit point, as many shown as the ship has left.</summary>
    private static void ShowsHpCells(VWShip ship)
    {
        // Hidden cells are included, because the cells of lost hit points are still there but
        // switched off.
        var cells = Scenes
            .FindAll<Image>(includeInactive: true)
            .Where(image => image.SceneObject.Name.StartsWith("HPBar"))
            .ToList();
        // MaxHp counts in hundredths of a point while Hp counts in whole points: a MaxHp of 1200
        // makes 12 cells, and an Hp of 7.4 shows 8 of them.
        Assert.Equal((int)(ship.MaxHp / 100), cells.Count);
        var hpBar = SpriteManager.GetSpriteByKey("statusBarHP")!.NativeSprite;
        Assert.All(cells, cell => Assert.Equal(hpBar, cell.Sprite));
        var shown = cells.Where(cell => cell.SceneObject.IsActiveSelf).ToList();
        Assert.Equal((int)Math.Ceiling(ship.Hp), shown.Count);
        // The last cell fades with the broken part of a point: at 7.4 with 8 shown, its alpha is
        // 7.4 - 7 = 0.4, and at exactly 7 it is 1. The ship must have hit points left, as there is
        // no last cell otherwise.
        Assert.Equal((float)(ship.Hp - (shown.Count - 1)), shown[^1].Color.A, 3);
        // Together with the gaps between them the cells span the frame.
        var span = shown.Sum(cell => cell.Transform.Rect.Width) + (shown.Count - 1);
        // Each gap counts as 1: eight cells of width 12 span 96 + 7 = 103 and pass.
        Assert.True(span > 100, $"the cells span {span}");
    }

    [Fact]
    public void AReplayIsEnteredFromHere() =>
        Play(player =>
        {
            Arrive(player);
            player.EnterBattle(battle => battle.DefendingShipXml = battle.DefendingShipXml.Idle().WithHull(6));
            // The id is taken while the battle is current, since it is what names the recording
            // after the return home.
            var battleId = BattleManager.Instance.currentBattle!.BattleId;
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            player.LeaveBattle();

            player.EnterInspection(() => BattleManager.replayId = battleId);
            player.WaitForOpponent();
            // A recorded battle has nothing to skip or to pay for, so neither key may show.
            Assert.False(player.Sees("Keep Looking") || player.Sees("Scan 2"));
            // The recorded battle's estimates are shown as for a fight.
            player.Wait(1);
            player.Picture("replay-found");
            // One reward is enough: the check passes as soon as a label begins with any of the
            // enum's names.
            Assert.Contains(Enum.GetNames<PotentialResourceReward>(), name => player.Sees($"{name}*"));
            player.Click("GO!");
            player.WaitForScene("BattleScene");
            player.WaitForBattleStart();
            Assert.True(BattleController.Driver.IsReplay);
        });

    /// <summary>What the search cannot go on without stops it quietly, and the cancel key leads home.</summary>
    [Theory]
    [InlineData("own ship")]
    [InlineData("opponent's items")]
    public void ASearchThatCannotGoOnWaitsForTheCancelKey(string missing) =>
        Play(player =>
        {
            Arrive(player);
            if (missing == "own ship")
            {
                // A ship record that is not this captain's is fetched again before the search.
                ShipManager.Instance.PlayerShip!.UserId = 0;
                // The refetch is made to fail, so the search is left without a ship of its own.
                player.Server.Refuse("/ShipService/GetShipByUserId", "The hangar doors are stuck.");
                Search(player);
            }
            else
            {
                player.EnterBattle(battle => battle.DefendingShipXml = battle.DefendingShipXml.Idle().WithHull(6));
                var battleId = BattleManager.Instance.currentBattle!.BattleId;
                player.WaitForBattleStart();
                player.WaitForBattleEnd();
                player.LeaveBattle();
                // The opponent's text breaks off inside its first item.
                player.Server.Transact(world =>
                {
                    var record = world.Find<LocalServer.Battle>(battleId)!;
                    var xml = record.DefendingShipXml ?? "";
                    // Keeps eight characters from the start of the first item: if "<Item" begins
                    // at 500, the text ends at 508, three characters past that word. If there is
                    // no item, IndexOf gives -1, which Max lifts to 0, and only the first eight
                    // characters remain.
                    return record.DefendingShipXml = xml[
                        ..(Math.Max(xml.IndexOf("<Item", StringComparison.Ordinal), 0) + 8)
                    ];
                });
                player.EnterInspection(() => BattleManager.replayId = battleId);
            }

            // Leaves time for an error message or a change of scene to turn up, as the checks that
            // follow are about their absence.
            player.Wait(3);
            player.Picture($"stalled-{missing.Replace(' ', '-').Replace("'", "")}");
            Assert.False(player.Sees("The hangar doors are stuck.") || player.Sees("Oops"));
            Assert.Equal("InspectScene", Scenes.Current);
            Assert.Null(MatchmakingController.Instance!.targetShipEntity);
            player.Heard.Clear();
            player.Click("Cancel");
            // One click and no tick: filtering for both clips catches a key that plays the wrong
            // sound or plays it twice.
            Assert.Equal(["Click.ogg"], player.Heard.Where(clip => clip is "Click.ogg" or "ButtonTick.ogg"));
            player.WaitForScene("MainScene");
            // Puts back the owner that the first case set to 0; the second case never changed it.
            ShipManager.Instance.PlayerShip!.UserId = UserManager.Instance.userLogin.UserId;
        });

    [Fact]
    public void StaffWatchAnyReplayByItsNumber() =>
        Play(player =>
        {
            // The administrator type is what brings up the field for a battle's number and the key
            // to watch it.
            player.BeginAs(SeededCaptains.Veteran(), captain => captain.UserType = LocalServer.UserType.Administrator);
            player.ArriveHome();
            player.EnterBattle(battle => battle.DefendingShipXml = battle.DefendingShipXml.Idle().WithHull(6));
            var battleId = BattleManager.Instance.currentBattle!.BattleId;
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            player.LeaveBattle();

            Search(player);
            player.WaitForOpponent();
            Assert.False(player.Sees("Attack User"));
            player.Type("Battle Id", $"{battleId}");
            player.Picture("staff");
            player.Click("Watch Replay");
            // Waits until the typed number has been taken over, so that the next wait is for the
            // replay's opponent and not for the one already found.
            player.WaitUntil(() => BattleManager.replayId == battleId);
            player.WaitForOpponent();
            // The debug start belongs to the developers' own builds, not to staff.
            Assert.False(player.Sees(Scenes.Find<InspectUI>()!.matchmakingDebugButton));
            player.Click("GO!");
            player.WaitForScene("BattleScene");
            player.WaitForBattleStart();
            // The id shows that the replay asked for is playing, and the flag that it is not being
            // fought anew.
            Assert.Equal(battleId, BattleController.Driver.CurrentBattle!.BattleId);
            Assert.True(BattleController.Driver.IsReplay);
        });

    private static void Arrive(Player player)
    {
        player.BeginAs(SeededCaptains.Veteran());
        player.ArriveHome();
    }

    /// <summary>
    /// The type is set inside the action, so EnterInspection decides when it takes effect, just as
    /// with the user and replay ids in the other tests.
    /// </summary>
    private static void Search(Player player) =>
        player.EnterInspection(() => BattleSceneController.battleType = BattleType.PVP);
}
