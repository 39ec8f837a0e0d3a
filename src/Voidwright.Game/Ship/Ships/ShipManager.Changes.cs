namespace Voidwright.Game;

// Upgrading, mending and painting the hull. Except where a method says otherwise, the caller changes the ship's record.
public partial class ShipManager
{
    /// <param name="restartGame">No upgrade time is known to be left, so the new hull has to be loaded.</param>
    public delegate void BoostedUpgradeDelegate(VWServerMessage? error, bool restartGame);

    public void UpgradeShip(int shipDesignId, Action<VWServerMessage?>? endAction) =>
        Post("ShipManager:UpgradeShip", "/ShipService/UpgradeShip")
            .With("shipDesignId", shipDesignId)
            .WithToken()
            .SendAndReport(endAction);

    public void TransformShip(int shipDesignId, Action<VWServerMessage?>? endAction) =>
        Post("ShipManager:TransformShip", "/ShipService/TransformShip")
            .With("shipDesignId", shipDesignId)
            .WithToken()
            .SendAndReport(endAction);

    public void RushShipUpgrade(int shipId, Action<VWServerMessage?>? endAction) =>
        Post("ShipManager:RushShipUpgrade", "/ShipService/SpeedUpShipUpgradeUsingCredits2")
            .With("shipId", shipId)
            .WithToken()
            .OnAchievements()
            .SendAndReport(endAction);

    /// <summary>Spends the boost gauge on the upgrade, and takes the start date that the server moved back.</summary>
    public void RushShipBoostGaugeUpgrade(int shipId, BoostedUpgradeDelegate? endAction) =>
        StartRoutine(RushShipBoostGaugeUpgradeRoutine(shipId, endAction));

    /// <summary>The boost-gauge rush as a routine that ends once the end action has heard.</summary>
    public IEnumerator RushShipBoostGaugeUpgradeRoutine(int shipId, BoostedUpgradeDelegate? endAction)
    {
        var restartGame = true;
        var call = Post("ShipManager:RushShipBoostGaugeUpgrade", "/ShipService/SpeedUpShipConstructionUsingBoostGauge");
        return call.With("shipId", shipId)
            .InQuery("clientDateTime", call.ClientDate)
            .WithToken()
            .FailureText(_ => "Connection Failure.".Translate())
            .OnAchievements()
            .On<VWUser>("User", UserManager.Instance.TakeBoostGauge)
            .On<VWMainShip>(
                "Ship",
                boosted =>
                {
                    PlayerShip?.UpgradeStartDate = boosted.UpgradeStartDate;
                    restartGame = PlayerShip is not { UpgradeTimeRemaining: > 0 };
                }
            )
            .AsRoutine(reply => endAction?.Invoke(reply.Error, restartGame));
    }

    /// <summary>Takes the server's balance, since the price falls while the player is deciding.</summary>
    public void RushShipRepair(Action<VWServerMessage?>? endAction) =>
        Post("ShipManager:RushShipRepair", "/ShipService/SpeedUpShipHp")
            .WithToken()
            .On<VWUser>("User", fresh => UserManager.Instance.user.Credits = fresh.Credits)
            .OnAchievements()
            .SendAndReport(endAction);

    public void UpdateShipPaint(
        int shipId,
        float brightness,
        float saturation,
        float hue,
        float skinOpacity,
        Action<VWServerMessage?>? endAction
    ) =>
        Post("ShipManager:UpdateShipPaint", "/ShipService/CustomiseShip3")
            .With("shipId", shipId)
            .With("brightnessValue", brightness)
            .With("saturationValue", saturation)
            .With("hueValue", hue)
            .With("skinOpacityValue", skinOpacity)
            .WithToken()
            .SendAndReport(endAction);

    public void UpdateShipSkin(int shipId, int skinItemDesignId, Action<VWServerMessage?>? endAction) =>
        Post("ShipManager:UpdateShipSkin", "/ShipService/UpdateShipSkin")
            .With("shipId", shipId)
            .With("skinItemDesignId", skinItemDesignId)
            .WithToken()
            .SendAndReport(endAction);

    public void UpdateShipStickers(int shipId, string stickerString, Action<VWServerMessage?>? endAction) =>
        Post("ShipManager:UpdateShipStickers", "/ShipService/UpdateShipStickers")
            .With("shipId", shipId)
            .With("stickerString", stickerString)
            .WithToken()
            .SendAndReport(endAction);

    /// <summary>Takes the server's balances. The end action runs whether or not that worked.</summary>
    public void GetCurrentResources(Action? endAction) =>
        Get("ShipManager:GetCurrentResources", "/ShipService/GetCurrentResources")
            .With("userId", UserManager.Instance.user.Id)
            .WithToken()
            .Apply(TakeBalances)
            .Send(_ => endAction?.Invoke());

    // A total that is missing or unreadable counts as 0.
    private void TakeBalances(ServerReply reply)
    {
        int Total(string name) =>
            int.TryParse(reply.Attribute(name), CultureInfo.InvariantCulture, out var total) ? total : 0;

        // A fleet's station holds the supplies as its own balance and spends the fleet's Glint; without a fleet, the
        // station's own Glint is the balance.
        var user = UserManager.Instance.user;
        if (UserManager.stationLogin && AllianceManager.Instance.PlayerVwAlliance is { } fleet)
        {
            user.Credits = Total("Supply");
            fleet.Credits = Total("Credits");
        }
        else
            user.Credits = Total("Credits");
        if (PlayerShip is not { } ship)
            return;

        ship.TotalMinerals = Total("Minerals");
        ship.TotalGas = Total("Gas");
    }
}
