namespace Voidwright.Engine;

/// <summary>The calls that the engine makes on a component.</summary>
internal enum Hook
{
    // The repeating hooks come first: their values index the schedule's lists.
    Frame,
    LateFrame,
    FixedStep,
    Created,
    Enabled,
    Started,
    Disabled,
    Destroyed,
    RectResized,
    ParentChanged,
    ChildrenChanged,
    Focused,
    Unfocused,
    Paused,
    Resumed,
    Quit,
}
