using Voidwright.Content;

namespace Voidwright.Journeys;

public class StoryJourney : Journey
{
    [Fact]
    public void TheBootCampIsToldAndCanBeLeft() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate(), captain => captain.CompletedMissionDesigns.Clear());
            player.ArriveHome();
            player.EnterStory(MissionManager.FirstMissionId);
            player.WaitFor($"Welcome to First Light, Captain {UserManager.Instance.user.Name}.*satellite.");
            player.ReadUntil("Continue");
            player.Picture("boot-camp");
            player.Press(KeyCode.Escape);
            player.WaitForScene("MainScene");
        });
}
