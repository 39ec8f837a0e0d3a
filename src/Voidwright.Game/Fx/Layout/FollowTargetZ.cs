/*
 * Copies the target's Z plus one every frame and keeps its own X and Y; without a target it stays
 * put.
 */
namespace Voidwright.Game;

/// <summary>Stays one unit behind another object.</summary>
public sealed class FollowTargetZ : Component
{
    public SceneObject? target;

    protected override void OnFrame()
    {
        if (target.Exists())
            Transform.Position = Transform.Position with { Z = target.Transform.Position.Z + 1 };
    }
}
