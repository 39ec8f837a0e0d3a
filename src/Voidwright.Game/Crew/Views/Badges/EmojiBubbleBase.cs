namespace Voidwright.Game;

/// <summary>The bubble above a crew member that holds one emoji, still or moving.</summary>
public abstract class EmojiBubbleBase : Component
{
    [Wired]
    public SceneObject icon = null!;

    /// <summary>The size of the emoji's place in the bubble, which a picture on a canvas fills.</summary>
    private const float EmojiSize = 14;

    /// <summary>In the world the picture is drawn at its own size; on a canvas it fills the emoji's place.</summary>
    public void SetEmojiIcon(SpriteDesign? sprite)
    {
        StopAnimation();
        if (icon.GetComponent<Image>() is { } image)
        {
            image.SetImageSprite(sprite);
        }
        else if (icon.GetComponent<SpriteRenderer>() is { } renderer && sprite is not null)
        {
            renderer.Sprite = sprite.NativeSprite;
            (renderer.DrawMode, renderer.Size) = (SpriteDrawMode.Sliced, new(sprite.Width, sprite.Height));
        }
    }

    /// <summary>Plays the emoji over and over: in the world at its first frame's size, on a canvas in the emoji's place.</summary>
    public void SetAnimation(VWAnimation animation)
    {
        StopAnimation();
        var manager = AnimationManager.Instance;
        if (icon.GetComponent<Image>() is not null)
        {
            manager.AddAnimationToObject(icon, animation, nativeSize: false).PlayAnimation(loop: true);
            return;
        }
        manager.AddAnimationToObjectNew(icon, animation, nativeSize: false).PlayAnimation(loop: true);
        if (animation.FirstFrame is { } first)
            icon.RequireComponent<SpriteRenderer>().Size = new(first.Width, first.Height);
    }

    public void StopAnimation() => CrewPieces.Animate(icon, null);

    public void DestroyBubble() => SceneObject.Destroy();

    protected void Build(CrewPieceBuilder form)
    {
        form.Sign(
            CrewPieceBuilder.Place(SceneObject, new(5, 3), pivot: CrewPieceBuilder.Bottom),
            CrewDrawOrder.Bubble,
            "Bubble"
        );
        // The tail takes the bottom of the bubble.
        icon = form.Sign(CrewPieceBuilder.Node("Icon", SceneObject, new(0, 1.5f)), CrewDrawOrder.Bubble + 1);
        icon.Transform.Size = new(EmojiSize, EmojiSize);
        SceneObject.AddComponent<Animator>().Add("Pop", 0.2f).Scale(Transform, 0.3f, 1, Ease.OutBack);
    }
}
