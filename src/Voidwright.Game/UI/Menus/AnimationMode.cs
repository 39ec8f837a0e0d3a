namespace Voidwright.Game;

/// <summary>How a menu panel opens and closes.</summary>
public enum AnimationMode
{
    SlideUp,
    ScaleMiddle,
    Instant,
}
