namespace Voidwright.Game;

/// <summary>A marker that older views carry where newer ones have a <see cref="ControlGroup"/>.</summary>
public sealed class ControlGroupOld : Component;
