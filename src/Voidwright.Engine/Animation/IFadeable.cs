namespace Voidwright.Engine;

/// <summary>A component with an opacity that tweens and timelines can drive.</summary>
public interface IFadeable
{
    SceneObject SceneObject { get; }
    float Alpha { get; set; }
}
