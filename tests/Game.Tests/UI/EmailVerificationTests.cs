/*
 * Checks which server message closes the email code popup. The test signs in a user, opens the
 * popup, sends one model update through the static message delegate and looks whether the popup is
 * still active.
 */
namespace Voidwright.Game.Tests;

/// <summary>The code popup hears from the server that the address is verified, and from no one else.</summary>
public sealed class EmailVerificationTests : GameTest
{
    private const int Player = 5;

    /// <summary>
    /// The first row is the one that closes the popup. The others differ from it in a single value,
    /// the user, the pushed flag or the status, and each of those alone must keep it open.
    /// </summary>
    [Theory]
    [InlineData(Player, true, "IsEmailVerified", false)]
    [InlineData(6, true, "IsEmailVerified", true)]
    [InlineData(Player, false, "IsEmailVerified", true)]
    [InlineData(Player, true, "NotVerified", true)]
    public void OnlyAPushedUpdateOfTheOwnVerifiedRecordClosesThePopup(
        int userId,
        bool pushed,
        string status,
        bool stillWaiting
    )
    {
        // The popup compares the message with the signed-in user, so the id is set before it
        // opens.
        UserManager.Instance.user.Id = Player;
        AlertController.ShowEmailCodeVerificationPanel("Feature Locked", "Enter the code.", "Resend", null);
        Step();
        var popup = Assert.Single(Scenes.FindAll<FeatureLockedPanel>());

        // The user id stands both in the message and in its XML, so the row with 6 is consistently
        // about someone else.
        MessageManager.newMessageDelegate?.Invoke(
            new VWMessage
            {
                MessageType = MessageType.System,
                ActivityType = ActivityType.ModelUpdate,
                UserId = userId,
                ActivityArgument = $"""<R><User Id="{userId}" EmailVerificationStatus="{status}" /></R>""",
            },
            pushed
        );
        // The outcome is read a step later, when the popup has had a frame to react.
        Step();

        Assert.Equal(stillWaiting, popup.SceneObject.IsActiveInHierarchy);
    }
}
