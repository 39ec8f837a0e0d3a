/*
 * Keeps a looping animation on the object's image and fades that image in whenever isActive goes
 * from false to true. Switching the object on calls Show, while OnStarted looks up the design,
 * attaches a player and starts the loop. The isActive flag makes repeated Show or Hide calls
 * harmless to a fade in progress.
 */
namespace Voidwright.Game;

/// <summary>Loops the animation of a key on an image that fades in and out.</summary>
public sealed class AnimationObjectSetter : Component
{
    private const float FadeSeconds = 0.5f;

    public string animationKey = "";
    public bool shouldPersistTextureData;
    public bool isActive;

    public void Show()
    {
        if (isActive)
            return;

        isActive = true;
        Fade(SharedManager.FadeImageRoutine(SceneObject, 1, FadeSeconds, zeroAlpha: true, zeroHide: true));
    }

    /// <summary>Fades the image out. The object stays on.</summary>
    public void Hide()
    {
        if (!isActive)
            return;

        isActive = false;
        // Full opacity is restored first, so the fade out starts from white even if the fade in
        // was not finished.
        GetComponent<Image>()?.Color = Color.White;
        Fade(SharedManager.FadeImageRoutine(SceneObject, 0, FadeSeconds));
    }

    public void SetActiveState(bool active) => SceneObject.OrNull()?.SetActive(active);

    protected override void OnEnabled() => Show();

    protected override void OnStarted()
    {
        var animation = AnimationManager.Instance.GetAnimationByKey(animationKey);
        if (shouldPersistTextureData)
            animation.PersistAllSprites();
        AnimationManager.Instance.AddAnimationToObject(SceneObject, animation).PlayAnimation(loop: true);
    }

    private void Fade(IEnumerator fade)
    {
        if (SceneObject.IsActiveInHierarchy)
            RunRoutine(fade);
    }
}
