/*
 * Changes settings through the settings window and checks them where they act: in the
 * configuration, the sound, the frame rate, the camera and the captain's record on the server.
 * Where a change has to last, a second Play starts the game again and compares it with values
 * captured outside the first callback. OpenSettings is the common way in, from the home ship
 * through the options to the settings, after which a journey picks its own tab.
 */
namespace Voidwright.Journeys;

public class SettingsJourney : Journey
{
    /// <summary>
    /// Bits of the captain's Status on the server, set when the feature is off: 1 &lt;&lt; 4 is 16
    /// and 1 &lt;&lt; 18 is 262144.
    /// </summary>
    private const int MutePublicChat = 1 << 4;
    private const int DisableGalaxyMap = 1 << 18;

    /// <summary>
    /// Looked up anew at each use, because a restart or reload may bring another controller. It may
    /// only be read once the home scene is there.
    /// </summary>
    private static MainSceneController Home => MainSceneController.Instance!;

    private static float CameraX => Home.focusCamera.Transform.Position.X;

    [Fact]
    public void TheSettingsThatActTakeEffectAndOutlastARestart()
    {
        var (music, zoom) = (0f, 0f);
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            OpenSettings(player);

            player.Click("Sound");
            player.DragBy("Handle".Near("Music:"), -120, 0);
            // The fallback of 1 lies above the accepted range, so a drag that stored nothing fails
            // here. The lower bound rules out a handle dragged all the way to silence.
            music = StoredSettings.GetFloat(SoundManager.MusicVolumeKey, 1);
            Assert.InRange(music, 0.05f, 0.8f);
            Assert.Equal(music, SoundManager.Instance.CurrentMusicSourceVolume, 0.001f);
            player.Picture("sound");

            player.Click("Game");
            // A button's label names the present state, so clicking "Enabled" switches the thing
            // off.
            player.Click("Crew Wander: Enabled");
            player.Click("Battle Alarm: Enabled");
            player.DragBy("Handle".Near("Zoom Sensitivity:"), 60, 0);
            zoom = Configuration.zoomSensitivity;
            Assert.True(zoom > 1, $"zoom sensitivity {zoom}");
            Assert.True(Configuration.CrewWanderDisabled && Configuration.BattleAlarmDisabled);
            player.Picture("game");

            player.Click("Performance");
            // The click moves the target from 60 to 30, which is read back from the engine's own
            // frame rate below.
            player.Click("Target FPS: 60");
            player.Click("Ship Hit Animation: Enabled");
            Assert.Equal(30, Time.TargetFrameRate);
            Assert.False(Configuration.BattleShakeEnabled);
            player.Picture("performance");

            player.Click("Chat");
            player.Click("Chat: Unmuted");
            player.WaitFor("Chat: Muted");
            player.Click("General");
            player.Click("Galaxy Map: Enabled");
            player.WaitFor("Galaxy Map: Disabled");
            player.Picture("general");
            // The mask leaves only the two bits under test, so both must be set (16 + 262144 =
            // 262160) while other status bits may hold anything.
            Assert.Equal(
                MutePublicChat | DisableGalaxyMap,
                player.OnServer.Status & (MutePublicChat | DisableGalaxyMap)
            );

            // The options closed themselves when the settings opened, which offer no way back to them: closing the
            // settings closes every window.
            Assert.False(player.CanClick("BackButton"));
            player.Click("CloseButton");
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);
            player.Wait(0.5f);
            // A panel that still exists but is hidden is accepted; only one that shows is a
            // failure.
            Assert.DoesNotContain(
                Scenes.FindAll<OptionsMenuPanel>(),
                options => options.SceneObject.IsActiveInHierarchy
            );
        });

        Play(player =>
        {
            player.ArriveHome();
            player.Wait(3);
            // First the values in force are checked before the settings window is opened, so that
            // opening it cannot be what applies them. The labels follow.
            Assert.Equal(30, Time.TargetFrameRate);
            Assert.Equal(zoom, Configuration.zoomSensitivity, 0.001f);
            Assert.Equal(music, SoundManager.Instance.CurrentMusicSourceVolume, 0.01f);
            Assert.True(Configuration.CrewWanderDisabled && Configuration.BattleAlarmDisabled);
            Assert.False(Configuration.BattleShakeEnabled);

            OpenSettings(player);
            // No tab is clicked before this, since the window opens on the General tab.
            Assert.True(player.Sees("Galaxy Map: Disabled"));
            player.Click("Chat");
            Assert.True(player.Sees("Chat: Muted"));
            player.Click("Performance");
            Assert.True(player.Sees("Target FPS: 30"));
            player.Picture("performance-after-restart");
        });
    }

    [Fact]
    public void AReboundKeyMovesTheCameraUntilTheBindingsAreReset()
    {
        // The distance covered in one second, kept so that the next run can expect the same from
        // the same key.
        var moved = 0f;
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            OpenSettings(player);
            player.Click("Controls");
            player.ScrollTo("D");
            player.Wait(0.3f);
            player.Picture("controls");
            player.Click("D");
            player.WaitFor("*Press your desired new key(s).", within: 2);
            player.Press(KeyCode.L);
            player.WaitFor("L");
            player.Picture("rebound");
            player.Click("CloseButton");
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);

            // The old key is tried first and must leave the camera where it is; only then can the
            // movement be put down to the new key.
            var start = CameraX;
            player.HoldKeys(1, KeyCode.D);
            Assert.Equal(start, CameraX, 0.01f);
            player.HoldKeys(1, KeyCode.L);
            moved = CameraX - start;
            Assert.True(moved > 1, $"the camera moved {moved}");
        });

        Play(player =>
        {
            player.ArriveHome();
            var start = CameraX;
            player.HoldKeys(1, KeyCode.L);
            // The binding has lasted if L carries the camera as far from its new starting point as
            // it did before the restart.
            Assert.Equal(start + moved, CameraX, 1);

            OpenSettings(player);
            player.Click("Controls");
            player.Click("Reset to Default");
            player.ScrollTo("D");
            Assert.False(player.Sees("L"));
            player.Click("CloseButton");
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);

            // Back to the left first, since two rounds of panning have taken the camera to its right edge.
            player.HoldKeys(2, KeyCode.A);
            start = CameraX;
            // After the reset the roles are swapped back: L must do nothing and D must pan again.
            player.HoldKeys(1, KeyCode.L);
            Assert.Equal(start, CameraX, 0.01f);
            player.HoldKeys(1, KeyCode.D);
            Assert.True(CameraX - start > 1, $"the camera moved {CameraX - start}");

            // Giving a slot the key that it holds already takes the key away.
            OpenSettings(player);
            player.Click("Controls");
            player.ScrollTo("D");
            player.Click("D");
            player.WaitFor("*Press your desired new key(s).", within: 2);
            player.Press(KeyCode.D);
            player.WaitUntil(() => !player.Sees("D"));
            player.Picture("unbound");
            player.Click("CloseButton");
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);
            start = CameraX;
            player.HoldKeys(1, KeyCode.D);
            Assert.Equal(start, CameraX, 0.01f);
            // The right arrow pans the same way through a slot of its own, so emptying the slot of
            // D must leave it working. It also shows that the camera still had room to move.
            player.HoldKeys(1, KeyCode.RightArrow);
            Assert.True(CameraX - start > 1, $"the camera moved {CameraX - start}");
        });
    }

    [Fact]
    public void ALightingChangeLeftUnconfirmedIsNotSavedAndDiscardClearsIt() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            OpenSettings(player);
            player.Click("Performance");
            player.Click("Lighting: Enabled");
            player.WaitFor("Apply & Save Changes");
            player.Picture("pending");
            player.Click("Apply & Save Changes");
            player.WaitFor("Settings have changed");
            player.Wait(0.3f);
            player.Picture("confirm");

            // Outlasts the confirmation's time limit by one, so the question closes without an
            // answer.
            player.Wait(SettingsMenuPanel.GraphicsApplyTimeout + 1);
            Assert.False(player.Sees("Settings have changed"));
            // The setting in force is back to enabled, yet the window keeps the choice as pending:
            // its label still reads "Disabled" and applying is still offered. Only discarding
            // brings the label back in line.
            Assert.True(Configuration.LightingSettingEnabled);
            Assert.True(player.Sees("Apply & Save Changes"));
            Assert.True(player.Sees("Lighting: Disabled"));
            player.Picture("reverted");

            player.Click("Discard Changes");
            player.WaitForGone("Apply & Save Changes");
            Assert.True(player.Sees("Lighting: Enabled"));
            Assert.True(Configuration.LightingSettingEnabled);
            player.Picture("discarded");
        });

    [Fact]
    public void ASavedLightingChangeReloadsTheGameWithoutItsLights()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            OpenSettings(player);
            player.Click("Performance");
            player.Click("Lighting: Enabled");
            player.Click("Apply & Save Changes");
            player.Click("Save");
            // Saving sends the game through its loading scene, so the journey has to arrive home
            // again before it looks at the result.
            player.WaitForScene("LoadingScene");
            player.ArriveHome();
            Assert.False(Configuration.LightingFeatureEnabled);
            player.Wait(1);
            player.Picture("unlit");
        });

        Play(player =>
        {
            player.ArriveHome();
            // The fallback is 1, so this passes only if a 0 was really written, not if the key is
            // missing.
            Assert.Equal(0, StoredSettings.GetInt("LightingModeEnabled", 1));
            Assert.False(Configuration.LightingFeatureEnabled);
        });
    }

    [Fact]
    public void RestartSignsOutAndTheGameStartsAgain() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            OpenSettings(player);
            player.Click("Restart");
            player.WaitForScene("LoadingScene");
            player.Picture("restarting");
            player.SkipServerCheck();
        });

    /// <summary>
    /// Arrives home itself, so a journey may call it right after a start or again later in the same
    /// run. Each step waits for the one before to show; "General" is sought near "Game" to find the
    /// row of tabs and not the word elsewhere.
    /// </summary>
    private static void OpenSettings(Player player)
    {
        player.ArriveHome();
        player.WaitUntil(() => player.CanClick("OptionsButton"));
        player.Click("OptionsButton");
        player.WaitFor("OPTIONS");
        player.Click("Settings");
        player.WaitFor("General".Near("Game"));
        player.Wait(0.5f);
    }
}
