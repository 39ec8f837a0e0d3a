/*
 * Builds the tutorial marks that tell the player what to tap, drag or wait for. ForRoom chooses a
 * mark from a room's design, taking the first arm that matches and giving null when none does. In
 * the marks written out here, tutorialSteps and types are matched by position, and des1 to des4
 * hold the lines for the first to fourth step. Nothing is kept between calls; the one outside
 * setting read is FeatureManager.showAITutorial.
 */
namespace Voidwright.Game;

/// <summary>What the tutorial says when it points at the rooms, crew and crates of the home ship.</summary>
public static class ShipTutorialMarks
{
    /// <summary>The line of rooms whose first member starts the lesson on AI commands.</summary>
    public const int CommandCenterDesignId = 82;

    /// <summary>The mark of a room of this design, if the tutorial has a word for it.</summary>
    public static TutorialObject? ForRoom(RoomDesign design, bool constructing) =>
        design switch
        {
            { RoomType: RoomType.Bedroom } => Single(
                TutorialStep.SelectBedRoom,
                TutorialType.Tap,
                "TAP the bedroom to select it."
            ),
            { ManufactureType: ItemType.Mineral, ManufactureRate: > 0 } => new TutorialObject()
                .Carry(TutorialStep.WaitConstruction)
                .Carry(
                    TutorialStep.WaitMineral,
                    TutorialType.Wait,
                    "This room will produce minerals. WAIT for a mineral to be produced."
                ),
            { RoomType: RoomType.Command, RootRoomDesignId: CommandCenterDesignId }
                when FeatureManager.showAITutorial && !constructing => AsCommandCenter(new()),
            _ => null,
        };

    /// <summary>
    /// Overwrites the given mark in place and returns the same instance, so anything not assigned
    /// here, such as panToObject or references, keeps its value. It checks neither the room's
    /// design nor the AI tutorial switch; ForRoom does that before calling.
    /// </summary>
    public static TutorialObject AsCommandCenter(TutorialObject mark)
    {
        (mark.tutorialSteps, mark.types, mark.tapBlackPass) = (
            [TutorialStep.StartAITutorial],
            [TutorialType.Wait],
            true
        );
        // Three lines for one step: each desN is the list of lines for step N, not one line per
        // step.
        mark.des1 =
        [
            "You've built a Command Center!",
            "With a command center onboard, you can now automate your ship and crew using AI commands.",
            "AI automation is a powerful strategic tool that can give you a significant combat advantage when used correctly.",
        ];
        return mark;
    }

    public static TutorialObject Crate() =>
        Single(TutorialStep.CollectMineral, TutorialType.Tap, "SELECT the mineral to collect it.");

    /// <summary>
    /// Three steps need three types and three texts: CrewDescription is third, so it pairs with the
    /// second Wait and des3. A step added in the middle shifts every later pairing.
    /// </summary>
    public static TutorialObject Captain() =>
        new()
        {
            tutorialSteps =
            [
                TutorialStep.SelectUpgradeCharacter,
                TutorialStep.UpgradeDescription,
                TutorialStep.CrewDescription,
            ],
            types = [TutorialType.Tap, TutorialType.Wait, TutorialType.Wait],
            des1 = ["Look! You've gained enough experience to level up. SELECT your captain now to do so."],
            des2 = ["Nice! You're now a level 2 star capt'n."],
            des3 =
            [
                "Crews are super awesome. They can enhance your ship, repair rooms, and even battle with enemy crew.",
            ],
            tapBlackPass = true,
        };

    /// <summary>
    /// The rooms are copied into the mark when it is built, so later changes to the source sequence
    /// do not reach it, and an empty sequence gives empty references.
    /// </summary>
    public static TutorialObject Recruit(IEnumerable<SceneObject> laserRooms) =>
        new()
        {
            tutorialSteps =
            [
                TutorialStep.SelectCharacterForAssigningJob,
                TutorialStep.DragCharacterToLaserRoom,
                TutorialStep.PostAssigningCharacter,
                TutorialStep.PostAssigningCharacter2,
            ],
            types = [TutorialType.Tap, TutorialType.Drag, TutorialType.Wait, TutorialType.Wait],
            des1 = ["TAP your new crew to select it."],
            des2 = ["DRAG the crew to the mining lazer room."],
            des3 = ["By placing the crew in the weapon room it automatically becomes a gunner."],
            des4 =
            [
                "This crew member will now improve weapon reload speed, and repair the room in battle! TAP to continue.",
            ],
            references = [.. laserRooms],
            tapBlackPass = true,
        };

    public static TutorialObject CrewToCommand()
    {
        var mark = Single(
            TutorialStep.TapAICrew,
            TutorialType.Tap,
            "Let's go through an example now. Tap on a crew member to continue."
        );
        // Set afterwards because Single takes just a step, a type and a text.
        mark.panToObject = true;
        return mark;
    }

    /// <summary>
    /// Wraps each argument in a list of one, which keeps steps, types and des1 in line; other
    /// fields stay at their defaults, tapBlackPass included.
    /// </summary>
    private static TutorialObject Single(TutorialStep step, TutorialType type, string text) =>
        new()
        {
            tutorialSteps = [step],
            types = [type],
            des1 = [text],
        };
}
