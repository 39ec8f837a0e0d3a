namespace Voidwright.Game;

/// <summary>The bubble above a crew member that holds one emoji, still or moving.</summary>
public abstract class EmojiBubbleBase : Component
{
    [Wired]
    public SceneObject icon = null!;

    public void SetEmojiIcon(SpriteDesign? sprite)
    {
        StopAnimation();
        CrewPieces.Show(icon, sprite);
    }

    public void SetAnimation(VWAnimation animation) => CrewPieces.Animate(icon, animation);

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
        SceneObject.AddComponent<Animator>().Add("Pop", 0.2f).Scale(Transform, 0.3f, 1, Ease.OutBack);
    }
}
