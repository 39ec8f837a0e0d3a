namespace Voidwright.Game;

/// <summary>Where everything in a battle finds the driver, the effects, the verifier and the scene around them.</summary>
public sealed class BattleController : Component
{
    public BattleFrameController? CurrentBattleFrameController;
    public BattleEffectsController? CurrentBattleEffectsController;
    public BattleSyncTestController? CurrentBattleSyncTestController;

    // A singleton that is absent is searched for anew on each request, which a battle without one cannot afford.
    private readonly Lazy<BattleSceneUIManager?> hud;
    private readonly Lazy<BattleSceneController?> scene;

    public BattleController()
    {
        hud = new(() => IsApart ? null : BattleSceneUIManager.Instance);
        scene = new(() => IsApart ? null : BattleSceneController.Instance);
    }

    static BattleController() => Runtime.Resetting += () => Instance = null;

    /// <summary>Null outside a battle. A battle played apart puts back the one that it found.</summary>
    public static BattleController? Instance { get; internal set; }

    /// <summary>Whether the battle runs apart from the scene that is loaded, finding neither its HUD nor the scene itself.</summary>
    public bool IsApart { get; init; }

    /// <summary>The driver, for code that runs only inside a battle.</summary>
    public static BattleFrameController Driver =>
        Instance?.CurrentBattleFrameController ?? throw new InvalidOperationException("No battle is loaded.");

    /// <summary>0 outside a battle.</summary>
    public static int CurrentFrame => Instance?.CurrentBattleFrameController?.currentFrame ?? 0;

    /// <summary>Whether sounds and effects are to be left out, because the battle is catching up.</summary>
    public static bool IsSkippingFrames => Instance?.CurrentBattleFrameController is { frameSkipping: true };

    public static BattleEffectsController? Effects => Instance?.CurrentBattleEffectsController.OrNull();

    /// <summary>Null in a battle that runs without its scene.</summary>
    public static BattleSceneUIManager? Hud => Instance?.hud.Value.OrNull();

    /// <summary>Null in a battle that runs without its scene.</summary>
    public static BattleSceneController? Scene => Instance?.scene.Value.OrNull();

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance != this)
            return;
        Instance = null;
        (CurrentBattleFrameController, CurrentBattleEffectsController, CurrentBattleSyncTestController) = (
            null,
            null,
            null
        );
    }
}
