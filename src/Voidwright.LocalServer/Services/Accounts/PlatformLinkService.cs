namespace Voidwright.LocalServer;

/// <summary>Links to accounts on other platforms. None of them can be asked from here, so a link is refused.</summary>
internal static class PlatformLinkService
{
    private const string NoPlatform = "This server cannot reach that platform to check the account.";

    [Operation("/UserService/UserGooglePlayAuthorize")]
    private static Reply GooglePlay(Call call) => throw new Refusal(NoPlatform);

    [Operation("/UserService/UserNowGGAuthorize")]
    private static Reply NowGG(Call call) => throw new Refusal(NoPlatform);

    [Operation("/UserService/UserFacebookAuthorize")]
    private static Reply Facebook(Call call) => throw new Refusal(NoPlatform);

    [Operation("/UserService/UserGameCenterAuthorize", Element = "GameCenterAuthorize")]
    private static Reply GameCenter(Call call) => throw new Refusal(NoPlatform);

    [Operation("/UserService/AddGamecenterFriends")]
    private static Reply GameCenterFriends(Call call) => throw new Refusal(NoPlatform);

    /// <summary>Push messages need a messaging service that this server does not run.</summary>
    [Operation("/UserService/AuthorizeFirebaseToken")]
    private static Reply PushToken(Call call) => throw new Refusal("This server sends no push messages.");
}
