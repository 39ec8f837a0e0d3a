namespace Voidwright.Game;

/// <summary>The addresses of the web pages that the game opens in the player's browser. Their hosts are settings.</summary>
public static class WebPages
{
    /// <summary>The channel of the aggregator platform whose players write to a service desk instead of a group.</summary>
    public const int ServiceDeskChannel = 23;

    private static readonly string[] SocialPages = ["instagram", "twitter", "facebook", "forum"];

    /// <summary>A page of the web site of the server in use, such as "/eula".</summary>
    public static string WebSite(string path) => Host("site") + path;

    /// <summary>
    /// A page of the production server's web site, whichever server is in use. Where the settings give it no host of its
    /// own, it is the site of the server in use.
    /// </summary>
    public static string ProductionSite(string path) =>
        (Configuration.Settings.Links.GetValueOrDefault("production-site")?.TrimEnd('/') ?? Host("site")) + path;

    /// <summary>A page of the community's wiki, such as "/wiki/How_To_Play".</summary>
    public static string Wiki(string path) => Host("wiki") + path;

    /// <summary>The privacy policy of the platform's operator, or nothing where the platform has none of its own.</summary>
    public static string Privacy(PlatformType platform) =>
        platform switch
        {
            PlatformType.Eastgate_iOS or PlatformType.Eastgate_PC or PlatformType.Eastgate_Android =>
                Configuration.Link("privacy-eastgate"),
            PlatformType.TapTap or PlatformType.AggregatorChannel => Configuration.Link("privacy"),
            _ => "",
        };

    /// <summary>The game's page on a social network (0 to 2) or its forum (3); null for any other kind.</summary>
    public static string? Social(int kind) =>
        kind >= 0 && kind < SocialPages.Length ? Configuration.Link(SocialPages[kind]) : null;

    // Without a host of their own in the settings, the site and the wiki are the game server's pages.
    private static string Host(string name) =>
        (Configuration.Settings.Links.GetValueOrDefault(name) ?? $"{Configuration.PagesUrl}/pages").TrimEnd('/');
}
