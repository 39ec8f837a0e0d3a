namespace Voidwright.LocalServer;

/// <summary>A requirement names a "skin", "system" or "marker", which the family that keeps those answers.</summary>
public sealed record RequirementAsked(Captain Captain, string Keyword, int Id)
{
    public int Value { get; set; }
}
