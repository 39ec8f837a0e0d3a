namespace Voidwright.Game;

/// <summary>An arrow beside a fighter's ring, in the ring's colour. A mirrored one bobs the other way.</summary>
public sealed class CharacterCircleArrowAnimator : BobbingArrow
{
    protected override Vector2 OutPosition => new(Reach * Transform.LocalScale.X, 0);
    protected override Vector2 InPosition => Vector2.Zero;
    protected override SceneObject? ColorSource => Transform.Parent?.SceneObject;
}
