namespace Voidwright.Game;

/// <summary>How a mission step is offered.</summary>
[Flags]
public enum MissionEventFlag
{
    None = 0,
    ShowOptionIfRequirementNotMet = 1,
}
