/*
 * Attaches tutorial steps to the views they are about, taking the spoken lines from one fixed
 * table so that a view names only its steps. Teaches and TeachesToWait both end in Carry, which
 * looks up each step in turn and appends its type and texts to a TutorialObject; the two differ in
 * the flags on that object. Once the scene is ready, the object offers its steps to
 * TutorialManager in the order given and stops at the first one accepted, so the order of the
 * arguments matters. LeadsOn bypasses the table: it adds a TutorialWaypoint with its own text,
 * tied to a step that is already running.
 */
using static Voidwright.Game.TutorialStep;

namespace Voidwright.Game;

/// <summary>What the tutor says at the steps that views carry. Rooms, crew and weapon controls bring their own lines.</summary>
public static class TutorialScript
{
    /// <summary>
    /// Carry reads this table by indexer, so a step passed to Teaches, TeachesToWait or Marker
    /// without an entry here throws KeyNotFoundException while the view is being built. The type
    /// governs only the last text, and earlier ones are shown one tap at a time: ShowWelcome has
    /// two, so the greeting comes first and the second line is the one shown as Wait. No entry is a
    /// Drag, which would also need a target in the object's references, and nothing here fills
    /// those. Two entries for the same step would not fail, as the later one silently replaces the
    /// earlier. Texts are copied into the object's lists, so the table stays unchanged.
    /// </summary>
    private static readonly Dictionary<TutorialStep, (TutorialType Type, string[] Texts)> Lines = new()
    {
        [ShowWelcome] = (
            TutorialType.Wait,
            [
                "Welcome aboard, Captain. I am Marshal Okoro. Click anywhere when you have read this.",
                "She flies, she holds air, and she cannot hurt a thing. We shall start with that last one.",
            ]
        ),
        [TapStore] = (TutorialType.Tap, ["Open the Shop."]),
        [PurchaseWeaponRoom] = (
            TutorialType.Tap,
            ["Buy the Mining Laser. It cuts ore out of rocks, and holes in anything else."]
        ),
        [WaitConstruction] = (TutorialType.Wait, ["The builders are at it. It will only take a moment."]),
        [TapMissionButton] = (TutorialType.Tap, ["Now for some practice. Open the galaxy map."]),
        [FirstBattleStart] = (
            TutorialType.Wait,
            ["That satellite has been destroyed every morning for eleven years. Today it is your turn."]
        ),
        [BattleOverView] = (
            TutorialType.Wait,
            ["Shots wreck rooms first. Hit a wrecked room and the damage goes to the hull. No hull, no ship."]
        ),
        [BattleEnergyBarDescription] = (
            TutorialType.Wait,
            ["Your reactor makes the power, and you share it out. A room without power does nothing."]
        ),
        [ShowSelfShip] = (TutorialType.Tap, ["This looks at your own ship."]),
        [ShowEnemyShip] = (TutorialType.Tap, ["And this looks at theirs."]),
        [WaitForBattleEnd] = (TutorialType.Wait, ["Aimed and powered, it fires by itself. Enjoy the view."]),
        [BattleEnd] = (TutorialType.Wait, ["Well shot. A first win earns a captain a promotion."]),
        [TapProfileButton] = (TutorialType.Tap, ["Click Level Up to open your profile."]),
        [TapCharacterUpgradeButton] = (TutorialType.Tap, ["Take your promotion."]),
        [DesUpgradeBedroom] = (TutorialType.Wait, ["You will want company, and company wants bunks."]),
        [TapBedroomProfileButton] = (TutorialType.Tap, ["Click Upgrade to see what it can become."]),
        [DescripUpgradeBedroom] = (TutorialType.Tap, ["Every room can be improved. This one gains a bunk."]),
        [TapUpgradeBedRoom] = (TutorialType.Tap, ["Start the upgrade."]),
        [WaitBedroomUpgrade] = (TutorialType.Wait, ["A bunk is mostly shelf. It will not take long."]),
        [TapStoreForRecruit] = (TutorialType.Tap, ["Now to fill it. Open the Shop."]),
        [TapCrewButton] = (TutorialType.Tap, ["Crew are found here."]),
        [TapRecruit] = (TutorialType.Tap, ["Put up a notice and see who comes."]),
        [AchievementDescription] = (TutorialType.Wait, ["Your first recruit. Firsts are paid for in Glint out here."]),
        [TapTrophyButton] = (TutorialType.Tap, ["Open your ranks and records."]),
        [SelectAchievementLabel] = (TutorialType.Tap, ["Your achievements are kept here."]),
        [CollectAchievementReward] = (TutorialType.Tap, ["Collect your Glint."]),
        [CloseAchievementPanel] = (TutorialType.Tap, ["Close the window."]),
        [AssignJobOverview] = (
            TutorialType.Wait,
            ["Crew do the job of the room they stand in. Let us find the new hand a post."]
        ),
        [SecondBattleTapMissionButton] = (
            TutorialType.Wait,
            ["A gun and a gunner. Time for something that shoots back."]
        ),
        [TapSecondMission] = (TutorialType.Tap, ["Open the galaxy map."]),
        [MidBreak] = (
            TutorialType.Wait,
            ["Click PvP when you are ready, and attack whoever turns up. I shall be listening."]
        ),
        [AdvancedBattleIntro] = (
            TutorialType.Wait,
            ["There is never enough power. Winning is a matter of where you put it."]
        ),
        [AdvanceBattleIntroEnergyBar] = (TutorialType.Wait, ["That power is back in the reactor, free to use."]),
        [AdvanceBattleMonitor] = (TutorialType.Wait, ["More power, quicker shots. Pick a target and finish it."]),
        [UpgradeShipTapShop] = (TutorialType.Tap, ["You have outgrown this hull. Open the Shop."]),
        [TapShopShipCategory] = (TutorialType.Tap, ["To the shipyard."]),
        [TapShipUpgradeButton] = (TutorialType.Tap, ["Order the next hull."]),
        [ShipUpgradingExplaination] = (
            TutorialType.Wait,
            ["They build the new one around the old one. Try not to lean on anything."]
        ),
        [ExpShipUpgraded] = (TutorialType.Wait, ["There. A proper ship."]),
        [ExpMoreRoom] = (TutorialType.Wait, ["More decks, and more rooms in the Shop to fill them with."]),
        [ExpGoodLuck] = (
            TutorialType.Wait,
            ["That is all I can teach you from here. The beacons are out there, Captain. Go and light one."]
        ),
        [TapOption] = (
            TutorialType.Tap,
            ["One last thing: register your ship under your e-mail address, and you can fly it from any computer."]
        ),
        [TapAIButton] = (TutorialType.Tap, ["Open this crew member's standing orders."]),
        [TapNewCommand] = (TutorialType.Tap, ["Add an order."]),
        [TapAICondition] = (TutorialType.Tap, ["First, when should it apply? Pick a condition."]),
        [ConfirmAICondition] = (TutorialType.Tap, ["Confirm it."]),
        [TapAIAction] = (TutorialType.Tap, ["And what should be done then? Pick an action."]),
        [ConfirmAIAction] = (TutorialType.Tap, ["Confirm it."]),
        [ConfirmAICommand] = (TutorialType.Tap, ["Save the order."]),
        [CloseAIMenu] = (
            TutorialType.Tap,
            ["Orders are read from the top, many times a second. Close the window, and try it in battle."]
        ),
    };

