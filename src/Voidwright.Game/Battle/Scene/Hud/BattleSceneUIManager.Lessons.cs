/*
 * Attaches the tutorial's lines to the controls of the battle HUD, each tied to the step at which
 * it is due. MarkHudForTutorial covers controls that the HUD itself holds, while MarkForTutorial
 * covers one weapon control, chosen by the root design of its room. Both go through Mark, which
 * leaves a control alone once it has a TutorialObject, so running either again doubles nothing.
 * All the lines of one control must therefore be chained with Carry on a single TutorialObject
 * before it is marked.
 */
using static Voidwright.Game.TutorialStep;

namespace Voidwright.Game;

// What the tutorial says about the HUD in the first two battles.
public sealed partial class BattleSceneUIManager
{
    // The lines of rooms that the tutorial's ship has.
    private const int TutorialEngineDesignId = 4;
    private const int TutorialLaserDesignId = 6;

    /// <summary>
    /// Keeps the first mark: a second TutorialObject for the same control is dropped together with
    /// the lines it carries.
    /// </summary>
    private static void Mark(SceneObject control, TutorialObject mark)
    {
        if (control.GetComponent<TutorialObject>() is null)
            control.AddComponent(mark);
    }

    private void MarkHudForTutorial()
    {
        // One mark serves the opening of both battles, since a second Mark call on this layer
        // would be ignored.
        Mark(
            battleUILayer,
            new TutorialObject { tapBlackPass = true }
                .Carry(
                    FirstBattleStart,
                    TutorialType.Wait,
                    "There's our target, Captain: one practice satellite. It has been shot at by every cadet I ever taught."
                )
                .Carry(
                    AdvancedBattleIntro,
                    TutorialType.Wait,
                    "This one shoots back. We'll need every spark the reactor can spare."
                )
        );
        Mark(
            enemyPanel.SceneObject,
            new TutorialObject { tapBlackPass = true, focusObject = true }.Carry(
                BattleOverView,
                TutorialType.Wait,
                "This is the enemy's hull, and ours is on the left. Empty theirs before the clock runs out."
            )
        );
        Mark(
            energyBarFrame,
            new TutorialObject { tapBlackPass = true, focusObject = true }
                .Carry(
                    BattleEnergyBarDescription,
                    TutorialType.Wait,
                    "This is our reactor's power. The bright cells are free to give to a room."
                )
                .Carry(
                    AdvanceBattleIntroEnergyBar,
                    TutorialType.Wait,
                    "See that? The engine's power is free again. Let's put it to work."
                )
        );

        // Each of these is hidden until the camera has come to the other ship.
        Mark(
            viewPlayerShipButton,
            new TutorialObject { runOnEnable = true }.Carry(
                ShowSelfShip,
                TutorialType.Tap,
                "Click here to look at our own ship."
            )
        );
        Mark(
            viewEnemyShipButton,
            new TutorialObject { runOnEnable = true }.Carry(
                ShowEnemyShip,
                TutorialType.Tap,
                "Still in one piece. Now click here to look back at the enemy."
            )
        );
        // This mark alone sets breakTutorial, and it holds the line that accompanies the rest of
        // the fight in each of the two battles.
        Mark(
            battleTimeLeft.SceneObject,
            new TutorialObject { tapBlackPass = true, breakTutorial = true }
                .Carry(
                    WaitForBattleEnd,
                    TutorialType.Wait,
                    "It fires whenever it has charged. Wreck a room, and every further hit on it goes into the hull."
                )
                .Carry(
                    AdvanceBattleMonitor,
                    TutorialType.Wait,
                    "More power, faster shots. The rest of this fight is yours, Captain."
                )
        );
    }

    /// <summary>
    /// Only the two root designs named above get a mark; a room with another one, or with no design
    /// at all, is left as it is.
    /// </summary>
    private void MarkForTutorial(WeaponUI weapon, RoomBattleEntity room)
    {
        switch (room.RoomDesign?.RootRoomDesignId)
        {
            case TutorialLaserDesignId:
                // The drag refers to the first room in the defender's list, so the text about the
                // reactor fits only while that room comes first. With no defender, or one without
                // rooms, the references are empty.
                Mark(
                    weapon.aimIcon.SceneObject,
                    new TutorialObject
                    {
                        references = Defender?.roomEntities is [var first, ..] ? [first.SceneObject] : [],
                    }.Carry(Aim, TutorialType.Drag, "DRAG the aim icon to the satellite reactor to target it.")
                );
                // Both steps are completed in PowerControlEndDrag, by a drag that ends with more
                // power than it began with.
                Mark(
                    weapon.powerControlPanel,
                    new TutorialObject()
                        .Carry(PowerUp, TutorialType.Drag, "DRAG UP on the lazer control to power up weapons.")
                        .Carry(
                            AdvanceBattleIncreaseLaserPower,
                            TutorialType.Drag,
                            "DRAG UP on the lazer control to allocate additional power."
                        )
                );
                break;
            case TutorialEngineDesignId:
                // The drag goes downwards here, hence reverseDrag. PowerControlEndDrag completes
                // the step when the power ends lower than it began, or at zero.
                Mark(
                    weapon.powerControlPanel,
                    new TutorialObject { reverseDrag = true }.Carry(
                        AdvanceBattleReduceEngine,
                        TutorialType.Drag,
                        "The engine isn't doing much. You can power it down and free energy by DRAGGING DOWN."
                    )
                );
                break;
        }
    }
}
