namespace Voidwright.Journeys;

using Story = IntroSceneController.Story;

/// <summary>Making a captain in the intro.</summary>
public static class IntroSteps
{
    /// <summary>Waits until that screen of the story takes input.</summary>
    public static void WaitForStory(this Player player, Story story) =>
        player.WaitUntil(
            () => IntroSceneController.Instance is { animating: false } intro && intro.currentStory == story,
            what: $"the story is at {story}"
        );

    /// <summary>From a first start to the empty name field.</summary>
    public static void PlayUpToTheName(this Player player)
    {
        player.Click("Agree");
        player.PassLoading();
        foreach (
            var (story, control) in new[]
            {
                (Story.Opening, "Begin"),
                (Story.Gender, "Male"),
                (Story.Welcome, "Continue"),
                (Story.Look, "Look2"),
            }
        )
        {
            player.WaitForStory(story);
            player.Click(control);
        }
        player.WaitForStory(Story.Name);
    }

    /// <summary>From an empty data folder to the home ship of a new captain who flies for that faction.</summary>
    public static void BecomeACaptainOf(this Player player, string faction)
    {
        player.PlayUpToTheName();
        player.Type("Juno Marsh");
        player.WaitFor("Valid");
        player.Click("Confirm");
        player.WaitForStory(Story.Greeting);
        player.Click("Continue");
        player.WaitForStory(Story.Ship);
        for (var turns = 0; !player.Sees(faction); turns++)
        {
            if (turns == 3)
                throw new JourneyFailure($"The intro offers no ship of {faction}.");
            player.Click("RightButton");
            player.WaitForStory(Story.Ship);
        }
        player.Click("Take Command");
        player.WaitForStory(Story.Departed);
        player.Click("Set Out");
        player.WaitForScene("LoadingScene");
        player.ArriveHome();
    }
}
