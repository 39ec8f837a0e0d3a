/*
 * Brings the main scene up through a chain of callbacks in which each stage starts the next.
 * StartMainScene sets global state and asks for the ship; ShipCreated, GridCreated, CreateRooms
 * and RoomsCreated build it up in that order, and CheckLoadingSceneDeactivated holds the result
 * back until loading is over. InitializeMainScene picks the short arrival or the warp, and both
 * lead to ActivateGameScene, which opens the view to input unless a quiz is pending. The stages
 * share playerShipEntity, set in ShipCreated, and currentScale, from which the camera code takes
 * its distance.
 */
namespace Voidwright.Game;

// The start sequence: building the ship, warping it in, and handing the scene to the player.
public sealed partial class MainSceneController
{
    private const float WarpSpeed = 300;

    /// <summary>The zoom from which the ship is seen to drop out of warp.</summary>
    private const float WarpScale = 10;
    /// <summary>
    /// The zoom in InitialAnimationComplete waits 1 second and runs for 1 second, fixed numbers
    /// that add up to this one, so change them together.
    /// </summary>
    private const float ArrivalSeconds = 2;
    private const int ParallelDownloads = 20;

    /// <summary>
    /// Serves as the tween's callback in InitialAnimationComplete, which takes both backgrounds
    /// from 300 down to 1 in step.
    /// </summary>
    public void SetWarpAnimationSpeed(float speed)
    {
        background.RequireComponent<Animator>().Speed = speed;
        warpBackground.RequireComponent<Animator>().Speed = speed;
    }

    public void CheckShipSprites()
    {
        if (playerShipEntity is not { VWShip.ShipDesign: { } design } ship)
            return;
        ship.shipInterior.SetActive(true);
        ship.shipInterior.ShowPicture(design.InteriorSprite);
        ship.shipExterior.SetActive(true);
        foreach (var part in (SceneObject[])[ship.shipExterior, ship.skinLayer, ship.stickerLayer])
            part.ShowPicture(design.ExteriorSprite);
        // With the threshold of 1.5 from SetupCameraDefaults, the hull takes taps above a scale of
        // 1.8. The next zoom with nothing selected decides anew, at 1.62.
        SetHullTappable(currentScale > zoomExteriorDisplayThresholdMin * 1.2f);
    }

    private static void ChooseLanguage()
    {
        // Outside the China build an empty language key changes nothing, so the current language
        // stays.
        if (Configuration.isChinaBuild)
            LocalizationManager.ChangeLanguage(
                LocalizationManager.ConvertLanguageStringToServerLanguageKey(UserManager.GetLanguage())
            );
        else if (!string.IsNullOrEmpty(User.LanguageKey))
            LocalizationManager.ChangeLanguage(User.LanguageKey);
    }

    private void StartMainScene()
    {
        Screen.SleepTimeout = Screen.SystemSetting;
        MenuPanelController.AllowMenuPanelOpening = true;
        // A missing ship or design makes the comparison with null false, which turns these
        // notifications off.
        TaskManager.CanCreateTaskNotifications =
            ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel >= Constant.MinShipLevelForSeason;
        AlertController.notificationsCanStack = false;
        MessageManager.BlockInboxAlertMessages = false;
        PlayHomeMusic();
        // Must be set before the ship is requested: CrewInitialized multiplies by it and
        // SetupCameraDefaults divides by it.
        defaultRes = backgroundCanvas.ReferenceResolution;
        screenDiagonalLength = Screen.SafeArea.Size.Length;
        DisableControls();
        BattleManager.Instance.ClearBattleData();

        // Comes before the ship and the interface are built, so that text translated during that
        // work is in the chosen language.
        ChooseLanguage();
        CreateBackground();
        // The rest of the build hangs on the ShipCreated callback. InitializeUI is called as soon
        // as this returns, whether or not the callback has run.
        ShipManager.Instance.CreateMainShip(
            ShipManager.Instance.PlayerShip,
            shipLayer,
            uiManager.DeselectDelegate,
            ShipCreated
        );
        uiManager.InitializeUI();
    }

    private void ShipCreated(ShipEntity view)
    {
        // The field is set before the grid is requested, since the later stages and the camera
        // methods look the ship up there.
        var ship = playerShipEntity = (ShipMainEntity)view;
        InitializeShipHPRepairNotification();
        ship.CreateGridsNew(_ => GridCreated(ship), flip: false, createGridObjects: true);
    }

    private void GridCreated(ShipMainEntity ship)
    {
        zoomEffect.SetImageSprite(SpriteManager.GetSpriteByKey("zoomInMaskLayer"));
        RunRoutine(CreateRooms(ship));
    }

    private IEnumerator CreateRooms(ShipMainEntity ship)
    {
        // The grid has been work enough for one frame.
        yield return Yielders.EndOfFrame;
        uiManager.CreateRooms(ship, _ => RoomsCreated(ship), createSmoke: false);
    }

