namespace Voidwright.Game;

/// <summary>The arrow that bobs above a crew member who can be picked.</summary>
public sealed class CharacterTargetingArrowAnimator : BobbingArrow
{
    public SceneObject? colorParent;

    protected override Vector2 OutPosition => new(0, Reach);
    protected override Vector2 InPosition => new(0, -Reach);
    protected override SceneObject? ColorSource => colorParent;
}
