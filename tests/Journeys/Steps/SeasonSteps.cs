namespace Voidwright.Journeys;

/// <summary>The way into the season pass, past its introduction and the first showing of its button.</summary>
public static class SeasonSteps
{
    /// <summary>Begins on a device that has not yet seen the season, its button or the captain's league.</summary>
    public static void BeginNewToTheSeason(
        this Player player,
        Content.CaptainBlueprint blueprint,
        Action<LocalServer.Captain>? adjust = null
    ) => player.BeginWithoutTips(blueprint, adjust, seasonIntroduced: false);

    /// <summary>Arrives home, passes the season's introduction, sees the reveal of the button and opens the pass.</summary>
    public static void OpenSeasonPass(this Player player)
    {
        player.ArriveHome();
        player.SeeTheSeasonButtonRevealed();
        player.Click("Season");
        player.WaitFor(Target.Of<BPPanelController>());
        player.Wait(2);
    }

    /// <summary>
    /// Passes the season's introduction, which the home opens on a first visit, then waits for the first showing of
    /// the season pass button, which waits for open windows, and for the league's banner after it.
    /// </summary>
    public static void SeeTheSeasonButtonRevealed(this Player player)
    {
        player.PassSeasonIntroduction();
        player.WaitFor(Target.Of<BPFirstTimeBehaviour>(), within: 20);
        player.WaitForGone(Target.Of<BPFirstTimeBehaviour>(), within: 20);
        // The veteran's league has never been announced on a new device.
        if (UserManager.Instance.user.VwLeague?.LeagueId > 1)
        {
            player.WaitFor(Target.Of<LeagueLevelUp>(), within: 10);
            player.WaitForGone(Target.Of<LeagueLevelUp>(), within: 10);
        }
    }

    /// <summary>Closes the season's introduction with its OK button once it shows.</summary>
    public static void PassSeasonIntroduction(this Player player)
    {
        player.WaitFor(Target.Of<BPIntroMenuPanel>(), within: 20);
        player.Wait(0.5f);
        player.Click("OK");
        player.WaitForGone(Target.Of<BPIntroMenuPanel>());
    }
}
