/*
 * Looks up a design each time the object is switched on and steps the image through its frames in
 * one routine. OnEnabled stops the earlier routine before starting Play, so two of them do not
 * advance currentSprite together. That index is kept between activations.
 */
namespace Voidwright.Game;

/// <summary>A player that finds its own design, and goes on from the frame it had reached whenever it is switched on.</summary>
public sealed class VWAniamtionController : Component
{
    /// <summary>Goes before the key when it is 1 or more.</summary>
    public int animationId;
    public string animationKey = "";
    public bool repeatForever;
    public bool destoryAfterPlay;
    public bool shouldPersistSprite;
    public bool animating;
    public float delay;
    public int currentSprite;
    public Sprite? overrideSprite;

    private VWAnimation? animation;

    protected override void OnEnabled()
    {
        if (animationId > 0)
            animation = AnimationManager.Instance.GetAnimationByID(animationId);
        else if (animationKey != "")
            animation = AnimationManager.Instance.GetAnimationByKey(animationKey);
        if (animation is null)
            return;

        if (shouldPersistSprite)
            animation.PersistAllSprites();
        delay = animation.FrameSeconds;
        StopAllRoutines();
        RunRoutine(Play(animation.AnimationSprites));
    }

    private IEnumerator Play(List<SpriteDesign?> frames)
    {
        var image = GetComponent<Image>();
        // An empty list skips the loop, which also keeps the remainder below from dividing by
        // zero.
        animating = frames.Count > 0;
        while (animating && (repeatForever || currentSprite + 1 < frames.Count))
        {
            yield return Yielders.Get(delay);
            if (!animating)
                break;
            // With 4 frames, 3 becomes (3 + 1) % 4 = 0. Without repeatForever the loop condition
            // stops at 3, so no wrap occurs.
            currentSprite = (currentSprite + 1) % frames.Count;
            image?.Sprite = overrideSprite.OrNull() ?? frames[currentSprite]?.NativeSprite;
        }

        animating = false;
        if (destoryAfterPlay)
            SceneObject.Destroy();
    }
}
