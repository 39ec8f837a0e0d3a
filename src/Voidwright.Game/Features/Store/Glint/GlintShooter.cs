namespace Voidwright.Game;

/// <summary>The unseen launcher at the right edge of the home view that sends a free Glint coin drifting by now and then.</summary>
public sealed class GlintShooter : Component
{
    /// <summary>At exactly this much free Glint today, a laurel task's coin still comes after the daily limit.</summary>
    private const int LaurelThreshold = Configuration.FREE_GLINT_LIMIT;

    private const float HeightRange = 90;

    public Transform? collectibleLayer;

    /// <summary>Seconds between launches.</summary>
    public float interval = 180;

    public float timer;

    /// <summary>The coin launched last.</summary>
    public static SceneObject? currentFloatingGlint;

    /// <summary>Set once a coin was collected in this run of the program.</summary>
    public static bool firstCollected;

    static GlintShooter() => Runtime.Resetting += () => (currentFloatingGlint, firstCollected) = (null, false);

    private static VWUser User => UserManager.Instance.user;

    public void ShootGlint()
    {
        var task = TaskManager.Instance.GetCurrentGlobalTask();
        if (currentFloatingGlint.Exists())
            return;
        if (
            User.ClientFreeGlintReceivedToday >= SettingsManager.Instance.settings.ProBonoLimit
            && !(
                task is not null
                && User.FreeGlintReceivedToday == LaurelThreshold
                && task.TaskDesign?.ObjectiveType == ObjectiveType.Laurels
            )
        )
            return;
        if (MainSceneController.Instance.OrNull() is not { } home)
            return;

        var camera = home.focusCamera;
        Transform.Position = new(
            camera.Transform.Position.X + SharedManager.GetCameraConvertedPosX(camera, 125, SceneObject),
            camera.Transform.Position.Y
                + SharedManager.GetCameraConvertedPosY(camera, Rng.Range(-HeightRange, HeightRange), SceneObject),
            Transform.Position.Z
        );
        var coin = FloatingGlint.Make(
            collectibleLayer ?? Transform.Parent!,
            User.ClientFreeGlintReceivedToday < LaurelThreshold
        );
        coin.Transform.Position = Transform.Position;
        currentFloatingGlint = coin.SceneObject;
    }

    protected override void OnCreated() => timer = firstCollected ? interval : interval / 3;

    protected override void OnFrame()
    {
        if (timer > 0)
        {
            timer -= Time.Delta;
            return;
        }
        ShootGlint();
        timer = interval;
    }
}