    private void RoomsCreated(ShipMainEntity ship)
    {
        ship.gridMap.Initialize(ship);
        ship.InitializeShip();
        ship.InitializeCrew(uiManager.CrewInputEvent, uiManager.inventoryCharacterList, () => CrewInitialized(ship));
        CreateEquipmentInventory();
        ship.CreateOrRefreshThrusters();
        // A skin id of 0 means no skin, and the rooms then get the blank sprite. An id whose
        // design is not found passes null instead.
        ship.UpdateAllRoomExteriorSkins(
            ship.VWShip is { SkinItemDesignId: not 0 } skinned
                ? skinned.SkinItemDesign?.LogoSprite
                : SpriteManager.GetSpriteByKey(EntityParts.BlankSpriteKey)
        );
        ship.InitializeRoomCollectibles();

        // When the loading scene is not the current one, the flag is raised here, so that the wait
        // started below can end.
        if (GameController.CurrentScene != GameSceneName.LoadingScene)
            DownloadSceneController.sceneComplete = true;
        RunRoutine(CheckLoadingSceneDeactivated(ship));
    }

    private void CrewInitialized(ShipMainEntity ship)
    {
        UpdateCanvasScales();
        // Starts the camera off to the side by the reference width times the scale: a width of
        // 1000 at scale 1 gives x = 1000. The setter keeps z, so the distance just set by
        // UpdateCanvasScales survives.
        CameraPosition = new(defaultRes.X * currentScale, ship.Transform.LocalPosition.Y);
    }

    private IEnumerator CheckLoadingSceneDeactivated(ShipMainEntity ship)
    {
        // Lets at least one frame pass, even if loading is already complete.
        do yield return null;
        while (!DownloadSceneController.sceneComplete || Configuration.sceneTransitioning);

        zoomCanvas = [.. Scenes.FindAllByTag(ZoomCanvasTag)];
        InitializeMainScene(ship);
    }

    private void InitializeMainScene(ShipMainEntity ship)
    {
        // Has to come first, as both arrivals zoom to the zoomDefault computed here and fade the
        // hull by its thresholds.
        SetupCameraDefaults();
        ship.shipInterior.RequireComponent<ControlGroup>().alpha = 1;
        ship.SceneObject.RequireComponent<ControlGroup>().alpha = 0;
        ship.Transform.Position = Vector3.Zero;
        // The short arrival reaches ActivateGameScene after 2 seconds. The warp takes about 3.5: a
        // wait of 0.5, a sweep of 1 and a slowdown of 2.
        if (noWarpAnimation)
        {
            ship.ShowShip(showExterior: false, animateScale: true, ArrivalSeconds);
            EnvelopCanvasOverShip(zoomDefault, 0.5f);
            RunAfter(ArrivalSeconds, () => ActivateGameScene(ship));
        }
        else
        {
            SoundManager.Instance.PlaySound("warp_travel.ogg");
            RunAfter(0.5f, () => StartSceneObjectAnimations(ship));
        }

        MessageManager.SafeRegisterNewMessageDelegate(PusherMessageReceived);
        if (ship.VWShip is { UpgradeShipDesignId: not 0 })
        {
            ship.DisplayShipUpgradeTimer();
            ship.StartShipUpgradeTimer();
        }
        InitializeCrews();
        // The pattern also drops views that have no room.
        foreach (var room in ship.roomEntities.FindAll(view => view.Room is { RoomStatus: not RoomStatus.Inventory }))
            room.CheckNotifications();
        uiManager.CheckUIReady();
    }

    private void InitializeCrews()
    {
        foreach (var crew in ShownCrew())
        {
            // Crew who are not available get only the merge timer, and available crew without a
            // room get nothing here.
            if (!crew.Character.IsAvailable)
            {
                crew.StartMergeTimer();
            }
            else if (crew.CurrentRoom is { } room)
            {
                crew.InitializeAnimation();
                if (room.Room?.RoomType == RoomType.Training && crew.Character.TrainingDesignId != 0)
                    crew.StartTraining();
                // Skipped only for crew whose deployment has expired and who are not borrowed.
                if (!crew.Character.DeploymentExpired || crew.Character.IsBorrowedCrew)
                    crew.StartDonationTimer();
            }
        }
        RunAfter(0.5f, CheckCharacterCollections);
    }

    /// <summary>The camera sweeps past the distant ship, which so seems to shoot in from the left.</summary>
    private void StartSceneObjectAnimations(ShipMainEntity ship)
    {
        SoundManager.Instance.PlaySound("warp_transition.ogg");
        ship.ShowShip(showExterior: true, animateScale: false, ArrivalSeconds);
        ship.MoveObjectsToWorldTransform();
        EnvelopCanvasOverShipSpecial(WarpScale, 0.5f, disableExterior: false);
        // Sweep writes only x and y, while the zoom sets z by itself, so the two can run at the
        // same time.
        Tweens.Value(this, 400, -60, 1, Sweep, Ease.InOut).Then(() => InitialAnimationComplete(ship));
        // Passes the scale it already has, for the side effects: hull opacity, timer sizes and
        // orbit are brought in line with it.
        SetCurrentScale(currentScale);

        void Sweep(float percent) =>
            CameraPosition = new(
                SharedManager.GetCameraConvertedPosX(focusCamera, percent, ship.SceneObject),
                ship.Transform.Position.Y
            );
    }

