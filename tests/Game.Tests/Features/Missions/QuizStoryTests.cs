namespace Voidwright.Game.Tests;

/// <summary>The quiz host's lines, as the narrator reads them.</summary>
public sealed class QuizStoryTests : GameTest
{
    [Fact]
    public void TheHostSpeaksAndThePlayersNameGoesInAsWritten()
    {
        var line = StoryLine.Parse(QuizSceneController.HostLine("Hello [username]: ready?"), playerName: "Ann: $1 <b>");
        Assert.Equal(($"{QuizSceneController.HostSpriteId}", "The Host"), (line.Tag, line.Speaker));
        Assert.Equal($"Hello {RichText.MakeSafe("Ann: $1 <b>")}: ready?", line.Words);
    }
}
