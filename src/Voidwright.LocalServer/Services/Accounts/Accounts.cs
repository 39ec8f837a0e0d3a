namespace Voidwright.LocalServer;

/// <summary>Which captain a device, or a channel's account, logs in as.</summary>
public static class Accounts
{
    public static KeyIndex Devices(World world) => world.Index("device keys");

    public static KeyIndex ChannelAccounts(World world) => world.Index("channel accounts");

    /// <summary>Registered addresses, which are alike whatever their letter case.</summary>
    public static KeyIndex Emails(World world) => world.Index("e-mail addresses");

    public static string EmailKey(string email) => email.Trim().ToLowerInvariant();

    /// <summary>Gives a captain an e-mail address and a password, and issues the first refresh token.</summary>
    public static string Register(Captain captain, string email, string password)
    {
        var credentials = captain.State<Credentials>();
        credentials.SetPassword(password);
        Emails(captain.World).Set(EmailKey(email), captain.Id);
        // There is no mail to send here: the address counts as verified.
        (captain.Email, captain.EmailVerificationStatus) = (email, EmailVerificationStatus.IsEmailVerified);
        return credentials.IssueRefreshToken();
    }

    /// <summary>Lets go of a deleted captain: no device, address, channel account or session leads to them again.</summary>
    public static void Forget(Captain captain)
    {
        var world = captain.World;
        foreach (var index in (KeyIndex[])[Devices(world), ChannelAccounts(world), Emails(world)])
            index.RemoveAllOf(captain.Id);
        Sessions.CloseAll(captain);
        (captain.Email, captain.UserType) = (null, UserType.UserTypeDisabled);
    }

    /// <summary>Has the next device that the server has never seen log in as this captain, instead of as a new one.</summary>
    public static void OfferToNextDevice(Captain captain) =>
        captain.World.State<WaitingCaptain>().CaptainId = captain.Id;

    /// <summary>
    /// The device's captain; on a new device, the one that the channel account knows; else a new captain. The device
    /// comes first because a new account and a login by e-mail both work by binding it to someone else.
    /// </summary>
    internal static Captain FindOrCreate(World world, string deviceKey, string? channelAccount)
    {
        var captain =
            Find(world, Devices(world).Find(deviceKey))
            ?? Find(world, channelAccount is null ? null : ChannelAccounts(world).Find(channelAccount))
            ?? TakeWaitingCaptain(world)
            ?? world.AddCaptain();

        Devices(world).Set(deviceKey, captain.Id);
        if (channelAccount is not null)
            ChannelAccounts(world).Set(channelAccount, captain.Id);
        return captain;
    }

    private static Captain? TakeWaitingCaptain(World world)
    {
        var waiting = world.State<WaitingCaptain>();
        var captain = Find(world, waiting.CaptainId);
        waiting.CaptainId = null;
        return captain;
    }

    internal static Captain? Find(World world, int? id) =>
        id is not null && world.Find<Captain>(id.Value) is { UserType: not UserType.UserTypeDisabled } captain
            ? captain
            : null;

    private sealed class WaitingCaptain
    {
        public int? CaptainId { get; set; }
    }
}
