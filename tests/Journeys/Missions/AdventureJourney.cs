/*
 * Drives ground missions through the real screens, from the galaxy map to the return home, and
 * checks wins, a loss, a surrender and a retreat. Each test starts with Land, which seeds a
 * captain and stops at the crew choice, then picks crew by tapping their containers and starts or
 * leaves the battle. Battles are played either by Fight, which presses the commands by hand, or by
 * the game's own auto-battle while the test waits for the end panel. After a win, TapThroughTheEnd
 * clears the closing texts. Checks read the live scene through Scene and, for what must last, the
 * player's ship, the server's record or the stored settings.
 */
using System.Globalization;
using Voidwright.Content;
using SpecialAbilityType = Voidwright.Game.SpecialAbilityType;

namespace Voidwright.Journeys;

/// <summary>Ground missions: a team of three chosen from the crew list, waves of enemies and their boss, and the reward.</summary>
public class AdventureJourney : Journey
{
    /// <summary>
    /// Looks the controller up anew at each use, so it is only good once Land has brought the
    /// adventure scene up; before that the instance may be null and any use would throw.
    /// </summary>
    private static AdventureSceneController Scene => AdventureSceneController.Instance!;

    /// <summary>The abilities that the player aims at someone; the others cannot be used by hand on the ground.</summary>
    private static readonly SpecialAbilityType[] Aimed =
    [
        SpecialAbilityType.HealSelfHp,
        SpecialAbilityType.HealSameRoomCharacters,
        SpecialAbilityType.AddReload,
        SpecialAbilityType.DeductReload,
        SpecialAbilityType.HealRoomHp,
        SpecialAbilityType.DamageToRoom,
        SpecialAbilityType.DamageToSameRoomCharacters,
        SpecialAbilityType.DamageToCurrentEnemy,
        SpecialAbilityType.SetFire,
        SpecialAbilityType.Freeze,
        SpecialAbilityType.FireWalk,
        SpecialAbilityType.Invulnerability,
        SpecialAbilityType.ProtectRoom,
        SpecialAbilityType.Bloodlust,
    ];

    /// <summary>
    /// The long way through a win: four taps for three places, a battle fought by hand, then the
    /// victory panel, the membership offer and the story's end in the order the player meets them.
    /// Each step leaves the screen that the next one needs.
    /// </summary>
    [Fact]
    public void ThreeCrewWinByHandAndTheStoryEndsAtHome() =>
        Play(player =>
        {
            Land(player, SeededCaptains.Veteran(), "Rats in the Depot", "Send a ground team");
            player.Picture("crew-choice");
            AssertTheCrewChoiceWearsItsOwnPictures();
            // Four are tapped though a team holds three, so the count of three below also shows
            // that the fourth tap adds nobody. ToList fixes the four, so the later check looks at
            // the very crew that were tapped.
            var listed = Scene.playerCharacterEntities.Take(4).ToList();
            foreach (var crew in listed)
                player.Click(crew.container);
            // Choosing is all a tap does: no crew member opens a stats card over the scene and its start panel.
            player.Wait(0.5f);
            Assert.All(listed, crew => Assert.False(crew.statsPanel.Exists(), "A tap left a stats card."));
            Assert.Equal(3, Scene.selectedCharacterEntities.Count);
            Assert.True(player.Sees("START (3/3) CREW)"));
            player.Picture("three-chosen");
            player.Click("START (3/3) CREW)");
            Fight(player, byHand: true);
            player.Wait(2);
            player.Picture("victory");
            AssertAtItsOwnSize(Scene.uiManager.victoryPanel.victoryImage);
            player.Click("Join");
            player.WaitFor("Monthly Subscription");
            player.Picture("membership-offer");
            player.Click("No");
            // Turning the offer down must leave the victory panel usable, with Join still there to
            // press again.
            Assert.True(player.CanClick("Join"));
            player.Click("GameOverButton");
            player.WaitFor("*Keep your depot*");
            player.Wait(0.5f);
            player.Picture("end-text");
            // The win stays on show behind the texts that follow it.
            Assert.True(Scene.uiManager.victoryPanel.victoryImage.SceneObject.IsActiveInHierarchy);
            Assert.False(player.CanClick("Join"), "The win's keys answer through the texts.");
            var portrait = Scene.uiManager.storyEndPanel.storyCharacterImage;
            AssertAtItsOwnSize(portrait);
            // Its frame holds it closely rather than leave a small face in a wide empty box.
            var frame = portrait.Transform.Parent!.Size;
            // The allowance is for both sides together: a portrait 40 units wide needs a frame
            // from 48 to 56 wide. The same range holds for the height on the next line.
            Assert.InRange(frame.X - portrait.Sprite!.Size.X, 8, 16);
            Assert.InRange(frame.Y - portrait.Sprite.Size.Y, 8, 16);
            TapThroughTheEnd(player);
        });

