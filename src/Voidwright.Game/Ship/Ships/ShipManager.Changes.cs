namespace Voidwright.Game;

// Upgrading, mending and painting the hull. Except where a method says otherwise, the caller changes the ship's record.
public partial class ShipManager
{
    /// <param name="restartGame">No upgrade time is known to be left, so the new hull has to be loaded.</param>
    public delegate void BoostedUpgradeDelegate(VWServerMessage? error, bool restartGame);

    public void UpgradeShip(int shipDesignId, Action<VWServerMessage?>? endAction) =>
        StartRoutine(
            UpgradeShip(
                ServerCall.PathWith(
                    "/ShipService/UpgradeShip",
                    ("shipDesignId", shipDesignId),
                    ("accessToken", ServerCall.Token)
                ),
                shipDesignId,
                endAction
            )
        );

    /// <summary>The upgrade on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator UpgradeShip(string path, int shipDesignId, Action<VWServerMessage?>? endAction) =>
        PostForm("ShipManager:UpgradeShip", path)
            .Header("UpgradeShip")
            .With("shipDesignId", shipDesignId)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    public void TransformShip(int shipDesignId, Action<VWServerMessage?>? endAction) =>
        StartRoutine(
            TransformShip(
                ServerCall.PathWith(
                    "/ShipService/TransformShip",
                    ("shipDesignId", shipDesignId),
                    ("accessToken", ServerCall.Token)
                ),
                shipDesignId,
                endAction
            )
        );

    /// <summary>The transformation on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator TransformShip(string path, int shipDesignId, Action<VWServerMessage?>? endAction) =>
        PostForm("ShipManager:TransformShip", path)
            .Header("TransformShip")
            .With("shipDesignId", shipDesignId)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    public void RushShipUpgrade(int shipId, Action<VWServerMessage?>? endAction) =>
        StartRoutine(
            RushShipUpgrade(
                ServerCall.PathWith(
                    "/ShipService/SpeedUpShipUpgradeUsingCredits2",
                    ("shipId", shipId),
                    ("accessToken", ServerCall.Token)
                ),
                shipId,
                endAction
            )
        );

    /// <summary>The Glint rush of the upgrade on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator RushShipUpgrade(string path, int shipId, Action<VWServerMessage?>? endAction) =>
        PostForm("ShipManager:RushShipUpgrade", path)
            .Header("SpeedUpShipUpgradeUsingCredits")
            .With("shipId", shipId)
            .WithToken()
            .OnAchievements()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    /// <summary>Spends the boost gauge on the upgrade, and takes the start date that the server moved back.</summary>
    public void RushShipBoostGaugeUpgrade(int shipId, BoostedUpgradeDelegate? endAction) =>
        StartRoutine(
            RushShipBoostGaugeUpgradeRoutine(
                ServerCall.PathWith(
                    "/ShipService/SpeedUpShipConstructionUsingBoostGauge",
                    ("shipId", shipId),
                    ("clientDateTime", SharedManager.CurrentTime()),
                    ("accessToken", ServerCall.Token)
                ),
                shipId,
                endAction
            )
        );

