/*
 * Holds the server's web pages and picks one for a request path. A path must pass Serves before it
 * goes to Fetch, which matches the name exactly and returns the page as UTF-8 bytes, or a 404. The
 * pages share the layout that Html gives them. Most are fixed strings built once when the class is
 * first used, while the manual waits for its first request. A new page needs its string and an arm
 * in Fetch's switch.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Voidwright.LocalServer;

/// <summary>
/// The web pages that the game opens in the player's browser: the site's front page and its legal and help pages,
/// the community and the store.
/// </summary>
internal static partial class PageService
{
    /// <summary>
    /// The closing slash matters: Fetch cuts off exactly this length, so "/pages/credits" leaves
    /// "credits" with no slash in front.
    /// </summary>
    public const string Folder = "/pages/";

    /// <summary>Where the new captain's guide lives, beside the other pages.</summary>
    public const string GuidePath = "/guide/client/";

    /// <summary>
    /// What follows the prefix is the channel's name, which ChannelName checks.
    /// </summary>
    private const string StorePrefix = "store-";

    /// <summary>
    /// A constant, so it has its value before any static page is built, whichever half of the
    /// partial class is initialised first. Html inserts it as a value, so its braces need no
    /// doubling.
    /// </summary>
    private const string Style =
        "body{margin:0;background:#0b1020;color:#d8e2f0;font:16px/1.5 sans-serif}"
        + "main{max-width:40em;margin:4em auto;padding:0 1.5em}"
        + "h1{color:#f2b33d;font-size:1.8em;margin-bottom:.2em}a{color:#7fc8ff}";

    /// <summary>Whether a path is a page rather than an operation.</summary>
    public static bool Serves(string path) =>
        path is "/" or GuidePath || path.StartsWith(Folder, StringComparison.Ordinal);

    /// <summary>The page at a path that <see cref="Serves"/> accepts, or a 404 for a name that has none.</summary>
    public static HttpAnswer Fetch(string path)
    {
        // Relies on Serves having accepted the path: the slice throws on a path shorter than the
        // folder's name and would cut a foreign one in the wrong place. Names are matched whole
        // and by case, so "/pages/Credits" gets a 404, as does the bare folder, which leaves an
        // empty name.
        var page =
            path == "/" ? FrontPage
            : path == GuidePath ? HowToPlayPage
            : path[Folder.Length..] switch
            {
                "community" or "official" or "forum" or "instagram" or "twitter" or "facebook" => CommunityPage,
                "eula" or "service.htm" => LicencePage,
                "credits" => CreditsPage,
                "subscriptions" => SubscriptionsPage,
                "privacy" or "privacy-eastgate" or "privacy.htm" => PrivacyPage,
                "wiki/How_To_Play" or "guide" => HowToPlayPage,
                "Account/ForgotPassword" => ForgotPasswordPage,
                // Every store channel gets the same page: this copy is installed already, whichever store it came from.
                var name
                    when name.StartsWith(StorePrefix, StringComparison.Ordinal)
                        && ChannelName().IsMatch(name[StorePrefix.Length..]) => StorePage,
                _ => null,
            };
        // The bytes must be UTF-8, because HtmlType says so to the browser.
        return page is null ? NotFound : new(Encoding.UTF8.GetBytes(page), HtmlType);
    }

    /// <summary>The answer for a path that has no page.</summary>
    public static HttpAnswer NotFound =>
        new(
            Encoding.UTF8.GetBytes(Html("Page not found", "<p>This server has no such page.</p>")),
            HtmlType,
            StatusCodes.Status404NotFound
        );

    /// <summary>
    /// Shared by found and missing pages. The charset has to agree with the encoding used in Fetch
    /// and NotFound; the dot between the front page's links is one character that would otherwise
    /// be garbled.
    /// </summary>
    private const string HtmlType = "text/html; charset=utf-8";

    /// <summary>
    /// The crew draw rates link lies outside the paths that Serves accepts, so this class does not
    /// answer it.
    /// </summary>
    private static readonly string FrontPage = Html(
        "Voidwright",
        "<p>Command a starship: build it, crew it and take it into battle.</p>"
            + "<p>This server runs on your own machine and is the whole of your galaxy: every rival captain, fleet and "
            + "market in it is its own.</p>"
            + "<p><a href=\"/pages/community\">Community</a> · <a href=\"/crew-draw-rates\">Crew draw rates</a></p>"
    );

    /// <summary>
    /// One text answers for the forum and all the social network names in Fetch, so it must not
    /// speak of any one of them.
    /// </summary>
    private static readonly string CommunityPage = Html(
        "Voidwright community",
        "<p>A game played on its own local server has no one else on it, so there is no forum to join from here. "
            + "On a shared server, its operator can point this page at the players' forum in the server's settings.</p>"
            + "<p><a href=\"/\">Back</a></p>"
    );

    /// <summary>
    /// Reached through any well-formed store name, so the wording names no store.
    /// </summary>
    private static readonly string StorePage = Html(
        "Voidwright",
        "<p>You already have the latest Voidwright: this server and your game come from the same build, so there is "
            + "nothing to download.</p>"
            + "<p>Thank you for playing. If you enjoy it, tell a friend about it.</p>"
            + "<p><a href=\"/\">Back</a></p>"
    );

    /// <summary>
    /// Describes how the bank treats memberships, so it has to change along with those rules.
    /// </summary>
    private static readonly string SubscriptionsPage = Html(
        "Subscriptions",
        "<p>A membership on this server is taken in the game's bank and is paid for by no card or account outside it, "
            + "so there is no payment method to fix here. It ends on its own when its days run out, and the bank offers "
            + "it again.</p>"
            + "<p><a href=\"/\">Back</a></p>"
    );

    private static readonly string LicencePage = Html(
        "Licence",
        "<p>You may play this copy of Voidwright, and run its server, for as long as you like and on as many of your own "
            + "machines as you like. You may not sell it or pass off its pictures, sounds or stories as your own.</p>"
            + "<p>It comes as it is, without any promise that it suits a purpose or is free of faults.</p>"
            + "<p><a href=\"/\">Back</a></p>"
    );

    private static readonly string CreditsPage = Html(
        "Credits",
        "<p>Voidwright was made by its developers: the engine, the ships, the crew, the music and the sounds alike.</p>"
            + "<p>Thanks to everyone who played it early, broke it, and told us how.</p>"
            + "<p><a href=\"/\">Back</a></p>"
    );

    /// <summary>
    /// These are promises about stored data. Anyone who adds a new place where player data is kept
    /// or sent must check them against it.
    /// </summary>
    private static readonly string PrivacyPage = Html(
        "Privacy",
        "<p>This server runs on your own machine. What it knows of you (your captain, your ship, an e-mail address if "
            + "you register one) stays in its data folder and is sent nowhere else.</p>"
            + "<p>A password is kept only as a salted digest. Deleting your account in the game lets go of it for good.</p>"
            + "<p><a href=\"/\">Back</a></p>"
    );

    /// <summary>
    /// Tells the player what still works, since no page here offers a reset form.
    /// </summary>
    private static readonly string ForgotPasswordPage = Html(
        "Forgotten password",
        "<p>This server sends no mail, so a forgotten password cannot be reset from here.</p>"
            + "<p>On the device that is still logged in to the account, you can keep playing; the account's password "
            + "is asked for only on devices that have not logged in to it before.</p>"
            + "<p><a href=\"/\">Back</a></p>"
    );

    /// <summary>
    /// The title is encoded for both places where it appears, but the body goes in as HTML. A
    /// caller that builds a body from table text must encode that text first, as ManualBody does.
    /// </summary>
    private static string Html(string title, string body) =>
        $"<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\"><title>{WebUtility.HtmlEncode(title)}</title>"
        + $"<style>{Style}</style></head><body><main><h1>{WebUtility.HtmlEncode(title)}</h1>{body}</main></body></html>";

    /// <summary>
    /// At least one character is required, and only ASCII letters, digits and underscores count. So
    /// "store-abc_1" gets the store page, while "store-" and "store-a-b" get a 404.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_]+$")]
    private static partial Regex ChannelName();
}
