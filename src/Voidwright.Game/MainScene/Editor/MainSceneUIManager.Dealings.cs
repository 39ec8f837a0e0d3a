namespace Voidwright.Game;

// The steps that the editor's actions share: refusing, paying, rushing, and hearing back from the server.
public sealed partial class MainSceneUIManager
{
    /// <summary>How long the yes button of a question that cannot be undone stays locked.</summary>
    private const float SecondThoughtSeconds = 3;

    private const string LastCrewMessage =
        "You need to keep at least one crew on your ship to keep it safe and running!";

    private ShipMainEntity? ShipView => Scene.OrNull()?.playerShipEntity.OrNull();

    private static SoundManager Sounds => SoundManager.Instance;

    /// <summary>Translates a text, and then fills it in.</summary>
    private static string Phrase(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, key.Translate(), values);

    /// <param name="message">Already translated, unlike the title.</param>
    private static void ShowError(string title, string? message, Action? closed = null) =>
        AlertController.ShowAlert(title.Translate(), message, isError: true, closed);

    private static void ShowPleaseWait() => AlertController.ShowWaitPanel("Please wait...".Translate());

    private static void ShowRecordLost() =>
        ShowError("Error", "An error has occurred.".Translate(), () => AlertController.ForceDisconnect(false));

    /// <summary>Shows the server's refusal, if there is one.</summary>
    private static bool Failed(VWServerMessage? error, Action? closed = null)
    {
        if (error is not null)
            ShowError("Oops", error.Message, closed);
        return error is not null;
    }

    /// <summary>For a change that the client has already made: only a reload brings the two ends together again.</summary>
    private static bool FailedForGood(VWServerMessage? error) => Failed(error, () => GameController.ReloadGame(false));

    private static void ReloadOnError(VWServerMessage? error) => FailedForGood(error);

    /// <summary>On their own ship a player may do anything; at the fleet's station, what their rank allows.</summary>
    private static bool IsPermitted(Func<AlliancePermissions, bool> right) =>
        !UserManager.stationLogin || UserManager.OriginalVwUser is { } member && right(member.AlliancePermissions);

    /// <summary>As <see cref="IsPermitted"/>, but a refusal is shown.</summary>
    private static bool DemandPermission(Func<AlliancePermissions, bool> right)
    {
        if (IsPermitted(right))
            return true;
        ShowError("Access Denied", "You don't have permission to perform this action!".Translate());
        return false;
    }

    /// <summary>Whether the player may move the item. When not, they are told what it needs.</summary>
    private static bool DemandRequirements(ItemDesign design)
    {
        if (DesignLookup.PlayerMeets(design.RequirementString))
            return true;
        ShowError("Requirements Not Met", RequirementsHelper.GetUnsatisfiedRequirementsString(design.RequirementSets));
        return false;
    }

    /// <summary>Whether the player has the Glint. When not, they are offered the bank.</summary>
    private static bool DemandGlint(VWResourceGroup price)
    {
        if (UserManager.Glint >= price.quantity)
            return true;
        SharedManager.ShowInsufficientGlintDialogue(price);
        return false;
    }

    /// <summary>Takes costs from the local records. The request that causes them takes them on the server.</summary>
    private static void Spend(params IEnumerable<VWResourceGroup> costs)
    {
        foreach (var cost in costs)
        {
            switch (cost.resourceType)
            {
                case CurrencyType.Mineral:
                    PlayerShip?.TotalMinerals -= cost.quantity;
                    break;
                case CurrencyType.Gas:
                    PlayerShip?.TotalGas -= cost.quantity;
                    break;
                case CurrencyType.Supply:
                    UserManager.Supplies -= cost.quantity;
                    break;
                case CurrencyType.Glint:
                    UserManager.Glint -= cost.quantity;
                    break;
                case CurrencyType.Item:
                    PlayerShip?.GetItemByItemDesignId(cost.resourceId)?.Quantity -= cost.quantity;
                    break;
            }
        }
    }

    private static void Spend(int minerals, int gas, int supplies, int glint) =>
        Spend(minerals.ToMineralObject(), gas.ToGasObject(), supplies.ToSuppliesObject(), glint.ToGlintObject());

    /// <summary>Gives back minerals and gas, as far as the stores hold them.</summary>
    private static void Refund(VWShip ship, int minerals, int gas = 0)
    {
        // A store that is already overfull keeps what it has.
        ship.TotalMinerals += Math.Clamp(ship.MineralCapacity - ship.TotalMinerals, 0, minerals);
        ship.TotalGas += Math.Clamp(ship.GasCapacity - ship.TotalGas, 0, gas);
    }

    /// <summary>The Glint that finishes a timer, of which the last minutes are free.</summary>
    private static VWResourceGroup RushPrice(double seconds) =>
        SharedManager.GetSpeedUpCostWithConstructionTime(seconds, freeTime: true).ToGlintObject();

    private static double SecondsUntil(DateTime date) => (date - SharedManager.CurrentTime()).TotalSeconds;

    /// <summary>Rushes a timer at once when that is free, and otherwise offers the boost gauge when that can be used.</summary>
    /// <returns>False when only Glint is left to offer.</returns>
    private static bool RushesWithoutGlint(
        double seconds,
        Action<VWResourceGroup> rush,
        string title,
        string gaugeQuestion,
        Action spendGauge
    )
    {
        if (RushPrice(seconds) is { quantity: < 1 } free)
        {
            rush(free);
            return true;
        }
        if (!BoostGaugeUI.CanUseBoostGauge())
            return false;
        var saved = BoostGaugeUI.GetCappedTimeString(
            Math.Min(BoostGaugeUI.GetBoostGaugeAmount(), (int)seconds),
            BoostGaugeUI.GetBoostGaugeCap()
        );
        AlertController.ShowOptionPanel(title.Translate(), Phrase(gaugeQuestion, saved), spendGauge);
        return true;
    }

    private static void NotifyIn(double seconds, string title, string message, NotificationType type, int id) =>
        NotificationController.Instance.SendNotification(
            title.Translate(),
            message,
            Time.UtcNow.AddSeconds(seconds),
            type,
            id
        );

    /// <summary>Offers Glint for whatever the player lacks of each cost in turn. Nothing of the costs is taken.</summary>
    /// <param name="covered">Runs once all are covered, or with the error of a purchase that failed.</param>
    private void Cover(VWResourceGroup[] costs, Action<VWServerMessage?> covered, Action? declined = null)
    {
        if (costs is [var first, .. var rest])
            PaymentHelper.HandlePayment(
                first,
                0,
                null,
                new(SceneObject, purchase => Continue(purchase?.error, rest)),
                declined
            );
        else
            covered(null);

        void Continue(VWServerMessage? error, VWResourceGroup[] remaining)
        {
            if (error is null)
                Cover(remaining, covered, declined);
            else
                covered(error);
        }
    }
}