    [Fact]
    public void AutoBattleAtSpeedWinsAndOnlyTheTeamLearns() =>
        Play(player =>
        {
            // This mission is picked from Tallow's map, so the ship is put in that system while
            // the captain is being seeded, before the galaxy is opened.
            Land(
                player,
                SeededCaptains.Veteran(),
                "The Wick Pit",
                "Go down the pit",
                captain => captain.Ship.StarSystemId = SystemIds.Tallow
            );
            var team = Scene.playerCharacterEntities.Take(3).ToList();
            team.ForEach(crew => player.Click(crew.container));
            var teamIds = team.Select(crew => crew.Character.CharacterId).ToHashSet();
            // Experience is copied out by crew id before the battle, since the ship's own records
            // are what the battle changes. Comparing against them afterwards would compare the new
            // values with themselves.
            var before = ShipManager.Instance.PlayerShip!.Characters.ToDictionary(
                crew => crew.CharacterId,
                crew => crew.Xp
            );
            var minerals = ShipManager.Instance.PlayerShip!.TotalMinerals;
            player.Click("START (3/3) CREW)");
            player.Click("AUTO-BATTLE: DISABLED");
            // The key's label shows the present speed, so each press has to look for a different
            // text: x1 becomes x2, and x2 becomes x3, which is the 3 checked below.
            player.Click("Battle Speed: x1");
            player.Click("Battle Speed: x2");
            Assert.True(player.Sees("AUTO-BATTLE: ENABLED"));
            Assert.Equal(3, AdventureSceneController.battleSpeed);
            player.Wait(3);
            player.Picture("auto-battle");
            player.WaitUntil(
                () => Scene.uiManager.endPanel.IsActiveInHierarchy,
                within: 240,
                what: "the end of the battle"
            );
            // The battle is held here because its mineral result is needed after the player has
            // left for home, where the sum is checked.
            var battle = BattleManager.Instance.currentBattle!;
            player.Wait(2);
            player.Picture("auto-victory");
            player.Click("GameOverButton");
            player.WaitFor("*Nobody said it was yours*");
            player.Picture("pit-end-text");
            TapThroughTheEnd(player);
            // The gain must match the battle's own result exactly, so a reward paid twice or not
            // at all fails here.
            Assert.Equal(minerals + battle.AttackerWinMineralsResult, ShipManager.Instance.PlayerShip!.TotalMinerals);
            foreach (var crew in ShipManager.Instance.PlayerShip!.Characters)
            {
                // Both halves matter: the three who fought must have gained, and those who stayed
                // aboard must have exactly what they had before.
                if (teamIds.Contains(crew.CharacterId))
                    Assert.True(crew.Xp > before[crew.CharacterId], $"{crew.CharacterName} learnt nothing.");
                else
                    Assert.Equal(before[crew.CharacterId], crew.Xp);
            }
            // Switching auto-battle on is also written to the stored settings, as 1, so the choice
            // outlasts the scene.
            Assert.Equal(1, StoredSettings.GetInt(AdventureSceneUIManager.AutoBattleKey));
        });

