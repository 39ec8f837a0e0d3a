/*
 * Tests how the laboratory and the training menus price, start, rush and list things, and whether
 * client and server agree afterwards. Stand shapes the server's ship, usually by removing research
 * records or moving a crew member into a training room, and OpenLab or OpenGym then shows the
 * panel. A purchase is a call on the panel, often a Return key press to accept an offer, and
 * StepUntil to wait for the reply. Many tests end by comparing credits, gas or minerals in
 * OnServer with User and PlayerShip, as the client keeps its own copies.
 */
using Voidwright.Content;
using ContentRoomType = Voidwright.Content.RoomType;

namespace Voidwright.Game.Tests;

public sealed class ResearchAndGymMenuTests : HomeShipTest
{
    /// <summary>
    /// Id of a course that costs both minerals and gas, which the tests of mixed prices depend on;
    /// one of them asserts it.
    /// </summary>
    private const int BallisticsII = 51;

    [Fact]
    public void A_start_after_a_top_up_of_gas_still_pays_the_researchs_own_glint_as_the_server_does()
    {
        Stand(ship =>
        {
            // The missing record makes the research startable again, and ten units of gas fall
            // short of its price, so buying it must first offer a top-up.
            ship.Researches.RemoveAll(research => research.ResearchDesignId == ResearchIds.PriceHistory);
            ship.Gas.Quantity = 10;
        });
        var design = ResearchManager.Instance.GetResearchDesignById(ResearchIds.PriceHistory)!;
        // Guards the test's premise: with no glint price there would be nothing to charge beyond
        // the top-up.
        Assert.True(design.GlintCost > 0);
        var panel = OpenLab();
        panel.SelectResearchItem(Option(panel, design.ResearchName));
        Assert.Equal($"{design.GlintCost}", panel.researchMenuBuyCostText.Text);

        panel.BuyResearch();
        Step();
        // Return accepts the offer to buy the missing gas. The start then follows by itself, with
        // no second click on the buy button.
        Press(KeyCode.Return);
        StepUntil(() => ResearchManager.Instance.GetCurrentResearch(false) is not null);

        var held = OnServer;
        Assert.Equal(
            LocalServer.ResearchState.Researching,
            held.Ship.Researches.Single(r => r.ResearchDesignId == design.ResearchDesignId).ResearchState
        );
        // Glint goes out twice, for the gas and for the research itself. If the client booked just
        // one of them, its balance would stand above the server's.
        Assert.Equal(held.Credits, User.Credits);
        Assert.Equal(held.Ship.Gas.Quantity, PlayerShip.TotalGas);
    }

    [Fact]
    public void A_top_up_that_leaves_too_little_glint_still_sends_the_start_and_shows_the_servers_refusal()
    {
        Stand(ship =>
        {
            ship.Researches.RemoveAll(research => research.ResearchDesignId == ResearchIds.PriceHistory);
            ship.Gas.Quantity = 10;
        });
        var design = ResearchManager.Instance.GetResearchDesignById(ResearchIds.PriceHistory)!;
        // The price in glint of the gas that is missing, worked out from the same ten units that
        // the ship was given above.
        var topUp = SharedManager.GetGlintRequiredToPurchaseResources((design.GasCost - 10).ToGasObject());
        // One glint too few for both payments. With a top-up of 5 and a research price of 3, the
        // balance is 7: the gas can be bought, and the 2 left over do not cover the 3.
        EditOnServer(captain => captain.Credits = topUp + design.GlintCost - 1);
        // The client has its own copy of the balance, so it has to be set as well, or it would
        // decide on a different sum from the server's.
        User.Credits = topUp + design.GlintCost - 1;
        var panel = OpenLab();
        panel.SelectResearchItem(Option(panel, design.ResearchName));

        panel.BuyResearch();
        Step();
        Press(KeyCode.Return);
        StepUntil(() => ShownTexts.Contains("You do not have enough Glint."));

        // The request must have gone out, so the refusal shown is the server's and not a check
        // made on the client. The missing "You require" text below proves the same from the other
        // side.
        Assert.Contains(Controls.Requests, path => path.Contains("AddResearch"));
        Assert.Contains("Oops", ShownTexts);
        Assert.DoesNotContain(ShownTexts, text => text.StartsWith("You require", StringComparison.Ordinal));
        Assert.Null(ResearchManager.Instance.GetCurrentResearch(false));
        // The top-up stays bought and the refused research costs nothing, which leaves the balance
        // one short of its price.
        Assert.Equal(design.GlintCost - 1, OnServer.Credits);
        Assert.Equal(OnServer.Credits, User.Credits);
        Assert.Equal(OnServer.Ship.Gas.Quantity, PlayerShip.TotalGas);
    }

