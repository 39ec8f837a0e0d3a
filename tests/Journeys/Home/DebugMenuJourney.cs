namespace Voidwright.Journeys;

public class DebugMenuJourney : Journey
{
    [Fact]
    public void StaffHideTheCrewLayerAndTheSwitchRemembersIt()
    {
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.UserType = LocalServer.UserType.Administrator
            );
            player.ArriveHome();
            player.Click("DebugButton");
            player.WaitFor("Crew layer");
            player.Click("Crew layer");
            Assert.False(MainSceneController.Instance!.playerShipEntity!.characterLayer.IsActiveSelf);
            player.Wait(0.3f);
            player.Picture("crew-hidden");
            player.Click("CloseButton");
            player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);

            player.Click("DebugButton");
            player.WaitFor("Crew layer");
            Assert.False(Scenes.Find<DebugMenuPanel>()!.GetComponentsInChildren<Toggle>()[0].IsOn);
            Assert.Equal(0, StoredSettings.GetInt(DebugMenuPanel.CharacterLayerKey, 1));
        });
    }
}