    /// <summary>
    /// One recruit alone is sent so that the battle is lost, and auto-battle plays it out without
    /// further presses. The hull is read from the server before the fight and again at home,
    /// because a defeat on the ground must not cost the ship any of it.
    /// </summary>
    [Fact]
    public void ALoneRecruitFallsAndTheLossEndsAtHomeWithTheHullWhole() =>
        Play(player =>
        {
            Land(player, SeededCaptains.Graduate(), "Rats in the Depot", "Send a ground team");
            var hull = player.OnServer.Ship.Hp;
            // Picked by design rather than by place in the list, so the order of the crew list
            // does not decide who fights. First throws if the captain has no such crew member.
            var recruit = Scene.playerCharacterEntities.First(crew => crew.Character.CharacterDesignId == 101);
            player.Click(recruit.container);
            Assert.True(player.Sees("START (1/3) CREW)"));
            player.Click("START (1/3) CREW)");
            player.Click("AUTO-BATTLE: DISABLED");
            player.WaitUntil(
                () => Scene.uiManager.endPanel.IsActiveInHierarchy,
                within: 240,
                what: "the end of the battle"
            );
            player.WaitFor("ALL CREW ARE KIA, LETS REGROUP AND TRY AGAIN!");
            player.Wait(1);
            player.Picture("defeat");
            Assert.Equal(OutcomeType.DefenderWon, BattleManager.Instance.currentBattle!.OutcomeType);
            player.Click("GameOverButton");
            player.WaitForScene("MainScene");
            Assert.Equal(hull, player.OnServer.Ship.Hp);
            // The story's closing text belongs to the win, so it must not turn up after a defeat.
            Assert.False(player.Sees("*Keep your depot*"));
        });

    [Fact]
    public void ASurrenderFellsTheCrewAndTheirCardSaysSo() =>
        Play(player =>
        {
            Land(player, SeededCaptains.Graduate(), "Rats in the Depot", "Send a ground team");
            foreach (var crew in Scene.playerCharacterEntities.ToList())
                player.Click(crew.container);
            // Everyone on the list was tapped, and the label shows that this captain has only two
            // to send. A team need not be full to start.
            player.Click("START (2/3) CREW)");
            var panel = Scene.uiManager.controlPanel;
            // The card and the current fighter can be compared only once a crew member's turn has
            // opened the commands; before that the turn may be nobody's or an enemy's.
            player.WaitUntil(() => panel.commandsPanel.IsActiveInHierarchy, within: 60, what: "the crew's first turn");
            var card = panel.friendlyStatsPanel;
            var shown = Scene.uiManager.currentTurnCharacter!;
            Assert.Same(shown.Character, card.VWCharacter);
            // Hit points are held at a hundred times what the card shows: a maximum of 1100 reads
            // "HP: 11/11" here, and "HP: 0/11" once the surrender has felled the fighter.
            Assert.Equal($"HP: {shown.MaxHp / 100}/{shown.MaxHp / 100}", card.hpText.Text);

            player.Click("SURRENDER");
            player.Click("Yes");
            player.WaitFor("GameOverButton");
            player.Picture("surrendered");
            Assert.False(shown.IsAlive);
            Assert.Equal($"HP: 0/{shown.MaxHp / 100}", card.hpText.Text);
            player.Click("GameOverButton");
            player.WaitForScene("MainScene");
        });

    [Fact]
    public void WithLessGlintThanAScanCostsTheScanKeyIsRedAndOutOfUse() =>
        Play(player =>
        {
            // One glint is just short of the scan's price of two, the nearest case that must still
            // be refused. The last checks make sure that nothing was scanned and nothing was
            // spent.
            Land(player, SeededCaptains.Veteran(), "Rats in the Depot", "Send a ground team", c => c.Credits = 1);
            player.Picture("scan-unaffordable");
            Assert.True(player.Sees("Scan 2"));
            Assert.False(player.CanClick("Scan 2"));
            Assert.Equal(new Color(1, 0, 0), Scene.uiManager.scanCostText.Color);
            Assert.False(Scene.enemiesScanned);
            Assert.Equal(1, UserManager.Instance.user.Credits);
        });

