/*
 * Follows the tutorial from a captain's saved step to the taps that move it on. TutorialManager
 * holds the current step and the screen lock, TutorialObject components carry steps with their
 * texts, and the overlay darkens the screen, reveals one object and raises the tutor. Tests that
 * launch it keep one order: load a captain, mark the download scene complete, call
 * InitTutorialStatus, then LaunchTutorial, and step time to the moment of interest. The rest check
 * resuming, tips, guides and the cell suggested for a first room.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class TutorialTests : LocalServerTest
{
    private static TutorialManager Tutorial => TutorialManager.Instance;
    /// <summary>
    /// The overlay may be null, so tests read it only after a launch, a tip or SetupTutorialCanvas.
    /// </summary>
    private static TutorialBlocker Overlay => TutorialController.BlockerSceneObject!;

    /// <summary>
    /// The saved number is not simply rounded down to the nearest checkpoint: 21 goes back to 19
    /// and 50 to 43, yet 60, though higher than both, starts again at 0, as 12 does.
    /// </summary>
    [Theory]
    [InlineData(12, 0)]
    [InlineData(21, 19)]
    [InlineData(50, 43)]
    [InlineData(60, 0)]
    public void ANewCaptainResumesAtACheckpointThatTheShipBearsOut(int saved, int resumed)
    {
        LoadEverything(SeededCaptains.New(), captain => captain.TutorialStatus = saved);

        Tutorial.InitTutorialStatus();

        Assert.Equal((resumed, true), (Tutorial.CurrentStep, TutorialManager.tutorialing));
    }

    [Fact]
    public void StepsFollowEachOtherByTapsAndOnlyTheRevealedButtonCanBeReached()
    {
        var stage = LoadEverything(SeededCaptains.New());
        var clicked = new List<string>();
        var welcome = new TutorialObject { tapBlackPass = true }.Carry(
            TutorialStep.ShowWelcome,
            TutorialType.Wait,
            "Hello.",
            "Follow me."
        );
        var shop = new TutorialObject().Carry(TutorialStep.TapStore, TutorialType.Tap, "Open the shop.");
        // The welcome sits on the other button and the shop's step on the shop button, so each
        // step has an object of its own to reveal, the first at the top and the second on the
        // left.
        Kit.Box(
                Kit.TextButton("Shop", () => clicked.Add("Shop")).At(TextAlignment.Left, 40).Add(shop),
                Kit.TextButton("Other", () => clicked.Add("Other")).At(TextAlignment.Top, 0, -40).Add(welcome)
            )
            .Under(stage.GetUICanvas().Transform);
        DownloadSceneController.sceneComplete = true;
        Tutorial.InitTutorialStatus();
        Tutorial.LaunchTutorial();

        // The tutor rises a moment after the first text is given, and takes half a second to.
        Step(0.45f);
        // The checks at 0.45 and 1.05 seconds lie on either side of the end of the rise.
        Assert.Equal((1f, false), (Overlay.tutorialStoryPanel.Transform.Pivot.Y, Overlay.characterIsUp));
        Step(0.6f);
        Assert.True(Overlay.characterIsUp);
        Step(1);
        Assert.Contains("Hello.", ShownTexts);
        // The bubble's pointer hangs from the panel's upper corner on the tutor's side.
        var arrow = Overlay.tutorialDialogArrow;
        Assert.Equal((new Vector2(0, 1), new Vector2(0, 1), new Vector2(40, 0), new Vector2(0, 1), 1f), Pointer());
        // The tutor stands in the panel's lower corner on his side.
        Assert.Equal((new Vector2(0, 0), new Vector2(0, 0), Vector2.Zero, new Vector2(0, 0)), Tutor());

        // Both clicks aim at the shop button but land on the overlay, and together they take the
        // welcome through its two texts. Neither may show up in the list of clicks at the end.
        Click("Shop");
        Click("Shop");
        // The shop lies on the left, so the tutor drops below the overlay's edge and comes up on the right.
        var panel = Overlay.tutorialStoryPanel.Transform;
        // Kept while the tutor is up, to measure how far the panel has sunk a quarter of a second
        // into the next step.
        var risen = panel.LocalPosition.Y;
        shop.runCallTutorial();
        Step(0.25f);
        // On the way down the panel keeps its pivot at the bottom and the pointer is already faded
        // out. The change of side shows only after the longer wait below.
        Assert.Equal((0f, false, 0f), (panel.Pivot.Y, Overlay.characterIsUp, arrow.Alpha));
        Assert.True(panel.LocalPosition.Y < risen - 10);
        Step(2);
        Assert.Equal((new Vector2(1, 0), true), (panel.Pivot, Overlay.characterIsUp));
        // The right side mirrors the left: anchors and pivot go from 0 to 1 in X and the offset
        // from 40 to -40, while Y stays as it was.
        Assert.Equal((new Vector2(1, 1), new Vector2(1, 1), new Vector2(-40, 0), new Vector2(1, 1), 1f), Pointer());
        Assert.Equal((new Vector2(1, 0), new Vector2(1, 0), Vector2.Zero, new Vector2(1, 0)), Tutor());
        Assert.True(
            ScreenSpace.RectOf(Overlay.tutorialCharacter).Right <= ScreenSpace.RectOf(panel).Right + 0.5f,
            "The tutor stands inside the panel."
        );
        SavePicture("tutorial");
        // The other button is under the dark now, so of these two clicks only the one on the
        // revealed shop button gets through.
        Click("Other");
        Click("Shop");

        Assert.Equal(["Shop"], clicked);
        // The manager is already at step 2 while the server holds 1, and the screen stays locked
        // until step 2 is completed below.
        Assert.Equal((2, 1, true), (Tutorial.CurrentStep, OnServer.TutorialStatus, Tutorial.ScreenLock));
        Overlay.AnimateDown();
        Step(0.6f);
        Assert.False(arrow.SceneObject.IsActiveSelf);
        Tutorial.StepComplete(2);
        Step();
        Assert.False(Tutorial.ScreenLock);

        (Vector2, Vector2, Vector2, Vector2) Tutor() =>
            (
                Overlay.tutorialCharacter.AnchorMin,
                Overlay.tutorialCharacter.AnchorMax,
                Overlay.tutorialCharacter.AnchoredPosition,
                Overlay.tutorialCharacter.Pivot
            );

        (Vector2, Vector2, Vector2, Vector2, float) Pointer() =>
            (
                arrow.Transform.AnchorMin,
                arrow.Transform.AnchorMax,
                arrow.Transform.AnchoredPosition,
                arrow.Transform.Pivot,
                arrow.IsActiveAndEnabled ? arrow.Alpha : -1
            );
    }

    [Fact]
    public void ATipShowsOnceToAnAccountIsTypedWithoutAVoiceAndTheFirstPressOfMuteMutes()
    {
        // A status of 0 has no tip marked as seen, so the first request is free to show.
        LoadEverything(SeededCaptains.Graduate(), captain => captain.TipStatus = 0);
        List<string> spoken = [];
        Speech.Saying += spoken.Add;
        Tutorial.InitTutorialStatus();
        Tutorial.ShowTip(TutorialTip.ItemAI);
        Tutorial.ShowTip(TutorialTip.Gas);
        Step(4);

        // Without the recorded voice's switch and language, the text is typed without a voice.
        Assert.Empty(spoken);
        Assert.NotEmpty(ShownTexts);

        // The speaker shows its state, at the picture's own size, in either state.
        var mute = Scenes.FindAll<Image>().First(image => image.SceneObject.Name == "MuteButton");
        var (on, off) = (SpriteManager.GetSpriteByKey("AI_Voice_On")!, SpriteManager.GetSpriteByKey("AI_Voice_Off")!);
        Assert.Equal((on.NativeSprite, new Vector2(on.Width, on.Height)), (mute.Sprite, mute.Transform.Size));
        Click("MuteButton");
        Assert.Equal((off.NativeSprite, new Vector2(off.Width, off.Height)), (mute.Sprite, mute.Transform.Size));
        SavePicture("tutorial-muted");
        Click("Marshal Okoro");
        Step(1);
        Tutorial.ShowTip(TutorialTip.ItemAI);

        // The status is a set of bits, and bit 34 alone is set although two different tips were
        // asked for. The shift needs a long: on an int, 1 << 34 would wrap round to 1 << 2, which
        // is 4.
        Assert.Equal((1L << 34, 0f), (OnServer.TipStatus, StoredSettings.GetFloat("TutorialVolume", 1)));
        Assert.False(Overlay.SceneObject.IsActiveSelf);
        Speech.Saying -= spoken.Add;
        Assert.Empty(spoken);
    }

    /// <summary>
    /// On the old hull the new hull's step is passed by with a warning at every try, whether or not its turn has come,
    /// and the object's later step is still tried.
    /// </summary>
    [Theory]
    [InlineData(TutorialStep.TapStore, TutorialStep.TapStore)]
    [InlineData(TutorialStep.ShipUpgradingExplaination, TutorialStep.ShipUpgradingExplaination)]
    [InlineData(TutorialStep.ExpShipUpgraded, TutorialStep.ExpMoreRoom)]
    public void TheNewHullsStepIsPassedByOnTheOldHullWithAWarningAtEveryTry(TutorialStep current, TutorialStep after)
    {
        var stage = LoadEverything(SeededCaptains.New());
        // One object carries both steps. When the new hull's step is due, the object passes it by
        // and takes ExpMoreRoom; in the other two cases neither of its steps is due, so the
        // current step stays, but the warning is logged all the same.
        var carrier = new TutorialObject()
            .Carry(TutorialStep.ExpShipUpgraded, TutorialType.Wait, "There.")
            .Carry(TutorialStep.ExpMoreRoom, TutorialType.Wait, "More.");
        Kit.Box().Add(carrier).Under(stage.GetUICanvas().Transform);
        DownloadSceneController.sceneComplete = true;
        Tutorial.InitTutorialStatus();
        // Set after InitTutorialStatus, which works out a current step of its own from the
        // captain's saved status.
        Tutorial.currentStep = current;
        Tutorial.LaunchTutorial();
        carrier.runCallTutorial();
        Step();

        // The case rests on a hull of level 1, below the 2 that the step asks for.
        Assert.Equal(1, ShipManager.Instance.PlayerShip!.ShipDesign!.ShipLevel);
        Assert.Equal(
            (after, true),
            (
                Tutorial.currentStep,
                Logged.Any(line => line.Contains("Tutorial Step is ExpShipUpgraded but Ship Level < 2!"))
            )
        );
    }

    [Fact]
    public void ALaunchThatNoObjectTakesUpLetsGoOfTheScreenWhereTheTutorNeverRoseToBeTapped()
    {
        LoadEverything(SeededCaptains.New());
        DownloadSceneController.sceneComplete = true;
        Tutorial.InitTutorialStatus();
        Tutorial.LaunchTutorial();

        Step(0.5f);
        // This touch comes while the tutor is still down, so it must not free the screen. The lock
        // goes by itself within the next second, and the current step goes back to None.
        Overlay.ChildTouched();
        Step();
        Assert.Equal((true, false), (Tutorial.ScreenLock, Overlay.characterIsUp));
        Step(1);
        Assert.False(Tutorial.ScreenLock, "The overlay stayed up with no tutor to take a tap.");
        Assert.Equal(TutorialStep.None, Tutorial.currentStep);
    }

    [Fact]
    public void ALaunchDarkensTheWholeScreenWhateverTheOverlayLastShowedInAnotherScene()
    {
        var stage = LoadEverything(SeededCaptains.New());
        var clicked = new List<string>();
        var canvas = stage.GetUICanvas().Transform;

        // The last step before leaving a scene showed its object with the hand; the scene went, the overlay stayed.
        var gone = Kit.TextButton("Gone", () => { }).At(TextAlignment.Top, 0, -40).Under(canvas).SceneObject;
        Step();
        TutorialController.SetupTutorialCanvas();
        Overlay.RevealObject(gone, "Tap it.", null, false, true);
        Step();
        Tutorial.SetTutorialVisible(false);
        gone.Destroy();
        // The new button takes the very place of the destroyed one, so a hole left in the dark by
        // the earlier reveal would let the click below through to it.
        Kit.TextButton("Here", () => clicked.Add("Here")).At(TextAlignment.Top, 0, -40).Under(canvas);
        Step();

        DownloadSceneController.sceneComplete = true;
        Tutorial.InitTutorialStatus();
        Tutorial.LaunchTutorial();
        Step(0.2f);
        Assert.True(Tutorial.ScreenLock);
        SavePicture("tutorial-relaunch");
        Click("Here");

        Assert.Empty(clicked);
    }

    [Fact]
    public void TakingAGuideOffAnObjectLeavesItsOwnListeners()
    {
        var clicks = 0;
        var trigger = new SceneObject().AddComponent<PointerTrigger>().Add(PointerEventKind.Click, () => clicks++);
        trigger
            .SceneObject.AddComponent(new GuideObject { GuideEvent = GuideEvent.RoomSelected })
            .DestroyComponentNow();

        // The trigger had its listener before the guide came and went. A count of 0 would mean
        // that the guide's removal took that listener along.
        trigger.Raise(PointerEventKind.Click, new());

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ACrewMemberThatIsToBeTappedStandsStill()
    {
        LoadEverything(SeededCaptains.New());
        var ship = ShipStage.Load().StandHomeShip();
        // Two columns or more leave the crew member room to walk.
        var room = ship.roomEntities.First(room => room is { Room: not null, RoomDesign.Columns: >= 2 });
        var crew = CharacterManager.Instance.MoveCrewToRoom(ship.characterEntities[0], room, ship);
        crew.InitializeAnimation();
        // Waits until the crew member is really walking, so that standing still later is a change
        // made by the tutorial and not the state it began in.
        StepUntil(() => crew.Legs.active);
        DownloadSceneController.sceneComplete = true;
        Tutorial.InitTutorialStatus();
        // One step before the wanted one, so that the launch itself has to move on to it.
        Tutorial.currentStep = TutorialStep.SelectUpgradeCharacter - 1;
        Tutorial.LaunchTutorial();
        Step();

        // The captain's own mark takes the step, as it does on the road.
        Assert.Equal(
            (TutorialStep.SelectUpgradeCharacter, crew.SceneObject),
            (Tutorial.currentStep, Overlay.currentObject)
        );
        // Over a crew member in the world the hand is three times its size.
        Assert.Equal(Vector3.One * 3, Scenes.FindByName("GuidingSymbol")!.Transform.LocalScale);
        // Taken one step after the launch and compared exactly three seconds later, so even a
        // small drift fails.
        var standing = crew.Transform.Position;
        Step(3);

        Assert.Equal((false, false, standing), (crew.wander, crew.Legs.active, crew.Transform.Position));
    }

    [Theory]
    [InlineData(Content.Faction.Pirate)]
    [InlineData(Content.Faction.Federation)]
    [InlineData(Content.Faction.Oskari)]
    public void TheFirstRoomIsShownWhereEveryStarterHullCanTakeIt(Content.Faction faction)
    {
        LoadEverything(
            new CaptainBlueprint("Rookie", StarterShips.For(faction, Content.GenderType.Female, Content.RaceType.Asian))
        );
        var ship = ShipStage.Load().StandHomeShip();
        // The design is asked for at level 1, the one a first room is built at.
        var laser = RoomManager.Instance.GetRoomDesignById(RoomIds.Of(RoomIds.MiningLaser, 1))!;
        var bridge = ship.VWShip!.Rooms.First(room => room.RoomType == RoomType.Bridge);

        var cell = MainSceneUIManager.SuggestedCellFor(laser, ship);

        Assert.NotNull(cell);
        // The suggestion is held against the ship's own test of whether the room fits there.
        Assert.False(cell.IsAreaInvalid(null, laser, ship, out _, out _));
        // Only this hull has its cell pinned down: with the bridge at column 4, the suggestion
        // must be column 7 of the same row. For the other two, a cell that takes the room is
        // enough.
        if (faction == Content.Faction.Federation)
            Assert.Equal((bridge.Column + 3, bridge.Row), (cell.column, cell.row));
    }
}
