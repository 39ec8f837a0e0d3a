using Voidwright.Protocol;

namespace Voidwright.Game;

// Telling the server of the player's accounts on other platforms, so that it can link them to the game's.
// The platforms' own sign-in libraries hand over the values; this edition has none, so nothing calls these yet.
public partial class UserManager
{
    private const string AuthorizationCodeElement = "AuthorizationCodeResult";

    /// <summary>The Game Center link answers under a name of its own, not under its path's.</summary>
    private const string GameCenterElement = "GameCenterAuthorize";

    /// <summary>The end action hears whether the game must reload, and the refusal or nothing.</summary>
    public void UserGooglePlayAuthorize(
        string authorizationCode,
        string googlePlayerId,
        Action<bool, VWServerMessage?>? endAction
    )
    {
        // The form puts the checksum third, unlike the query.
        var call = PostForm("UserManager:UserGooglePlayAuthorize", "/UserService/UserGooglePlayAuthorize");
        var token = userLogin.accessToken ?? "";
        var checksum = Checksums.OfFields(Configuration.Settings, call.ClientDate, token);
        call.InQuery("deviceKey", deviceKey)
            .InQuery("googlePlayerId", googlePlayerId)
            .InQuery("authorizationCode", authorizationCode)
            .InQuery("clientDateTime", call.ClientDate)
            .InQuery("checksum", checksum)
            .InQuery("accessToken", token)
            .InForm("deviceKey", deviceKey)
            .InForm("googlePlayerId", googlePlayerId)
            .InForm("checksum", checksum)
            .InForm("authorizationCode", authorizationCode)
            .InForm("clientDateTime", call.ClientDate)
            .InForm("accessToken", token);
        LinkCall(call, (reload, error) => endAction?.Invoke(reload, error), "UserGooglePlayAuthorize");
    }

    public void UserNowGGAuthorize(string token, Action<bool, VWServerMessage?>? endAction) =>
        LinkCall(
            Post("UserManager:UserNowGGAuthorize", "/UserService/UserNowGGAuthorize")
                .With("deviceKey", deviceKey)
                .With("token", token)
                .WithToken(),
            (reload, error) => endAction?.Invoke(reload, error),
            "UserNowGGAuthorize"
        );

    /// <summary>Nothing waits for the answer.</summary>
    public void FacebookAuthorize(DateTime expires, string facebookToken) =>
        Post("UserManager:FacebookAuthorize", "/UserService/UserFacebookAuthorize")
            .Secure()
            .With("facebookToken", facebookToken)
            .With("expires", expires)
            .With("deviceKey", deviceKey)
            .WithToken()
            .Send();

    public void GameCenterAuthorize(
        string gameCenterId,
        string gameCenterName,
        VWRDownloadObjectCompletionHandler<bool>? handler
    ) =>
        LinkCall(
            PostQuery("UserManager:GameCenterAuthorize", "/UserService/UserGameCenterAuthorize")
                .Header(GameCenterElement)
                .Secure()
                .With("gameCenterId", gameCenterId)
                .With("gameCenterName", gameCenterName)
                .With("deviceKey", deviceKey)
                .WithToken(),
            (reload, error) => handler?.Invoke(reload, error?.Message ?? "", error is null, ErrorCode.NoError)
        );

    /// <summary>Registers the device for push messages. Nothing waits for the answer.</summary>
    public void AuthorizeFirebaseToken(string firebaseToken) =>
        Post("UserManager:AuthorizeFirebaseToken", "/UserService/AuthorizeFirebaseToken")
            .Secure()
            .With("deviceKey", deviceKey)
            .With("firebaseToken", firebaseToken)
            .WithToken()
            .Send();

    /// <summary>The element carries the linked account's user record under another name.</summary>
    private void TakeLinkedUser(string xml)
    {
        var record = InputLimits.LoadXml(xml);
        record.Name = "User";
        if (ParseUser(record.ToString()) is { } linked)
            user = linked;
    }

    /// <summary>Reads the reload flag, also from a refusal, and a user record that the link made.</summary>
    /// <remarks>A reply with a cache name is kept for the development editor only, so a device writes nothing.</remarks>
    private void LinkCall(ServerCall call, Action<bool, VWServerMessage?> report, string? cacheName = null) =>
        call.OnXml(AuthorizationCodeElement, TakeLinkedUser)
            .ApplyEvenWhenRefused(reply =>
            {
                if (cacheName is not null)
                    SaveXml(cacheName, reply.Text, editorOnly: true);
            })
            .Send(reply =>
                report(
                    reply.Transferred && bool.TryParse(reply.Attribute("RequireReload"), out var reload) && reload,
                    reply.Error
                )
            );
}