    [Fact]
    public void Another_research_can_be_looked_at_and_priced_while_one_runs_but_not_started()
    {
        // Both researches are made open: one to occupy the laboratory, the other to be looked at
        // meanwhile.
        Stand(ship =>
            ship.Researches.RemoveAll(research => research.ResearchDesignId is ResearchIds.Scan or ResearchIds.Paint)
        );
        var panel = OpenLab();
        panel.SelectResearchItem(Option(panel, "Deep Scan"));
        panel.BuyResearch();
        StepUntil(() => ResearchManager.Instance.GetCurrentResearch(false) is not null);

        var paint = ResearchManager.Instance.GetResearchDesignById(ResearchIds.Paint)!;
        panel.SelectResearchItem(Option(panel, paint.ResearchName));
        // The button stays usable and shows the ordinary gas price, not a rush price, because the
        // selected research is not the one that is running. The refusal comes after the click.
        Assert.True(panel.researchMenuBuyButton.Interactable);
        Assert.Equal(paint.GasCost.ToFormattedString(roundUp: true), panel.researchMenuBuyCostText.Text);
        panel.BuyResearch();
        Step();

        Assert.Contains("Research In Progress", ShownTexts);
        // The research under way must be untouched by the refused attempt.
        Assert.Equal(ResearchIds.Scan, ResearchManager.Instance.GetCurrentResearch(false)!.ResearchDesignId);
    }

    [Fact]
    public void A_chain_part_done_shows_its_next_step_its_first_locked_step_and_its_last_done_step_in_that_order()
    {
        // With the third and fourth steps removed, the first two remain completed: the third can
        // be started and the fourth waits for it.
        Stand(ship =>
            ship.Researches.RemoveAll(research =>
                research.ResearchDesignId is ResearchIds.Mentoring + 2 or ResearchIds.Mentoring + 3
            )
        );
        var panel = OpenLab();

        var names = panel.researchMenuItemsList.Children.Select(child => child.SceneObject.Name).ToList();
        // The first step is missing from the expected names because, of the completed steps, the
        // list shows the last one alone. The order is part of the check: startable, locked,
        // completed.
        Assert.Equal(
            ["Mentoring IIIOption", "Mentoring IVUnavailable", "Mentoring IICompleted"],
            names.Where(name => name.StartsWith("Mentoring", StringComparison.Ordinal))
        );

        // The gauge's own research is listed only while the gauge is on; one offered to no ship never is.
        Assert.True(BoostGaugeUI.BoostGaugeEnabled);
        Assert.Contains(names, name => name.StartsWith("Time Dilation", StringComparison.Ordinal));
        // The setting is read when the list is built, so the menu has to be updated before the
        // change shows. The names are collected again since the earlier list is a snapshot.
        SettingsManager.Instance.settings.BoostGaugeMobile = 0;
        panel.UpdateResearchMenu();
        Step();
        names = panel.researchMenuItemsList.Children.Select(child => child.SceneObject.Name).ToList();
        Assert.DoesNotContain(names, name => name.StartsWith("Time Dilation", StringComparison.Ordinal));
        Assert.Contains("Mentoring IIIOption", names);
        Assert.DoesNotContain(names, name => name.StartsWith("Lost Shipwrights", StringComparison.Ordinal));
        var locked = Option(panel, "Mentoring IV", "Unavailable").GetComponent<ResearchMenuItem>()!;
        // A locked entry's picture is tinted half grey.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), locked.picture.Color);
    }

