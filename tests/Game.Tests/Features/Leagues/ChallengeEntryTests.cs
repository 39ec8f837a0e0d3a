/*
 * Joins the current challenge on the local server, then restarts client and server twice with the
 * clock moved on. Entry must survive the first restart, two hours later, and the challenge must no
 * longer be current after the second, an hour past its end.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>Entering the week's challenge against the real server.</summary>
public sealed class ChallengeEntryTests : LocalServerTest
{
    public ChallengeEntryTests() => LoadEverything(SeededCaptains.Veteran());

    /// <summary>
    /// Read through the manager each time, so that checks after a reload see the user then loaded.
    /// </summary>
    private static VWUser User => UserManager.Instance.user;

    [Fact]
    public void AnEnteredChallengeIsStillTheCaptainsAfterARestartAndEndsWithItsWeek()
    {
        var challenge = ChallengeManager.Instance.CurrentChallenge;
        Assert.NotNull(challenge);
        Assert.True(challenge.StartDate <= SharedManager.CurrentTime(), "the week's challenge has begun");

        Assert.Null(
            Await<VWServerMessage?>(done => ChallengeManager.Instance.JoinChallenge(challenge.ChallengeDesignId, done))
        );
        Assert.Equal(challenge.ChallengeDesignId, User.ChallengeDesignId);

        RestartBoth(after: TimeSpan.FromHours(2));
        LoadEverything();
        Assert.Equal(
            (challenge.ChallengeDesignId, challenge.ChallengeDesignId),
            (User.ChallengeDesignId, ChallengeManager.Instance.CurrentChallenge?.ChallengeDesignId)
        );

        // Time left until the end plus one hour, counted from the moved clock, so the two hours
        // already passed are not added twice.
        RestartBoth(after: challenge.EndDate - SharedManager.CurrentTime() + TimeSpan.FromHours(1));
        LoadEverything();
        Assert.NotEqual(challenge.ChallengeDesignId, ChallengeManager.Instance.CurrentChallenge?.ChallengeDesignId);
    }
}
