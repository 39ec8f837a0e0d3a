/*
 * Drives the options window: the volume sliders, the links to web pages, the login to another
 * account and the start of a new one. Each test signs in a seeded captain and reaches the window
 * through OpenOptions. The volume test plays twice, to compare what the first run stored with what
 * the second one loads, and the account tests judge success by the id of the user who ends up
 * signed in.
 */
namespace Voidwright.Journeys;

public class OptionsJourney : Journey
{
    [Fact]
    public void TheVolumesAreKeptAcrossARestart()
    {
        // Declared outside both sessions so that the second can compare its values with those the
        // first one stored.
        var (music, sound) = (0f, 0f);
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            OpenOptions(player);
            player.Picture("options");

            player.DragBy("Handle".Near("Music"), -120, 0);
            // This drag is half as long as the one for the music, so the sound must end no lower
            // than the music, which is why the music's value is the lower bound below.
            player.DragBy("Handle".Near("Sound"), -60, 0);
            (music, sound) = Volumes();
            Assert.InRange(music, 0.05f, 0.8f);
            Assert.InRange(sound, music, 0.95f);
            // The stored value alone would not show that the slider also reached the playing
            // source.
            Assert.Equal(music, SoundManager.Instance.CurrentMusicSourceVolume, 0.001f);
            player.Click("Ok");
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);
        });

        Play(player =>
        {
            player.ArriveHome();
            player.Wait(3);
            Assert.Equal(music, SoundManager.Instance.CurrentMusicSourceVolume, 0.01f);
            OpenOptions(player);
            var panel = Scenes.Find<OptionsMenuPanel>()!;
            // The sliders must match the stored numbers exactly, whereas the source above is
            // allowed a difference of 0.01.
            Assert.Equal((music, sound), (panel.optionsMenuMusicSlider.Value, panel.optionsMenuSoundSlider.Value));
            player.Picture("options-again");
        });
    }

    [Fact]
    public void ThePrivacyAndCommunityPagesOpenAndTheBackKeyClosesTheWindow() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            OpenOptions(player);
            player.Click("Privacy");
            // Assert.Single returns the only address, so this also proves that the press opened
            // just one page. The next check reads the last entry because the list has grown by
            // then.
            Assert.Contains("/pages/privacy", Assert.Single(player.OpenedAddresses));
            player.Click("Official Community");
            Assert.Contains("/pages/official", player.OpenedAddresses.Last());

            player.Press(KeyCode.Escape);
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);
            Assert.True(player.CanClick("OptionsButton"));
        });

    /// <summary>In this edition every captain counts as registered, so no warning comes before the login page.</summary>
    [Fact]
    public void ACaptainLogsInToAnotherAccountByItsAddress() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            var other = player.Server.Transact(world =>
            {
                var captain = world.AddCaptain(SeededCaptains.Graduate());
                LocalServer.Accounts.Register(captain, "wren.tally@example.org", "long haul");
                return captain.Id;
            });
            OpenOptions(player);
            player.Click("Login As");
            player.WaitFor("Account Login");

            // An address that is none is refused before anything is sent.
            player.Type(Target.Of<TextField>().Nth(0), "wren.tally");
            player.Click("Login".In(Target.Of<OptionsMenuPanel>()));
            player.WaitFor("Invalid e-mail address. Please try again.");
            // With no such request among those the server received, the refusal must have come
            // from the client.
            Assert.DoesNotContain(player.Server.Requests, path => path.Contains("UserEmailPasswordAuthorize4"));

            player.Type(Target.Of<TextField>().Nth(0), "wren.tally@example.org");
            // The address is well formed now and only the password is wrong, so this attempt gets
            // past the address check. Its dialog has to be dismissed before the window's own
            // message is awaited.
            player.Type(Target.Of<TextField>().Nth(1), "short haul");
            player.Click("Login".In(Target.Of<OptionsMenuPanel>()));
            player.WaitFor("Oops");
            player.Picture("login-refused");
            player.Click("OK");
            player.WaitFor("Login Failed. Please try again.");

            player.Type(Target.Of<TextField>().Nth(1), "long haul");
            player.Press(KeyCode.Return);
            player.WaitForScene("LoadingScene");
            player.ArriveHome();
            // Reaching home is not enough, since the veteran could have come back; the id proves
            // that the account changed.
            Assert.Equal(other, UserManager.Instance.user.Id);
        });

    [Fact]
    public void ARegisteredCaptainStartsANewJourneyAfterACountdown() =>
        Play(player =>
        {
            // The returned id is kept for the last assertion, which tells a new captain from the
            // old one.
            var veteran = player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    captain.TipStatus = long.MaxValue;
                    LocalServer.Accounts.Register(captain, "old.hand@example.org", "many years");
                }
            );
            OpenOptions(player);
            player.Click("New Account");
            player.WaitFor("Are you sure you want to start a new journey?");
            player.Picture("new-account-asked");
            // The yes button waits four seconds before it takes a press.
            Assert.False(player.CanClick("Yes"));
            // Half a second more than the button's delay.
            player.Wait(4.5f);
            player.Click("Yes");
            player.WaitForScene("IntroScene", within: 60);
            Assert.NotEqual(veteran, UserManager.Instance.user.Id);
            player.SkipServerCheck();
        });

    /// <summary>
    /// Goes home by itself, so a test may call it straight after signing in, and calling it when
    /// already home is fine too, as the second volume session does. It returns once the title is up
    /// and a further half second has passed, and the callers drag or click at once.
    /// </summary>
    private static void OpenOptions(Player player)
    {
        player.ArriveHome();
        player.WaitUntil(() => player.CanClick("OptionsButton"));
        player.Click("OptionsButton");
        player.WaitFor("OPTIONS");
        player.Wait(0.5f);
    }

    /// <summary>
    /// Reads the stored settings and not the sliders. A missing key gives 1, which lies above the
    /// upper limits of 0.8 and 0.95 in the volume test, so a volume that was never stored fails
    /// there.
    /// </summary>
    private static (float Music, float Sound) Volumes() =>
        (
            StoredSettings.GetFloat(SoundManager.MusicVolumeKey, 1),
            StoredSettings.GetFloat(SoundManager.SoundVolumeKey, 1)
        );
}
