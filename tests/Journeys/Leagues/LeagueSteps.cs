namespace Voidwright.Journeys;

/// <summary>Starting the leagues' journeys on a device that has been shown the season and the league already.</summary>
public static class LeagueSteps
{
    /// <summary>
    /// Begins as a captain whose device has shown the season's introduction and the reveal of its button, and has no
    /// league on record to announce a promotion from, so that nothing opens over the ship by itself.
    /// </summary>
    public static int BeginSettled(
        this Player player,
        Content.CaptainBlueprint blueprint,
        Action<LocalServer.Captain>? adjust = null
    )
    {
        foreach (var season in Content.Catalog.Starter.All<Content.SeasonRow>())
            StoredSettings.SetInt(BPIntroMenuPanel.LastSeenKey, season.Id);
        StoredSettings.SetInt(LeagueLevelUpController.STORE_KEY, 0);
        return player.BeginAsSeasoned(blueprint, adjust);
    }
}