    private void InitialAnimationComplete(ShipMainEntity ship)
    {
        SoundManager.Instance.PlaySound("warp_cooldown.ogg");
        SetFocusTarget(ship.SceneObject, animate: true, ArrivalSeconds);
        Tweens.Value(this, WarpSpeed, 1, ArrivalSeconds, SetWarpAnimationSpeed, Ease.In);
        RunAfter(1, () => EnvelopCanvasOverShipSpecial(zoomDefault, 1, disableExterior: true));
        RunAfter(ArrivalSeconds, () => ActivateGameScene(ship));
    }

    /// <summary>
    /// Unlike EnvelopCanvasOverShip, the steps of this zoom leave out the orbit and the upgrade
    /// timer's size; ViewChangeDone updates the latter when the camera's move ends.
    /// </summary>
    private void EnvelopCanvasOverShipSpecial(float scaleMod, float time, bool disableExterior)
    {
        if (!playerShipEntity.Exists())
            return;
        SetFocusTarget(playerShipEntity.SceneObject, animate: true, time, final: true);
        // After the tutorial, a ship with a fit distance of 100 has a zoomDefault of 2.25, above
        // the 1.62 at which Zoom makes the hull tappable, so taps are switched off at the end.
        // Without disableExterior they stay as Zoom left them.
        Tweens
            .Value(this, currentScale, scaleMod, time, Zoom)
            .Then(disableExterior ? () => SetHullTappable(false) : null);

        void Zoom(float scale)
        {
            currentScale = scale;
            UpdateShipZoomEffect();
            UpdateZoomCameraPos();
        }
    }

    private void ActivateGameScene(ShipMainEntity ship)
    {
        // Reached through a timer, during which the player may have left the scene; nothing is
        // activated then.
        if (!IsCurrentScene)
            return;
        if (warpBackground.IsActiveSelf)
            SharedManager.DoFadePanel(warpBackground, 0, 1, zeroHide: true);
        SharedManager.DoFadePanel(warpEffect, 0, 1, zeroHide: true);
        RunRoutine(SharedManager.FadeGroupRoutine(ship.shipExterior, 0, 1));
        SharedManager.DoFadePanel(orbitCanvas, 1, 1, zeroAlpha: true);
        InitObjectSpawners();

        // A pending quiz starts authentication instead, and this call then leaves gameReady, the
        // tutorial, the input routine and the login rewards untouched.
        if (UserManager.currentQuiz is not null)
        {
            AlertController.TriggerUserAuthenticationSequence();
        }
        else
        {
            InitShipSpawner();
            gameReady = ViewPortGroup.interactable = ViewPortGroup.blocksRaycasts = true;
            InitializeTutorial();
            // The flag skips the warp for one arrival and must be set again for the next.
            noWarpAnimation = false;
        }
        ship.MoveObjectsToWorldTransform();
    }

    private void InitializeTutorial()
    {
        TutorialManager.Instance.LaunchTutorial();
        // Follows as soon as LaunchTutorial returns, without waiting for the player to finish the
        // tutorial.
        CompleteInitialization();
    }

    private void CompleteInitialization()
    {
        uiManager.InitComplete();
        RunRoutine(InputHandler());
        InitSpecialShips();
        CheckShipSprites();
        ProcessLoginRewards();
        RunAfter(1, ReleaseUnreferencedAssets);
    }

    /// <summary>
    /// Hands back what the ship's building has let go of: the pictures and replies read on the way in. It is done
    /// once the scene stands, and costs little when there is little to give back.
    /// </summary>
    private static void ReleaseUnreferencedAssets()
    {
        ManagedHeap.CompactIfHoled();
        SystemHeap.GiveBack();
    }

    private void ProcessLoginRewards()
    {
        if (string.IsNullOrEmpty(UserManager.loginRewardsString))
            return;
        // The text stays, so that each return to the ship until the next login shows the rewards again.
        var rewards = SharedManager.ParseRewardStrings(UserManager.loginRewardsString);
        // A set, so that a file shared by several rewards is requested once.
        HashSet<int> files = [];
        foreach (var reward in rewards)
            AssetDownloadHelper.ExtractFileIds(files, reward);
        // The alert waits for this callback, whose argument is ignored, so it is shown whatever
        // the download reports.
        AlertController.StartAssetDownload(files, ParallelDownloads, null, _ => LoginRewardAssetsLoaded(rewards));
    }

    private void LoginRewardAssetsLoaded(VWResourceGroup[] rewards)
    {
        AlertController.ShowRewardsAlert(
            "Rewards Claimed!".Translate(),
            "You have received the following rewards:".Translate(),
            rewards
        );
        // The interface may have gone while the files were loading.
        if (uiManager.Exists())
            uiManager.UpdateAllResourcePanels(true);
    }
}
