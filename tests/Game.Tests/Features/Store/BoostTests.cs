/*
 * Covers the sums behind timed boosts and their gauge, and the blimp that offers rewarded adverts.
 * The sums are static functions given a fixed start time, so they need no stage. The blimp tests
 * build the scene object by hand and step the game, and they hold it to a build in which no advert
 * becomes ready.
 */
namespace Voidwright.Game.Tests;

public sealed class BoostTests : GameTest
{
    /// <summary>
    /// The step is 600 seconds and the limit 3600: 3000 + 600 just reaches it, while 3500 + 600 =
    /// 4100 is cut back to 3600.
    /// </summary>
    [Theory]
    [InlineData(0, 600)]
    [InlineData(3000, 3600)]
    [InlineData(3500, 3600)]
    public void ABoostGrowsByAStepAndNeverPastTheLimit(int secondsLeft, int expectedLeft)
    {
        var end = BoostAdMenuPanel.ExtendedEnd(StartTime.AddSeconds(secondsLeft), StartTime, 600, 3600);
        Assert.Equal(expectedLeft, (int)(end - StartTime).TotalSeconds);
    }

    /// <summary>
    /// Adding the step to an end that lies a day back would give a boost that is already over.
    /// </summary>
    [Fact]
    public void ABoostThatHasEndedGrowsFromNow() =>
        Assert.Equal(
            StartTime.AddSeconds(600),
            BoostAdMenuPanel.ExtendedEnd(StartTime.AddDays(-1), StartTime, 600, 3600)
        );

    /// <summary>
    /// A cap of 12 hours puts the first marker at 4 and the last at 12. A third of 2.5 hours is
    /// about 0.83, which drops to 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 0)]
    [InlineData(12, 0, 4)]
    [InlineData(12, 2, 12)]
    public void TheGaugesMarkersSplitItsCapInThirdsOfWholeHours(float capHours, int tier, int hours) =>
        Assert.Equal(hours, BoostGaugeMenuPanel.TierHours(capHours, tier));

    /// <summary>
    /// The second case lacks a single second of the full 3600 and still costs one Glint.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3599)]
    public void ARefillCostsAtLeastOneGlint(float seconds) =>
        Assert.True(BoostGaugeMenuPanel.GetSecondsToFill(BoostGaugeUI.BoostGauge.Of(seconds, 3600)) >= 1);

    [Fact]
    public void TheBlimpSwitchesItselfOffWhereAdvertsMayNotBeShown()
    {
        // The object starts inactive so that shipObject is assigned before the blimp first wakes.
        var blimp = new SceneObject("AdShip", active: false);
        blimp.AddComponent<AdBlimp>().shipObject = blimp.AddComponent<CanvasGroup>();
        blimp.SetActive(true);
        Step();
        Assert.False(blimp.IsActiveSelf);
        Assert.False(AdManager.Instance.AdReady);
    }

    [Fact]
    public void TheBlimpsGreyScreenIsItsDismissButton()
    {
        var visitor = new SceneObject("AdShip", active: false);
        visitor.AddComponent<CanvasGroup>();
        var blimp = AdBlimp.Dress(visitor, new SceneObject("Hud").Transform);
        Assert.False(blimp.greyScreen!.IsActiveSelf);
        Assert.Same(blimp.greyScreen, blimp.dismissButton!.SceneObject);
        Assert.NotNull(blimp.greyScreen.GetComponent<Image>());

        // The first tap starts the send-off and locks the button, so a second tap cannot start it
        // again.
        blimp.dismissButton.Clicked!();
        Assert.True(blimp.animating);
        Assert.False(blimp.dismissButton.Interactable);
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    public void ARewardedSendOffSaysWhereTheRewardGoesUntilThePlayerOptsOut(bool rewarded, int optedOut, bool told)
    {
        StoredSettings.SetInt("DontShowAdRewardNotification", optedOut);
        var blimp = new SceneObject("AdShip").AddComponent<AdBlimp>();
        // Opening menus is blocked beforehand, so the later check shows that the dismissal itself
        // lifts the block, rewarded or not.
        MenuPanelController.AllowMenuPanelOpening = false;
        blimp.DismissShip(rewarded);
        Step();
        Assert.True(MenuPanelController.AllowMenuPanelOpening);
        Assert.Equal(told, ShownTexts.Contains("Voidwright Ads"));
    }

    [Fact]
    public void NoAdIsEverReadyAndNoListenerEverHearsOfOne()
    {
        var ads = AdManager.Instance;
        var heard = new List<string>();
        Action<string> listener = heard.Add;
        // Removing a listener that was not added yet must pass without an exception.
        ads.RemoveOnRewardVideoClosedEvent(listener);
        ads.SetOnRewardVideoShownEvent(listener);
        ads.SetOnRewardVideoClosedEvent(listener);
        ads.SetOnRewardVideoFailedToPlayEvent(listener);
        ads.SetOnRewardVideoCompleteEvent(amount => heard.Add($"{amount}"));
        foreach (var intention in Enum.GetValues<RewardVideoIntention>())
        {
            ads.ShowVideoAd(intention, 7);
            Step();
            Assert.False(ads.AdReady);
        }

        Assert.Empty(heard);
        Assert.IsType<RewardedVideoAdHandler>(AdManager.currentAdHandler);
    }
}