    [Fact]
    public void In_its_last_minutes_the_running_research_is_done_for_free_at_one_click_and_keeps_what_the_server_says()
    {
        Stand(ship => ship.Researches.RemoveAll(research => research.ResearchDesignId == ResearchIds.Scan));
        var design = ResearchManager.Instance.GetResearchDesignById(ResearchIds.Scan)!;
        // Pins the premise of the test: the whole research takes under 300 seconds, so it is
        // within the free period from the moment it starts.
        Assert.InRange(design.ResearchTime, 1, 299);
        var panel = OpenLab();
        panel.SelectResearchItem(Option(panel, design.ResearchName));
        panel.BuyResearch();
        StepUntil(() => ResearchManager.Instance.GetCurrentResearch(false) is not null);
        var running = ResearchManager.Instance.GetCurrentResearch(false)!;

        // Starting a research leaves it selected, so the same button now stands for rushing it.
        Assert.Equal(design, panel.currentResearchDesignSelection);
        Assert.Equal("FREE", panel.researchMenuBuyCostText.Text);
        Assert.False(panel.researchMenuBuyCostIcon.SceneObject.IsActiveSelf);
        Assert.True(panel.researchMenuProgressBarFrame.IsActiveSelf);
        // Both are copied before the click, because the reply updates the running record in place
        // and its old start date would be gone.
        var (glint, started) = (User.Credits, running.ResearchStartDate);
        panel.BuyResearch();
        // A free rush goes straight through, with no question to confirm.
        Assert.False(AlertController.IsAnyAlertOpen);
        StepUntil(() => ResearchManager.Instance.HasCompletedResearch(ResearchIds.Scan));

        // The server finishes a research by moving its start back by the full duration: one of 60
        // seconds started at 12:00:00 now counts as started at 11:59:00. The client must take over
        // that date and not keep its own.
        Assert.Equal(started.AddSeconds(-design.ResearchTime), running.ResearchStartDate);
        // The free rush leaves the balance as it was, on both sides.
        Assert.Equal((glint, OnServer.Credits), (User.Credits, User.Credits));
        Assert.Equal(
            LocalServer.ResearchState.Completed,
            OnServer.Ship.Researches.Single(research => research.ResearchDesignId == ResearchIds.Scan).ResearchState
        );
    }

    [Fact]
    public void The_last_research_rushed_and_shown_again_as_completed_no_longer_shows_a_rush_price()
    {
        Stand(ship =>
        {
            // The removal comes after the loop, since the loop completes each design, this one
            // included. The other way round, nothing would be left to research.
            foreach (var design in LocalServer.Designs.All<ResearchRow>())
                ship.ResearchOf(design).ResearchState = LocalServer.ResearchState.Completed;
            ship.Researches.RemoveAll(research => research.ResearchDesignId == ResearchIds.Scan);
        });
        var panel = OpenLab();
        // Nothing has been selected by hand: the menu opens on the one research that can still be
        // started.
        Assert.Equal(ResearchIds.Scan, panel.currentResearchDesignSelection?.ResearchDesignId);
        panel.BuyResearch();
        StepUntil(() => ResearchManager.Instance.GetCurrentResearch(false) is not null);
        Assert.Equal("FREE", panel.researchMenuBuyCostText.Text);

        panel.BuyResearch();
        StepUntil(() => ResearchManager.Instance.HasCompletedResearch(ResearchIds.Scan));
        // Gives the menu time to rebuild after the completion, which is when a leftover price
        // would show.
        Step(1);

        // No other research is left to move on to, so the selection stays on the same design, now
        // in its completed form. Text, icon and button all have to change with it.
        Assert.Equal(ResearchIds.Scan, panel.currentResearchDesignSelection?.ResearchDesignId);
        Assert.Equal("COMPLETED", panel.researchMenuBuyCostText.Text);
        Assert.False(panel.researchMenuBuyCostIcon.SceneObject.IsActiveSelf);
        Assert.False(panel.researchMenuBuyButton.Interactable);
    }

