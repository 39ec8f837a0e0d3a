namespace Voidwright.Engine;

/// <summary>
/// What an object asks of a layout along one axis: its least size, the size it would like, and its weight when spare
/// room is shared out. A negative value leaves that question to others.
/// </summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public const float Unset = -1;
}
