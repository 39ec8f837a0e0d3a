/*
 * Drives the story texts, victory and defeat panels, membership window and battle report that a
 * player meets after a battle. Show loads the seeded captain and hangs a panel from its template
 * on the UI canvas; a test then feeds the panel a battle or mission, lets Step run its animation
 * and reads the texts on screen. User, battle and ship are held by manager singletons, so a test
 * changes them after the load and before the panel call that reads them. Two tests load the stage
 * themselves, because they need the canvas for several panels or build the window by way of the
 * menu.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class ResultPanelTests : LocalServerTest
{
    /// <summary>
    /// Looked up at each use rather than kept, so it may be read only once the captain has been
    /// loaded.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    /// <summary>
    /// The speaker ends at the first colon after the tag and the words begin after the last:
    /// "[12]Rook: Mind this: we sail." gives Rook and "we sail.". The colon in "10:30", with no
    /// space after it, does not split. The player's name here holds brackets and a colon of its own
    /// and still comes out whole, so it must be put in after the text has been split.
    /// </summary>
    [Theory]
    [InlineData("[UserProfile]Okoro:  Well done, [USERNAME].", "UserProfile", "Okoro", "Well done, [A]: B.")]
    [InlineData("[12]Rook: Mind this: we sail.", "12", "Rook", "we sail.")]
    [InlineData("[0]The clock reads 10:30.", "0", null, "The clock reads 10:30.")]
    // Without a closing bracket the whole text is the tag as well as the words.
    [InlineData("No tag [here", "No tag here", null, "No tag here")]
    [InlineData("[17", "17", null, "17")]
    public void A_story_text_is_split_at_its_first_bracket_and_shows_what_follows_its_last_colon(
        string text,
        string tag,
        string? speaker,
        string words
    ) => Assert.Equal(new(tag, speaker, words), StoryLine.Parse(text, playerName: "[A]: B"));

    /// <summary>
    /// With bareTextIsTag off, a text without a closing bracket leaves the tag empty, where the
    /// default would repeat the text there. The stray opening bracket is dropped from the words all
    /// the same, so "[17" reads "17".
    /// </summary>
    [Theory]
    [InlineData("[17", "", "17")]
    [InlineData("userprofile", "", "userprofile")]
    [InlineData("[12]Rook: we sail.", "12", "we sail.")]
    // A ground adventure's end text without a closing bracket is all words, and names no portrait.
    public void An_adventure_end_text_without_a_closing_bracket_has_no_tag(string text, string tag, string words)
    {
        // The closed-bracket case has a speaker, Rook, who is left out of both compared values;
        // only tag and words are checked.
        var line = StoryLine.Parse(text, playerName: "A", bareTextIsTag: false);
        Assert.Equal((tag, words), (line.Tag, line.Words));
    }

    /// <summary>
    /// A tap has two meanings: while a text is still being written out it completes it, and once
    /// the text is complete it goes on to the next or ends the story. Two texts therefore take
    /// three taps here, as the second is given time to finish by itself.
    /// </summary>
    [Fact]
    public void A_tap_completes_a_story_text_and_the_next_goes_on_until_the_story_ends()
    {
        // Must stay too long to be written out in the 0.7 seconds below, or the first tap would
        // move on instead of completing it.
        const string first = "The beacon is lit again, and the lane is ours for as long as we can keep it so.";
        var ended = false;
        Show<EndStoryPanel>()
            .DisplayEndStoryTexts([$"[userprofile]Captain: {first}", "Home, then."], () => ended = true);
        Step(0.7f);
        Assert.DoesNotContain(first, ShownTexts);
        Assert.DoesNotContain("Click to continue", ShownTexts);

        Click("EndStoryPanel");
        Step(0.1f);
        Assert.Contains(first, ShownTexts);
        Assert.Contains("Click to continue", ShownTexts);
        SavePicture("end-story");
        // The full second that follows is enough for the short second text to complete without a
        // tap.
        Click("EndStoryPanel");
        Step(1);
        // The second text names no speaker, and the name from the first stays up beside it.
        Assert.Equal(["Captain", "Home, then."], ShownTexts.Take(2));
        Assert.False(ended);
        Click("EndStoryPanel");
        // The callback runs within the tap itself, as no step lies between the two.
        Assert.True(ended);
    }

    /// <summary>
    /// A text without a closing bracket counts as tag and words alike, so a bare sprite id both
    /// picks the portrait and is printed as the text.
    /// </summary>
    [Fact]
    public void An_end_text_that_is_only_a_sprite_id_shows_that_portrait()
    {
        var panel = Show<EndStoryPanel>();
        var portrait = SpriteManager.GetSpriteByKey("iconMineral")!;
        panel.DisplayEndStoryTexts([$"{portrait.SpriteId}"], () => { });
        Step(1);
        Assert.Contains(
            Scenes.FindAll<Image>(),
            image => image.IsActiveAndEnabled && image.Sprite == portrait.NativeSprite
        );
        Assert.Contains($"{portrait.SpriteId}", ShownTexts);
    }

    [Fact]
    public void A_member_gets_half_as_much_again_of_a_missions_rewards_and_its_crew_beam_in()
    {
        var panel = Show<VictoryPanel>();
        // A membership that runs beyond the present is what makes the captain a member and brings
        // the bonus figures.
        UserManager.Instance.user.VipExpiryDate = StartTime.AddDays(1);
        var rocket = Ship.GetAllItemsByType(ItemType.Missile)[0].ItemDesignId;
        var battle = new VWBattle { AttackerWinRewardsString = $"gas:70|glint:10|item:{rocket}x3" };
        var missionEvent = new VWMissionEvent { RewardString = $"character:{CrewIds.MarshalOkoro}|gas:70" };

        panel.victoryImage.SetImageSprite(SpriteManager.GetSpriteByKey("victory"));
        panel.ShowVictory(NoCrew, NoCrew);
        panel.AnimateVictoryRewards(0, 0, 0, 70, 0, 0, xpGains: 8, xpVIPBonus: 4, trophies: 30, battle, missionEvent);
        Step(2.5f);

        // Gas shows 70 and a bonus of 35. Glint shows one figure with the bonus in it, 10 + 5 =
        // 15. The rockets give +3, the crew member +1, and experience +8 with its own bonus of +4.
        // The 30 trophies do not appear when a mission event is given, and gas shows a single +70
        // although battle and mission both name it.
        Assert.Equal(
            ["+1", "+15", "+3", "+35", "+4", "+70", "+8"],
            ShownTexts.Where(text => text.StartsWith('+')).Order(StringComparer.Ordinal)
        );
        Assert.DoesNotContain("Join", ShownTexts);
        // Only a cell that stands for an item takes taps; the others let them through.
        Assert.All(
            panel.GetComponentsInChildren<VictoryRewardsGenericItem>(),
            cell => Assert.Equal(cell.itemDesign is not null, cell.GetComponent<Graphic>()!.IsRaycastTarget)
        );
        // Closing the panel brings on the mission's new crew member. Half a second later the
        // figure exists, but its parts and its bar are still switched off.
        Click("Ok");
        Step(0.5f);
        var recruit = Assert.Single(Scenes.FindAll<CharacterUIEntity>());
        Assert.Equal(CrewIds.MarshalOkoro, recruit.Character.CharacterDesignId);
        Assert.All(recruit.parts, part => Assert.False(part.active));
        Assert.False(recruit.barContainer.IsActiveSelf);
        SavePicture("victory-mission");
    }

    /// <summary>
    /// Four hands cover the cases: standing, fallen, away until tomorrow, and borrowed from another
    /// ship. A ship's battle shows the first two; a ground battle shows the one who is away as
    /// well, which makes three. Borrowed crew appear in neither.
    /// </summary>
    [Fact]
    public void The_line_up_shows_each_crew_member_once_without_borrowed_crew_and_a_ship_battle_without_those_away()
    {
        var canvas = LoadEverything(SeededCaptains.Veteran()).GetUICanvas();
        var ownShip = Ship.ShipId;
        // Makes a hand of the own ship. The change is applied to the record before the figure is
        // created, so the figure is built from the finished record.
        CharacterAdventureEntity Member(int id, Action<VWBattleCharacter>? change = null)
        {
            var record = new VWBattleCharacter
            {
                CharacterId = id,
                CharacterDesignId = 1,
                CharacterName = $"Hand {id}",
                ShipId = ownShip,
                OwnerShipId = ownShip,
                Level = 1,
            };
            change?.Invoke(record);
            return CharacterManager.Instance.CreateAdventureCrew(canvas, record, null, null, showsStats: false);
        }

        var (standing, fallen) = (Member(1), Member(2));
        fallen.IsAlive = false;
        var away = Member(3, record => record.AvailableDate = StartTime.AddDays(1));
        // An owner other than the ship served on is what marks a hand as borrowed.
        var borrowed = Member(4, record => record.OwnerShipId = ownShip + 1);
        List<CharacterAdventureEntity> survivors = [standing, away, borrowed];

        // Counts inactive figures too, so one that is still waiting to appear is not missed.
        static int Shown<T>(VictoryPanel panel)
            where T : CharacterEntity => panel.GetComponentsInChildren<T>(true).Count;
        var battle = Templates.Of<VictoryPanel>().Create(canvas.Transform);
        // The cast changes only the compile-time type of the list, and that decides which form of
        // ShowVictory is called: this one draws CharacterMainEntity figures, the uncast list below
        // CharacterUIEntity ones. The standing hand is in both arguments and must still appear
        // once.
        battle.ShowVictory(survivors.Cast<CharacterEntity>(), [fallen, standing]);
        // A ship's battle lines up the home ship's figures, drawn by the panel's canvas on its camera layer.
        Assert.Equal((2, 0), (Shown<CharacterMainEntity>(battle), Shown<CharacterUIEntity>(battle)));
        Assert.All(
            battle
                .GetComponentsInChildren<CharacterMainEntity>(true)
                .SelectMany(view => view.GetComponentsInChildren<Renderer>(true)),
            drawn => Assert.Equal((battle.SceneObject.Layer, true), (drawn.SceneObject.Layer, drawn.InCanvas))
        );
        // Their level-up flash is brought down to the size of a figure in the row.
        Assert.All(
            battle.GetComponentsInChildren<CharacterMainEntity>(true),
            view => Assert.Equal(new Vector3(0.3f, 0.3f, 1), view.levelUpFlash?.Transform.LocalScale)
        );

        var ground = Templates.Of<VictoryPanel>().Create(canvas.Transform);
        ground.ShowVictory(survivors, [fallen, standing]);
        Assert.Equal(3, Shown<CharacterUIEntity>(ground));
        var shades = ground
            .GetComponentsInChildren<CharacterUIEntity>(true)
            .Select(view => (view.Character.CharacterId, CrewPieces.ColorOf(view.Body.SceneObject)));
        // The fallen hand is shaded dark and slightly transparent, while the standing one keeps
        // its plain colours.
        Assert.Contains((2, new Color(0.3f, 0.3f, 0.3f, 0.8f)), shades);
        Assert.Contains((1, Color.White), shades);
    }

    [Fact]
    public void The_title_comes_to_rest_below_two_stacked_banners_and_above_the_line_up()
    {
        var canvas = LoadEverything(SeededCaptains.Veteran()).GetUICanvas().Transform;
        var panel = Templates.Of<VictoryPanel>().Create(canvas);
        // The empty array is typed as CharacterEntity so that the form for a ship's battle is
        // called.
        panel.ShowVictory(Array.Empty<CharacterEntity>(), []);
        Step(1.2f);

        // World units for one canvas unit; dividing by it turns the measured gap into canvas
        // units, in which the banner height is given.
        var scale = canvas.WorldRect.Height / canvas.Size.Y;
        var title = panel.victoryImage.Transform.WorldRect;
        var belowTop = (canvas.WorldRect.Top - title.Top) / scale;
        // The lower bound leaves room for two banners and 5 units more; the upper one keeps the
        // title from sinking too far.
        Assert.InRange(belowTop, 5 + 2 * NotificationSlide.BannerHeight, 100);
        var lineUp = panel.GetComponentsInChildren<CanvasGroup>(true).Single(group => group.SceneObject.Name == "Crew");
        // World Y grows upwards, so the title's lower edge has to lie above the top of the
        // line-up.
        Assert.True(title.Y > lineUp.Transform.WorldRect.Top, "The title overlaps the line-up.");
    }

    /// <summary>
    /// One day left is a running membership and locks the join button; a membership that ended a
    /// day ago leaves it usable.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    public void The_membership_window_of_a_victory_lets_only_a_captain_without_a_running_membership_join(
        int daysLeft,
        bool usable
    )
    {
        var panel = Show<VictoryPanel>();
        UserManager.Instance.user.VipExpiryDate = SharedManager.CurrentTime().AddDays(daysLeft);
        panel.OpenMembershipWindow();
        Step(0.1f);

        var window = Assert.Single(Scenes.FindAll<SubscriptionInfoPanel>());
        Assert.Equal(
            usable,
            window.GetComponentInChildren<SubscriptionJoinButton>()!.GetComponentInChildren<Button>()!.Interactable
        );
    }

    /// <summary>
    /// The button starts out locked by the 30 days of membership. A purchase that ends with false
    /// unlocks it regardless of them and leaves the window open.
    /// </summary>
    [Fact]
    public void A_membership_purchase_that_ends_without_closing_the_window_frees_the_join_key_even_for_a_member()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        UserManager.Instance.user.VipExpiryDate = SharedManager.CurrentTime().AddDays(30);
        var window = MenuPanelController
            .CreateMenuPanel("SubscriptionInfoPanel", stage.GetMenuPanel().Transform)!
            .RequireComponent<SubscriptionInfoPanel>();
        window.SetActive(true);
        window.InitJoinButton(_ => { });
        window.ShowMenu();
        Step(0.1f);
        var join = window.GetComponentInChildren<SubscriptionJoinButton>()!.GetComponentInChildren<Button>()!;
        Assert.False(join.Interactable);

        // Called on the class, not on the window, so the open window has to be found by the
        // panel's own code.
        SubscriptionInfoPanel.PurchaseCompleted(false);
        Step(0.1f);
        Assert.True(join.Interactable);
        Assert.True(window.isShown);
    }

    [Fact]
    public void Every_count_ends_on_its_total_where_fiftieths_fall_short()
    {
        // 29, 57, 58 and 113 are among the totals for which (total / 50.0) * 50 is just below the total.
        var panel = Show<VictoryPanel>();
        UserManager.Instance.user.VipExpiryDate = StartTime.AddDays(1);
        var battle = new VWBattle { AttackerWinRewardsString = "glint:38" };

        panel.ShowVictory(NoCrew, NoCrew);
        // The third amount is minerals: 58 shows +58 and a member's half of +29. The 29 trophies
        // give the other +29, since there is no mission here, glint gives 38 + 19 = 57, and
        // experience gives 113.
        panel.AnimateVictoryRewards(0, 0, 58, 0, 0, 0, xpGains: 113, xpVIPBonus: 0, trophies: 29, battle, null);
        // Stops in the middle of the count for the picture; the next step brings the whole time to
        // 2.5 seconds.
        Step(0.4f);
        SavePicture("victory-counting");
        Step(2.1f);

        Assert.Equal(
            ["+113", "+29", "+29", "+57", "+58"],
            ShownTexts.Where(text => text.StartsWith('+')).Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// A member's bonus is half the reward without the fraction: glint of 1 gives 0 and the box
    /// goes, glint of 2 gives 1 and it stays.
    /// </summary>
    [Theory]
    // A battle without a reward text keeps the members' box; one whose rewards all came to nothing drops it.
    [InlineData(null, true)]
    [InlineData("mineral:0|gas:0", false)]
    [InlineData("glint:1", false)]
    [InlineData("glint:2", true)]
    public void A_members_box_that_would_count_nothing_is_hidden_once_the_battle_has_a_reward_list(
        string? rewards,
        bool shown
    )
    {
        var panel = Show<VictoryPanel>();
        UserManager.Instance.user.VipExpiryDate = StartTime.AddDays(1);
        var battle = new VWBattle { AttackerWinRewardsString = rewards };

        panel.ShowVictory(NoCrew, NoCrew);
        panel.AnimateVictoryRewards(0, 0, 0, 0, 0, 0, xpGains: 0, xpVIPBonus: 0, trophies: 12, battle, null);
        Step(2.5f);
        // The trophies prove that the panel has counted, so a missing members' box is not just one
        // that has yet to appear.
        Assert.Contains("+12", ShownTexts);
        Assert.Equal(shown, ShownTexts.Contains("Membership Bonus"));
    }

    [Fact]
    public void A_win_seen_from_the_defence_counts_the_defenders_losses_and_a_score_shows_its_bonus()
    {
        var panel = Show<VictoryPanel>();
        UserManager.Instance.user.TournamentBonusScore = 30;
        var battle = new VWBattle
        {
            AttackingVWShip = new() { ShipId = Ship.ShipId + 1, ShipDesignId = Ship.ShipDesignId },
            AttackerWinRewardsString = "mineral:500|score:120",
            DefenderLoseRewards = [new() { resourceType = CurrencyType.Mineral, quantity = 7 }],
        };

        panel.ShowVictory(NoCrew, NoCrew);
        panel.AnimateVictoryRewards(0, 0, 500, 0, 40, 0, xpGains: 0, xpVIPBonus: 0, trophies: 0, battle, null);
        // Barely into the animation, so a count must still stand at its starting value.
        Step(0.05f);
        Assert.Contains("+0", ShownTexts);
        Step(2.5f);

        Assert.Contains("+7", ShownTexts);
        Assert.DoesNotContain("+500", ShownTexts);
        // The score is not raised by the captain's bonus of 30; the bonus stands beside it in
        // brackets.
        Assert.Contains("+120(<color=lime>+30</color>)", ShownTexts);

        // With nothing won, the caption is missing too. Only the labels under this panel are read,
        // not all the texts on screen.
        var empty = Show<VictoryPanel>();
        empty.AnimateVictoryRewards(0, 0, 0, 0, 0, 0, xpGains: 0, xpVIPBonus: 0, trophies: 0, new(), null);
        Assert.DoesNotContain("Rewards", empty.GetComponentsInChildren<TextLabel>().Select(label => label.Text));
    }

    [Fact]
    public void A_missions_winnings_keep_the_colour_of_their_store_when_they_change_rows()
    {
        var panel = Show<VictoryPanel>();
        var missionEvent = new VWMissionEvent { RewardString = "mineral:350|gas:120" };
        // The fill of the bar in a row tells which store the amount belongs to: green for gas,
        // violet for minerals.
        var (gas, minerals) = (Theme.Frame("FillGreen"), Theme.Frame("FillViolet"));

        panel.ShowVictory(NoCrew, NoCrew);
        panel.AnimateVictoryRewards(0, 0, 0, 0, 0, 0, xpGains: 0, xpVIPBonus: 0, trophies: 0, new(), missionEvent);
        Step(2.5f);

        // Pairs each amount with the bar found under the label's parent. Rows with neither fill,
        // such as those for other rewards, drop out.
        var rows = panel
            .GetComponentsInChildren<TextLabel>()
            .Where(text => text.Text.StartsWith('+'))
            .Select(text =>
                (
                    text.Text,
                    text.Transform.Parent!.SceneObject.GetComponentsInChildren<Image>()
                        .FirstOrDefault(bar => bar.Sprite == gas || bar.Sprite == minerals)
                        ?.Sprite
                )
            )
            .Where(row => row.Sprite is not null)
            .ToList();
        Assert.Contains(("+120", gas), rows);
        Assert.Contains(("+350", minerals), rows);
    }

    [Fact]
    public void A_defeat_shows_only_the_losses_that_there_are()
    {
        var panel = Show<DefeatPanel>();
        // ShowDefeat is not handed a battle, so the losses have to be set on the manager's current
        // battle beforehand.
        BattleManager.Instance.currentBattle = new() { AttackerLoseRewardsString = "gas:250", LoseTrophyResult = 12 };
        panel.ShowDefeat("", showDefeatLosses: true);
        Step(0.3f);
        // The whole list is compared, so a kind of loss that did not occur may not leave even a
        // zero behind.
        Assert.Equal(["YOU LOSE:", "250", "12"], ShownTexts);
        var gas = SpriteManager.GetSpriteByKey("iconFuel")!.NativeSprite;
        var shownGas = Assert.Single(
            panel.GetComponentsInChildren<Image>(),
            image => image.IsActiveAndEnabled && image.Sprite == gas
        );
        // The icon is drawn at the size of its sprite, not stretched to its place in the row.
        Assert.Equal(gas!.Size, shownGas.Transform.Size);
        Step(1);
        SavePicture("defeat-losses");

        // A story battle without losses takes the caption and the row away but leaves the area as it was.
        panel.ShowStoryLosses(new());
        Assert.Empty(ShownTexts);
        Assert.True(panel.Transform.Find("Losses")!.SceneObject.IsActiveSelf);
        // Starts again without losses from the battle; the story losses that follow must bring
        // back the caption that the empty ones took away.
        panel.ShowDefeat("", showDefeatLosses: false);
        panel.ShowStoryLosses(new() { AttackerLoseRewardsString = "mineral:40" });
        Step(0.3f);
        Assert.Equal(["YOU LOSE:", "40"], ShownTexts);
    }

    /// <summary>
    /// A shot with a craft counts for the craft even though it names a room, and one with neither
    /// counts for no source. Three shots thus give one by rooms and one by crafts.
    /// </summary>
    [Fact]
    public void The_report_counts_shots_by_their_source_and_only_items_that_were_used()
    {
        var window = Show<BattleReportUI>();
        var rocket = Ship.GetAllItemsByType(ItemType.Missile)[0].ItemDesignId;
        var side = new BattleReport.ShipReport
        {
            shipName = "Magpie",
            missileReports =
            {
                [1] = new() { originalRoomId = 5 },
                [2] = new() { originalRoomId = 5, originalCraftId = 1 },
                [3] = new(),
            },
            itemReports =
            {
                [1] = new() { itemDesignId = rocket, quantityUsed = 2 },
                [2] = new() { itemDesignId = rocket, quantityDeployed = 1 },
            },
        };
        window.InitializeBattleReport(new() { attackingShipReport = side });
        // Filling the window a second time must not add another block or title for the same ship.
        window.InitializeBattleReport(new() { attackingShipReport = side });
        var block = Assert.Single(Scenes.FindAll<ShipReportUI>());
        block.ToggleMissileReportsDisplay();
        block.ToggleItemReportsDisplay();

        Assert.Single(ShownFigures, "Magpie Report");
        Assert.Superset(
            new HashSet<string> { "Total Shot By Rooms: 1", "Total Shot By Crafts: 1", "Total Missile Types: 1" },
            ShownFigures.ToHashSet()
        );
        // The room section has not been opened, so its totals must not be on screen.
        Assert.DoesNotContain("Total Damage received: 0", ShownFigures);
        // The second item was deployed but has no used quantity, so it gets no entry.
        Assert.Single(Scenes.FindAll<ItemReportUI>());
    }

    [Fact]
    public void A_report_section_shows_its_totals_and_entries_on_the_first_press_and_hides_them_on_the_next()
    {
        var window = Show<BattleReportUI>();
        var side = new BattleReport.ShipReport
        {
            shipName = "Magpie",
            roomReports =
            {
                [7] = new()
                {
                    roomName = "Laser",
                    damageHp = 1234,
                    isDestroyed = true,
                },
            },
        };
        window.InitializeBattleReport(new() { attackingShipReport = side, defendingShipReport = new() });
        var blocks = Scenes.FindAll<ShipReportUI>();
        // One block for each side given; the attacker's comes first and is the one pressed below.
        Assert.Equal(2, blocks.Count);

        blocks[0].ToggleRoomReportsDisplay();
        blocks[0].ToggleCraftReportsDisplay();
        Assert.Superset(
            new HashSet<string>
            {
                "Hide",
                "Total Damage received: 1234",
                "Total Rooms Destroyed: 1",
                "Laser",
                "Total Attacks: 0",
                "Total Destroyed: 0",
            },
            ShownFigures.ToHashSet()
        );
        // The opened section lists the room by name, but the room's own figures wait for a press
        // on its entry. The total does not match here, because whole lines are compared.
        Assert.DoesNotContain("Damage received: 1234", ShownFigures);

        var room = Assert.Single(Scenes.FindAll<RoomReportUI>());
        room.ToggleReportDisplay();
        Assert.Contains("Damage received: 1234", ShownFigures);
        Assert.Contains("Room Destroyed: True", ShownFigures);

        blocks[0].ToggleRoomReportsDisplay();
        blocks[0].ToggleCraftReportsDisplay();
        Assert.DoesNotContain("Total Damage received: 1234", ShownFigures);
        Assert.DoesNotContain("Laser", ShownFigures);
    }

    /// <summary>
    /// One label may hold several figures on separate lines; splitting them lets a test look for a
    /// whole line.
    /// </summary>
    private static List<string> ShownFigures => [.. ShownTexts.SelectMany(text => text.Split('\n'))];

    /// <summary>
    /// The element type matters as well as the emptiness: it selects the ship battle's form of
    /// ShowVictory.
    /// </summary>
    private static readonly CharacterEntity[] NoCrew = [];

    /// <summary>
    /// Loads the captain again at each call, so changes to the user belong after it.
    /// </summary>
    private T Show<T>()
        where T : Component =>
        Templates.Of<T>().Create(LoadEverything(SeededCaptains.Veteran()).GetUICanvas().Transform);
}