    [Fact]
    public void At_a_fleet_station_a_rank_without_research_rights_can_neither_start_nor_rush()
    {
        Stand(ship =>
            ship.Researches.RemoveAll(research => research.ResearchDesignId is ResearchIds.Scan or ResearchIds.Paint)
        );
        var panel = OpenLab();
        // The login flag and the user's rank are static state read at the time of the click, so
        // they can be switched while the panel is open.
        UserManager.stationLogin = true;
        UserManager.OriginalVwUser = new VWUser { AllianceMembership = AllianceMembership.Commander };
        panel.SelectResearchItem(Option(panel, "Deep Scan"));
        panel.BuyResearch();
        Step();

        Assert.Contains("Access Denied", ShownTexts);
        // The refusal comes before anything is sent to the server.
        Assert.DoesNotContain(Controls.Requests, path => path.Contains("AddResearch"));

        // The old alert has to go first, or its text would still be on screen and spoil the later
        // check that no refusal was shown.
        AlertController.CloseAllAlertPanels();
        Step();
        UserManager.stationLogin = false;
        panel.BuyResearch();
        StepUntil(() => ResearchManager.Instance.GetCurrentResearch(false) is not null);
        Assert.DoesNotContain("Access Denied", ShownTexts);
        // With the research running, the same button now rushes it, so switching the flag back on
        // tests the second right separately from the first.
        UserManager.stationLogin = true;
        panel.BuyResearch();
        Step();

        Assert.Contains("Access Denied", ShownTexts);
        Assert.DoesNotContain(Controls.Requests, path => path.Contains("SpeedUpResearch"));
        Assert.False(ResearchManager.Instance.HasCompletedResearch(ResearchIds.Scan));
    }

    [Fact]
    public void The_stats_show_the_crew_as_trained_so_far_and_then_the_most_that_the_course_can_add()
    {
        var trainee = 0;
        Stand(ship =>
        {
            var gym = ship.Rooms.First(room => room.Design.RootRoomDesignId == RoomIds.Gym);
            // The trainee gets chosen improvements: health and stamina already trained, attack and
            // repair untouched, so that trained and untrained rows can be compared.
            var crew = ship.Characters.First(member => member.TrainingRoom > 10 && member.TrainingDesignId == 0);
            (crew.RoomId, crew.HpImprovement, crew.StaminaImprovement) = (gym.RoomId, 15, 3);
            (crew.AttackImprovement, crew.RepairImprovement) = (0, 0);
            trainee = crew.CharacterId;
        });
        var panel = OpenGym(trainee);
        panel.SelectGymItem(
            panel.itemsList.Children.Single(child => child.SceneObject.Name == "Deck Laps IIOption").SceneObject
        );
        var course = panel.currentTrainingDesignSelection!;
        var (hp, attack, stamina) = (panel.statsHP, panel.statsAttack, panel.statsStamina);

        Assert.False(panel.showingTrainedStats);
        // A stat with training behind it is drawn in yellow, one without in white.
        Assert.Equal(("15%", Yellow), (hp.upgradeText.Text, hp.upgradeText.Color));
        Assert.Equal(("0%", Color.White), (attack.upgradeText.Text, attack.upgradeText.Color));
        // Without improvement the two attack bars coincide. The trained health bar reaches beyond
        // its base.
        Assert.Equal(attack.currentBar.FillAmount, attack.upgradeBar.FillAmount);
        Assert.True(hp.upgradeBar.FillAmount > hp.currentBar.FillAmount);
        // Stamina has no base of its own here, so the current bar is empty and all 3 points are
        // training. Measured against itself, 3/3, the upgrade bar is full.
        Assert.Equal(
            ("3/3", "3", 0f, 1f),
            (
                stamina.barText.Text,
                stamina.upgradeText.Text,
                stamina.currentBar.FillAmount,
                stamina.upgradeBar.FillAmount
            )
        );

        Step(StatsTurn);
        Assert.True(panel.showingTrainedStats);
        // The second view adds the most that the course can give to what is already there. With a
        // chance of 4 the texts would be "7/7" and "≤4".
        var most = 3 + course.StaminaChance;
        Assert.Equal(($"{most}/{most}", $"≤{course.StaminaChance}"), (stamina.barText.Text, stamina.upgradeText.Text));
        Assert.Equal(new Color(0, 1, 0), stamina.upgradeText.Color);
        // In this view the current bar includes past training, so it is yellow where there is some
        // and blue where there is none.
        Assert.Same(panel.yellowBarSprite!.NativeSprite, hp.currentBar.Sprite);
        Assert.Same(panel.blueBarSprite!.NativeSprite, attack.currentBar.Sprite);
        Assert.Equal(("≤0", Color.White), (attack.upgradeText.Text, attack.upgradeText.Color));

        // Another turn of the same length brings back the first view, so the two alternate.
        Step(StatsTurn);
        Assert.False(panel.showingTrainedStats);
        Assert.Equal("3/3", stamina.barText.Text);
    }

