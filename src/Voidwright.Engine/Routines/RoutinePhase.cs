namespace Voidwright.Engine;

/// <summary>The points of a frame at which routines resume.</summary>
internal enum RoutinePhase
{
    Frame,
    FixedStep,
    EndOfFrame,
}
