namespace Voidwright.Game;

// The fleet service's calls that move crew, items and Glint to the fleet, and those of its starbase.
public sealed partial class AllianceManager
{
    private const string ConnectionParseError = "XML Parse Error. Please check your Internet connection.";

    /// <summary>Lends one of the player's crew to the fleet for a day.</summary>
    public void DonateCharacter(int characterId, VWRTypedActionCompletionHandler<VWServerMessage>? handler) =>
        Post("AllianceManager:DonateCharacter", $"{Service}GiveCharacter")
            .With("characterId", characterId)
            .WithToken()
            .OnAchievements()
            .SendAndReport(handler);

    /// <summary>The crew lent to a fleet. Refusals read as an empty list, and a failed transfer is not answered.</summary>
    /// <param name="lost">Hears of a failed transfer, for a caller that would otherwise wait for good.</param>
    public void DownloadAllianceDonatedCharacters(
        DownloadAllianceCharactersDelegate? del,
        int allianceId,
        int skip,
        int take,
        Action<VWServerMessage>? lost = null
    )
    {
        List<VWMainCharacter> lent = [];
        Get("AllianceManager:ListCharactersGivenInAlliance", $"{Service}ListCharactersGivenInAlliance")
            .With("allianceId", allianceId)
            .With("skip", skip)
            .With("take", take)
            .WithToken()
            .Header("")
            .OnXml("Characters", xml => lent = CharacterManager.ParseCharacters<VWMainCharacter>(xml), thenStop: true)
            .Send(reply =>
            {
                if (reply.Transferred)
                    del?.Invoke(reply.WasUnreadable ? [] : lent);
                else if (reply.Error is { } error)
                    lost?.Invoke(error);
            });
    }

    /// <summary>Borrows a lent crew member. Their gear joins the ship at once; the caller puts the crew member aboard.</summary>
    public void BorrowCharacter(int characterId, Action<VWServerMessage?, VWCharacter?>? endAction)
    {
        VWMainCharacter? borrowed = null;
        Post("AllianceManager:BorrowCharacter", $"{Service}BorrowCharacter")
            .With("characterId", characterId)
            .WithToken()
            .On<VWMainItem>("Item", item => ShipManager.Instance.PlayerShip?.AddItemToShip(item))
            .On<VWMainCharacter>("Character", crew => borrowed = crew)
            .ParseErrorText(ConnectionParseError.Translate())
            .Send(reply => endAction?.Invoke(ErrorOf(reply), borrowed));
    }

    public void DonateItemsToAlliance(int itemId, int quantity, Action<VWServerMessage?>? endAction) =>
        Post("AllianceManager:DonateItemsToAlliance", $"{Service}DonateItems")
            .With("itemId", itemId)
            .With("quantity", quantity)
            .WithToken()
            .OnAchievements()
            .SendAndReport(endAction);

    /// <summary>Gives Glint to the fleet. The reply's fleet record replaces the player's; the caller lowers the balance.</summary>
    public void DonateGlintToAlliance(int quantity, Action<VWServerMessage?>? endAction) =>
        Post("AllianceManager:DonateGlintToAlliance", $"{Service}DonateGlint")
            .With("quantity", quantity)
            .WithDate()
            .WithChecksum(Signed.Date)
            .WithToken()
            .Header("DonateGlint")
            .On<VWAlliance>("Alliance", fleet => PlayerVwAlliance = fleet)
            .OnAchievements()
            .SendAndReport(endAction);

    /// <summary>Buys the fleet's starbase with resources, or with Glint for what is missing.</summary>
    public void PurchaseAllianceStation(
        int shipDesignId,
        string starbaseName,
        CurrencyType currencyType,
        Action<VWServerMessage?>? endAction
    ) =>
        Post("AllianceManager:PurchaseAllianceStation", $"{Service}CreateStarbase")
            .With("shipDesignId", shipDesignId)
            .With("shipName", starbaseName)
            .With("currencyType", currencyType)
            .WithToken()
            .On<VWUser>(
                "User",
                fresh =>
                {
                    var user = UserManager.Instance.user;
                    (user.Credits, user.UpdateDateString) = (fresh.Credits, fresh.UpdateDateString);
                }
            )
            .On<VWAlliance>(
                "Alliance",
                fleet =>
                {
                    if (PlayerVwAlliance is { } own)
                        own.AllianceShipUserId = fleet.AllianceShipUserId;
                }
            )
            .On<VWMainItem>("Item", item => ShipManager.Instance.PlayerShip?.AddItemToShip(item))
            .ParseErrorText(ConnectionParseError.Translate())
            .Send(reply => endAction?.Invoke(ErrorOf(reply)));

    /// <summary>The user who commands a starbase now, if any.</summary>
    public void GetCurrentStarbaseUser(int starbaseUserId, Action<VWServerMessage?, VWUser?>? endAction)
    {
        VWUser? controller = null;
        Get("AllianceManager:GetCurrentStarbaseUser", $"{Service}GetControllingStarbaseUser")
            .With("starbaseUserId", starbaseUserId)
            .WithToken()
            .On<VWUser>("User", user => controller = user, thenStop: true)
            .Send(reply => endAction?.Invoke(reply.Error, IsRead(reply) ? controller : null));
    }

    /// <summary>For the two calls whose unreadable reply reports the server's own refusal where it sent one.</summary>
    private static VWServerMessage? ErrorOf(ServerReply reply) =>
        reply.WasUnreadable && ServerError(reply) is { } refusal ? refusal : reply.Error;
}