    /// <summary>
    /// The first row is short of minerals and the second of gas, so each kind of top-up is tested
    /// with the other resource in plenty.
    /// </summary>
    [Theory]
    [InlineData(100, 50_000)]
    [InlineData(50_000, 100)]
    public void A_course_with_both_costs_buys_what_is_short_of_either_and_takes_both(int minerals, int gas)
    {
        var trainee = 0;
        Stand(ship =>
        {
            var academy = ship.Rooms.First(room => room.Design.RootRoomDesignId == RoomIds.Academy);
            var crew = ship.Characters.First(member => member.TrainingRoom > 10 && member.TrainingDesignId == 0);
            (crew.RoomId, crew.Fatigue, trainee) = (academy.RoomId, 0, crew.CharacterId);
            (ship.Minerals.Quantity, ship.Gas.Quantity) = (minerals, gas);
        });
        var course = TrainingManager.Instance.GetTrainingDesignById(BallisticsII)!;
        Assert.True(course is { MineralCost: > 0, GasCost: > 0 });
        var panel = OpenGym(trainee);
        // The button shows one figure, the sum of both costs, although they are paid from separate
        // stores.
        Assert.Equal(
            (course.MineralCost + course.GasCost).ToFormattedString(roundUp: true),
            panel.confirmTrainingCostText.Text
        );
        // The price turns red exactly when the minerals are short. A lack of gas by itself does
        // not colour it.
        Assert.Equal(minerals < course.MineralCost, panel.confirmTrainingCostText.Color == new Color(1, 0, 0));

        panel.ConfirmTraining();
        Step();
        // Return accepts the top-up for whichever resource is short, and the course then starts
        // without another click.
        Press(KeyCode.Return);
        StepUntil(() => Aboard(trainee).TrainingDesignId != 0);

        var held = OnServer.Ship;
        Assert.Equal(BallisticsII, held.Characters.Single(crew => crew.CharacterId == trainee).TrainingDesignId);
        // The purchase and both payments must have been booked alike on the two sides, whichever
        // store was topped up.
        Assert.Equal((held.Minerals.Quantity, held.Gas.Quantity), (PlayerShip.TotalMinerals, PlayerShip.TotalGas));
        Assert.Equal(OnServer.Credits, User.Credits);
    }

