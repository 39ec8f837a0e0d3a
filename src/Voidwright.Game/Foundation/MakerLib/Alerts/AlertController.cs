namespace QuillEngine;

/// <summary>Shows the library's alerts, all at once and the newest on top, and keeps hidden ones for another showing.</summary>
public sealed class AlertController
{
    internal const string DefaultCanvasPath = QEConfig.AlertTemplateLocation + "AlertCanvas";

    private static AlertController? instance;

    private readonly Dictionary<string, List<Alert>> alerts = [];
    private SceneObject? alertCanvas;

    static AlertController() =>
        Runtime.Resetting += () =>
            (instance, UseSceneAlertContainer, AlertCanvasLoadPath) = (null, false, DefaultCanvasPath);

    private AlertController() => SetupAlertCanvas();

    public static AlertController Instance => instance ??= new();

    /// <summary>Whether alerts go into the host's container, and not onto a canvas of their own.</summary>
    public static bool UseSceneAlertContainer { get; set; }

    public static string AlertCanvasLoadPath { get; set; } = DefaultCanvasPath;

    public bool IsAlertShown => ShownAlerts.Count > 0;

    public bool IsFocusedAlertUserDismissible => GetFocusedAlert()?.UserDismissible ?? true;

    private static AlertCanvasInterface? Blocker => Instance.alertCanvas.OrNull()?.GetComponent<AlertCanvasInterface>();

    // Alerts in a scene's own container go with that scene.
    private List<Alert> ShownAlerts =>
        [.. alerts.Values.SelectMany(pool => pool).Where(alert => alert.Exists() && alert.IsShown)];

    /// <summary>The shown alert that lies on top.</summary>
    public static Alert? GetFocusedAlert() => Instance.ShownAlerts.MaxBy(alert => alert.Transform.SiblingIndex);

    public static void EnableScreenBlocker() => Blocker?.ShowScreenBlocker();

    public static void DisableScreenBlocker() => Blocker?.HideScreenBlocker();

    public static void DismissFocusedAlert() => GetFocusedAlert()?.DismissAlert();

    public void SetupAlertCanvas()
    {
        if (UseSceneAlertContainer)
        {
            alertCanvas = GameSceneController.CurrentUIController?.GetAlertContainer();
            return;
        }

        alertCanvas = Templates.Get(AlertCanvasLoadPath).Create();
        alertCanvas.KeepAcrossScenes();
    }

    /// <summary>For the host to call when it has a new container.</summary>
    public void UpdateCanvasContainer()
    {
        if (UseSceneAlertContainer)
            SetupAlertCanvas();
    }

    /// <param name="configAction">Fills the alert before it shows.</param>
    public void ShowAlert<T>(string templateName, Action<T>? configAction = null)
        where T : Alert
    {
        if ((GetAlert<T>(templateName) ?? CreateAlert<T>(templateName)) is not { } alert)
            return;

        configAction?.Invoke(alert);
        alert.visibilityDelegate += LiftBlockerAfterLast;
        EnableScreenBlocker();
        alert.Transform.SetAsLastSibling();
        alert.ShowAlert();
        GameSceneController.CurrentUIController?.UIAlertVisible(true, UIEvent.Opened, alert);
    }

    /// <summary>An idle instance of that template, if there is one.</summary>
    public T? GetAlert<T>(string templateName)
        where T : Alert =>
        alerts
            .GetValueOrDefault(templateName)
            ?.OfType<T>()
            .FirstOrDefault(alert => alert.Exists() && !alert.IsShown && !alert.IsClosing);

    public void DismissAllAlerts() => ShownAlerts.ForEach(alert => alert.DismissAlert());

    public void HideAllAlerts() => ShownAlerts.ForEach(alert => alert.HideAlert());

    private T? CreateAlert<T>(string templateName)
        where T : Alert
    {
        if (
            Templates
                .Find(QEConfig.AlertTemplateLocation + templateName)
                ?.Create(alertCanvas?.Transform)
                .GetComponent<T>()
            is not { } alert
        )
        {
            Log.Error("Tried to ShowAlert() from a template that doesnt have an Alert Component");
            return null;
        }

        alerts.TryAdd(templateName, []);
        alerts[templateName].Add(alert);
        return alert;
    }

    private void LiftBlockerAfterLast(bool isShown)
    {
        if (!isShown && !IsAlertShown)
            DisableScreenBlocker();
    }
}