    /// <summary>
    /// The boost-gauge rush on the path given, whose form holds the ship and the token only, as a routine that ends
    /// once the end action has heard.
    /// </summary>
    public IEnumerator RushShipBoostGaugeUpgradeRoutine(string path, int shipId, BoostedUpgradeDelegate? endAction)
    {
        var restartGame = true;
        return PostForm("ShipManager:RushShipBoostGaugeUpgrade", path)
            .Header("SpeedUpShipConstructionUsingBoostGauge")
            .With("shipId", shipId)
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
        StartRoutine(
            RushShipRepair(
                ServerCall.PathWith("/ShipService/SpeedUpShipHp", ("accessToken", ServerCall.Token)),
                endAction
            )
        );

    /// <summary>The repair on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator RushShipRepair(string path, Action<VWServerMessage?>? endAction) =>
        PostForm("ShipManager:RushShipRepair", path)
            .Header("SpeedUpShipHp")
            .WithToken()
            .On<VWUser>("User", fresh => UserManager.Instance.user.Credits = fresh.Credits)
            .OnAchievements()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    public void UpdateShipPaint(
        int shipId,
        float brightness,
        float saturation,
        float hue,
        float skinOpacity,
        Action<VWServerMessage?>? endAction
    ) =>
        StartRoutine(
            UpdateShipPaint(
                ServerCall.PathWith(
                    "/ShipService/CustomiseShip3",
                    ("shipId", shipId),
                    ("brightnessValue", brightness),
                    ("saturationValue", saturation),
                    ("hueValue", hue),
                    ("skinOpacityValue", skinOpacity),
                    ("accessToken", ServerCall.Token)
                ),
                shipId,
                brightness,
                saturation,
                hue,
                skinOpacity,
                endAction
            )
        );

    /// <summary>The paint on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator UpdateShipPaint(
        string path,
        int shipId,
        float brightness,
        float saturation,
        float hue,
        float skinOpacity,
        Action<VWServerMessage?>? endAction
    ) =>
        PostForm("ShipManager:UpdateShipPaint", path)
            .Header("CustomiseShip")
            .With("shipId", shipId)
            .With("brightnessValue", brightness)
            .With("saturationValue", saturation)
            .With("hueValue", hue)
            .With("skinOpacityValue", skinOpacity)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    public void UpdateShipSkin(int shipId, int skinItemDesignId, Action<VWServerMessage?>? endAction) =>
        StartRoutine(
            UpdateShipSkin(
                ServerCall.PathWith(
                    "/ShipService/UpdateShipSkin",
                    ("shipId", shipId),
                    ("skinItemDesignId", skinItemDesignId),
                    ("accessToken", ServerCall.Token)
                ),
                shipId,
                skinItemDesignId,
                endAction
            )
        );

    /// <summary>The skin on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator UpdateShipSkin(
        string path,
        int shipId,
        int skinItemDesignId,
        Action<VWServerMessage?>? endAction
    ) =>
        PostForm("ShipManager:UpdateShipSkin", path)
            .Header("UpdateShipSkin")
            .With("shipId", shipId)
            .With("skinItemDesignId", skinItemDesignId)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    public void UpdateShipStickers(int shipId, string stickerString, Action<VWServerMessage?>? endAction) =>
        StartRoutine(
            UpdateShipStickers(
                ServerCall.PathWith(
                    "/ShipService/UpdateShipStickers",
                    ("shipId", shipId),
                    ("stickerString", stickerString),
                    ("accessToken", ServerCall.Token)
                ),
                shipId,
                stickerString,
                endAction
            )
        );

    /// <summary>The stickers on the path given, as a routine that ends once the end action has heard.</summary>
    public IEnumerator UpdateShipStickers(
        string path,
        int shipId,
        string stickerString,
        Action<VWServerMessage?>? endAction
    ) =>
        PostForm("ShipManager:UpdateShipStickers", path)
            .Header("UpdateShipStickers")
            .With("shipId", shipId)
            .With("stickerString", stickerString)
            .WithToken()
            .AsRoutine(reply => endAction?.Invoke(reply.Error));

    /// <summary>Takes the server's balances. The end action runs whether or not that worked.</summary>
    public void GetCurrentResources(Action? endAction) =>
        StartRoutine(
            GetCurrentResources(
                ServerCall.PathWith(
                    "/ShipService/GetCurrentResources",
                    ("userId", UserManager.Instance.user.Id),
                    ("accessToken", ServerCall.Token)
                ),
                endAction
            )
        );

    /// <summary>The balance fetch on the path given, as a routine that ends once the end action has run.</summary>
    public IEnumerator GetCurrentResources(string path, Action? endAction) =>
        Get("ShipManager:GetCurrentResources", path)
            .Header("GetCurrentResources")
            .Apply(TakeBalances)
            .AsRoutine(_ => endAction?.Invoke());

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
