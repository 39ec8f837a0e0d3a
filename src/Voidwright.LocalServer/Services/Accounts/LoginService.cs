using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Logging in, by device alone or with a distribution channel's account.</summary>
internal static class LoginService
{
    private const int LongestChannelToken = 4096;

    [Operation("/UserService/DeviceLogin16", Element = "UserLogin", Open = true)]
    private static Reply DeviceLogin(Call call) => LogIn(call, channelAccount: null);

    [Operation("/UserService/UserLogin", Open = true)]
    private static Reply ChannelLogin(Call call)
    {
        var userId = call.Text("PlatformUserId");
        var token = call.Text("PlatformToken", LongestChannelToken);
        Refuse.If(userId.Length == 0, "The channel has not logged you in.");

        // There is no channel to ask about the token, so it is part of the key: the id alone opens nothing.
        // The client empties its token after a refused login and tries again without one, as its device alone.
        var account = token.Length == 0 ? null : $"{call.Int("PlatformType")}\n{userId}\n{token}";
        return LogIn(call, account).With("PlatformUserId", userId);
    }

    [Operation("/UserService/GetCurrentUser")]
    private static Reply GetCurrentUser(Call call) => new(call.Captain);

    private static Reply LogIn(Call call, string? channelAccount)
    {
        var deviceKey = call.Text("DeviceKey");
        Refuse.If(deviceKey.Length == 0, "The device has no key.");
        call.CheckDigest(deviceKey, call.Date("ClientDateTime"), call.Enum<DeviceType>("DeviceType"));

        var captain = Accounts.FindOrCreate(call.World, deviceKey, channelAccount);
        Sessions.RefuseIfBanned(captain);
        RefuseIfPasswordNeeded(call, captain);
        if (call.Has("Signal") && call.Bool("Signal"))
            captain = call
                .World.Raise(new StarbaseRequested(captain))
                .Starbase.OrRefuse("You have no starbase to command.");

        var reply = new Reply(captain.Settle())
            .With("accessToken", Sessions.Open(captain))
            .With("UserId", captain.Id)
            .With("PreviousLastLoginDate", captain.LastLoginDate);
        captain.LastLoginDate = call.Now;
        if (captain.LanguageKey.Length == 0)
            captain.LanguageKey = call.OptionalText("LanguageKey") ?? "";
        DisconnectOtherDevices(captain, deviceKey);
        return call.World.Raise(new LoggedIn(captain, reply)).Reply;
    }

    /// <summary>An account that asks for its password lets in only a device that holds one of its refresh tokens.</summary>
    private static void RefuseIfPasswordNeeded(Call call, Captain captain)
    {
        var credentials = captain.State<Credentials>();
        if (captain.AuthenticationType != AuthenticationType.JWT || !credentials.HasPassword)
            return;
        // The client shows the refusal's message as the address whose password it asks for.
        Refuse.Unless(
            credentials.Accepts(call.OptionalText("RefreshToken", LongestChannelToken)),
            captain.Email ?? "",
            ErrorCode.AuthenticationJWTFailed
        );
    }

    private static void DisconnectOtherDevices(Captain captain, string deviceKey) =>
        captain.Push(
            new()
            {
                MessageType = MessageType.System,
                ActivityType = ActivityType.DeviceLogin,
                ActivityArgument = Checksums.Md5(deviceKey),
                Text = "Another device has logged in to this account.",
            }
        );
}