    /// <summary>Has a view carry these steps. A step that only talks is passed by a tap on the dark.</summary>
    public static View Teaches(this View view, params TutorialStep[] steps) => view.Add(Marker(steps));

    /// <summary>Has a view carry steps that only something happening in the game can end.</summary>
    public static View TeachesToWait(this View view, params TutorialStep[] steps) =>
        view.Add(new TutorialObject().Carry(steps));

    /// <summary>Has the tutor point at a view that appears while that step is still running.</summary>
    public static View LeadsOn(this View view, TutorialStep during, string text) =>
        view.Add(new TutorialWaypoint(during, text));

    /// <summary>Adds these steps with their lines.</summary>
    public static TutorialObject Carry(this TutorialObject marker, params TutorialStep[] steps) =>
        steps.Aggregate(marker, (carrier, step) => carrier.Carry(step, Lines[step].Type, Lines[step].Texts));

    /// <summary>
    /// Both flags are set before the steps are added and before the object joins a view. With
    /// tapBlackPass a tap on the dark can end a waiting step, and with runOnEnable the steps are
    /// tried again whenever the object is enabled, not only when it starts. Pass at most five
    /// steps: each takes the next of the lists des1 to des5, and a sixth throws
    /// IndexOutOfRangeException. For example, Marker(TapStore, PurchaseWeaponRoom) puts "Open the
    /// Shop." in des1 and the laser's text in des2, with both types Tap at indexes 0 and 1. The
    /// result is not attached to anything yet; Teaches does that.
    /// </summary>
    public static TutorialObject Marker(params TutorialStep[] steps) =>
        new TutorialObject { tapBlackPass = true, runOnEnable = true }.Carry(steps);
}
