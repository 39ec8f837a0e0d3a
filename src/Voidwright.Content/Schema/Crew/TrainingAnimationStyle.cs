namespace Voidwright.Content;

/// <summary>What a crew member is seen doing while training.</summary>
public enum TrainingAnimationStyle
{
    Jumping,
    Weightlifting,
    Running,
    Reading,
    Pushup,
    Punching,
    Meditation,
}
