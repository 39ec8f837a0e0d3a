namespace Voidwright.Game;

/// <summary>How crew members move while they train.</summary>
public enum TrainingAnimationStyle
{
    Jumping = 0,
    Weightlifting = 1,
    Running = 2,
    Reading = 3,
    Pushup = 4,
    Punching = 5,
    Meditation = 6,
}
