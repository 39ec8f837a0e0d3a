namespace Voidwright.Game;

/// <summary>The colour of an activity offer's frame.</summary>
public enum PROMOTIONTYPE
{
    None = 0,
    Blue = 1,
    Golden = 2,
    Purple = 3,
    Red = 4,
    Max = 99,
}
