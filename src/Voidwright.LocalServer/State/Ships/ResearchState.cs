namespace Voidwright.LocalServer;

/// <summary>How far a research project has come.</summary>
public enum ResearchState
{
    None,
    Researching,
    Completed,
}
