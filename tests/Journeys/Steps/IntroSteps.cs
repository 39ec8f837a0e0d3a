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
}
