/*
 * Checks how the inspect scene starts, how it fails and how its camera answers the pointer. Most
 * tests load everything, set inspectedUserId to the player's own id and then load the scene, since
 * that id decides whose ship is shown. The failure tests instead take away a record and make the
 * server refuse the request that would replace it. Where the camera matters, a test first waits
 * for a scale of 1.2, which it reaches once the ship is shown.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class InspectSceneStartTests : LocalServerTest
{
    [Fact]
    public void A_failed_login_goes_home_at_once_without_an_alert()
    {
        LoadEverything(SeededCaptains.Veteran());
        // A blank login makes the scene log in again, and that request is the one refused on the
        // next line.
        UserManager.Instance.userLogin = new();
        Controls.Refuse("DeviceLogin16", "Not today.");

        Scenes.LoadNow("InspectScene");
        StepUntil(() => Scenes.Current == "MainScene");
        Assert.DoesNotContain("Not today.", ShownTexts);
    }

    /// <summary>
    /// Without the player's own ship the scene's panel never opens, so it would offer no way back; the player is told and
    /// taken through loading, which fetches the ship again, since home cannot be shown without it either.
    /// </summary>
    [Fact]
    public void A_failed_download_of_the_own_ship_is_told_and_leads_through_loading()
    {
        LoadEverything(SeededCaptains.Veteran());
        // With no ship in memory the scene has to ask the server for it, and so meets the refusal.
        ShipManager.Instance.ResetPlayerShip(null);
        Controls.Refuse("/ShipService/GetShipByUserId", "The hangar doors are stuck.");

        Scenes.LoadNow("InspectScene");
        StepUntil(() => ShownTexts.Contains("The hangar doors are stuck."));
        Assert.Contains("Oops", ShownTexts);
        // The scene must wait behind the alert; only the click on its button leads on to loading.
        Assert.Equal("InspectScene", Scenes.Current);
        Click("Ok");
        StepUntil(() => Scenes.Current == "LoadingScene");
    }

    [Fact]
    public void The_scene_makes_the_asset_folder_of_the_server_in_use_again()
    {
        LoadEverything(SeededCaptains.Veteran());
        Directory.Delete(AssetFileManager.assetRootPath, recursive: true);
        MatchmakingController.inspectedUserId = UserManager.Instance.user.Id;

        Scenes.LoadNow("InspectScene");
        // No frame is stepped first, so the folder must be there as soon as the load returns.
        Assert.True(Directory.Exists(AssetFileManager.assetRootPath));
    }

    [Fact]
    public void The_scene_refuses_to_pan_its_camera_to_an_object_by_name()
    {
        LoadEverything(SeededCaptains.Veteran());
        MatchmakingController.inspectedUserId = UserManager.Instance.user.Id;
        Scenes.LoadNow("InspectScene");
        Step();

        var scene = GameController.CurrentSceneController!;
        Assert.IsType<InspectSceneController>(scene);
        // The call goes through the general scene controller, as a caller that does not know the
        // kind of scene would make it, and must fail loudly instead of doing nothing.
        var refusal = Assert.Throws<NotSupportedException>(() => scene.PanCameraToTarget(new SceneObject("Anything")));
        Assert.Contains(nameof(SceneControllerInterface.PanCameraToTarget), refusal.Message);
    }

    [Fact]
    public void The_scene_asks_for_no_live_operations()
    {
        LoadEverything(SeededCaptains.Veteran());
        // With the flag cleared and the server set to refuse, a request would show its message,
        // and a download by any other way would set the flag.
        SettingsManager.Instance.liveOpsDownloaded = false;
        Controls.Refuse("GetTodayLiveOps2", "No events today.");
        MatchmakingController.inspectedUserId = UserManager.Instance.user.Id;

        Scenes.LoadNow("InspectScene");
        Step(3);
        Assert.Equal("InspectScene", Scenes.Current);
        Assert.DoesNotContain("No events today.", ShownTexts);
        Assert.False(SettingsManager.Instance.liveOpsDownloaded);
    }

    /// <summary>
    /// The sky is drawn from farther off as the camera draws back from the ship, and the camera leaves the pointer alone
    /// while the scene's panel holds it.
    /// </summary>
    [Fact]
    public void The_sky_zooms_with_the_ship_and_a_held_pointer_zooms_nothing()
    {
        LoadEverything(SeededCaptains.Veteran());
        MatchmakingController.inspectedUserId = UserManager.Instance.user.Id;
        Scenes.LoadNow("InspectScene");
        var camera = Scenes.Find<GalaxyInspectCamera>()!;
        StepUntil(() => camera.inspectCurrentScale == 1.2f);
        var sky = Scenes.Find<SkyBackdrop>()!.Canvas.RequireComponent<CanvasScaler>();
        // The factor follows from the scale of 1.2: (1.2 - 1) * 0.05 + 1 = 1.01.
        Assert.Equal(Theme.ReferenceSize * 1.01f, sky.ReferenceResolution);

        // Turns the wheel one notch over the middle of the screen. The feed must be drained and
        // one more frame stepped before the camera's scale can be judged.
        void Wheel()
        {
            InputFeed.MoveMouse(Screen.Size / 2);
            InputFeed.Wheel(new(0, -1));
            StepUntil(() => InputFeed.IsDrained);
            Step();
        }

        // Stands for the panel holding the pointer. The same wheel turn is made again below with
        // the flag off, which proves that the flag alone held the zoom back.
        InspectSceneUIManager.Instance!.mouseDragging = true;
        Wheel();
        Assert.Equal(1.2f, camera.inspectCurrentScale);

        InspectSceneUIManager.Instance.mouseDragging = false;
        Wheel();
        var scale = camera.inspectCurrentScale;
        Assert.True(scale > 1.2f);
        // Each whole unit of scale above 1 adds a twentieth to the reference size, so a scale of 2
        // would give 1.05 times.
        Assert.Equal(Theme.ReferenceSize * ((scale - 1) * 0.05f + 1), sky.ReferenceResolution);
    }

    /// <summary>A drag that has taken the view past the tap slack keeps taps on the ship off until it ends.</summary>
    [Fact]
    public void A_long_drag_keeps_taps_on_the_ship_off_until_it_ends()
    {
        LoadEverything(SeededCaptains.Veteran());
        MatchmakingController.inspectedUserId = UserManager.Instance.user.Id;
        Scenes.LoadNow("InspectScene");
        var camera = Scenes.Find<GalaxyInspectCamera>()!;
        StepUntil(() => camera.inspectCurrentScale == 1.2f);
        var viewPort = Scenes.FindByName("ViewPort")!.RequireComponent<ControlGroup>();

        // Offsets count from the middle of the screen, not from the last place, so a later move to
        // 3 brings the pointer back near the start of the drag.
        void MoveTo(Vector2 offset)
        {
            InputFeed.MoveMouse(Screen.Size / 2 + offset);
            StepUntil(() => InputFeed.IsDrained);
            Step();
        }

        MoveTo(Vector2.Zero);
        InputFeed.MouseDown();
        // Three pixels stay within the tap slack, so the ship can still be tapped.
        MoveTo(new(3, 0));
        Assert.True(viewPort.interactable);
        MoveTo(new(120, 0));
        Assert.False(viewPort.interactable);
        // Back within the slack, taps must stay off: what counts is that the drag once went past
        // it, not where the pointer is now.
        MoveTo(new(3, 0));
        Assert.False(viewPort.interactable);

        InputFeed.MouseUp();
        StepUntil(() => InputFeed.IsDrained);
        // Taps need not return in the very frame of the release, so two seconds are allowed.
        Step(2);
        Assert.True(viewPort.interactable);
    }

    /// <summary>A ship being looked over stands before the open sky, with no planet behind it.</summary>
    [Fact]
    public void An_inspected_ship_stands_before_the_open_sky()
    {
        LoadEverything(SeededCaptains.Veteran());
        MatchmakingController.inspectedUserId = UserManager.Instance.user.Id;
        Scenes.LoadNow("InspectScene");
        var camera = Scenes.Find<GalaxyInspectCamera>()!;
        StepUntil(() => camera.inspectCurrentScale == 1.2f);

        var stars = Scenes.FindByName("Stars")!.RequireComponent<Image>();
        var sky = SpriteManager.GetSpriteByKey("Space_Background_1")!.NativeSprite!;
        // Texture and rectangle are compared, not the sprite objects, so a separate sprite cut
        // from the same picture passes too.
        Assert.Equal((sky.Texture, sky.Rect), (stars.Sprite!.Texture, stars.Sprite.Rect));
        Assert.Null(Scenes.FindByName("Orbit"));
    }
}
