namespace Voidwright.Game;

/// <summary>One of the sphere's daily tasks.</summary>
public sealed class VavuvSphereTaskDesign : ActivityTaskRow
{
    public string? VavuvSphereTaskDesignID;
    public string? TaskType;
}
