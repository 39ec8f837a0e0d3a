namespace Voidwright.Content;

/// <summary>How an animation is shown; a missile in flight with <see cref="Trail"/> draws a trail.</summary>
public enum AnimationEffect
{
    None,
    Normal,
    Multiply,
    Laser,
    Trail,
}
