namespace Voidwright.Game;

/// <summary>How far a research project has come.</summary>
public enum ResearchState
{
    None,
    Researching,
    Completed,
}