    [Fact]
    public void TheBossIsScannedCrewCardsOpenOnAHoldAndARetreatIsALoss() =>
        Play(player =>
        {
            Land(player, SeededCaptains.Veteran(), "Rats in the Depot", "Send a ground team");
            // The same preview is held twice, before and after the scan, so that the unknown name
            // and the real one are read from the same boss.
            var boss = Scene.enemyPreviewEntities![0];
            player.Hold(boss.container);
            player.Wait(0.8f);
            player.Release();
            Assert.Equal("???", Scene.uiManager.enemyCrewProfilePanel!.nameText.Text);
            // Each line holds its label and its value, which is unknown until the scan.
            var unknown = Scene.uiManager.enemyCrewProfilePanel!;
            Assert.Equal(
                new[] { "HP", "ATK", "STA", "SPD" }.Select(label => $"{label.Translate()}: ???"),
                [unknown.hpText.Text, unknown.atkText.Text, unknown.staText.Text, unknown.spdText.Text]
            );
            player.Picture("boss-unknown");

            // Taken before the scan, this is the base for two checks: the player's glint right
            // after the scan, and the server's record after the retreat, which shows that losing
            // the battle does not give the price back.
            var glint = UserManager.Instance.user.Credits;
            player.Click("Scan 2");
            player.Wait(1);
            Assert.True(Scene.enemiesScanned);
            Assert.Equal(glint - 2, UserManager.Instance.user.Credits);
            Assert.Equal($"LV:{boss.Character.Level}", boss.barText.RequireComponent<TextLabel>().Text);
            // The scan changes the colours and the bar alone: the small level box keeps what it said.
            Assert.True(boss.crewLevelText.IsActiveInHierarchy && boss.crewLevelFrame.IsActiveInHierarchy);
            Assert.Equal("??", boss.crewLevelText.RequireComponent<TextLabel>().Text);
            player.Hold(boss.container);
            player.Wait(0.8f);
            player.Release();
            Assert.Equal("Cinder Kate", Scene.uiManager.enemyCrewProfilePanel!.nameText.Text);
            var crew = Scene.playerCharacterEntities[0];
            player.Hold(crew.container);
            player.Wait(0.8f);
            player.Release();
            var card = Scene.uiManager.playerCrewProfilePanel!;
            Assert.Equal(crew.Character.CharacterName, card.nameText.Text);
            Assert.Equal($"{crew.Character.Level}", card.levelText.Text);
            var stats = crew.Character.currentStats;
            // The numbers are formatted without regard to the machine's culture, and hit points
            // show one decimal only when they have one: 12.5 reads "12.5/12.5", while 12 reads
            // "12/12".
            Assert.Equal(
                [
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}: {1:0.#}/{1:0.#}",
                        "HP".Translate(),
                        crew.MaxHp / 100
                    ),
                    $"{"ATK".Translate()}: {stats.ATK.ToString(CultureInfo.InvariantCulture)}",
                    $"{"STA".Translate()}: {stats.STA}",
                ],
                [card.hpText.Text, card.atkText.Text, card.staText.Text]
            );
            player.Picture("crew-card");
            AssertAtItsOwnSize(card.portrait);
            // The crew member was held, not tapped, and a hold must open the card without choosing
            // anyone for the team.
            Assert.Empty(Scene.selectedCharacterEntities);
            player.Picture("boss-scanned");

            // The order chosen from the list's menu is kept for the next time.
            player.Click("SortTypeButton");
            player.Click("Level");
            Assert.Equal("Level", Scene.uiManager.characterSortTypeText.Text);
            // The order is stored as the number of its enum value, so renumbering SortType would
            // change what a saved setting means.
            Assert.Equal((int)SortType.LVL, StoredSettings.GetInt(AdventureSceneUIManager.SortKey));

            // The order turns round without a sound.
            player.Heard.Clear();
            player.Click("SortOrderButton");
            player.Wait(0.5f);
            Assert.Equal("DSC".Translate(), Scene.uiManager.characterSortOrderText.Text);
            // Heard was emptied just before the press, so a sound in it now can only have come
            // after that.
            Assert.Empty(player.Heard);

            player.Click("Retreat");
            player.WaitFor("GameOverButton");
            // Leaving before the battle has started still settles it, and in the defender's
            // favour.
            Assert.Equal(OutcomeType.DefenderWon, BattleManager.Instance.currentBattle!.OutcomeType);
            player.Click("GameOverButton");
            player.WaitForScene("MainScene");
            Assert.Equal(glint - 2, player.OnServer.Credits);
        });

    /// <summary>The picture keeps the size that it was drawn at, whatever its frame's.</summary>
    private static Rect DrawnArea(SceneObject text)
    {
        // Measures the letters as laid out rather than the element's whole box, which may be wider
        // than its text. Text in the interface and text in the world keep their layouts in
        // different components, so the second is tried when the first is absent.
        var layout = text.GetComponent<TextLabel>()?.Layout ?? text.RequireComponent<WorldText>().Layout;
        return ScreenSpace.RectOf(text.Transform, layout.Extent);
    }

    /// <summary>The crew list's frame and the start, retreat and scan keys wear the ground team's pictures, not the kit's.</summary>
    private static void AssertTheCrewChoiceWearsItsOwnPictures()
    {
        var ui = Scene.uiManager;
        // Assert.Same asks for the very sprite that the key yields, so another picture that merely
        // looks alike fails.
        foreach (
            var (part, key) in new[]
            {
                (ui.inventoryFrame, "conditionCellClick"),
                (ui.startAdventureButton.SceneObject, "AdventureUI"),
                (ui.surrenderButton.SceneObject, "AdventureUI_2"),
                (ui.scanButton.SceneObject, "OpponentButton"),
            }
        )
            Assert.Same(SpriteManager.GetSpriteByKey(key)!.NativeSprite, part.GetComponent<Image>()!.Sprite);
        Assert.Same(SpriteManager.GetSpriteByKey("OpponentButtonActive")!.NativeSprite, ui.scanButton.Sprites.Pressed);
        Assert.Same(
            SpriteManager.GetSpriteByKey("OpponentButtonDisabled")!.NativeSprite,
            ui.scanButton.Sprites.Disabled
        );
        AssertAtItsOwnSize(ui.scanCostIcon);
    }

    /// <summary>
    /// The sprite is checked first because its size is read next. The sizes must then be equal, so
    /// any stretching or shrinking fails.
    /// </summary>
    private static void AssertAtItsOwnSize(Image image)
    {
        Assert.NotNull(image.Sprite);
        Assert.Equal(image.Sprite.Size, image.Transform.Size);
    }

    /// <summary>
    /// The number of closing texts need not be known: it taps the middle of the screen once a
    /// second until the scene changes. Ten taps are the limit, after which the wait for the main
    /// scene reports a story that never ends.
    /// </summary>
    private static void TapThroughTheEnd(Player player)
    {
        for (var taps = 0; taps < 10 && GameController.CurrentScene == GameSceneName.AdventureScene; taps++)
        {
            player.Click(Target.At(0.5f, 0.5f));
            player.Wait(1);
        }
        player.WaitForScene("MainScene");
    }

    /// <summary>
    /// Takes a fresh captain to the crew choice of the named mission, with nobody chosen yet. The
    /// mission must be on the map of the system where the ship stands, and choice must be the
    /// wording of an answer in its opening talk. Arrange, when given, changes the captain's record
    /// during seeding, before the game shows any of it.
    /// </summary>
    private static void Land(
        Player player,
        CaptainBlueprint captain,
        string mission,
        string choice,
        Action<LocalServer.Captain>? arrange = null
    )
    {
        player.BeginAs(captain, record => arrange?.Invoke(record));
        player.ArriveHome();
        player.OpenGalaxy();
        player.Click(mission.In("MapCanvas"));
        player.Click("Start");
        player.ReadAndChoose(choice);
        player.ReadAndChoose("Continue");
        player.WaitForScene("AdventureScene");
        // The scene can be up before its crew list is filled. While the controller is still null
        // the comparison is false, so the wait simply goes on.
        player.WaitUntil(
            () => AdventureSceneController.Instance?.playerCharacterEntities.Count > 0,
            what: "the crew list"
        );
        player.Wait(1);
    }

    /// <summary>Plays every turn of the player's crew with an attack on the first enemy, until the battle is over.</summary>
    private static void Fight(Player player, bool byHand)
    {
        // Each flag lets its own set of checks run once: announced for the use of an ability,
        // pictured for the first attack. Later turns are played without them.
        var (pictured, announced) = (false, false);
        // This counts passes of half a second or more, not turns, as many passes only wait for an
        // enemy or an animation. Panel and actor are read again on each pass because the turn
        // moves on between them.
        for (var turns = 0; turns < 400 && !Scene.uiManager.endPanel.IsActiveInHierarchy; turns++)
        {
            var panel = Scene.uiManager.controlPanel;
            var actor = Scene.uiManager.currentTurnCharacter;
            if (
                byHand
                && !announced
                && panel.commandsPanel.IsActiveInHierarchy
                && panel.chargeCommandButton.IsInteractable
                && actor?.Character.CharacterDesign?.SpecialAbilityType is { } ability
                && Aimed.Contains(ability)
            )
            {
                // The first crew member with an ability charges it, and uses it on its next turn.
                var wasCharged = actor.charged || ability == SpecialAbilityType.FireWalk;
                // Whether the ability was charged is read before this press, which may itself
                // charge it. An uncharged fighter only charges now, and announced stays false so
                // that a later pass can aim. FireWalk counts as charged because it may ask for its
                // target at the first press.
                player.Click(panel.chargeCommandButton);
                if (wasCharged && panel.selectTargetPanel.IsActiveInHierarchy)
                {
                    var chosen = Scene.battleCharacterEntities.First(fighter => fighter.targetAble);
                    player.Click(chosen.container);
                    player.Wait(0.5f);
                    player.Picture("ability");
                    AssertAtItsOwnSize(Scene.uiManager.abilityAnimationPortrait);
                    // The caster's long name takes two lines of its card rather than shrink past reading.
                    var name = panel.friendlyStatsPanel.nameText;
                    Assert.True(name.Layout.UsedFontSize >= 8 && !name.Layout.Overflows, $"{name.Text} does not read.");
                    announced = true;
                }
                player.Wait(0.5f);
                // The press has used this pass, so the attack below must not be tried with a panel
                // and an actor that may be out of date.
                continue;
            }
            if (byHand && panel.commandsPanel.IsActiveInHierarchy && player.CanClick("ATTACK"))
            {
                // These checks need a living teammate besides the actor, or First throws; on the
                // first attack of the battle that is most likely to hold.
                if (!pictured)
                {
                    // Only the fighter whose turn it is has the arrow beside its ring.
                    Assert.Same(
                        actor,
                        Assert.Single(Scene.battleCharacterEntities, fighter => fighter.turnArrow.IsActiveInHierarchy)
                    );
                    player.Picture("turn");
                    // A hold on another fighter shows it in the battle's own card, and the release gives the card
                    // back to the one whose turn it is; no fighter opens a stats card of its own.
                    var other = Scene.battleCharacterEntities.First(fighter =>
                        fighter.adventureTeam == 1 && fighter != actor && fighter.IsAlive
                    );
                    player.Hold(other.container);
                    player.Wait(0.8f);
                    Assert.Equal(other.Character.CharacterName, panel.friendlyStatsPanel.nameText.Text);
                    player.Picture("fighter-stats");
                    player.Release();
                    Assert.Equal(actor!.Character.CharacterName, panel.friendlyStatsPanel.nameText.Text);
                    Assert.All(
                        Scene.battleCharacterEntities,
                        fighter => Assert.False(fighter.statsPanel.Exists(), "A fighter opened a stats card.")
                    );
                    // The bar's hit points keep clear of the level's box, or level 16 with 11.0 reads as 1611.0.
                    foreach (var fighter in Scene.battleCharacterEntities)
                        Assert.False(
                            DrawnArea(fighter.crewLevelText).Overlaps(DrawnArea(fighter.barText)),
                            $"{fighter.Character.CharacterName}'s level runs into its hit points."
                        );
                }
                player.Click("ATTACK");
                // Fighters become targets only after ATTACK is pressed, so the search comes after
                // it. The enemy found is kept through the Escape and second ATTACK below, which
                // mark the targets afresh. If none is found, no one is clicked and a later pass
                // tries again.
                var target = Scene.LivingEnemyCharacters.FirstOrDefault(enemy => enemy.targetAble);
                if (!pictured)
                {
                    player.Picture("target");
                    // Escape takes the aim back, and the commands are there again.
                    player.Press(KeyCode.Escape);
                    Assert.False(panel.selectTargetPanel.IsActiveInHierarchy);
                    Assert.True(Scene.LivingEnemyCharacters.TrueForAll(enemy => !enemy.targetAble));
                    player.Click("ATTACK");
                }
                pictured = true;
                if (target is not null)
                    player.Click(target.container);
            }
            player.Wait(0.5f);
        }
        // The loop also stops when its passes run out, and this tells the two endings apart. The
        // end panel comes up after a defeat too, so the caller has to check for the victory.
        Assert.True(Scene.uiManager.endPanel.IsActiveInHierarchy);
    }
}
