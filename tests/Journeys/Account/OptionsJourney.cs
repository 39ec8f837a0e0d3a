namespace Voidwright.Journeys;

public class OptionsJourney : Journey
{
    [Fact]
    public void TheVolumesAreKeptAcrossARestart()
    {
        var (music, sound) = (0f, 0f);
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            OpenOptions(player);
            player.Picture("options");

            player.DragBy("Handle".Near("Music"), -120, 0);
            player.DragBy("Handle".Near("Sound"), -60, 0);
            (music, sound) = Volumes();
            Assert.InRange(music, 0.05f, 0.8f);
            Assert.InRange(sound, music, 0.95f);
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
            Assert.Equal((music, sound), (panel.optionsMenuMusicSlider.Value, panel.optionsMenuSoundSlider.Value));
            player.Picture("options-again");
        });
    }

    [Fact]
    public void ThePrivacyPageOpensAndTheBackKeyClosesTheWindow() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            OpenOptions(player);
            player.Click("Privacy");
            Assert.Contains("/pages/privacy", Assert.Single(player.OpenedAddresses));

            player.Press(KeyCode.Escape);
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);
            Assert.True(player.CanClick("OptionsButton"));
        });

    private static void OpenOptions(Player player)
    {
        player.ArriveHome();
        player.WaitUntil(() => player.CanClick("OptionsButton"));
        player.Click("OptionsButton");
        player.WaitFor("OPTIONS");
        player.Wait(0.5f);
    }

    private static (float Music, float Sound) Volumes() =>
        (
            StoredSettings.GetFloat(SoundManager.MusicVolumeKey, 1),
            StoredSettings.GetFloat(SoundManager.SoundVolumeKey, 1)
        );
}
