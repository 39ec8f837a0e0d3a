/*
 * Binds the design to the image once, at creation, so a later change of key has no effect; each
 * enabling then starts the loop and each disabling stops it.
 */
namespace Voidwright.Game;

/// <summary>Loops the animation of a key on its object's image while the object is on.</summary>
public sealed class AnimationInitializer : Component
{
    public string animationKey = "";
    public bool playOnStart = true;
    public bool nativeSize = true;
    public ImageMode imageType;
    public int repeatDelay;

    private AnimationObject? player;
    private VWAnimation? animation;

    protected override void OnCreated()
    {
        animation = AnimationManager.Instance.GetAnimationByKey(animationKey);
        player = AnimationManager.Instance.AddAnimationToObject(
            SceneObject,
            animation,
            nativeSize,
            imageType,
            repeatDelay
        );
    }

    protected override void OnEnabled()
    {
        // A null player fails this pattern too, and one already animating is not restarted.
        if (!playOnStart || player is not { animating: false })
            return;

        // AddAnimationToObject reuses a player already on the object, so other callers may have
        // bound another design since.
        player.anim = animation;
        player.PlayAnimation(loop: true);
    }

    protected override void OnDisabled() => player?.StopAnimation();
}
