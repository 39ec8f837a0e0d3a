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

    /// <summary>Arrives home, sees the reveal of the button, and opens the pass, passing its introduction.</summary>
    public static void OpenSeasonPass(this Player player)
    {
        player.ArriveHome();
        player.SeeTheSeasonButtonRevealed();
        player.Click("Season");
        player.WaitFor(Target.Of<BPPanelController>());
        player.PassSeasonIntroduction();
        player.Wait(2);
    }

    /// <summary>Waits for the first showing of the season pass button, and for the league's banner after it.</summary>
    public static void SeeTheSeasonButtonRevealed(this Player player)
    {
        player.WaitFor(Target.Of<BPFirstTimeBehaviour>(), within: 20);
        player.WaitForGone(Target.Of<BPFirstTimeBehaviour>(), within: 20);
        // The veteran's league has never been announced on a new device.
        if (UserManager.Instance.user.VwLeague?.LeagueId > 1)
        {
            player.WaitFor(Target.Of<LeagueLevelUp>(), within: 10);
            player.WaitForGone(Target.Of<LeagueLevelUp>(), within: 10);
        }
    }

    /// <summary>The pass opens with the season's introduction over it until the introduction has been seen.</summary>
    public static void PassSeasonIntroduction(this Player player)
    {
        player.WaitFor(Target.Of<BPIntroMenuPanel>());
        player.Wait(0.5f);
        player.Click("OK");
        player.WaitForGone(Target.Of<BPIntroMenuPanel>());
    }
}
