namespace Voidwright.Game;

/// <summary>The alerts and checks that several parts of the galaxy map share.</summary>
internal static class GalaxyAlerts
{
    public const int DownloadThreads = 20;

    public static string Lime(object? text) => $"<color=lime>{text}</color>";

    public static string Yellow(object? text) => $"<color=yellow>{text}</color>";

    /// <summary>Translates a format and fills it in.</summary>
    public static string Fill(string format, params object?[] values) => string.Format(format.Translate(), values);

    public static string Countdown(double seconds) => SharedManager.ConvertTimeToString((int)Math.Max(0, seconds));

    public static void Sound(string name) => SoundManager.Instance.PlaySound(name);

    public static void Click() => Sound("Click.ogg");

    public static void ShowError(string title, string message) =>
        AlertController.ShowAlert(title.Translate(), message.Translate(), isError: true);

    public static void ShowOops(string? message, Action? closed = null) =>
        AlertController.ShowAlert("Oops".Translate(), message, isError: true, closed);

    /// <summary>For an error after which the map can no longer be trusted. Without an error nothing happens.</summary>
    public static void ShowAndDisconnect(VWServerMessage? error)
    {
        if (error is not null)
            ShowOops(error.Message, () => AlertController.ForceDisconnect(false));
    }

    /// <summary>Fetches the files that are missing, and goes on whether or not they came, unless the owner has gone.</summary>
    public static void AfterDownloading(this Component owner, HashSet<int> fileIds, Action then) =>
        AlertController.StartAssetDownload(
            fileIds,
            DownloadThreads,
            null,
            new VWRTypedActionCompletionHandler<bool>(owner.SceneObject, _ => then())
        );

    /// <summary>Refuses a wreck, asks about a damaged hull, and otherwise fights at once. Says whether it did so at once.</summary>
    public static bool CheckHullThen(Action fight)
    {
        if (ShipManager.Instance.PlayerShip is not { ShipCurrentHP: >= 1 } ship)
        {
            ShowError(
                "Ship Damaged",
                "Your ship is in a critical state! Please repair your ship first before going into battle."
            );
            return false;
        }
        if (ship.ShipCurrentHP < ship.MaxHp / 100.0)
        {
            AlertController.ShowOptionPanel(
                "Ship Damaged".Translate(),
                "Your ship is under repair. Are you sure you want to engage in combat?".Translate(),
                fight,
                null
            );
            return false;
        }
        fight();
        return true;
    }

    /// <summary>Has the home ship's inventory bar rebuilt when it is next shown.</summary>
    public static void MarkInventoriesChanged() =>
        MainSceneUIManager.itemInventoryUpdated =
            MainSceneUIManager.roomInventoryUpdated =
            MainSceneUIManager.characterInventoryUpdated =
                true;
}
