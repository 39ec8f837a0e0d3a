namespace Voidwright.Game.Tests;

/// <summary>The request for a review, which this edition never makes on its own, so it is asked here.</summary>
public sealed class ReviewRequestTests : GameTest
{
    private readonly List<string> opened = [];

    public ReviewRequestTests()
    {
        Stage.Load();
        UrlOpener.Opening += opened.Add;
    }

    public override void Dispose()
    {
        UrlOpener.Opening -= opened.Add;
        base.Dispose();
    }

    [Theory]
    [InlineData(true, "Take 15 secs to post a 5 star review?", null)]
    [InlineData(false, "Email us your feedback so we can improve the game?", "mailto:")]
    public void EitherAnswerIsRememberedAndFollowedByTheCommunityInvitation(bool likes, string question, string? opens)
    {
        MainSceneUIManager.ReviewRequestAnswered(likes);
        Step(0.3f);
        Assert.Contains(ShownTexts, text => text.EndsWith(question, StringComparison.Ordinal));
        Assert.Equal(0, StoredSettings.GetInt("HasReviewed", 0));

        Click("Yes");
        Step(0.3f);
        // The phone leaves its reviews to its store, so a yes to one opens nothing; a yes to feedback opens the mail.
        if (opens is null)
            Assert.Empty(opened);
        else
            Assert.Contains(opens, Assert.Single(opened), StringComparison.Ordinal);
        Assert.Equal(1, StoredSettings.GetInt("HasReviewed", 0));
        Assert.Contains(ShownTexts, text => text.StartsWith("We have a growing", StringComparison.Ordinal));

        var before = opened.Count;
        Click("No");
        Step(0.3f);
        Assert.Equal(before, opened.Count);
        Assert.False(AlertController.IsAnyAlertOpen);
    }
}