    /// <summary>Short of both, the gym offers the minerals alone; the course is then refused for its gas.</summary>
    [Fact]
    public void A_course_short_of_both_costs_offers_the_minerals_alone()
    {
        var trainee = 0;
        Stand(ship =>
        {
            var academy = ship.Rooms.First(room => room.Design.RootRoomDesignId == RoomIds.Academy);
            var crew = ship.Characters.First(member => member.TrainingRoom > 10 && member.TrainingDesignId == 0);
            (crew.RoomId, crew.Fatigue, trainee) = (academy.RoomId, 0, crew.CharacterId);
            (ship.Minerals.Quantity, ship.Gas.Quantity) = (100, 100);
        });
        var course = TrainingManager.Instance.GetTrainingDesignById(BallisticsII)!;
        var panel = OpenGym(trainee);

        panel.ConfirmTraining();
        Step();
        Press(KeyCode.Return);
        // The arrival of the bought minerals shows that the top-up went through. The extra second
        // then leaves room for the start that follows and its refusal.
        StepUntil(() => PlayerShip.TotalMinerals >= course.MineralCost);
        Step(1);

        var held = OnServer.Ship;
        // The course has not begun and the gas is still at 100, while the bought minerals stay in
        // the store.
        Assert.Equal(0, held.Characters.Single(crew => crew.CharacterId == trainee).TrainingDesignId);
        Assert.Equal(100, held.Gas.Quantity);
        Assert.Equal((held.Minerals.Quantity, held.Gas.Quantity), (PlayerShip.TotalMinerals, PlayerShip.TotalGas));
        Assert.Equal(OnServer.Credits, User.Credits);
        TakeErrors();
    }

    [Fact]
    public void The_gym_lists_the_first_course_of_each_chain_that_its_level_opens_at_its_best_researched_grade()
    {
        var trainee = 0;
        Stand(ship =>
        {
            var gym = ship.Rooms.First(room => room.Design.RootRoomDesignId == RoomIds.Gym);
            var crew = ship.Characters.First(member => member.TrainingDesignId == 0);
            (crew.RoomId, trainee) = (gym.RoomId, crew.CharacterId);
        });
        // The room's capacity serves as its level when courses are opened.
        var gymLevel = ViewOf(RoomIds.Gym).Room!.RoomDesign!.Capacity;
        var panel = OpenGym(trainee);

        var listed = panel.validTrainingDesigns.ConvertAll(design => design.TrainingDesignId);
        // The expectation is built from the first course of each chain, then moved on by one id,
        // as this ship has researched the second grade and grades have consecutive ids. A chain
        // that opens with id n is expected as n + 1. The order of the design list counts as well.
        var expected = TrainingManager
            .Instance.GetTrainingDesignList()
            .Where(design => design is { RequiredTrainingDesignId: 0, Rank: 1 } && design.RequiredRoomLevel <= gymLevel)
            .Select(design => design.TrainingDesignId + 1)
            .ToList();
        Assert.Equal(expected, listed);
        // The first listed course is selected without a click.
        Assert.Equal(panel.validTrainingDesigns[0], panel.currentTrainingDesignSelection);
    }

    [Fact]
    public void A_crew_member_outside_a_training_room_gets_no_gym()
    {
        // The crew member is picked from the server's ship, by the type of the room that holds
        // them; whoever comes first outside a training room will do.
        var ship = OnServer.Ship;
        var bridgeCrew = ship.Characters.First(crew =>
            ship.Rooms.Single(room => room.RoomId == crew.RoomId).Design.RoomType != ContentRoomType.Training
        );
        Stand();
        // The steps of OpenGym are repeated without its final Step, so the refusal has to take
        // effect within ShowMenu itself.
        var panel = MenuPanelController
            .CreateMenuPanel(nameof(GymMenuPanel), Stage.GetMenuPanel().Transform)!
            .RequireComponent<GymMenuPanel>();
        panel.SceneObject.SetActive(true);
        panel.selectedCrew = ShipView.GetCharacterEntityByCharacterId(bridgeCrew.CharacterId)!.SceneObject;
        panel.ShowMenu();

        Assert.False(panel.isShown);
        Assert.Empty(panel.validTrainingDesigns);
    }

