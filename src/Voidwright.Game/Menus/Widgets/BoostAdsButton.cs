using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The HUD's resource boost key: while no boost runs its icon bobs to invite a tap; while one runs, light spills along
/// its top edge and the key turns amber.
/// </summary>
public sealed class BoostAdsButton : Component
{
    private const float BobSeconds = 0.6f;
    private const float Swell = 0.08f;

    /// <summary>The light along the top edge, shown while a boost runs.</summary>
    public SceneObject? effectAnimObject;

    public bool idle = true;
    public bool previouslyIdle;

    private Transform? icon;
    private Routine? bob;

    private static bool Boosting => UserManager.Instance.user.BoostEndDate > SharedManager.CurrentTime();

    protected override void OnCreated() =>
        icon = SceneObject
            .GetComponentsInChildren<Image>()
            .FirstOrDefault(image => image.SceneObject.Name == nameof(Icon))
            ?.Transform;

    /// <summary>Puts the light on a key of the HUD.</summary>
    public static void Attach(SceneObject key)
    {
        var button = key.AddComponent<BoostAdsButton>();
        button.effectAnimObject = Rays(40, Tone.Green)
            .Glowing()
            .At(TextAlignment.Top)
            .Hidden()
            .Under(key.Transform)
            .SceneObject;
    }

    protected override void OnFrame()
    {
        if (idle && Boosting)
            idle = false;
        else if (!idle && !Boosting)
            idle = true;
        SetAnimationState();
    }

    public void SetAnimationState()
    {
        var started = false;
        if (idle && (bob is null || bob.IsDone))
        {
            effectAnimObject.OrNull()?.SetActive(false);
            bob = RunRoutine(Bob());
            if (GetComponent<Button>() is { } key)
                View.Retone(key, Tone.Green);
            started = true;
        }
        else if (!idle && effectAnimObject.Exists() && !effectAnimObject.IsActiveSelf)
        {
            StopRoutine(bob);
            bob = null;
            icon?.LocalScale = Vector3.One;
            effectAnimObject.SetActive(true);
            if (GetComponent<Button>() is { } key)
                View.Retone(key, Tone.Amber);
            started = true;
        }
        if (started && idle != previouslyIdle)
            previouslyIdle = idle;
    }

    private IEnumerator Bob()
    {
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            // Scale rather than move: the key's row lays out the icon's place.
            icon?.LocalScale = Vector3.One * (1 + Swell * MathF.Abs(MathF.Sin(elapsed * MathF.PI / BobSeconds)));
            yield return null;
        }
    }
}
