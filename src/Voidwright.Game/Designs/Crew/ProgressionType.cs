namespace Voidwright.Game;

/// <summary>The curve along which crew stats grow from the first level to the last.</summary>
public enum ProgressionType
{
    Linear = 0,
    EaseIn = 1,
    EaseOut = 2,
}
