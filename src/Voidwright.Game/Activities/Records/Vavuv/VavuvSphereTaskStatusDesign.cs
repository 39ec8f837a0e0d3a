namespace Voidwright.Game;

/// <summary>The player's progress and state in one daily sphere task.</summary>
public sealed class VavuvSphereTaskStatusDesign
{
    public string? VavuvSphereTaskDesignID;
    public string? ProgressValue;
    public string? state;
}
