/*
 * Tests the laboratory's details pane and the crew training results panel on a home ship backed by
 * a local server. Each test calls Stand, with a callback where the server's ship must differ, then
 * opens a panel and reads its rows. The lab tests go through OpenLab and Option and compare what a
 * selected research shows with the item designs behind it. The training tests put the crew member
 * and the course into static fields of TrainingResultsMenuPanel before creating it, then step time
 * until the server's reply or the animation has come through.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class LabDetailsAndResultsTests : HomeShipTest
{
    /// <summary>
    /// Id of the training design these tests use. The same number goes into the server's crew
    /// record and the client's design lookup, so both sides must know the course by it.
    /// </summary>
    private const int SparringI = 20;

    [Fact]
    public void A_completed_mark_of_rockets_is_compared_with_the_mark_before_it_against_the_best_of_its_line()
    {
        Stand();
        var panel = OpenLab();
        panel.SelectResearchItem(Option(panel, "Rocketry ICompleted"));

        var system = panel.researchMenuInfoSystemDamage;
        // The text reads value of the mark before over best of the line, with the gain beside it.
        // Here 1.6 + 0.5 = 2.1, so the current bar fills to 1.6/2.7 and the upgrade bar to
        // 2.1/2.7.
        Assert.Equal(("1.6/2.7", "0.5"), (system.barText.Text, system.upgradeText.Text));
        Assert.Equal(1.6 / 2.7, system.currentBar.FillAmount, 3);
        Assert.Equal(2.1 / 2.7, system.upgradeBar.FillAmount, 3);
        Assert.True(system.upgradeIcon.SceneObject.IsActiveSelf);
        var crew = panel.researchMenuInfoCrewDamage;
        // A stat that does not change keeps its row, with a gain of "0", and loses the upgrade
        // arrow alone.
        Assert.Equal(("1.0/1.0", "0"), (crew.barText.Text, crew.upgradeText.Text));
        Assert.False(crew.upgradeIcon.SceneObject.IsActiveSelf);
        Assert.Equal(
            ("30/250", "60"),
            (panel.researchMenuInfoGas.barText.Text, panel.researchMenuInfoGas.upgradeText.Text)
        );
        // A stat that rockets do not offer has its whole row switched off, unlike the unchanged
        // crew damage above.
        Assert.False(panel.researchMenuInfoHP.SceneObject.IsActiveSelf);

        Assert.False(panel.researchMenuBuyButton.Interactable);
        Assert.Equal("COMPLETED", panel.researchMenuBuyCostText.Text);
        Assert.False(panel.researchMenuResearchTimeIcon.IsActiveSelf);
    }

    [Fact]
    public void A_stat_that_falls_is_drawn_red_with_its_bars_swapped_and_a_shorter_reload_fills_against_the_best()
    {
        Stand();
        var items = ItemManager.Instance;
        var (rocket, nextRocket) = (
            items.GetItemDesignByID(ItemIds.Rocket)!.MissileDesign!,
            items.GetItemDesignByID(ItemIds.Rocket + 1)!.MissileDesign!
        );
        // Halving the next mark's damage turns the gain into a loss. The research unlocks
        // nextRocket, so the comparison runs from rocket down to half of it.
        nextRocket.CharacterDamage = rocket.CharacterDamage / 2;
        var (fighter, nextFighter) = (
            items.GetItemDesignByID(ItemIds.Fighter)!.CraftDesign!,
            items.GetItemDesignByID(ItemIds.Fighter + 1)!.CraftDesign!
        );
        (fighter.Reload, nextFighter.Reload) = (160, 120);
        var panel = OpenLab();

        panel.SelectResearchItem(Option(panel, "Rocketry ICompleted"));
        var crew = panel.researchMenuInfoCrewDamage;
        // The change is signed, and the expected text is worked out from the design so that it
        // holds whatever damage the rocket has.
        Assert.Equal(Format("{0:0.##}", -rocket.CharacterDamage / 2), crew.upgradeText.Text);
        Assert.Equal(new Color(1, 0, 0), crew.upgradeText.Color);
        Assert.Same(panel.redBarSprite!.NativeSprite, crew.upgradeBar.Sprite);
        Assert.Same(panel.downgradeSprite!.NativeSprite, crew.upgradeIcon.Sprite);
        Assert.True(crew.upgradeIcon.SceneObject.IsActiveSelf);
        // For a loss the bars trade places: the current bar takes the new, lower value (half of
        // the best) and the red upgrade bar the old one (the full best), so the red part that
        // sticks out is what is lost.
        Assert.Equal((0.5f, 1f), (crew.currentBar.FillAmount, crew.upgradeBar.FillAmount));

        // With the best fighter the one researched, its reload is its own best.
        panel.SelectResearchItem(Option(panel, "Fighter FramesUnavailable"));
        var reload = panel.researchMenuInfoAttackSpeed;
        var seconds = "secondsSymbol".Translate();
        // Reload is held in fortieths of a second: 160 / 40 = 4.0 and 120 / 40 = 3.0, a change of
        // -1.
        Assert.Equal(($"4.0{seconds}/3.0{seconds}", $"-1{seconds}"), (reload.barText.Text, reload.upgradeText.Text));
        // Because a lower reload is better, the fill is best divided by value: 120/160 = 0.75 for
        // the old fighter and 120/120 = 1 for the new. The arrow stays the ordinary one for a gain
        // although the number is negative.
        Assert.Equal((0.75f, 1f), (reload.currentBar.FillAmount, reload.upgradeBar.FillAmount));
        Assert.True(reload.upgradeIcon.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void A_research_that_unlocks_no_item_shows_no_comparison()
    {
        Stand();
        var panel = OpenLab();
        panel.SelectResearchItem(Option(panel, "Tight Packing IICompleted"));

        // Hidden rows are searched as well, so the check rests on each row's own active flag.
        Assert.DoesNotContain(
            panel.SceneObject.GetComponentsInChildren<AttributeMenuItem>(true),
            row => row.SceneObject.IsActiveSelf
        );
    }

    [Fact]
    public void A_new_kind_of_item_that_the_ship_has_already_unlocked_by_the_clock_is_not_announced_again()
    {
        // Without its record the research is open again, which puts it in the list as an option
        // that can be bought.
        Stand(ship => ship.Researches.RemoveAll(research => research.ResearchDesignId == ResearchIds.FireMissiles));
        var panel = OpenLab();
        panel.SelectResearchItem(Option(panel, "IncendiariesOption"));
        panel.BuyResearch();
        StepUntil(() => ResearchManager.Instance.GetCurrentResearch(false) is not null);
        var research = ResearchManager.Instance.GetCurrentResearch(false)!;

        // Made due, and completed by the ship's own laboratory first.
        research.ResearchStartDate = research.ResearchStartDate.AddHours(-1);
        research.ResearchState = ResearchState.Completed;
        // The record is already Completed when the panel hears of it, so the panel has nothing new
        // to announce. It must still move the entry from Option to Completed in the list.
        panel.ResearchCompleted(research);
        Step();

        Assert.False(AlertController.IsAnyAlertOpen);
        Assert.Contains(
            panel.researchMenuItemsList.Children,
            child => child.SceneObject.Name == "IncendiariesCompleted"
        );
    }

    [Fact]
    public void Known_results_wait_half_a_second_or_a_click_and_the_click_shows_them_without_closing()
    {
        Stand();
        var view = ShipView.characterEntities.First();
        // This is the live record behind the view, not a copy, so the later check on it sees what
        // the panel writes. The results go into a deep copy, which keeps the two sets of numbers
        // apart.
        var stored = view.Character;
        (stored.HpImprovement, stored.AttackImprovement) = (2, 0);
        var trained = stored.DeepCopy();
        (trained.HpImprovement, trained.AttackImprovement, trained.Xp) = (5, 1, stored.Xp + 40);
        TrainingResultsMenuPanel.selectedCharacterEntity = view;
        TrainingResultsMenuPanel.trainingDesign = TrainingManager.Instance.GetTrainingDesignById(SparringI);
        var panel = MenuPanelController
            .CreateMenuPanel(nameof(TrainingResultsMenuPanel), Stage.GetMenuPanel().Transform)!
            .RequireComponent<TrainingResultsMenuPanel>();
        panel.SceneObject.SetActive(true);
        panel.OpenMenuWithResults(trained, xpOverride: false, endAction: null);
        Step();

        // The row starts from the old value, 2, although the results are already known, and there
        // is no close button yet.
        Assert.Equal("2%", ValueOf(panel.hpTrainingResult));
        Assert.False(panel.closeButton.IsActiveSelf);
        // This first close request is spent on revealing the results: the panel stays open, and
        // the crew record holds the new values by now.
        panel.CloseMenu();
        Assert.True(panel.isShown);
        Assert.Equal((5, 1), (stored.HpImprovement, stored.AttackImprovement));
        Step(1.2f);
        // The bonus is the difference between the two records, 5 - 2 = 3, and the value has moved
        // on to 5.
        Assert.Equal(("5%", "+3%"), (ValueOf(panel.hpTrainingResult), BonusOf(panel.hpTrainingResult)));
        // The gain has dropped from above its row into the row's right end.
        var bonus = panel.hpTrainingResult.bonusText.Transform;
        Assert.Equal(-bonus.Size.Y, bonus.AnchoredPosition.Y);
        var (row, gain) = (ScreenSpace.RectOf(panel.hpTrainingResult.Transform), ScreenSpace.RectOf(bonus));
        Assert.True(row.Contains(gain.Center) && gain.Right <= row.Right, $"{gain} in {row}");
        Assert.Equal("Crew Improvements", panel.titleText.Text);
        Assert.True(panel.closeButton.IsActiveSelf);

        // With the results shown and the close button present, the same call now really closes the
        // panel.
        panel.CloseMenu();
        Assert.False(panel.isShown);
    }

    [Fact]
    public void Closing_is_refused_while_a_finish_is_on_its_way_and_the_reply_is_kept_in_the_crew_record()
    {
        var trainee = 0;
        Stand(ship =>
        {
            // The end date lies five seconds in the past on the server's clock, so the course is
            // due as soon as the panel opens and a finish is requested at once.
            var crew = ship.Characters.First(member => member.TrainingRoom > 10 && member.TrainingDesignId == 0);
            (crew.TrainingDesignId, crew.TrainingEndDate) = (SparringI, ship.World.Now.AddSeconds(-5));
            crew.PlannedGains = [new(LocalServer.TrainingStat.Attack, 1), new(LocalServer.TrainingStat.Hp, 2)];
            trainee = crew.CharacterId;
        });
        var view = ShipView.GetCharacterEntityByCharacterId(trainee)!;
        // Read before the panel opens, because the reply overwrites this record.
        var before = view.Character.TrainingUsed;
        TrainingResultsMenuPanel.selectedCharacterEntity = view;
        TrainingResultsMenuPanel.trainingDesign = TrainingManager.Instance.GetTrainingDesignById(SparringI);
        var panel = Stage.OpenMenuPanel(nameof(TrainingResultsMenuPanel))!.RequireComponent<TrainingResultsMenuPanel>();

        // The flag is up while the request is out, and CloseMenu does nothing as long as it is.
        // Closing earlier would lose the reply's display.
        Assert.True(panel.preventClose);
        panel.CloseMenu();
        Assert.True(panel.isShown);
        StepUntil(() => !panel.preventClose);
        Step(1.2f);

        // The server's record is read again after the reply, so the client is compared with what
        // the server holds now.
        var held = OnServer.Ship.Characters.Single(crew => crew.CharacterId == trainee);
        Assert.Equal((0, held.TrainingUsed), (view.Character.TrainingDesignId, view.Character.TrainingUsed));
        Assert.Equal(
            (held.HpImprovement, held.AttackImprovement),
            (view.Character.HpImprovement, view.Character.AttackImprovement)
        );
        // Two gains were planned and the used training rises by two: it follows the number of
        // entries, not the sum of their second numbers, which would be 3.
        Assert.Equal(before + 2, view.Character.TrainingUsed);
        Assert.Equal("Training Complete", panel.titleText.Text);
        Assert.False(panel.cancelButton.IsActiveSelf);
        panel.CloseMenu();
        Assert.False(panel.isShown);
    }

    [Fact]
    public void A_course_under_way_is_reported_and_can_be_cancelled_keeping_its_gains_and_half_its_price()
    {
        var trainee = 0;
        Stand(ship =>
        {
            // The course ends thirty seconds from now, so it is still running when the panel opens
            // and no finish is sent. That is why preventClose starts out false here.
            var crew = ship.Characters.First(member => member.TrainingRoom > 10 && member.TrainingDesignId == 0);
            (crew.TrainingDesignId, crew.TrainingEndDate) = (SparringI, ship.World.Now.AddSeconds(30));
            crew.PlannedGains = [new(LocalServer.TrainingStat.Attack, 1), new(LocalServer.TrainingStat.Hp, 50)];
            trainee = crew.CharacterId;
        });
        var view = ShipView.GetCharacterEntityByCharacterId(trainee)!;
        // Both figures are taken before the cancellation, as the baseline for the gain that is
        // kept and the gas that is paid back.
        var (attack, gas) = (view.Character.AttackImprovement, OnServer.Ship.Gas.Quantity);
        TrainingResultsMenuPanel.selectedCharacterEntity = view;
        TrainingResultsMenuPanel.trainingDesign = TrainingManager.Instance.GetTrainingDesignById(SparringI);
        var panel = Stage.OpenMenuPanel(nameof(TrainingResultsMenuPanel))!.RequireComponent<TrainingResultsMenuPanel>();

        Assert.False(panel.preventClose);
        StepUntil(() => panel.cancelButton.IsActiveSelf);
        Assert.Equal("Training In Progress", panel.titleText.Text);
        // Cancelling raises preventClose until the server has answered, just as a finish does.
        panel.CancelCrewTraining();
        Assert.True(panel.preventClose);
        StepUntil(() => !panel.preventClose);

        var held = OnServer.Ship;
        // The attack point already earned is kept although the course is cleared.
        Assert.Equal((0, attack + 1), (view.Character.TrainingDesignId, view.Character.AttackImprovement));
        Assert.Equal(
            held.Characters.Single(crew => crew.CharacterId == trainee).TrainingUsed,
            view.Character.TrainingUsed
        );
        // The refund of 150 must reach the server's store and the client's total alike.
        Assert.Equal((gas + 150, gas + 150), (held.Gas.Quantity, PlayerShip.TotalGas));
        Assert.Equal("Training Canceled", panel.titleText.Text);
    }

    /// <summary>
    /// Opens the lab panel on the home ship's laboratory. The room has to be set before ShowMenu,
    /// which builds the menu for it, and the step afterwards lets the list settle before a test
    /// looks anything up.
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
    /// The name is the research's name with its section appended, such as "Rocketry I" +
    /// "Completed". Single throws unless exactly one entry matches, so a research in the wrong
    /// section fails the test here.
    /// </summary>
    private static SceneObject Option(ResearchMenuPanel panel, string name) =>
        panel.researchMenuItemsList.Children.Single(child => child.SceneObject.Name == name).SceneObject;

    /// <summary>
    /// The invariant culture keeps a decimal point in the expected text whatever the machine's
    /// regional settings are.
    /// </summary>
    private static string Format(string format, double value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);

    /// <summary>
    /// The labels are told apart by position: the value is first and the bonus second. Hidden
    /// labels are counted too, so the index does not shift while the bonus is not yet on show.
    /// </summary>
    private static string ValueOf(GymMenuTrainingResultPanel row) =>
        row.SceneObject.GetComponentsInChildren<TextLabel>(true)[0].Text;

    private static string BonusOf(GymMenuTrainingResultPanel row) =>
        row.SceneObject.GetComponentsInChildren<TextLabel>(true)[1].Text;
}