    [Fact]
    public void The_lab_and_the_gym_dress_their_action_key_in_green_at_rest_and_dimmed_when_pressed_or_shut()
    {
        var trainee = 0;
        // The gym needs a crew member in one of its rooms, or it would not open and its button
        // could not be checked.
        Stand(ship =>
        {
            var gym = ship.Rooms.First(room => room.Design.RootRoomDesignId == RoomIds.Gym);
            var crew = ship.Characters.First(member => member.TrainingDesignId == 0);
            (crew.RoomId, trainee) = (gym.RoomId, crew.CharacterId);
        });
        var green = SpriteManager.GetSpriteByKey("buttonGreen")!.NativeSprite;
        var greenOff = SpriteManager.GetSpriteByKey("buttonGreenDisabled")!.NativeSprite;
        var lab = OpenLab();
        var gymPanel = OpenGym(trainee);

        foreach (var button in new Control[] { lab.researchMenuBuyButton, gymPanel.confirmTrainingButton })
        {
            var key = button.SceneObject.RequireComponent<Image>();
            // The resting look is on the button's image, while the pressed and disabled looks come
            // from its sprite set. Pressed and disabled share one dimmed sprite.
            Assert.Equal((green, ImageMode.Sliced), (key.Sprite, key.Mode));
            Assert.Equal((greenOff, greenOff), (button.Sprites.Pressed, button.Sprites.Disabled));
        }
    }

    /// <summary>
    /// Opens the lab on the ship's laboratory. The room must be assigned before ShowMenu, which
    /// works from it, and one step lets the list fill before entries are looked up.
    /// </summary>
    private ResearchMenuPanel OpenLab()
    {
        var panel = MenuPanelController
            .CreateMenuPanel(nameof(ResearchMenuPanel), Stage.GetMenuPanel().Transform)!
            .RequireComponent<ResearchMenuPanel>();
        panel.SceneObject.SetActive(true);
        panel.selectedRoom = ViewOf(RoomIds.Laboratory).SceneObject;
        panel.ShowMenu();
        Step();
        return panel;
    }

    /// <summary>
    /// Opens the gym menu for one crew member, found by id through their view on the ship. They
    /// must already stand in a training room, which the callers arrange in Stand, because ShowMenu
    /// otherwise leaves the panel closed.
    /// </summary>
    private GymMenuPanel OpenGym(int characterId)
    {
        var panel = MenuPanelController
            .CreateMenuPanel(nameof(GymMenuPanel), Stage.GetMenuPanel().Transform)!
            .RequireComponent<GymMenuPanel>();
        panel.SceneObject.SetActive(true);
        panel.selectedCrew = ShipView.GetCharacterEntityByCharacterId(characterId)!.SceneObject;
        panel.ShowMenu();
        Step();
        return panel;
    }

    /// <summary>A view's time on show, and the fade out and back in.</summary>
    private const float StatsTurn = GymMenuPanel.fadeTime + 1;

    /// <summary>
    /// Not pure yellow: green is 235/255, about 0.92, and blue 4/255, about 0.016, so comparing
    /// with (1, 1, 0) would fail.
    /// </summary>
    private static readonly Color Yellow = new(1, 235 / 255f, 4 / 255f);

    /// <summary>
    /// Entries are named after the research plus its section, so "Mentoring IV" with "Unavailable"
    /// finds the locked one. Single fails when the entry is absent or listed twice.
    /// </summary>
    private static SceneObject Option(ResearchMenuPanel panel, string name, string section = "Option") =>
        panel.researchMenuItemsList.Children.Single(child => child.SceneObject.Name == name + section).SceneObject;
}
