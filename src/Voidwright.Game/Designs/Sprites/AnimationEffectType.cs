namespace Voidwright.Game;

/// <summary>How an animation is drawn; a missile whose flight animation is a trail draws one behind it.</summary>
public enum AnimationEffectType
{
    None = 0,
    Normal = 1,
    Multiply = 2,
    Laser = 3,
    Trail = 4,
}
