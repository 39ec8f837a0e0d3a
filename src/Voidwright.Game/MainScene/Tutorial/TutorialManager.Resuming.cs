/*
 * Turns the step stored for the user into one the tutorial can resume from. InitTutorialStatus
 * loads it and, unless the tutorial is skipped or there is no ship, rewinds, forwards and fixes in
 * that order, all through currentStep. Rewinding switches the tutorial on and forwarding switches
 * it off again if nothing is left to teach, so swapping the two would leave a finished tutorial
 * running.
 */
using static Voidwright.Game.TutorialStep;

namespace Voidwright.Game;

// Where an interrupted tutorial goes on: back to a checkpoint, then forward past what the ship shows was done.
public sealed partial class TutorialManager
{
    /// <summary>
    /// Keep these in ascending step order: the rewind takes the last entry that is not beyond the
    /// current step.
    /// </summary>
    private static readonly TutorialStep[] Checkpoints =
    [
        None,
        WaitConstruction,
        CollectMineral,
        BattleEnd,
        CrewDescription,
        WaitBedroomUpgrade,
        TapRecruit,
        CloseAchievementPanel,
        PostAssigningCharacter2,
        TapShopShipCategory,
        ShipUpgradingExplaination,
        ExpGoodLuck,
        EndPhase,
    ];

    /// <summary>
    /// From ship level 4 on, only a lesson on AI commands that can run now keeps this false. A
    /// level 5 ship still at CollectMineral therefore counts as done, because CanRunAITutorial
    /// needs at least EndPhase.
    /// </summary>
    public bool IsEndPhaseSatisfied =>
        tutorialSkipped
        || (currentStep >= EndPhase && ShipLevel is 2 or 3)
        || (ShipLevel >= FirstAILessonShipLevel && !(currentStep < LastTutorialStep && CanRunAITutorial));

    /// <summary>Settles the step once loading is done.</summary>
    public void InitTutorialStatus()
    {
        CurrentStep = User.TutorialStatus;
        // Or-assignment keeps an earlier skip in force. A level 10 ship sets it, a level 9 ship
        // does not.
        tutorialSkipped |=
            Configuration.IsBattleVerificationUser || UserManager.stationLogin || ShipLevel > HighestTutoredShipLevel;
        if (tutorialSkipped || Ship is not { } ship)
            return;
        RewindIncompleteTutorials();
        ForwardTutorial(ship);
        FixTutorialIssues(ship);
    }

    /// <summary>
    /// One completed mission is required even when the PvP count alone is high enough.
    /// </summary>
    private static bool HasWon(int missionBattles, int pvpBattles) =>
        User.CompletedMissionDesignIds.Count > 0
        && (
            BattleManager.Instance.SuccessfulMissionBattlesCount >= missionBattles
            || BattleManager.Instance.SuccessfulPvPBattlesCount >= pvpBattles
        );

    private static bool CanPayMinerals(VWShip ship, ShipDesign? design) =>
        design is not null && ship.TotalMinerals >= design.UpgradeCost.GetResourceGroupByType(CurrencyType.Mineral);

    private void RewindIncompleteTutorials()
    {
        SwitchOnTutorial();
        if (!IsEndPhaseSatisfied)
            currentStep = Checkpoints.LastOrDefault(checkpoint => checkpoint <= currentStep, currentStep);
    }

    private void ForwardTutorial(VWMainShip ship)
    {
        if (IsEndPhaseSatisfied)
        {
            SwitchOffTutorial();
            // A ship of level 4 or more with the AI lesson unfinished is held at EndPhase, from
            // where LaunchTutorial can still start that lesson once a command center stands.
            currentStep =
                ShipLevel >= FirstAILessonShipLevel && currentStep >= LastTutorialStep ? LastTutorialStep : EndPhase;
            return;
        }
        if (currentStep >= EndPhase && ShipLevel == 1)
            currentStep = ShowWelcome;
        if (currentStep < BattleEnd)
        {
            var hasLaser = ship.Rooms.Any(room =>
                room is { RoomStatus: RoomStatus.Normal, RoomDesign.RoomType: RoomType.Laser }
            );
            // Before BattleEnd the laser room alone decides, whatever step was stored: a finished
            // one gives CollectMineral, none gives None and ends the forwarding.
            currentStep = hasLaser ? CollectMineral : None;
            if (!hasLaser)
                return;
        }

        // Each check stands by itself, so proof of a later step carries the player past earlier
        // ones that have none.
        Reach(BattleEnd, User.CompletedMissionDesignIds.Count > 0);
        Reach(CrewDescription, ship.Characters.Any(crew => crew.Level >= 2));
        Reach(
            WaitBedroomUpgrade,
            ship.Rooms.Any(room => room.RoomDesign is { RoomType: RoomType.Bedroom, Level: >= 2 })
        );
        Reach(TapRecruit, ship.Characters.Any(crew => crew.CharacterDesign is { Rarity: not Rarity.Special }));
        Reach(
            CloseAchievementPanel,
            AchievementManager
                .Instance.GetAchievementList()
                .Exists(record => record is { Collected: true, AchievementDesign.IsHidden: false })
        );
        Reach(
            PostAssigningCharacter2,
            ship.Characters.Any(crew =>
                ship.Rooms.Any(room => room.RoomId == crew.RoomId && room.RoomDesign?.RoomType == RoomType.Laser)
            )
        );
        if (HasWon(missionBattles: 2, pvpBattles: 1))
            ForwardThroughShipUpgrade(ship);
        if (HasWon(missionBattles: 3, pvpBattles: 2) && ShipLevel >= 2 && currentStep <= EndPhase)
        {
            UserManager.Instance.UpdateTutorialStep(currentStep = EndPhase);
            SwitchOffTutorial();
        }
    }

    /// <summary>
    /// Unlike Reach, the plain assignments at the end can also move the step back: a level 1 ship
    /// beyond UpgradeShipTapShop returns to it, since its upgrade has not happened.
    /// </summary>
    private void ForwardThroughShipUpgrade(VWMainShip ship)
    {
        if (currentStep > ShipUpgradingExplaination)
        {
            Reach(EndPhase, currentStep >= ExpGoodLuck && User.HasUserRegisterAccount);
            return;
        }

        Reach(
            AdvanceBattleMonitor,
            ShipLevel == 1
                && CanPayMinerals(ship, ShipManager.Instance.GetUpgradeShipDesignFromShipDesignId(ship.ShipDesignId))
        );
        if (ShipLevel == 1 && currentStep >= UpgradeShipTapShop)
            currentStep = UpgradeShipTapShop;
        else if (ShipLevel == 2)
            currentStep = ShipUpgradingExplaination;
        else if (ship.UpgradeShipDesignId != 0 && CanPayMinerals(ship, ship.ShipDesign))
            currentStep = TapShipUpgradeButton;
    }

    private void Reach(TutorialStep step, bool isDone)
    {
        if (isDone && currentStep < step)
            currentStep = step;
    }

    /// <summary>After the first battle the captain must be able to take the level that the tutorial asks for.</summary>
    private void FixTutorialIssues(VWShip ship)
    {
        // Only the XP is filled; the level stays as it is for the player to raise.
        if (currentStep >= BattleEnd && ship.PlayerVWCharacter is { Level: <= 1 } captain)
            captain.Xp = captain.MaxXP;
    }
}
