namespace Voidwright.Game;

/// <summary>How the children of a requirement set are joined.</summary>
public enum RequirementSetOperator
{
    None,
    Or,
    And,
}
