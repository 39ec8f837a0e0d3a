using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Voidwright.LocalServer;

/// <summary>The web pages that the game opens in the player's browser: the site's front page, the community and the store.</summary>
internal static partial class PageService
{
    public const string Folder = "/pages/";

    private const string StorePrefix = "store-";

    private const string Style =
        "body{margin:0;background:#0b1020;color:#d8e2f0;font:16px/1.5 sans-serif}"
        + "main{max-width:40em;margin:4em auto;padding:0 1.5em}"
        + "h1{color:#f2b33d;font-size:1.8em;margin-bottom:.2em}a{color:#7fc8ff}";

    /// <summary>Whether a path is a page rather than an operation.</summary>
    public static bool Serves(string path) => path == "/" || path.StartsWith(Folder, StringComparison.Ordinal);

    /// <summary>The page at a path that <see cref="Serves"/> accepts, or a 404 for a name that has none.</summary>
    public static HttpAnswer Fetch(string path)
    {
        var page =
            path == "/"
                ? FrontPage
                : path[Folder.Length..] switch
                {
                    "community" => CommunityPage,
                    // Every store channel gets the same page: this copy is installed already, whichever store it came from.
                    var name
                        when name.StartsWith(StorePrefix, StringComparison.Ordinal)
                            && ChannelName().IsMatch(name[StorePrefix.Length..]) => StorePage,
                    _ => null,
                };
        return page is null
            ? new(
                Encoding.UTF8.GetBytes(Html("Page not found", "<p>This server has no such page.</p>")),
                HtmlType,
                StatusCodes.Status404NotFound
            )
            : new(Encoding.UTF8.GetBytes(page), HtmlType);
    }

    private const string HtmlType = "text/html; charset=utf-8";

    private static readonly string FrontPage = Html(
        "Voidwright",
        "<p>Command a starship: build it, crew it and take it into battle.</p>"
            + "<p>This server runs on your own machine and is the whole of your galaxy: every rival captain, fleet and "
            + "market in it is its own.</p>"
            + "<p><a href=\"/pages/community\">Community</a> · <a href=\"/crew-draw-rates\">Crew draw rates</a></p>"
    );

    private static readonly string CommunityPage = Html(
        "Voidwright community",
        "<p>A game played on its own local server has no one else on it, so there is no forum to join from here. "
            + "On a shared server, its operator can point this page at the players' forum in the server's settings.</p>"
            + "<p><a href=\"/\">Back</a></p>"
    );

    private static readonly string StorePage = Html(
        "Voidwright",
        "<p>You already have the latest Voidwright: this server and your game come from the same build, so there is "
            + "nothing to download.</p>"
            + "<p>Thank you for playing. If you enjoy it, tell a friend about it.</p>"
            + "<p><a href=\"/\">Back</a></p>"
    );

    private static string Html(string title, string body) =>
        $"<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\"><title>{WebUtility.HtmlEncode(title)}</title>"
        + $"<style>{Style}</style></head><body><main><h1>{WebUtility.HtmlEncode(title)}</h1>{body}</main></body></html>";

    [GeneratedRegex("^[A-Za-z0-9_]+$")]
    private static partial Regex ChannelName();
}
