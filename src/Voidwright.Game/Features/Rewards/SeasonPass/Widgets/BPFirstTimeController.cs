namespace Voidwright.Game;

/// <summary>Introduces the season pass button of the home HUD once, the first time it may, with a reveal over it.</summary>
public sealed class BPFirstTimeController : Component
{
    public const string BP_FirstTime_Intro = "BP_First_Time_Showing";
    private const float CheckSeconds = 2;
    private const float FadeSeconds = 0.5f;

    /// <summary>The HUD's season pass button.</summary>
    public SceneObject? battlePassButtonRef;

    /// <summary>Runs once the reveal has played; given by the HUD.</summary>
    public Action? OnAnimationFinish;

    private Transform? container;
    private BPFirstTimeBehaviour? _curEffect;
    private bool _canBeDisabled;

    public static bool HasActive => StoredSettings.HasKey(BP_FirstTime_Intro);

    public BPFirstTimeBehaviour? Shown => _curEffect.OrNull();

    /// <summary>
    /// The first canvas of the open windows; without one, this controller's own layer over the HUD, since the reveal
    /// waits for every window to close and would otherwise never find a place.
    /// </summary>
    public Transform? Container =>
        container ??=
            UIHierarchyController
                .GetHierarchyElements<MenuPanel>()
                .Select(panel => panel.SceneObject.GetComponentInParent<Canvas>())
                .FirstOrDefault(canvas => canvas is not null)
                ?.Transform
            ?? Transform;

    public void CreateBpFirstTimeEffect()
    {
        if (Container is not { } parent)
            return;
        var effect = _curEffect = Templates.Of<BPFirstTimeBehaviour>().Create(parent);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalScale = Vector3.One;
        effect.UpdateUI(battlePassButtonRef);
        effect.OnFinishDelegate = OnFinishCallback;
        var group = effect.SceneObject.RequireComponent<CanvasGroup>();
        group.Alpha = 0;
        Tweens.Fade(group, 1, FadeSeconds);
    }

    public void OnFinishCallback()
    {
        OnAnimationFinish?.Invoke();
        OnAnimationFinish = null;
        if (_curEffect.OrNull() is not { } effect)
            return;
        Tweens
            .Fade(effect.SceneObject.RequireComponent<CanvasGroup>(), 0, FadeSeconds)
            .Then(() =>
            {
                if (_canBeDisabled && this.Exists())
                {
                    StopAllRoutines();
                    SceneObject.SetActive(false);
                }
                effect.OrNull()?.SceneObject.Destroy();
                _curEffect = null;
            });
    }

    private bool started;

    protected override void OnStarted()
    {
        started = true;
        RunRoutine(Check());
    }

    // Its routines stop when the HUD hides it, and start again when the HUD shows it.
    protected override void OnEnabled()
    {
        if (started)
            RunRoutine(Check());
    }

    private IEnumerator Check()
    {
        while (true)
        {
            yield return Yielders.Get(CheckSeconds);
            if (
                !TutorialManager.Instance.TutorialCompleted
                || HasActive
                || MenuPanelController.IsMenuPanelOpen
                || _curEffect.Exists()
                || Container is not { ChildCount: 0 }
            )
                continue;
            StoredSettings.SetInt(BP_FirstTime_Intro, 0);
            StoredSettings.Save();
            _canBeDisabled = true;
            CreateBpFirstTimeEffect();
        }
    }
}
