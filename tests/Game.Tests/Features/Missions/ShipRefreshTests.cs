namespace Voidwright.Game.Tests;

/// <summary>The reload of the player's records after a story battle or a ground adventure, whose steps are tried again when they fail.</summary>
public sealed class ShipRefreshTests : LocalServerTest
{
    private const string ShipPath = "/ShipService/GetShipByUserId";

    [Theory]
    [InlineData(2, null, 3, "The hangar is shut.")]
    [InlineData(3, "Failed to download data from server.", 4, "Failed to download data from server.")]
    public void AFailingStepIsTriedAgainAndThenGivesUpWithAnAlert(
        int repeats,
        string? failureText,
        int tries,
        string shown
    )
    {
        SignInNew();
        Controls.Refuse(ShipPath, "The hangar is shut.", times: 10);
        var refreshed = false;

        new ShipRefresh(ShipManager.Instance.SceneObject, () => refreshed = true, repeats, failureText).StartWithUser();
        StepUntil(() => ShownTexts.Contains(shown));
        Step(1);

        Assert.Equal(tries, Controls.Requests.Count(request => request.Contains(ShipPath)));
        Assert.False(refreshed);
    }
}
